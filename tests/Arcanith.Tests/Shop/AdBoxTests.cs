/*
 * Checks the timers of the regular and the seasonal box in a started game. A timer raises Due when
 * a box should come, getcurrencyAndCount names the next reward, and Take pays it, moves the cycle
 * on and counts it towards the window's cap. The tests call these directly, and CheckTime with
 * times of their own, so that they need not play through long waits.
 */
namespace Arcanith.Tests.Shop;

/// <summary>The flying boxes: when they come, what they give, and the cap of a window.</summary>
public sealed class AdBoxTests
{
    [Fact]
    public void A_box_is_due_every_141_seconds_after_the_start_button_and_none_past_the_windows_cap()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var timer = AdBoxControl.current;
        var due = new List<long>();
        timer.Due += () => due.Add(TimeStamp.value);
        // Works back from the next due time to the moment the timer was started.
        var start = timer.nextAdTime - AdBoxControl.adboxShowInterval;
        // Long enough to reach the first box but not a second one, so exactly one time is
        // recorded.
        game.Play(AdBoxControl.adboxShowInterval + 2);
        Assert.Equal([start + 141], due);

        // A full window lets no box come until it ends; the first due tick after it starts a new one.
        for (var i = 0; i < AdBoxControl.adboxMaxCount; i++)
            timer.Take(new AdBoxReward(CurrencyType.petStone, 1, false), withAd: false);
        var opened = timer.BoxGetTime;
        // A box would be due by now, but the full window holds it back and the count stays at one.
        timer.CheckTime(timer.nextAdTime + 1);
        Assert.Single(due);
        // The window ends a full reset interval after its opening time. That tick raises the
        // second Due and sets both count and opening time back to 0.
        timer.CheckTime(opened + AdBoxControl.adboxResetInterval);
        Assert.Equal(2, due.Count);
        Assert.Equal((0, 0), (timer.BoxGetCount, timer.BoxGetTime));
    }

    [Fact]
    public void The_regular_boxes_cycle_their_rewards_and_every_fifth_with_the_ad_adds_a_stage_chest()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var timer = AdBoxControl.current;
        var seen = new List<(CurrencyType, bool)>();
        // Six takes are the fewest that show both cycles wrap: the kinds repeat after four, so the
        // fifth is fairystone again, and the chest flag after five, so the sixth has it again.
        for (var i = 0; i < 6; i++)
        {
            var reward = timer.getcurrencyAndCount();
            seen.Add((reward.kind, reward.rewardBox));
            Assert.True(reward.count > 0);
            timer.Take(reward, withAd: false);
        }
        Assert.Equal(
            [
                (CurrencyType.fairystone, true),
                (CurrencyType.petStone, false),
                (CurrencyType.skinStone, false),
                (CurrencyType.essence, false),
                (CurrencyType.fairystone, false),
                (CurrencyType.petStone, true),
            ],
            seen
        );

        var stones = CurrencyData.current.petStone;
        // Watching the ad doubles the 50 stones to 100. The flag brings the chest as well, which
        // is not yet shown at once but is within 2.5 seconds.
        timer.Take(new AdBoxReward(CurrencyType.petStone, 50, true), withAd: true);
        Assert.Equal(stones + 100, CurrencyData.current.petStone);
        Assert.False(ChestRewardEffectObject.current.Shown);
        game.Play(2.5);
        Assert.True(ChestRewardEffectObject.current.Shown);
    }

    [Fact]
    public void The_seasonal_cycle_starts_again_with_20_fairystones_after_the_shield()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var timer = xmasBoxControl.current;
        var kinds = new List<(CurrencyType, int)>();
        // The cycle has seven rewards, so the eighth take shows that it starts again.
        for (var i = 0; i < 8; i++)
        {
            var reward = timer.getcurrencyAndCount();
            // The amount of essence is left out of the comparison by recording it as 0; the other
            // counts must match exactly.
            kinds.Add((reward.kind, reward.kind == CurrencyType.essence ? 0 : reward.count));
            timer.Take(reward, withAd: false);
        }
        Assert.Equal(
            [
                (CurrencyType.fairystone, 20),
                (CurrencyType.essence, 0),
                (CurrencyType.fairystone, 20),
                (CurrencyType.essence, 0),
                (CurrencyType.fairystone, 20),
                (CurrencyType.essence, 0),
                (CurrencyType.unbroken_shield, 1),
                (CurrencyType.fairystone, 20),
            ],
            kinds
        );
    }
}
