namespace Mosaira.Client.Foundation;

/// <summary>The game's drawing layers, back to front.</summary>
public static class Layers
{
    public const int Background = -100;
    public const int World = 0;

    /// <summary>The lobby's map, which covers a stage that still stands.</summary>
    public const int Map = 90;

    public const int Hud = 100;
    public const int Effect = 200;

    /// <summary>The title screen and the intro, which hide the lobby while it is being built.</summary>
    public const int Title = 250;

    public const int PopupUnder = 290;
    public const int Popup = 300;

    /// <summary>The HUD while it is lifted above the popups, and what flies between the two.</summary>
    public const int Overlay = 400;

    public const int Tutorial = 500;
    public const int Story = 550;
    public const int Toast = 600;
    public const int Cover = 700;
    public const int Spinner = 710;
    public const int MessageBox = 800;

    /// <summary>The dialogs of the plug-ins.</summary>
    public const int Prompt = 850;
    public const int Quit = 900;
}
