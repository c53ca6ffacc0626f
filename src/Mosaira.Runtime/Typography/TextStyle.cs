namespace Mosaira.Runtime.Typography;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <param name="Outline">How far the outline reaches beyond the letters at full size; 0 for none.</param>
/// <param name="MinSize">Above 0, the text takes the largest size down to this one that fits its box.</param>
public readonly record struct TextStyle(float Size, TextAlign Align, bool Wrap, float Outline, bool Rich, float LineSpacing, float MinSize);
