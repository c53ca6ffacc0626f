namespace Mosaira.Runtime.Typography;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <param name="Outline">How far the outline reaches beyond the letters at full size; 0 for none.</param>
/// <param name="MinSize">Above 0, the text takes the largest size down to this one that fits its box.</param>
public readonly record struct TextStyle(float Size, TextAlign Align, bool Wrap, float Outline, bool Rich, float LineSpacing, float MinSize)
{
    // Every text compares its style with the last one in every frame. The comparison the compiler writes goes through the
    // generic comparer for the alignment, which the ahead-of-time code calls with the value boxed: a small object per text.
    public bool Equals(TextStyle other) =>
        Size.Equals(other.Size) && (int)Align == (int)other.Align && Wrap == other.Wrap && Outline.Equals(other.Outline) &&
        Rich == other.Rich && LineSpacing.Equals(other.LineSpacing) && MinSize.Equals(other.MinSize);

    public override int GetHashCode() => HashCode.Combine(Size, (int)Align, Wrap, Outline, Rich, LineSpacing, MinSize);
}
