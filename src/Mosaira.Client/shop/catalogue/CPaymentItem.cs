/*
 * Names the payment ids, in which a variant lies a fixed step above its plain product: Crystal_3
 * is 3, with DC30 8 and with 1N1 13; for gifts the step is 3.
 */
namespace Mosaira.Client.Shop;

/// <summary>The payment ids of the gem products.</summary>
public static class CPaymentItem
{
    public const int Crystal_1 = 1, Crystal_2 = 2, Crystal_3 = 3, Crystal_4 = 4, Crystal_5 = 5;
    public const int Crystal_1_DC30 = 6, Crystal_2_DC30 = 7, Crystal_3_DC30 = 8, Crystal_4_DC30 = 9, Crystal_5_DC30 = 10;
    public const int Crystal_1_1N1 = 11, Crystal_2_1N1 = 12, Crystal_3_1N1 = 13, Crystal_4_1N1 = 14, Crystal_5_1N1 = 15;
    public const int Crystal_Gift_1 = 16, Crystal_Gift_2 = 17, Crystal_Gift_3 = 18;
    public const int Crystal_Gift_1_1N1 = 19, Crystal_Gift_2_1N1 = 20, Crystal_Gift_3_1N1 = 21;
}
