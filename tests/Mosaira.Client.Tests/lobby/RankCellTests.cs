/*
 * Builds a single rank row on the popup canvas of a bare game and checks its texts and the slide
 * of its photo. The constructor makes the row and notes where the photo rests; the tests then call
 * Ready and SetInfo and run the game by fractions of a second.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Tests.Lobby;

public sealed class RankCellTests : IDisposable
{
    static readonly Vector2 Goal = new(180, 40);

    readonly GameHarness _game = new GameHarness().Bare();
    readonly RankCell _row;
    readonly Node _photo;
    readonly Vector2 _rest;

    public RankCellTests()
    {
        _row = Templates.Build(() =>
        {
            var (photo, name, time) = (Icon(38), Label(14, 120), Label(14, 60));
            var row = Group(photo, name, time)
                .Having(new RankCell { m_Profile = photo.Get<Image>(), m_UserName = name.Get<Text>(), m_Time = time.Get<Text>() });
            // A template may place the photo after it has added the row.
            photo.At(-60, 0);
            return row;
        }, PopupManager.Instance.m_PopupCanvasT).Get<RankCell>();
        _photo = _row.m_Profile.Node;
        // Read only after the build, so it includes the move that the template makes once the row
        // exists.
        _rest = _photo.LocalPosition.XY();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// "Tobble7" has exactly seven characters and stays whole; "Bexolander" has ten and keeps
    /// "Bexolan" before the dots.
    /// </summary>
    [Theory]
    [InlineData("Tobble7", "Tobble7")]
    [InlineData("Bexolander", "Bexolan...")]
    public void ANameIsCutAfterSevenLettersAndTheTimeIsShownAsGiven(string name, string shown)
    {
        _row.SetInfo(name, "1:02", null);
        Assert.Equal((shown, "1:02"), (_row.m_UserName.Value, _row.m_Time.Value));
    }

    [Fact]
    public void ThePhotoPausesThenSlidesForHalfASecondAndARestartBeginsAtRest()
    {
        _row.Ready(Goal);
        _game.Run(0.45f);
        Assert.Equal(_rest, _photo.LocalPosition.XY());
        _game.Run(0.3f);
        Assert.InRange(_photo.LocalPosition.X, _rest.X + 10, Goal.X - 10);

        // The second call comes in mid-slide and must put the photo back at once, before any frame
        // runs.
        _row.Ready(Goal);
        Assert.Equal(_rest, _photo.LocalPosition.XY());
        _game.Run(0.75f);
        Assert.InRange(_photo.LocalPosition.X, _rest.X + 10, Goal.X - 10);
        // SetInfo returns the photo to rest but does not end the slide: half a second later, 1.25
        // seconds after Ready, it is at the goal.
        _row.SetInfo("Blue", "", null);
        Assert.Equal(_rest, _photo.LocalPosition.XY());
        _game.Run(0.5f);
        Assert.Equal(Goal, _photo.LocalPosition.XY());
        Assert.Equal(0, _photo.LocalPosition.Z);
    }
}
