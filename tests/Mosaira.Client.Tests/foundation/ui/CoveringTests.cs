using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Tests.Foundation;

/// <summary>What lies over something else on the screen covers nothing that the player has to read, in every language.</summary>
public sealed class CoveringTests
{
    /// <summary>The stages whose lessons give a skill away, and the button of that skill.</summary>
    static readonly (int Stage, PopupStageNewReadyPopup.BTN Skill)[] Gifts =
    [
        (5, PopupStageNewReadyPopup.BTN.skill1), (7, PopupStageNewReadyPopup.BTN.skill2),
        (9, PopupStageNewReadyPopup.BTN.skill3), (14, PopupStageNewReadyPopup.BTN.skill4),
    ];

    /// <summary>Owned counts in the order of the items' ids: none, a few of each, and more than a badge holds in two digits.</summary>
    static readonly int[][] Holdings = [[0, 0, 0, 0, 0, 0, 0], [2, 1, 3, 1, 2, 1, 3], [0, 0, 99, 120, 99, 120, 0]];

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void TheTagOfASkillThatALessonGivesAwayLeavesHeadingsCountsAndPricesInSight(string language)
    {
        using var game = new GameHarness(new() { Language = language }).Seed(new() { Stage = 14 }).ToLobby();
        foreach (var (stage, skill) in Gifts)
        {
            MetaGameController.instance.ShowStageReadyPopup_New(stage, StageMode.NORMAL, false, false);
            var ready = game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
            game.Run(2);
            var tag = ready.Btn(skill).Node.FindChild("lesson_gift")!;
            Assert.True(tag.ActiveInHierarchy, $"stage {stage}");
            foreach (var counts in Holdings)
            {
                ready.RefreshItemCnt(counts);
                game.Step();
                Assert.Empty(Covered(tag));
                Assert.Empty(MarksMeeting(tag, ready));
            }

            // The heading then tells what the skill does, which is longer.
            game.Press(skill);
            Assert.Empty(Covered(tag));
            game.Press(PopupStageNewReadyPopup.BTN.exit);
            game.RunUntil(() => PopupManager.Instance.NoPopupOpen);
        }
    }

    /// <summary>
    /// The lessons mark the item they give away while pointing at it: a ready item on the ready popup, under the shelf's heading,
    /// and a skill in play, at the foot of the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void TheMarkOfALessonsFreeItemLeavesTheTextsAroundItInSight(string language)
    {
        using (var game = new GameHarness(new() { Language = language }).Seed(new() { Stage = 11 }).ToLobby())
        {
            MetaGameController.instance.OnStagePlay_WorldMap(11);
            game.Press(PopupTutorialItemUnlock.BTN.confirm);
            game.RunUntil(() => GameHarness.IsSpotlightOn);
            game.Run(1);
            var mark = TutorialManager.inputTutorial!.m_Free;
            Assert.True(mark.ActiveInHierarchy);
            Assert.Empty(Covered(mark));
        }
        using (var game = new GameHarness(new() { Language = language }).Seed(new() { Stage = 9 }).ToLobby().EnterStage(9))
        {
            game.RunUntil(() => GameHarness.IsSpotlightOn && TutorialManager.inputTutorial!.m_Free.ActiveInHierarchy);
            game.Run(1);
            var mark = GameHarness.PaintedArea(TutorialManager.inputTutorial!.m_Free);
            Assert.Empty(Covered(TutorialManager.inputTutorial!.m_Free));
            Assert.True(mark.Intersect(Screen.Bounds) == mark, $"{mark} stands within the screen");
        }
    }

    /// <summary>A stage's result keeps its coin counter above every popup, also above those that open over it.</summary>
    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void TheCoinCounterAboveAStagesResultLeavesTheTitlesOfTheRewardsOverItInSight(string language)
    {
        using var game = new GameHarness(new() { Language = language }).Seed(new() { Stage = 40 }).ToLobby();
        PopupManager.Instance.ShowPopup<PopupStageNewClearPopup>(ID.StageNewClearPopup);
        game.Run(1);
        var coins = MetaGameUI.Instance.Rt(MetaGameUI.RT.Coin);
        Assert.True(coins.ActiveInHierarchy);

        var lesson = PopupManager.Instance.ShowPopup<PopupTutorialReward>(ID.TutorialReward);
        lesson.SetInfo("6:1001:1", "TUTO_TREASURE".Locale());
        game.Run(2.5f);
        Assert.Empty(Covered(coins, lesson.Node));
        PopupManager.Instance.ClosePopup(ID.TutorialReward);

        var treasure = PopupManager.Instance.ShowPopup<PopupGetTreasure>(ID.GetTreasure);
        treasure.SetInfo(1005, 2, 31);
        game.Run(3);
        Assert.Empty(Covered(coins, treasure.Node));
    }

