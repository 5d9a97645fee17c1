using System.Collections;

namespace Arcanith.Engine;

/// <summary>An object of the scene: a place in the tree that may draw something and may carry components.</summary>
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private List<Component>? components;

    public string? Name { get; set; }
    public Node? Parent { get; private set; }
    public Scene? Scene { get; private set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. An inactive node hides and halts everything below it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Damaged = true;
            Parent?.MarkChanged();
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>This node and all its ancestors are active, in the running scene.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The sorting layer among its siblings: higher is in front, equals keep the order they came in.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            BringToFront();
        }
    }

    /// <summary>Adds a child; this is what a collection initialiser calls.</summary>
    public virtual void Add(Node child) => AddChild(child);

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    public T AddChild<T>(T child)
        where T : Node
    {
        child.Parent?.Detach(child);
        child.Parent = this;
        Insert(child);
        if (Scene is not null && child.Scene is null)
        {
            child.Join(Scene);
            child.RefreshActivity();
            child.WakeComponents();
        }
        child.RefreshActivity();
        return child;
    }

    public T Attach<T>(T component)
        where T : Component
    {
        (components ??= []).Add(component);
        component.Node = this;
        Scene?.Register(component);
        Wake(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : Component => components?.OfType<T>().FirstOrDefault();

    /// <summary>Takes the node out of the scene, ending its components and tweens.</summary>
    public void Destroy()
    {
        Parent?.Detach(this);
        Parent = null;
        RefreshActivity();
        Leave();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].Destroy();
    }

    /// <summary>Moves in front of the siblings of the same <see cref="Order"/>.</summary>
    public void BringToFront()
    {
        Parent?.Detach(this);
        Parent?.Insert(this);
    }

    /// <summary>This node and everything below it, parents first.</summary>
    public IEnumerable<Node> Descendants()
    {
        // One stack, not an iterator per level: a walk of the whole scene stays cheap however deep it is.
        var pending = new Stack<Node>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public T? Ancestor<T>()
        where T : class => Parent as T ?? Parent?.Ancestor<T>();

    public bool IsInside(Node other) => this == other || Parent?.IsInside(other) == true;

    public override string ToString() => Name ?? GetType().Name;

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A child came, went, moved or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary><see cref="ActiveInScene"/> has changed.</summary>
    protected virtual void OnActivityChanged() { }

    internal void Join(Scene scene)
    {
        Scene = scene;
        components?.ForEach(scene.Register);
        children.ForEach(child => child.Join(scene));
    }

    internal void Leave()
    {
        if (Scene is not { } scene)
            return;
        this.KillTweens();
        children.ForEach(child => child.Leave());
        components?.ForEach(scene.Unregister);
        Scene = null;
    }

    internal void RefreshActivity()
    {
        UpdateBindings();
        var active = Active && (Parent?.ActiveInScene ?? (Scene is { IsOpen: true } && Scene.Root == this));
        if (active == ActiveInScene)
            return;
        ActiveInScene = active;
        UpdateBindings();
        // By index: a callback may add children or components.
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActivity();
        for (var i = 0; i < components?.Count; i++)
            components[i].Refresh();
        OnActivityChanged();
    }

    private void WakeComponents()
    {
        for (var i = 0; i < components?.Count; i++)
            Wake(components[i]);
        for (var i = 0; i < children.Count; i++)
            children[i].WakeComponents();
    }

    private void Wake(Component component)
    {
        if (Scene is not { IsOpen: true })
            return;
        component.WakeUp();
        component.Refresh();
    }

    private void Insert(Node child)
    {
        var index = children.Count;
        while (index > 0 && children[index - 1].Order > child.Order)
            index--;
        children.Insert(index, child);
        child.Damaged = true;
        MarkChanged();
        OnChildrenChanged();
    }

    private void Detach(Node child)
    {
        children.Remove(child);
        Lose(child);
        OnChildrenChanged();
    }
}
