using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Harness;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Social;

/// <summary>The land's residents go by their texts in every list; a player goes by the name they typed, whatever it is.</summary>
public sealed class ResidentNameTests
{
    [Theory]
    [InlineData("zh_simp", "皮普", "榛榛")]
    [InlineData("ko", "핍", "헤이즐")]
    public void AResidentIsNamedInThePlayersLanguageAndAPlayerAsTyped(string language, string pip, string hazel)
    {
        using var game = new GameHarness(new() { Language = language }).WithResidents();
        game.Seed(new() { Stage = 7 }).WithFriends("Ana", ("Pip", 8)).ToLobbyAs("Ana");

        var names = Model.Instance.friend_set.Values.Select(friend => friend.GetUserName()).Order().ToList();
        Assert.Equal([.. new[] { "Pip", pip, "RESIDENCE_NAME_EP2".Locale() }.Order()], names);
        MetaGameController.instance.ShowPopupHeartMessageGlobal(isRequest: false);
        game.Popup<PopupHeartMessageGlobal>(ID.HeartMessageGlobal, 4);
        game.Run(1);
        Assert.True(GameHarness.Shows(pip) && GameHarness.Shows("Pip"));
        game.Press(PopupHeartMessageGlobal.BTN.exit);

        // The network's own invitation lists the residents who are not friends yet.
        ((SnsDataFacebook)Sns.Instance).ShowInviteWindow(null);
        game.RunUntil(() => GameHarness.Shows(hazel));

        Assert.Equal(hazel, new ServerData.CloverInfo { user_id = "900000001", name = "Hazel", name_key = "RESIDENCE_NAME_EP3" }.GetUserName());
        Assert.Equal("RESIDENCE_NAME_EP3", new ServerData.CloverInfo { user_id = "7", name = "RESIDENCE_NAME_EP3" }.GetUserName());
    }
}
