/*
 * Runs the production slots: an owned animal is placed in an open slot, its product is collected
 * once the making time has passed, and collecting starts the next round at once. Only the animal
 * and its start time are stored; readiness and spoiling are worked out from them when the player
 * collects.
 */
namespace Mosaira.Backend;

/// <summary>Animal friends make a product in a slot; it waits for a while and then spoils.</summary>
static class AnimalFriendRequests
{
    const int QuickerForAll = 102_000;
    const int QuickerForOneBase = 100_000;

    [Request("animalfriend/slots")]
    static void Report(Call call) => call.Reply.AddAll("slot_info_set", call.Account.Slots, (number, slot) =>
        new { status = 1, slot_num = number, animal_friends_id = slot.Animal, mktm = slot.Started });

    [Request("animalfriend/slot/equip")]
    static void Place(Call call)
    {
        var slot = OpenSlot(call);
        var animal = call.Tables["animal_friends"].Require(call.Args.Number("animal_friends_id")).Id;
        Refusal.Unless(call.Account.Owns(animal), ErrorCode.NotEarned);
        // An animal works in one slot at a time. Placing it again in its own slot restarts its
        // time.
        foreach (var earlier in call.Account.Slots.Values.Where(other => other.Animal == animal))
            earlier.Animal = 0;
        slot.Animal = animal;
        slot.Started = call.Now;
        Report(call);
    }

    [Request("animalfriend/slot/empty")]
    static void Empty(Call call)
    {
        OpenSlot(call).Animal = 0;
        Report(call);
    }

    // The client's own view of spoiling and of events is not taken; the server's clock decides.
    [Request("animalfriend/slot/extract")]
    static void Collect(Call call)
    {
        var slot = OpenSlot(call);
        var animal = call.Tables["animal_friends"].Require(call.Args.Number("animal_friends_id"));
        // The speed is the one in force when the round began, so an event that starts or ends
        // midway changes nothing.
        var ready = slot.Started + MinutesToMake(call, animal, slot.Started) * Millis.Minute;
        Refusal.Unless(slot.Animal == animal.Id && call.Now + Millis.Second >= ready, ErrorCode.NotEarned);

        // With 60 minutes to make and a destroy_time of 30, the product is good from minute 60 and
        // spoiled from minute 90. A spoiled one grants nothing, yet the slot still restarts.
        var spoiled = call.Now >= ready + animal.Number("destroy_time") * Millis.Minute;
        if (!spoiled)
            Balances.Grant(call, animal.Rewards);
        slot.Started = call.Now;
        call.Reply.Set("reward_destroyed", spoiled);
        Report(call);
    }

    [Request("payment/animalfriend/slot")]
    static void BuySlot(Call call)
    {
        var number = call.Args.Number("slot_num", min: 2, max: call.Tables.Setting("animal_friends_slot_cnt"));
        // Charges only when the slot was newly added, so a repeated purchase costs nothing and
        // just reports.
        if (call.Account.Slots.TryAdd(number, new()))
            Balances.Charge(call.Account, cash: call.Tables.Setting($"animal_friends_slot_{number}"));
        Report(call);
    }

    static AnimalSlot OpenSlot(Call call) =>
        call.Account.Slots.GetValueOrDefault(call.Args.Number("slot_num")) ?? throw new Refusal(ErrorCode.NotEarned);

    static int MinutesToMake(Call call, Row animal, long started)
    {
        // An event for a single animal has the kind 100,000 plus its id, so animal 7 answers to
        // 100,007.
        var quicker = call.World.Calendar.LiveAt(call.Account, started)
            .FirstOrDefault(period => period.Kind == QuickerForAll || period.Kind == QuickerForOneBase + animal.Id);
        // The event's value is a percentage off, and fractions of a minute are dropped: 25 off 90
        // minutes gives 67.5, so 67.
        return (int)((100 - (quicker?.Value ?? 0)) / 100f * animal.Number("make_cool_time"));
    }
}
