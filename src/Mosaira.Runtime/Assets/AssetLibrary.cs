using System.Text;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Assets;

/// <summary>Finds assets by resource path in a set of built files, wherever those are kept.</summary>
sealed class AssetLibrary
{
    readonly Func<string, byte[]> _readFile;
    readonly Func<string, Stream> _openFile;
    readonly Dictionary<string, string> _files = [];
    readonly Dictionary<string, Texture> _textures = [];
    readonly Dictionary<string, Rig?> _rigs = [];

    /// <param name="openFile">Opens a file to be read in pieces; by default it is read whole with <paramref name="readFile"/>.</param>
    public AssetLibrary(IEnumerable<string> files, Func<string, byte[]> readFile, Func<string, Stream>? openFile = null)
    {
        _readFile = readFile;
        _openFile = openFile ?? (file => new MemoryStream(readFile(file), writable: false));
        foreach (var file in files)
        {
            if (file == Atlas.IndexFile)
                AddTextures(Atlas.Read(readFile(file)));
            else if (file.EndsWith(Rig.Extension, StringComparison.Ordinal))
                _rigs[Path.ChangeExtension(file, null)] = null;
            else if (!file.StartsWith(Atlas.FilePrefix, StringComparison.Ordinal))
                _files[Path.ChangeExtension(file, null)] = file;
        }
    }

    public static AssetLibrary Empty { get; } = new([], file => throw new FileNotFoundException(file));

    public IEnumerable<string> Paths => _textures.Keys.Union(_files.Keys).Union(_rigs.Keys);

    public bool Contains(string path) => _textures.ContainsKey(path) || _files.ContainsKey(path) || _rigs.ContainsKey(path);

    public Texture? FindTexture(string path) => _textures.GetValueOrDefault(path);

    public byte[]? FindBytes(string path) => _files.TryGetValue(path, out var file) ? _readFile(file) : null;

    public string? FindText(string path) => FindBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>A rig is parsed on first use.</summary>
    public Rig? FindRig(string path, Func<string, Texture?> findTexture)
    {
        if (!_rigs.TryGetValue(path, out var rig) || rig is not null)
            return rig;
        rig = RigParser.Parse(Encoding.UTF8.GetString(_readFile(path + Rig.Extension)).Split('\n'));
        rig.FindTexture = findTexture;
        return _rigs[path] = rig;
    }

    public void DestroySurfaces()
    {
        foreach (var texture in _textures.Values)
            texture.Surface.Destroy();
    }

    void AddTextures(IEnumerable<AtlasEntry> entries)
    {
        foreach (var page in entries.GroupBy(entry => entry.Page))
        {
            var surface = new AtlasSurface(page.Key, _openFile);
            foreach (var entry in page)
            {
                _textures[entry.Path] = new(ResourcePath.Name(entry.Path), entry.Size.X, entry.Size.Y, surface, entry.Uv)
                {
                    Border = entry.Border,
                    DrawnAt = entry.DrawnAt,
                    Opaque = entry.Opaque,
                };
            }
        }
    }
}
