/*
 * Works out the reward of a clear or a fail as comma-joined entries of kind, 0 and count. A map
 * stage multiplies two weighted draws and adds the first-clear reward if it is still unpaid, while
 * special stages and fails take a fixed table row. WithCoinTiles then appends the coins saved up
 * in _dataInt, which have to be reset between stages or they would be paid again.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using RewardRow = Mosaira.Client.ServerStatic.LocalRewardData.StageRewardID;

namespace Mosaira.Client.StagePlay;

// What a stage pays, as reward texts.
public sealed partial class InGameController
{
    const string CoinTileSetting = "coin_block_reward";
    const int DefaultCoinsPerTile = 20;
    /// <summary>
    /// Values of the type column that split one table into the two reels.
    /// </summary>
    const int CoinAmountRows = 1, MultiplierRows = 2;

    /// <summary>The rows on which the clear popup's two reels stop.</summary>
    int _coinKey, _xKey;

    /// <summary>The coins from the coin tiles matched in this stage.</summary>
    int _dataInt;

    /// <summary>
    /// Adds up all coin entries, so the reel and coin tile amounts count together; hearts and other
    /// kinds are left out.
    /// </summary>
    public static void GetCoinHeartFromRewardData(RewardData[] item_ids, out int coin) =>
        coin = item_ids.Where(reward => reward.Kind == ERewardType.COIN).Sum(reward => reward.reward_count);

    public void IncreaseCoinValue() => _dataInt += Statics.Instance.systems.Get(CoinTileSetting, DefaultCoinsPerTile);

    public void ResetIncreaseCoinValue() => _dataInt = 0;

    public int GetInceasedValueByCoinBlock() => _dataInt;

    public string GetStageSuccessRewardItemIds(int prvStarCnt, int starCnt)
    {
        if (IsSpecialStage)
        {
            // If the table has no first-clear row, all special stage clears fall back to
            // Clear_diamond, first or not.
            var row = !HasRow(RewardRow.SpecialStage_FirstClear) ? RewardRow.Clear_diamond
                : GameMain.Instance.isFirstDailyStage ? RewardRow.SpecialStage_FirstClear
                : RewardRow.SpecialStage_Clear;
            return WithCoinTiles(RewardText(row));
        }
        // Both reels are drawn even when nothing will be paid, since the draw also sets the rows
        // for the popup. Points of 30 and 3 make 90 coins.
        var coins = SpinReel(CoinAmountRows, ref _coinKey) * SpinReel(MultiplierRows, ref _xKey);
        // Coins are paid only for more stars than before. Otherwise an entry of 0 remains, which
        // keeps the text from beginning with a comma.
        var rewards = Coins(prvStarCnt < starCnt ? coins : 0);
        // Each of the three star levels has its own paid mark, so a stage can pay up to three such
        // rewards over several clears. A stage without a record pays the normal one, whatever the
        // stars.
        if (FirstClearSetting(starCnt) is { } setting)
            rewards += "," + Statics.SystemText(setting);
        return WithCoinTiles(rewards);
    }

    public string GetStageFailRewardItemIds() =>
        WithCoinTiles(RewardText(IsSpecialStage && HasRow(RewardRow.SpecialStage_Fail) ? RewardRow.SpecialStage_Fail : RewardRow.Fail));

    static string Coins(int count) => $"{(int)ERewardType.COIN}:0:{count}";

    static bool HasRow(RewardRow id) => Statics.Instance.local_reward_data.ContainsKey((int)id);

    static string RewardText(RewardRow id)
    {
        // Throws if the row is missing. HasRow guards the special stage rows, but Clear_diamond
        // and Fail have to be in the table.
        var row = Statics.Instance.local_reward_data[(int)id];
        return $"{row.type}:0:{row.points}";
    }

    /// <summary>Draws a row of one type by its weight and answers its points.</summary>
    static int SpinReel(int type, ref int rowId)
    {
        var rows = Statics.Instance.local_stage_clear_reward_data.Values.Where(row => row.type == type).ToList();
        var draw = Rng.Range(0, rows.Sum(row => row.rate));
        foreach (var row in rows)
        {
            // Takes each weight off the draw until it falls below 0. With weights 50, 30 and 20, a
            // draw of 65 goes to 15 and then to -15, so the second row wins.
            draw -= row.rate;
            if (draw >= 0)
                continue;
            rowId = row.id;
            return row.points;
        }
        // Reached when the type has no rows; rowId then keeps its old value, and the product of
        // the reels is 0.
        return 0;
    }

    string WithCoinTiles(string rewards) => _dataInt > 0 ? $"{rewards},{Coins(_dataInt)}" : rewards;

    /// <summary>The setting that holds the reward of this level, or null when that was paid before.</summary>
    string? FirstClearSetting(int stars) => (RecordOf(currentStage), stars) switch
    {
        (null, _) => CSystemID.STAGE_CLEAR_REWARD_NORMAL,
        (var record, >= 1 and <= StageLevels.PlainStars) when record.cl_rwd_normal.IsNullOrEmpty() =>
            CSystemID.STAGE_CLEAR_REWARD_NORMAL,
        (var record, StageLevels.DiamondStars) when record.cl_rwd_hard.IsNullOrEmpty() => CSystemID.STAGE_CLEAR_REWARD_HARD,
        (var record, StageLevels.RubyStars) when record.cl_rwd_very_hard.IsNullOrEmpty() => CSystemID.STAGE_CLEAR_REWARD_VERY_HARD,
        _ => null,
    };
}
