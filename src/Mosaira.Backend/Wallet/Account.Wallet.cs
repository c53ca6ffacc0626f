namespace Mosaira.Backend;

sealed partial class Account
{
    public int Coins { get; set; }

    /// <summary>Gems, the currency that the store sells.</summary>
    public int Cash { get; set; }

    public int Hearts { get; set; }

    /// <summary>The moment from which the next heart is counted.</summary>
    public long HeartsChanged { get; set; }

    public long UnlimitedHeartsUntil { get; set; }

    /// <summary>Counts by item id. An entry stays at 0, because the client must be told of that count too.</summary>
    public Dictionary<int, int> Items { get; } = [];

    public bool Owns(int item) => Items.GetValueOrDefault(item) > 0;
}
