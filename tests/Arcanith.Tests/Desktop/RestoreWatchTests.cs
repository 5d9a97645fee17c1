using Arcanith.Desktop;

namespace Arcanith.Tests.Desktop;

public class RestoreWatchTests
{
    [Fact]
    public void Only_a_window_restored_after_a_minute_or_more_minimised_is_a_resume()
    {
        var watch = new RestoreWatch();
        static TimeSpan s(double seconds) => TimeSpan.FromSeconds(seconds);
        // (minimised, seconds, resume): never minimised; away 59 s; away exactly 60 s, followed each frame; the
        // restore is told once only; and a second long look away.
        (bool Minimised, double At, bool Resume)[] frames =
        [
            (false, 0, false),
            (true, 10, false),
            (false, 69, false),
            (true, 100, false),
            (true, 130, false),
            (false, 160, true),
            (false, 161, false),
            (true, 200, false),
            (false, 500, true),
        ];
        foreach (var (minimised, at, resume) in frames)
            Assert.True(watch.Follow(minimised, s(at)) == resume, $"at {at} s");
    }
}
