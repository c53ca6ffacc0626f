namespace Mosaira.Client.Shell;

/// <summary>Application-wide state that the puzzle core has to respect.</summary>
public static class GameSystem
{
    /// <summary>True while the quit dialog is open: the board takes no touches and gives no hints.</summary>
    public static bool ASK_QUIT { get; set; }
}
