/*
 * Plays the end of a stage, starting from ShowStageResultNoti. A failure only sets sounds, clock
 * and animator, while a success runs Co_startStageClear, which shows the banner and then splits on
 * HasLastBonus. Without a bonus the engine is told at once through OnStageResultNotiEnd. With one,
 * the dancers perform while Co_ShowLastFwipBlock drains the clock and throws a mark at each bonus
 * tile, and Co_EndLastBonus clears up and tells the engine.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.InGameView;

// The end of a stage: the fail notice, or the clear and its last bonus.
public sealed partial class InGameUI
{
    const float ClearNoticeSeconds = 3.2f, FailNoticeSeconds = 1.5f;
    /// <summary>
    /// The engine's count is halved and then held to 2 through 40: 61 gives 30 tiles, 3 gives 1 and
    /// is raised to 2, 100 gives 50 and is cut to 40.
    /// </summary>
    const int FewestBonusTiles = 2, MostBonusTiles = 40, SecondsPerBonusTile = 2;

    Node? lastbonus_fx;
    Node[] _dancers = [];

    static bool HasLastBonus => engine.missionType != EMissionType.INFINITY_TIME;

    /// <summary>
    /// These match the "Intro" and "Intro_sp" clips of StageBanners.BuildClear, since the banner is
    /// destroyed after this time.
    /// </summary>
    static float ClearBannerSeconds => HasLastBonus ? 1.5f : 2.4f;

    /// <returns>The seconds that the notice takes.</returns>
    public float ShowStageResultNoti(bool isSuccess)
    {
        SoundManager.StopSound();
        SoundManager.StopLoopSound();
        HideTimeWarning();
        // While this flag is up, ShowReadyGoEffect returns without opening anything.
        isInReady = true;
        if (isSuccess)
        {
            hideComboCount();
            // A boss takes its time to fall.
            StartRoutine(Co_startStageClear(engine.missionType == EMissionType.BOSS ? 2.4f : 0.1f));
            return ClearNoticeSeconds;
        }
        Play(ESoundID.stage_fail);
        Play(ESoundID.guide_fail);
        Txt(TXT.time).Value = NoTime;
        Gauge.Size = Vector2.Zero;
        _stars[0].Play(StarLost, restart: false);
        m_StageResultAni.SetBool("bFail", true);
        return FailNoticeSeconds;
    }

    public void PlayLastDance() => PlayDancers("DANCE_01", loop: true);

    /// <summary>
    /// The "Drop" clip lasts 1.5 seconds, so the banner has faded out before it is destroyed.
    /// </summary>
    public void PlayFailAnimation() => Templates.Instantiate(StageBanners.Failed, Node).DestroyAfter(2);

    public void PlayShakeCamera() => ScreenShake.Play();

    public void DestroyAllBlocks()
    {
        SoundManager.StopSound();
        engine.DestroyAllBlocks();
    }

    IEnumerator Co_startStageClear(float delay)
    {
        // The party lights are built ahead but stay inactive until the banner is gone; their stars
        // start to spin on activation.
        if (HasLastBonus)
            StartLastBonus();
        yield return Wait.Seconds(delay);
        StartStageClear();
        yield return Wait.Seconds(ClearBannerSeconds);
        if (!HasLastBonus)
        {
            engine.OnStageResultNotiEnd();
            yield break;
        }
        ShowLastFwipEffect();
        engine.SetBG("ingame_bg_lastbonus");
        yield return Wait.Seconds(0.2f);
        lastbonus_fx?.Active = true;
    }

    void StartLastBonus()
    {
        lastbonus_fx = Templates.Instantiate(LastBonus_fx.TemplatePath, Node);
        lastbonus_fx.Get<LastBonus_fx>().m_MirrorBall.LocalPosition = Rt(RT.mirrorBallPos).LocalPosition;
        lastbonus_fx.MoveToBack();
        lastbonus_fx.Active = false;
    }

    void StartStageClear()
    {
        Play(ESoundID.guide_clear);
        Play(ESoundID.stage_clear);
        m_StageResultAni.SetBool("bClear", true);
        var banner = Templates.Instantiate(StageBanners.Clear, Node);
        banner.Children[0].Get<Animator>().Play(HasLastBonus ? "Intro" : "Intro_sp");
        banner.DestroyAfter(ClearBannerSeconds);
    }

    void ShowLastFwipEffect()
    {
        Rt(RT.ui_extra_high_gage).Size = Vector2.Zero;
        Play(ESoundID.guide_lastbonus);
        Play(ESoundID.last_bonus_mirror);
        RestartRoutine(Co_LastDance());
        StartRoutine(Co_ShowLastFwipBlock(Math.Clamp(engine.SetLastBonusBlockCnt() / SecondsPerBonusTile, FewestBonusTiles,
            MostBonusTiles)));
    }

    IEnumerator Co_LastDance()
    {
        // Drawn once, so both dancers share a dance and the intro fits the loop that follows.
        var dance = $"DANCE_0{Rng.Range(1, 3)}";
        _dancers = [.. StageBanners.Dancers.Select(path => Templates.Instantiate(path, Rt(RT.LastDancePos)))];
        // The dancers wait 300 units below their place, then jump into it as the intro starts.
        PlaceDancers(-300);
        yield return Wait.Seconds(0.25f);
        PlaceDancers(0);
        PlayDancers("INTRO_" + dance);
        yield return Wait.Seconds(0.5f);
        PlayDancers(dance, loop: true);

        void PlaceDancers(float y) => Array.ForEach(_dancers, dancer => dancer.LocalPosition = new(0, y, 0));
    }

    IEnumerator Co_ShowLastFwipBlock(int count)
    {
        // At least count positions are needed, as each tile takes the one at its own index.
        var positions = engine.GetLastBonusBlockPos(count);
        var tiles = new BlockEffectLastBonus[count];
        // Each tile goes behind those laid before it, so running backwards leaves tile 0 at the
        // very back.
        for (var i = count - 1; i >= 0; i--)
            tiles[i] = LayBonusTile(positions[i]);
        // Sorting by a random key only changes the order, so each tile still gets exactly one
        // mark.
        var targets = tiles.OrderBy(_ => Rng.Value).ToArray();
        yield return Wait.Seconds(0.4f);

        // Read before the loop, which overwrites the width on each pass.
        var fullWidth = Gauge.Width;
        for (var i = 0; i < count; i++)
        {
            // Gauge and clock shrink by the same share: with 4 tiles they show 3/4, 2/4, 1/4 and 0
            // of the full value. No pause follows the last mark.
            var left = count - 1 - i;
            Gauge.Width = fullWidth * left / count;
            ShowClock((float)engine.playLimitTime * left / count);
            ThrowMark(i, targets[i]);
            if (left > 0)
                yield return Wait.Seconds(0.1f);
        }
        // A tile is destroyed at the end of its "Score" clip, which its mark sets off on landing.
        // A tile that is never scored would hold the stage here.
        yield return Wait.While(() => tiles.Any(tile => tile.IsAlive()));
        yield return Co_EndLastBonus();
    }

    BlockEffectLastBonus LayBonusTile(Vector3 position)
    {
        var tile = Templates.Instantiate<BlockEffectLastBonus>(BlockEffectLastBonus.TilePath, Node);
        tile.Node.MoveToBack();
        tile.Node.Position = position;
        tile.OnEvent_AnimationEnd = scored => scored.Node.Destroy();
        return tile;
    }

    void ThrowMark(int index, BlockEffectLastBonus tile)
    {
        var mark = Templates.Instantiate<BlockEffectLastBonus>(BlockEffectLastBonus.MarkPath, Node);
        mark.idx = index;
        mark.Node.Position = Rt(RT.BonusStartPos).Position;
        mark.Node.LocalScale = new(2);
        // The burst copies the mark's position before the mark is destroyed. Setting "bGetScore"
        // starts the clip that ends in the tile's own removal.
        mark.OnEvent_Dest = _ =>
        {
            var burst = Templates.Instantiate(BlockEffectLastBonus.BurstPath, Node);
            burst.Position = mark.Node.Position;
            burst.DestroyAfter(1);
            tile.Node.Get<Animator>().SetBool("bGetScore", true);
            mark.Node.Destroy();
            Play(ESoundID.last_bonus_tile_bomb);
        };
        mark.MoveTo(tile.Node.Position, 0.3f, 0.25f, 0.3f);
    }

    IEnumerator Co_EndLastBonus()
    {
        PlayDancers("OUTRO");
        yield return Wait.Seconds(0.4f);
        foreach (var dancer in _dancers)
            dancer.MoveBy(-100 * Vector3.UnitY, 0.1f).Eased(Ease.InBack);
        // The "Hide" clip takes 0.35 seconds and fits into the 0.4 second wait before the lights
        // are destroyed.
        lastbonus_fx?.Get<Animator>().SetTrigger("hide");
        yield return Wait.Seconds(0.4f);
        // Back to the origin, so that no offset of this node is carried into what follows.
        Node.LocalPosition = Vector3.Zero;
        lastbonus_fx?.Destroy();
        HideLastDance_Spine();
        OnEndLastFwipEffect?.Invoke();
        engine.OnStageResultNotiEnd();
    }

    /// <summary>
    /// A dancer without a skeleton is skipped, and before Co_LastDance has filled the array nothing
    /// happens.
    /// </summary>
    void PlayDancers(string clip, bool loop = false) => Array.ForEach(_dancers, dancer => dancer.FindBelow<Skeleton>()?.Play(clip, loop));

    void HideLastDance_Spine() => Array.ForEach(_dancers, dancer => dancer.Destroy());
}
