/*
 * Builds the world map's scene tree: a camera, and a canvas with the strip's container and an
 * image for stills. Create leaves the map asleep and sets Instance, which CreateInstance needs
 * before it can wake it. The image and sprite builders supply new objects when the controller's
 * pools are empty.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class WorldMapController
{
    public const string ImagePath = "Prefabs/Prefab_Image";

    const string SpritePath = "Prefabs/Prefab_SpriteRenderer";
    const string TemplatePath = "Prefabs/WorldMap";

    /// <summary>Builds the map into the scene. It sleeps until <see cref="CreateInstance"/>.</summary>
    public static WorldMapController Create()
    {
        var map = Templates.Instantiate<WorldMapController>(TemplatePath);
        map.Node.Active = false;
        return Instance = map;
    }

    [Template(TemplatePath)]
    static WorldMapController Build()
    {
        var map = new Node("WorldMap").Sized(Canvas.DefaultWidth, Canvas.DefaultHeight).Add<WorldMapController>();
        map.m_WmCam = map.Node.Add(new Camera { Enabled = false });
        map.m_WorldMapScrollCon = WorldMapScrollViewController.Build(map);
        // Container and still are siblings, so that Snap can hide the live map and show the still
        // in its stead.
        map.m_Container = Group(map.m_WorldMapScrollCon.Node).Named("Container").Stretch();
        map.m_SnapShot = Group().Named("SnapShot").Stretch().Add(new Image { Enabled = false });
        map.Node.With(Canvas.Create("WorldMapCanvas", Layers.Map, map.m_WmCam).Node.With(map.m_Container, map.m_SnapShot.Node));
        return map;
    }

    /// <summary>
    /// ReturnImgObject sets the pivot back to this same zero, so a pooled image keeps the pivot of
    /// a new one.
    /// </summary>
    [Template(ImagePath)]
    static Node BuildImage() => Group().Anchor(0, 0).Pivot(0, 0).Having(new Image());

    [Template(SpritePath)]
    static Node BuildSprite() => WorldSprite();
}
