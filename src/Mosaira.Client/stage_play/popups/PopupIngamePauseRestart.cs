/*
 * Fills and answers a yes/no dialog that serves both restarting and quitting, with the Type
 * argument choosing the question. Build lays out the dialog and loads the mission icons, which
 * SetInfo needs for missions other than the boss. SetInfo then shows the remaining goal in one of
 * three forms: a boss with its health, a pair of electric charges, or an icon with a count. The
 * answer leaves through OnOk or OnCancel.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>Asks whether to leave the stage, and shows how little of its mission is left.</summary>
public sealed class PopupIngamePauseRestart : UIPopup
{
    public enum Type { RETRY, QUIT }
    public enum IMG { mission_icon, mission_electric_battery, mission_electric, Max }
    public enum BTN { yes, no, Max }
    public enum TXT { yes, no, mission_count, intro, mission_count2, Max }
    public enum RT { mission_electric, Max }

    public Event_ButtonClick? OnOk, OnCancel;

    /// <summary>
    /// Filled by Build and indexed through MissionArt.IconIndex, so the two must agree on the
    /// order.
    /// </summary>
    Sprite[] missionIcons = [];

    public void SetInfo(Type type, EMissionType missionType, int remaindMissionValue)
    {
        Txt(TXT.no).Value = "BT_NO".Locale();
        Txt(TXT.yes).Value = "BT_YES".Locale();
        Txt(TXT.intro).Value = (type == Type.QUIT ? "ALERT_RETIRE_GAME_CONTENT" : "ALERT_RESTART_GAME_CONTENT").Locale();

        var (icon, count) = (Img(IMG.mission_icon), Txt(TXT.mission_count));
        // The charge group has its own counter, mission_count2, so it replaces the plain icon and
        // count instead of joining them.
        var isElectric = Rt(RT.mission_electric).Active = missionType == EMissionType.ELECTRIC_CHARGE;
        icon.Node.Active = count.Node.Active = !isElectric;
        if (missionType == EMissionType.BOSS)
        {
            // A boss shows its health and leaves remaindMissionValue unread. The early return
            // keeps the general code below from overwriting the icon and the percentage.
            var health = MissionArt.BossHealthPercent;
            (icon.Sprite, count.Value) = (MissionArt.BossIcon, $"{health}%");
            icon.Node.At(-27, 27).Scaled(1).Sized(65, 65);
            count.Node.At(health >= 100 ? 30 : 27, 23);
            return;
        }
        count.Value = Txt(TXT.mission_count2).Value = $"x{remaindMissionValue}";
        // Wider numbers sit further right: x7 goes to 24, x12 to 25 and x100 to 27.
        count.Node.At(remaindMissionValue switch { >= 100 => 27, >= 10 => 25, _ => 24 }, 23);
        icon.ShowNative(missionIcons[MissionArt.IconIndex(missionType)]);
        icon.Node.At(-23, 27).Scaled(missionType == EMissionType.FIND_TOBBLE ? 1.3f : 0.6f);
    }

    /// <summary>
    /// Ids other than yes and no map to null, so they raise nothing, just like an answer without a
    /// subscriber.
    /// </summary>
    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        ((BTN)buttonId switch { BTN.yes => OnOk, BTN.no => OnCancel, _ => null })?.Invoke();
    }

    /// <summary>
    /// Closing the dialog counts as answering no.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(BTN.no);

    [Template("Prefabs/Popup_IngamePauseRestart")]
    static PopupIngamePauseRestart Build()
    {
        var popup = Dialog<PopupIngamePauseRestart>(410, 296,
            Well(350, 104,
                Actor("Cast/Bexo", "FAILED", 0.54f).At(-118, -48),
                Label(16, 220).Tint(Theme.SoftInk).At(46, 36).Localized("INGAME_ADDITIONAL_TIME_REMAIN_MISSION"),
                Group(
                    Icon(60).Slot(IMG.mission_icon),
                    Group(Caption(26, 76).Slot(TXT.mission_count)).At(18, 2),
                    MissionArt.Charges(IMG.mission_electric_battery, IMG.mission_electric, TXT.mission_count2)
                        .At(6, 27).Slot(RT.mission_electric))
                    .At(38, -39)).At(0, 68),
            Paragraph(18, 350, 66).At(0, -24).Slot(TXT.intro),
            Row(14, TextButton(BTN.yes, TXT.yes, Tone.Stop), TextButton(BTN.no, TXT.no)).At(0, -94));
        popup.missionIcons = MissionArt.Icons(100, mascotSize: 46);
        return popup;
    }
}
