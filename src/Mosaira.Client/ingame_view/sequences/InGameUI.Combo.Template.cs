/*
 * Builds the nodes and animators for the combo counter, the free hammer's glow and the two
 * friends, and stores them in the fields through which the rest of the HUD drives them. The clip
 * and flag names are a contract: Cue, Init, Dispose and others pass them as plain strings, so a
 * renamed clip must be renamed there too. The friends' clips call back into the HUD's own methods
 * to move the skeletons.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

public sealed partial class InGameUI
{
    Node BuildCombo()
    {
        comboCountFx = BonusComboCount.Build();
        var hammer = Icon(36, "Fx/combo_hammer").Turned(-25).At(34, 42).Faded(0).Slot(RT.IngameComboHammerIcon);
        // The icon is built invisible and appears for the length of "Combo_hammer", fading from
        // 1.3 seconds on. "Hide" has no length, so it takes effect at once.
        m_HammerIconAni = hammer.Add(new Animator().OnBool("bHide", true, "Hide").Add(
            new Clip("Combo_hammer", 1.6f).Scale(hammer, (0, 0), (0.3f, 1, Ease.OutBack)).Fade(hammer, (1.3f, 1), (1.6f, 0)),
            new Clip("Hide", 0).Fade(hammer, (0, 0))));
        return comboCountFx.Node.With(hammer).Slot(RT.comboPos);
    }

    Node BuildComboHammerGlow()
    {
        var glow = Group(
            Picture("Stage/vignette").Stretch().Tint(Theme.Gold.WithAlpha(0.75f)),
            Caption(19, 100).Tint(Theme.Gold).Localized("STAGE_FREE_HAMMER").At(RightColumn, -102)).Stretch().Faded(0);
        // The change to "hide" is allowed from "show" alone. That clip begins at full opacity, so
        // playing it on a glow that was not showing would make it flash.
        m_ComboHammerEffectAnimation = glow.Add(new Animator().OnBool("hide", true, "hide", from: "show").Add(
            new Clip("show", 0.8f, loop: true).Fade(glow, (0, 1), (0.4f, 0.65f), (0.8f, 1)),
            new Clip("hide", 0.2f).Fade(glow, (0, 1), (0.2f, 0))));
        return glow;
    }

    Node BuildFriends()
    {
        var friends = Group(
            Actor("Cast/Blue", size: 0.66f).At(LeftColumn, -230).Slot(RT.ComboBlue).Ref(out _comboBlueSpine),
            Actor("Cast/Bexo", size: 0.66f).Scaled(-1, 1).At(RightColumn + 4, -230).Slot(RT.ComboBexo).Ref(out _comboBexoSpine));
        // "Enter", "Combo" and "Skill" run on into "Idle", and "Reset" goes back through "Enter".
        // "SkillSolo" names no next clip: at its end Blue idles while Bexo keeps his looping pose.
        // "Clear" and "Fail" are reached by their flags, and lowering a flag leads to "Enter". In
        // "Clear" the blocks are destroyed at 0.3 seconds, just before the friends cheer at 0.4.
        m_StageResultAni = friends.Add(new Animator()
            .Default(new Clip("Enter", 0.5f).Event(0, OnSkillStart).Then("Idle"))
            .Add(new Clip("Idle", 0).Event(0, () => PlayFriends("IDLE", "IDLE", loop: true)),
                 new Clip("Combo", 1).Event(0, OnComboAction).Then("Idle"),
                 new Clip("Skill", 0.85f).Event(0, OnSkillAction).Then("Idle"),
                 new Clip("SkillSolo", 1).Event(0, OnSkillIdle).AtEnd(() => _comboBlueSpine.Play("IDLE", loop: true)),
                 new Clip("Reset", 0.55f).Then("Enter"),
                 new Clip("Clear", 1.2f).Event(0, OnComboStart).Event(0.3f, DestroyAllBlocks).Event(0.4f, OnComboAction).AtEnd(OnComboOut),
                 new Clip("Fail", 0).Event(0, PlayFailAnimation).Event(0, () => PlayFriends("FAILED", "FAILED")))
            .OnBool("bClear", true, "Clear").OnBool("bClear", false, "Enter")
            .OnBool("bFail", true, "Fail").OnBool("bFail", false, "Enter"));
        return friends;
    }
}
