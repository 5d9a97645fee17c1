namespace Arcanith.Engine;

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
}

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float length = 0) => (Kind, Length) = (kind, length);

    public static Wait Frame => new(WaitKind.Frame);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>The wait in seconds; 0 for the two frame waits.</summary>
    public float Length { get; }

    internal WaitKind Kind { get; }

    /// <summary>Game time, which the speed-up hurries.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
