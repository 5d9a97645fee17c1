/*
 * Runs a countdown, a count-up and one delayed call on one component, each as a routine with its
 * own handle, so stopping one leaves the others running. A public method sets the fields and
 * starts the routine, which then raises its events once a second in game or real time; the delayed
 * call waits once, in real time. Subscribers get the seconds as numbers, and timerFormat turns
 * such numbers into text.
 */
using System.Globalization;

namespace Arcanith.Game;

public delegate void TimerDelegate(int sec);

public delegate void CountUpDelegate(long sec);

public enum TimerSort
{
    countDownD = 0,
    countDownH = 1,
    countDownM = 2,
    countDownS = 3,
}

/// <summary>A countdown, a count-up and a single delayed call, in game or real time.</summary>
public sealed class QVTimer : Component
{
    /// <summary>
    /// Records the mode only; a running countdown keeps the one that was passed to countdown.
    /// </summary>
    public bool timescaleIgnore;
    public int restSec;
    public int roundedRestSeconds;
    public bool nowCountDown;
    public bool countUpTimeScaleIgnore;
    public long flowSec;
    public bool nowCountUp;
    public float invokeTime;
    public Action? invokeCallback;

    private Routine? countdownRoutine;
    private Routine? countUpRoutine;
    private Routine? check_invoke_time;

    public event TimerDelegate? countdownEvent;
    public event TimerDelegate? countdownEnd;
    public event CountUpDelegate? countUpEvent;

    /// <summary>A new timer on a node of its own.</summary>
    public static QVTimer init() => Scene.Active.Add(new QVTimer());

    public static string timerFormat(int sec, TimerSort sort) => Format(sec, sort, allowDays: true);

    /// <summary>The long form has no day layout.</summary>
    public static string timerFormat(long sec, TimerSort sort) => Format(sec, sort, allowDays: false);

    /// <summary>
    /// Only the leading field grows past its unit: 90061 s gives 01:01:01:01 by day, 25:01:01 by
    /// hour, 1501:01 by minute and 90061 by second. A long with countDownD falls through to the
    /// empty text.
    /// </summary>
    private static string Format(long sec, TimerSort sort, bool allowDays) =>
        sort switch
        {
            TimerSort.countDownD when allowDays => Fields(sec / 86400, sec % 86400 / 3600, sec % 3600 / 60, sec % 60),
            TimerSort.countDownH => Fields(sec / 3600, sec % 3600 / 60, sec % 60),
            TimerSort.countDownM => Fields(sec / 60, sec % 60),
            TimerSort.countDownS => sec.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    private static string Fields(params long[] fields) =>
        string.Join(":", fields.Select(field => field.ToString("00", CultureInfo.InvariantCulture)));

    public void countdown(int sec, bool time_ignore)
    {
        // Must come before the assignments, because it zeroes restSec and would wipe the new
        // value.
        countdownStop();
        restSec = sec;
        timescaleIgnore = time_ignore;
        countdownRoutine = StartRoutine(Countdown(time_ignore));
    }

    /// <summary>
    /// Raises neither event, so listeners are not told of a countdown cut short.
    /// </summary>
    public void countdownStop()
    {
        countdownRoutine?.Stop();
        countdownRoutine = null;
        nowCountDown = false;
        restSec = 0;
    }

    public void countUp(long baseSec, bool timescale_ignore)
    {
        flowSec = baseSec;
        countUpTimeScaleIgnore = timescale_ignore;
        // A running count-up goes on from the new base and takes the new mode at its next wait; a
        // second routine would count every second twice.
        if (nowCountUp)
            return;
        nowCountUp = true;
        countUpRoutine = StartRoutine(CountUp());
    }

    public void stopCountUp()
    {
        countUpRoutine?.Stop();
        countUpRoutine = null;
        nowCountUp = false;
    }

    /// <summary>Calls back once after a delay of real time; a pending call of this timer is dropped.</summary>
    public void invoke_Timer(float delay, Action callback)
    {
        check_invoke_time?.Stop();
        invokeTime = delay;
        invokeCallback = callback;
        check_invoke_time = StartRoutine(checkInvokeTime());
    }

    private IEnumerable<Wait> checkInvokeTime()
    {
        yield return Wait.RealSeconds(invokeTime);
        invokeCallback?.Invoke();
    }

    /// <summary>One second of the countdown; false once it has ended.</summary>
    private bool CountDownInvoke()
    {
        if (restSec <= 0)
        {
            nowCountDown = false;
            countdownEvent?.Invoke(0);
            countdownEnd?.Invoke(0);
            return false;
        }
        nowCountDown = true;
        roundedRestSeconds = restSec;
        // Reports before subtracting: countdown(3) sends 3, 2 and 1 a second apart, then 0 to both
        // events.
        countdownEvent?.Invoke(restSec);
        restSec--;
        return true;
    }

    private void CountUpInvoke()
    {
        // Adds before reporting, so a base of 10 is first reported as 11.
        flowSec++;
        countUpEvent?.Invoke(flowSec);
    }

    private IEnumerable<Wait> Countdown(bool realTime)
    {
        while (CountDownInvoke())
            yield return Second(realTime);
        countdownRoutine = null;
    }

    private IEnumerable<Wait> CountUp()
    {
        while (true)
        {
            CountUpInvoke();
            yield return Second(countUpTimeScaleIgnore);
        }
    }

    private static Wait Second(bool realTime) => realTime ? Wait.RealSeconds(1) : Wait.Seconds(1);
}
