using System.Globalization;

namespace Mosaira.Client.ServerData;

/// <summary>A number that the game changes between replies and that every reply sets back to the server's text.</summary>
sealed class Counter
{
    public int Value { get; set; }

    /// <summary>A text that is no integer changes nothing.</summary>
    public void Reset(string? text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var number))
            Value = number;
    }

    public bool Spend(int amount)
    {
        if (Value < amount)
            return false;
        Value -= amount;
        return true;
    }
}
