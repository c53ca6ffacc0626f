/*
 * Runs the game once per language and compares whole lines that contain a name or a number, since
 * word order and brackets differ between languages. A guest's game comes first and shows the
 * profile. A second game, signed in as Ana with Kit as a friend, then shows the inbox and the
 * stage popup. The last two lines are worded by direct calls that rely on the language of the
 * second game.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Tests.Foundation;

/// <summary>Where the game puts a name or a number into a line, each language's own text places it and words it.</summary>
public sealed class WordingTests
{
    [Theory]
    [InlineData("en", "<color=#ffff00>A heart</color> from Kit", "STAGE 12", "Ana (STAGE 7)", "USER 9", "Me")]
    [InlineData("ko", "Kit 님이 보낸 <color=#ffff00>하트</color>", "스테이지 12", "Ana (스테이지 7)", "유저 9", "나")]
    [InlineData("ja", "Kitさんからの<color=#ffff00>ハート</color>", "ステージ 12", "Ana（ステージ 7）", "ユーザー9", "わたし")]
    [InlineData("zh_simp", "来自Kit的<color=#ffff00>爱心</color>", "第12关", "Ana（第7关）", "玩家9", "我")]
    [InlineData("zh_trad", "來自Kit的<color=#ffff00>愛心</color>", "第12關", "Ana（第7關）", "玩家9", "我")]
    public void NamesAndNumbersSitInThePlayersOwnWords(string language, string heart, string stage, string account, string guest,
        string guestsOwnName)
    {
        // The block ends the guest's game before the second harness is created, so the two never
        // run side by side.
        using (var guestGame = new GameHarness(new() { Language = language }).ToLobby())
        {
            MetaGameController.instance.ShowPopupUserProfile(null);
            guestGame.Run(2);
            var profile = guestGame.Popup<PopupUserProfile>(PopupManager.ID.UserProfile);
            Assert.Equal(guestsOwnName, profile.Txt(PopupUserProfile.TXT.userName).Value);
        }

        using var game = new GameHarness(new() { Language = language });
        game.WithFriends("Ana", ("Kit", 4)).ToLobbyAs("Ana");
        // Seeded only after WithFriends, because the friend entry needs the id that Kit was given
        // there.
        game.Seed(new() { Inbox = true, Friends = [new(game.People.Named("Kit").Id, "Kit")] });
        MetaGameController.instance.ShowPopupMsgBox();
        game.Run(2);
        var inbox = game.Popup<PopupMessage>(PopupManager.ID.Message);
        Assert.Contains(heart, inbox._msgInfo.Select(MessageWording.Title));

        MetaGameController.instance.ShowStageReadyPopup_New(12, StageMode.NORMAL, false, true);
        game.Run(2);
        var ready = game.Popup<PopupStageNewReadyPopup>(PopupManager.ID.StageNewReadyPopup);
        Assert.Equal(stage, ready.Txt(PopupStageNewReadyPopup.TXT.stageNum).Value);

        Assert.Equal(account, AccountWidgets.AccountLine("Ana", 7));
        // "Me" isn't shown as another player's name: the line falls back to the user number,
        // giving "USER 9" in English.
        Assert.Equal(guest, new ServerData.CloverInfo { name = "Me", user_id = "9" }.GetUserName());
    }
}
