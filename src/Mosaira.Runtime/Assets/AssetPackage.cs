using System.IO.Hashing;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Assets;

/// <summary>Downloaded assets under flat names. A package is data only, and stays in memory: no entry ever becomes a file.</summary>
public sealed class AssetPackage : IDestroyable
{
    AssetLibrary _library;

    AssetPackage(Dictionary<string, byte[]> entries) => _library = new(entries.Keys, name => entries[name]);

    /// <summary>True once unloaded.</summary>
    public bool IsDestroyed { get; private set; }

    static ReadOnlySpan<byte> Signature => "MOSAPAK1"u8;

    /// <exception cref="InvalidDataException">The bytes are no package, or do not match the checksum; then it says "CRC".</exception>
    public static AssetPackage Open(byte[] bytes, uint crc)
    {
        var actual = Crc32.HashToUInt32(bytes);
        if (actual != crc)
            throw new InvalidDataException($"CRC mismatch: the asset package has {actual}, expected {crc}.");
        if (!bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("The data is not an asset package.");
        try
        {
            return new(ReadEntries(bytes));
        }
        catch (Exception fault) when (fault is IOException or ArgumentException or FormatException)
        {
            throw new InvalidDataException("The asset package is damaged.", fault);
        }
    }

    /// <summary>Writes a package: the signature, a count, then each file as its name, its length and its bytes.</summary>
    public static byte[] Pack(IReadOnlyList<(string Name, byte[] Bytes)> files)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(files.Count);
        foreach (var (name, bytes) in files)
        {
            writer.Write(name);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
        return stream.ToArray();
    }

    public bool Contains(string name) => _library.Contains(name);

    public Texture? FindTexture(string name) => _library.FindTexture(name);

    public string? FindText(string name) => _library.FindText(name);

    public byte[]? FindBytes(string name) => _library.FindBytes(name);

    /// <summary>A rig's pictures may lie with the client or in the package.</summary>
    public Rig? FindRig(string name) => _library.FindRig(name, path => Resources.FindTexture(path) ?? FindTexture(ResourcePath.Name(path)));

    /// <summary>Frees the package and every picture that came from it.</summary>
    public void Unload()
    {
        _library.DestroySurfaces();
        _library = AssetLibrary.Empty;
        IsDestroyed = true;
    }

    static Dictionary<string, byte[]> ReadEntries(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes) { Position = Signature.Length });
        Dictionary<string, byte[]> entries = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, length) = (reader.ReadString(), reader.ReadInt32());
            if (length > bytes.Length - reader.BaseStream.Position)
                throw new EndOfStreamException();
            entries.Add(name, reader.ReadBytes(length));
        }
        return entries;
    }
}
