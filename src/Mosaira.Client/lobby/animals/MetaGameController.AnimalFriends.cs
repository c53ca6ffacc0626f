/*
 * Runs the animal friends popup for the lobby controller: opens it, answers its events, and
 * handles buying a slot or another animal. ShowPopupAnimalFriends requests the slots and meanwhile
 * draws the cached _animalFriendSlotList. Slot replies arrive in OnGetSlotInfoCallback, which
 * rebuilds that list from Model through ReadSlot and hands it to the popup. _popupAnimalFriends is
 * null once the popup is hidden, so callbacks test it before drawing. The smaller popups for slot,
 * information and purchase report back through delegates set when they open.
 */
using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using SlotState = Mosaira.Client.Lobby.PopupAnimalFriend.AnimalSlotInfo.State;

namespace Mosaira.Client.Lobby;

// The list of animal friends, their slots, and the ways to get more of either. Slot numbers count from 1.
public sealed partial class MetaGameController
{
    /// <summary>
    /// The slot number sent when a slot is bought. It belongs to the right stand, the one that has
    /// a locked look.
    /// </summary>
    const int PaidSlot = 2;

    /// <summary>
    /// Looked up at each use, so the price on the stand, the price in the slot popup and the
    /// balance check come from one system value.
    /// </summary>
    static int SlotPrice => Statics.SystemInt(CSystemID.ANIMAL_FRIENDS_SLOT_2);

    public void OnClickAnimalFriends_UI() => ShowPopupAnimalFriends(false);

    /// <param name="doWorldMapAnimation">The player comes from a stage, whose result the map still has to show.</param>
    public void ShowPopupAnimalFriends(bool doWorldMapAnimation)
    {
        // Kept until HidePopupAnimalFriends, which decides by it whether to play the stage result.
        _doWorldMapAnimation = doWorldMapAnimation;
        WorldMapController.Instance.Snap(false);
        LoadingShort.Show(true);
        Server.Instance.animalFriend_slots(OnGetSlotInfoCallback);

        var popup = _popupAnimalFriends = PopupManager.Instance.ShowPopup<PopupAnimalFriend>(PopupManager.ID.AnimalFriend);
        // SetInfo must run before the events are assigned, because it resets OnManufactureCancel
        // and OnShowAnimalFriendInfo and would wipe the handlers set below.
        popup.SetInfo(GetAnimalFriendList_AnimalFriend(), SlotPrice);
        // Draws the slots known so far until the reply brings newer ones. The list can still be
        // null here, which RefreshSlotInfo ignores.
        popup.RefreshSlotInfo(_animalFriendSlotList);
        popup.OnExit = OnClose_PopupAnimalFriends;
        popup.OnSlotOpen = OnOpenSlot_PopupAnimalFirend;
        popup.OnCollectReward = OnReceiveItem_PopupAnimalFriends;
        popup.OnDestroyItem = OnDestroyItem_PopupAnimalFriends;
        popup.OnManufactureCancel = OnCancelItem_PopupAnimalFriends;
        popup.OnMakeItem = OnMakeItem_PopupAnimalFriends;
        popup.OnShowAnimalFriendInfo = ShowPopup_AnimalFriendInfo;
    }

    public void OnClose_PopupAnimalFriends()
    {
        ServerLog.SendToServer();
        MetaGameUI.Instance.SetOffAnimalFriend();
        HidePopupAnimalFriends();
    }

    /// <summary>
    /// The profile and invite routes call this directly, which skips the log and the
    /// SetOffAnimalFriend call of OnClose_PopupAnimalFriends but still plays a pending stage
    /// result.
    /// </summary>
    public void HidePopupAnimalFriends()
    {
        // Cleared first, so a slot reply that comes in later stops at the IsAlive test in
        // OnGetSlotInfoCallback.
        _popupAnimalFriends = null;
        CloseOverMap(PopupManager.ID.AnimalFriend);
        MetaGameUI.Instance.CheckNewAnimalFriend(IsNewAnimalFriends());
        if (!_doWorldMapAnimation)
            return;
        GameMain.Instance.PlayStageResultToWorldMapAnimation(selectedStage, null);
        // Reset only after the animation call, which needs the stage number.
        selectedStage = GameMain.NoStage;
    }

    /// <summary>
    /// Rows that pass the version check, in display order, then one blank entry, so the result is
    /// never empty. An animal counts as owned when its item count is above 0; a missing item record
    /// counts as not owned.
    /// </summary>
    public PopupAnimalFriend.AnimalFriendsInfo[] GetAnimalFriendList_AnimalFriend() =>
    [
        .. Statics.Instance.animal_friends.Values.Where(row => row.CheckVersion())
            .Select(row => new PopupAnimalFriend.AnimalFriendsInfo(row, Statics.Instance.item.GetValueOrDefault(row.animal_friends_item_id),
                Model.Instance.item_set.GetValueOrDefault(row.animal_friends_item_id.ToString())?.count.IntValue() > 0))
            .OrderBy(entry => entry.displayOrder),
        new(),
    ];

