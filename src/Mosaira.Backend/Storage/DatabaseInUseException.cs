namespace Mosaira.Backend;

/// <summary>
/// Thrown when another process holds the database for longer than any opening takes, a copy of the game that hangs, or when the
/// file must be set aside while another server has it open. Nothing was written.
/// </summary>
public sealed class DatabaseInUseException(string file) : Exception($"Another process holds {file}; nothing was written.");
