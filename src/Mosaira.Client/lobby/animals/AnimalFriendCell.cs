/*
 * Shows one animal of the popup's list and reports presses and drops back to that popup. Refresh
 * fetches the entry for its row, and SetInfo picks the layer from the entry's id, its ownership
 * and whether the animal stands in a slot. ShowOwned fills the owned card, and SetRibbonIcon
 * handles the ribbon on either card. The cell changes no slot itself: a drop near a stand is
 * passed to MoveUpAnimalFriend.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>An animal friend's card: owned and free to be dragged, at work, not yet owned, or still to come.</summary>
public sealed partial class AnimalFriendCell : ScrollView
{
    /// <summary>
    /// Each ribbon trio has to stay together in the order new, best, event, because SetRibbonIcon
    /// passes on the images from the first one.
    /// </summary>
    public enum IMG
    {
        reward_item, Use, Icon, used, ribbon_new, ribbon_best, ribbon_event, DragBtn, unlock_char, list_lock_box,
        ribbon_new_unlock, ribbon_best_unlock, ribbon_event_unlock, Max,
    }

    public enum BTN { animal_friend, animal_info, unlock, Max }
    public enum TXT { item_cnt, time_make, animal_name, animal_name_unlock, unlock_condition, Max }
    public enum RT { commingSoon, using_focus_on, Max }

    /// <summary>In world units.</summary>
    const float DropReach = 100;

    const float NameY = 42;
    const float RibbonedNameX = 7;
    const float DraggedPixelsPerUnit = 150;

    public DragableObject m_DragImg = null!;

    PopupAnimalFriend.AnimalFriendsInfo _animalInfo = null!;

    /// <summary>
    /// Found through the tree, so the cell must hang below the popup before it is filled.
    /// </summary>
    PopupAnimalFriend m_Parent => Node.FindAbove<PopupAnimalFriend>()!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        SetInfo(m_Parent.animalInfos[indexTotal]);
    }

    public void SetInfo(PopupAnimalFriend.AnimalFriendsInfo info)
    {
        _animalInfo = info;
        // A negative id marks an entry without an animal, which gets only the "coming soon" layer
        // and leaves before any of its other data is read.
        var isPlaceholder = info.id < 0;
        var isAtWork = info.isUnlock && m_Parent.IsInSlot(info.id);
        // Only an owned animal that is not in a slot can be dragged.
        m_DragImg.Node.Active = info.isUnlock && !isAtWork;
        Rt(RT.commingSoon).Active = isPlaceholder;
        Rt(RT.using_focus_on).Active = isAtWork;
        Btn(BTN.animal_friend).Node.Active = info.isUnlock;
        Btn(BTN.unlock).Node.Active = !isPlaceholder && !info.isUnlock;
        if (isPlaceholder)
            return;
        if (info.isUnlock)
            ShowOwned(isAtWork);
        else
        {
            Img(IMG.unlock_char).ShowNative(info.animalSprite);
            Txt(TXT.animal_name_unlock).Value = info.name.Locale();
            Txt(TXT.unlock_condition).Value = info.howToGet.Locale();
        }
        SetRibbonIcon();
    }

    /// <summary>
    /// Works on the entry last given to SetInfo, which has to come first.
    /// </summary>
    public void SetRibbonIcon()
    {
        var (first, name) = _animalInfo.isUnlock ? (IMG.ribbon_new, TXT.animal_name) : (IMG.ribbon_new_unlock, TXT.animal_name_unlock);
        var (ribbon, isAtWork) = (AnimalArt.RibbonOf(_animalInfo.id, _animalInfo.displayNew), m_Parent.IsInSlot(_animalInfo.id));
        AnimalArt.ShowRibbon(m_Img.AsSpan((int)first), isAtWork ? EAnimalFriendRibbonType.NONE : ribbon);
        // A name moves aside only for a ribbon that the animal has, worn or not.
        if (ribbon is >= EAnimalFriendRibbonType.NEW and <= EAnimalFriendRibbonType.EVENT)
            Txt(name).Node.SetAnchoredPosition(isAtWork ? 0 : RibbonedNameX);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Both other buttons open the animal's information; only the one on the locked card asks
        // for the locked view.
        if ((BTN)buttonId != BTN.animal_friend)
            m_Parent.ShowAnimalFriendInfo(_animalInfo.id, locked: (BTN)buttonId == BTN.unlock);
    }

    void ShowOwned(bool isAtWork)
    {
        Img(IMG.Use).Enabled = Img(IMG.used).Enabled = isAtWork;
        Img(IMG.Icon).Enabled = Btn(BTN.animal_friend).Interactable = !isAtWork;
        Img(IMG.Use).ShowNative(_animalInfo.animalUseSprite);
        Img(IMG.Icon).ShowNative(_animalInfo.animalSprite);
        Img(IMG.DragBtn).Sprite = AnimalArt.Portrait(_animalInfo.id, DraggedPixelsPerUnit);
        m_DragImg.onDragEndCallback = OnDropped;

        var name = Txt(TXT.animal_name);
        // The leading spaces make room for the gear, which is then set at the text's left edge.
        // The text must therefore be in place before its width is read: a width of 80 puts the
        // gear at x -40.
        name.Value = isAtWork ? "    " + WorkKey().Locale() : _animalInfo.name.Locale();
        Img(IMG.used).Node.At(-0.5f * name.GetBestFitWidth(), NameY);
        Txt(TXT.item_cnt).Value = $"x{_animalInfo.rwdItem.reward_count}";
        Img(IMG.reward_item).ShowFitted(_animalInfo.rwdItem.GetSprite2(), keepWidth: true);
        Txt(TXT.time_make).Value = AnimalArt.HoursAndMinutes(AnimalArt.MinutesToMake(_animalInfo.id));
    }

    /// <summary>
    /// Call it only for an animal in a slot, since Last throws when none matches. If several match,
    /// the last one decides.
    /// </summary>
    string WorkKey() => m_Parent.slotInfos!.Last(slot => slot.animalId == _animalInfo.id).state switch
    {
        PopupAnimalFriend.AnimalSlotInfo.State.Destroyed => "ALERT_ANIMAL_PRODUCE_FAIL_TITLE",
        PopupAnimalFriend.AnimalSlotInfo.State.Complete => "ALERT_ANIMAL_PRODUCE_DONE_TITLE",
        _ => "ALERT_ANIMAL_PRODUCE_CANCEL_TITLE",
    };

    void OnDropped(Vector3 position)
    {
        // The position in this array is the number of the stand passed on: 0 is left, 1 is right.
        Button[] stands = [m_Parent.GetBtnAniamlLeft(), m_Parent.GetBtnAniamlRight()];
        // Depth is ignored. A drop 60 across and 70 up from a stand is about 92 away and counts,
        // while 80 and 80 make 113 and do nothing. If both stands are in reach, the left one wins.
        if (Array.FindIndex(stands,
            stand => ((stand.Node.Position - position) with { Z = 0 }).Length() < DropReach) is >= 0 and var reached)
            m_Parent.MoveUpAnimalFriend(reached, indexInTotalViews);
    }
}
