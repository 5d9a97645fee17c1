namespace Arcanith.Dev;

/// <summary>
/// Whether each system of the game is used every day once it has opened: at each day's end, a system used on some
/// earlier day whose count has not moved since missed that day, unless the game kept it shut all that day (such a day
/// is counted apart). A system is taken to open on the day of its first use.
/// </summary>
internal sealed class DailyUse
{
    private readonly Dictionary<string, int> atDayStart = [];
    private readonly Dictionary<string, int> shut = [];
    private readonly Dictionary<string, List<int>> missedOn = [];
    private int day;

    public int DaysMissed(string system) => DaysMissedOn(system).Count;

    /// <summary>Which days, counted from 1, a system missed, so that a run can be played again to one of them.</summary>
    public IReadOnlyList<int> DaysMissedOn(string system) => missedOn.GetValueOrDefault(system) ?? [];

    /// <summary>The days a system went unused because the game would not let it be used at any look of the day.</summary>
    public int DaysShut(string system) => shut.GetValueOrDefault(system);

    /// <summary>Closes a day and gives the systems that missed it.</summary>
    public IReadOnlyList<string> DayOver(IReadOnlyDictionary<string, int> uses, IReadOnlySet<string>? shutAllDay = null)
    {
        day++;
        var missedToday = new List<string>();
        foreach (var (system, count) in uses)
        {
            if (atDayStart.TryGetValue(system, out var before) && before == count)
            {
                if (shutAllDay?.Contains(system) == true)
                    shut[system] = shut.GetValueOrDefault(system) + 1;
                else
                {
                    if (!missedOn.TryGetValue(system, out var on))
                        missedOn[system] = on = [];
                    on.Add(day);
                    missedToday.Add(system);
                }
            }
            atDayStart[system] = count;
        }
        return missedToday;
    }
}
