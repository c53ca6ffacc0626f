using Mosaira.Runtime;

namespace Mosaira.Client.ServerData;

/// <summary>Currencies and hearts. The live counts belong to the type, so they outlast the record that a reply replaces.</summary>
public class UserAttr
{
    static Counter _coin = new(), _cash = new(), _heart = new();

    public string? coin, cash, heart, heart_last_changed, level, exp, win, lose, tie, pay_count, pay_total, last_paid, updated,
        gold_coin, silver_coin;

    public void Reset()
    {
        _coin.Reset(coin);
        _cash.Reset(cash);
        _heart.Reset(heart);
    }

    public int GetCoin() => _coin.Value;

    public int GetCash() => _cash.Value;

    public int GetHeart() => _heart.Value;

    public bool DecreaseCoin(int v) => _coin.Spend(v);

    public bool DecreaseCash(int v) => _cash.Spend(v);

    public bool DecreaseHeart(int v)
    {
        if (!_heart.Spend(v))
            return false;
        Lobby.MetaGameUI.Instance.Alive()?.updateHeartTextInfo(GetHeart());
        return true;
    }

    public void ClearKey() { }
}
