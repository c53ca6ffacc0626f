using System.Collections.Concurrent;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Bridge;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime;

/// <summary>Everything that lives and moves. The host creates one, steps it and draws it; a process has one at a time.</summary>
public sealed partial class World : IDisposable
{
    readonly ConcurrentQueue<Action> _posted = new();
    readonly Queue<Component> _starting = new();

    public World()
    {
        Current?.Dispose();
        Current = this;
        Time.Reset();
        Input.Reset();
        PluginBridge.Reset();
        Log.ForgetMissing();
    }

    public static World Current { get; private set; } = null!;

    public IReadOnlyList<Node> Roots => RootList;
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised at the start of every step, before any game code of that frame.</summary>
    public event Action? FrameStarting;

    internal List<Node> RootList { get; } = [];
    internal TickList Updates { get; } = new(static component => component.RunUpdate());
    internal TickList LateUpdates { get; } = new(static component => component.RunLateUpdate());
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal PaintOrder PaintOrder { get; } = new();
    internal PointerRouter Pointer { get; } = new();

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public void Step(float seconds)
    {
        ForgetUndrawn();
        Time.Advance(seconds);
        FrameStarting?.Invoke();
        Transfers.Publish();
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
            Guard(action);
        StartNewComponents();
        Input.BeginFrame();
        Pointer.Route();
        StartNewComponents();
        Updates.Run();
        Routines.Resume(endOfFrame: false);
        Tweens.Advance();
        StartNewComponents();
        LateUpdates.Run();
        Routines.Resume(endOfFrame: true);
        StartNewComponents();
    }

    /// <summary>
    /// Readies the window's frame and fills the list with it, the one place that readies one: copies onto the glyph pages
    /// the glyphs drawn ahead, decides which of the branches that came into view wait and which show, and then draws the
    /// world as it stands, leaving out those held back.
    /// </summary>
    /// <param name="pixelScale">Window pixels to a unit of the screen, which the list takes, so that glyphs are asked for and
    /// drawn at the size they are shown.</param>
    public void DrawFrame(DrawList list, float pixelScale)
    {
        list.PixelScale = pixelScale;
        GlyphPages.PlaceFinished();
        if (Pictures is { } pictures)
            RevealReady(pictures, pixelScale);
        // Glyphs of the frame's text that lie out of sight are asked of the renderer's rasterizer rather than baked here.
        list.GlyphsAhead = Pictures?.Glyphs;
        Fill(list, int.MaxValue, showsHeld: false, marksShown: true);
        list.GlyphsAhead = null;
        GlyphPages.SendAsked();
    }

    /// <summary>
    /// Fills the list for a still picture, which stays up long after this frame: every branch is in it, those held back
    /// too, whose pictures the renderer decodes as it draws the still. It only draws, and decides nothing for the window,
    /// which holds back or lets go the branches that came into view in its next <see cref="DrawFrame"/>.
    /// </summary>
    public void DrawStill(DrawList list, int belowLayer = int.MaxValue) => Fill(list, belowLayer, showsHeld: true);

    void Fill(DrawList list, int belowLayer, bool showsHeld, bool marksShown = false)
    {
        list.Clear();
        list.Background = Camera.Main?.Background ?? Color.Black;
        foreach (ref readonly var item in PaintOrder.Collect(RootList, marksShown))
        {
            if (item.Layer >= belowLayer)
                break;
            if (item.Held && !showsHeld)
                continue;
            list.Transform = item.ToScreen;
            list.Clip = item.Clip;
            list.Opacity = item.Opacity;
            item.Drawable.Draw(list);
        }
        list.JoinBatches();
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Broadcast(component => component.RunFocusChanged(focused));
    }

    /// <summary>Tells the game that the application is about to end.</summary>
    public void NotifyQuitting() => Broadcast(component => component.RunQuitting());

    public void Dispose()
    {
        foreach (var root in RootList.ToArray())
            root.Destroy();
    }

    /// <summary>Runs game code so that its failure is logged and ends nothing else.</summary>
    public static void Guard(Action action) => Guard(action, static action => action());

    internal static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void QueueStart(Component component) => _starting.Enqueue(component);

    void StartNewComponents()
    {
        while (_starting.TryDequeue(out var component))
            component.StartIfDue();
    }

    static void Broadcast(Action<Component> message)
    {
        foreach (var component in Node.FindAll<Component>().ToArray())
        {
            if (component.IsRunning)
                Guard(component, message);
        }
    }
}
