using Mosaira.Client.Foundation;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Shop;

/// <summary>The latest ticket for a store product. It stays on the device, so that an order can be redeemed in a later run.</summary>
sealed record TicketRecord(string Ticket, PaymentManager.Campaign Campaign, int PaymentId)
{
    public static TicketRecord? Load(string? productId)
    {
        var text = productId.IsNullOrEmpty() ? "" : Prefs.GetString(PrefOf(productId));
        var parts = text.Split(':');
        if (parts is [var ticket, var campaign, var paymentId, ..])
            return new(ticket, (PaymentManager.Campaign)campaign.IntValue(), paymentId.IntValue());
        QlmDebug.Log(text == "" ? "ticket  IsNullOrEmpty" : $"cachedData.Length {parts.Length}");
        return null;
    }

    public void Save(string productId) => Prefs.SetString(PrefOf(productId), $"{Ticket}:{(int)Campaign}:{PaymentId}");

    static string PrefOf(string productId) => ("payment_ticket_" + productId).MD5();
}
