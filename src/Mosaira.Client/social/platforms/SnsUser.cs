using System.Diagnostics.CodeAnalysis;

namespace Mosaira.Client.Social;

/// <summary>The signed-in user of a social platform.</summary>
public class SnsUser
{
    public string? userId, profileImageUrl, hashedTalkUserId, countryIso;
    public bool messageBlocked, verified;

    [AllowNull]
    public string nickName { get; set => field = WithoutEmoji(value); } = "";

    /// <summary>Drops the characters outside the basic plane, unless the name has no others.</summary>
    internal static string WithoutEmoji(string? name)
    {
        name ??= "";
        var plain = string.Concat(name.Where(c => !char.IsSurrogate(c)));
        return plain.Length > 0 ? plain : name;
    }
}
