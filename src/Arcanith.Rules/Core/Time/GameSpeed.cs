namespace Arcanith.Game;

/// <summary>Why the game stands still for a while.</summary>
public enum SpeedHold
{
    /// <summary>A service's own screen covers the game.</summary>
    ServiceScreen,

    /// <summary>The account is deleted and the game quits.</summary>
    Quitting,

    /// <summary>The chat server ended the session: the game waits behind its dialog, which quits.</summary>
    SessionEnded,
}

/// <summary>
/// The one owner of the game's speed: every change of the clock's time scale goes through here. The running speed
/// is what the speed-up (or the developer switch) last set; any hold stops the game, and once the last hold is
/// released the game runs at the running speed again, as it now is.
/// </summary>
public sealed class GameSpeed
{
    private readonly HashSet<SpeedHold> holds = [];

    public static GameSpeed current => Application.Current.State<GameSpeed>();

    /// <summary>The speed the game runs at when nothing holds it.</summary>
    public float Running { get; private set; } = 1;

    /// <summary>Game seconds to a real second, as the reasons combine.</summary>
    public float Scale => holds.Count > 0 ? 0 : Running;

    public bool Held(SpeedHold reason) => holds.Contains(reason);

    public void Run(float scale)
    {
        Running = scale;
        Apply();
    }

    public void Hold(SpeedHold reason)
    {
        if (holds.Add(reason))
            Apply();
    }

    public void Release(SpeedHold reason)
    {
        if (holds.Remove(reason))
            Apply();
    }

    private void Apply() => Clock.Current.TimeScale = Scale;
}
