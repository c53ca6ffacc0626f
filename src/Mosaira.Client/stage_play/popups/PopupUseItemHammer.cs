/*
 * Offers the player a way on when the board has no match left, and reports the answer through the
 * handler fields. SetInfo must come first, because it stores the mode that Refresh reads to choose
 * the picture, the texts and the buttons. Refresh also settles whether the main button means use
 * or buy, and OnButtonEvent goes by that when the button is pressed. The popup itself neither
 * spends nor buys anything; that is left to the handlers.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

/// <summary>No pair is left: offers a tornado or a hammer, and on a special stage an undo. Leaving it fails the stage.</summary>
public sealed partial class PopupUseItemHammer : UIPopup
{
    public enum Mode { Shuffle, Shuffle_SpecialStage, Hammer }
    public enum IMG { missionIcon, Shuffle, Hammer, icon_count_badge, icon_count_buy, undo_disable, undo_enable, label_1dayFree, Max }
    public enum BTN { exit, stop, use, undo, Max }
    public enum TXT { remainMissionCnt, stop, use, undo_reason, undo, label_1dayFree, mension, item_cnt, title, Max }
    public enum RT { pink_box, remain_mission, item_frame, undo_tagbox, onefree_pos, Max }

    public Event_ButtonClick? OnExit, OnStop, OnUse, OnBuy, OnUndo;

    Node m_Container = null!;
    /// <summary>
    /// Written by Refresh and read by OnButtonEvent, so a press follows the counts of the last
    /// Refresh.
    /// </summary>
    bool _isBuyMode;

    public Mode mode { get; private set; }

    public void SetInfo(Mode inMode, bool bShowAni)
    {
        mode = inMode;
        Txt(TXT.label_1dayFree).Value = "INGAME_NO_MORE_MATCH_FREE_DESC".Locale();
        Txt(TXT.title).Value = "INGAME_INFINITE_NO_MORE_MATCH_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.undo).Value = "BT_UNDO".Locale();
        Txt(TXT.use).Value = "BT_USE_TORNADO".Locale();
        Txt(TXT.stop).Value = "BT_EXIT_STAGE".Locale();
        // A press can stop the slide half way, so the panel goes back to the origin before it may
        // slide again.
        m_Container.LocalPosition = Vector3.Zero;
        if (bShowAni)
            m_Container.SlideUp(0.4f);
    }

    /// <param name="undoList">The undo history, oldest first.</param>
    public void Refresh(int itemCnt, int freeCnt, string[]? undoList, int remainMissionCnt)
    {
        var special = mode == Mode.Shuffle_SpecialStage;
        // A free use takes precedence over the stock but does not exist on a special stage. With
        // itemCnt 0 and freeCnt 1, Shuffle offers a free use, while Shuffle_SpecialStage offers a
        // purchase.
        var isFree = !special && freeCnt > 0;
        _isBuyMode = !isFree && itemCnt <= 0;

        Img(IMG.Hammer).Enabled = mode == Mode.Hammer;
        Img(IMG.Shuffle).Enabled = mode != Mode.Hammer;
        Btn(BTN.exit).Node.Active = Btn(BTN.undo).Node.Active = special;
        Btn(BTN.stop).Node.Active = !special;
        Rt(RT.item_frame).Active = true;
        Rt(RT.remain_mission).Active = false;
        Txt(TXT.mension).Value = (mode switch
        {
            Mode.Hammer => "INGAME_NO_MORE_MATCH_CONTENT",
            Mode.Shuffle => "INGAME_NO_MORE_MATCH_SHUFFLE_CONTENT",
            _ => "INGAME_INFINITE_NO_MORE_MATCH_CONTENT",
        }).Locale();
        var (useKey, buyKey) = special ? ("BT_USE_TORNADO", "BT_BUY_TORNADO") : ("BT_USE_ITEM", "BT_BUY_ITEM");
        Txt(TXT.use).Value = (_isBuyMode ? buyKey : useKey).Locale();

        Img(IMG.label_1dayFree).Node.Active = isFree;
        Img(IMG.icon_count_badge).Enabled = !isFree;
        Img(IMG.icon_count_buy).Enabled = _isBuyMode;
        // A free use passes 0, which hides the number, since ShowCount enables the text above 0.
        ShowCount(isFree ? 0 : itemCnt);
        if (special)
            ShowUndoState(undoList?.LastOrDefault());
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // An id other than the first three falls to the last arm, where the buy mode picks the
        // handler.
        var answer = (BTN)buttonId switch
        {
            BTN.exit => OnExit,
            BTN.stop => OnStop,
            BTN.undo => OnUndo,
            _ => _isBuyMode ? OnBuy : OnUse,
        };
        // Without a handler the press has no effect here, and the panel's motion goes on.
        if (answer is null)
            return;
        m_Container.StopTweens();
        answer();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void ShowCount(int count)
    {
        var text = Txt(TXT.item_cnt);
        // Longer numbers get a smaller font and sit a little higher to stay within the badge: 7 is
        // drawn at size 18, 42 at 15 and 120 at 12.
        var (size, y) = count switch { < 10 => (18, 62.5f), < 100 => (15, 63.5f), _ => (12, 64.5f) };
        (text.Value, text.Enabled, text.FontSize) = (count.ToString(), count > 0, size);
        text.Node.AnchoredPosition = new(28, y);
    }

    /// <summary>An entry marked with # is a move that cannot be taken back.</summary>
    void ShowUndoState(string? lastMove)
    {
        // The result is the reason why undo is barred, or null if it is allowed. The null arm has
        // to stay first, as the others call methods on lastMove. For example, "coin#" gives the
        // coin text, another entry with # gives the item text, and an entry without # allows undo.
        var obstacle = lastMove switch
        {
            null => "INGAME_INDICATOR_INFINITE_UNDO_EMPTY_STACK",
            _ when !lastMove.Contains('#') => null,
            _ when lastMove.Replace("#", "") == "coin" => "INGAME_INFINITE_NO_MORE_MATCH_UNDO_COIN_TILE",
            _ => "INGAME_INDICATOR_INFINITE_UNDO_ITEM_USED",
        };
        Btn(BTN.undo).Interactable = Img(IMG.undo_enable).Enabled = obstacle is null;
        Rt(RT.undo_tagbox).Active = Img(IMG.undo_disable).Enabled = obstacle is not null;
        Rt(RT.undo_tagbox).Size = new(lastMove is null ? 160 : 220, 33.5f);
        Txt(TXT.undo_reason).Value = obstacle?.Locale();
    }
}
