using System.Runtime.InteropServices;
using Hexfront.Engine.Platform;

namespace Hexfront.Engine.Scenes;

/// <summary>A named object in the host's tree. Its routines, tweens and listeners end when it is destroyed.</summary>
public class Node
{
    readonly List<Node> children = [];
    List<IDisposable>? owned;
    bool started;

    public Node(string? name = null) => Name = name ?? GetType().Name;

    /// <summary>The host that was current when the node was made.</summary>
    public Host Host { get; } = Host.Current;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. Switched off, it and its descendants are neither stepped nor drawn.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            RefreshLiveness();
            Parent?.OnChildrenChanged();
        }
    } = true;

    /// <summary>Whether the node hangs in the host's tree and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the node's type has a per-frame step; null until the tree has looked.</summary>
    internal bool? HasSteps { get; set; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>Makes <paramref name="child"/> the last child, taking it from the parent it had.</summary>
    public T Add<T>(T child) where T : Node => Insert(children.Count, child);

    public T Insert<T>(int index, T child) where T : Node
    {
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
        if (IsWithin(child))
        {
            throw new InvalidOperationException($"{child.Name} cannot be its own descendant.");
        }

        if (IsDestroyed)
        {
            // A late callback may still build into a screen that has gone; what it builds goes too.
            child.Destroy();
            return child;
        }

        child.LeaveParent();
        children.Insert(Math.Min(index, children.Count), child);
        child.Parent = this;
        if (child.IsLive)
        {
            Host.Tree.Invalidate();
        }

        child.InvalidatePlacement();
        child.RefreshLiveness();
        OnChildrenChanged();
        return child;
    }

    /// <summary>Ends the node and its descendants at once. Doing so twice is harmless.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshLiveness();
        try
        {
            DestroyChildren();
            OnDestroy();
        }
        finally
        {
            LeaveParent();
            owned?.ForEach(resource => resource.Dispose());
            owned = null;
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>Ties a resource to this node, which disposes of it when destroyed.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        if (IsDestroyed)
        {
            resource.Dispose();
        }
        else
        {
            (owned ??= []).Add(resource);
        }

        return resource;
    }

    /// <summary>Runs <paramref name="steps"/> up to its first wait now, and the rest as time passes.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Stops every routine and tween that this node owns.</summary>
    public void StopActivities() => Host.Scheduler.StopAll(this);

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Every node below this one, active or not, parents before their children.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Runs once, in the first frame that finds the node live, before its first step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>A child was added, removed, moved, or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    protected internal virtual void Update(float deltaTime) { }

    /// <summary>Runs after every node's <see cref="Update"/> and after the routines and tweens.</summary>
    protected internal virtual void LateUpdate(float deltaTime) { }

    /// <summary>Something above this node has moved or faded.</summary>
    internal virtual void InvalidatePlacement()
    {
        foreach (var child in children)
        {
            child.InvalidatePlacement();
        }
    }

    internal void StartOnce()
    {
        if (started)
        {
            return;
        }

        started = true;
        OnStart();
    }

    internal void RefreshLiveness()
    {
        var live = Active && !IsDestroyed && (Parent?.IsLive ?? this == Host.Root);
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        Host.Tree.Invalidate();
        if (live)
        {
            OnEnable();
        }
        else
        {
            OnDisable();
        }

        // A handler may change the children, so walk a copy.
        foreach (var child in children.ToArray())
        {
            child.RefreshLiveness();
        }
    }

    void LeaveParent()
    {
        if (Parent is not { } parent)
        {
            return;
        }

        parent.children.Remove(this);
        Parent = null;
        if (!parent.IsDestroyed)
        {
            parent.OnChildrenChanged();
        }
    }
}
