/*
 * Tests the server-based clock in TimeStamp, the calendar sums in DateTimeCheck and the QVTimer
 * timers. Time moves only through the game's Play and PlayUntil, so an hour can be played and its
 * ticks counted exactly. Clock tests hand their server answers directly to getTimeStampCallBack,
 * after SetData. TimeStamp is static, so each test launches its own game and disposes of it at the
 * end.
 */
namespace Arcanith.Tests.Core;

public sealed class ClockTests
{
    private static WebResult Answer(string text) => new() { results = text, status = WebStatus.success };

    /// <summary>
    /// Gives a game whose clock runs from the given server time. UTC is provided so that local
    /// midnight falls on multiples of 86400.
    /// </summary>
    private static TestGame Started(long serverTime)
    {
        var game = TestGame.Launch(Saves.New, beforeEachLaunch: app => app.Provide(TimeZoneInfo.Utc));
        // The launch's own fetch has to settle first; an answer arriving later would replace the
        // time set below.
        game.PlayUntil(() => TimeStamp.timeStampReady != GetTimeStampResult.prepare, withinSeconds: 5);
        GameData.MakeData();
        TimeStamp.current.SetData();
        TimeStamp.current.getTimeStampCallBack(Answer(serverTime.ToString()));
        return game;
    }

    [Fact]
    public void The_clock_ticks_once_a_real_second_without_drifting_and_is_not_hurried_by_the_speed_up()
    {
        using var game = Started(1000);
        var ticks = new List<long>();
        TimeStamp.timeGoOnEvent += ticks.Add;
        // At double speed a clock bound to game time would tick 7200 times. It must tick 3600
        // times and go from 1000 to 4600.
        game.App.Clock.TimeScale = 2;
        game.Play(seconds: 3600);
        Assert.Equal(4600, TimeStamp.value);
        Assert.Equal(3600, ticks.Count);
        Assert.Equal(3600, GameData.playTime);
    }

    [Fact]
    public void Later_answers_replace_the_time_but_never_start_a_second_tick()
    {
        using var game = Started(1000);
        var ticks = 0;
        TimeStamp.timeGoOnEvent += _ => ticks++;
        // If this answer started a second tick beside the first, ten seconds would give 20 ticks
        // and not 10.
        TimeStamp.current.getTimeStampCallBack(Answer("5000"));
        game.Play(seconds: 10);
        Assert.Equal(10, ticks);
        Assert.Equal(5010, TimeStamp.value);
    }

    [Fact]
    public void Midnight_passes_one_second_after_local_midnight()
    {
        using var game = Started(86400 - 2);
        var passed = 0;
        TimeStamp.midnightPassEvent += () => passed++;
        Assert.Equal(86400, TimeStamp.current.MidnightTimestamp);
        // The clock starts at 86398, so after two seconds it stands exactly on midnight and the
        // event has not come. It comes at 86401, and the next midnight moves on to 172800.
        game.Play(seconds: 2);
        Assert.Equal(0, passed);
        game.Play(seconds: 1);
        Assert.Equal(1, passed);
        Assert.Equal(2 * 86400, TimeStamp.current.MidnightTimestamp);
    }

    /// <summary>
    /// The second case is a number, but above 2,147,483,647, the largest a signed 32-bit integer
    /// holds.
    /// </summary>
    [Theory]
    [InlineData("<html>error</html>")]
    [InlineData("99999999999")]
    [InlineData("")]
    public void An_answer_that_is_no_32_bit_number_is_a_failed_fetch(string text)
    {
        using var game = TestGame.Launch();
        TimeStamp.current.SetData();
        game.PlayUntil(() => TimeStamp.timeStampReady != GetTimeStampResult.prepare, withinSeconds: 5);
        // Taken after the launch's fetch has settled, so that the comparison shows the failed
        // answer left the time alone.
        var before = TimeStamp.value;
        TimeStamp.current.getTimeStampCallBack(Answer(text));
        Assert.Equal(GetTimeStampResult.fail, TimeStamp.timeStampReady);
        Assert.True(TimeStamp._error);
        Assert.Equal(before, TimeStamp.value);
    }

    [Fact]
    public void Quitting_before_the_server_time_is_known_keeps_the_recorded_pause_time()
    {
        using var game = TestGame.Launch(Saves.With(("Time", "pauseTime", "5000")));
        TimeStamp.current.SetData();
        // No answer is handed to the clock before this relaunch, so quitting has no server time to
        // record and must leave the saved 5000 as it is.
        game.Relaunch();
        TimeStamp.current.SetData();
        Assert.Equal(5000, TimeStamp.current.PauseTime);
    }

    [Fact]
    public void The_zone_is_stored_once_in_whole_hours()
    {
        // An offset of 330 minutes is five and a half hours, stored as 5. Once stored, the later
        // assignment of 9 has no effect.
        var india = TimeZoneInfo.CreateCustomTimeZone("test+5:30", TimeSpan.FromMinutes(330), "", "");
        using var game = TestGame.Launch(Saves.New, beforeEachLaunch: app => app.Provide(india));
        game.PlayUntil(() => TimeStamp.timeStampReady != GetTimeStampResult.prepare, withinSeconds: 5);
        TimeStamp.current.SetData();
        TimeStamp.current.getTimeStampCallBack(Answer("0"));
        Assert.Equal(5, TimeStamp.TimeZoneVal);
        TimeStamp.TimeZoneVal = 9;
        Assert.Equal(5, TimeStamp.TimeZoneVal);
    }

