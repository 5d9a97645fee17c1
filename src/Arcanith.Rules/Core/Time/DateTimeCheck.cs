namespace Arcanith.Game;

/// <summary>
/// Local calendar dates of server times, in the zone hours that the clock stored once; the device's own zone and
/// clock are never used for game days. Times are 32-bit seconds since 1970.
/// </summary>
public static class DateTimeCheck
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The local wall-clock time of a server time.</summary>
    public static DateTime convert(int timeStamp) => Epoch.AddSeconds(timeStamp).AddHours(TimeStamp.TimeZoneVal);

    public static int DateTimeToTimestamp(DateTime time) => unchecked((int)(long)(time - Epoch).TotalSeconds);

    /// <summary>The server time of the next local midnight; a time at midnight gives the one a day later.</summary>
    public static int GetMidnight(int timestamp) =>
        DateTimeToTimestamp(convert(timestamp).Date.AddDays(1).AddHours(-TimeStamp.TimeZoneVal));

    /// <summary>Whole local days from the date of one time to that of another; never below 0.</summary>
    public static int DayCount(int baseTime, long currentTimeStamp)
    {
        var days = (int)(convert(unchecked((int)currentTimeStamp)).Date - convert(baseTime).Date).TotalDays;
        return Math.Max(days, 0);
    }
}

/// <summary>The same conversions in the device's own zone, offered to tools.</summary>
public static class TimeSupport
{
    private static TimeZoneInfo Zone => Application.Current.FindService<TimeZoneInfo>() ?? TimeZoneInfo.Local;

    public static DateTime convertDateTime(long timestamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeSeconds(timestamp).UtcDateTime, Zone);

    public static DateTime convertDate(long timestamp) => convertDateTime(timestamp).Date;

    public static int convertTimestamp(DateTime _date) =>
        unchecked((int)(long)(_date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);

    public static void makedate(long timestamp)
    {
        Log.Info("timestamp : " + timestamp);
        Log.Info("currentTime : " + convertDateTime(timestamp).ToString("s"));
        Log.Info("dayTime : " + convertDate(timestamp).ToString("s"));
        Log.Info("dayTimeStamp : " + convertTimestamp(convertDate(timestamp)));
    }

    public static void getTimezone() => _ = Zone;
}

/// <summary>Repeats the daily checks every 600 s of game time, so that a new day is noticed while the game runs.</summary>
public sealed class TimeChecker : Component
{
    public readonly Wait delay = Wait.Seconds(600);

    public static TimeChecker current => Scene.Active.Get<TimeChecker>();

    protected override void Start() => StartRoutine(Cycle());

    /// <summary>The daily login reward, the dungeons' daily reset and the timed missions, in this order.</summary>
    public static void Check()
    {
        var hooks = ClockNeighbours.Hooks;
        hooks.DailyReward();
        hooks.DungeonDay();
        hooks.TimedMissions();
    }

    private IEnumerable<Wait> Cycle()
    {
        while (true)
        {
            yield return delay;
            if (TimeStamp.timeStampReady == GetTimeStampResult.success)
                Check();
        }
    }
}
