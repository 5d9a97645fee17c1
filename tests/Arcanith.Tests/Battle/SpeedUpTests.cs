/*
 * Plays the speed-up inside a battle: watching the ad fills a reserve of seconds, and while it
 * lasts the clock runs at 1.5. The tests follow that reserve through a relaunch, an ad closed
 * early, passes that come and go, and tickets that raise the level. Play counts real seconds, so
 * the reserve falls by 10 over Play(10) even at speed 1.5.
 */
namespace Arcanith.Tests.Battle;

public sealed class SpeedUpTests
{
    private static void WatchSpeedUpAd(TestGame game)
    {
        SpeedUpUIControl.current.Show();
        game.Step();
        SpeedUpUIControl.current.AdShowBtnClicked();
        Assert.True(RewardedVideoStandIn.current.IsPlaying);
        // Runs 0.1 seconds past the video's length so that it ends by itself and counts as
        // watched.
        game.Play(RewardedVideoStandIn.Length + 0.1);
    }

    [Fact]
    public void A_finished_ad_gives_speed_one_and_a_half_for_five_minutes_of_real_time_that_survive_a_relaunch()
    {
        using var game = BattleGame.Start();
        game.Play(3);
        WatchSpeedUpAd(game);

        Assert.Equal(1.5f, game.App.Clock.TimeScale);
        var left = SpeedUpAd.current.LeftSec;
        Assert.InRange(left, 299, 300);
        game.Play(10);
        Assert.Equal(left - 10, SpeedUpAd.current.LeftSec);
        Assert.Equal(1, FirstMissionData.IsComplete(FirstMission.speedUp) ? 1 : 0);

        game.Relaunch();
        game.Step();
        var kept = SpeedUpAd.current.LeftSec;
        Assert.InRange(kept, left - 11, left - 10);
        // The reserve is kept over the relaunch, but the clock stays at 1 until play starts.
        Assert.Equal(1f, game.App.Clock.TimeScale);
        game.StartPlaying();
        Assert.Equal(1.5f, game.App.Clock.TimeScale);
        game.Play(5);
        Assert.InRange(SpeedUpAd.current.LeftSec, kept - 6, kept - 5);
    }

    [Fact]
    public void An_ad_closed_early_gives_nothing_and_the_panel_can_be_tried_again()
    {
        using var game = BattleGame.Start();
        SpeedUpUIControl.current.Show();
        game.Step();
        SpeedUpUIControl.current.AdShowBtnClicked();
        game.Play(2);
        RewardedVideoStandIn.current.Close();
        game.Play(1.5);

        Assert.Equal(0, SpeedUpAd.current.LeftSec);
        Assert.Equal(1f, game.App.Clock.TimeScale);
        Assert.False(ADControl.current.ADMask.Active);
        WatchSpeedUpAd(game);
        Assert.Equal(1.5f, game.App.Clock.TimeScale);
    }

    [Fact]
    public void A_double_speed_pass_bought_or_ended_while_the_reserve_runs_changes_the_speed_at_once()
    {
        using var game = BattleGame.Start();
        WatchSpeedUpAd(game);
        Assert.Equal(1.5f, game.App.Clock.TimeScale);

        // No step is played between the change and the check, so the setter itself must reach the
        // clock.
        SpeedUpAd.current.TempDoubleSpeed = true;
        Assert.Equal(2f, game.App.Clock.TimeScale);
        SpeedUpAd.current.TempDoubleSpeed = false;
        Assert.Equal(1.5f, game.App.Clock.TimeScale);

        SpeedUpAd.current.TempSpeedUp = true;
        var frozen = SpeedUpAd.current.LeftSec;
        game.Play(3);
        // A speed-up pass freezes the reserve; once it ends the seconds run down again, with one
        // second of slack for whole-second counting.
        Assert.Equal(frozen, SpeedUpAd.current.LeftSec);
        SpeedUpAd.current.TempSpeedUp = false;
        game.Play(3);
        Assert.InRange(SpeedUpAd.current.LeftSec, frozen - 4, frozen - 2);
    }

    [Theory]
    [InlineData(0, 9, 1, 0, 330)]
    [InlineData(10, 0, 10, 0, 600)]
    [InlineData(0, 3, 0, 4, 300)]
    public void A_use_raises_the_level_at_its_count_and_adds_the_new_level_s_time(
        int lv,
        int count,
        int lvAfter,
        int countAfter,
        int added
    )
    {
        using var game = BattleGame.Start();
        var record = SpeedUpAd.current;
        // The needed count is read once per level, before counting starts, so uses added in the
        // loop cannot shorten it.
        for (var i = 0; i < lv; i++)
        for (var n = record.GetNeedSpeedUpCount(); n > 0; n--)
            record.SpeedUpCount++;
        for (var i = 0; i < count; i++)
            record.SpeedUpCount++;
        var before = record.LeftSec;
        record.TicketUseBtnClicked();
        Assert.Equal(lvAfter, record.SpeedUpLv);
        // At level 10 the count reads 100, whatever the row says. In the first row the tenth use
        // reaches level 1 and already earns 300 + 30 = 330 seconds.
        Assert.Equal(lvAfter >= 10 ? 100 : countAfter, record.SpeedUpCount);
        Assert.InRange(record.LeftSec - before, added - 1, added);
    }
}
