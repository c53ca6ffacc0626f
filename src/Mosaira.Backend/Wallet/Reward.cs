namespace Mosaira.Backend;

enum RewardType
{
    Cash = 1,
    Coin = 2,
    Item = 3,
    AnimalFriend = 4,
    Heart = 5,
    Treasure = 6,
}

/// <summary>One reward, written type:item:count. Only texts from the server's own tables are ever parsed.</summary>
readonly record struct Reward(RewardType Type, int Item, int Count)
{
    public static IReadOnlyList<Reward> ParseList(string? text) =>
    [
        .. from entry in (text ?? "").Split(',')
           let parts = entry.Split(':')
           where parts.Length == 3
           select new Reward((RewardType)int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2])),
    ];

    public override string ToString() => $"{(int)Type}:{Item}:{Count}";
}
