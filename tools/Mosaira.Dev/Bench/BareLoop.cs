using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Mosaira.Dev.Bench;

/// <summary>The least that a MonoGame program with a background and 300 tiles can be: the yardstick for memory.</summary>
sealed class BareLoop : Game
{
    const int Frames = 300;
    const int Tiles = 300;

    SpriteBatch _batch = null!;
    Texture2D _background = null!;
    Texture2D _tile = null!;
    int _frame;

    BareLoop()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false
        };
        (IsFixedTimeStep, InactiveSleepTime) = (false, TimeSpan.Zero);
    }

    public static void Measure()
    {
        using var loop = new BareLoop();
        loop.Run();
        BenchCommand.Report("bare_mb", BenchCommand.PeakMegabytes());
    }

    protected override void LoadContent() => (_batch, _background, _tile) = (new(GraphicsDevice), Filled(1280, 720), Filled(80, 92));

    protected override void Draw(GameTime gameTime)
    {
        _batch.Begin();
        _batch.Draw(_background, Vector2.Zero, Color.White);
        for (var i = 0; i < Tiles; i++)
            _batch.Draw(_tile, new Vector2(180 + i % 15 * 60, 90 + i / 15 % 7 * 75), Color.Wheat);
        _batch.End();
        if (++_frame == Frames)
            Exit();
    }

    Texture2D Filled(int width, int height)
    {
        var texture = new Texture2D(GraphicsDevice, width, height);
        texture.SetData(Enumerable.Repeat(Color.White, width * height).ToArray());
        return texture;
    }
}
