using Mosaira.Runtime;

namespace Mosaira.Client.InGameView;

/// <summary>What the two effect pools share: a stack of idle objects for each kind.</summary>
static class IdleStacks
{
    extension<TKind, T>(Dictionary<TKind, Stack<T>> pool) where TKind : notnull where T : Component
    {
        /// <summary>Passes over those that went down with their scene.</summary>
        public T? PopLiving(TKind kind)
        {
            while (pool.TryGetValue(kind, out var idle) && idle.TryPop(out var effect))
            {
                if (effect.IsAlive())
                    return effect;
            }
            return null;
        }

        /// <summary>A second call changes nothing, so that no object is ever lent out twice.</summary>
        public void Park(TKind kind, T effect)
        {
            if (!pool.TryGetValue(kind, out var idle))
                pool[kind] = idle = new();
            if (!effect.IsAlive() || idle.Contains(effect))
                return;
            effect.Node.Active = false;
            effect.Node.SetParent(null);
            effect.Node.Position = BlockEffect.HIDE_POS;
            idle.Push(effect);
        }

        public void DestroyAll()
        {
            foreach (var effect in pool.Values.SelectMany(idle => idle))
                effect.Node.Destroy();
            pool.Clear();
        }
    }
}
