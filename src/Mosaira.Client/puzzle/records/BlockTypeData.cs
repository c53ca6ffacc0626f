namespace Mosaira.Client.ServerStatic;

/// <summary>One tile type: its sprites and, in <c>block_type</c>, its family.</summary>
public partial class BlockTypeData
{
    public int id;
    public string? resource_icon, resource_base, resource_upper;
    public int block_type;
    public string? resource_icon_hard;
}
