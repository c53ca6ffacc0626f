using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

// All lettering shrinks to fit its box, so that no language spills over.
public static partial class Kit
{
    /// <summary>One line of dark ink, for paper.</summary>
    public static Node Label(float fontSize, float width, float? height = null) =>
        Group().Sized(width, height ?? fontSize * 1.5f).Having(new Text { FontSize = fontSize, BestFit = true, Color = Theme.Ink });

    /// <summary>White with a dark outline, for buttons, numbers and anything over art.</summary>
    public static Node Caption(float fontSize, float width, float? height = null) => Label(fontSize, width, height)
        .Set<Text>(text => (text.Color, text.OutlineColor, text.Outline) = (Color.White, Theme.Ink, Theme.OutlineShare));

    /// <summary>Dark ink that wraps.</summary>
    public static Node Paragraph(float fontSize, float width, float height) => Label(fontSize, width, height).Wrapped();

    public static Node Wrapped(this Node node) => node.Set<Text>(text => text.Wrap = true);

    /// <summary>Shows markup as it is written, for paths and logs.</summary>
    public static Node Literal(this Node node) => node.Set<Text>(text => text.Rich = false);

    public static Node Aligned(this Node node, TextAlign align) => node.Set<Text>(text => text.Align = align);

    public static Node AlignLeft(this Node node) => node.Aligned(TextAlign.MiddleLeft);

    public static Node AlignRight(this Node node) => node.Aligned(TextAlign.MiddleRight);

    /// <summary>Gives the first text on or below the node a fixed value, such as a symbol.</summary>
    public static Node Saying(this Node node, string value) => node.Set<Text>(text => text.Value = value);

    /// <summary>Gives it the text of a locale key, for lettering that no code fills.</summary>
    public static Node Localized(this Node node, string key) => node.Saying(key.Locale());
}
