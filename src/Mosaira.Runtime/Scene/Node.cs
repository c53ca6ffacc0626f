namespace Mosaira.Runtime;

/// <summary>An object of the scene: a named place in the hierarchy that carries components.</summary>
public sealed partial class Node : IDestroyable
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];

    /// <summary>True while a template is still putting the node together; its components sleep until then.</summary>
    bool _underConstruction;

    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        Parent = parent;
        _underConstruction = Templates.Enlist(this);
        Siblings.Add(this);
        ActiveInHierarchy = ShouldBeActive;
        if (ActiveInHierarchy)
            World.Current.NoteShown(this);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The live list, in paint order. Copy it before a loop that destroys or moves children.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The same two lists as they are, for the walks over the whole world that every frame makes.</summary>
    internal List<Node> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>A top-level node that is persistent outlives scene loads.</summary>
    public bool Persistent { get; set; }

    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether the node's branch is held back until its pictures are ready, and its time stands still.</summary>
    public bool WaitsForPictures
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (node.IsHeldBack)
                    return true;
            }
            return false;
        }
    }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            NoteReordered();
        }
    }

    /// <summary>The names from the top of the hierarchy down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    List<Node> Siblings => Parent?._children ?? World.Current.RootList;
    bool ShouldBeActive => Active && !IsDestroyed && !_underConstruction && (Parent?.ActiveInHierarchy ?? true);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <param name="keepWorld">Stay where it is on the screen, rather than keep its local placement.</param>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become its own descendant.");

        var placement = (Position, WorldScale, WorldRotation, Size);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorld)
            Restore(placement.Position, placement.WorldScale, placement.WorldRotation, placement.Size);
        RefreshActivity();
        NoteReordered();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>
    /// Ends the node, its descendants and their components, routines and tweens, at once. Their members can still be
    /// read and written, to no effect, so the code that destroyed its own object may run on to its end.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var doomed = SelfAndDescendants().ToArray();
        Siblings.Remove(this);
        foreach (var node in doomed)
            (node.IsDestroyed, node.ActiveInHierarchy) = (true, false);
        foreach (var node in doomed)
        {
            foreach (var component in node._components.ToArray())
                component.End();
        }
    }

    public void DestroyAfter(float seconds) => Add<Lifetime>().CallLater(Destroy, seconds);

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    internal void Detach(Component component) => _components.Remove(component);

    internal void FinishConstruction() => _underConstruction = false;

    /// <summary>Set on the root of a branch that the world holds back.</summary>
    internal bool IsHeldBack { get; set; }

    /// <summary>Whether the window has drawn the node in a frame, so that it comes back into view rather than for the first time.</summary>
    internal bool HasShown { get; set; }

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        // The whole subtree changes state before any component hears of it, so that a parent may use its children at once.
        List<Component> affected = [];
        Propagate(affected);
        if (ActiveInHierarchy)
            World.Current.NoteShown(this);
        foreach (var component in affected)
            component.Refresh();
    }

    void Propagate(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = ShouldBeActive;
        foreach (var child in _children)
            child.Propagate(affected);
        affected.AddRange(_components);
    }

    void NoteReordered()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsRunning)
                World.Guard(_components[i], static self => self.RunReordered());
        }
    }

    sealed class Lifetime : Component;
}
