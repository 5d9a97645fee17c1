/*
 * Pins down how routines and delayed calls follow game time, by playing a rig for a set number of
 * seconds and counting what ran. Most tests feed the endless Every iterator to StartRoutine and
 * use its action as a tick counter.
 */
namespace Arcanith.Tests;

public class TimeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void Short_waits_keep_their_exact_pace_at_every_speed(float speed)
    {
        var rig = new EngineRig();
        rig.App.Clock.TimeScale = speed;
        var (gameTicks, realTicks) = (0, 0);
        rig.Host.StartRoutine(Every(Wait.Seconds(0.04f), () => gameTicks++));
        rig.Host.StartRoutine(Every(Wait.RealSeconds(1), () => realTicks++));

        rig.Play(seconds: 100);

        // At speed 1.5, 100 played seconds are 150 game seconds, and 150 / 0.04 gives 3750 ticks,
        // so waits may not drift. RealSeconds ignores TimeScale and stays at 100.
        Assert.Equal((int)(2500 * speed), gameTicks);
        Assert.Equal(100, realTicks);
    }

    [Fact]
    public void A_stopped_routine_resumes_at_once_where_it_was()
    {
        var rig = new EngineRig();
        var count = 0;
        var routine = rig.Host.StartRoutine(Every(Wait.Seconds(1), () => count++));
        rig.Play(1.5);
        routine.Stop();
        rig.Play(5);
        Assert.Equal(1, count);

        routine.Resume();
        // The first Resume runs the action at once instead of waiting out the rest of the second;
        // a repeated Resume on a running routine adds nothing.
        routine.Resume();
        Assert.Equal(2, count);
        rig.Play(1);
        Assert.Equal(3, count);
    }

    [Fact]
    public void Deactivating_a_node_stops_its_routines_but_not_its_delayed_calls()
    {
        var rig = new EngineRig();
        var seen = new List<string>();
        void Cancelled() => seen.Add("cancelled");
        rig.Host.StartRoutine(Every(Wait.Seconds(1), () => seen.Add("routine")));
        rig.Host.Invoke(() => seen.Add("second"), 1.002f);
        rig.Host.Invoke(() => seen.Add("third"), 1.002f);
        rig.Host.Invoke(() => seen.Add("first"), 1.001f);
        rig.Host.Invoke(Cancelled, 1);
        // Cancelling needs the same callback that was queued, hence the named local function.
        rig.Host.CancelInvoke(Cancelled);

        rig.Host.Node.Active = false;
        rig.Play(2);

        // Calls run by due time, and those due together run in the order they were queued.
        Assert.Equal(["first", "second", "third"], seen);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_stops_nothing_else()
    {
        var rig = new EngineRig();
        var count = 0;
        rig.Host.InvokeRepeating(() => throw new InvalidOperationException(), Wait.Seconds(1), Wait.Seconds(1));
        rig.Host.StartRoutine(Every(Wait.Seconds(1), () => count++));

        Assert.Throws<InvalidOperationException>(() => rig.Play(3));

        // Play throws only after all three seconds have run, so both counts reach 3.
        Assert.Equal(3, rig.Faults.Count);
        Assert.Equal(3, count);
    }

    /// <summary>
    /// Waits before acting, so the first action comes one full wait after the start.
    /// </summary>
    private static IEnumerable<Wait> Every(Wait wait, Action action)
    {
        while (true)
        {
            yield return wait;
            action();
        }
    }
}
