/*
 * Runs the timed part of the clear popup. CheckAdditional waits for the server and then either
 * leaves the floor to the roulette or reports the check as ended; playActions starts the show
 * itself. ShowAllActions launches separate routines that share no signals, so they stay in step
 * purely through their waits, and changing one delay means checking the others. The routines read
 * the stars, coin gain and reel values held by the popup, which must be set before they start.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.StagePlay;

// The show: curtain, coin reels, stars and dance, side by side, once the server has the result.
public sealed partial class PopupStageNewClearPopup
{
    const int CoinsPerFlyingCoin = 25;
    const int CoinRowType = 1;

    static readonly int[] FallbackReel = [50, 100, 200, 300];

    /// <summary>The seconds that the dance for one to five stars takes.</summary>
    static readonly float[] DanceSeconds = [1.23f, 1.83f, 2.75f, 1.5f, 0.93f];

    /// <summary>
    /// Each wait counts from the star before. After the opening 0.9 seconds of ShowStar, the stars
    /// land at 1.3, 1.8 and 2.35 seconds.
    /// </summary>
    static readonly float[] StarDelays = [0.4f, 0.5f, 0.55f];

    public ResultTheatre m_Theatre = null!;
    public Sprite[] m_xImgs = [];
    public Animator m_xAni = null!, m_coinAni = null!, m_totalCoin = null!;

    Node _confetti = null!;

    public void CheckAdditional() => RestartRoutine(CheckAdditionalFeatures());

    public void playActions() => RestartRoutine(ShowAllActions());

    public void HideStars()
    {
        // This walks the enum's numbers, so every slot between Star_normal1 and Star_ruby is
        // hidden, padlocks included if they stand there. Mind this range when adding or moving a
        // slot.
        for (var mark = RT.Star_normal1; mark <= RT.Star_ruby; mark++)
            Rt(mark).Active = false;
    }

    /// <summary>Shows a count of stars at rest.</summary>
    public void SetStarInfo(int starCnt)
    {
        HideStars();
        for (var star = 0; star < Math.Min(starCnt, StageLevels.PlainStars); star++)
            ShowPlainStar(star, landing: false);
        // Below PlainStars the diamond is locked; at exactly PlainStars the ruby lock shows
        // instead, as the diamond level is then open.
        Rt(RT.Star_diamond_lock).Active = starCnt < StageLevels.PlainStars;
        Rt(RT.Star_ruby_lock).Active = starCnt == StageLevels.PlainStars;
        if (starCnt >= StageLevels.DiamondStars)
            StageLevels.ShowAtRest(Rt(RT.Star_diamond));
        if (starCnt >= StageLevels.RubyStars)
            StageLevels.ShowAtRest(Rt(RT.Star_ruby));
    }

    /// <summary>Shows what was already there before these stars are revealed.</summary>
    public void InitStar(int starCount)
    {
        // Plain stars are revealed from an empty row. For a gem, one star less is shown at rest,
        // so a DiamondStars result starts with the plain row filled and just the diamond to come.
        SetStarInfo(starCount <= StageLevels.PlainStars ? 0 : starCount - 1);
        // This overrides the choice of SetStarInfo, because the ruby lock must already be in view
        // when RevealDiamond breaks it.
        Rt(RT.Star_ruby_lock).Active = starCount < StageLevels.RubyStars;
    }

    IEnumerator CheckAdditionalFeatures()
    {
        yield return LoadingShort.AwaitServer();
        // When the roulette is shown, the end of the check is not reported from here.
        if (!OnShowRoulette())
            OnCheckAdditionalEnd();
    }

    IEnumerator ShowAllActions()
    {
        yield return LoadingShort.AwaitServer();
        yield return Wait.Seconds(0.1f);
        SoundManager.PlaySoundOneshot(ESoundID.clear_popup);
        RestartRoutine(OpenCurtain());
        if (bRouletteShow)
        {
            // The starting picture is set before ShowStar begins, so that the stars land on a
            // prepared row.
            InitStar(_starCnt);
            RestartRoutine(CoinRoulette());
            RestartRoutine(ShowStar(_starCnt));
        }
        RestartRoutine(PlayClearDance(_starCnt));
    }

    IEnumerator OpenCurtain()
    {
        yield return Wait.Seconds(0.6f);
        m_Theatre.OpenCurtain();
        _confetti.Active = true;
        Img(IMG.clear_bonus_time).Node.ScaleTo(1, 1).After(0.2f).Eased(Ease.OutElastic);
    }

    IEnumerator ShowStar(int stars)
    {
        yield return Wait.Seconds(0.9f);
        if (stars > StageLevels.PlainStars)
        {
            // A gem result skips the plain stars, which InitStar has already put in place.
            yield return stars == StageLevels.DiamondStars ? RevealDiamond() : RevealRuby();
            yield break;
        }
        for (var star = 0; star < stars; star++)
        {
            yield return Wait.Seconds(StarDelays[star]);
            ShowPlainStar(star, landing: true);
            SoundManager.PlaySoundOneshot(ESoundID.clear_popup_get_star);
        }
        if (stars == StageLevels.PlainStars)
            yield return Unlock(RT.Star_diamond_lock, RT.Star_diamond_unlock, 0.45f, withFlourish: false);
    }

    IEnumerator RevealDiamond()
    {
        yield return RevealGem(RT.Star_diamond, 0.6f);
        yield return Unlock(RT.Star_ruby_lock, RT.Star_ruby_unlock, 0.25f, withFlourish: true);
    }

    IEnumerator RevealRuby()
    {
        yield return RevealGem(RT.Star_ruby, 0.4f);
        yield return Wait.Seconds(0.25f);
        // The ruby's glow goes out again after a quarter of a second, while the diamond's is left
        // on.
        StageLevels.ShowFlourish(Rt(RT.Star_ruby), false);
    }

    IEnumerator RevealGem(RT gem, float delay)
    {
        yield return Wait.Seconds(delay);
        Rt(gem).Active = true;
        SoundManager.PlaySoundOneshot(ESoundID.clear_popup_get_juwel);
        yield return Wait.Seconds(0.1f);
        StageLevels.ShowFlourish(Rt(gem), true);
    }

    /// <param name="withFlourish">Whether the opened level glows: the hero level does, as the diamond beside it lands.</param>
    IEnumerator Unlock(RT padlock, RT breaking, float delay, bool withFlourish)
    {
        yield return Wait.Seconds(delay);
        (Rt(padlock).Active, Rt(breaking).Active) = (false, true);
        StageLevels.ShowFlourish(Rt(breaking), withFlourish);
        SoundManager.PlaySoundOneshot(ESoundID.clear_popup_get_juwel);
        // The wait matches the Unlock clip, whose burst appears at 0.25 seconds, so sound and
        // burst fall together.
        yield return Wait.Seconds(0.25f);
        SoundManager.PlaySoundOneshot(ESoundID.effect_unlock);
    }

    void ShowPlainStar(int index, bool landing)
    {
        // The plain star slots have to follow one another in the enum, since the index is added to
        // the first of them.
        var star = Rt(RT.Star_normal1 + index);
        // The animator is set before the star becomes active, so a star at rest does not play its
        // landing.
        star.Get<Animator>().Enabled = landing;
        star.Active = true;
    }

    IEnumerator CoinRoulette()
    {
        FillReels();
        // The stop flags are cleared before the turning clips start, as a flag left from an
        // earlier run would send the reels straight to settling.
        m_xAni.SetBool("stop", false);
        m_coinAni.SetBool("stop", false);
        m_xAni.Play("xIdle");
        m_coinAni.Play("coinIdle");
        yield return Wait.Seconds(0.1f);
        m_coinAni.SetBool("stop", true);
        yield return Wait.Seconds(0.25f);
        m_xAni.SetBool("stop", true);
        // The settle clip lasts 0.4 seconds, so the total appears just as the second reel comes to
        // rest.
        yield return Wait.Seconds(0.4f);

        Rt(RT.totalCoin).Active = true;
        m_totalCoin.Play(_curGainCoin > 0 ? "getCoin" : "noCoin");
        // The division drops the remainder: a gain of 130 sends 5 coins, and a gain below 25 sends
        // 0.
        if (_curGainCoin > 0)
            RestartRoutine(Co_ResultCoinAnimation(_curGainCoin / CoinsPerFlyingCoin));
    }

    void FillReels()
    {
        int[] amounts = [.. Statics.Instance.local_stage_clear_reward_data.Values
            .Where(row => row.type == CoinRowType).OrderBy(row => row.id).Select(row => row.points)];
        for (var i = 0; i < FallbackReel.Length; i++)
        {
            ShowMultiplier(IMG.x0 + i, Rng.Range(0, m_xImgs.Length));
            // Missing rows are filled by position. With amounts 80 and 120 the reel shows 80, 120,
            // 200, 300; amounts beyond the fourth are ignored.
            Txt(TXT.coin1 + i).Value = $"{(i < amounts.Length ? amounts : FallbackReel)[i]}";
        }
        // The result is clamped to the pictures there are: with 11 of them, a value of 12 shows
        // the last, index 10. The array must not be empty, or Math.Clamp throws.
        ShowMultiplier(IMG.xpic, Math.Clamp(keyMultiValue, 0, m_xImgs.Length - 1));
        Txt(TXT.coinPic).Value = $"{keyCoinValue}";
    }

    void ShowMultiplier(IMG slot, int value)
    {
        Img(slot).ShowNative(m_xImgs[value]);
    }

    static IEnumerator Co_ResultCoinAnimation(int coins)
    {
        yield return Wait.Seconds(0.15f);
        MetaGameUI.Instance.ShowResultCoin(coins);
    }

    IEnumerator PlayClearDance(int stars)
    {
        yield return null;
        m_Theatre.ShowHeroes(false);
        // This wait equals the one in OpenCurtain, so the heroes come back as the curtain opens.
        yield return Wait.Seconds(0.6f);
        m_Theatre.ShowHeroes(true);
        if (stars is >= 1 and <= StageLevels.RubyStars)
        {
            m_Theatre.Play($"STAR_0{stars}", loop: false);
            yield return Wait.Seconds(DanceSeconds[stars - 1]);
            // The dance is timed by the table and not by the clip's end. Two stars play STAR_02
            // for 1.83 seconds and then loop IDLE; gem results loop an idle of their own.
            m_Theatre.Play(stars > StageLevels.PlainStars ? $"STAR_0{stars}_IDLE" : "IDLE", loop: true);
        }
        else
            QlmDebug.Log("none star error!!!!");

        // The lock opens here when no coins are to fly. A count without a dance also gets this
        // far, so it does not stay locked for want of stars.
        if (!bRouletteShow || _curGainCoin <= 0)
            IsLocked = false;
    }
}
