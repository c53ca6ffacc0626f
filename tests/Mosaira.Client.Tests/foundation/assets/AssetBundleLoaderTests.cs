/*
 * Tests how AssetBundleLoader downloads the asset package, checks it and keeps it in its cache.
 * The harness signs in first, since the address and checksum come from the game_rsc_set in Model.
 * Counting requests for the package shows when the loader tried again and when it used the cache.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Harness;

namespace Mosaira.Client.Tests.Foundation;

public sealed class AssetBundleLoaderTests : IDisposable
{
    const string PackageFile = "assets.pack";

    readonly GameHarness _game = new GameHarness().SignedIn();

    static ServerData.GameRsc Package => Model.Instance.game_rsc_set[AssetBundleLoader.AssetKey];
    int Downloads => _game.Network.Requests.Count(request => request.Url.EndsWith(PackageFile));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePackageArrivesAfterAFailureAndAStallAndThenComesFromTheCache()
    {
        // The failure and the stall use up the first two attempts and the third delivers. All
        // three belong to the first round.
        _game.Network.Fail(PackageFile);
        _game.Network.Stall(PackageFile);
        for (var start = 0; start < 2; start++)
        {
            // Drops the bundle from memory, so that each round has to create it again.
            AssetManager.UnloadAll();
            AssetBundleLoader.GetAsset(Package.url!, Package.GetCRC(), AssetManager.CreateBundle);
            _game.RunUntil(() => AssetBundleLoader.IsDone);
            Assert.True(AssetManager.IsBundleCreated);
        }
        Assert.Equal(3, Downloads);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 7)]
    public void AWrongChecksumOrSevenFailuresEndInTheDialogWithNothingCached(bool wrongChecksum, int attempts)
    {
        if (!wrongChecksum)
            _game.Network.Fail(PackageFile, times: 99);
        // A checksum that is off by one ends in the dialog after a single download, while failed
        // transfers are tried seven times.
        AssetBundleLoader.GetAsset(Package.url!, Package.GetCRC() + (wrongChecksum ? 1u : 0), AssetManager.CreateBundle);
        _game.RunUntil(PopupCommonNotice.IsShowing);
        Assert.Equal(attempts, Downloads);
        Assert.False(AssetBundleLoader.IsDone || AssetBundleLoader.IsVersionCached(Package.url!));
    }
}
