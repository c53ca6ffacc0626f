namespace Mosaira.Client.ServerStatic;

/// <summary>One board layout.</summary>
public partial class MapData
{
    public int id, type;
    public string? data;
    public int block_cnt;
    public string? special_block_info;
}
