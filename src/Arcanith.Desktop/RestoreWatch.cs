namespace Arcanith.Desktop;

/// <summary>
/// Follows whether the window is minimised. A window restored after a minute or more away counts as the game's
/// resume, as a phone's app brought back to the front: the clock is asked again, so that a window left open still
/// starts the day's and the month's resets and the timed offers. A shorter look away changes nothing.
/// </summary>
internal sealed class RestoreWatch
{
    public static readonly TimeSpan Least = TimeSpan.FromMinutes(1);

    private TimeSpan? minimisedSince;

    /// <summary>Tells whether the window has just come back after at least <see cref="Least"/> minimised.</summary>
    public bool Follow(bool minimised, TimeSpan now)
    {
        if (minimised)
        {
            minimisedSince ??= now;
            return false;
        }
        if (minimisedSince is not { } since)
            return false;
        minimisedSince = null;
        return now - since >= Least;
    }
}
