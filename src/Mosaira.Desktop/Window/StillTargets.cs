using Microsoft.Xna.Framework.Graphics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Desktop.Window;

/// <summary>
/// The render targets that stills paint into. A new still takes over the target of a still that is gone, or the one kept
/// spare: that of a still let go, or one made ahead once the size of the next still is known, so that the frame that first
/// shows a popup over a still makes no texture. Painting a still clears all of its target first.
/// </summary>
sealed class StillTargets : IDisposable
{
    readonly GraphicsDevice _device;
    // The stills that have a target, until they are let go; one that is gone keeps its target only until the next still of
    // its size takes it over.
    readonly List<(PaintedSurface Still, RenderTarget2D Target)> _held = [];
    RenderTarget2D? _spare;
    (int Width, int Height)? _ahead;
    // Whether one is to be made ahead: once the size is known, and again once a kept one had to go, but not after each
    // still, whose own target is taken over by the next one.
    bool _makeAhead;
    (int Width, int Height) _windowSize;
    bool _paintedSinceAhead;

    public StillTargets(GraphicsDevice device)
    {
        _device = device;
        device.DeviceLost += OnDeviceLost;
        device.DeviceResetting += OnDeviceLost;
    }

    /// <summary>Says what size the next still will have, so that its target is made ahead.</summary>
    public void Prepare(int width, int height)
    {
        if (_ahead == (width, height))
            return;
        _ahead = (width, height);
        DropSpare();
    }

    /// <summary>Lets the spare go when the window's size has changed.</summary>
    public void FollowWindow(int width, int height)
    {
        if ((width, height) == _windowSize)
            return;
        _windowSize = (width, height);
        DropSpare();
    }

    /// <summary>How many targets have been made, ahead or for a still that found none kept; for checks.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// A target for a still of that size: the spare, or that of a still let go in the frame's step, whose target stays with
    /// it until the frame is over, or else a new one.
    /// </summary>
    public RenderTarget2D Take(int width, int height)
    {
        _paintedSinceAhead = true;
        if (_spare is { } spare && spare.Width == width && spare.Height == height)
        {
            _spare = null;
            return spare;
        }
        for (var i = 0; i < _held.Count; i++)
        {
            var (still, target) = _held[i];
            if (still.IsDestroyed && target.Width == width && target.Height == height)
            {
                _held.RemoveAt(i);
                return target;
            }
        }
        return NewTarget(width, height);
    }

    /// <summary>Notes the target that a still was painted into.</summary>
    public void Hold(PaintedSurface still, RenderTarget2D target) => _held.Add((still, target));

    /// <summary>
    /// Takes back the target of a still that is let go, and keeps it for the next still of its size if none is kept yet. A
    /// target that another still has taken over stays with that one.
    /// </summary>
    public void LetGo(PaintedSurface still)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Still != still)
                continue;
            var target = _held[i].Target;
            _held.RemoveAt(i);
            if (_spare is null && !target.IsDisposed && (_ahead is not { } size || size == (target.Width, target.Height)))
                _spare = target;
            else
                target.Dispose();
            return;
        }
    }

    /// <summary>Makes the target of the next still, in a frame that paints no still and that is not otherwise busy.</summary>
    /// <param name="busy">Whether the frame sends anything up.</param>
    public void MakeAhead(bool busy)
    {
        var painted = _paintedSinceAhead;
        _paintedSinceAhead = false;
        if (!_makeAhead || _ahead is not { } size || busy || painted)
            return;
        _makeAhead = false;
        _spare ??= NewTarget(size.Width, size.Height);
    }

    public void Dispose()
    {
        foreach (var (_, target) in _held)
            target.Dispose();
        _held.Clear();
        DropSpare();
        _device.DeviceLost -= OnDeviceLost;
        _device.DeviceResetting -= OnDeviceLost;
    }

    RenderTarget2D NewTarget(int width, int height)
    {
        Made++;
        return Captures.NewTarget(_device, width, height);
    }

    void OnDeviceLost(object? sender, EventArgs e) => DropSpare();

    /// <summary>Lets the spare go, as the device or the window's size changes, and has one made again.</summary>
    void DropSpare()
    {
        _spare?.Dispose();
        _spare = null;
        _makeAhead = _ahead is not null;
    }
}
