/*
 * Presents a combo in sound, beads, digits and the friends' moves, and hands out the reward for
 * each fifth one. ShowComboEffectAnimation shows the count, and the bead effect calls back into
 * OnFiveComboEffectDone when a round is full. From there either a time bonus flies to the clock,
 * and OnPlusFxEnded adds the time when it lands, or the hammer icon plays. The friends are moved
 * through Cue, whose clips call the methods that choose the skeleton animations.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.InGameView;

// The combo counter, and the two friends who cheer from the corners.
public sealed partial class InGameUI
{
    const int ComboRound = EffectCombo.Round;

    /// <summary>Moves the two friends. Its flags "bClear" and "bFail" end the stage.</summary>
    public Animator m_StageResultAni = null!;

    Animator m_HammerIconAni = null!;
    BonusComboCount comboCountFx = null!;
    Skeleton _comboBexoSpine = null!, _comboBlueSpine = null!;
    EffectCombo? fx;
    bool _isComboToyHammer;

    /// <summary>What a fifth combo earns: 1 is a toy hammer, anything else time. Null while the table is silent.</summary>
    static int? FiveComboMode =>
        Statics.Instance.systems.ContainsKey(CSystemID.FIVE_COMBO_HAMMER_MODE) ? Statics.SystemInt(CSystemID.FIVE_COMBO_HAMMER_MODE) : null;

    public void ShowComboEffect(int cnt)
    {
        if (cnt <= 0)
            return;
        // A block's own match sound wins. Otherwise the sound is counted on from combo_1, so those
        // enum members must stay in sequence: a combo of 3 takes the third, and 10 or more the
        // tenth.
        Play(InGameMono.OwnMatchSound(engine.curSelectedBlock) ?? ESoundID.combo_1 + Math.Min(cnt, 10) - 1);
        if (cnt % ComboRound != 0)
            return;
        if (FiveComboMode == 0)
            Play(ESoundID.combo_bonus_time);
        // The round picks the voice: combo 5 plays the first, 10 the second, and from 60 on it
        // stays at the twelfth.
        Play(ESoundID.blue_combo_1 + Math.Min(cnt / ComboRound, 12) - 1);
        Cue("Combo");
    }

    public void ShowComboEffectAnimation(int comboCount)
    {
        // The effect comes from a pool on first use and again whenever the old one has been
        // destroyed.
        if (!fx.IsAlive())
        {
            fx = BlockEffectPool.GetInstance<EffectCombo>(BlockEffect.Type.COMBO);
            fx.Node.SetParent(Rt(RT.root));
        }
        fx.Node.Position = Rt(RT.comboPos).Position with { Z = 1 };
        fx.Node.Active = true;
        fx.SetCombo(comboCount);
        fx.ePos = GetTimePosition();
        // Setting this after SetCombo is soon enough, as the clip reports 0.15 seconds in. It is
        // assigned, not added, so repeated calls still give one report.
        fx.onFiveComboEnd = OnFiveComboEffectDone;

        comboCountFx.Node.MoveToFront();
        comboCountFx.Node.Active = true;
        comboCountFx.SetInfo(comboCount);
    }

    /// <summary>Shows that the combo run has ended.</summary>
    public void OnResetComboEffect() => ShowComboEffectAnimation(0);

    public void OnFiveComboEffectDone(EffectCombo effector)
    {
        if (engine.missionType == EMissionType.INFINITY_TIME)
            return;
        // Null also differs from 1, so a missing setting earns time. The hammer icon appears only
        // while the stage is in play.
        if (FiveComboMode != 1)
            FlyTimeBonus();
        else if (engine.gameState == InGame.Config.STATE.PLAY)
            m_HammerIconAni.Play("Combo_hammer");
    }

    public void OnPlusFxEnded(EffectComboPlus effector)
    {
        effector.Node.Destroy();
        // The time is added when the flight lands, so the clock changes as the bonus reaches it.
        engine.ApplyComboTime();
    }

    public void hideComboCount()
    {
        // The digits shrink away through their clip, while the beads vanish at once. Before the
        // first combo there are no beads to hide.
        comboCountFx.PlayHide();
        fx?.Node.Active = false;
    }

    public void ShowSkill(bool solo, bool isComboToyHammer) => Cue(solo ? "SkillSolo" : "Skill");

    public void HideComboEffect_Spine()
    {
        Cue("Reset");
        // Looping sounds stop even when Cue refuses the reset during the clear clip.
        SoundManager.StopLoopSound();
    }

    public void OnComboStart() => PlayFriends("INTRO", "INTRO");

    /// <summary>
    /// The two numbers are drawn separately, so the friends' moves need not match.
    /// </summary>
    public void OnComboAction() => PlayFriends($"COMBO_{Rng.Range(1, 4)}", $"HAPPY_{Rng.Range(1, 4)}");

    public void OnComboOut() => PlayFriends("OUTRO", "OUTRO");

    public void OnSkillStart() => OnComboStart();

    public void OnSkillIdle() => _comboBexoSpine.Play(_isComboToyHammer ? "SKILL_IDLE_1" : "SKILL_IDLE", loop: true);

    public void OnSkillAction()
    {
        PlayFriends(_isComboToyHammer ? "SKILL_1" : "SKILL", "SKILL");
        _isComboToyHammer = false;
    }

    public void OnSkillOut()
    {
        _isComboToyHammer = false;
        HideComboEffect_Spine();
        OnComboOut();
    }

    // Nobody can be in two places: Bexo also gives the lessons, and both friends plead beside the offer of more time.
    protected override void LateUpdate()
    {
        // Both opacities are written anew here each time, so a value set elsewhere does not last.
        // Without a popup manager the comparison is false and the friends stay visible.
        var arePleading = PopupManager.Instance.Alive()?.GetCurrentPopup() == PopupManager.ID.TimeExtension;
        Rt(RT.ComboBlue).Opacity = arePleading ? 0 : 1;
        Rt(RT.ComboBexo).Opacity = arePleading || TutorialManager.inputTutorial?.Node.Active == true ? 0 : 1;
    }

    void PlayFriends(string bexo, string blue, bool loop = false)
    {
        _comboBexoSpine.Play(bexo, loop);
        _comboBlueSpine.Play(blue, loop);
    }

    // The clear clip sweeps the board, so nothing may cut it short.
    void Cue(string state)
    {
        // The clear clip is started by the flag itself and not through Cue, so this test does not
        // hold it back.
        if (!m_StageResultAni.GetBool("bClear"))
            m_StageResultAni.Play(state);
    }

    void FlyTimeBonus()
    {
        var plus = Templates.Build(EffectComboPlus.Build, Node);
        var flight = plus.m_EffectTypes[0];
        // Both ends of the flight must be set before startWithCallback. It leads from the combo
        // counter to the time bar, shifted by the plus_time image's local position.
        flight.m_StartValue = Rt(RT.comboPos).Position;
        flight.m_EndValue = Rt(RT.ui_high_bar_base).Position + Img(IMG.plus_time).Node.LocalPosition;
        plus.Node.Position = flight.m_StartValue with { Z = 1 };
        plus.startWithCallback(0, OnPlusFxEnded);
    }
}
