using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Lobby.WorldMapScrollViewController;

namespace Mosaira.Client.Lobby;

/// <summary>One of the strip's two containers: a sky, five sliding layers and the road, cut off at the episode's borders.</summary>
sealed class EpisodeScenery
{
    /// <summary>Far enough right to be clear of the HUD's banners when it breaks, at the end of the episode.</summary>
    static readonly Vector2 CagePlace = new(660, 262);

    readonly List<SpriteRenderer> _pieces = [];
    readonly SpriteRenderer _background;
    readonly WorldMapRoad _road = new();

    /// <summary>Petals, bubbles, leaves, snow or stars, adrift in front of the scenery.</summary>
    readonly ParticleEmitter _motes = new()
    {
        Area = new(1700, 300), Life = (4, 7), Speed = (14, 34), Direction = (200, 250), Size = (7, 13), EndScale = 0.8f, Spin = (-70, 70),
    };

    public EpisodeScenery(string name)
    {
        Layers = [.. Enumerable.Range(0, (int)MapLayer.Max).Select(i => Corner(((MapLayer)i).ToString()))];
        CageAnchor = Corner("CageParent").At(CagePlace.X, CagePlace.Y);
        Layers[(int)MapLayer.Cage].With(CageAnchor);
        Layers[(int)MapLayer.Chip_Back].With(Corner("Motes").At(layerW[^1] / 2, 380).Having(_motes));
        Node = Corner(name).Sized(WIDTH, Canvas.DefaultHeight).Clipped()
            .With(WorldSprite().Anchor(0.5f, 0.5f).Ref(out _background)).With(Layers).With(Corner("Road").Having(_road));
    }

    public Node Node { get; }
    public Node[] Layers { get; }
    public Node CageAnchor { get; }

    /// <summary>May be 0, or one past the last.</summary>
    public int Episode { get; private set; } = -1;

    public void Slide(Func<int, float> offsetOfLayer)
    {
        for (var i = 0; i < Layers.Length; i++)
            Layers[i].SetAnchoredPosition(offsetOfLayer(i), 0);
    }

    /// <summary>Gives every piece back to the map, leaving only a sky.</summary>
    public void Reset(int episode, Sprite? sky, WorldMapController map)
    {
        Episode = episode;
        _pieces.ForEach(map.ReturnSpriteObject);
        _pieces.Clear();
        _road.Enabled = false;
        _motes.Rate = 0;
        _motes.Clear();
        _background.Sprite = sky;
        // Wider than the container, so that the picture's soft edges are cut off.
        if (sky is not null)
            _background.Node.Scaled(WIDTH * 2 / sky.WorldSize.X, 1);
    }

    public void Place(SpriteRenderer piece, Sprite sprite, WorldMapDesignData entry, int order)
    {
        (piece.Enabled, piece.Sprite) = (true, sprite);
        _pieces.Add(piece);
        piece.Node.SetParent(Layers[entry.layer - 1]);
        piece.Node.LocalPosition = new(entry.x + entry.w / 2, MathF.Floor(entry.y + entry.h / 2), 300 - 15 * entry.layer - 0.1f * order);
    }

    /// <param name="stops">The middles of the episode's cells, which the road runs through.</param>
    public void Finish(Sprite? road, Sprite? mote, Vector2[] stops)
    {
        CageAnchor.MoveToFront();
        _motes.Node.MoveToFront();
        if (road is not null)
            _road.Lay(road.Texture, stops);
        if (mote is not null)
            (_motes.Textures, _motes.Rate) = ([mote.Texture], 7);
    }

    static Node Corner(string name) => Group().Named(name).Anchor(0, 0).Pivot(0, 0);
}
