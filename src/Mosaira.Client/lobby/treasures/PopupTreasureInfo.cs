/*
 * Shows the treasure of one stage as found, missed or undiscovered. SetInfo looks the stage up
 * only if the player is past it, takes the picture, label and button text from the result, and
 * keeps in _stage what the confirm button will report. OnButtonEvent passes that number to
 * OnConfirm. SetInfo also resets both callbacks, so an opener must assign its own after calling
 * it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>A close look at one treasure. For one that was missed, its button leads to the stage that holds it.</summary>
public sealed class PopupTreasureInfo : UIPopup
{
    public enum IMG { treasure, Max }
    public enum BTN { exit, confirm, Max }
    public enum TXT { confirm, intro, treasureName, stage, title, Max }

    public Node m_particle = null!;
    public Event_ButtonClick? OnExit;
    public Event_ButtonClickWithInt? OnConfirm;

    int _stage = GameMain.NoStage;

    public void SetInfo(int stage, bool bGet)
    {
        Txt(TXT.intro).Value = "PROFILE_TAB_TREASURE_DETAIL_CONTENT".Locale();
        Txt(TXT.title).Value = "PROFILE_TAB_TREASURE_TITLE".Locale().ToUpperInvariant();
        (OnExit, OnConfirm) = (NULL_Event_UIVisible, NULL_Event_ButtonClickWithI);

        // A piece still ahead shows as undiscovered without a look at the table; one whose stage is missing shows so too,
        // and names no stage.
        var row = TreasurePiece.IsPassed(stage) ? Statics.Instance.stage.GetValueOrDefault(stage) : null;
        // A null row alone does not tell a stage still ahead from a passed one that the table
        // lacks. Only the second is logged and leaves the stage label unwritten.
        var isUnknownStage = TreasurePiece.IsPassed(stage) && row is null;
        if (isUnknownStage)
            QlmDebug.Log("NO stage static data, stage : " + stage);
        else
            Txt(TXT.stage).Value = Figures.StageLabel(stage);
        var piece = row?.treasure_item_id;
        var (isFound, isMissed) = (piece is not null && bGet, piece is not null && !bGet);
        // A found picture is drawn twice as large as the others, so the scales bring them close
        // together: 0.7 of a double size is 1.4, against 1.3 for a missed one.
        var (art, scale) = piece switch
        {
            null => (TreasurePiece.UndiscoveredArt, 1.5f),
            { } found when bGet => (TreasurePiece.OwnArt(found), 0.7f),
            { } missed => (TreasurePiece.DimmedArt(missed), 1.3f),
        };
        Img(IMG.treasure).ShowNative(TreasurePiece.Picture(art), scale);
        Txt(TXT.treasureName).Value = TreasurePiece.NameOf(piece ?? 0);
        // The name and the stage label lie on the same spot, so exactly one of them is enabled:
        // the name for a found piece, the stage for the rest.
        m_particle.Active = Txt(TXT.treasureName).Enabled = isFound;
        Txt(TXT.stage).Enabled = !isFound;

        // Only a missed piece leads anywhere. For a found or undiscovered one the button reads OK
        // and reports NoStage.
        _stage = isMissed ? stage : GameMain.NoStage;
        Btn(BTN.confirm).Node.Size = new(isMissed ? 150 : 120, 49);
        Txt(TXT.confirm).Value = (isMissed ? "BT_TREASURE_CONNECT" : "BT_OK").Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.exit)
            OnExit?.Invoke();
        else
            OnConfirm?.Invoke(_stage);
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_TreasureInfo")]
    static PopupTreasureInfo Build()
    {
        var popup = Dialog<PopupTreasureInfo>(380, 340,
            Ribbon(TXT.title),
            Well(150, 120, Group(Glow(150), Sparkles(130, 100)).Ref(out Node sparkles), Icon(64).Slot(IMG.treasure)).At(0, 64),
            Label(22, 320).Tint(Theme.Accent).At(0, -18).Slot(TXT.treasureName),
            Label(22, 320).Tint(Theme.Accent).At(0, -18).Slot(TXT.stage),
            Paragraph(16, 320, 50).At(0, -60).Slot(TXT.intro),
            TextButton(BTN.confirm, TXT.confirm).At(0, -118),
            CloseButton(BTN.exit));
        // Ref catches the sparkles while the tree is being built; SetInfo later switches them
        // through this field.
        popup.m_particle = sparkles;
        return popup;
    }
}
