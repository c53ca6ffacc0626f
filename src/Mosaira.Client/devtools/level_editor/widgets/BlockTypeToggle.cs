using Mosaira.Runtime.UI;

namespace Mosaira.Client.DevTools;

/// <summary>One entry of the editor's list of tile types.</summary>
public sealed class BlockTypeToggle : Toggle
{
    public int blockTypeId;
    public Image m_BlockTypeImage = null!;

    public int specialBlockType { get; set; }
}
