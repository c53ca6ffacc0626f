/*
 * Drives one swipeable page of the map, whose layers differ in width and so slide at different
 * rates as the page scrolls. Refresh does the set-up when the page takes a new index: it starts
 * the cell list, sizes the layers, lines them up with the scroll and then goes through the
 * episodes' layouts. SetPos turns a horizontal scroll position into layer offsets, and the jumps
 * to the first and last stage end in it too. Profile selections are passed on to the owner, if
 * there is one.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>A page of the paged form of the map: six episodes side by side on five wide layers. No scene uses it at present.</summary>
public sealed class WorldMapView : SwipeView
{
    public enum IMG { bg, Max }

    /// <summary>
    /// The values index m_MapLayers, which therefore needs at least six nodes in this order. The
    /// first five also line up with layerW and layerM.
    /// </summary>
    public enum MapLayerType { Sky_Layer, BG_2_Layer, BG_1_Layer, Cage, StageChipBack, ProfileImage }

    const int EpisodesPerPage = 6;
    const int LiveCells = 12;

    /// <summary>
    /// The width of one episode on each layer. With six episodes the first layer becomes 900 * 6 =
    /// 5400 wide and the last 1700 * 6 = 10200.
    /// </summary>
    static readonly int[] layerW = [900, 1000, 1450, 1550, 1700];
    static readonly int[] layerM = [0, 0, 0, 0, 0];

    public Node m_Episode = null!;
    public WorldMapController? owner;
    public ScrollRect scroll_rect = null!;
    public WorldMapCage m_Cage = null!;
    public Node[] m_MapLayers = [];
    public WorldMapScrollViewController m_ScrollViewCon = null!;

    readonly Dictionary<string, Sprite> spriteInfo = [];
    readonly List<Image> imgList = [];
    int prvIndex = -10;

    public override void Refresh(SwipeViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // An index outside 0 to totalCount - 1, or the one already shown, stops here with only the
        // base refresh done. The starting value of prvIndex is negative, so it can't match the
        // first valid index.
        if (indexTotal < 0 || indexTotal >= totalCount || indexTotal == prvIndex)
            return;
        prvIndex = indexTotal;
        scroll_rect.NormalizedPosition = Vector2.Zero;
        m_ScrollViewCon.Init(m_ScrollViewCon.maxEpisode * WorldMapController.STAGE_PREPARE_CNT, LiveCells);
        m_ScrollViewCon.SetViewRange(Screen.Size);
        m_MapLayers[(int)MapLayerType.ProfileImage].Size = scroll_rect.Content.Size;
        foreach (var (i, width) in layerW.Index())
            m_MapLayers[i].Size = new(width * EpisodesPerPage, Canvas.DefaultHeight);
        // Has to follow the sizing above, because SetPos works out each offset from the layer's
        // width.
        SetPos(scroll_rect.NormalizedX, scroll_rect.NormalizedY);
        for (var episode = EpisodesPerPage; episode >= 1; episode--)
            PlaceObjects(ReadPackedLayout(episode), episode - 1);
    }

    /// <param name="s">The episode's place on the page.</param>
    public void PlaceObjects(JSONClass? jCalss, int s)
    {
        if (jCalss is null)
            return;
        spriteInfo.Clear();
        foreach (var entry in WorldMapDesignData.EntriesOf(jCalss))
        {
            if (!entry.IsScenery || !spriteInfo.TryGetValue(entry.resource_name ?? "", out var sprite))
            {
                QlmDebug.Log(entry.resource_name);
                continue;
            }
            var (layer, image) = (entry.layer - 1, owner?.GetImgObject() ?? Templates.Instantiate<Image>(WorldMapController.ImagePath));
            (image.Enabled, image.Sprite) = (true, sprite);
            image.Node.SetParent(m_MapLayers[layer]);
            image.Node.Sized(entry.w, entry.h).At(entry.x + layerW[layer] * s + layerM[layer], entry.y);
            imgList.Add(image);
        }
    }

    public void SetPos(float x, float y)
    {
        x = Maths.Clamp01(x);
        // The offset is the share x of the width by which the layer exceeds the page. On a page
        // 1000 wide, x = 0.5 moves the 5400 layer by (1000 - 5400) * 0.5 = -2200 and the 10200
        // layer by -4600, so the wider one runs faster.
        foreach (var layer in m_MapLayers)
            layer.SetAnchoredPosition((Node.Width - layer.Width) * x);
        scroll_rect.NormalizedPosition = new(x, y);
    }

    public void SetStageFirst() => ShowEnd(m_ScrollViewCon.SetFirstView, 0);

    public void SetStageLast() => ShowEnd(m_ScrollViewCon.SetLastView, 1);

    public void OnProfileSelected(string uId, int stage) => owner?.OnProfileSelected?.Invoke(uId, stage);

    public void AddListener(Button button) { }

    public void Dispose()
    {
        foreach (var sprite in spriteInfo.Values)
            sprite.Destroy();
        spriteInfo.Clear();
    }

    /// <summary>Null unless the layout is in the compressed form; the strip's plain layouts are not.</summary>
    static JSONClass? ReadPackedLayout(int episode)
    {
        var text = WorldMapDesignData.LayoutText(ServerStatic.Episode.GetWorldMapEpisodeNum(episode));
        return text is null || text.StartsWith('{') ? null : JSONNode.LoadFromCompressedBase64(text).AsObject;
    }

    void ShowEnd(Action showCells, float x)
    {
        // The cells are shown from a reset scroll position, and only then does SetPos bring scroll
        // and layers together to the wanted end, 0 for the first stage and 1 for the last.
        scroll_rect.NormalizedPosition = Vector2.Zero;
        showCells();
        SetPos(x, scroll_rect.NormalizedY);
    }
}
