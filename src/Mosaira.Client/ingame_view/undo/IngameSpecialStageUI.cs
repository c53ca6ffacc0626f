/*
 * Shows the undo history as a row of shrinking tiles beside a button. RefreshUI judges whether the
 * newest entry can be undone, sets the slots' pictures while hiding them, and sends flying copies
 * along the row; Land then uncovers each slot. The direction comes from comparing the new history
 * with prvHistoryInfo. While copies are in the air they are kept in fly_list, and the button does
 * not respond.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

/// <summary>The undo button and, newest first, the last five things that left the board.</summary>
public sealed class IngameSpecialStageUI : UIMono
{
    public const string TemplatePath = "Prefabs/Prefab_SpecialStageUI";

    /// <summary>
    /// One time for all copies, so the whole row shifts and lands together.
    /// </summary>
    const float FlightSeconds = 0.2f;

    /// <summary>A slot's factor is both its scale and its brightness.</summary>
    static readonly (IMG Base, IMG Type, RT Place, float Factor, float X)[] Slots =
    [
        (IMG.histroy_1, IMG.histroy_type_1, RT.dst_1, 1, 220),
        (IMG.histroy_2, IMG.histroy_type_2, RT.dst_2, 0.8f, 254),
        (IMG.histroy_3, IMG.histroy_type_3, RT.dst_3, 0.7f, 282),
        (IMG.histroy_4, IMG.histroy_type_4, RT.dst_4, 0.6f, 306),
        (IMG.histroy_5, IMG.histroy_type_5, RT.dst_5, 0.5f, 327),
    ];

    public Event_UIVisible? OnUndo;
    public Animator m_animator = null!;

    readonly List<PrefabFlyUndoPaeEffector> fly_list = [];
    /// <summary>
    /// The history last drawn. An undone entry is missing from the new one, so its picture has to
    /// come from here.
    /// </summary>
    string[] prvHistoryInfo = [];

    public enum IMG
    {
        btnDisable, btnEnable, histroy_1, histroy_type_1, histroy_2, histroy_type_2, histroy_3, histroy_type_3,
        histroy_4, histroy_type_4, histroy_5, histroy_type_5, Max,
    }

    public enum BTN { Undo, Max }
    public enum TXT { btnLabel, Max }
    public enum RT { dst_1, dst_2, dst_3, dst_4, dst_5, dst_undo, Max }
    public enum E_CANNOT_UNDO_REASON { possible, impossible_no_pae, impossible_for_item, impossible_for_coin }

    public E_CANNOT_UNDO_REASON undo_reason { get; private set; }

    /// <param name="historyInfo">Oldest first; null empties the bar.</param>
    public void RefreshUI(string[]? historyInfo)
    {
        // Only the newest entry counts. A null history and an empty one both give null here, and
        // that case comes first, so IsItem gets a real entry.
        undo_reason = historyInfo?.LastOrDefault() switch
        {
            null => E_CANNOT_UNDO_REASON.impossible_no_pae,
            UndoPicture.Coin => E_CANNOT_UNDO_REASON.impossible_for_coin,
            var newest when UndoPicture.IsItem(newest) => E_CANNOT_UNDO_REASON.impossible_for_item,
            _ => E_CANNOT_UNDO_REASON.possible,
        };
        Txt(TXT.btnLabel).Value = "BT_UNDO".Locale();
        Img(IMG.btnEnable).Enabled = undo_reason == E_CANNOT_UNDO_REASON.possible;
        Img(IMG.btnDisable).Enabled = !Img(IMG.btnEnable).Enabled;
        // Slots that the history does not reach stay blank, since SetHistoryImage visits only
        // those with an entry.
        foreach (var slot in Slots)
            Img(slot.Base).Enabled = Img(slot.Type).Enabled = false;
        if (historyInfo is null)
            return;

        SetHistoryImage(historyInfo);
        // A shorter history means an undo: going from 7 entries to 6 flies the old list, going
        // from 6 to 7 flies the new one. Equal lengths count as a move forward.
        var isUndo = historyInfo.Length < prvHistoryInfo.Length;
        PlayFlyAnimation(isUndo ? prvHistoryInfo : historyInfo, isUndo);
        prvHistoryInfo = historyInfo;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The press counts only in play, outside hammer mode and with the row at rest. It is
        // passed on even if undo is impossible, because InGameUI.OnUseUndo then shows the reason.
        if (Engine.Instance is { gameState: InGame.Config.STATE.PLAY, isToyHammerMode: false } && fly_list.Count == 0)
            OnUndo?.Invoke();
    }

    /// <summary>
    /// Seven entries A to G give (0, G), (1, F) and so on to (4, C); A and B are left out.
    /// Enumerable.Reverse leaves the caller's array as it is.
    /// </summary>
    static IEnumerable<(int Slot, string Entry)> NewestFirst(string[] history) => Enumerable.Reverse(history).Take(Slots.Length).Index();

    [Template(TemplatePath)]
    static IngameSpecialStageUI Build()
    {
        const float ButtonX = 160;
        var slots = Slots.Select(slot => Group(UndoPicture.Build(slot.Base, slot.Type)).Scaled(slot.Factor).At(slot.X, 0).Slot(slot.Place));
        var button = Group(
            Picture(ButtonArt(Tone.Off)).Stretch().Slot(IMG.btnDisable),
            Picture(ButtonArt(Tone.Quiet)).Stretch().Slot(IMG.btnEnable),
            Glyph("undo", 28).At(0, 10),
            Caption(13, 56).At(0, -11).Slot(TXT.btnLabel));
        // Added in reverse, so the first and largest slot comes last and lies over its smaller
        // neighbours.
        var row = Group(Picture("UI/shade", 170, 46).At(262, 0)).With(slots.Reverse())
            .With(button.Sized(62, 54).At(ButtonX, 0).Pressable(BTN.Undo).Slot(RT.dst_undo));
        var bar = Root<IngameSpecialStageUI>(row.Anchor(0.5f, 0));
        bar.m_animator = bar.Node.Add(new Animator().Add(
            new Clip("reset", 0).Y(row, (0, -40)),
            new Clip("show", 0.4f).Y(row, (0, -40), (0.4f, 30, Ease.OutBack))));
        return bar;
    }

    // A slot stays hidden until its flying copy has landed.
    void SetHistoryImage(string[] history)
    {
        foreach (var (index, entry) in NewestFirst(history))
        {
            var (tile, picture) = (Img(Slots[index].Base), Img(Slots[index].Type));
            UndoPicture.Of(entry).ShowOn(tile, picture);
            tile.Color = picture.Color = UndoPicture.Brightness(Slots[index].Factor);
            // Switching off the node hides the picture along with the tile, since the picture is
            // its child.
            tile.Node.Active = false;
        }
    }

    void PlayFlyAnimation(string[] history, bool isUndo)
    {
        var button = (Position: Rt(RT.dst_undo).Position, Factor: 1f);
        // A new entry starts from the tile that was picked, or from the button if that tile is no
        // longer there.
        var picked = (Position: Engine.Instance.lastSelectedBlock.Alive()?.Node.Position ?? button.Position, Factor: 1f);
        foreach (var (index, entry) in NewestFirst(history))
        {
            // Each copy moves one place. Forward, index 0 goes from the picked tile to slot 0 and
            // index 1 from slot 0 to slot 1; on undo, index 0 goes from slot 0 to the button and
            // index 1 from slot 1 to slot 0.
            var newer = index > 0 ? Place(index - 1) : isUndo ? button : picked;
            var (from, to) = isUndo ? (Place(index), newer) : (newer, Place(index));
            // The newest copy swings out four times as far as the rest, and an undo bends to the
            // opposite side.
            var bend = (index == 0 ? 0.4f : 0.1f) * (isUndo ? 1 : -1);

            var icon = Templates.Instantiate<PrefabFlyUndoPaeEffector>(PrefabFlyUndoPaeEffector.TemplatePath, Node);
            icon.index = index;
            icon.Node.Scaled(newer.Factor).Position = from.Position;
            icon.SetImage(UndoPicture.Of(entry));
            // The handler holds the icon itself, because Land needs the object and not just its
            // index.
            icon.OnUndoAnimationEnd = _ => Land(icon);
            icon.MoveTo(to.Position, FlightSeconds, bend, to.Factor, from.Factor, to.Factor);
            fly_list.Add(icon);
        }

        (Vector3 Position, float Factor) Place(int slot) => (Rt(Slots[slot].Place).Position, Slots[slot].Factor);
    }

    void Land(PrefabFlyUndoPaeEffector icon)
    {
        fly_list.Remove(icon);
        icon.Node.Destroy();
        // If a later refresh has sent another copy for the same slot, the slot stays hidden until
        // the last of them lands.
        if (!fly_list.Exists(other => other.index == icon.index))
            Img(Slots[icon.index].Base).Node.Active = true;
    }
}
