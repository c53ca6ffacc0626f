/*
 * Plays stages through real presses and follows what comes after: roulette, clear popup, story,
 * the gate to the next episode, and the reward for a finished set. ClearFromMap takes a stage from
 * its chip to the roulette, PressPlay goes from the ready popup into play, and SkipStory waits for
 * a dialogue before skipping it. Each step relies on the screen that the one before it left open.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.StagePlay;
using Mosaira.Client.Tests.StagePlay;
using Mosaira.Harness;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Lobby;

/// <summary>What clearing a stage sets off in the lobby, played by real presses.</summary>
public sealed class RoadTests : StageWorld
{
    static WorldMapScrollViewController Strip => WorldMapController.Instance.m_WorldMapScrollCon;

    [Fact]
    public void TheFirstEpisodeEndsInItsStoryTheDownloadAndTheGateToTheSecond()
    {
        Lobby(25);
        ClearFromMap(25);
        Game.Press(PopupRouletteReward.BTN.confirm);
        // The popup is on top before its coins are counted, so the wait covers both.
        Game.RunUntil(() => TopPopup == ID.StageNewClearPopup && !MetaGameUI.Instance.isStartCoShowResultCoin);
        Game.Press(PopupStageNewClearPopup.BTN.nextStage);
        var pleaded = false;
        Game.RunUntil(() =>
        {
            // Gathered at every check of the wait, so a balloon that shows only for a moment on
            // the way to the story counts too.
            pleaded |= Strip.m_O_WorldMapCage.Rt(WorldMapCage.RT.HelpBalloon_Tail).Active;
            return PrefabDialog.singletone is not null;
        });
        Assert.False(pleaded);
        // No bundle may exist before the story; closing the unlock popup after it is what brings
        // it about.
        Assert.False(AssetManager.IsBundleCreated);
        SkipStory("STORY_1_1");

        Game.Press(PopupEpisodeUnlock.BTN.exit);
        Assert.True(AssetManager.IsBundleCreated);
        Game.Press(WorldMapUnlock.BTN.ComminSoon);
        Game.Popup<PopupEpisodeUnlock>(ID.EpisodeUnlock);
        // The popup left by its exit button comes back through the gate, and its ready button is
        // pressed once an hour has gone by.
        Game.Skip(TimeSpan.FromHours(1));
        Game.Press(PopupEpisodeUnlock.BTN.ready);
        SkipStory("STORY_2_OPENING_1");

        PressPlay();
        Assert.Equal((26, 2), (Controller.currentStage, Game.Account.Episode));
        AssertInStepWithServer();
    }

    [Fact]
    public void TheLastPieceOfASetOffersItsRewardUntilItIsPaidAndThenLeadsToTheAnimal()
    {
        Game.Seed(new() { Stage = 40, Rewards = "6:1001:1,6:1002:1,6:1003:1,6:1004:1" }).ToLobby().EnterStage(40).AwaitPlay();
        Controller.ShowPopupGetTreasure(1004);
        var popup = Game.Popup<PopupGetTreasure>(ID.GetTreasure);
        Game.RunUntil(() => popup.bAnimationEnd);
        // The first claim fails and is given up. The same button is then pressed again, which
        // works only if the popup has stayed open with its reward unpaid.
        Game.Network.Fail("reward/treasure");
        Game.Press(PopupGetTreasure.BTN.get_reward);
        GiveUpOnRequest();

        Game.Press(PopupGetTreasure.BTN.get_reward);
        Game.Press(PopupGetReward.BTN.animal_friend);

        Assert.True(Game.Popup<PopupAnimalFriend>(ID.AnimalFriend).animalInfos.Single(animal => animal.id == 2001).isUnlock);
        Assert.False(Controller.isPlaying);
    }

    [Fact]
    public void AStageCanBeEnteredAgainAfterAllPopupsWereClosedOverItsReadyPopup()
    {
        Lobby(42);
        MetaGameController.instance.OnStagePlay_WorldMap(42);
        Game.Run(2);
        // Closes the ready popup without its own exit button, so whatever entering the stage left
        // behind must not block the second entry.
        PopupManager.Instance.CloseAllPopup();

        MetaGameController.instance.OnStagePlay_WorldMap(42);

        Assert.Equal(ID.StageNewReadyPopup, TopPopup);
    }

    void ClearFromMap(int stage)
    {
        Game.Press(Strip.FindChip(stage)!.Btn(WorldMapStage.BTN.Input));
        PressPlay();
        Assert.True(Game.PlayToEnd());
        Game.Popup<PopupRoulette>(ID.Roulette, 90);
        Game.Run(2.2f);
        Game.Press(PopupRoulette.BTN.start_on);
    }

    void PressPlay()
    {
        // The condition also acts: each check lets the tutorial take a step, and the popup is
        // looked at only when there was none to follow.
        Game.RunUntil(() => !Game.FollowTutorial() && TopPopup == ID.StageNewReadyPopup);
        Game.Run(1.5f);
        Game.Press(PopupStageNewReadyPopup.BTN.GameStart);
        Game.RunUntil(() => Controller.isPlaying);
        Game.AwaitPlay();
    }

    void SkipStory(string firstLine)
    {
        Game.RunUntil(() => GameHarness.Shows(firstLine.Locale()));
        Game.Press(PrefabDialog.BTN.skip);
    }
}
