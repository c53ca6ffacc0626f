/*
 * Fills the layers of a single episode with images from a parsed layout and slides those layers
 * with the scroll. PlaceObjects looks up a sprite for each entry through FindSprite and puts an
 * image under the layer that the entry names, while SetPos shifts the same layers by progress.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>Lays out one episode of the paged map from a list of named sprites.</summary>
public sealed class WorldMapViewResource : Component
{
    public enum Episode
    {
        Ep_01, Ep_02, Ep_03, Ep_04, Ep_05, Ep_06, Ep_07, Ep_08, Ep_09, Ep_10, Ep_11, Ep_12, Ep_13, Ep_14, Ep_15, Ep_16, Ep_17,
        Ep_18, Ep_19, Ep_20, Ep_21, Ep_22, Ep_23, Ep_24, Ep_25, Ep_26, Ep_27, Ep_28, Ep_29, Ep_30, Ep_31, Ep_32, Ep_33,
    }

    public const float WIDTH = WorldMapScrollViewController.WIDTH;

    /// <summary>
    /// Matched to m_MapLayers by position, with one more layer of width WIDTH at the end. Zip in
    /// SetPos stops at the shorter list, so a layer beyond these widths would not move.
    /// </summary>
    static readonly float[] layerW = [.. WorldMapScrollViewController.layerW, WIDTH];

    public SpriteImport m_Importer = null!;
    public Episode m_Episode;
    public Node[] m_MapLayers = [];
    public Sprite? m_Chip;

    public void SetPos(float progress)
    {
        foreach (var (layer, width) in m_MapLayers.Zip(layerW))
            layer.SetAnchoredPosition((WorldMapScrollViewController.screenWidth - width) * progress, 0);
    }

    public void PlaceObjects(JSONClass jClass)
    {
        // Layer numbers in the layout start at 1, so entry.layer 1 goes to m_MapLayers[0], and a
        // number outside the array gives null and is skipped. Images are only added, so a second
        // call puts another set on top of the first.
        foreach (var entry in WorldMapDesignData.EntriesOf(jClass))
        {
            var name = entry.resource_name ?? "";
            // A layout may name a layer that this page lacks, such as the chips' anchors.
            if (FindSprite(name) is not { } sprite || m_MapLayers.ElementAtOrDefault(entry.layer - 1) is not { } layer)
                continue;
            var image = Templates.Instantiate<Image>(WorldMapController.ImagePath, layer);
            image.ShowNative(sprite);
            image.Node.Named(name).At(entry.x, entry.y);
        }
    }

    /// <summary>
    /// The first hit wins, from the prefixed names to the plain one and last the episode's own.
    /// Ep_01 has the value 0, hence the + 1: for Ep_03 the last try for "tree" is "ep3_tree". A
    /// chip has no fallback, so without m_Chip it is left out.
    /// </summary>
    Sprite? FindSprite(string name) => name == "chip"
        ? m_Chip
        : m_Importer.GetSprite("back_src-" + name) ?? m_Importer.GetSprite("front_src-" + name)
            ?? m_Importer.GetSprite(name) ?? m_Importer.GetSprite($"ep{(int)m_Episode + 1}_{name}");
}

public sealed class WorldMapViewLayer : Component
{
    public WorldMapViewResource m_Resource = null!;
}

/// <summary>A marker without behaviour.</summary>
public sealed class WorldMapKing : UIMono;
