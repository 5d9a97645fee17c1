/*
 * Checks the speed-up's arithmetic with plain calls, and the game speed's holds against a running
 * clock. The two theories pass values straight to SpeedUpRules and need no game; the last test
 * launches one because GameSpeed.current drives its clock.
 */
namespace Arcanith.Tests.Battle;

/// <summary>The speed-up's rules and the game speed's owner, called directly.</summary>
public sealed class SpeedRulesTests
{
    /// <summary>
    /// At level 0 ten uses fill the count, so (10, 0) becomes (0, 1); at level 9 it takes 100, so
    /// (99, 9) stays and (100, 9) becomes (0, 10).
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9, 0)]
    [InlineData(10, 0, 0, 1)]
    [InlineData(99, 9, 99, 9)]
    [InlineData(100, 9, 0, 10)]
    [InlineData(500, 10, 500, 10)] // the top level counts no more
    public void A_full_count_of_uses_starts_the_next_level(int count, int lv, int countAfter, int lvAfter)
    {
        Assert.Equal((countAfter, lvAfter), SpeedUpRules.Counted(count, lv));
        Assert.Equal(300 + 30 * lvAfter, SpeedUpRules.SecondsPerUse(lvAfter));
    }

    [Theory]
    [InlineData(true, 0, false, SpeedUpState.Pass)]
    [InlineData(true, 50, true, SpeedUpState.Pass)]
    [InlineData(false, 0, true, SpeedUpState.Idle)]
    [InlineData(false, 50, false, SpeedUpState.Start)]
    [InlineData(false, 50, true, SpeedUpState.Counting)]
    public void A_pass_comes_before_the_reserve(bool pass, int left, bool counting, SpeedUpState state) =>
        Assert.Equal(state, SpeedUpRules.Decide(pass, left, counting));

    [Fact]
    public void Holds_stop_the_game_and_the_last_release_returns_to_the_running_speed_as_it_now_is()
    {
        using var game = TestGame.Launch();
        var speed = GameSpeed.current;
        speed.Run(SpeedUpRules.RunningScale(doubleSpeed: false));
        Assert.Equal(1.5f, game.App.Clock.TimeScale);

        speed.Hold(SpeedHold.ServiceScreen);
        speed.Hold(SpeedHold.Quitting);
        // Run under a hold leaves the clock at 0; once both holds are gone it takes 2, not the
        // earlier 1.5.
        speed.Run(SpeedUpRules.RunningScale(doubleSpeed: true));
        Assert.Equal(0, game.App.Clock.TimeScale);
        speed.Release(SpeedHold.ServiceScreen);
        Assert.Equal(0, game.App.Clock.TimeScale);
        speed.Release(SpeedHold.Quitting);
        Assert.Equal(2f, game.App.Clock.TimeScale);
        Assert.Equal(speed.Scale, game.App.Clock.TimeScale);
    }
}