    /// <summary>
    /// Makes one entry per slot number: a count of 3 puts slots 1 to 3 at indexes 0 to 2. The
    /// entries are new objects, so an open popup has to be given the new list, or its countdowns
    /// would go on changing the old ones.
    /// </summary>
    public void GenerateAnimalFiendsSlotList() =>
        _animalFriendSlotList = [.. Enumerable.Range(1, Statics.SystemInt(CSystemID.ANIMAL_FRIENDS_SLOT_CNT)).Select(ReadSlot)];

    /// <summary>
    /// Reads the cached states, which the popup's countdowns also move on. A list not yet built
    /// counts as nothing new.
    /// </summary>
    public bool IsNewAnimalFriends() => _animalFriendSlotList?.Any(slot => slot.state is SlotState.Complete or SlotState.Destroyed) == true;

    /// <summary>
    /// Does the same work whatever isSuccess says: it rereads Model and redraws. Other methods
    /// therefore call it with false simply to refresh. It also closes the ManufactureFail popup, so
    /// it must not run while that one should stay open.
    /// </summary>
    public void OnGetSlotInfoCallback(bool isSuccess)
    {
        LoadingShort.Hide();
        PopupManager.Instance.ClosePopup(PopupManager.ID.ManufactureFail);
        if (!_popupAnimalFriends.IsAlive())
            return;
        GenerateAnimalFiendsSlotList();
        _popupAnimalFriends.RefreshSlotInfo(_animalFriendSlotList);
    }

    public void OnOpenSlot_PopupAnimalFirend(int slotIdx)
    {
        ShowPopupOpenSlot(slotIdx);
        MetaGameUI.Instance.SetTopHud(MetaGameUI.E_HUD_TYPE.showall, true, false);
        MetaGameUI.Instance.hud_state = MetaGameUI.E_HUD_STATE.all;
    }

