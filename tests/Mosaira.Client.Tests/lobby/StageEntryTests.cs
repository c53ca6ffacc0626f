using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Lobby;

public class StageEntryTests
{
    const int Current = 8;

    /// <summary>Stars of null: the player has no record of the stage.</summary>
    [Theory]
    [InlineData(3, 3, ID.SelectStageLevel, false)]
    [InlineData(3, 4, ID.SelectStageLevel, true)]
    [InlineData(3, 5, ID.SelectStageLevel, true)]
    [InlineData(3, 2, ID.StageNewReadyPopup, false)]
    [InlineData(3, 1, ID.StageNewReadyPopup, false)]
    [InlineData(3, 0, ID.StageNewReadyPopup, false)]
    [InlineData(3, null, ID.StageNewReadyPopup, false)]
    [InlineData(Current, null, ID.StageNewReadyPopup, false)]
    public void AChipsStarsChooseBetweenTheLevelsAndTheReadyPopupAndAreKeptForTheWayBack(
        int stage, int? stars, ID opened, bool offersTheHardest)
    {
        using var game = new GameHarness().Seed(new() { Stage = Current }).ToLobby();
        var records = Model.Instance.stage_set;
        if (stars is { } count)
            records[$"{stage}"].star_cnt = $"{count}";
        else
            records.Remove($"{stage}");

        MetaGameController.instance.OnStagePlay_WorldMap(stage);
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() == opened && !LoadingShort.isLoading);

        var kept = stars ?? (stage < Current ? 1 : 0);
        Assert.Equal(kept, Prefs.GetInt(WorldMapController.ChipPref(stage), -1));
        if (opened == ID.SelectStageLevel)
        {
            var choice = PopupManager.Instance.GetPopup<PopupSelectStageLevel>(ID.SelectStageLevel)!;
            Assert.Equal(offersTheHardest, GameHarness.IsReachable(choice.Btn(PopupSelectStageLevel.BTN.panel_dalin).Node));
        }
    }

    [Fact]
    public void AChipBeyondTheCurrentStageIsIgnored()
    {
        using var game = new GameHarness().Seed(new() { Stage = Current }).ToLobby();
        MetaGameController.instance.OnStagePlay_WorldMap(Current + 1);
        game.Run(1);
        Assert.Equal((ID.None, false), (PopupManager.Instance.GetCurrentPopup(), Prefs.HasKey(WorldMapController.ChipPref(Current + 1))));
    }
}
