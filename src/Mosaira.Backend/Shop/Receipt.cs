using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Mosaira.Backend;

/// <summary>
/// An order that this installation's store has signed: RSA with SHA-256 and PKCS #1 padding, over the UTF-8 text, in
/// Base64. The store signs with it the ticket that the game gave at the purchase; orders charged before it did name none.
/// </summary>
sealed record Receipt(string OrderId, string ProductId, string? Ticket)
{
    public static Receipt Verify(Arguments purchase, string dataFolder)
    {
        var keyFile = Path.Combine(dataFolder, "store", "public-key.pem");
        var signature = purchase.Text("signature");
        Refusal.Unless(File.Exists(keyFile) && Base64.IsValid(signature), ErrorCode.BadReceipt);

        using var key = RSA.Create();
        Refusal.Unless(TryImport(key, keyFile), ErrorCode.BadReceipt, "the store's key cannot be read");
        var signed = Encoding.UTF8.GetBytes(purchase.Text("signedData"));
        var genuine = key.VerifyData(signed, Convert.FromBase64String(signature), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        Refusal.Unless(genuine, ErrorCode.BadReceipt);

        var order = purchase.Object("signedData");
        var ticket = order.OptionalText("extraData");
        return new(order.Text("orderId"), order.Text("productId"), string.IsNullOrEmpty(ticket) ? null : ticket);
    }

    // A damaged key refuses the order rather than failing, so the store keeps it for the next check, once the key is whole again.
    static bool TryImport(RSA key, string keyFile)
    {
        try
        {
            key.ImportFromPem(File.ReadAllText(keyFile));
            return true;
        }
        catch (Exception fault) when (fault is ArgumentException or CryptographicException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A product id ends in the client's deploy level, which the server does not care about.</summary>
    public bool IsFor(Row payment) => Path.ChangeExtension(ProductId, null) == $"g_{payment["market_item_id"]}";
}
