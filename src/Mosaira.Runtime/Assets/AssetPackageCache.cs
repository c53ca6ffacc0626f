using System.IO.Hashing;
using System.Text;
using Mosaira.Runtime.Storage;

namespace Mosaira.Runtime.Assets;

/// <summary>Keeps downloaded packages on the device, by address and version, until <see cref="Clear"/>.</summary>
public sealed class AssetPackageCache(string folder)
{
    public bool Contains(string address, int version) => File.Exists(FileOf(address, version));

    /// <summary>The kept package, or null when it must be downloaded. A copy that fails its check is dropped.</summary>
    public AssetPackage? Load(string address, int version, uint crc)
    {
        var file = FileOf(address, version);
        AssetPackage? package = null;
        if (File.Exists(file) && !Attempt(() => package = AssetPackage.Open(File.ReadAllBytes(file), crc)))
            Attempt(() => File.Delete(file));
        return package;
    }

    /// <summary>Opens a download and keeps it for next time. A full disk costs only the keeping.</summary>
    /// <exception cref="InvalidDataException">As <see cref="AssetPackage.Open"/>; nothing is kept then.</exception>
    public AssetPackage Store(string address, int version, byte[] bytes, uint crc)
    {
        var package = AssetPackage.Open(bytes, crc);
        Attempt(() => Files.WriteBytes(FileOf(address, version), bytes));
        return package;
    }

    /// <returns>Whether the cache is empty now.</returns>
    public bool Clear() => !Directory.Exists(folder) || Attempt(() => Directory.Delete(folder, recursive: true));

    static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Asset package cache: {fault.Message}");
            return false;
        }
    }

    // The address comes from a server, so only its hash goes into the path.
    string FileOf(string address, int version) =>
        Path.Combine(folder, $"{Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(address)))}-{version}.pack");
}
