using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Tests.Foundation;

public sealed class UrlImageLoaderTests : OfflineWorld
{
    const string Host = "http://pictures.test/";

    static UrlImageLoader Loader => UrlImageLoader.it;
    static IEnumerable<string> CachedFiles => Directory.GetFiles(Files.DataFolder, "*.bytes").Select(path => Path.GetFileName(path));

    [Fact]
    public void APortraitIsCutRoundAndComesFromTheDiskUntilAWeekHasPassed()
    {
        const string url = Host + "c/photo.jpg?s=1&access_token=secret";
        Loader.InitForGame();
        var portrait = Fetch(url)!;
        Assert.Equal((0f, 1f), (portrait.GetPixel(0, 0).A, portrait.GetPixel(64, 64).A));
        Assert.Equal(["photo.jpgc.bytes"], CachedFiles);
        Assert.Equal(url, Network.Requests[0].Url);
        Assert.DoesNotContain("secret", string.Concat(Directory.GetFiles(Files.DataFolder).Select(File.ReadAllText)));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));

        RestartAfter(TimeSpan.FromDays(7));
        Assert.NotNull(Fetch(url.Replace("secret", "renewed")));
        Assert.Single(Network.Requests);

        RestartAfter(TimeSpan.FromDays(7) + TimeSpan.FromMilliseconds(1));
        Assert.Empty(CachedFiles);
    }

    [Fact]
    public void APhotoThatArrivesAfterItsImageWasRefilledIsNotShown()
    {
        const string url = Host + "c/photo.jpg";
        Loader.InitForGame();
        var (refilled, waiting) = (new Node("refilled").Add<Image>(), new Node("waiting").Add<Image>());
        UrlPhoto.On(refilled).Show(url);
        UrlPhoto.On(waiting).Show(url);
        UrlPhoto.On(refilled).Show(null);

        var portrait = Fetch(url);

        Assert.Same(portrait, waiting.Texture);
        Assert.Same(Loader.defaultTex, refilled.Texture);
    }

    [Fact]
    public void AFailedDownloadCallsNobodyAndItsListenersHearOfALaterOne()
    {
        Loader.InitForGame();
        Network.Stall("slow");
        Network.Fail("gone");
        Network.Answer("page", TransferResult.Success("<html>"u8.ToArray(), "text/html"));
        List<string> arrived = [];
        foreach (var name in (string[])["slow", "gone", "page", "good"])
            Loader.GetImage(Host + name, (_, texture) => arrived.Add(name), returnDefaultTex: false);
        Run(17);
        Assert.Equal(["good"], arrived);

        Loader.GetImage(Host + "gone", (_, texture) => arrived.Add("gone again"), returnDefaultTex: false);
        Run();
        Assert.Equal(["good", "gone", "gone again"], arrived);
    }

    [Fact]
    public void ThoseWhoWaitedForOneDownloadShareOneReferenceAndALaterRequestTakesAnother()
    {
        Loader.Init(null, null, Texture.White, expiry: 1000, memoryCacheCapacity: 0, imageCacheCapacity: 9);
        Loader.GetImage(Host + "a", (_, _) => { }, returnDefaultTex: false);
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
        string[] urls = [Host + "p/a.png?id=1", Host + "p/a.png?id=2", Host + "p/..\\..\\c:evil", Host + new string('x', 400)];
        Assert.All(urls, url => Assert.NotNull(Fetch(url)));
        Assert.Equal(urls.Length, CachedFiles.Count());
        Assert.Contains(".._.._c_evilp.bytes", CachedFiles);
    }

    protected override TransferResult Answer(TransferRequest request)
    {
        var picture = Texture.Create(128, 128);
        picture.SetPixels([.. Enumerable.Repeat(Color.Red, 128 * 128)]);
        return TransferResult.Success(picture.EncodePng(), "image/png");
    }

    static Texture? Fetch(string url)
    {
        Texture? fetched = null;
        Loader.GetImage(url, (_, texture) => fetched = texture, returnDefaultTex: false);
        Run();
        return fetched;
    }

    void RestartAfter(TimeSpan pause)
    {
        Loader.Node.Destroy();
        DeviceTime.Wall += pause;
        Loader.InitForGame();
    }
}
