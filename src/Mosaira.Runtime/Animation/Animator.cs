namespace Mosaira.Runtime.Animation;

/// <summary>
/// Plays one named clip at a time. It begins its default state when its node is activated, unless a state was asked for
/// meanwhile; disabling the component freezes it. Events fire in later frames, never inside <see cref="Play"/>.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Clip> _clips = [];
    readonly Dictionary<string, int> _parameters = [];
    readonly List<(string Parameter, int? Value, string State, string? From)> _transitions = [];
    Clip? _clip;
    float _time;
    int _nextEvent;

    /// <summary>Counts the starts, so that an event which starts another state is noticed.</summary>
    int _run;

    public string? DefaultState { get; set; }
    public float Speed { get; set; } = 1;
    public bool InRealTime { get; set; }
    public string? State => _clip?.Name;
    public IEnumerable<string> States => _clips.Keys;

    /// <summary>The share of the current clip that has been played.</summary>
    public float Progress => _clip is { Duration: > 0 } ? _time / _clip.Duration : 1;

    public Animator Add(params Clip[] clips)
    {
        foreach (var clip in clips)
            _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Adds the clip that plays by itself.</summary>
    public Animator Default(Clip clip)
    {
        DefaultState = clip.Name;
        return Add(clip);
    }

    /// <param name="from">The only state that the transition leaves; null for any.</param>
    public Animator OnTrigger(string trigger, string state, string? from = null) => On(trigger, null, state, from);

    public Animator OnBool(string parameter, bool value, string state, string? from = null) => On(parameter, value ? 1 : 0, state, from);

    public Animator OnInt(string parameter, int value, string state, string? from = null) => On(parameter, value, state, from);

    public bool Has(string state) => _clips.ContainsKey(state);

    public float Duration(string state) => _clips.GetValueOrDefault(state)?.Duration ?? 0;

    /// <param name="restart">False leaves the state alone if it is already the current one.</param>
    public void Play(string state, bool restart = true)
    {
        if (!_clips.TryGetValue(state, out var clip))
        {
            Log.Missing("animator state", $"{Node.Name}:{state}");
            return;
        }
        if (clip == _clip && !restart)
            return;
        (_clip, _time, _nextEvent) = (clip, 0, 0);
        _run++;
        clip.Pose(0);
    }

    /// <summary>Leaves everything in its current pose, with no state.</summary>
    public void Stop()
    {
        _clip = null;
        _run++;
    }

    public void SetTrigger(string trigger) => Signal(trigger, null);

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    public bool GetBool(string parameter) => _parameters.GetValueOrDefault(parameter) != 0;

    /// <summary>Parameters begin at 0, and only a change takes a transition.</summary>
    public void SetInt(string parameter, int value)
    {
        if (_parameters.GetValueOrDefault(parameter) == value)
            return;
        _parameters[parameter] = value;
        Signal(parameter, value);
    }

    protected override void Activated()
    {
        if (_clip is null && DefaultState is not null)
            Play(DefaultState);
    }

    protected override void Deactivated()
    {
        if (Node.ActiveInHierarchy)
            return;
        Stop();
        _parameters.Clear();
    }

    protected override void Update()
    {
        if (_clip is not { } clip || (_time >= clip.Duration && _nextEvent > clip.Events.Count))
            return;
        _time += Speed * (InRealTime ? Time.RealDelta : Time.Delta);
        var ended = _time >= clip.Duration;
        clip.Pose(MathF.Min(_time, clip.Duration));
        if (!FireEvents(clip) || !ended)
            return;

        if (clip.Loops)
            (_time, _nextEvent) = (Maths.Repeat(_time, clip.Duration), 0);
        else if (clip.Next is not null)
            Play(clip.Next);
        else
            (_time, _nextEvent) = (clip.Duration, int.MaxValue);
    }

    /// <summary>Answers whether the same run of the clip is still going on.</summary>
    bool FireEvents(Clip clip)
    {
        var run = _run;
        while (run == _run && _nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time <= _time)
            World.Guard(clip.Events[_nextEvent++].Call);
        return run == _run;
    }

    Animator On(string parameter, int? value, string state, string? from)
    {
        _transitions.Add((parameter, value, state, from));
        return this;
    }

    void Signal(string parameter, int? value)
    {
        if (!_transitions.Exists(transition => transition.Parameter == parameter))
            Log.Missing("animator parameter", $"{Node.Name}:{parameter}");
        var taken = _transitions.Find(t => t.Parameter == parameter && t.Value == value && (t.From is null || t.From == State));
        if (taken.State is not null)
            Play(taken.State);
    }
}
