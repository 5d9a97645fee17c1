using System.Globalization;

namespace Arcanith.Game;

public delegate void TimeStampChangeDelegate(long value);

public delegate void TimeStampGetDelegate();

public enum GetTimeStampResult
{
    prepare = 0,
    success = 1,
    fail = 2,
}

/// <summary>
/// The server time, the game's only clock: asked of the server at start and after a resume, then counted forward
/// one tick a real second against a fixed deadline, so that it never drifts behind the real time. It also keeps
/// the time of the last pause or quit and the device's zone in whole hours, stored once.
/// </summary>
public sealed partial class TimeStamp : Component
{
    public const string category = "Time";

    private bool firstAnswer;
    private QVLong pauseTime;

    public static TimeStamp current => Scene.Active.Get<TimeStamp>();

    /// <summary>Seconds since 1970 UTC; -1 until the first answer.</summary>
    public static long value
    {
        get => Clock.value;
        set => Clock.value = value;
    }

    public static bool _error
    {
        get => Clock.error;
        set => Clock.error = value;
    }

    public static GetTimeStampResult timeStampReady
    {
        get => Clock.ready;
        set => Clock.ready = value;
    }

    public static event TimeStampChangeDelegate? timeGoOnEvent
    {
        add => Clock.timeGoOn += value;
        remove => Clock.timeGoOn -= value;
    }

    public static event TimeStampGetDelegate? timeStampGetEvent
    {
        add => Clock.timeStampGet += value;
        remove => Clock.timeStampGet -= value;
    }

    public static event TimeStampGetDelegate? midnightPassEvent
    {
        add => Clock.midnightPass += value;
        remove => Clock.midnightPass -= value;
    }

    /// <summary>The device's offset from UTC in whole hours, written once per save.</summary>
    public static int TimeZoneVal
    {
        get => Clock.timeZone.val;
        set
        {
            var clock = Clock;
            if (clock.timeZoneSet.val)
                return;
            clock.timeZoneSet.val = true;
            clock.timeZone.val = value;
        }
    }

    public bool nowTimeGoOn { get; private set; }
    public bool nowPause { get; private set; }

    /// <summary>The server time of the next local midnight; 0 before the first answer.</summary>
    public long MidnightTimestamp { get; private set; }

    /// <summary>The server time of the last pause or quit; 0 when none was recorded.</summary>
    public long PauseTime
    {
        get => pauseTime.val;
        set => pauseTime.val = value;
    }

    private static ClockState Clock => Application.Current.State<ClockState>();

    protected override void Start()
    {
        Log.Info("start timestamp");
        getTimestamp();
        timeStampReady = GetTimeStampResult.prepare;
    }

    /// <summary>Binds the pause time and the zone to the save; the start-up calls it after the save has loaded.</summary>
    public void SetData()
    {
        var clock = Clock;
        pauseTime = new QVLong(category, "pauseTime");
        clock.timeZone = new QVSecureInt(category, "timeZone");
        clock.timeZoneSet = new QVBool(category, "timeZoneSet");
    }

    public void getTimestamp()
    {
        ClockNeighbours.Hooks.AskServerTime(TakeServerTime);
    }

    /// <summary>
    /// Takes the server's answer. A failure, or an answer that is no 32-bit decimal number (an error page, say),
    /// leaves the game without a clock: the player is told, and the app ends after saving.
    /// </summary>
    public void TakeServerTime(bool answered, string text)
    {
        if (
            !answered
            || !int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
        )
        {
            _error = true;
            timeStampReady = GetTimeStampResult.fail;
            Log.Warning("The server time could not be fetched: " + text);
            PlayerNotice.DialogThenQuit(
                null,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.timestampError),
                TextUnit.OK
            );
            return;
        }
        _error = false;
        value = seconds;
        SetTimeZoneCheck();
        if (!firstAnswer)
        {
            firstAnswer = true;
            if (!nowTimeGoOn)
            {
                nowTimeGoOn = true;
                StartRoutine(TimeGoOn());
            }
            timeStampReady = GetTimeStampResult.success;
        }
        Clock.timeStampGet?.Invoke();
        MidnightTimestamp = DateTimeCheck.GetMidnight((int)value);
        if (pauseTime.val > 0)
            RestTime.Offer(value - pauseTime.val);
    }

    /// <summary>Stores the device's zone in whole hours, once per save; the minutes are dropped.</summary>
    public void SetTimeZoneCheck()
    {
        if (Clock.timeZoneSet.val)
            return;
        var instant = DateTimeOffset.FromUnixTimeSeconds(value);
        var zone = Application.Current.FindService<TimeZoneInfo>() ?? TimeZoneInfo.Local;
        TimeZoneVal = (int)zone.GetUtcOffset(instant).TotalHours;
    }

    /// <summary>
    /// One tick a real second. The deadline moves on by exactly one second per tick, so a late frame delays a
    /// tick but never shifts the ones after it, and ticks missed meanwhile are caught up.
    /// </summary>
    public IEnumerable<Wait> TimeGoOn()
    {
        var deadline = Application.Current.Clock.RealTime + 1;
        while (true)
        {
            var wait = deadline - Application.Current.Clock.RealTime;
            if (wait > 1e-6)
                yield return CoroutineUtil.WaitForRealSeconds((float)wait);
            deadline += 1;
            Tick();
        }
    }

    private void Tick()
    {
        value += 1;
        if (value > MidnightTimestamp)
        {
            MidnightTimestamp = DateTimeCheck.GetMidnight((int)value);
            Clock.midnightPass?.Invoke();
        }
        GameData.addPlayTimeSec();
        Clock.timeGoOn?.Invoke(value);
    }

    protected override void OnPause(bool paused)
    {
        nowPause = paused;
        Log.Info($"nowPause : {paused}");
        if (paused)
        {
            Log.Info($"value : {value}");
            if (StartUp.ClientDataReady && value >= 0)
                pauseTime.val = value;
        }
        else
        {
            Log.Info("onpause : " + paused);
            if (StartUp.BattleStarted)
                getTimestamp();
        }
    }

    /// <summary>Records the quit time, unless a pause already did or the server time is still unknown.</summary>
    public void ApplicationQuit()
    {
        if (nowPause || value < 0 || pauseTime.category is null)
            return;
        pauseTime.val = value;
        Log.Info($"ApplicationQuit.val : {value}");
    }

    private sealed class ClockState
    {
        public long value = -1;
        public bool error;
        public GetTimeStampResult ready;
        public TimeStampChangeDelegate? timeGoOn;
        public TimeStampGetDelegate? timeStampGet;
        public TimeStampGetDelegate? midnightPass;
        public QVSecureInt timeZone;
        public QVBool timeZoneSet;
    }
}
