/*
 * Exercises the picture cache from download to screen: UrlImageLoader with its files and index in
 * the data folder, UrlPhoto, which fills an Image, and UrlImageDataBase on its own. Network
 * requests are answered by the Answer override with a red square unless a test stalls, fails or
 * replaces them. Fetch asks for one picture and runs the game until it should have come, and
 * RestartAfter imitates a new start of the game some time later. The count of network requests
 * tells a picture from the cache from a downloaded one.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Tests.Foundation;

public sealed class UrlImageLoaderTests : OfflineWorld
{
    const string Host = "http://pictures.test/";

    /// <summary>
    /// Read anew at each use, because RestartAfter destroys the loader and the tests must then
    /// reach its successor.
    /// </summary>
    static UrlImageLoader Loader => UrlImageLoader.it;
    static IEnumerable<string> CachedFiles => Directory.GetFiles(Files.DataFolder, "*.bytes").Select(path => Path.GetFileName(path));

    [Fact]
    public void APortraitIsCutRoundAndComesFromTheDiskUntilAWeekHasPassed()
    {
        const string url = Host + "c/photo.jpg?s=1&access_token=secret";
        Loader.InitForGame();
        var portrait = Fetch(url)!;
        // The corner is transparent and the middle opaque, which shows the round cut on a picture
        // of 128 by 128.
        Assert.Equal((0f, 1f), (portrait.GetPixel(0, 0).A, portrait.GetPixel(64, 64).A));
        // The file name is the last part of the path, then the folder "c", then the extension; the
        // query with its token stays out of it.
        Assert.Equal(["photo.jpgc.bytes"], CachedFiles);
        Assert.Equal(url, Network.Requests[0].Url);
        // The token has to reach the server in the request, but must not remain in the cached
        // files, the index or the log.
        Assert.DoesNotContain("secret", string.Concat(Directory.GetFiles(Files.DataFolder).Select(File.ReadAllText)));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));

        // Exactly seven days is still within the limit. The changed token must not make it a
        // different picture, so no second request is made.
        RestartAfter(TimeSpan.FromDays(7));
        var fromDisk = Fetch(url.Replace("secret", "renewed"))!;
        Assert.Equal((0f, 1f), (fromDisk.GetPixel(0, 0).A, fromDisk.GetPixel(64, 64).A));
        Assert.Single(Network.Requests);

        // One millisecond beyond a week since the last fetch, the file is already gone when the
        // loader starts, before anything asks for it.
        RestartAfter(TimeSpan.FromDays(7) + TimeSpan.FromMilliseconds(1));
        Assert.Empty(CachedFiles);
    }

    /// <summary>A list of portraits would write the index in every frame of its entrance.</summary>
    [Fact]
    public void PicturesAskedForTogetherAreIndexedOnceAllHaveComeAndAreOnTheDiskAtTheNextStart()
    {
        Loader.InitForGame();
        var index = Path.Combine(Files.DataFolder, UrlImageDataBase.URL_ASSET_DATAS.MD5());
        var indexAtStart = File.ReadAllBytes(index);
        string[] urls = [Host + "a", Host + "b", Host + "c"];
        List<string?> arrived = [];
        foreach (var url in urls)
            Loader.GetImage(url, (url, _) => arrived.Add(url), returnDefaultTex: false);

        // Short steps stop the loop right after the first arrival, the moment at which a write for
        // each picture would already have changed the index.
        while (arrived.Count == 0)
            Run(0.1f);
        Assert.Equal(indexAtStart, File.ReadAllBytes(index));
        Run();
        Assert.Equal(urls, arrived);
        Assert.NotEqual(indexAtStart, File.ReadAllBytes(index));

        RestartAfter(TimeSpan.Zero);
        Assert.All(urls, url => Assert.NotNull(Fetch(url)));
        // Still three requests: after the restart all the pictures came from the disk, so the late
        // index write did list them.
        Assert.Equal(urls.Length, Network.Requests.Count);
    }

    /// <summary>Cache files are not waited for on the disk, so a crash of the system may leave one cut short or ending in zeros.</summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("ending in zeros")]
    public void APictureThatACrashSpoiledOnTheDiskIsFetchedAgainAndShownWhole(string damage)
    {
        const string url = Host + "p/face.png";
        Loader.InitForGame();
        Assert.NotNull(Fetch(url));
        var path = Path.Combine(Files.DataFolder, Assert.Single(CachedFiles));
        var whole = File.ReadAllBytes(path);
        var half = whole.Length / 2;
        // The zero-filled case keeps the original length, so the damage can't be told from the
        // file size alone.
        File.WriteAllBytes(path, damage switch
        {
            "empty" => [],
            "cut short" => whole[..half],
            _ => [.. whole[..half], .. new byte[whole.Length - half]],
        });

        RestartAfter(TimeSpan.Zero);
        var shown = Fetch(url)!;
        Assert.Equal(Color.Red, shown.GetPixel(64, 64));
        // One request before the restart and one after it. The file on the disk must also be whole
        // again, byte for byte.
        Assert.Equal(2, Network.Requests.Count);
        Assert.Equal(whole, File.ReadAllBytes(path));
    }

    [Fact]
    public void APhotoThatArrivesAfterItsImageWasRefilledIsNotShown()
    {
        const string url = Host + "c/photo.jpg";
        Loader.InitForGame();
        var (refilled, waiting) = (new Node("refilled").Add<Image>(), new Node("waiting").Add<Image>());
        UrlPhoto.On(refilled).Show(url);
        UrlPhoto.On(waiting).Show(url);
        // The image is emptied while its download is still under way, so the late arrival has to
        // notice that the photo is no longer wanted there.
        UrlPhoto.On(refilled).Show(null);

        var portrait = Fetch(url);

        // Both askers get the same texture object, not equal copies.
        Assert.Same(portrait, waiting.Texture);
        Assert.Same(Loader.defaultTex, refilled.Texture);
    }

    [Fact]
    public void AFailedDownloadCallsNobodyAndItsListenersHearOfALaterOne()
    {
        Loader.InitForGame();
        Network.Stall("slow");
        Network.Fail("gone");
        // This transfer succeeds but carries no picture, and it has to be treated like a failed
        // one.
        Network.Answer("page", TransferResult.Success("<html>"u8.ToArray(), "text/html"));
        List<string> arrived = [];
        foreach (var name in (string[])["slow", "gone", "page", "good"])
            Loader.GetImage(Host + name, (_, texture) => arrived.Add(name), returnDefaultTex: false);
        Run(17);
        Assert.Equal(["good"], arrived);

        Loader.GetImage(Host + "gone", (_, texture) => arrived.Add("gone again"), returnDefaultTex: false);
        Run();
        // The listener from the failed attempt was kept, so the later download calls both, the
        // older one first.
        Assert.Equal(["good", "gone", "gone again"], arrived);
    }

    [Fact]
    public void ThoseWhoWaitedForOneDownloadShareOneReferenceAndALaterRequestTakesAnother()
    {
        // With no room in the memory cache, a texture is destroyed as soon as its last reference
        // is returned, which makes the count of references visible.
        Loader.Init(null, null, Texture.White, expiry: 1000, memoryCacheCapacity: 0, imageCacheCapacity: 9);
        Loader.GetImage(Host + "a", (_, _) => { }, returnDefaultTex: false);
        // Joins the download that GetImage has just begun, so the two share one reference. The
        // Fetch in the next line takes the second, and it therefore takes two returns to destroy
        // the texture.
        var shown = Fetch(Host + "a");
        Assert.Same(shown, Fetch(Host + "a"));
        Loader.ReturnToPool(Host + "a");
        Assert.True(shown.IsAlive());
        Loader.ReturnToPool(Host + "a");
        Assert.False(shown.IsAlive());
    }

    [Fact]
    public void EveryAddressGetsItsOwnFileInsideTheFolder()
    {
        Loader.InitForGame();
        // The first two differ only in their query and must not share a file. The third tries to
        // climb out of the folder with backslashes and a drive letter.
        string[] urls = [Host + "p/a.png?id=1", Host + "p/a.png?id=2", Host + "p/..\\..\\c:evil"];
        Assert.All(urls, url => Assert.NotNull(Fetch(url)));
        Assert.Equal(urls.Length, CachedFiles.Count());
        // Backslashes and the colon become underscores, which leaves a plain file name.
        Assert.Contains(".._.._c_evilp.bytes", CachedFiles);

        // A name too long for the disk keeps its picture out of the cache, not off the screen.
        Assert.NotNull(Fetch(Host + new string('x', 400)));
        Assert.Equal(urls.Length, CachedFiles.Count());
    }

    /// <summary>The index is written by hand, in the form that the records' own encoding gives and earlier runs have read.</summary>
    [Theory]
    [InlineData("http://pictures.test/a.png", "a.png.bytes", "1767139200000")]
    [InlineData("http://pictures.test/b.png", "", null)]
    [InlineData(null, "null", "1767139200000")]
    public void AnIndexEntryIsWrittenAsTheRecordsOwnEncodingWritesIt(string? url, string? fileName, string? stamp)
    {
        // Both records are written by hand and by the general encoder, and the texts must match,
        // including for a null, an empty name and the literal word "null".
        var resource = new UrlAssetModelResourceInfo { url = url, fileName = fileName, created = stamp };
        var access = new UrlAssetModelUrlCacheInfo { url = url, accessTime = stamp };
        Assert.Equal(resource.EncodeToJsonClass().ToString(), resource.ToJson().ToString());
        Assert.Equal(access.EncodeToJsonClass().ToString(), access.ToJson().ToString());
    }

    [Fact]
    public void TheIndexListsTheLatestAccessesFirstAndThoseOfOneRunInTheOrderTheyCame()
    {
        var folder = Files.PathOf("index");
        var first = new UrlImageDataBase(folder, timeNow: 1000, expiredTime: 1e9, cacheCapacity: 9);
        foreach (var url in (string[])["a", "b", "c"])
            first.Register(Host + url);
        first.SaveIfChanged();
        var second = new UrlImageDataBase(folder, timeNow: 2000, expiredTime: 1e9, cacheCapacity: 9);
        // "c" is registered again at 2000 and so moves ahead of "a" and "b", which keep their time
        // of 1000. Within each run the order of registering stays, which gives c, d, a, b.
        foreach (var url in (string[])["c", "d"])
            second.Register(Host + url);
        second.SaveIfChanged();

        Assert.True(JSONNode.TryLoadFromFile(second.SAVE_PATH, out var index));
        Assert.Equal(["c", "d", "a", "b"], index["cacheList"].Childs.Select(entry => ((string?)entry["url"])![Host.Length..]));
    }

    /// <summary>
    /// Gives the same red picture for any address, so tests can check colours and size without
    /// files of their own.
    /// </summary>
    protected override TransferResult Answer(TransferRequest request)
    {
        var picture = Texture.Create(128, 128);
        picture.SetPixels([.. Enumerable.Repeat(Color.Red, 128 * 128)]);
        return TransferResult.Success(picture.EncodePng(), "image/png");
    }

    /// <summary>
    /// Returns null when the callback wasn't called within the run, so a null means that nothing
    /// arrived.
    /// </summary>
    static Texture? Fetch(string url)
    {
        Texture? fetched = null;
        Loader.GetImage(url, (_, texture) => fetched = texture, returnDefaultTex: false);
        Run();
        return fetched;
    }

    /// <summary>
    /// Destroys the loader before moving the clock, so that the next one reads its index and judges
    /// the age of its files at the new time. The disk and the list of requests carry over.
    /// </summary>
    void RestartAfter(TimeSpan pause)
    {
        Loader.Node.Destroy();
        DeviceTime.Wall += pause;
        Loader.InitForGame();
    }
}
