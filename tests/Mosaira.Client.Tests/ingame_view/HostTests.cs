/*
 * Exercises the host behind Engine._mono, together with the presses and falls that it shows, on
 * small dealt boards. A test calls the host or the engine directly, steps the simulated game and
 * then reads colours, positions or the selected block from the live objects. Hold closes and opens
 * one of three separate gates on play, so one test can put the same press to each of them.
 */
using System.Numerics;
using Mosaira.Client.Shell;
using Mosaira.Client.Tests.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.InGameView;

public class HostTests : BoardTest
{
    [Theory]
    [InlineData("ingame_bg_sp", 1, 0)]
    [InlineData("ingame_bg_lastbonus", 1, 0.5f)]
    [InlineData("ingame_bg2", 0.8f, 0.5f)]
    public void TheSceneryIsTintedAndVeiledByItsName(string background, float tint, float veil)
    {
        Deal("1 1");
        var host = Engine._mono;
        host.SetBG(background);
        Assert.Equal((tint, tint, veil), (host.m_Bg.Color.R, host.m_Bg.Color.B, host.m_AlphaBg.Color.A));
    }

    [Theory]
    [InlineData("state")]
    [InlineData("quit")]
    [InlineData("input")]
    public void APressWhilePlayIsHeldIsDroppedAndNotReplayed(string gate)
    {
        Deal("1 . 1 / / 2 2");
        Hold(gate, true);
        Click(0);
        Hold(gate, false);
        // Time runs on with the gate open, so a press that had been stored would select the tile
        // now.
        Game.Run(0.5f);
        Assert.Null(Engine.prvSelectedBlock);

        // The same press with the gate open does select, which shows that the null above was the
        // gate's doing and not the tile's.
        Click(0);
        Assert.Same(Board[0, 0], Engine.prvSelectedBlock);
    }

    [Theory]
    [InlineData(640, 2, 2, 24, 14, -67)]
    [InlineData(960, 2, 2, 20, 10, -53)]
    [InlineData(640, 2, 3, 36, 15.5f, -137)]
    public void AFigureIsFittedToItsCellsAndToTheScreen(float canvasWidth, float columns, float rows, float scale, float x, float y)
    {
        Deal("1 1");
        var host = Engine._mono;
        // The width alone differs between the first two cases: the same figure of two by two is
        // scaled by 24 at 640 and by 20 at 960. A third row at 640 raises the scale to 36 and
        // shifts the figure further down.
        host.canvasT.Size = new(canvasWidth, 480);
        host.SetFindTobble(1, [new(columns, rows)], [Vector3.Zero]);
        var body = host.m_Tobble[0].Children[0];
        Assert.Equal((scale, x, y), (body.LocalScale.X, body.AnchoredPosition.X, body.AnchoredPosition.Y));
    }

    [Fact]
    public void FoundFiguresWhoseSwayWasStillToComeStartItOnTimeAndStillGoHome()
    {
        Deal("1 1");
        var host = Engine._mono;
        host.SetFindTobble(4, [.. Enumerable.Repeat(new Vector2(2, 2), 4)], [.. Enumerable.Range(0, 4).Select(i => new Vector3(100 * i, 0, 0))]);
        Game.Run(0.4f);
        var figures = host.m_Tobble.Values.ToList();
        // The clearing comes 0.4 seconds in, while some figures have yet to begin their sway.
        host.ClearTobble(Enumerable.Range(0, 4).ToDictionary(i => i, _ => Board[0, 0]));
        var swayed = false;
        for (var frame = 0; frame < 60; frame++)
        {
            // Looked for in each frame, since the sway passes and the figures go away during the
            // loop. IsAlive comes first so that a destroyed figure's children are not read.
            swayed |= figures.Any(figure => figure.IsAlive() && figure.Children[0].Get<Skeleton>().Current?.StartsWith("idle") == true);
            Game.Step();
        }
        Assert.True(swayed);
        Assert.DoesNotContain(figures, figure => figure.IsAlive());
    }

    [Fact]
    public void TilesFallInWholeUnitsButKeepTheDepthsThatStackThem()
    {
        Deal("1 2 2 1 / 3 4 4 3", "5 5");
        Game.Run(0.5f);
        Engine.PrepareDropDown();
        Engine.DropDownBlocks(null);
        var falling = 0;
        for (var frame = 0; frame < 18; frame++)
        {
            Game.Step();
            // Leaves out tiles still exactly 600 units above their place, where the drop starts,
            // and so looks at those that have moved.
            foreach (var tile in Engine._map.Tiles.Where(tile => tile.Node.LocalPosition != tile.initPosition + 600 * Vector3.UnitY))
            {
                var at = tile.Node.LocalPosition;
                Assert.Equal((MathF.Round(at.X), MathF.Round(at.Y), tile.initPosition.Z), (at.X, at.Y, at.Z));
                // Counts sightings more than one unit above the final place. Without them the test
                // could pass on tiles that had already landed.
                falling += at.Y > tile.initPosition.Y + 1 ? 1 : 0;
            }
        }
        Assert.True(falling > 0);
    }

    /// <summary>
    /// Any name but "state" and "quit" works the input gate.
    /// </summary>
    void Hold(string gate, bool isHeld)
    {
        switch (gate)
        {
            case "state":
                Engine.gameState = isHeld ? STATE.UI_PAUSE : STATE.PLAY;
                break;
            case "quit":
                GameSystem.ASK_QUIT = isHeld;
                break;
            default:
                Engine.inputBlock = isHeld;
                break;
        }
    }
}
