using System.Collections.Concurrent;

namespace Arcanith.Engine;

/// <summary>
/// One running game, and the owner of all its mutable state. A host (the window, a test, a tool) makes one, feeds it
/// input and calls <see cref="Step"/>; everything static in the game is a view on <see cref="Current"/>.
/// </summary>
public sealed class Application
{
    [ThreadStatic]
    private static Application? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly TypeMap services = new();
    private Scene? nextScene;

    public Application(ContentPack content, ulong seed)
    {
        Content = content;
        Rules = new RandomSource(seed);
        Cosmetic = new RandomSource(~seed);
        Display = new Display(this);
        Input = new Input(this);
        MakeCurrent();
    }

    /// <summary>The game that is running on this thread.</summary>
    public static Application Current =>
        current ?? throw new InvalidOperationException("No game is running on this thread.");

    public ContentPack Content { get; }
    public Clock Clock { get; } = new();
    public Scene Scene { get; private set; } = new();
    public Display Display { get; }
    public Input Input { get; }
    public AudioOut Audio { get; } = new();

    /// <summary>How often a window should draw. The game itself always steps at <see cref="Clock.StepsPerSecond"/>.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The game has asked to end; the host answers with <see cref="Shutdown"/>.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasShutDown { get; private set; }

    internal RandomSource Rules { get; }
    internal RandomSource Cosmetic { get; }
    internal TweenRunner Tweens { get; } = new();

    public event Action<LogLevel, string>? Logged;

    /// <summary>A callback threw. The game goes on; the host decides how loudly to complain.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Points the static views of this thread at this game.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Hands the game something that only its host can make.</summary>
    public void Provide<T>(T service)
        where T : class => services.Set(service);

    public T Service<T>()
        where T : class =>
        services.Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>What the host provided of <typeparamref name="T"/>, if anything.</summary>
    public T? FindService<T>()
        where T : class => services.Find<T>();

    /// <summary>This game's own instance of <typeparamref name="T"/>: where a static class keeps its state.</summary>
    public T State<T>()
        where T : class, new() => services.Find<T>() ?? services.Set(new T());

    /// <summary>Runs an action at the start of the next step. The one member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Lets a scene take over at the start of the next step; until then none of its callbacks runs.</summary>
    public void Activate(Scene scene) => nextScene = scene;

    /// <summary>Advances the game by one fixed step of real time.</summary>
    public void Step()
    {
        MakeCurrent();
        if (nextScene is { } scene)
        {
            nextScene = null;
            Scene.Close();
            Scene = scene;
            scene.Open();
        }
        Scene.StartNewComponents();

        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard(action);

        Clock.Step(Scene);
        Tweens.Show();
        Clock.EndFrame();
        // Sizes and places are current between steps, for the game's code as for touches.
        Display.LayOut();
    }

    /// <summary>The machine went to sleep, or woke up.</summary>
    public void Pause(bool paused)
    {
        MakeCurrent();
        Scene.Pause(paused);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Gives every component its quit callback, once.</summary>
    public void Shutdown()
    {
        if (HasShutDown)
            return;
        HasShutDown = true;
        MakeCurrent();
        Scene.Quit();
    }

    /// <summary>Runs a callback so that its failure is reported and harms nothing else.</summary>
    public void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void Report(Exception exception) => Faulted?.Invoke(exception);

    internal void Write(LogLevel level, string line) => Logged?.Invoke(level, line);
}