    public void ShowPopupOpenSlot(int slotIdx)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupSlotOpen>(PopupManager.ID.SlotOpen);
        popup.SetInfo(slotIdx, SlotPrice);
        (popup.OnBuy, popup.OnExit) = (OnBuy_OpenSlot, OnClose_PopupOpenSlot);
    }

    /// <summary>
    /// The slot number from the popup is not used; the request names PaidSlot. The slot popup
    /// closes whether or not the player can pay, and the stands change when the reply reaches
    /// OnGetSlotInfoCallback.
    /// </summary>
    public void OnBuy_OpenSlot(int slotIdx)
    {
        var isAffordable = CheckBalance(ERewardType.CASH, SlotPrice);
        HidePopupOpenSlot();
        if (!isAffordable)
            return;
        SoundManager.PlaySoundOneshot(ESoundID.effect_unlock);
        LoadingShort.Show(false);
        Server.Instance.payment_animalfriend_slot(OnGetSlotInfoCallback, PaidSlot);
    }

    public void OnClose_PopupOpenSlot() => HidePopupOpenSlot();

    /// <summary>
    /// Hides the HUD that OnOpenSlot_PopupAnimalFirend brought up. Buying, failing to pay and
    /// dismissing the popup all pass through here.
    /// </summary>
    public void HidePopupOpenSlot()
    {
        MetaGameUI.Instance.SetTopHud(MetaGameUI.E_HUD_TYPE.hideall, true, false);
        MetaGameUI.Instance.hud_state = MetaGameUI.E_HUD_STATE.hideall;
        PopupManager.Instance.ClosePopup(PopupManager.ID.SlotOpen);
    }

    public void ShowPopup_AnimalFriendInfo(int animalFriendId, bool locked)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupAnimalFriendInfo>(PopupManager.ID.AnimalFriendInfo);
        popup.SetInfo(animalFriendId, locked);
        popup.OnExit = popup.OnConfirm = OnClose_AnimalFriendInfo;
        popup.OnConfirmTake = OnConfirmTake_AnimalFriendInfo;
    }

    public void OnClose_AnimalFriendInfo() => HideAnimalFriendInfo();

    public void HideAnimalFriendInfo()
    {
        MetaGameUI.Instance.CheckNewAnimalFriend(IsNewAnimalFriends());
        CloseOverMap(PopupManager.ID.AnimalFriendInfo);
    }

    /// <summary>
    /// takeType holds the number of an EAnimalFriendTakeType, 1 to 3; another number does nothing.
    /// Treasure and invite leave the animal friends popup, while cash keeps it open beneath the
    /// purchase popup.
    /// </summary>
    public void OnConfirmTake_AnimalFriendInfo(int animalID, int takeType)
    {
        switch ((EAnimalFriendTakeType)takeType)
        {
            case EAnimalFriendTakeType.TREASURE:
                OnCheckTreasure_popupAnimalFriendInfo();
                break;
            case EAnimalFriendTakeType.INVITE:
                OnInviteFriend_popupAnimalFriendInfo();
                break;
            case EAnimalFriendTakeType.CASH:
                HideAnimalFriendInfo();
                ShowPopup_AnimalFriendBuy(animalID, false, false);
                break;
        }
    }

    public void OnCheckTreasure_popupAnimalFriendInfo()
    {
        HideAnimalFriendInfo();
        HidePopupAnimalFriends();
        ShowPopupUserProfile(null);
    }

    public void OnInviteFriend_popupAnimalFriendInfo()
    {
        HideAnimalFriendInfo();
        HidePopupAnimalFriends();
        ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
    }

    public void ShowPopup_AnimalFriendBuy(int animalID, bool isBuyResult, bool isBuySuccess)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupAnimalFriendBuy>(PopupManager.ID.AnimalFriendBuy);
        (popup.OnExit, popup.OnBuy) = (HidePopup_AnimalFriendBuy, OnBuy_AnimalFriendBuy);
        popup.SetInfo(animalID, isBuyResult, isBuySuccess);
    }

    /// <summary>
    /// A package with a cash price is checked against cash alone, and its coin price counts only
    /// when cash is 0 or less. With cash 30 and coin 500, the player needs 30 cash.
    /// </summary>
    public void OnBuy_AnimalFriendBuy(ServerStatic.AnimalFriends animalFriend, ItemPackage itemPackage)
    {
        if (!(itemPackage.cash > 0 ? CheckBalance(ERewardType.CASH, itemPackage.cash) : CheckBalance(ERewardType.COIN, itemPackage.coin)))
        {
            HidePopup_AnimalFriendBuy();
            return;
        }
        // The reply carries only success or failure, so the animal is remembered here for the
        // result popup.
        _buyAnimalFriendID = animalFriend.id;
        LoadingShort.Show(false);
        Server.Instance.payment_package(OnBuyServerCallBack_AnimalFriendBuy, itemPackage.id, "hud", 1);
    }

    /// <summary>
    /// Closes the question and opens the same popup again as the result. After a success the list
    /// is rebuilt first, so the new animal's row can show as owned.
    /// </summary>
    public void OnBuyServerCallBack_AnimalFriendBuy(bool isSuccess)
    {
        LoadingShort.Hide();
        HidePopup_AnimalFriendBuy();
        if (isSuccess)
            _popupAnimalFriends.Alive()?.RefreshAnimalInfo(GetAnimalFriendList_AnimalFriend());
        ShowPopup_AnimalFriendBuy(_buyAnimalFriendID, true, isSuccess);
    }

    public void HidePopup_AnimalFriendBuy() => PopupManager.Instance.ClosePopup(PopupManager.ID.AnimalFriendBuy);

    /// <summary>False when the player cannot pay; the shortage notice is then open.</summary>
    static bool CheckBalance(ERewardType currency, int price)
    {
        var wallet = Model.Instance.user_attr;
        // An exact balance is enough: 50 cash covers a price of 50. A currency other than CASH is
        // measured against coins.
        if ((currency == ERewardType.CASH ? wallet.cash : wallet.coin).IntValue() >= price)
            return true;
        GameMain.Instance.ShowPopupNoCoin(currency);
        return false;
    }

    /// <summary>
    /// Turns the stored record of one slot into its state at this moment. Without a record the slot
    /// keeps the enum's first state, Locked.
    /// </summary>
    static PopupAnimalFriend.AnimalSlotInfo ReadSlot(int number)
    {
        var record = Model.Instance.slot_info_set.GetValueOrDefault(number.ToString());
        // A record whose animal is unknown or fails the version check is treated as an empty slot.
        // This keeps slot.Animal and the end times from looking up a missing row.
        var isVacant = record is not null
            && Statics.Instance.animal_friends.GetValueOrDefault(record.animal_friends_id.IntValue())?.CheckVersion() != true;
        PopupAnimalFriend.AnimalSlotInfo slot = isVacant ? new() { state = SlotState.Empty } : new(record);
        slot.slotIdx = number - 1;

        var owner = $"{Model.Instance.user_info.id}_{number}";
        var (animalPref, startPref) = ($"ANIMAL_FRIEND_ID_{owner}", $"ANIMAL_FRIEND_MAKE_TIME_{owner}");
        if (slot.state != SlotState.Make)
        {
            // Saved production data is removed once the slot has nothing in work, so the keys do
            // not outlive the production they describe.
            Prefs.DeleteKey(animalPref);
            Prefs.DeleteKey(startPref);
            return slot;
        }
        var now = TimeManager.GetUtcNow();
        // Started at 10:00 with 60 minutes to make and 30 to spoil, a slot is Make before 11:00,
        // Complete from 11:00, and Destroyed from 11:30. The constructor yields only Make; the two
        // later states come from the clock.
        slot.state = now < slot.EndTime ? SlotState.Make : now < slot.SpoilTime ? SlotState.Complete : SlotState.Destroyed;
        Prefs.SetInt(animalPref, slot.animalId);
        Prefs.SetString(startPref, slot.makeTime.ToString(CultureInfo.InvariantCulture));
        return slot;
    }
}
