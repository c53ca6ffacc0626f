using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerData;

/// <summary>One entry of the clover ranking. The order of the server's list is the ranking.</summary>
public partial class CloverInfo
{
    /// <summary>The name that guests have, which would mislead in a ranking.</summary>
    const string GuestName = "Me";

    public string? user_id;
    public Episode? episode;
    public string? group, clover_cnt, is_receive_reward, created, updated, clover_visible, img_url, name;

    /// <summary>The text that names one of the land's residents; none for a player, whose name is shown as they typed it.</summary>
    public string? name_key;

    /// <summary>The player hides name and picture from the others.</summary>
    bool IsHidden => clover_visible == "0";

    public bool IsMe() => user_id == Model.Instance.user_info.id;

    public bool IsJoined() => Model.Instance.clover_info_list.Count > 0 && clover_cnt.IntValue() >= 0;

    /// <summary>Whether the player's own rank reward is still to be taken.</summary>
    public bool IsReward() => IsJoined() && Model.Instance.clover_info.is_receive_reward == "0";

    /// <summary>From 1; an entry that is not listed ranks last.</summary>
    public int GetRanking()
    {
        var ranking = Model.Instance.clover_info_list;
        var index = ranking.FindIndex(entry => entry.user_id == user_id);
        return index < 0 ? ranking.Count : index + 1;
    }

    public string GetUserName()
    {
        if (IsMe())
            return "CLOVER_MYNAME".Locale();
        if (!name_key.IsNullOrEmpty())
            return name_key.Locale();
        if (IsHidden)
            return name.IsNullOrEmpty() ? "**" : $"{name.EnumerateRunes().First()}**";
        return name == GuestName ? "CLOVER_GUEST_NAME".Locale(user_id) : name ?? "";
    }

    public string GetScoreText() => clover_cnt.IntValue().Grouped();

    public override string ToString() =>
        $"ID:{user_id},GRP:{group},GRD:{episode},SCR:{clover_cnt},RWRD:{is_receive_reward},VSBL:{clover_visible}";
}
