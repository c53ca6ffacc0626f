using System.Security.Cryptography;
using System.Text;
using Mosaira.Runtime.Storage;

namespace Mosaira.Plugins.Store;

/// <summary>The key that signs this installation's orders. It is made for the first one; the server reads its public half.</summary>
sealed class StoreKey(string sharedFolder)
{
    const int Bits = 2048;

    readonly string _folder = Path.Combine(sharedFolder, "store");

    public string Sign(string text)
    {
        CreateFolder();
        var pem = new SharedFile<Pair>(Path.Combine(_folder, "key.json")).Update(pair => pair.PrivateKey ??= Generate());
        using var key = RSA.Create();
        key.ImportFromPem(pem);
        Files.WriteText(Path.Combine(_folder, "public-key.pem"), key.ExportSubjectPublicKeyInfoPem());
        return Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    void CreateFolder()
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(_folder);
        else
            Directory.CreateDirectory(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static string Generate()
    {
        using var key = RSA.Create(Bits);
        return key.ExportPkcs8PrivateKeyPem();
    }

    sealed class Pair
    {
        public string? PrivateKey { get; set; }
    }
}
