namespace Mosaira.Client.ServerData;

/// <summary>Where a downloadable resource lies, and its check value.</summary>
public class GameRsc
{
    public string? id, url, crc;

    public uint GetCRC() => uint.TryParse(crc, out var value) ? value : 0;
}
