/*
 * Draws one tile type in the album of the profile popup and lets the player claim its reward.
 * Refresh turns the row into an index into the popup's level list, moves it past the levels
 * already paid, and then draws stars, count, tile and reward from that level. Level and Progress
 * are looked up anew at each use, so they follow paeIndex as it moves. A press on the button sends
 * the id of the level on show to the popup.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>One tile type of the album, shown at the first of its three levels whose reward is still to be had.</summary>
public sealed class CollectionCell : ScrollView
{
    public enum IMG
    {
        /// <summary>
        /// SetStarImg and StarPlace add 0 to 2 to the first star of each kind, so each trio has to
        /// stay together and in order.
        /// </summary>
        pae_base, col_star1_off, col_star2_off, col_star3_off, col_star1_on, col_star2_on, col_star3_on, col_pae, col_reward, col_done, Max,
    }

    public enum BTN { col_get_reward, Max }
    public enum TXT { col_get_reward, col_reward_cnt, condition_value, col_done, Max }

    public const int Levels = 3;

    /// <summary>
    /// An index into the popup's level list, not the number of the row.
    /// </summary>
    int paeIndex;

    /// <summary>
    /// Searched for in the tree, so the cell must hang below the popup before Level or Progress is
    /// read.
    /// </summary>
    PopupUserProfile Owner => Node.FindAbove<PopupUserProfile>()!;
    ServerStatic.PaeCollection Level => Owner._collectionList[paeIndex];
    ServerData.Collection? Progress => Owner._myCollectionList.GetValueOrDefault(Level.id.ToString());

    public static CollectionCell Build() => Cell<CollectionCell>(165, 226, Card(155, 216,
        Group(StarPlaces()).At(0, 84),
        Group(Icon(60).Sized(60, 69).Slot(IMG.pae_base), Icon(42).At(-7.5f, 7.5f).Slot(IMG.col_pae)).Scaled(1.2f).At(2, 24),
        Icon(64).At(-26, -38).Slot(IMG.col_reward),
        Caption(18, 64).AlignLeft().At(36, -40).Slot(TXT.col_reward_cnt),
        Pill(128, 32).At(0, -80),
        Label(17, 112).At(0, -80).Slot(TXT.condition_value),
        Label(17, 84).Tint(Theme.Good).Localized("BT_DONE").At(10, -80).Slot(TXT.col_done),
        Icon(28, "UI/tick").At(-44, -78).Slot(IMG.col_done),
        TextButton(BTN.col_get_reward, TXT.col_get_reward, Tone.Go, 132, 40).Localized("BT_REWARD").At(0, -80)));

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // Row 0 shows the level whose order is 1. If no level has that order, the index stays as
        // it was.
        if (Array.FindIndex(Owner._collectionList, level => level.order == indexTotal + 1) is >= 0 and var first)
            paeIndex = first;
        // Counts the levels whose reward is taken. With "1", "1", "0" it ends at two stars on the
        // third level; with three times "1" it reaches three stars but stays on the third level,
        // because the index only moves while stars is below Levels. This needs a tile's levels to
        // lie side by side in the list.
        var stars = 0;
        while (Progress?.rwd == "1" && ++stars < Levels && paeIndex + 1 < Owner._collectionList.Length)
            paeIndex++;

        var isDone = stars == Levels;
        // Equality is enough, as CollectionCounter caps a count at the level's goal. Without an
        // entry the count is null and nothing is waiting.
        var isWaiting = !isDone && Progress?.count.IntValue() == Level.value;
        Img(IMG.col_done).Enabled = Txt(TXT.col_done).Enabled = isDone;
        Btn(BTN.col_get_reward).Node.Active = isWaiting;
        Txt(TXT.condition_value).Enabled = !isDone && !isWaiting;
        Txt(TXT.condition_value).Value = $"{Progress?.count ?? "0"}/{Level.value}";
        SetStarImg(stars);
        ShowTile(Statics.Instance.block_type_data[Level.block_id]);
        ShowReward(RewardData.FirstOf(Level.item_ids));
    }

    public void SetStarImg(int starCnt)
    {
        // A count outside 0 to 3 hides both kinds of star.
        var isShown = starCnt is >= 0 and <= Levels;
        for (var i = 0; i < Levels; i++)
            (Img(IMG.col_star1_on + i).Enabled, Img(IMG.col_star1_off + i).Enabled) = (isShown && i < starCnt, isShown && i >= starCnt);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        Owner.GetCollectionReward(Level.id);
    }

    /// <summary>
    /// Gathered in a loop: a query over the levels would leave its iterator of numbers to the runtime's compiler, some
    /// milliseconds in the frame that opens the profile.
    /// </summary>
    static Node[] StarPlaces()
    {
        List<Node> places = [];
        for (var i = 0; i < Levels; i++)
            places.AddRange(StarPlace(i));
        return [.. places];
    }

    /// <summary>
    /// Both stars of a place share one spot, at x -32, 0 or 32, and SetStarImg enables one of them.
    /// </summary>
    static Node[] StarPlace(int i) =>
    [
        Icon(30, "UI/star_empty").At(32 * (i - 1), 0).Slot(IMG.col_star1_off + i),
        Icon(30, "UI/star").At(32 * (i - 1), 0).Slot(IMG.col_star1_on + i),
    ];

    void ShowTile(ServerStatic.BlockTypeData tile)
    {
        Img(IMG.pae_base).Sprite = AssetManager.GetSprite(AssetManager.TYPE.BLOCK, "Base/" + tile.resource_base.Locale("1"));
        Img(IMG.col_pae).ShowNative(AssetManager.GetSprite(AssetManager.TYPE.BLOCK, "Type/" + tile.GetResourceIconName()));
    }

    void ShowReward(RewardData reward)
    {
        Img(IMG.col_reward).ShowNative(AssetManager.GetRewardSprite(reward), reward.Kind switch
        {
            ERewardType.CASH or ERewardType.COIN or ERewardType.HEART => 0.6f,
            ERewardType.ITEM or ERewardType.ANIMAL_FRIEND => 0.8f,
            ERewardType.TREASURE => 0.5f,
            _ => null,
        });
        Txt(TXT.col_reward_cnt).Value = $"x{reward.reward_count}";
    }
}
