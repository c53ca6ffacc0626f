using System.Security.Cryptography;
using System.Text;

namespace Mosaira.Backend.Tests;

/// <summary>The store of a test server: its key in the data folder, the tickets that players take and the orders it signs.</summary>
static class StoreOrders
{
    public const string Accept = "payment/cash/accept";

    static readonly RSA Key = RSA.Create(2048);

    public static string KeyFile(BackendOptions options) => Path.Combine(options.DataFolder, "store", "public-key.pem");

    public static void Trust(BackendOptions options)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(KeyFile(options))!);
        File.WriteAllText(KeyFile(options), Key.ExportSubjectPublicKeyInfoPem());
    }

    public static string Ticket(Player buyer, int payment, int receiver = 0) =>
        buyer.Ok("payment/cash/ticket", new { payment_id = payment, gift_target_id = receiver }).Text("payment_ticket")!;

    /// <summary>An order bought with the ticket, sent with it.</summary>
    public static object Order(string ticket, string product, string id = "first", RSA? key = null) =>
        Sent(ticket, Signed(ticket, product, id, key));

    /// <summary>An order as the store signs it, with the ticket that the game gave at the purchase; older orders have none.</summary>
    public static object Signed(string? ticket, string product, string id = "first", RSA? key = null)
    {
        var extraData = ticket == null ? "" : $$""","extraData":"{{ticket}}" """.TrimEnd();
        var signedData = $$"""{"orderId":"{{id}}","productId":"g_{{product}}.service"{{extraData}}}""";
        var signature = (key ?? Key).SignData(Encoding.UTF8.GetBytes(signedData), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return new { signedData, signature };
    }

    public static object Sent(string ticket, object signed) => new { payment_ticket = ticket, purchase_data = signed };
}
