/*
 * Coupon replies carry their code as text in CouponResult.result, so that text must be parsed
 * before comparison with these integers.
 */
namespace Mosaira.Client.ServerData;

/// <summary>The codes of <see cref="CouponResult.result"/>.</summary>
public static class CcouponError
{
    public const int SUCCESS = 200;
    public const int ERROR_NOT_FOUND = 400;
    public const int ERROR_WRONG_NO = 501;
    public const int ERROR_USED = 502;
    public const int ERROR_EXPIRED = 503;
    public const int ERROR_PARAM = 504;
    public const int ERROR_ABUSING = 505;
}