    [Fact]
    public void Calendar_dates_use_the_stored_hours()
    {
        using var game = TestGame.Launch();
        TimeStamp.current.SetData();
        TimeStamp.TimeZoneVal = 9;
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), DateTimeCheck.convert(0));
        // With nine hours added, time 0 is 09:00, so the next midnight lies 15 hours ahead, at
        // 54000. DayCount gives 1 across it and 0, not -1, when the times are swapped.
        Assert.Equal(54000, DateTimeCheck.GetMidnight(0));
        Assert.Equal(1, DateTimeCheck.DayCount(54000 - 5, 54000 + 5));
        Assert.Equal(0, DateTimeCheck.DayCount(54000 + 5, 54000 - 5));
    }

    [Fact]
    public void Timer_texts_have_two_digits_a_field()
    {
        // 90061 is 86400 + 3600 + 60 + 1, one of each unit. The hour format has no day field, so
        // the day becomes 24 more hours. The overload that takes a long gives an empty string for
        // the day format.
        Assert.Equal("01:01:01:01", QVTimer.timerFormat(90061, TimerSort.countDownD));
        Assert.Equal("25:01:01", QVTimer.timerFormat(90061, TimerSort.countDownH));
        Assert.Equal("00:59", QVTimer.timerFormat(59, TimerSort.countDownM));
        Assert.Equal("", QVTimer.timerFormat(90061L, TimerSort.countDownD));
    }

    [Fact]
    public void A_countdown_ticks_down_and_ends_once()
    {
        using var game = TestGame.Launch();
        var timer = QVTimer.init();
        var seen = new List<int>();
        var ends = 0;
        timer.countdownEvent += seen.Add;
        timer.countdownEnd += _ => ends++;
        timer.countdown(3, time_ignore: true);
        // Two seconds more than the countdown needs, so a second end or a value below 0 would show
        // up.
        game.Play(seconds: 5);
        Assert.Equal([3, 2, 1, 0], seen);
        Assert.Equal(1, ends);
    }
}

public sealed class PauseTimeTests
{
    [Fact]
    public void The_pause_save_holds_the_pause_time_that_the_clock_records()
    {
        using var game = TestGame.Launch();
        game.PlayUntil(() => TimeStamp.timeStampReady == GetTimeStampResult.success, withinSeconds: 10);
        game.App.Pause(true);
        var paused = TimeStamp.value;
        // The save is written by a separate writer, so the file is read only once that has
        // finished. It is encrypted on disk, hence the decryption before the search.
        SaveData.current.Writer.WaitUntilIdle();
        var text = TestCipher.Decrypt(File.ReadAllText(Path.Combine(game.DataFolder, "saveData.txt")));
        Assert.Contains($"\"pauseTime\":\"{paused}\"", text);
    }
}

public sealed class TimerTests
{
    [Fact]
    public void A_count_up_ticks_at_once_and_every_second_and_a_second_call_only_resets_it()
    {
        using var game = TestGame.Launch();
        var timer = QVTimer.init();
        var seen = new List<long>();
        timer.countUpEvent += seen.Add;
        // The first tick comes at once, giving 11, and the next after a second, giving 12. The
        // second call only sets the count to 100; if it ticked at once too, 101 and 102 would both
        // appear.
        timer.countUp(10, timescale_ignore: false);
        game.Play(seconds: 1);
        timer.countUp(100, timescale_ignore: false);
        game.Play(seconds: 1);
        Assert.Equal([11, 12, 101], seen);
    }

    [Fact]
    public void A_game_time_countdown_hurries_with_the_speed_up_and_a_real_time_one_does_not()
    {
        using var game = TestGame.Launch();
        game.App.Clock.TimeScale = 2;
        var (fast, slow) = (QVTimer.init(), QVTimer.init());
        var ended = new List<string>();
        fast.countdownEnd += _ => ended.Add("game");
        slow.countdownEnd += _ => ended.Add("real");
        fast.countdown(10, time_ignore: false);
        slow.countdown(10, time_ignore: true);
        // At double speed this is 10.2 game seconds, enough for the first timer, while the second
        // still needs 4.9 real seconds.
        game.Play(seconds: 5.1);
        Assert.Equal(["game"], ended);
        game.Play(seconds: 5);
        Assert.Equal(["game", "real"], ended);
    }

    [Fact]
    public void A_second_delayed_call_replaces_the_first()
    {
        using var game = TestGame.Launch();
        var timer = QVTimer.init();
        var calls = new List<int>();
        timer.invoke_Timer(1, () => calls.Add(1));
        game.Play(seconds: 0.5);
        // The first call would have been due at 1 second and the second at 1.5. Play runs to 2.5,
        // so both would be in the list if the first were still waiting.
        timer.invoke_Timer(1, () => calls.Add(2));
        game.Play(seconds: 2);
        Assert.Equal([2], calls);
    }
}
