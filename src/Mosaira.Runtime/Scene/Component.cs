using System.Reflection;

namespace Mosaira.Runtime;

/// <summary>Behaviour attached to a node. Override the lifecycle calls that you need.</summary>
public abstract partial class Component : IDestroyable
{
    static readonly Dictionary<Type, (bool Update, bool LateUpdate)> TicksByType = [];

    bool _created;

    public Node Node { get; internal set; } = null!;
    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own switch, apart from its node's <see cref="Node.Active"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Removes this component alone. To remove the whole object, destroy its <see cref="Node"/>.</summary>
    public void Remove()
    {
        End();
        Node.Detach(this);
    }

    /// <summary>Once, when the node is first active: for a template, inside the call that instantiates it.</summary>
    protected virtual void Created() { }

    /// <summary>Each time the component begins to run, the first time right after <see cref="Created"/>.</summary>
    protected virtual void Activated() { }

    /// <summary>Once, before the first update, and so after whatever the creator did with the new object.</summary>
    protected virtual void Started() { }

    protected virtual void Update() { }

    /// <summary>Every frame, after all updates, routines and tweens.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void Deactivated() { }

    /// <summary>Only for a component that was <see cref="Created"/>.</summary>
    protected virtual void Destroyed() { }

    protected virtual void FocusChanged(bool focused) { }

    /// <summary>
    /// While running, each time its node moves among its siblings or to another parent, and so may be painted in another
    /// place among the others.
    /// </summary>
    protected virtual void Reordered() { }

    protected virtual void Quitting() { }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunFocusChanged(bool focused) => FocusChanged(focused);

    internal void RunQuitting() => Quitting();

    internal void RunReordered() => Reordered();

    /// <summary>Brings the lifecycle in line with the switches of the component and its node.</summary>
    internal void Refresh()
    {
        if (Node is null || IsDestroyed)
            return;
        if (!Node.ActiveInHierarchy)
            StopAllRoutines();
        else if (!_created)
            Create();

        var running = Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running && !HasStarted)
            World.Current.QueueStart(this);
        World.Guard(this, running ? static self => self.Activated() : static self => self.Deactivated());
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        World.Guard(this, static self => self.Started());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        if (IsRunning)
        {
            IsRunning = false;
            World.Guard(this, static self => self.Deactivated());
        }
        if (_created)
            World.Guard(this, static self => self.Destroyed());
    }

    void Create()
    {
        _created = true;
        if (!TicksByType.TryGetValue(GetType(), out var ticks))
            TicksByType[GetType()] = ticks = (Overrides(nameof(Update)), Overrides(nameof(LateUpdate)));
        if (ticks.Update)
            World.Current.Updates.Add(this);
        if (ticks.LateUpdate)
            World.Current.LateUpdates.Add(this);
        World.Guard(this, static self => self.Created());
    }

    bool Overrides(string method) =>
        GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
