/*
 * Saves a node tree as tagged bytes and reads it back. Saving runs from the file and Base64
 * methods through the stream methods to the Serialize override of each node; loading ends in
 * ReadNode, which recurses through ReadChildren. The compressed variants wrap the plain form
 * without changing it. What each Serialize writes must match in order and width what the readers
 * take, because nothing in the data marks where a node ends. Streams passed in by a caller stay
 * open.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using ICSharpCode.SharpZipLib;
using ICSharpCode.SharpZipLib.BZip2;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Networking;

/// <summary>The byte that opens each node of the binary form.</summary>
public enum JSONBinaryTag : byte
{
    /// <summary>
    /// These numbers are stored in the data, so changing one makes existing files and texts
    /// unreadable or misread.
    /// </summary>
    Array = 1,
    Class = 2,
    Value = 3,
    IntValue = 4,
    DoubleValue = 5,
    BoolValue = 6,
    FloatValue = 7,
}

// The binary form, plain or BZip2-compressed, in streams, files and Base64 texts. Readers ignore whatever follows the root node.
public partial class JSONNode
{
    /// <summary>
    /// In units of 100 kB, as BZip2 counts; 9 is the largest block it allows.
    /// </summary>
    const int CompressionBlockSize = 9;

    public static JSONNode Deserialize(BinaryReader aReader) => ReadNode(aReader, depth: 0);

    public static JSONNode LoadFromStream(Stream aData)
    {
        using var reader = new BinaryReader(aData, Encoding.UTF8, leaveOpen: true);
        return Deserialize(reader);
    }

    /// <summary>
    /// Decompressor errors are turned into InvalidDataException, which TryLoad catches; the
    /// library's own exceptions would pass through it.
    /// </summary>
    public static JSONNode LoadFromCompressedStream(Stream aData)
    {
        try
        {
            // The checksum is only tested at the end of the data, so all of it is unpacked before any is believed.
            using var unpacked = new MemoryStream();
            BZip2.Decompress(aData, unpacked, isStreamOwner: false);
            return Read(unpacked.ToArray(), LoadFromStream);
        }
        catch (Exception exception) when (exception is SharpZipBaseException or IndexOutOfRangeException or NullReferenceException)
        {
            // The decompressor trusts its tables, so damage shows in all these ways.
            throw new InvalidDataException("The compressed JSON data is damaged.", exception);
        }
    }

    public static JSONNode LoadFromFile(string aFileName) => Read(File.ReadAllBytes(aFileName), LoadFromStream);

    public static JSONNode LoadFromCompressedFile(string aFileName) => Read(File.ReadAllBytes(aFileName), LoadFromCompressedStream);

    public static JSONNode LoadFromBase64(string aBase64) => Read(Base64.Decode(aBase64), LoadFromStream);

    public static JSONNode LoadFromCompressedBase64(string aBase64) => Read(Base64.Decode(aBase64), LoadFromCompressedStream);

    /// <summary>False when the file is missing, unreadable or damaged.</summary>
    public static bool TryLoadFromFile(string aFileName, [NotNullWhen(true)] out JSONNode? node) =>
        TryLoad(LoadFromFile, aFileName, out node);

    /// <inheritdoc cref="TryLoadFromFile"/>
    public static bool TryLoadFromCompressedFile(string aFileName, [NotNullWhen(true)] out JSONNode? node) =>
        TryLoad(LoadFromCompressedFile, aFileName, out node);

    public virtual void Serialize(BinaryWriter aWriter) { }

    public void SaveToStream(Stream aData)
    {
        using var writer = new BinaryWriter(aData, Encoding.UTF8, leaveOpen: true);
        Serialize(writer);
    }

    public void SaveToCompressedStream(Stream aData)
    {
        // SaveToStream disposes its writer first, which flushes it into the compressor; disposing
        // the compressor then writes the last block and the end of the data.
        using var packed = new BZip2OutputStream(aData, CompressionBlockSize) { IsStreamOwner = false };
        SaveToStream(packed);
    }

    public void SaveToFile(string aFileName) => Files.Write(aFileName, SaveToStream);

    /// <summary>Whole or not at all, like <see cref="SaveToFile"/>, but without waiting for the disk: for a cache that may be lost.</summary>
    public void SaveToCacheFile(string aFileName) => Files.Write(aFileName, SaveToStream, durable: false);

    public void SaveToCompressedFile(string aFileName) => Files.Write(aFileName, SaveToCompressedStream);

    public string SaveToBase64() => ToBase64(SaveToStream);

    public string SaveToCompressedBase64() => ToBase64(SaveToCompressedStream);

    static string ToBase64(Action<Stream> save)
    {
        using var stream = new MemoryStream();
        save(stream);
        // By now save has disposed its writer or compressor, so the buffer is complete.
        return Base64.Encode(stream.ToArray());
    }

    static JSONNode Read(byte[] bytes, Func<Stream, JSONNode> load) => load(new MemoryStream(bytes));

    /// <summary>
    /// Data cut short counts as damaged too, because EndOfStreamException is an IOException. Other
    /// exceptions, such as the ArgumentException for an empty path, reach the caller.
    /// </summary>
    static bool TryLoad(Func<string, JSONNode> load, string path, [NotNullWhen(true)] out JSONNode? node)
    {
        try
        {
            node = load(path);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            node = null;
        }
        return node is not null;
    }

    static JSONNode ReadNode(BinaryReader reader, int depth)
    {
        // The root has depth 0, so a scalar inside 128 nested containers still passes, which
        // matches the limit of the text parser.
        if (depth > MaxDepth)
            throw new InvalidDataException("Error deserializing JSON. Nested too deeply.");
        return (JSONBinaryTag)reader.ReadByte() switch
        {
            JSONBinaryTag.Array => ReadChildren(new JSONArray(), reader, depth),
            JSONBinaryTag.Class => ReadChildren(new JSONClass(), reader, depth),
            JSONBinaryTag.Value => new JSONData(reader.ReadString()),
            JSONBinaryTag.IntValue => new JSONData(reader.ReadInt32()),
            JSONBinaryTag.DoubleValue => new JSONData(reader.ReadDouble()),
            JSONBinaryTag.BoolValue => new JSONData(reader.ReadBoolean()),
            JSONBinaryTag.FloatValue => new JSONData(reader.ReadSingle()),
            var tag => throw new InvalidDataException($"Error deserializing JSON. Unknown tag: {(int)tag}"),
        };
    }

    static JSONNode ReadChildren(JSONNode container, BinaryReader reader, int depth)
    {
        // Arguments are evaluated from left to right, so the key is read before its value, as
        // JSONClass wrote them. A count of zero or less gives an empty container, and one that
        // runs past the end of the data throws EndOfStreamException.
        for (var left = reader.ReadInt32(); left > 0; left--)
            container.Add(container is JSONClass ? reader.ReadString() : null, ReadNode(reader, depth + 1));
        return container;
    }
}
