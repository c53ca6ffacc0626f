using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace QLM_Framework;

/// <summary>AES in ECB mode with PKCS#7 padding, as the file map's format has it. Every key comes from the caller.</summary>
public static class AES
{
    const int KeyLength = 32;

    public static string AESKey { get; private set; } = "";

    public static void Initalize(string AESKey) => AES.AESKey = SetSecretKey32(AESKey);

    /// <summary>Cuts a long secret and repeats a short one.</summary>
    public static string SetSecretKey32(string inRawSecretkey)
    {
        ArgumentException.ThrowIfNullOrEmpty(inRawSecretkey);
        return string.Concat(Enumerable.Range(0, KeyLength).Select(i => inRawSecretkey[i % inRawSecretkey.Length]));
    }

    public static string Encrypt(string toEncrypt) => Encrypt(toEncrypt, AESKey);

    public static string Encrypt(string toEncrypt, string key) =>
        Convert.ToBase64String(EncryptFromStream(Encoding.UTF8.GetBytes(toEncrypt), key));

    public static string Decrypt(string toDecrypt) => Decrypt(toDecrypt, AESKey);

    /// <summary>A text that is not Base64 comes back as it is.</summary>
    public static string Decrypt(string toDecrypt, string key) =>
        Base64.IsValid(toDecrypt) ? Encoding.UTF8.GetString(DecryptFromStream(Convert.FromBase64String(toDecrypt), key)) : toDecrypt;

    public static byte[]? EncryptFromStream(byte[] inByteArr) => AESKey.Length == 0 ? null : EncryptFromStream(inByteArr, AESKey);

    public static byte[]? Decrypt(byte[] inByteArr) => AESKey.Length == 0 ? null : DecryptFromStream(inByteArr, AESKey);

    public static byte[] EncryptFromStream(byte[] inData, string inKey) =>
        With(inKey, cipher => cipher.EncryptEcb(inData, PaddingMode.PKCS7));

    public static byte[] DecryptFromStream(byte[] inData, string inKey) =>
        With(inKey, cipher => cipher.DecryptEcb(inData, PaddingMode.PKCS7));

    static byte[] With(string key, Func<Aes, byte[]> work)
    {
        using var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return work(cipher);
    }
}
