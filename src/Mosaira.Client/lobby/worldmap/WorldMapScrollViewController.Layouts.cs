using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Lobby;

// The episodes' layouts and sprites, kept by design number since episodes may share one.
public sealed partial class WorldMapScrollViewController
{
    const float SceneryPixelsPerUnit = 2;

    /// <summary>True while scenery is being placed.</summary>
    public bool isLoading;

    readonly Dictionary<int, List<WorldMapDesignData>> m_DesignData = [];
    readonly Dictionary<int, Dictionary<string, Vector2>> m_ChipData = [];
    readonly Dictionary<int, Dictionary<string, Sprite>> worldMapSprites = [];
    bool _layoutsAreRead;

    /// <summary>The lower left corner of a cell's chip, measured from its episode's.</summary>
    public Vector2 GetChipPosition(int ep, int idx) =>
        m_ChipData.GetValueOrDefault(DesignOf(ep))?.GetValueOrDefault($"chip_{idx}") ?? Vector2.Zero;

    public void LoadData()
    {
        if (_layoutsAreRead)
            return;
        _layoutsAreRead = true;
        foreach (var design in Enumerable.Range(1, GameConfig.EPISODE_CNT).Select(DesignOf).Distinct())
        {
            if (!JSONNode.TryParse(WorldMapDesignData.LayoutText(design), out var root) || root is not JSONClass layout)
                continue;
            m_DesignData[design] = WorldMapDesignData.EntriesOf(layout);
            m_ChipData[design] = [];
            foreach (var anchor in m_DesignData[design].Where(entry => entry.layer == WorldMapDesignData.AnchorLayer))
                m_ChipData[design].TryAdd(anchor.resource_name ?? "", new(anchor.x, anchor.y));
        }
    }

    /// <summary>True when the episode's sprites had yet to be made.</summary>
    public bool PreLoadWorldmapResource(int episode)
    {
        var design = DesignOf(episode);
        return m_DesignData.TryGetValue(design, out var entries)
            && GenerateSprite(design, entries.Where(entry => entry.IsScenery).Select(entry => TexturePath(design, entry.resource_name)));
    }

    /// <param name="ep">A design number.</param>
    public bool GenerateSprite(int ep, IEnumerable<string> resourceName) => !worldMapSprites.ContainsKey(ep) && worldMapSprites.TryAdd(ep,
        SpritePacker.Pack(resourceName.Select(name => AssetManager.GetTex2D(AssetManager.TYPE.WORLD_MAP, name)), SceneryPixelsPerUnit));

    static int DesignOf(int episode) => ServerStatic.Episode.GetWorldMapEpisodeNum(episode);

    static string TexturePath(int design, string? name) => $"EP_{design:00}/ep{design}_{name}";

    static Sprite? Fixture(int design, string name) =>
        AssetManager.GetSprite(AssetManager.TYPE.WORLD_MAP, TexturePath(design, name), false, SceneryPixelsPerUnit);

    /// <summary>Prepares every episode of the range, and tells whether any of them had pictures still to make.</summary>
    bool PreLoad(int first, int last)
    {
        var made = false;
        for (var episode = first; episode <= last; episode++)
            made |= PreLoadWorldmapResource(episode);
        return made;
    }

    /// <summary>Dresses the container of an episode, unless it holds that episode already. Beyond the ends there is only sky.</summary>
    void PlaceObjects(int episode)
    {
        var container = ContainerFor(episode);
        if (container.Episode == episode)
            return;
        var exists = episode >= 1 && episode <= maxEpisode;
        var design = exists ? DesignOf(episode) : 1;
        container.Reset(episode, Fixture(design, "bg"), m_WorldMapCon);
        if (!exists || !m_DesignData.TryGetValue(design, out var entries))
            return;

        isLoading = true;
        PreLoadWorldmapResource(episode);
        foreach (var (order, entry) in entries.Index())
        {
            if (entry.IsScenery && worldMapSprites[design].TryGetValue($"ep{design}_{entry.resource_name}", out var sprite))
                container.Place(m_WorldMapCon.GetSpriteObject(), sprite, entry, order);
        }
        var stops = Enumerable.Range(0, WorldMapController.STAGE_PREPARE_CNT).Select(cell => GetChipPosition(episode, cell));
        container.Finish(Fixture(design, "road"), Fixture(design, "mote"), [.. stops.Select(corner => corner + WorldMapStage.Middle)]);
        isLoading = false;
    }
}
