using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.InGameView;

/// <summary>A short-lived visual of the board, lent out by <see cref="BlockEffectPool"/>.</summary>
public class BlockEffect : Component
{
    const float ShownDepth = -30;

    public static readonly Vector3 HIDE_POS = new(10000, 0, 0);

    public Animator? m_Animator;
    public Skeleton? smogAnimator;
    public Image? m_img;

    Routine? _move, _move2, _moveSign;

    public delegate void EVENT_MOVE_END(BlockEffect effect);
    public delegate void EVENT_MOVE_END_CLONE(BlockEffect effect, Block blck);

    /// <summary>From 1001 on, the kinds follow the tiles' special ids.</summary>
    public enum Type
    {
        NONE, BLOCK_MATCH, BLOCK_MATCH_BONUS, BLOCK_MATCH_DISABLED, BLOCK_MATCH_ELECTRIC, HINT, GOLDEN_GLOVE, GOLDEN_BLOCK,
        BOSS_ATTACK_FLAME_NEW, BOSS_ATTACK_EXPLODE, BOSS_ATTACK_FLAME, BOSS_ATTACK_STAR, BOSS_HIT_STAR, BOSS_DIE_BURST, COMBO,
        BLOCK_MISSION_GUIDE, BOSS_SKILL_BLOCK_EFFECT, BOSS_SKILL_INDIA_INK, PAE_CHANGE_EFFECT, PAE_COLLECTION_FLYING, CLOVER_FX,
        RING_EFFECT,
        BALLOON = 1001, QEUSTION, MAGNETIC, HAMMER, BOMB, KEY_A, KEY_B, KEY_C,
        WALL = 2001, WOOD, ROCK, ICE, LOCK_A, LOCK_B, LOCK_C, GRAVEL, FROST,
        ITEM_ACTIVE_1 = 3001, ITEM_ACTIVE_2, ITEM_ACTIVE_3,
        COIN = 4001, CASH, HEART,
        BOSS_ATTACK = 5001,
        MISSON_BLOCK = 6001, MISSION_PIECE_PAE, ELECTRIC_BLOCK,
    }

    public Node m_Transform => Node;

    /// <summary>Also names the stack that it goes back to.</summary>
    public Type type { get; set; }

    public virtual BlockEffect Show(Vector3 position)
    {
        Node.Position = position with { Z = ShownDepth };
        return this;
    }

    public virtual void Release()
    {
        // A release still pending from an earlier use would take the effect from its next user.
        CancelCalls();
        Node.StopTweens(includeChildren: true);
        BlockEffectPool.Release(this);
    }

    public void ReturnToPool(float delay)
    {
        if (delay > 0)
            CallLater(Release, delay);
        else
            Release();
    }

    public void SetImage(AssetManager.TYPE kind, string name) => m_img?.Sprite = AssetManager.GetSprite(kind, name);

    public void PlayAnimation(string state) => m_Animator?.Play(state);

    public void PlaySmog() => smogAnimator?.Play("animation");

    public void MoveTo(Vector3 ePos, float time, EVENT_MOVE_END? callback, float postDelay = 0) =>
        Restart(ref _move, Co_Move(ePos, time, postDelay, Vector3.Lerp, () => callback?.Invoke(this)));

    /// <summary>A straight flight that shows the image from its second frame on.</summary>
    public void MoveTo2(Vector3 ePos, float time, EVENT_MOVE_END_CLONE? callback, Block blck)
    {
        Restart(ref _move2, Co_Move(ePos, time, 0, Reveal, Arrived));

        Vector3 Reveal(Vector3 from, Vector3 to, float progress)
        {
            if (progress > 0)
                m_img?.Enabled = true;
            return Vector3.Lerp(from, to, progress);
        }

        // Also a flight with no time: it lands on its second frame, and shows the image there.
        void Arrived()
        {
            m_img?.Enabled = true;
            callback?.Invoke(this, blck);
        }
    }

    /// <summary>A flight that sags below the straight line.</summary>
    public void MoveSign(Vector3 ePos, float time, EVENT_MOVE_END? callback, float postDelay = 0) =>
        Restart(ref _moveSign, Co_Move(ePos, time, postDelay, Sag, () => callback?.Invoke(this)));

    protected static void Play(ESoundID sound) => SoundManager.PlaySoundOneshot(sound);

    /// <summary>Leaves the tiles that a node carries where they are, so that they outlast the effect.</summary>
    protected static void LetGo(Node carrier)
    {
        foreach (var tile in carrier.Children.ToArray())
            tile.SetParent(null, keepWorld: true);
    }

    /// <summary>Starts another effect beside this one.</summary>
    protected void Spawn(Type kind, string state, Node at)
    {
        var other = BlockEffectPool.GetInstance<BlockEffect>(kind);
        other.Node.SetParent(Node.Parent);
        other.Show(at.Position).PlayAnimation(state);
    }

    static Vector3 Sag(Vector3 from, Vector3 to, float progress)
    {
        var straight = Vector3.Lerp(from, to, progress);
        return new(straight.X, straight.Y - MathF.Abs(Maths.Slerp(from, to, progress).Y - straight.Y) / 2, 0);
    }

    void Restart(ref Routine? flight, IEnumerator steps)
    {
        flight?.Stop();
        flight = StartRoutine(steps);
    }

    IEnumerator Co_Move(Vector3 end, float seconds, float delay, Func<Vector3, Vector3, float, Vector3> path, Action arrived)
    {
        var start = Node.Position;
        if (delay > 0)
            yield return Wait.Seconds(delay);
        for (var progress = 0f; progress < 1; progress += seconds > 0 ? Time.Delta / seconds : 1)
        {
            Node.Position = path(start, end, progress);
            yield return null;
        }
        Node.Position = end;
        arrived();
    }
}
