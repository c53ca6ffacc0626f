using System.Security.Cryptography;
using System.Text;
using Mosaira.Runtime;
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
        using var key = RSA.Create();
        new SharedFile<Pair>(Path.Combine(_folder, "key.json")).Update(pair =>
        {
            if (pair.PrivateKey is { } stored && TryImport(key, stored))
                return;
            // A key that cannot be read is replaced. Nothing is lost with it: the store signs an order again whenever it shows it.
            if (pair.PrivateKey is not null)
                Log.Warning("The store's key could not be read, so a new one has been made.");
            pair.PrivateKey = Generate();
            key.ImportFromPem(pair.PrivateKey);
        });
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

    static bool TryImport(RSA key, string pem)
    {
        try
        {
            key.ImportFromPem(pem);
            return true;
        }
        catch (Exception fault) when (fault is ArgumentException or CryptographicException)
        {
            return false;
        }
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
