using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Mosaira.Dev.Bench;

/// <summary>
/// The least that a MonoGame program with a background and 300 tiles can be: the yardstick for memory. Its process starts it
/// before the developer commands are found, since finding them loads the game's assemblies and some 4 MB with them; it
/// refuses to measure in a process that holds any of them.
/// </summary>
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
        using (var loop = new BareLoop())
            loop.Run();
        var peak = BenchCommand.PeakMegabytes();
        // Asked after the peak is read, so that asking costs the figure nothing.
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetName().Name!).Where(IsGame).ToList();
        if (loaded.Count > 0)
        {
            throw new InvalidOperationException(
                $"The bare loop runs on its own, in a process started as \"bench --part bare\"; this one holds {string.Join(", ", loaded)}.");
        }
        BenchCommand.Report("bare_mb", peak);
    }

    static bool IsGame(string assembly) =>
        assembly.StartsWith("Mosaira.", StringComparison.Ordinal) && assembly != typeof(BareLoop).Assembly.GetName().Name;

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
