using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

public static partial class Kit
{
    /// <summary>The thickness of a button's lip; its face is centred half of that above its middle.</summary>
    const float Lip = 4;

    /// <summary>Makes any piece a button: its rectangle takes the pointer and it gives under the press.</summary>
    public static Node Pressable(this Node node, Enum? slot) => node.Pressable<Button>(slot);

    public static Node Pressable<TButton>(this Node node, Enum? slot) where TButton : Button, new()
    {
        (node.Find<Graphic>() ?? node.Add<Image>()).TakesPointer = true;
        return node.Having(new TButton()).Having(new PressLook()).Slot(slot);
    }

    /// <summary>
    /// Makes a widget beside a button, such as the tag that says what it pays, answer a click as that button does. The button
    /// keeps its slot; this one only reports the button's id to the screen that declares it.
    /// </summary>
    public static Node ActingAs(this Node node, Enum button)
    {
        node.Pressable(null);
        (node.Find<SlotMarks>() ?? node.Add<SlotMarks>()).StandsFor = button;
        return node;
    }

    /// <summary>An unseen button that does not move, such as "tap anywhere".</summary>
    public static Node HitArea(Enum? slot, float width, float height) =>
        Group().Sized(width, height).Having(new Image { TakesPointer = true }).Having(new Button()).Slot(slot);

    /// <summary>A chunky button with any content.</summary>
    public static Node ToneButton(Enum? slot, Tone tone, float width, float height, params Node[] content) =>
        Picture(ButtonArt(tone), width, height).Pressable(slot).With(Group(content).Stretch(0, 0, 0, Lip));

    public static Node TextButton(Enum? slot, Enum? caption, Tone tone = Tone.Go, float width = 150, float height = 50)
    {
        var (size, room) = (MathF.Min(22, height * 0.46f), width - MathF.Min(24, height / 2));
        return ToneButton(slot, tone, width, height, (tone == Tone.Paper ? Label(size, room) : Caption(size, room)).Slot(caption));
    }

    public static Node GlyphButton(Enum? slot, string glyph, Tone tone = Tone.Quiet, float size = 46) =>
        Emblem(glyph, NameOf(tone), size).Pressable(slot);

    /// <summary>The red cross on its parent's top right corner.</summary>
    public static Node CloseButton(Enum slot) => GlyphButton(slot, "close", Tone.Stop, 44).Anchor(1, 1).At(-10, -10);

    /// <summary>The resource path of a button's face, for code that changes its tone.</summary>
    public static string ButtonArt(Tone tone) => $"UI/button_{NameOf(tone)}";

    /// <summary>A box with a tick that reports to the screen's <see cref="UIMono.OnToggleEvent"/>.</summary>
    public static Node CheckBox(string name, float size = 30)
    {
        var tick = Icon(size, "UI/tick").At(2, 2).Hidden();
        return Picture("UI/field", size, size).Named(name).With(tick).Pressable<Toggle>(null)
            .Set<Toggle>(toggle => toggle.Mark = tick).Having(new SlotMarks { IsUnboundToggle = true });
    }

    /// <param name="placeholder">The slot of the hint shown while the field is empty.</param>
    public static Node InputBox(Enum? slot, float width, float height = 38, Enum? placeholder = null)
    {
        var size = MathF.Min(18, height * 0.55f);
        var hint = Label(size, width - 20, height - 4).AlignLeft().Tint(Theme.SoftInk.WithAlpha(0.7f)).Slot(placeholder);
        var caret = Fill(Theme.Ink, 1.5f, size * 1.15f).Named("Input Caret").Hidden();
        var display = Label(size, width - 20, height - 4).AlignLeft().Literal().With(caret);
        return Picture("UI/field", width, height).Solid().With(hint, display)
            .Having(new InputField { Display = display.Get<Text>(), Placeholder = hint.Get<Text>(), Caret = caret }).Slot(slot);
    }

    /// <summary>A clipped view over an empty content rectangle, which hangs from the top or from the left.</summary>
    public static TScroll ScrollArea<TScroll>(float width, float height, bool horizontal = false) where TScroll : ScrollRect, new()
    {
        var (x, y) = horizontal ? (0f, 0.5f) : (0.5f, 1f);
        var content = Group().Named("Content").Anchor(x, y).Pivot(x, y).Sized(width, height);
        return Group(content).Sized(width, height).Clipped().Having(new Image { TakesPointer = true })
            .Add(new TScroll { Content = content, Horizontal = horizontal, Vertical = !horizontal });
    }

    static string NameOf(Tone tone) => tone.ToString().ToLowerInvariant();
}
