using System.Security.Cryptography;
using System.Text;
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Storage;

namespace QLM_Framework;

/// <summary>
/// Named values of eleven kinds. Its file is a compressed flag, a CRC-32, a length, and the JSON form encrypted with the caller's secret.
/// </summary>
public partial class FileMap
{
    readonly string? _filePath;
    readonly string? _fileSecret;

    public FileMap() { }

    public FileMap(string inPath, string inSecret) => (_filePath, _fileSecret) = (inPath, inSecret);

    public FileMap(string s) => Parse(s);

    string _classFullName => GetType().FullName!;

    public static string SetSecretKey32(string inRawSecretkey) => AES.SetSecretKey32(inRawSecretkey);

    public virtual bool Load() => _filePath is null || _fileSecret is null
        ? throw new InvalidOperationException("Could not load: path or secret is NULL!!")
        : ReadFromFile(_filePath, _fileSecret);

    public virtual bool Save() => _filePath is null || _fileSecret is null
        ? throw new InvalidOperationException("Could not save: path or secret is NULL!!")
        : WriteToFile(_filePath, _fileSecret, false);

    public bool WriteToFile(string inFilePath, string inSecretKey, bool isCompression)
    {
        var plain = new MemoryStream();
        WriteBlock(new(plain), Encoding.UTF8.GetBytes(AsJson.ToString()));
        var cipher = AES.EncryptFromStream(plain.ToArray(), SetSecretKey32(inSecretKey));
        if ((isCompression ? QLMZip.Compress(cipher, 0, cipher.Length) : cipher) is not { } payload)
            return false;
        try
        {
            Files.Write(inFilePath, stream =>
            {
                var writer = new BinaryWriter(stream);
                writer.Write(isCompression);
                writer.Write(CRC32.Encrypt(payload));
                WriteBlock(writer, payload);
            });
            return true;
        }
        // A file that could not be written answers false: true would tell the caller its values are kept when they are not.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            QlmDebug.Log(error.Message);
            return false;
        }
    }

    /// <summary>
    /// After a failure of any kind the map is empty and the answer is false, a wrong secret or a damaged file included, so that
    /// a read that took nothing is never taken for a file that held nothing.
    /// </summary>
    public bool ReadFromFile(string inFilePath, string inSecretKey)
    {
        Clear();
        if (!FileManager.FileExists(inFilePath))
        {
            QlmDebug.Log($"\"{inFilePath}\" file do not Exist.");
            return false;
        }
        try
        {
            using var reader = FileManager.GetBinaryReader(inFilePath);
            var (isCompressed, checksum, payload) = (reader.ReadBoolean(), reader.ReadUInt32(), ReadBlock(reader));
            if (checksum != CRC32.Encrypt(payload)
                || (isCompressed ? QLMZip.Decompress(payload, 0, payload.Length) : payload) is not { } cipher)
                return false;
            var plain = AES.DecryptFromStream(cipher, SetSecretKey32(inSecretKey));
            Parse(Encoding.UTF8.GetString(ReadBlock(new(new MemoryStream(plain)))));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException or FormatException)
        {
            QlmDebug.Log(error.Message);
            Clear();
            return false;
        }
    }

    static void WriteBlock(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    static byte[] ReadBlock(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        return length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? reader.ReadBytes(length)
            : throw new EndOfStreamException("A block is shorter than its length.");
    }
}
