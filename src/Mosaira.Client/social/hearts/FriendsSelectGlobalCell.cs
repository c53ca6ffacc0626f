/*
 * Fills a row with up to three friends from PopupSocialActionGlobal and passes presses back to it.
 * Refresh fetches each column's friend, draws name, picture and mark, and lets SetButtonImage dim
 * those who must wait and note them in _waitingColumns. One coroutine counts down for these
 * columns and has the popup redraw once somebody is ready. The row keeps no record of whom the
 * player has picked, so ShowPick asks the popup each time.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Social;

/// <summary>Three friends of the social action popup, each to be picked or showing the time until they can be.</summary>
public sealed partial class FriendsSelectGlobalCell : ScrollView
{
    /// <summary>
    /// Five slots to a column, in the same order: photo_2 is 5, so In turns photo_1 for column 2
    /// into 0 + 2 * 5 = 10, which is photo_3.
    /// </summary>
    public enum IMG
    {
        photo_1, disableFrame_1, picFrame_1, SelectMark_1, timerIcon_1,
        photo_2, disableFrame_2, picFrame_2, SelectMark_2, timerIcon_2,
        photo_3, disableFrame_3, picFrame_3, SelectMark_3, timerIcon_3, Max,
    }

    public enum BTN { Select_1, Select_2, Select_3, Max }
    public enum TXT { userName_1, leftTime_1, userName_2, leftTime_2, userName_3, leftTime_3, Max }

    public const int Columns = 3;

    static readonly Color ReadyName = new(0.996f, 0.98f, 0.894f);
    static readonly Color WaitingName = new(0.063f, 0.459f, 0.467f);

    readonly PopupFriend.UserInfo?[] _data = new PopupFriend.UserInfo?[Columns];
    readonly List<int> _waitingColumns = [];
    PopupSocialActionGlobal m_Parent = null!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        m_Parent = controller.Node.FindAbove<PopupSocialActionGlobal>()!;
        ClearProfile();
        // Must be emptied before the loop, where SetButtonImage adds to it; a column left over
        // would keep the count-down going for a friend no longer waiting or shown.
        _waitingColumns.Clear();
        for (var column = 0; column < Columns; column++)
        {
            // Row 2 starts at friend 3 * 2 = 6. Where RowAt gives null, the button is hidden and
            // the rest of the column skipped.
            var row = _data[column] = m_Parent.RowAt(Columns * indexTotal + column);
            m_Btn[column].Show(row?.platformId.Length > 0);
            if (row is null)
                continue;
            Txt(In(column, TXT.userName_1)).Value = row.name;
            Img(In(column, IMG.photo_1)).Photo().Show(row.url);
            ShowPick(column, row);
            SetButtonImage(column + 1, PopupSocialActionGlobal.WaitFor(row, m_Parent.m_Mode) is null);
        }
        StopRoutines(nameof(Co_RefreshRemainTime));
        if (_waitingColumns.Count > 0)
            StartRoutine(Co_RefreshRemainTime());
    }

    /// <param name="index">The column, counted from 1.</param>
    public void SetButtonImage(int index, bool bAvailable)
    {
        var column = index - 1;
        m_Btn[column].Enabled = bAvailable;
        m_Btn[column].Node.Get<Image>().Color = Color.White.WithAlpha(bAvailable ? 1 : 0.5f);
        var name = Txt(In(column, TXT.userName_1));
        name.Node.AnchoredPosition = new(72, bAvailable ? 2 : 15);
        (name.Color, name.Outline) = bAvailable ? (ReadyName, Theme.OutlineShare) : (WaitingName, 0);
        Img(In(column, IMG.timerIcon_1)).Show(!bAvailable);
        Img(In(column, IMG.picFrame_1)).Show(bAvailable);
        Img(In(column, IMG.disableFrame_1)).Show(!bAvailable);
        if (!bAvailable)
            _waitingColumns.Add(column);
    }

    public void ClearProfile()
    {
        for (var column = 0; column < Columns; column++)
            Img(In(column, IMG.photo_1)).Photo().Clear();
    }

    public override void Dispose() => ClearProfile();

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Button ids equal column numbers, as Select_1 is 0.
        if (_data[buttonId] is not { } row)
            return;
        // The popup takes note first, as ShowPick reads the choice back from it.
        m_Parent.OnSelecteFriend(row);
        ShowPick(buttonId, row);
    }

    /// <summary>A column's own copy of a slot of the first column.</summary>
    static IMG In(int column, IMG first) => first + column * (int)IMG.photo_2;

    static TXT In(int column, TXT first) => first + column * (int)TXT.userName_2;

    void ShowPick(int column, PopupFriend.UserInfo row)
    {
        var isPicked = m_Parent.IsSelectedUser(row.platformId);
        Img(In(column, IMG.SelectMark_1)).Show(isPicked);
        Img(In(column, IMG.picFrame_1)).Show(!isPicked);
    }

    IEnumerator Co_RefreshRemainTime()
    {
        // Goes through all waiting columns before it stops, so each shows its time, and lets a
        // finished one show zero for a second ahead of the redraw. The entries of _data are not
        // null here, since Refresh notes only columns that have a friend.
        for (var isSomeoneReady = false; !isSomeoneReady;)
        {
            foreach (var column in _waitingColumns)
            {
                var left = PopupSocialActionGlobal.WaitFor(_data[column]!, m_Parent.m_Mode);
                Txt(In(column, TXT.leftTime_1)).Value = CoolDownText.DaysOrClock(left ?? TimeSpan.Zero);
                isSomeoneReady |= left is null;
            }
            yield return Wait.Seconds(1);
        }
        m_Parent.Refresh();
    }
}
