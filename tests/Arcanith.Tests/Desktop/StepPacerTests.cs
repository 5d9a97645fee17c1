using Arcanith.Desktop;

namespace Arcanith.Tests.Desktop;

public class StepPacerTests
{
    private static readonly DateTime Wall = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private static TimeSpan Ms(double ms) => TimeSpan.FromMilliseconds(ms);

    [Fact]
    public void Uneven_frames_add_up_to_exactly_the_steps_of_the_time_that_passed()
    {
        var pacer = new StepPacer(TimeSpan.Zero, Wall);
        var steps = 0;
        var now = TimeSpan.Zero;
        var frames = new[] { 16.0, 17, 3, 40, 16.6, 1, 33.3 };
        for (var i = 0; i < 6000; i++)
        {
            now += Ms(frames[i % frames.Length]);
            steps += pacer.Advance(now, Wall + now).Steps;
        }
        // Whole steps of what passed, less the part of one still owed.
        Assert.Equal((int)(now.TotalSeconds * Clock.StepsPerSecond), steps);
    }

    [Fact]
    public void A_slow_frame_is_caught_up_over_the_next_frames_at_a_capped_rate()
    {
        var pacer = new StepPacer(TimeSpan.Zero, Wall);
        var (first, _) = pacer.Advance(Ms(500), Wall + Ms(500));
        Assert.Equal(StepPacer.MostStepsAFrame, first);
        Assert.Equal(TimeSpan.Zero, pacer.UntilNextStep);

        // Half a second is thirty steps: eight a frame until they are paid.
        var frames = new List<int> { first };
        while (frames.Sum() < 30 && frames.Count < 10)
            frames.Add(pacer.Advance(Ms(500), Wall + Ms(500)).Steps);
        Assert.Equal([8, 8, 8, 6], frames);
        Assert.True(pacer.UntilNextStep > TimeSpan.Zero);
    }

    [Fact]
    public void A_stall_longer_than_what_is_owed_at_most_gives_the_rest_up()
    {
        var pacer = new StepPacer(TimeSpan.Zero, Wall);
        var now = TimeSpan.FromSeconds(4);
        var steps = Enumerable.Range(0, 100).Sum(_ => pacer.Advance(now, Wall + now).Steps);
        Assert.Equal(StepPacer.MostOwed.TotalSeconds * Clock.StepsPerSecond, steps);
    }

    [Fact]
    public void A_long_gap_is_a_sleep_whether_or_not_the_steady_clock_saw_it()
    {
        var pacer = new StepPacer(TimeSpan.Zero, Wall);
        Assert.Equal((0, true), pacer.Advance(TimeSpan.FromSeconds(30), Wall.AddSeconds(30)));
        // A steady clock that stopped while the machine slept: only the wall clock tells.
        Assert.Equal((0, true), pacer.Advance(TimeSpan.FromSeconds(30.016), Wall.AddHours(8)));
        // And nothing is owed for it afterwards.
        Assert.Equal(1, pacer.Advance(TimeSpan.FromSeconds(30.034), Wall.AddHours(8).AddMilliseconds(18)).Steps);
    }
}
