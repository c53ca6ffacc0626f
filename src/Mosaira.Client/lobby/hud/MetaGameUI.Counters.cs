/*
 * Keeps the heart, gem and coin counters current and runs the effects that fly to or from them.
 * SetMoneyTextInfo counts a gain up over half a second and writes a loss at once, while
 * updateHeartTextInfo always writes at once. The gain routines are kept by counter, so a newer
 * value can stop an older count. Coins wait hidden in coinList and leave it at launch, so that
 * list holds only those not yet flying.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

// The three counters, and the hearts and coins that fly between them and the popups.
public sealed partial class MetaGameUI
{
    const float GainSeconds = 0.5f;
    const int CoinPoolSize = 6;

    public Animator m_CoinAnimator = null!;
    public Animator m_CashAnimator = null!;
    public Animator m_HeartAnimator = null!;
    public HeartEffector m_HeartFx = null!;
    public Node m_HeartBurstEffect = null!;

    readonly Dictionary<TXT, Routine> _gains = [];
    readonly List<ResultCoinEffect> coinList = [];

    /// <summary>Set by a clear popup while its opening runs; the coins' flight clears it.</summary>
    public bool isStartCoShowResultCoin { get; set; }

    public void SetMoneyTextInfo(int heart, int cash, int coin)
    {
        SetCounter(TXT.coin_cnt, coin, m_CoinAnimator, "Money_fx_coin");
        SetCounter(TXT.cash_cnt, cash, m_CashAnimator, "Money_fx_ruby");
        SetCounter(TXT.heart_cnt, heart, m_HeartAnimator, "Money_fx_heart");
        RefreshHeartTimer();
    }

    public void updateHeartTextInfo(int heart)
    {
        WriteCounter(TXT.heart_cnt, heart);
        RefreshHeartTimer();
    }

    /// <summary>From the top left corner of the canvas.</summary>
    public Vector2 GetHeartHudPos() => new(isIPhoneXResolution ? 24 + NotchInset : 24, -24);

    public void SetHeartEffectInfo(bool isMid)
    {
        m_HeartBurstEffect.Active = true;
        m_HeartFx.Node.Position = Rt(RT.heartSrcPos).Position;
        var flight = m_HeartFx.m_EffectTypes[0];
        (flight.m_UseStartValue, flight.m_IsLocal) = (true, false);
        // The end is a Position like the source above, hence m_IsLocal is false; isMid only
        // chooses between the two destinations.
        flight.m_EndValue = Rt(isMid ? RT.heartDstPos1 : RT.heartDstPos2).Position;
    }

    public void ShowResultCoin(int inCoinCount)
    {
        isStartCoShowResultCoin = false;
        // An earlier flight must end first, since both would draw on the same coinList. Its coins
        // already launched fly on.
        StopCoinFlight();
        StartRoutine(Co_ShowResultCoin(inCoinCount));
    }

    public void HideAllResultCoin()
    {
        StopCoinFlight();
        // Launched coins are no longer in coinList, so they are looked for in the tree. The array
        // fixes the set before stop is called on them.
        foreach (var coin in Node.AllBelow<ResultCoinEffect>().ToArray())
            coin.stop();
    }

    /// <summary>
    /// Longer numbers get smaller type: 9,999 gems are set at 17 and 10,000 at 15. A null place
    /// means the text stays where it is. The arms without a counter name serve the hearts.
    /// </summary>
    static (float Size, Vector2? Place) Lettering(TXT counter, int value) => (counter, value) switch
    {
        (TXT.coin_cnt, < 1_000_000) => (17, new(345.5f, -25)),
        (TXT.coin_cnt, _) => (15, new(346, -25.5f)),
        (TXT.cash_cnt, < 10_000) => (17, new(200, -25)),
        (TXT.cash_cnt, < 100_000) => (15, new(200, -25)),
        (TXT.cash_cnt, _) => (13, null),
        (_, < 10) => (17, new(23.5f, -25)),
        (_, < 100) => (15, new(23.5f, -24)),
        _ => (12, new(24, -23)),
    };

    void SetCounter(TXT counter, int value, Animator flourish, string state)
    {
        // The start is read from the screen, so a gain interrupted halfway goes on from the number
        // the player sees. An equal value needs no more than the stop below.
        var shown = Txt(counter).Value.Replace(",", "").IntValue();
        _gains.GetValueOrDefault(counter)?.Stop();
        // No routine runs on a hidden HUD, so a gain begun there would leave the old count on the counter.
        if (value < shown || !isInitComplete || !IsRunning)
            WriteCounter(counter, value);
        else if (value > shown)
        {
            flourish.Node.Active = flourish.Enabled = true;
            flourish.Play(state);
            _gains[counter] = StartRoutine(Co_Gain(Txt(counter), shown, value));
        }
    }

    void WriteCounter(TXT counter, int value)
    {
        // A gain still running would overwrite this value on its next frame.
        _gains.GetValueOrDefault(counter)?.Stop();
        var (text, (size, place)) = (Txt(counter), Lettering(counter, value));
        (text.Value, text.FontSize) = (value.Grouped(), size);
        text.Node.AnchoredPosition = place ?? text.Node.AnchoredPosition;
    }

    static IEnumerator Co_Gain(Text text, int from, int to)
    {
        for (var elapsed = 0f; elapsed < GainSeconds;)
        {
            elapsed = MathF.Min(elapsed + Time.Delta, GainSeconds);
            // Rounding up shows progress early: from 100 to 110, a quarter of the time gives 103.
            // Because elapsed is capped at GainSeconds, the last step lands exactly on the target.
            text.Value = Figures.Grouped(from + (int)Math.Ceiling((double)elapsed / GainSeconds * (to - from)));
            yield return null;
        }
    }

    /// <summary>
    /// Asking for the time can also credit hearts that are due and send them to the server, so this
    /// is more than a read.
    /// </summary>
    void RefreshHeartTimer() => Txt(TXT.heart_timer).Value = HeartManager.GetRemaindTime();

    IEnumerator Co_HeartTimer()
    {
        // Never ends by itself; it has to be stopped from outside.
        while (true)
        {
            yield return CoroutineStarter.WaitFor1000ms;
            RefreshHeartTimer();
        }
    }

    IEnumerator Co_ShowResultCoin(int count)
    {
        // The target is read once for the whole flight, while the source is read again for each
        // coin.
        var target = Rt(RT.coinDstPos).Position with { Z = 0 };
        for (var i = 0; i < CoinPoolSize; i++)
            PoolCoin();
        for (var i = 0; i < count; i++)
        {
            yield return CoroutineStarter.WaitFor100ms;
            // Launched coins do not come back to the pool, so a count of 8 uses the six prepared
            // and makes two more. With a count of 3, the three left over are stopped at the end.
            var coin = coinList.LastOrDefault() ?? PoolCoin();
            var flight = coin.m_EffectTypes[0];
            flight.m_StartValue = coin.Node.Position = Rt(RT.coinSrcPos).Position;
            (flight.m_EndValue, flight.m_IsLocal) = (target, false);
            coin.Node.Active = true;
            // The first coin rests a moment longer at the source. It is still in coinList, so a
            // stop during this wait catches it too.
            if (i == 0)
                yield return CoroutineStarter.WaitFor100ms;
            // Removed before launch, or DropCoinPool would stop the coin in mid-flight.
            coinList.Remove(coin);
            coin.MoveTo(0);
        }
        DropCoinPool();
    }

    ResultCoinEffect PoolCoin()
    {
        var coin = ResultCoinEffect.GetInstance();
        coin.Node.Active = false;
        coin.Node.SetParent(Node);
        coinList.Add(coin);
        return coin;
    }

    void StopCoinFlight()
    {
        // The routine goes first; left running, it would fill the emptied pool with new coins.
        StopRoutines(nameof(Co_ShowResultCoin));
        DropCoinPool();
    }

    void DropCoinPool()
    {
        coinList.ForEach(coin => coin.stop());
        coinList.Clear();
    }
}
