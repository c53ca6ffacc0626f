/*
 * Turns values into checksums and digests. Each CRC32 overload reduces its value to bytes and
 * passes them to the byte array overload, which does the hashing. MD5 and SHA1 hash text and
 * return it as hexadecimal.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO.Hashing;
using System.Text;
using Mosaira.Runtime;

namespace QLM_Framework;

/// <summary>The CRC-32 of zlib and PNG.</summary>
public static class CRC32
{
    public static uint Encrypt(byte[]? inData)
    {
        // A null array is logged but not refused: it hashes as an empty span, which gives 0.
        if (inData is null)
            Log.Error("Byte array is null.");
        return Crc32.HashToUInt32(inData);
    }

    /// <summary>
    /// ASCII turns each character outside its range into a question mark, so texts that differ only
    /// in such characters share a checksum.
    /// </summary>
    public static uint Encrypt(string inValue) => Encrypt(Encoding.ASCII.GetBytes(inValue));

    public static uint Encrypt(float inValue) => Encrypt(BitConverter.GetBytes(inValue));

    /// <summary>
    /// The four bytes are taken in the machine's byte order. The int -1 and the largest uint have
    /// the same bytes, hence the same checksum.
    /// </summary>
    public static uint Encrypt(int inValue) => Encrypt(BitConverter.GetBytes(inValue));

    public static uint Encrypt(uint inValue) => Encrypt(BitConverter.GetBytes(inValue));
}

/// <summary>The digest of a text's UTF-8 bytes, in lower-case hexadecimal.</summary>
public static class MD5
{
    [SuppressMessage("Security", "CA5351", Justification = "Callers ask for this digest by its name; none of them protects anything with it.")]
    public static string Encrypt(string toEncrypt) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(toEncrypt)));
}

/// <inheritdoc cref="MD5"/>
public static class SHA1
{
    [SuppressMessage("Security", "CA5350", Justification = "Callers ask for this digest by its name; none of them protects anything with it.")]
    public static string Encrypt(string toEncrypt) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes(toEncrypt)));
}