    /// <summary>The popups that a toast answers for, and what it says over each.</summary>
    static readonly (string Name, Action Open, IndicatorUI.IndicatorText Says)[] Answered =
    [
        ("inbox", () => MetaGameController.instance.ShowPopupMsgBox(), IndicatorUI.IndicatorText.INDICATOR_FULL_HEART),
        ("send hearts", () => MetaGameController.instance.ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Send, null),
            IndicatorUI.IndicatorText.INDICATOR_SEND_YELVO_MSG),
        ("ask", () => MetaGameController.instance.ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Request, null),
            IndicatorUI.IndicatorText.INDICATOR_SEND_YELVO_MSG),
        ("friends' hearts", () => MetaGameController.instance.ShowPopupHeartMessageGlobal(isRequest: false),
            IndicatorUI.IndicatorText.INDICATOR_SEND_YELVO_MSG),
    ];

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void TheToastOverAPopupStaysOnTheScreenWithItsWordsWhole(string language)
    {
        using var game = new GameHarness(new() { Language = language });
        game.WithFriends("Ana", ("Kit", 4), ("Cleo", 9), ("Dario", 12), ("Emi", 20)).ToLobbyAs("Ana");
        game.Seed(new() { Inbox = true, Friends = [new(game.People.Named("Kit").Id, "Kit")] });
        foreach (var (name, open, says) in Answered)
        {
            open();
            game.Run(2);
            IndicatorUI.Instance.ShowIndicator(says);
            game.Run(0.6f);
            var toast = IndicatorUI.Instance.Rt(IndicatorUI.RT.Indicator);
            var area = GameHarness.PaintedArea(toast);
            Assert.True(area.Intersect(Screen.Bounds) == area, $"{name}: {area} on the screen");
            var line = IndicatorUI.Instance.Txt(IndicatorUI.TXT.indicator);
            Assert.False(line.Layout.Overflows, line.Value);
            game.Run(3);
            game.Escape();
            game.RunUntil(() => PopupManager.Instance.NoPopupOpen);
        }
    }

    /// <summary>The longest toast, which stays the longest, over a popup as wide as the friends list.</summary>
    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void TheLongestToastFitsTheScreenWithItsWordsWholeAndAtFullSize(string language)
    {
        using var game = new GameHarness(new() { Language = language });
        game.WithFriends("Ana", ("Kit", 4), ("Cleo", 9)).ToLobbyAs("Ana");
        game.Step();
        var friends = PopupManager.Instance.ShowPopup<PopupFriend>(ID.Friend);
        friends.SetInfo([], PopupFriend.RankingRows(), false, null, isInvite: false);
        game.Run(2);

        IndicatorUI.Instance.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_SEND_WAKEUP_YELVO_MSG, isLongTime: true);
        game.Run(0.6f);
        var area = GameHarness.PaintedArea(IndicatorUI.Instance.Rt(IndicatorUI.RT.Indicator));
        Assert.True(area.Intersect(Screen.Bounds) == area, $"{area} on the screen");
        var line = IndicatorUI.Instance.Txt(IndicatorUI.TXT.indicator);
        Assert.False(line.Layout.Overflows, line.Value);
        Assert.Equal(line.FontSize, line.Layout.FontSize);
    }

    /// <summary>The counts, prices, sale marks and locks on the ready popup's item buttons that lie where the widget paints.</summary>
    static List<string> MarksMeeting(Node cover, PopupStageNewReadyPopup ready)
    {
        var area = GameHarness.PaintedArea(cover);
        var marks = Enum.GetValues<PopupStageNewReadyPopup.IMG>().Where(slot => slot.ToString() is var name
                && (name.EndsWith("_badge") || name.EndsWith("_buy") || name.EndsWith("_event")))
            .Select(slot => ready.Img(slot).Node);
        return [.. marks.Where(mark => mark.ActiveInHierarchy && !mark.IsWithin(cover)
                && GameHarness.PaintedArea(mark) is { IsEmpty: false } painted && painted.Overlaps(area))
            .Select(mark => mark.Name)];
    }

    /// <summary>The words of the texts in the popup, or anywhere, whose letters lie under the cover or over it.</summary>
    static List<string> Covered(Node cover, Node? within = null, Func<Text, bool>? except = null) =>
        [.. GameHarness.TextsMeeting(cover).Where(text => (within is null || text.Node.IsWithin(within)) && except?.Invoke(text) != true)
            .Select(text => text.Value)];
}
