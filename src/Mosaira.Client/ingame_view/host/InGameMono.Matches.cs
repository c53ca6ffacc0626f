/*
 * Plays the sounds and effects for tiles that leave the board, and holds the helpers that the
 * other parts of InGameMono use for theirs. The Show methods wrap their work in After, which runs
 * it at once or after a delay. Pooled effects then go through ShowBurst or ShowOverCanvas and
 * skeleton rigs through PlayRig; bursts and rigs return to their pools by time, while the caller
 * of ShowOverCanvas or PlayOverCanvas must see to the return itself.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.InGameView;

// What is seen and heard where a tile leaves the board.
public sealed partial class InGameMono
{
    const int FirstAnimalType = 35, LastAnimalType = 40;
    const float BurstSeconds = 0.5f;
    const float RigScale = 50;
    const float EffectDepth = -30;

    /// <summary>Animal and season tiles have a match sound of their own.</summary>
    public static ESoundID? OwnMatchSound(Block? tile) => tile?.blockTypeId switch
    {
        >= FirstAnimalType and <= LastAnimalType => ESoundID.tile_animal_match,
        >= SEASON_PAE_SPRING and <= SEASON_PAE_WINTER => ESoundID.tile_match_season,
        _ => null,
    };

    public void PlaySoundBlockMatchSound_Normal(float delay, bool bAnimalSound)
    {
        // Read now and not inside the delayed action, as another tile may be selected by the time
        // the sound plays.
        var tile = engine.curSelectedBlock;
        // The tile's own sound wins, then the electric one, then the animal sound the caller asked
        // for, then the plain one. An electric tile of an animal type therefore sounds like an
        // animal.
        var sound = OwnMatchSound(tile) ?? (tile?.specialBlockId == SPECIAL_ID.ELECTRIC_BLOCK ? ESoundID.tile_match_electric
            : bAnimalSound ? ESoundID.tile_animal_match : ESoundID.tile_match);
        After(delay, () => Play(sound));
    }

    /// <summary>
    /// The boss decides when the burst is over: with a delay of 0.2 that is 0.7 s after the call.
    /// </summary>
    public void ShowBlockMatchEffect(Vector3 position, float delay) =>
        ShowBurst(BlockEffect.Type.BLOCK_MATCH, position, delay, BurstSeconds, LetBossDecide);

    public void ShowElectricBlockMatchEffect(Vector3 position, float delay) =>
        ShowBurst(BlockEffect.Type.BLOCK_MATCH_ELECTRIC, position, delay, BurstSeconds, LetBossDecide);

    public void ShowBlockBonusMatchEffect(Vector3 position, float delay) =>
        ShowBurst(BlockEffect.Type.BLOCK_MATCH_BONUS, position, delay, BurstSeconds);

    public void ShowIceEffect(Vector3 position, float delay)
    {
        // Sound and burst are delayed separately by the same time, so they start together.
        After(delay, () => Play(ESoundID.tile_icecube_melt));
        ShowBurst(BlockEffect.Type.ICE, position, delay, 1.6f);
    }

    public void ShowStoneEffect(Vector3 position, float delay)
    {
        QlmDebug.Log(nameof(ShowStoneEffect));
        ShowBurst(BlockEffect.Type.ROCK, position, delay, 1.5f);
    }

    public void ShowSeasonPaeMatchEffect(string season, Vector3 position, float delay) =>
        After(delay, () => PlayRig(BlockFxEffectPool.Type.SEASON_PAE, season, position with { Z = EffectDepth }));

    public void ShowCardPaeMatchEffect(string card, Vector3 position, float delay) =>
        After(delay, () => PlayRig(BlockFxEffectPool.Type.CARD_PAE, "animation", position with { Z = EffectDepth }, skin: card));

    /// <summary>
    /// The effect is handed to the caller, who has to release it, since nothing here sets a time
    /// for its return.
    /// </summary>
    public BlockEffect ShowHintEffect(Block tile) => PlayOverCanvas(BlockEffect.Type.HINT, "Hint_Begin", tile.Node.Position);

    static void Play(ESoundID sound) => SoundManager.PlaySoundOneshot(sound);

    /// <summary>Without a delay the action runs at once, so that a click is answered in its own frame.</summary>
    void After(float delay, Event_UIVisible action)
    {
        if (delay > 0)
            DelayCall(delay, action);
        else
            action();
    }

    T ShowOverCanvas<T>(BlockEffect.Type kind, Vector3 position, Node? canvas = null) where T : BlockEffect
    {
        var effect = BlockEffectPool.GetInstance<T>(kind);
        // Without a canvas of its own the effect goes under canvasT. The parent is set before
        // Show, so the position is applied under the new parent.
        effect.Node.SetParent(canvas ?? canvasT);
        effect.Show(position);
        return effect;
    }

    BlockEffect PlayOverCanvas(BlockEffect.Type kind, string state, Vector3 position, Node? canvas = null)
    {
        var effect = ShowOverCanvas<BlockEffect>(kind, position, canvas);
        effect.PlayAnimation(state);
        return effect;
    }

    /// <summary>
    /// Both times start once the delay is over, so the effect is returned and the ended action runs
    /// at delay plus seconds.
    /// </summary>
    void ShowBurst(BlockEffect.Type kind, Vector3 position, float delay, float seconds, Event_UIVisible? ended = null) => After(delay, () =>
    {
        BlockEffectPool.GetInstance<BlockEffect>(kind).Show(position).ReturnToPool(seconds);
        if (ended is not null)
            DelayCall(seconds, ended);
    });

    // The rig gives itself back, so that it also does when the stage is left meanwhile.
    void PlayRig(BlockFxEffectPool.Type kind, string clip, Vector3 position, string? skin = null)
    {
        // If the pool has no rig to give, the effect is left out without an error.
        if (BlockFxEffectPool.GetInstance(kind, RigScale) is not { } rig)
            return;
        rig.Node.SetParent(canvasT);
        rig.Node.Position = position;
        // Assigned even when null, so a reused rig does not keep the skin of the card it showed
        // last.
        rig.Skin = skin;
        rig.Play(clip);
        rig.CallLater(() => BlockFxEffectPool.Release(kind, rig), rig.Duration(clip));
    }

    void LetBossDecide()
    {
        // Does nothing outside boss stages or while createBlocks is set, so the burst methods can
        // pass it in every kind of mission.
        if (engine.missionType == EMissionType.BOSS && !createBlocks)
            engine.MakeBossDecision();
    }
}
