/*
 * Keeps the list of components on a node tree and drives their callbacks. Nodes register and
 * unregister components as they join and leave, and a component reports each change of its
 * liveness, which feeds the start queue and the update list. Open wakes what was built beforehand;
 * each Update then starts the newly live before its two passes, and Close disables and retires
 * everything.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Arcanith.Engine;

/// <summary>A tree of nodes and the components on them. Built at leisure, it does nothing until it is activated.</summary>
public sealed class Scene
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    private readonly TypeMap byType = new();
    private readonly List<Component> components = [];
    private readonly List<Component> updating = [];
    private readonly Queue<Component> unstarted = new();
    /// <summary>
    /// Copy of the updating list, null once that list has changed, so callbacks can change the list
    /// while a step walks the copy.
    /// </summary>
    private Component[]? updateOrder;

    /// <summary>
    /// With the scene set this early, components attached below the root register during building,
    /// but Node.Wake holds them back until the scene is open.
    /// </summary>
    public Scene() => Root.Join(this);

    /// <summary>The scene of the game that is running on this thread.</summary>
    public static Scene Active => Application.Current.Scene;

    public Node Root { get; } = new() { Name = "Root" };

    internal bool IsOpen { get; private set; }

    /// <summary>Adds a component on a node of its own.</summary>
    public T Add<T>(T component)
        where T : Component => Root.AddChild(new Node { Name = component.GetType().Name }).Attach(component);

    /// <summary>The scene's first component of exactly this type.</summary>
    public T Get<T>()
        where T : Component =>
        byType.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : Component => byType.Find<T>();

    /// <summary>Every component of a kind, in the order they joined.</summary>
    public IEnumerable<T> All<T>() => components.OfType<T>();

    internal void Register(Component component)
    {
        components.Add(component);
        byType.Offer(component);
    }

    internal void Unregister(Component component)
    {
        components.Remove(component);
        byType.Withdraw(component);
        component.Retire();
    }

    internal void LivenessChanged(Component component)
    {
        // Switched on, off and on again before the next step, a component is queued twice;
        // StartOnce ignores the second entry.
        if (component.IsLive && !component.HasStarted)
            unstarted.Enqueue(component);
        if (!UpdatingTypes.GetOrAdd(component.GetType(), HasUpdate))
            return;
        // Updates run in the order of going live: with A, B, C, switching A off and on gives B, C,
        // A.
        if (component.IsLive)
            updating.Add(component);
        else
            updating.Remove(component);
        updateOrder = null;
    }

    internal void Open()
    {
        // Must come first, since the root's activity depends on it.
        IsOpen = true;
        Root.RefreshActivity();
        // Copied because an Awake may add components; those are woken as they attach, so the loop
        // can miss them.
        foreach (var component in components.ToArray())
        {
            component.WakeUp();
            component.Refresh();
        }
    }

    internal void Close()
    {
        IsOpen = false;
        // Runs every OnDisable while the tree is still whole, before Leave brings the first
        // OnDestroy.
        Root.RefreshActivity();
        Root.Leave();
    }

    internal void StartNewComponents()
    {
        // Also drains what a Start brings to life. One no longer live is dropped unstarted and
        // queued again when it next goes live.
        while (unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    internal void Update()
    {
        StartNewComponents();
        var order = updateOrder ??= [.. updating];
        Each(order, static component => component.Update(), onlyLive: true);
        Each(order, static component => component.LateUpdate(), onlyLive: true);
    }

    internal void Pause(bool paused) => Each([.. components], component => component.OnPause(paused), onlyLive: false);

    internal void Quit() => Each([.. components], static component => component.OnQuit(), onlyLive: false);

    private static void Each(Component[] order, Action<Component> callback, bool onlyLive)
    {
        foreach (var component in order)
        {
            // Checked at each turn, so a component that an earlier callback disabled or destroyed
            // is skipped.
            if (onlyLive ? !(component.IsLive && component.HasStarted) : !component.IsAwake)
                continue;
            // Caught per component, so one failure does not keep the rest from their callback.
            try
            {
                callback(component);
            }
            catch (Exception exception)
            {
                Application.Current.Report(exception);
            }
        }
    }

    // Of several hundred components a handful move anything; the rest cost nothing per step.
    private static bool HasUpdate(Type type) =>
        new[] { nameof(Component.Update), nameof(Component.LateUpdate) }.Any(name =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component)
        );
}
