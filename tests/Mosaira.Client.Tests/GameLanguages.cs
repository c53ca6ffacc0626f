using Mosaira.Client.Networking;

namespace Mosaira.Client.Tests;

/// <summary>Every language that a player can choose, for a test that runs in each.</summary>
public static class GameLanguages
{
    public static TheoryData<string> All => [.. GameConfig.Languages];
}
