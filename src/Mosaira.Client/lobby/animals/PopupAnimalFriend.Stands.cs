/*
 * Draws the two stands and runs their countdowns. InitData switches the widgets off, then
 * ShowStand switches on those that fit the slot's state, with Occupy placing the animal.
 * Co_Counting waits for the end of making or the time of spoiling, writes the next state into the
 * shared slot and calls RefreshSlotInfo, which draws both stands anew.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

// What each stand shows in each state of its slot, and the countdowns that move a slot on.
public sealed partial class PopupAnimalFriend
{
    /// <summary>
    /// The order is fixed: left is index 0 and right is index 1, matching the BTN values and the
    /// slot list these are paired with.
    /// </summary>
    readonly Stand[] _stands =
    [
        new(BTN.animalLeft, TXT.L_complate, TXT.delay_time_left, TXT.produce_info_left, TXT.explain_left,
            IMG.stand_lighting_left, IMG.L_btnRect, IMG.L_Time),
        new(BTN.animalRight, TXT.R_complate, TXT.delay_time_right, TXT.produce_info_right, TXT.explain_right,
            IMG.stand_lighting_right, IMG.R_btnRect, IMG.R_Time),
    ];

    public Node m_AnimalPivot_1 = null!, m_AnimalPivot_2 = null!;

    /// <summary>
    /// Leaves the animals alone, so a redraw can go on using them. The scroll covers go off too,
    /// which is why RefreshSlotInfo turns them on again.
    /// </summary>
    void InitData()
    {
        foreach (var widget in m_Txt.Concat<Graphic>(m_Img))
            widget.Enabled = false;
        (Txt(TXT.title).Enabled, Txt(TXT.title).Value) = (true, "ANIMAL_FRIEND_TITLE".Locale().ToUpperInvariant());
        GetBtnAniamlLeft().Node.Active = GetBtnAniamlRight().Node.Active = m_LockIcon.Active = false;
    }

    void ShowStand(Stand stand, AnimalSlotInfo slot)
    {
        // A locked left stand matches no case and stays blank.
        switch (slot.state)
        {
            case AnimalSlotInfo.State.Locked when stand.Button == BTN.animalRight:
                Txt(TXT.unlock_price).Enabled = Img(IMG.R_btnRect).Enabled = Img(IMG.icon_ruby).Enabled = true;
                m_LockIcon.Active = Btn(stand.Button).Node.Active = true;
                break;
            case AnimalSlotInfo.State.Empty:
                stand.Animal?.Node.Destroy();
                Say(stand.Guide, "ANIMAL_FRIEND_GUIDE_DESC".Locale());
                break;
            case AnimalSlotInfo.State.Make:
                Occupy(stand, slot, AnimalArt.Making, stand.Plate, stand.Light);
                Say(stand.Countdown, "");
                StartRoutine(Co_Counting(stand, slot, slot.EndTime, AnimalSlotInfo.State.Complete));
                break;
            case AnimalSlotInfo.State.Complete:
                Occupy(stand, slot, "SUCCESS", stand.ButtonFace, stand.Light);
                Txt(stand.Done).Enabled = true;
                // This countdown also writes its text, but the label stays hidden because only
                // Make enables it.
                StartRoutine(Co_Counting(stand, slot, slot.SpoilTime, AnimalSlotInfo.State.Destroyed));
                break;
            case AnimalSlotInfo.State.Destroyed:
                Occupy(stand, slot, "FAILED", stand.Plate);
                Say(stand.Failure, "ALERT_ANIMAL_PRODUCE_FAIL_TITLE".Locale());
                break;
        }
    }

    void Occupy(Stand stand, AnimalSlotInfo slot, string clip, params IMG[] images)
    {
        var pivot = stand.Button == BTN.animalLeft ? m_AnimalPivot_1 : m_AnimalPivot_2;
        // A living skeleton is reused without comparing slot.animalId, so a stand must be drawn
        // Empty before it can show a different animal.
        stand.Animal = stand.Animal.Alive() ?? AnimalArt.StandOn(pivot, slot.animalId);
        stand.Animal?.Play(clip, loop: true);
        Btn(stand.Button).Node.Active = true;
        foreach (var image in images)
            Img(image).Enabled = true;
    }

    void Say(TXT slot, string text) => (Txt(slot).Enabled, Txt(slot).Value) = (true, text);

    /// <summary>
    /// With 2 seconds left it shows 2, waits, shows 1, waits, then finds 0 and moves the slot on.
    /// </summary>
    IEnumerator Co_Counting(Stand stand, AnimalSlotInfo slot, DateTime until, AnimalSlotInfo.State next)
    {
        do
        {
            var seconds = AnimalArt.SecondsUntil(until);
            Txt(stand.Countdown).Value = TimeManager.GetTimeString(seconds);
            // Even a countdown that is over waits a frame, since both stands may still be in the middle of being shown.
            yield return seconds > 0 ? CoroutineStarter.WaitFor1000ms : null;
        }
        while (AnimalArt.SecondsUntil(until) > 0);
        slot.state = next;
        // Must be the last step, since it stops the Co_Counting routines, this one included, and
        // starts those the new states need.
        RefreshSlotInfo(slotInfos);
    }

    sealed record Stand(BTN Button, TXT Done, TXT Countdown, TXT Failure, TXT Guide, IMG Light, IMG ButtonFace, IMG Plate)
    {
        public Skeleton? Animal { get; set; }
    }
}
