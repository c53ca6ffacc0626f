namespace Mosaira.Client.ServerStatic;

/// <summary>A banner of a cross-promotion campaign.</summary>
public class XpromoBanner
{
    public int id, promo_id, position;
    public string? url;
}
