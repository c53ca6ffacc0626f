using System.Text;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Assets;

/// <summary>Finds assets by resource path in a set of built files, wherever those are kept.</summary>
sealed class AssetLibrary
{
    readonly Func<string, byte[]> _readFile;
    readonly Dictionary<string, string> _files = [];
    readonly Dictionary<string, Texture> _textures = [];
    // Made whole in the constructor, so that the thread that reads rigs ahead may look paths up while the game asks.
    readonly Dictionary<string, RigSlot> _rigs = [];

    public AssetLibrary(IEnumerable<string> files, Func<string, byte[]> readFile)
    {
        _readFile = readFile;
        foreach (var file in files)
        {
            if (file == Atlas.IndexFile)
                AddTextures(Atlas.Read(readFile(file)));
            else if (file.EndsWith(Rig.Extension, StringComparison.Ordinal))
                _rigs[Path.ChangeExtension(file, null)] = new();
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

    /// <summary>A rig is parsed on first use, unless <see cref="ReadRigsAhead"/> has parsed it already.</summary>
    public Rig? FindRig(string path, Func<string, Texture?> findTexture)
    {
        if (!_rigs.TryGetValue(path, out var slot))
            return null;
        if (slot.Rig is { } rig)
            return rig;
        rig = slot.Ahead ?? ReadRig(path);
        rig.FindTexture = findTexture;
        return slot.Rig = rig;
    }

    /// <summary>
    /// Parses every rig that nobody has asked for yet on a thread of its own, so that the frame that first shows one finds it
    /// ready. A rig that cannot be read is left alone: it is read again when it is asked for, and fails there as it would have.
    /// </summary>
    /// <returns>The thread, which ends once every rig has been read.</returns>
    public Thread ReadRigsAhead()
    {
        var thread = new Thread(ReadAhead) { IsBackground = true, Name = "Rigs", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    void ReadAhead()
    {
        foreach (var (path, slot) in _rigs)
        {
            if (slot.Rig is not null)
                continue;
            try
            {
                slot.Ahead = ReadRig(path);
            }
            catch (Exception)
            {
                // Left to the first use, which reports it.
            }
        }
    }

    Rig ReadRig(string path) => RigParser.Parse(Encoding.UTF8.GetString(_readFile(path + Rig.Extension)).Split('\n'));

    public void DestroySurfaces()
    {
        foreach (var texture in _textures.Values)
            texture.Surface.Destroy();
    }

    void AddTextures(IEnumerable<AtlasEntry> entries)
    {
        foreach (var page in entries.GroupBy(entry => entry.Page))
        {
            var surface = new AtlasSurface(page.Key, _readFile);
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

    /// <summary>
    /// A rig by its path. Only the game's thread hands one out; the reading thread only fills <see cref="Ahead"/>, once and
    /// with a rig that it has finished, which the game's thread then adopts instead of parsing its own.
    /// </summary>
    sealed class RigSlot
    {
        volatile Rig? _rig;
        volatile Rig? _ahead;

        public Rig? Rig { get => _rig; set => _rig = value; }
        public Rig? Ahead { get => _ahead; set => _ahead = value; }
    }
}
