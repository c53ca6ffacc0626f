using System.Collections;
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Foundation;

/// <summary>
/// Turns picture addresses into textures: from memory, else from the disk, else by one download at a time. Every delivered picture
/// is a reference, which its receiver gives back with <see cref="ReturnToPool"/>.
/// </summary>
public sealed class UrlImageLoader : Component
{
    /// <summary>Called once the picture is there; a download that fails calls nobody, and its listeners wait for a later one.</summary>
    public delegate void CompleteCallback(string? url, Texture? tex);

    sealed class Pooled(Texture texture)
    {
        public Texture Texture => texture;
        public int References { get; set; }
    }

    const float TimeoutSeconds = 15;

    /// <summary>Narrower pictures are portraits, which the mask cuts round.</summary>
    const int PortraitWidthLimit = 200;

    static UrlImageLoader? _instance;

    readonly Dictionary<string, Pooled> _memoryCachePool = [];
    readonly Dictionary<string, List<CompleteCallback?>> _listenerList = [];
    readonly Queue<string> _urlRequestQueue = new();
    UrlImageDataBase? _db;
    int _memoryCacheCapacity;
    Color[]? _mask;
    Transfer? _www;
    bool _isIndexDue;

    public static UrlImageLoader it =>
        _instance.Alive() ?? (_instance = new Node(nameof(UrlImageLoader)) { Persistent = true }.Add<UrlImageLoader>());

    public Texture defaultTex { get; private set; } = null!;
    public Sprite defaultSp { get; private set; } = null!;

    UrlImageDataBase Db => _db ?? throw new InvalidOperationException("The image loader is used before Init.");

    /// <summary>The game's own set-up: its mask and default portrait, a week's expiry, 150 textures and 350 files.</summary>
    public void InitForGame() =>
        Init(PathManager.GetDocumentsPath(), Resources.Texture("ImageLoader/photo_mask").GetPixels(),
            Resources.Texture("ImageLoader/photo_default"), TimeSpan.FromDays(7).TotalMilliseconds,
            memoryCacheCapacity: 150, imageCacheCapacity: 350);

