namespace Arcanith.Dev;

/// <summary>
/// Whether each system of the game is used every day once it has opened: at each day's end, a system used on some
/// earlier day whose count has not moved since missed that day. A system is taken to open on the day of its first use.
/// </summary>
internal sealed class DailyUse
{
    private readonly Dictionary<string, int> atDayStart = [];
    private readonly Dictionary<string, int> missed = [];

    public int DaysMissed(string system) => missed.GetValueOrDefault(system);

    public void DayOver(IReadOnlyDictionary<string, int> uses)
    {
        foreach (var (system, count) in uses)
        {
            if (atDayStart.TryGetValue(system, out var before) && before == count)
                missed[system] = missed.GetValueOrDefault(system) + 1;
            atDayStart[system] = count;
        }
    }
}
