/*
 * Starts a whole game with one calendar event running and checks that its marked tiles appear and
 * that clearing one raises the event's counter in the HUD.
 */
using Mosaira.Client.InGameView;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;

namespace Mosaira.Client.Tests.InGameView;

public class EventVisualTests
{
    [Theory]
    [InlineData(18, InGameUI.IMG.collectPae, InGameUI.TXT.currentCollectPae)]
    [InlineData(1140, InGameUI.IMG.cloverCollect, InGameUI.TXT.currentCloverCollect)]
    public void AnEventsMarksAreIntroducedAndFlyToItsCounter(int calendarRow, InGameUI.IMG icon, InGameUI.TXT counter)
    {
        using var game = new GameHarness(new() { Events = [calendarRow] }).Seed(new() { Stage = 27 }).ToLobby().EnterStage(27).AwaitPlay();
        var (engine, hud) = (Engine.Instance, InGameUI.Instance);
        var marked = engine._map.Tiles.Where(tile => tile.isEventCollectionPae).ToList();
        Assert.True(hud.Img(icon).Node.ActiveInHierarchy);
        Assert.NotEmpty(marked);
        // The overlay sprite is checked just for events other than the clover collection.
        if (!engine.isCloverCollection)
            Assert.All(marked, tile => Assert.Equal(Block.CollectionOverlay, tile.m_SpriteRendererUpper.Sprite?.Name));

        // Effects stay on, so two seconds are allowed for the mark to reach the counter.
        engine.ClearBlock(marked[0], 0, isSkipFx: false, clearCollectionPae: true);
        game.Run(2);
        Assert.Equal("x1", hud.Txt(counter).Value);
    }
}
