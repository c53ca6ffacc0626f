using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

/// <summary>One entry of an episode's layout: a piece of scenery on layers 1 to 5, or on layer 6 the place of a chip.</summary>
public sealed class WorldMapDesignData
{
    public enum ResourceType { NONE, IMAGE, BUTTON, PREFAB }

    public const int AnchorLayer = 6;

    public string? resource_name;
    public int layer;

    /// <summary>The lower left corner and the size, in the layer's units.</summary>
    public float x, y, w, h;

    public int type;

    public bool IsScenery => layer is >= 1 and < AnchorLayer;

    public static string? LayoutText(int design) => AssetManager.GetTextAssetString($"Ep_{design:00}");

    public static List<WorldMapDesignData> EntriesOf(JSONClass layout) =>
        [.. layout["data"].Childs.Select(entry => entry.AsObject.Decode<WorldMapDesignData>())];
}
