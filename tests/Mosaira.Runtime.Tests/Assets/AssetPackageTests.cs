/*
 * Checks that packages open only when whole and that the cache hands back what was stored under
 * the same address and version. One small package and its true checksum serve both tests.
 */
using System.IO.Hashing;
using Mosaira.Runtime.Assets;

namespace Mosaira.Runtime.Tests;

public sealed class AssetPackageTests : IDisposable
{
    /// <summary>
    /// The dots in the path must not lead the cache out of its folder: the test below looks for the
    /// stored file directly inside it.
    /// </summary>
    const string Address = "http://game/../../7/assets.pack";

    static readonly byte[] Bytes = AssetPackage.Pack([("Ep_01.json", "{}"u8.ToArray())]);
    static readonly uint Crc = Crc32.HashToUInt32(Bytes);

    readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => new AssetPackageCache(_folder).Clear();

    [Fact]
    public void OnlyAWrongChecksumIsCalledACrcError()
    {
        Assert.Contains("CRC", Assert.Throws<InvalidDataException>(() => AssetPackage.Open(Bytes, 0)).Message);
        for (var length = 0; length < Bytes.Length; length++)
        {
            // Each cut is passed with its own correct checksum, so the failure has to come from
            // the damaged layout, down to an empty array.
            var cut = Bytes[..length];
            var fault = Assert.Throws<InvalidDataException>(() => AssetPackage.Open(cut, Crc32.HashToUInt32(cut)));
            Assert.DoesNotContain("CRC", fault.Message);
        }
    }

    [Fact]
    public void TheCacheKeepsSoundPackagesByAddressAndVersion()
    {
        var cache = new AssetPackageCache(_folder);
        Assert.Throws<InvalidDataException>(() => cache.Store(Address, 7, Bytes, Crc + 1));
        Assert.False(cache.Contains(Address, 7));

        cache.Store(Address, 7, Bytes, Crc);
        Assert.Equal("{}", cache.Load(Address, 7, Crc)!.FindText("Ep_01"));
        Assert.Null(cache.Load(Address, 8, Crc));
        Assert.Null(cache.Load(Address + "2", 7, Crc));

        // Damages the stored file behind the cache's back. Load must then give null and drop the
        // entry, so that Contains no longer reports it.
        File.WriteAllBytes(Directory.GetFiles(_folder).Single(), Bytes[1..]);
        Assert.Null(cache.Load(Address, 7, Crc));
        Assert.False(cache.Contains(Address, 7));
    }
}
