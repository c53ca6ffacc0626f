namespace Mosaira.Runtime.Graphics;

/// <summary>A component that shows something. It draws in its node's own space; the list maps that onto the screen.</summary>
public abstract class Drawable : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public abstract void Draw(DrawList list);
}
