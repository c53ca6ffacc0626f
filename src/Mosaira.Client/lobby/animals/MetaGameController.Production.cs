/*
 * Carries a product from the start of its making to its collection, cancellation or loss, using
 * the slot list and popup kept by the controller's other half. Each step sends a slot request, and
 * the replies end in OnGetSlotInfoCallback, which redraws the stands. Collecting goes through
 * ExtractProduct, which stores the slot and animal in fields because
 * OnServerCallback_ReceiveAnimalReward receives only a success flag. Slot numbers count from 1
 * here, and AnimalSlot turns them into list indexes.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;

namespace Mosaira.Client.Lobby;

// Starting, cancelling, collecting and losing an animal friend's product.
public sealed partial class MetaGameController
{
    public void OnMakeItem_PopupAnimalFriends(int slotIdx, int animalId)
    {
        LoadingShort.Show(false);
        Server.Instance.animalFriend_slot_equip(OnGetSlotInfoCallback, slotIdx, animalId);
    }

    public void OnCancelItem_PopupAnimalFriends(int slotIdx) => ShowPopupManufactureCancel(slotIdx);

    /// <summary>
    /// The slot must hold an animal, since its product and end time are looked up through it.
    /// Besides a running production, this also asks about a finished one whose hearts do not fit.
    /// </summary>
    public void ShowPopupManufactureCancel(int slotIdx)
    {
        var slot = AnimalSlot(slotIdx);
        var popup = PopupManager.Instance.ShowPopup<PopupManufactureCancel>(PopupManager.ID.ManufactureCancel);
        popup.SetInfo(new RewardData(slot.Animal.item_ids), slot.EndTime, slotIdx);
        popup.OnYes = OnYes_PopupManufactureCancel;
        popup.OnNo = popup.OnExit = OnNo_PopupManufactureCancel;
        SoundManager.PlaySoundOneshot_AnimalFriend(slot.Animal, EAnimalFriendSoundType._default_);
    }

    public void OnYes_PopupManufactureCancel(int slotIdx)
    {
        HidePopupManufactureCancel();
        LoadingShort.Show(false);
        Server.Instance.animalFriend_slot_empty(isSuccess =>
        {
            // The slots are refreshed before the remembered drop is applied. Applying it sends a
            // new request and shows the loading sign, which this callback would hide again if it
            // ran second.
            OnGetSlotInfoCallback(isSuccess);
            if (isSuccess)
                _popupAnimalFriends.Alive()?.ApplyPrvDragAction();
            else
                _popupAnimalFriends.Alive()?.RevertPrvDragAction();
        }, slotIdx);
    }

    /// <summary>
    /// Also the exit handler. Forgetting the drop keeps it from being carried out by a later
    /// cancellation.
    /// </summary>
    public void OnNo_PopupManufactureCancel()
    {
        _popupAnimalFriends.Alive()?.RevertPrvDragAction();
        HidePopupManufactureCancel();
    }

    public void HidePopupManufactureCancel()
    {
        SoundManager.StopLoopSound();
        PopupManager.Instance.ClosePopup(PopupManager.ID.ManufactureCancel);
    }

    public void OnReceiveItem_PopupAnimalFriends(int slotIdx)
    {
        var product = new RewardData(AnimalSlot(slotIdx).Animal.item_ids);
        // Hearts are collected only while the player is below HeartMax. If that were 5, a player
        // with 4 collects and one with 5 is asked to discard the product instead.
        if (product.Kind != ERewardType.HEART || Model.Instance.user_attr.GetHeart() < HeartManager.HeartMax)
        {
            ExtractProduct(slotIdx, isSpoiled: false);
            return;
        }
        IndicatorUI.Instance.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_FULL_HEART);
        ShowPopupManufactureCancel(slotIdx);
    }

    public void OnDestroyItem_PopupAnimalFriends(int slotIdx) => ExtractProduct(slotIdx, isSpoiled: true);

    public void OnServerCallback_ReceiveAnimalReward(bool isSuccess)
    {
        LoadingShort.Hide();
        // After a failure only the loading sign goes away; the stands stay as drawn.
        if (!isSuccess || !Statics.Instance.animal_friends.TryGetValue(_rewaredAnimalId, out var animal))
            return;
        var product = new RewardData(animal.item_ids);
        // What happened is read from Model, not from the isSpoiled flag that was sent, so a
        // product requested as finished can still end in the fail popup.
        if (Model.Instance.reward_destroyed)
        {
            // The slots are not redrawn on this path, because OnGetSlotInfoCallback would close
            // the popup just opened.
            ShowPopupManufactureFail(product, destroyedSlotIdx);
            SoundManager.PlaySoundOneshot_AnimalFriend(animal, EAnimalFriendSoundType._sad_);
            return;
        }
        ShowPopupManufactureComplete(product);
        SoundManager.PlaySoundOneshot_AnimalFriend(animal, EAnimalFriendSoundType._happy_);
        OnGetSlotInfoCallback(false);
    }

    public void ShowPopupManufactureComplete(RewardData product)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        var popup = PopupManager.Instance.ShowPopup<PopupManufactureComplete>(PopupManager.ID.ManufactureComplete);
        popup.OnConfirm = popup.OnExit = HidePopupManufactureComplete;
        popup.SetInfo(product);
    }

    public void HidePopupManufactureComplete() => PopupManager.Instance.ClosePopup(PopupManager.ID.ManufactureComplete);

    public void ShowPopupManufactureFail(RewardData product, int slot)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupManufactureFail>(PopupManager.ID.ManufactureFail);
        popup.SetInfo(product, slot);
        (popup.OnConfirm, popup.OnExit) = (HidePopupManufactureFail, OnClose_PopupManufactureFail);
    }

    /// <summary>
    /// Closes the popup through the callback, which also redraws the stands.
    /// </summary>
    public void HidePopupManufactureFail() => OnGetSlotInfoCallback(false);

    /// <summary>
    /// The popup stays open until the reply, when the callback closes it.
    /// </summary>
    public void OnClose_PopupManufactureFail(int slotIdx) => Server.Instance.animalFriend_slot_empty(OnGetSlotInfoCallback, slotIdx);

    /// <summary>
    /// Needs a list that has been built and a number within it: slot 1 is index 0.
    /// </summary>
    PopupAnimalFriend.AnimalSlotInfo AnimalSlot(int number) => _animalFriendSlotList![number - 1];

    void ExtractProduct(int number, bool isSpoiled)
    {
        var slot = AnimalSlot(number);
        (destroyedSlotIdx, _rewaredAnimalId) = (number, slot.animalId);
        LoadingShort.Show(false);
        Server.Instance.animalFriend_slot_extract(OnServerCallback_ReceiveAnimalReward, number, slot.animalId, isSpoiled,
            GameEvent.IsAnimalFriend_DecreaseEventTime(slot.makeTime, slot.animalId));
    }
}
