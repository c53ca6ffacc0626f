using System.Security.Cryptography;
using System.Text;

namespace Mosaira.Backend;

/// <summary>The replies to requests that changed something. A retry repeats its body exactly, and gets the same reply again.</summary>
static class Replays
{
    const long KeptFor = 7 * Millis.Day;

    // A reply that damage on disk has turned into bytes still holds its text, and running the request again instead would fail
    // on the digest that is already there.
    public static string? Find(Store store, string request) =>
        store.Scalar("SELECT CAST(reply AS TEXT) FROM replies WHERE digest = $1", Digest(request)) as string;

    public static void Remember(Call call, string request, string reply)
    {
        call.Store.Execute("DELETE FROM replies WHERE at < $1", call.Now - KeptFor);
        call.Store.Execute("INSERT INTO replies (digest, at, reply) VALUES ($1, $2, $3)", Digest(request), call.Now, reply);
    }

    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
