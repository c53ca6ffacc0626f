using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.StagePlay;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.StagePlay;

/// <summary>Giving up a stage in which event tiles have been collected.</summary>
public class EventWarningTests : StageWorld
{
    const int TileCollection = 18, EventStage = 28;

    [Fact]
    public void ThePauseMenuAndTheContinueOfferWarnAndTheOfferOnlyOnce()
    {
        Game.Options = Game.Options with { Events = [TileCollection] };
        Play(EventStage);
        Controller.CollectBlock(InGame.Config.COLLECTING_EVENT_BLOCK_TYPE);
        Assert.Equal(1, CollectingEventCounter.GetCollectionCnt());

        Controller.OnPauseInGame();
        Game.Press(PopupIngamePause.BTN.btn_stop);
        Game.Press(PopupRecommandRetry.BTN.continue_game);
        Game.AwaitPlay();

        RunOutOfTime();
        Game.Press(PopupTimeExtension.BTN.exit);
        Game.Press(PopupRecommandRetry.BTN.continue_game);
        // Filled anew, the offer starts its ticking again beside the ticking that it began the first time.
        Game.Audio.Effects.Clear();
        Game.Run(0.9f);
        Assert.InRange(Game.Audio.Effects.Count(effect => effect.Name == nameof(ESoundID.fail_buy_time_item)), 3, 5);
        Game.Press(PopupTimeExtension.BTN.exit);

        Game.Popup<PopupStageNewFailPopup>(ID.StageNewFailPopup);
        AssertInStepWithServer();
    }
}
