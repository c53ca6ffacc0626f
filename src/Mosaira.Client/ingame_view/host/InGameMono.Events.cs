/*
 * Shows the event marks hidden among the tiles, from the opening throw or guide to their flight to
 * the counter. For keepsakes, InitThrowCollectionEventPae plays a thrower whose Throw event calls
 * the engine, and SetEventCollectionTicket sends a keepsake to each marked tile, which gets its
 * overlay on landing. When a marked tile is collected, a keepsake or clover flies to the counter,
 * and CountEventMark raises the count only on arrival.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.InGameView;

// The keepsakes and clovers that events hide among the tiles.
public sealed partial class InGameMono
{
    const float KeepsakeFlightSeconds = 0.4f;
    const int MostGuideClovers = 12;

    /// <summary>The landing sound of the opening throw has been played.</summary>
    bool oneSound;

    public void ShowCollectionMatchEffect(Vector3 position, float delay) => After(delay, () =>
    {
        Play(ESoundID.tile_mission_match);
        PlayRig(BlockFxEffectPool.Type.PAE_COLLECTION, "once", position with { Z = EffectDepth });
    });

    /// <summary>
    /// The counter's position is read once at the start and serves both as the goal of the flight
    /// and as the place of the landing effect.
    /// </summary>
    public void ShowCollectionGetMoveFX(Block tile)
    {
        Play(ESoundID.tile_mission_match);
        var counter = engine.GetEventCollectionPaePosition();
        ShowKeepsake("move", tile.Node.Position, canvasT).MoveTo(counter, KeepsakeFlightSeconds, keepsake =>
        {
            InGameUI.Instance.Alive()?.m_GetCollect_Ani.Play("GetCollect");
            PlayRig(BlockFxEffectPool.Type.GET_COLLECTION, "animation", counter);
            CountEventMark(keepsake);
        });
    }

    public void ShowCloverGetMoveFX(Block tile)
    {
        var clover = PlayOverCanvas(BlockEffect.Type.CLOVER_FX, "boom", tile.Node.Position + new Vector3(2, -4, 0));
        // Gives the boom clip half a second before the clover sets off; the counter's position is
        // read only then.
        DelayCall(0.5f, () =>
        {
            var counter = engine.GetCloverCollectionPosition();
            clover.PlayAnimation("fly");
            // Flies at 1000 units a second but never for less than half a second: 300 units take
            // 0.5 s and 1200 take 1.2 s.
            clover.MoveSign(counter, MathF.Max(0.5f, Vector3.Distance(clover.Node.Position, counter) / 1000), OnCloverArrived);
        });
    }

    public void InitCloverGuide(Dictionary<string, Block> board, Event_UIVisible? callback) =>
        StartRoutine(Co_InitCloverGuide(board, callback));

    public void InitThrowCollectionEventPae(Event_UIVisible? callback) => StartRoutine(Co_InitThrowCollectionEventPae(callback));

    public void SetEventCollectionTicket(Dictionary<string, Block> board) => StartRoutine(Co_SetEventCollectionTicket(board));

    BlockEffect ShowKeepsake(string state, Vector3 position, Node? canvas)
    {
        var keepsake = PlayOverCanvas(BlockEffect.Type.PAE_COLLECTION_FLYING, state, position, canvas);
        keepsake.SetImage(AssetManager.TYPE.PAE_COLLECTION_EVENT_NEW, "pae_collection_ingame_icon_new");
        // Switched on each time because the opening throw switches the image off, and a reused
        // keepsake could otherwise stay invisible.
        keepsake.m_img?.Enabled = true;
        return keepsake;
    }

    void OnCloverArrived(BlockEffect clover)
    {
        InGameUI.Instance.Alive()?.m_ArriveClover_Ani.Play("arrived");
        Play(ESoundID.clover_collect);
        CountEventMark(clover);
    }

    void CountEventMark(BlockEffect flyer)
    {
        // The count is raised first, so the display gets the new total.
        engine.SetCollectionCnt(++engine.eventCollectPaeCnt);
        flyer.Release();
    }

    /// <summary>Shows a clover on top of each stack that hides one.</summary>
    IEnumerator Co_InitCloverGuide(Dictionary<string, Block> board, Event_UIVisible? callback)
    {
        // Tiles with the same height and width position form a stack. One marked tile anywhere in
        // it is enough, and the clover appears on the tile with the highest rank. At most 12
        // stacks, picked at random, are shown.
        var spots = board.Values.GroupBy(tile => (tile.posHeight, tile.posWidth))
            .Where(stack => stack.Any(tile => tile.isEventCollectionPae))
            .Select(stack => FaceOf(stack.MaxBy(tile => tile.posRank)!))
            .OrderBy(_ => Rng.Value).Take(MostGuideClovers).ToArray();
        Play(ESoundID.clover_intro);
        foreach (var spot in spots)
        {
            // Returns by itself after a second, so the loop can go on to the next spot meanwhile.
            PlayOverCanvas(BlockEffect.Type.CLOVER_FX, "appear", spot).ReturnToPool(1);
            yield return Wait.Seconds(Rng.Range(0, 0.1f));
        }
        yield return Wait.Seconds(0.5f);
        callback?.Invoke();
    }

    IEnumerator Co_InitThrowCollectionEventPae(Event_UIVisible? callback)
    {
        var rig = AssetManager.GetSpine(AssetManager.TYPE.PAE_COLLECTION_EVENT_SPINE_NEW, "pae_collection_ingame_init_animation_new");
        Play(ESoundID.common_alert_open);
        // Without a rig the throw is skipped, Throw never fires from here, and the callback
        // follows at once, so the start of the stage is not held up.
        if (rig is not null)
        {
            var thrower = Skeleton.Create(rig, InGameUI.Instance.GetCollectionInitThrowTr());
            thrower.Node.LocalScale = new(55);
            thrower.Play("animation", onEvent: OnThrowCollectionEventPaeCallback);
            // The thrower is destroyed only after its full animation, since the Throw event comes
            // from that animation.
            yield return Wait.Seconds(thrower.Duration("animation"));
            Play(ESoundID.boss_effect_skill_throw);
            thrower.Node.Destroy();
        }
        callback?.Invoke();
    }

    void OnThrowCollectionEventPaeCallback(string name, int number)
    {
        // Any other event in the animation is ignored.
        if (name == "Throw")
            engine.InitThrowCollectionTicket();
    }

    IEnumerator Co_SetEventCollectionTicket(Dictionary<string, Block> board)
    {
        Play(ESoundID.boss_effect_skill_throw);
        oneSound = false;
        // Copied to an array because the loop runs over several frames, one keepsake each, and the
        // board may change in between.
        foreach (var tile in board.Values.Where(tile => tile.isEventCollectionPae).ToArray())
        {
            var keepsake = ShowKeepsake("set", InGameUI.Instance.GetCollectionInitThrowPos(), eventCanvasT);
            // The image stays off for this flight, which leaves the keepsake's "set" animation to
            // be seen.
            keepsake.m_img?.Enabled = false;
            keepsake.MoveTo2(tile.Node.Position, KeepsakeFlightSeconds, OnSetCollectionCallback, tile);
            yield return null;
        }
    }

    void OnSetCollectionCallback(BlockEffect keepsake, Block tile)
    {
        // The keepsakes land close together, so only the first one makes a sound;
        // Co_SetEventCollectionTicket resets the flag before each throw.
        if (!oneSound)
            Play(ESoundID.tile_crystal_match);
        oneSound = true;
        PlayOverCanvas(BlockEffect.Type.RING_EFFECT, "ring", keepsake.Node.Position, eventCanvasT);
        keepsake.Release();
        tile.SetUpper(Block.CollectionOverlay);
    }
}
