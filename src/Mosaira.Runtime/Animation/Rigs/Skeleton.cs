using System.Numerics;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Animation;

/// <summary>Shows a rig and plays its clips, in the world or in a canvas. At a node scale of 50, a drawn pixel is a unit.</summary>
public sealed class Skeleton : Drawable
{
    static readonly Matrix3x2 DrawingToNode = Matrix3x2.CreateScale(1 / Rig.PixelsPerUnit, -1 / Rig.PixelsPerUnit);

    RigPose? _pose;
    RigPose? _fadeFrom;
    float _fadeLeft;
    bool _shownSinceActive;

    /// <summary>The clip whose pose shows. It stays when playing ends, so that the figure holds still.</summary>
    RigClip? _clip;
    float _progress;
    Run? _run;

    /// <summary>Raised when a clip reaches its end; by a looping one, on every lap.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised for each event of the clip, with its name and number.</summary>
    public event Action<string, int>? Fired;

    public Rig? Rig
    {
        get;
        set
        {
            field = value;
            (_pose, _fadeFrom) = value is null ? (null, null) : (new RigPose(value), new RigPose(value));
            ResetToSetupPose();
        }
    }

    /// <summary>The clip last played or posed, also once it has ended; null after <see cref="Clear"/>.</summary>
    public string? Current { get; private set; }

    public bool IsPlaying => _run is not null;
    public float TimeScale { get; set; } = 1;
    public IEnumerable<string> ClipNames => Rig?.Clips.Keys ?? Enumerable.Empty<string>();

    public string? Skin
    {
        get;
        set
        {
            field = value;
            if (value is not null && Rig?.Skins.ContainsKey(value) == false)
                Log.Missing("skin", $"{value} of {Rig.Name}");
        }
    }

    public static Skeleton Create(Rig rig, Node? parent = null) => new Node(rig.Name, parent).Add(new Skeleton { Rig = rig });

    /// <summary>A rig that does not exist is reported, and gives a skeleton that shows nothing.</summary>
    public static Skeleton Create(string path, Node? parent = null)
    {
        if (Resources.FindRig(path) is { } rig)
            return Create(rig, parent);
        Log.Missing("rig", path);
        return new Node(ResourcePath.Name(path), parent).Add<Skeleton>();
    }

    public bool Has(string clip) => Rig?.Clips.ContainsKey(clip) == true;

    /// <summary>In seconds; 0 for a clip that the rig lacks.</summary>
    public float Duration(string clip) => Rig?.Clips.GetValueOrDefault(clip)?.Duration ?? 0;

    /// <summary>Starts a clip from its beginning, and drops the callbacks given with the one before.</summary>
    /// <param name="onComplete">Called when a clip that does not loop has ended.</param>
    public void Play(string clip, bool loop = false, float speed = 1, Action? onComplete = null, Action<string, int>? onEvent = null)
    {
        if (Find(clip) is not { } next)
            return;
        var fades = _shownSinceActive && _clip is not null && _clip != next;
        if (fades)
        {
            UpdatePose();
            (_pose, _fadeFrom) = (_fadeFrom, _pose);
        }
        Show(next);
        _fadeLeft = fades ? Rig!.FadeSeconds : 0;
        _run = new(next, loop, speed, onComplete, onEvent);
    }

    /// <summary>Shows the first pose of a clip without playing it.</summary>
    public void Pose(string clip)
    {
        if (Find(clip) is { } found)
            Show(found);
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Clear() => (_run, Current) = (null, null);

    /// <summary>Stops and shows the figure as it is drawn.</summary>
    public void ResetToSetupPose() => Show(null);

    public override void Draw(DrawList list)
    {
        if (Rig is not { } rig)
            return;
        var toScreen = list.Transform;
        var drawingToScreen = DrawingToNode * toScreen;
        foreach (var part in UpdatePose().Parts(Skin))
        {
            if (rig.TextureOf(part.Picture) is not { IsDestroyed: false } texture)
                continue;
            var centre = texture.DrawnAt - part.Joint.Pivot ?? default;

            // The negative height puts the top of the picture first in a space whose y runs down.
            var area = new Rect(centre.X - texture.Width / 2, centre.Y + texture.Height / 2, texture.Width, -texture.Height);
            list.Transform = part.ToDrawing * drawingToScreen;
            list.Quad(texture, area, part.Color * Color, part.Joint.Additive);
        }
        list.Transform = toScreen;
    }

    protected override void Update()
    {
        _shownSinceActive = true;
        _fadeLeft -= Time.Delta;
        if (_run is not { } run)
            return;
        _progress += Math.Max(0, Time.Delta * TimeScale * run.Speed) / run.Clip.Duration;
        while (FireDueEvents(run) && _progress >= 1)
            EndLap(run);
    }

    // A pooled effect that comes back must not blend from where it stopped last time.
    protected override void Deactivated() => _shownSinceActive = false;

    /// <returns>Whether the run goes on: any handler may have played another clip, or destroyed the figure.</returns>
    bool FireDueEvents(Run run)
    {
        var events = run.Clip.Events;
        while (_run == run && !IsDestroyed && run.NextEvent < events.Count && events[run.NextEvent].At <= _progress)
        {
            var cue = events[run.NextEvent++];
            run.OnEvent?.Invoke(cue.Name, cue.Value);
            Fired?.Invoke(cue.Name, cue.Value);
        }
        return _run == run && !IsDestroyed;
    }

    void EndLap(Run run)
    {
        if (run.Loops)
            (_progress, run.NextEvent) = (_progress - 1, 0);
        else
            (_progress, _run) = (1, null);
        Completed?.Invoke(run.Clip.Name);
        if (!run.Loops)
            run.OnComplete?.Invoke();
    }

    void Show(RigClip? clip) => (_clip, Current, _progress, _fadeLeft, _run) = (clip, clip?.Name, 0, 0, null);

    RigPose UpdatePose()
    {
        _pose!.Set(_clip, _progress);
        if (_fadeLeft > 0)
            _pose.BlendTowards(_fadeFrom!, _fadeLeft / Rig!.FadeSeconds);
        return _pose;
    }

    RigClip? Find(string clip)
    {
        if (!Has(clip))
            Log.Missing("clip", $"{clip} of {Rig?.Name ?? Node.Name}");
        return Rig?.Clips.GetValueOrDefault(clip);
    }

    sealed class Run(RigClip clip, bool loops, float speed, Action? onComplete, Action<string, int>? onEvent)
    {
        public RigClip Clip => clip;
        public bool Loops => loops;
        public float Speed => speed;
        public Action? OnComplete => onComplete;
        public Action<string, int>? OnEvent => onEvent;
        public int NextEvent { get; set; }
    }
}
