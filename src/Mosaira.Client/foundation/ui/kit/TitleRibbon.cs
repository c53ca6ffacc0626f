using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>Marks a popup's title ribbon, which the popup manager hides while another popup lies over it.</summary>
public sealed class TitleRibbon : Component
{
    public bool Covered
    {
        get => Node.Opacity == 0;
        set => Node.Opacity = value ? 0 : 1;
    }
}
