using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>What a button's colour says.</summary>
public enum Tone
{
    /// <summary>Green: the way forward.</summary>
    Go,

    /// <summary>Blue: the other choice.</summary>
    Quiet,

    /// <summary>Red: closes, gives up or deletes.</summary>
    Stop,

    /// <summary>Orange: costs or pays something.</summary>
    Gold,

    /// <summary>Purple: gems and special offers.</summary>
    Royal,

    /// <summary>Cream: tabs, item slots and buttons that carry a picture.</summary>
    Paper,

    /// <summary>Grey: not available now.</summary>
    Off,
}

/// <summary>The colours of the storybook look. The art in content/art/ui goes with them.</summary>
public static class Theme
{
    public const float OutlineShare = 0.13f;

    public static Color Ink => Color.Hex(0x4a2c2a);
    public static Color SoftInk => Color.Hex(0x96653f);
    public static Color Accent => Color.Hex(0xee6a26);
    public static Color Gold => Color.Hex(0xffe96b);
    public static Color Good => Color.Hex(0x3c9147);
    public static Color Bad => Color.Hex(0xe2373f);
    public static Color Link => Color.Hex(0x2a6fb3);
    public static Color Paper => Color.Hex(0xfff6e2);
    public static Color Dusk => Color.Hex(0x1a1433).WithAlpha(0.62f);
}
