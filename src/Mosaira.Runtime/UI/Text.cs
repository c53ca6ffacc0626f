using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.UI;

/// <summary>Lettering inside the node's rectangle. Its measures are right as soon as it has been changed.</summary>
public sealed class Text : Graphic
{
    const float Unbounded = 100_000;

    readonly TextLayout _layout = new();
    TextLayout? _measure;

    [AllowNull]
    public string Value { get; set => field = value ?? ""; } = "";

    /// <summary>With <see cref="BestFit"/>, the largest size.</summary>
    public float FontSize { get; set; } = 18;

    /// <summary>Shrinks the lettering, as far as <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 8;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public bool Wrap { get; set; }
    public float LineSpacing { get; set; } = 1;

    /// <summary>Whether colour tags are obeyed. Turn it off for what a player typed.</summary>
    public bool Rich { get; set; } = true;

    /// <summary>How far the outline reaches beyond the letters, as a fraction of the font size.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The family that was asked for. Glyphs come from whichever installed face has them.</summary>
    public string FontFamily { get; set; } = "";

    /// <summary>The width of the longest line at full size, unwrapped.</summary>
    public float PreferredWidth => Measure(Unbounded).X;

    /// <summary>The height at full size, wrapped to the rectangle's width if wrapping is on.</summary>
    public float PreferredHeight => Measure(Wrap ? Node.Width : Unbounded).Y;

    /// <summary>Where the letters lie on the screen: the lines at full size, aligned in the rectangle, rather than the rectangle.</summary>
    public Rect InkRect
    {
        get
        {
            var box = Node.ScreenRect;
            var scale = Node.Width > 0 ? box.Width / Node.Width : 1;
            var (width, height) = (MathF.Min(PreferredWidth * scale, box.Width), MathF.Min(PreferredHeight * scale, box.Height));
            var x = Align switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => box.X,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => box.XMax - width,
                _ => box.Center.X - width / 2,
            };
            // The screen's y runs upwards.
            var y = Align switch
            {
                TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => box.YMax - height,
                TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => box.Y,
                _ => box.Center.Y - height / 2,
            };
            return new(x, y, width, height);
        }
    }

    /// <summary>The text as it is laid out in the rectangle now.</summary>
    public TextLayout Layout
    {
        get
        {
            _layout.Set(Value, Style(Wrap, BestFit), Node.Size);
            return _layout;
        }
    }

    public override void Draw(DrawList list)
    {
        // A probe asks for the glyphs of lettering that is about to fade in, too.
        if (Value.Length > 0 && (Color.A * list.Opacity > 0 || list.Probing))
            Layout.Draw(list, Node.Rect, Color, OutlineColor.WithAlpha(OutlineColor.A * Color.A));
    }

    Vector2 Measure(float width)
    {
        (_measure ??= new()).Set(Value, Style(wrap: width < Unbounded, fit: false), new(width, Unbounded));
        return _measure.Size;
    }

    TextStyle Style(bool wrap, bool fit) =>
        new(FontSize, Align, wrap, Outline * FontSize, Rich, LineSpacing, fit ? MathF.Min(MinFontSize, FontSize) : 0);
}
