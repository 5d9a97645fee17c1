namespace Arcanith.Testing;

/// <summary>
/// A server's clock that starts at a fixed noon and goes on with the real time, moved on by <see cref="Shift"/>: a
/// test that plays through the day's rounds meets the same day, and the same change of day, at any hour it runs.
/// </summary>
public sealed class NoonClock : TimeProvider
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly long started = System.GetTimestamp();

    public TimeSpan Shift { get; set; }

    public override DateTimeOffset GetUtcNow() => Noon + System.GetElapsedTime(started) + Shift;
}
