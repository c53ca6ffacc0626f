using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>A panel that describes the hint, the tornado or the toy hammer.</summary>
public sealed class ItemTutorial : Component
{
    static readonly (string ItemId, string Description)[] Items =
    [
        (CItem.ITEM_HINT, "제거 가능한 패들를 하이라이트로\n표시해준다."),
        (CItem.ITEM_TORNADO, "패들을 재배치한다.\n( 맞출수 있는 패가 없을 경우\n매 스테이지마다\n3번은 무료로 자동사용 )"),
        (CItem.ITEM_HAMMER, "선택한 패와 같은 그림의 패를\n2개 제거해준다.\n(선택하는 동안에는 시간이 멈춘다)"),
    ];

    Text m_Content = null!;
    Image[] m_ItemIcons = [];

    public static ItemTutorial? singleton { get; private set; }

    public void ShowItemTutorial(int itemType)
    {
        foreach (var (index, icon) in m_ItemIcons.Index())
            icon.Enabled = index == itemType;
        if (itemType >= 0 && itemType < Items.Length)
            m_Content.Value = Items[itemType].Description;
    }

    public void OnClose() { }

    protected override void Activated() => singleton = this;

    [Template("Prefabs/ItemTutorial")]
    static ItemTutorial Build()
    {
        var panel = Panel(440, 170).Add<ItemTutorial>();
        panel.m_ItemIcons = [.. Items.Select(item => Icon(88, "AssetBundle/Texture/Item/" + item.ItemId).At(-145, 0).Get<Image>())];
        panel.Node.With(panel.m_ItemIcons.Select(icon => icon.Node)).With(Paragraph(17, 280, 116).At(52, 0).Ref(out panel.m_Content));
        return panel;
    }
}
