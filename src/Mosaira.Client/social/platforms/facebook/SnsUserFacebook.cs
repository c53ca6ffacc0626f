namespace Mosaira.Client.Social;

/// <summary>A user with the rest of what the network's user object may hold.</summary>
public class SnsUserFacebook : SnsUser
{
    public string? gender, age_range, location, languages, timezone, locale, email, first_name, last_name;
}
