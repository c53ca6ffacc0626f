using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Lobby;

/// <summary>Draws a stage's layout as a small picture, and keeps that as a PNG file for as long as the layouts' version stands.</summary>
public sealed class MinimapGenerator : Component
{
    public const int texSize = 256;

    const string TemplatePath = "Prefabs/MinimapGenerator";
    const int Rows = 7, Columns = 15, DrawnLayers = 4;
    const int CellsPerLayer = Rows * Columns;
    const int EmptyCell = 9;

    static readonly Vector2 TileSize = new(1.15f, 1.45f);

    /// <summary>The square of tile space that the picture shows.</summary>
    static readonly Rect Frame = new(-1.8f, -11.9f, 16.6f, 16.6f);

    static int version;
    static GetCallback? _callback;
    static PrecacheCallback? _prCallback;

    /// <summary>Tile pictures by depth, the topmost layer's first.</summary>
    public Sprite[] m_Sprites = [];

    public delegate void GetCallback(Sprite mapSprite);
    public delegate void PrecacheCallback();

    public static MinimapGenerator Instance { get; private set; } = null!;

    public static MinimapGenerator GetInstance()
    {
        if (Instance.IsAlive())
            return Instance;
        // A request dies with the generator that was drawing it.
        _callback = null;
        return Instance = Templates.Instantiate<MinimapGenerator>(TemplatePath);
    }

    /// <summary>
    /// Never calls back while another request is pending, or for a stage without a layout. A kept file that does not decode
    /// gives a blank picture of one pixel.
    /// </summary>
    public static void GetMapTexture(GetCallback callback, int stage, bool returnSprite)
    {
        var generator = GetInstance();
        // A stage with no layout has nothing to draw; taking its request would hold every later one back for good.
        if (_callback is not null || LayoutOf(stage) is not { } layout)
            return;
        version = Statics.Instance.versions?.GetValueOrDefault(nameof(Statics.map_data)) ?? 1;
        _callback = callback;
        if (File.Exists(PathOf(stage)))
            Deliver(Texture.Decode(File.ReadAllBytes(PathOf(stage))) ?? Texture.Create(1, 1));
        else
            generator.StartRoutine(generator.Co_CreateMinimap(stage, layout));
    }

    public static void PreCacheMapTexture(PrecacheCallback? callback, int from, int to)
    {
        _prCallback = callback;
        GetInstance().StartRoutine(Co_PreCacheMapTexture(from, to));
    }

    public static void Dispose() => Instance.Alive()?.Node.Destroy();

    /// <summary>The tiles of the lowest layers, back to front, each with the number of drawn layers above its own.</summary>
    public static List<(Vector3 Position, int Depth)> GenerateMap(string layout)
    {
        var cells = layout.Split(';').Take(DrawnLayers * CellsPerLayer).Index()
            .Where(cell => cell.Item != "" && cell.Item.IntValue() % 10 != EmptyCell).ToList();
        var top = cells.LastOrDefault().Index / CellsPerLayer;
        return [.. cells.Select(cell => (Position: PositionOf(cell.Index, cell.Item.IntValue() % 10), top - cell.Index / CellsPerLayer))
            .OrderByDescending(tile => tile.Position.Z)];
    }

    static Vector3 PositionOf(int index, int shift)
    {
        var (layer, row, column) = (index / CellsPerLayer, index % CellsPerLayer / Columns, index % Columns);
        var (left, up) = (shift is 1 or 3 ? 1 : 0, shift is 2 or 3 ? 1 : 0);
        return new(column - 0.2f * layer - 0.5f * left, 0.2f * layer - 1.3f * row + 0.65f * up,
            0.1f * up - 0.15f * column - 0.17f * row - 4 * layer);
    }

    static string? LayoutOf(int stage) =>
        Statics.Instance.stage.TryGetValue(stage, out var row) && Statics.Instance.stage_data.TryGetValue(row.easy_mode, out var data)
            ? Statics.Instance.map_data.GetValueOrDefault(data.map_id)?.data
            : null;

    static string PathOf(int stage) => $"{PathManager.GetDocumentsPath()}/miniMap_{version}_{stage}.qlmM";

    static void Deliver(Texture texture)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(new(texture, pivot: Vector2.Zero));
    }

    static IEnumerator Co_PreCacheMapTexture(int from, int to)
    {
        Statics.Instance.GetLocalSavedVersions();
        for (var stage = from; stage <= to; stage++)
        {
            yield return Wait.While(() => _callback is not null);
            GetMapTexture(sprite => sprite.Texture.Destroy(), stage, false);
        }
        yield return Wait.While(() => _callback is not null);
        var callback = _prCallback;
        _prCallback = null;
        callback?.Invoke();
    }

    [Template(TemplatePath)]
    static MinimapGenerator Build() => new Node(nameof(MinimapGenerator)).Add(new MinimapGenerator
    {
        m_Sprites = [.. Enumerable.Range(0, DrawnLayers).Select(depth => Resources.Sprite($"Collections/thumbnail_tile_{depth}"))],
    });

    IEnumerator Co_CreateMinimap(int stage, string layout)
    {
        yield return Wait.EndOfFrame;
        // A draw list is in screen space, whatever the shape of the texture that it is rendered to.
        var picture = new DrawList
        {
            Background = Color.Clear,
            Transform = Matrix3x2.CreateTranslation(-Frame.Min) * Matrix3x2.CreateScale(Screen.Size / Frame.Size),
        };
        foreach (var (position, depth) in GenerateMap(layout))
            picture.Quad(m_Sprites[depth].Texture, new(position.X - TileSize.X / 2, position.Y - TileSize.Y / 2, TileSize.X, TileSize.Y),
                Color.White);
        var texture = Snapshot.Render(picture, texSize, texSize);
        try
        {
            Files.WriteBytes(PathOf(stage), texture.EncodePng());
        }
        // A picture that cannot be kept is handed out all the same: a request left open would refuse every later one.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            QlmDebug.LogWarning($"The thumbnail of stage {stage} was not kept: {error.Message}");
        }
        Deliver(texture);
    }
}
