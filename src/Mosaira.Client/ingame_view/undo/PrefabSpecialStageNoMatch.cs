/*
 * Shows a short notice over the stage that takes itself away again. Build lays out the picture and
 * texts and gives the root a 1.8-second clip whose end calls OnAnimationEnd; SetInfo starts that
 * clip and fills the texts. A caller has to set OnCallBack before the clip runs out, or it is not
 * told.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

/// <summary>Tells the player of a stage without a time limit that no pair is left.</summary>
public sealed class PrefabSpecialStageNoMatch : UIPopup
{
    public const string TemplatePath = "Prefabs/Prefab_SpecialStageNoMatch";

    public Event_UIVisible? OnCallBack;

    Animator m_Animation = null!;

    public enum IMG { vignette, Max }
    public enum TXT { remainCnt, nomatch, enableLabel, Max }

    public void SetInfo()
    {
        m_Animation.Play("Show");
        Txt(TXT.nomatch).Value = "INGAME_INFINITE_FAIL_DESC".Locale();
        Txt(TXT.remainCnt).Value = "0";
        Txt(TXT.enableLabel).Value = "MISSION_REMAIND_LABEL".Locale();
    }

    public void OnAnimationEnd()
    {
        // The callback runs first, so its handler still finds the notice in the tree.
        OnCallBack?.Invoke();
        Node.Destroy();
    }

    [Template(TemplatePath)]
    static PrefabSpecialStageNoMatch Build()
    {
        var notice = Root<PrefabSpecialStageNoMatch>(
            Picture("Stage/vignette").Stretch().Tint(Theme.Ink).Solid().Slot(IMG.vignette),
            Group(
                Plank(440, 66, Caption(28, 400).Slot(TXT.nomatch)).At(0, -36),
                Card(110, 84, Label(16, 96).Tint(Theme.SoftInk).At(0, 25).Slot(TXT.enableLabel),
                    Label(42, 90).Tint(Theme.Bad).At(0, -8).Slot(TXT.remainCnt)).At(0, 44)).Ref(out Node sign));
        // Added after the tree, because the clip needs both the finished root and the sign handed
        // out by Ref.
        notice.m_Animation = notice.Node.Add(new Animator().Add(new Clip("Show", 1.8f)
            .Fade(notice.Node, (0, 0), (0.2f, 1), (1.55f, 1), (1.8f, 0))
            .Scale(sign, (0, 0.5f), (0.35f, 1, Ease.OutBack))
            .AtEnd(notice.OnAnimationEnd)));
        return notice;
    }
}
