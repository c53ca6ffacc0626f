namespace Mosaira.Client.Social;

/// <summary>The types of inbox message, which are also the ids of their templates in the message table.</summary>
public enum EMessageType
{
    NONE = 0,
    HEART_SEND = 1,
    HEART_REQUEST = 2,
    KEY_REQUEST = 3,
    KEY_SEND = 4,
    EVENT_WIN = 6,
    GIFT = 8,
    DETAIL_TEXT_MSG = 18,
    HELPER_REWARD = 55,
    VIP_COUPON = 1001,
    BEXO_DELIVERY = 1002,
    VUNGLE_ADS = 1003,
    CLOVER_COLLECT_REWARD = 1004,
}
