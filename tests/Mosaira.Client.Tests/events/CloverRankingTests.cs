using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Tests.Events;

/// <summary>How an entry of the clover ranking shows to the other players.</summary>
public class CloverRankingTests
{
    const string Own = "own";

    [Theory]
    [InlineData("5", "Kim", "0", "K**")]
    [InlineData("5", "", "0", "**")]
    [InlineData("5", "null", "0", "**")]
    [InlineData("123", "Me", "1", "USER 123")]
    [InlineData("5", "Kim", null, "Kim")]
    [InlineData(Own, "Kim", "0", "CLOVER_MYNAME")]
    public void An_entry_is_named_by_its_choice_to_hide(string userId, string name, string? visible, string expected)
    {
        using var game = new GameHarness().Bare();
        var entry = new ServerData.CloverInfo { user_id = userId == Own ? Model.Instance.user_info.id : userId, name = name, clover_visible = visible };
        Assert.Equal(userId == Own ? expected.Locale() : expected, entry.GetUserName());
    }

    [Theory]
    [InlineData("12", "animal_photo_2")]
    [InlineData("guest", "animal_photo_0")]
    public void A_hidden_entry_shows_the_animal_that_its_id_picks(string userId, string picture)
    {
        using var game = new GameHarness().Bare();
        var photo = new Node("photo").Add<Image>();
        new ServerData.CloverInfo { user_id = userId, clover_visible = "0" }.SetProfilePhoto(photo);
        Assert.Equal(picture, photo.Node.Name);
        Assert.Equal(picture, photo.Texture?.Name);
    }

    /// <summary>
    /// The animal follows the id as it stands, so a negative one, which no server gives, names a picture that does not exist: the
    /// row shows the stand-in picture and the game goes on.
    /// </summary>
    [Fact]
    public void A_hidden_entry_with_a_negative_id_asks_for_the_animal_its_id_names()
    {
        using var game = new GameHarness { ThrowsOnFaults = false }.Bare();
        var photo = new Node("photo").Add<Image>();
        new ServerData.CloverInfo { user_id = "-3", clover_visible = "0" }.SetProfilePhoto(photo);
        Assert.Equal("animal_photo_-3", photo.Node.Name);
        Assert.NotNull(photo.Texture);
        Assert.Contains("animal_photo_-3", Assert.Single(game.Faults).Message);
        game.Faults.Clear();
    }
}
