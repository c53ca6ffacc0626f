namespace Mosaira.Desktop;

/// <summary>The game cannot start, for a reason that the player can mend. The message says how, in one sentence.</summary>
public sealed class StartupException(string message) : Exception(message);
