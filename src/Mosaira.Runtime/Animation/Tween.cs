namespace Mosaira.Runtime.Animation;

/// <summary>A change over time that belongs to a node: it rests while the node is inactive and ends with it.</summary>
public sealed class Tween
{
    readonly float _duration;
    readonly Func<Action<float>> _begin;
    Action<float>? _apply;
    Action? _completed;
    Ease _ease = Ease.OutQuad;
    float _elapsed;
    int _passes = 1;
    bool _pingPong;
    bool _realTime;
    bool _stopped;

    /// <param name="begin">Called once the delay is over, to read the starting state; returns what to do with the eased progress.</param>
    public Tween(Node owner, float seconds, Func<Action<float>> begin)
    {
        (Owner, _duration, _begin) = (owner, seconds, begin);
        World.Current.Tweens.Add(this);
    }

    public Node Owner { get; }
    public bool IsDone => _stopped || Owner.IsDestroyed;

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease) => Configured(() => _ease = ease);

    public Tween After(float seconds) => Configured(() => _elapsed = -seconds);

    /// <summary>Repeats from the start, for ever unless a number of passes is given.</summary>
    public Tween Loop(int passes = int.MaxValue) => Configured(() => _passes = passes);

    /// <summary>Runs there and back; each way is one pass.</summary>
    public Tween PingPong(int passes = int.MaxValue) => Configured(() => (_passes, _pingPong) = (passes, true));

    public Tween InRealTime() => Configured(() => _realTime = true);

    /// <summary>Runs when the tween completes; never when it is stopped.</summary>
    public Tween Then(Action action) => Configured(() => _completed += action);

    public void Stop() => _stopped = true;

    internal void Advance()
    {
        _elapsed += _realTime ? Time.RealDelta : Time.Delta;
        if (_elapsed < 0)
            return;

        var progress = _duration > 0 ? _elapsed / _duration : _passes;
        var finished = progress >= _passes - 1e-5f;
        var pass = finished ? _passes - 1 : (int)progress;
        var t = _ease.At(finished ? 1 : progress - pass);
        _apply ??= _begin();
        _stopped = finished;
        _apply(_pingPong && pass % 2 == 1 ? 1 - t : t);
        if (finished)
            _completed?.Invoke();
    }

    Tween Configured(Action change)
    {
        change();
        return this;
    }
}

sealed class TweenScheduler
{
    readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Stop(Node owner, bool includeChildren)
    {
        foreach (var tween in _tweens)
        {
            if (includeChildren ? tween.Owner.IsWithin(owner) : tween.Owner == owner)
                tween.Stop();
        }
    }

    public void Advance()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { IsDone: false, Owner.ActiveInHierarchy: true } tween && !World.IsHeld(tween.Owner))
                World.Guard(tween, static tween => tween.Advance());
        }
        _tweens.RemoveAll(static tween => tween.IsDone);
    }
}
