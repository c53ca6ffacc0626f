namespace Mosaira.Client.ServerData;

/// <summary>The prize that the server drew for the bonus roulette.</summary>
public class RouletteReward
{
    public string? id, item_ids;
}

/// <summary>When the roulette was last played.</summary>
public class RouletteInterval
{
    public string? play_time, last_chk, today;
}

/// <summary>What an opened lucky box held.</summary>
public class LuckyboxReward
{
    public string? id, item_ids;
}

/// <summary>One collection of the album; <c>rwd</c> is "0" until its reward is taken.</summary>
public class Collection
{
    public string? id, count, rwd;
}

/// <summary>The reward of a completed collection.</summary>
public class CollectionReward
{
    public string? id, item_ids;
}

/// <summary>A set of collections.</summary>
public class CollectionSet
{
    public string? id, count, rwd;
}

/// <summary>A treasure reward that was received.</summary>
public class TreasureRewardStatus
{
    public string? id, tm;
}

/// <summary>The reward of a treasure set.</summary>
public class TreasureReward
{
    public string? id, item_ids;
}

/// <summary>A tutorial reward that was received.</summary>
public class TutorialRewardStatus
{
    public string? id, tm;
}

/// <summary>The reward of an invitation step.</summary>
public class InviteReward
{
    public string? id, invite_count, item_ids;
}

/// <summary>An invitation step whose reward was received.</summary>
public class InviteRewardId
{
    public string? id;
}

/// <summary>An animal friend's production slot: <c>status</c> 0 is empty, <c>mktm</c> the make time in Unix milliseconds.</summary>
public class SlotInfo
{
    public string? status, slot_num, animal_friends_id, tm, mktm;
}

/// <summary>Attendance; <c>start</c> is the period's first day, counted in days since 1970.</summary>
public class Attend
{
    public string? last, times, start;
}

/// <summary>The user's tier for rewarded videos.</summary>
public class SvungleUser
{
    public string? tier, last_updated;
}

/// <summary>One rewarded video that was watched.</summary>
public class SvungleView
{
    public string? reward_type, reward_id, tm, is_received;
}

/// <summary>A task set by the server.</summary>
public class Todo
{
    public string? id, title, data;
}

/// <summary>A reward and why it was given.</summary>
public class Reward
{
    public string? item_ids, reason;
}
