namespace Mosaira.Client.ServerStatic;

/// <summary>Points that the client hands out itself. The enums ending in ID name the rows.</summary>
public class LocalRewardData
{
    public enum Type
    {
        Cash = 1, Coin = 2, Heart = 3, Item = 5, Friendship = 6, Closeness = 7,
    }

    public enum ClosenessID
    {
        SendHeart = 7, SendKey = 8, SendBrag = 9, SendInvite = 10, SendAwake = 11, SendGift = 23, UseHelper = 27,
    }

    public enum StageRewardID
    {
        Fail = 12, Clear = 13, Clear_star1 = 14, Clear_star2 = 15, Clear_star3 = 16, Clear_diamond = 17, Clear_ruby = 18,
        SpecialStage_FirstClear = 28, SpecialStage_Clear = 29, SpecialStage_Fail = 30,
    }

    public enum FreindsOverTakeID
    {
        Score = 19, Stage = 20,
    }

    public int id, type, points;
}
