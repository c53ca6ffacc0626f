namespace Mosaira.Client.Puzzle;

/// <summary>The engine's reasons for refusing a pick, numbered as the HUD's toasts are.</summary>
public enum Indicator
{
    TileNotFree = 0,
    HammerNeedsRock = 1,
    BombCannotTake = 3,
    Locked = 6,
    RockNeedsHammer = 7,
    MagnetCannotPull = 8,
    BalloonAtTop = 9,
    Gravel = 13,
    ToyHammerCannotStrike = 14,
    RedSignal = 15,
}
