/*
 * Shows the player's animals and two stands, and turns presses and drops into events for its
 * owner. The owner calls SetInfo, assigns the events, then calls RefreshSlotInfo whenever the
 * slots change. A drop on an empty stand raises OnMakeItem at once; on a working stand it is
 * remembered while OnManufactureCancel asks, until ApplyPrvDragAction or RevertPrvDragAction
 * settles it. Stands count from 0 inside this class and from 1 in the events.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>The list of animal friends above two stands. An animal is dragged onto a stand to start its work.</summary>
public sealed partial class PopupAnimalFriend : UIPopup
{
    /// <summary>
    /// animalLeft and animalRight must stay 0 and 1, because their values double as indexes into
    /// slotInfos. Max marks the end of the valid ids.
    /// </summary>
    public enum BTN { animalLeft, animalRight, exit, Max }

    public enum TXT
    {
        R_complate, L_complate, title, unlock_price, delay_time_left, delay_time_right, produce_info_left, produce_info_right,
        explain_left, explain_right, Max,
    }

    public enum IMG
    {
        stand_lighting_left, stand_lighting_right, L_btnRect, R_btnRect, icon_ruby, R_Time, L_Time, scroll_cover_left,
        scroll_cover_right, Max,
    }

    /// <summary>
    /// Cannot be 0, which is a valid stand and a valid row.
    /// </summary>
    const int None = -1;

    public ScrollViewController sc = null!;
    public Node m_Container = null!, m_LockIcon = null!, m_Cam = null!;
    public Image m_vignette = null!;
    public Event_ButtonClick? OnExit;
    public Event_ButtonClickWithInt2? OnMakeItem;
    public Event_ButtonClickWithInt? OnCollectReward, OnDestroyItem, OnSlotOpen, OnManufactureCancel;
    public Event_ButtonClickWithIB? OnShowAnimalFriendInfo;

    int _price;

    // The stand and the list row of an animal that was dropped on a busy stand, while the player is asked to clear it.
    int _prvDragAction = None, _animalFriendIdx = None;

    public AnimalFriendsInfo[] animalInfos { get; private set; } = [];
    public AnimalSlotInfo[]? slotInfos { get; private set; }

    public void SetInfo(AnimalFriendsInfo[] list, int unlockCost)
    {
        m_vignette.Enabled = IsOverAnotherPopup;
        (OnManufactureCancel, OnShowAnimalFriendInfo) = (NULL_Event_ButtonClickWithI, NULL_Event_ButtonClickWithIB);
        animalInfos = list;
        sc.Init(list.Length, 5);
        Txt(TXT.L_complate).Value = Txt(TXT.R_complate).Value = "BT_DONE".Locale();
        _price = unlockCost;
        Txt(TXT.unlock_price).Value = _price.ToString();
        m_Container.SlideUp();
        // Blanks the stands, which stay so until RefreshSlotInfo gets a list.
        InitData();
    }

    public void RefreshSlotInfo(AnimalSlotInfo[]? inSlotInfos)
    {
        if (inSlotInfos is null)
            return;
        InitData();
        slotInfos = inSlotInfos;
        // Ends the old countdowns before ShowStand starts new ones; otherwise each refresh would
        // add another routine per stand.
        StopRoutines(nameof(Co_Counting));
        foreach (var (stand, slot) in _stands.Zip(inSlotInfos))
            ShowStand(stand, slot);
        sc.Refresh();
        ShowScrollShades();
    }

    public void RefreshAnimalInfo(AnimalFriendsInfo[] list)
    {
        animalInfos = list;
        sc.Refresh();
    }

    public bool IsInSlot(int animalId) => slotInfos?.Any(slot => slot.animalId == animalId) == true;

    public void ShowAnimalFriendInfo(int id, bool locked)
    {
        OnShowAnimalFriendInfo?.Invoke(id, locked);
        ShowScrollShades();
    }

    /// <summary>The animal of a list row was dropped on a stand, counted from 0.</summary>
    public void MoveUpAnimalFriend(int slotIdx, int animalFriendIdx)
    {
        if (slotInfos?.ElementAtOrDefault(slotIdx) is not { } slot)
            return;
        // A new drop replaces an earlier one that was still waiting for an answer.
        RevertPrvDragAction();
        if (slot.state == AnimalSlotInfo.State.Empty)
        {
            OnMakeItem?.Invoke(slotIdx + 1, animalInfos[animalFriendIdx].id);
            ShowScrollShades();
            return;
        }
        if (slot.state == AnimalSlotInfo.State.Make)
        {
            (_prvDragAction, _animalFriendIdx) = (slotIdx, animalFriendIdx);
            // If row 3 is dropped on working stand 1, (1, 3) is kept and slot 2 is asked about.
            // After a yes, ApplyPrvDragAction raises OnMakeItem with slot 2 and the id of row 3.
            OnManufactureCancel?.Invoke(slotIdx + 1);
            return;
        }
        // Any other stand takes the drop as a press on it, click included.
        OnButtonEvent(slotIdx);
    }

    /// <summary>
    /// Does nothing without a remembered drop, as when the cancellation began with a press on the
    /// stand. The memory is cleared last, because the event still reads it.
    /// </summary>
    public void ApplyPrvDragAction()
    {
        if (_prvDragAction != None)
            OnMakeItem?.Invoke(_prvDragAction + 1, animalInfos[_animalFriendIdx].id);
        RevertPrvDragAction();
    }

    public void RevertPrvDragAction() => _prvDragAction = _animalFriendIdx = None;

    public Button GetBtnAniamlLeft() => Btn(BTN.animalLeft);

    public Button GetBtnAniamlRight() => Btn(BTN.animalRight);

    public void OpenSlot() => Txt(TXT.explain_right).Enabled = true;

    /// <summary>
    /// The left cover goes off at progress 0 and the right one at 1; halfway, both are on.
    /// </summary>
    public void OnScrollEventForCover(Vector2 scrollProgress) =>
        (Img(IMG.scroll_cover_left).Enabled, Img(IMG.scroll_cover_right).Enabled) = (scrollProgress.X > 0, scrollProgress.X < 1);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId != BTN.exit)
        {
            TouchStand(buttonId);
            return;
        }
        m_Container.StopTweens();
        // Stops the countdowns before the owner hears of the exit, so none redraws a popup that is
        // closing.
        StopAllRoutines();
        OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    protected override void Update()
    {
        var scale = PopupManager.Instance.m_PopupCanvasT.LocalScale;
        // Cancels the popup canvas's scale for the animals: at 0.5 the group gets 2, which
        // multiplies to 1. A zero scale would mean dividing by zero, so the group then keeps a
        // scale of one.
        m_Cam.LocalScale = scale.X == 0 || scale.Y == 0 ? Vector3.One : new(1 / scale.X, 1 / scale.Y, 1);
    }

    /// <summary>
    /// An empty stand, or one without slot data, ignores the press.
    /// </summary>
    void TouchStand(int slotIdx) => (slotInfos?.ElementAtOrDefault(slotIdx)?.state switch
    {
        AnimalSlotInfo.State.Locked => OnSlotOpen,
        AnimalSlotInfo.State.Make => OnManufactureCancel,
        AnimalSlotInfo.State.Complete => OnCollectReward,
        AnimalSlotInfo.State.Destroyed => OnDestroyItem,
        _ => null,
    })?.Invoke(slotIdx + 1);

    /// <summary>
    /// Turns both covers on whatever the position; the next scroll event sets them by progress.
    /// </summary>
    void ShowScrollShades() => Img(IMG.scroll_cover_left).Enabled = Img(IMG.scroll_cover_right).Enabled = true;
}
