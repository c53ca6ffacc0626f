namespace Mosaira.Backend;

/// <summary>The prize wheels: after a first clear, after a run of fails, and in the stage-clear event.</summary>
static class RouletteRequests
{
    const string Wheels = "roulette_reward";

    [Request("roulette")]
    static void SpinOnRequest(Call call)
    {
        // The fail gauge lives on the device and counts across accounts, so that wheel is always granted.
        var wheel = call.Args.Number("event_id");
        if (wheel != call.Tables.Setting("stage_fail_bonus_reward_roulette_id"))
            StageClearEvent.Claim(call, wheel);
        Spin(call, wheel);
    }

    public static void SpinFor(Call call, Row stage)
    {
        if (stage.Number("roulette_event_id") is > 0 and var wheel)
            Spin(call, wheel);
    }

    static void Spin(Call call, int wheel) => Prizes.Draw(call, call.Tables[Wheels].Where("event_id", wheel), Wheels);
}
