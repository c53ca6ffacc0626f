/*
 * Shows one item's icon and its localized description in a small panel. Build makes an icon for
 * each entry of Items and stacks them in one place, and ShowItemTutorial then enables the one
 * whose index matches.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>A panel that describes the hint, the tornado or the toy hammer.</summary>
public sealed class ItemTutorial : Component
{
    /// <summary>Each item is described as the shop describes it, in the player's language.</summary>
    static readonly (string ItemId, string Description)[] Items =
    [
        (CItem.ITEM_HINT, "ITEM_HINT_DESC_LONG"),
        (CItem.ITEM_TORNADO, "ITEM_TORNADO_DESC_LONG"),
        (CItem.ITEM_HAMMER, "ITEM_HAMMER_DESC_LONG"),
    ];

    Text m_Content = null!;
    Image[] m_ItemIcons = [];

    public static ItemTutorial? singleton { get; private set; }

    public void ShowItemTutorial(int itemType)
    {
        // An itemType of 1 enables the tornado icon and disables the other two. An index outside
        // the table disables all three and leaves the previous text in place.
        foreach (var (index, icon) in m_ItemIcons.Index())
            icon.Enabled = index == itemType;
        if (itemType >= 0 && itemType < Items.Length)
            m_Content.Value = Items[itemType].Description.Locale();
    }

    public void OnClose() { }

    protected override void Activated() => singleton = this;

    [Template("Prefabs/ItemTutorial")]
    static ItemTutorial Build()
    {
        var panel = Panel(440, 170).Add<ItemTutorial>();
        // The icons are made in the order of Items, since ShowItemTutorial uses one index for both
        // the icon and the description.
        panel.m_ItemIcons = [.. Items.Select(item => Icon(88, "AssetBundle/Texture/Item/" + item.ItemId).At(-145, 0).Get<Image>())];
        panel.Node.With(panel.m_ItemIcons.Select(icon => icon.Node)).With(Paragraph(17, 280, 116).At(52, 0).Ref(out panel.m_Content));
        return panel;
    }
}
