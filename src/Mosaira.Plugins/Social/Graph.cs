using System.Text;
using System.Web;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Net;

namespace Mosaira.Plugins.Social;

/// <summary>The social network's answers by path: the user, the friends who play, and anybody's picture.</summary>
sealed class Graph(LocalPeople people, SignIn signIn, string accessToken, string country)
{
    public const string Address = "http://friends.mosaira.local";

    const int PageSize = 25;

    /// <summary>Null for an unknown path, or when nobody is signed in.</summary>
    public string? Get(string pathAndQuery)
    {
        var uri = new Uri(Address + pathAndQuery);
        return (signIn.Person, uri.AbsolutePath) switch
        {
            ({ } me, "/me") => Wire.Write(new { id = me.Id, name = me.Name, countryIso = country }),
            ({ } me, "/me/friends") => FriendPage(me, int.TryParse(Query(uri, "after"), out var after) ? after : 0),
            _ => null,
        };
    }

    /// <summary>A plain download. Only pictures can be had without the token.</summary>
    public TransferResult Serve(Uri uri)
    {
        if (uri.AbsolutePath.Split('/') is ["", var id, "picture"] && people.Find(id) is { } person)
            return TransferResult.Success(Resources.Texture(person.PicturePath).EncodePng(), "image/png");
        return Query(uri, "access_token") == accessToken && Get(uri.PathAndQuery) is { } text
            ? TransferResult.Success(Encoding.UTF8.GetBytes(text), "application/json")
            : TransferResult.Failure("404 Not Found");
    }

    /// <summary>A resident's text comes beside the stored name, so that the game names them in the player's language.</summary>
    static object Entry(Person friend) => friend.NameKey is { } key
        ? new { id = friend.Id, name = friend.Name, name_key = key }
        : new { id = friend.Id, name = friend.Name };

    static string? Query(Uri uri, string name) => HttpUtility.ParseQueryString(uri.Query)[name];

    string FriendPage(Person me, int after)
    {
        var rest = people.All.Where(person => person.Plays && me.Friends.Contains(person.Id)).Skip(after).ToList();
        var next = rest.Count > PageSize ? $"{Address}/me/friends?after={after + PageSize}&access_token={accessToken}" : "";
        var data = rest.Take(PageSize).Select(Entry);
        return Wire.Write(new { data, paging = new { next } });
    }
}

/// <summary>Answers the social network's addresses inside the process and passes all others on.</summary>
sealed class GraphTransport(Graph graph, ITransport others) : ITransport
{
    public Task<TransferResult> Send(TransferRequest request, Action<long, long> progress, CancellationToken cancellation) =>
        request.Url.StartsWith(Graph.Address + "/", StringComparison.Ordinal)
            ? Task.FromResult(graph.Serve(new(request.Url)))
            : others.Send(request, progress, cancellation);
}