    /// <summary>Reads the index and trims the disk cache. Only the first call counts.</summary>
    /// <param name="expiry">Milliseconds for which an unused file is kept.</param>
    public void Init(
        string? localSavePath, Color[]? inMask, Texture inDefaultTexture, double expiry, int memoryCacheCapacity, int imageCacheCapacity)
    {
        if (_db != null)
            return;
        _mask = inMask;
        defaultTex = inDefaultTexture;
        defaultSp = new(inDefaultTexture, pivot: Vector2.Zero);
        _memoryCacheCapacity = memoryCacheCapacity;
        var now = (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        _db = new(localSavePath ?? PathManager.GetDocumentsPath(), now, expiry, imageCacheCapacity);
        _db.CleanResource();
    }

    /// <param name="returnDefaultTex">Also call back at once with the default picture, which is no reference.</param>
    public void GetImage(string? inUrl, CompleteCallback? callback, bool returnDefaultTex = true)
    {
        if (returnDefaultTex)
            callback?.Invoke(inUrl, defaultTex);
        if (string.IsNullOrEmpty(inUrl))
            return;

        _listenerList.TryAdd(inUrl, []);
        _listenerList[inUrl].Add(callback);
        if ((FindPooled(inUrl) ?? ReadFromDisk(inUrl)) is { } picture)
        {
            picture.References++;
            Deliver(inUrl, picture);
            return;
        }
        if (!_urlRequestQueue.Contains(inUrl))
            _urlRequestQueue.Enqueue(inUrl);
        QlmDebug.Log("Download " + UrlImageDataBase.WithoutToken(inUrl));
        DownloadNext();
    }

    public void ReturnToPool(string? inUrl)
    {
        if (string.IsNullOrEmpty(inUrl))
            QlmDebug.Log("[UrlImageLoader] inUrl==null || inTex == null ");
        else if (!_memoryCachePool.TryGetValue(inUrl, out var picture))
            QlmDebug.Log("[UrlImageLoader] not contained " + UrlImageDataBase.WithoutToken(inUrl));
        else
        {
            picture.References = Math.Max(0, picture.References - 1);
            TrimPool();
        }
    }

    public string GetPath(string fn) => Db.PathOf(fn);

    public string GetPathFromUrl(string url) => GetPath(GetFileNameFromUrl(url));

    public string GetFileNameFromUrl(string url) => Db.FileNameFor(url);

    Pooled? FindPooled(string url) => _memoryCachePool.GetValueOrDefault(url) is { Texture.IsDestroyed: false } picture ? picture : null;

    Pooled? ReadFromDisk(string url)
    {
        if (Db.GetResourceFileName(url) is not { } name)
            return null;
        try
        {
            return Texture.Decode(FileManager.FileReadAllBytes(GetPath(name))) is { } texture ? AddToPool(url, ApplyMask(texture)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A picture that is already pooled stays, since someone may be showing it.</summary>
    Pooled AddToPool(string url, Texture texture)
    {
        if (FindPooled(url) is not { } first)
            return _memoryCachePool[url] = new(texture);
        texture.Destroy();
        return first;
    }

    void TrimPool()
    {
        if (_memoryCachePool.Count <= _memoryCacheCapacity)
            return;
        foreach (var (url, picture) in _memoryCachePool.Where(entry => entry.Value.References == 0).ToArray())
        {
            picture.Texture.Destroy();
            _memoryCachePool.Remove(url);
        }
    }

    /// <summary>Hands out the one reference just taken: the listeners that waited for it share it.</summary>
    void Deliver(string url, Pooled picture)
    {
        Db.Register(url);
        SaveIndexWhenIdle();
        if (!_listenerList.Remove(url, out var listeners))
        {
            ReturnToPool(url);
            return;
        }
        foreach (var listener in listeners)
        {
            if (listener is null)
                ReturnToPool(url);
            else
                World.Guard(() => listener(url, picture.Texture));
        }
    }

    /// <summary>
    /// The index is written once the pictures asked for together have arrived, not after each: a list of portraits would
    /// otherwise write it, compressed, in every frame of its entrance.
    /// </summary>
    void SaveIndexWhenIdle()
    {
        if (_isIndexDue)
            return;
        _isIndexDue = true;
        StartRoutine(Co_SaveIndexWhenIdle());
    }

    IEnumerator Co_SaveIndexWhenIdle()
    {
        yield return null;
        yield return Wait.Until(() => _www == null && _urlRequestQueue.Count == 0);
        _isIndexDue = false;
        Db.SaveIfChanged();
    }

    protected override void Destroyed() => _db?.SaveIfChanged();

    void DownloadNext()
    {
        if (_www == null && _urlRequestQueue.TryDequeue(out var url))
            StartRoutine(Co_Download(url));
    }

    /// <summary>What a download made on its own thread: the picture, cut round, and why its file could not be kept, if so.</summary>
    sealed record Downloaded(Texture Picture, string? Unstored);

    IEnumerator Co_Download(string url)
    {
        // Named as the download starts, which is the name it would have at the end: one download runs at a time, and only a
        // download names a new file.
        var path = GetPathFromUrl(url);
        var transfer = _www = Transfer.Get(url, bytes => Prepare(bytes, path));
        yield return transfer.FinishWithin(TimeoutSeconds);
        if (transfer.Prepared is Downloaded { Picture: var texture } downloaded)
        {
            if (downloaded.Unstored is { } complaint)
                UrlImageDataBase.TellUnwritten(complaint);
            var picture = AddToPool(url, texture);
            picture.References++;
            Deliver(url, picture);
        }
        _www = null;
        DownloadNext();
    }

    /// <summary>
    /// The file keeps the picture as it came, which is cut round as it is read: encoding it again would cost more than all the
    /// rest. Runs away from the main thread, and touches nothing of the loader's but the mask, which never changes.
    /// </summary>
    Downloaded? Prepare(byte[] bytes, string path)
    {
        if (Texture.Decode(bytes) is not { } texture)
            return null;
        return new(ApplyMask(texture), UrlImageDataBase.TryWrite(() => FileManager.FileWriteCacheBytes(path, bytes)));
    }

    /// <summary>Cuts a portrait round. A picture cut already stays as it is, as the files of earlier runs are.</summary>
    Texture ApplyMask(Texture texture)
    {
        if (texture.Width >= PortraitWidthLimit || _mask == null || _mask.Length != (int)(texture.Width * texture.Height))
            return texture;
        texture.SetAlphas(_mask);
        texture.Apply();
        return texture;
    }
}
