using System.Runtime.ExceptionServices;

namespace Arcanith.Tests;

/// <summary>A running scene with nothing of the game in it.</summary>
internal sealed class EngineRig
{
    public EngineRig(Action<Scene>? build = null, ContentPack? content = null)
    {
        App = new Application(content ?? ContentPack.Shipped, seed: 1);
        App.Faulted += Faults.Add;
        var scene = new Scene();
        Host = scene.Add(new Plain());
        build?.Invoke(scene);
        App.Activate(scene);
        App.Step();
    }

    public Application App { get; }

    /// <summary>Real pointer and key events, with a step of the game after each.</summary>
    public Hands Hands => new(App, () => Play(1.0 / Clock.StepsPerSecond));
    public List<Exception> Faults { get; } = [];

    /// <summary>A component to start routines and delayed calls on.</summary>
    public Component Host { get; }

    public void Play(double seconds)
    {
        for (var steps = Math.Round(seconds * Clock.StepsPerSecond); steps > 0; steps--)
            App.Step();
        if (Faults is [var first, ..])
            ExceptionDispatchInfo.Throw(first);
    }

    private sealed class Plain : Component;
}
