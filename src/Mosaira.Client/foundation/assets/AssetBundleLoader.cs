/*
 * Gets one package and hands it to a callback, keeping its progress in static properties that
 * outlive the loader's node. GetAsset stores the request on a single component and starts
 * DownLoadAsset, which asks the cache first. On a miss it downloads under the eye of Co_Watch, or
 * reads a local file, and puts the bytes into the cache through TryStore. A failure goes to
 * Co_Fail, which calls GetAsset again as a retry or gives up with a popup. Success destroys the
 * node, and a later request makes a new one.
 */
using System.Collections;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Foundation;

/// <summary>Fetches the asset package through the device's cache, retrying a stalled or failed download.</summary>
public sealed class AssetBundleLoader : Component
{
    public const string AssetKey = "ASSET_AOS";

    const string URL_LOCAL_PREFIX = "file://";

    /// <summary>Seconds without progress; a download that keeps moving may take as long as it needs.</summary>
    const float TIME_OUT = 5;

    /// <summary>
    /// RetryCount is 0 during the first attempt, so the cache is cleared after the fourth failure
    /// in a row, and the seventh brings the popup with the exit button.
    /// </summary>
    const int RETRY_COUNT_CLEAN_CACHE = 3;
    const int RETRY_COUNT_QUIT_GAME = 6;

    static AssetBundleLoader? Singleton;

    string url = "";
    uint crc;
    ReturnMethod m_ReturnMethod = null!;

    public delegate void ReturnMethod(AssetPackage package);

    public static float Progress { get; private set; }
    public static bool IsDone { get; private set; }
    public static int RetryCount { get; private set; }

    static AssetPackageCache Cache => new(Files.PathOf("packages"));

    public static void GetAsset(string url, uint crc, ReturnMethod returnMethod, bool isRetry = false)
    {
        (Progress, IsDone, RetryCount) = (0, false, isRetry ? RetryCount + 1 : 0);
        var loader = Singleton = Singleton.Alive() ?? new Node("AssetBundleLoader").Add<AssetBundleLoader>();
        (loader.url, loader.crc, loader.m_ReturnMethod) = (url, crc, returnMethod);
        // Ends a run still under way, whose callback has just been replaced and won't be called by
        // it. On a retry this also stops the Co_Fail that made the call, so nothing may follow
        // that call there.
        loader.StopAllRoutines();
        loader.StartRoutine(loader.DownLoadAsset());
    }

    public static bool IsVersionCached(string url) => Cache.Contains(url, GetBundleVersion(url));

    public static bool CleanCache() => Cache.Clear();

    /// <summary>The address's last folder, or a local file's age. Failing both, a random number that matches no cached copy.</summary>
    public static int GetBundleVersion(string url)
    {
        // Takes the last segment but one: "packages/12/main" gives 12.
        if (!url.StartsWith(URL_LOCAL_PREFIX) && url.Split('/') is [.., var version, _])
            return version.IntValue();
        // Seconds since 1970 of the last write, so a rebuilt local file gets a new version and no
        // longer matches its cached copy.
        if (url.StartsWith(URL_LOCAL_PREFIX) && new FileInfo(url[URL_LOCAL_PREFIX.Length..]) is { Exists: true } file)
            return (int)(Clock.ToLocal(file.LastWriteTimeUtc) - DateTime.UnixEpoch).TotalSeconds;
        QlmDebug.LogWarning($"No package version in {url}");
        return Rng.Range(0, int.MaxValue);
    }

    public static void ShowErrorPopup() =>
        PopupCommonNotice.Show("", "E_CDN_DOWNLOAD_ERROR".Locale(), "BT_EXIT_GAME".Locale(), centerCallback: GameMain.Quit);

    IEnumerator DownLoadAsset()
    {
        QlmDebug.Log("DownLoadAsset");
        var version = GetBundleVersion(url);
        var package = Cache.Load(url, version, crc);
        string? error = null;
        if (package is null)
        {
            var transfer = url.StartsWith(URL_LOCAL_PREFIX) ? null : Transfer.Get(url);
            if (transfer is not null)
                yield return Co_Watch(transfer);
            // The bytes are stored only if the transfer reported no error. A local file has no
            // transfer, and TryStore reads it from disk.
            error = transfer?.Error ?? TryStore(version, transfer, out package);
        }

        if (package is null)
        {
            yield return Co_Fail(error!);
            yield break;
        }
        // Runs before IsDone turns true, so code that polls IsDone finds the callback already
        // finished.
        m_ReturnMethod(package);
        Node.Destroy();
        (Progress, IsDone) = (1, true);
    }

    static IEnumerator Co_Watch(Transfer transfer)
    {
        for (var stalledFor = 0f; !transfer.IsDone && stalledFor <= TIME_OUT;)
        {
            // Compares with the Progress of the frame before, so it has to come before the next
            // line. A download stuck at 0.4 gives up after just over 5 seconds, while one that has
            // reached 1 is not timed, as it only has to finish.
            stalledFor = transfer.Progress != Progress || Progress >= 1 ? 0 : stalledFor + Time.Delta;
            Progress = transfer.Progress;
            yield return CoroutineStarter.WaitFor0ms;
        }
        transfer.Abort();
    }

    /// <summary>Answers what went wrong, or null.</summary>
    string? TryStore(int version, Transfer? transfer, out AssetPackage? package)
    {
        package = null;
        // Bad data and file errors become a message that leads to a retry. Other exceptions pass
        // through.
        try
        {
            package = Cache.Store(url, version, transfer?.Bytes ?? File.ReadAllBytes(url[URL_LOCAL_PREFIX.Length..]), crc);
            return null;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return fault.Message;
        }
    }

    IEnumerator Co_Fail(string error)
    {
        QlmDebug.LogError(error);
        // A message that contains "CRC" gives up at once, whatever the retry count.
        if (error.Contains("CRC") || RetryCount == RETRY_COUNT_QUIT_GAME)
        {
            ShowErrorPopup();
            yield break;
        }
        if (RetryCount == RETRY_COUNT_CLEAN_CACHE)
            CleanCache();
        yield return CoroutineStarter.WaitFor1000ms;
        GetAsset(url, crc, m_ReturnMethod, isRetry: true);
    }
}
