/*
 * Spreads an offer's rewards by position over three cards, with Build laying out the slots that
 * Show later fills and hides.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>An offer's goods on three cards: two currencies, and then up to two items.</summary>
public sealed class OfferContents : UIMono
{
    /// <summary>
    /// The pictures are matched to the rewards by index, so this order must follow that of the
    /// rewards.
    /// </summary>
    public enum IMG { goods_1, goods_2, item_1, item_2, Max }
    public enum TXT { Item_1, Item_2, Item_3, Max }
    public enum RT { card_1, card_2, card_3, Max }

    public void Show(RewardData[] rewards)
    {
        // Short arrays leave the later cards empty: one reward gives sizes 1, 0, 0. Five give 1,
        // 1, 2, and the fifth is not shown.
        RewardData[][] cards = [[.. rewards.Take(1)], [.. rewards.Skip(1).Take(1)], [.. rewards.Skip(2).Take(2)]];
        foreach (var (i, card) in cards.Index())
        {
            Rt(RT.card_1 + i).Active = card.Length > 0;
            Txt(TXT.Item_1 + i).Value = card.Select(reward => $"{reward.name.Locale()} x{reward.reward_count}").Join("\n");
        }
        foreach (var (i, picture) in m_Img.Index())
        {
            // Works per picture, not per card: with three rewards the third card stays visible
            // while item_2 is hidden.
            picture.Node.Active = i < rewards.Length;
            picture.Sprite = rewards.ElementAtOrDefault(i).GetSprite(i == 0 ? RewardData.RewardSize.Big : RewardData.RewardSize.Small);
        }
    }

    public static Node Build() => Cell<OfferContents>(440, 150, Row(8,
        Goods(0, Icon(88).Slot(IMG.goods_1)),
        Goods(1, Icon(80).Slot(IMG.goods_2)),
        Goods(2, Row(0, Icon(58).Slot(IMG.item_1), Icon(58).Slot(IMG.item_2))))).Node;

    static Node Goods(int i, Node pictures) => Picture("UI/card_lit", 140, 150)
        .With(Glow(120).At(0, 22), pictures.At(0, 22), Paragraph(16, 126, 42).At(0, -44).Slot(TXT.Item_1 + i)).Slot(RT.card_1 + i);
}
