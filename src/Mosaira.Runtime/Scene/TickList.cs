namespace Mosaira.Runtime;

/// <summary>The components that want a call every frame, in the order of their creation.</summary>
sealed class TickList(Action<Component> tick)
{
    readonly List<Component> _components = [];

    public void Add(Component component) => _components.Add(component);

    public void Run()
    {
        // Components created along the way get their first call in the next frame, after they have started.
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            if (_components[i] is { IsRunning: true, HasStarted: true } component && !World.IsHeld(component.Node))
                World.Guard(component, tick);
        }
        _components.RemoveAll(static component => component.IsDestroyed);
    }
}
