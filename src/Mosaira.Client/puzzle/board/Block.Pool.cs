using System.Collections;
using System.Numerics;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

public sealed partial class Block
{
    /// <summary>The tile in the host's template, of which all others are clones.</summary>
    static Block s_main = null!;

    static Stack<Block>? m_BlockPool;

    bool _inPool;

    public static Vector3 HIDE_POS => GameConfig.HIDE_POS;

    public static void InitPool()
    {
        if (m_BlockPool is not null)
            return;
        m_BlockPool = new();
        for (var i = 0; i < MAP_RANK_BLOCK_CNT; i++)
            s_main.Clone().ReturnToPool(0);
    }

    public static Block GetObject()
    {
        var tile = m_BlockPool!.TryPop(out var idle) && idle.IsAlive() ? idle : s_main.Clone();
        tile._inPool = tile.rotated = false;
        tile.Node.Active = true;
        return tile;
    }

    public static void ReleasePool()
    {
        while (m_BlockPool?.TryPop(out var idle) == true)
            idle.Node.Destroy();
    }

    /// <summary>The tile forgets what it was at once, but stays in sight for the delay.</summary>
    public void ReturnToPool(float delayTime)
    {
        if (_inPool)
            return;
        _inPool = true;
        _blockState = STATE.NONE;
        specialBlockId = SPECIAL_ID.NONE;
        blockTypeId = -1;
        bossMark = NoBoss;
        hasTie = isEventCollectionPae = false;
        ForgetLooks();
        if (delayTime > 0)
            StartRoutine(Co_DelayMoveToPull(delayTime));
        else
            Park();
    }

    IEnumerator Co_DelayMoveToPull(float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        Park();
    }

    // Going inactive also ends the tile's routines.
    void Park()
    {
        Node.StopTweens();
        Paint(Color.White);
        Node.SetParent(null);
        Node.Position = HIDE_POS;
        Node.LocalScale = Vector3.One;
        Node.Rotation = 0;
        // Untouched on a stage without flips, so a turn from a flip stage must not come out of the pool with the tile.
        SetWayUp(isTurned: false);
        Node.Active = false;
        m_BlockPool!.Push(this);
    }
}
