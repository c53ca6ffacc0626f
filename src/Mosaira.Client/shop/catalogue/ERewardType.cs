namespace Mosaira.Client.Shop;

/// <summary>The kinds of reward; cash is the paid currency.</summary>
public enum ERewardType
{
    CASH = 1, COIN, ITEM, ANIMAL_FRIEND, HEART, TREASURE,
}
