/*
 * Throws random sequences of player actions at the reward popup and checks that each queued reward
 * is paid exactly once. Every sample launches a game, performs its acts one by one and ends either
 * by quitting or by collecting until the queue is empty. Payments are counted in one list indexed
 * by entry, which the popup's callbacks raise. After every act no count may exceed one, and at the
 * end none may still be zero.
 */
using CsCheck;

namespace Arcanith.Tests.Battle;

public sealed class RewardPopupTests
{
    private enum Act
    {
        Show,
        ShowWithAd,
        Collect,
        DoubleClick,
        Ad,
        AdThenCloseEarly,
        AdUnavailable,
        Escape,
        TopLevelPanel,
        BackKeyBusy,
        IndependentFlight,
        Wait,
    }

    [Fact]
    public void Every_queued_reward_pays_exactly_once_whatever_the_player_does()
    {
        // A sample pairs 1 to 40 acts with a coin toss for the ending, and 40 samples are played.
        Gen.Enum<Act>()
            .Array[1, 40]
            .Select(Gen.Bool)
            .Sample(
                sample =>
                {
                    var (acts, quitAtEnd) = sample;
                    using var game = TestGame.Launch();
                    var paid = new List<int>();
                    foreach (var act in acts)
                        Do(game, act, paid);
                    if (quitAtEnd)
                        game.Quit();
                    else
                        CollectEverything(game);
                    Assert.All(paid, count => Assert.Equal(1, count));
                },
                iter: 40
            );
    }

    private static void Do(TestGame game, Act act, List<int> paid)
    {
        var popup = SpecialItemGetControl.current;
        var video = RewardedVideoStandIn.current;
        switch (act)
        {
            case Act.Show or Act.ShowWithAd:
                // The index is fixed before the entry is added: with two rewards queued, the new
                // one gets 2. Both callbacks raise the same counter, so a reward collected plainly
                // and doubled as well would count 2 and fail.
                var id = paid.Count;
                paid.Add(0);
                popup.Show(CurrencyType.fairystone, "t", 10, () => paid[id]++, () => paid[id]++, act == Act.ShowWithAd);
                // Showing only queues the reward; it must not pay before a click.
                Assert.True(paid[id] == 0);
                break;
            case Act.Collect:
                popup.OkBtnClicked();
                break;
            case Act.DoubleClick:
                popup.OkBtnClicked();
                popup.OkBtnClicked();
                // The ad button follows two collecting clicks within the same step, where a popup
                // still open to clicks would pay again.
                popup.AdShowBtnClicked();
                break;
            case Act.Ad:
                popup.AdShowBtnClicked();
                game.Play(RewardedVideoStandIn.Length + 1.5);
                break;
            case Act.AdThenCloseEarly:
                popup.AdShowBtnClicked();
                game.Play(1);
                video.Close();
                break;
            case Act.AdUnavailable:
                // The video is missing only for this one click, so later acts can show ads again.
                video.Available = false;
                popup.AdShowBtnClicked();
                video.Available = true;
                break;
            case Act.Escape:
                game.Press(Key.Escape);
                break;
            case Act.TopLevelPanel:
                UIPanelControl.current.HideAllUIPanelBack();
                break;
            case Act.BackKeyBusy:
                UIPanelControl.current.NowBackBtnAction = true;
                // One step passes with the flag raised, enough for the popup to meet it; the flag
                // is lowered at once so it cannot block later acts.
                game.Step();
                UIPanelControl.current.NowBackBtnAction = false;
                break;
            case Act.IndependentFlight:
                popup.ShowEffectIndependent(5, CurrencyType.essence);
                break;
            default:
                game.Play(0.4);
                break;
        }
        game.Step();
        Assert.All(paid, count => Assert.InRange(count, 0, 1));
    }

    /// <summary>Keeps collecting until nothing is shown or waiting.</summary>
    private static void CollectEverything(TestGame game)
    {
        var popup = SpecialItemGetControl.current;
        // Bounded at 400 rounds of half a second, 200 s of game time, so a popup that never
        // empties fails below instead of hanging the test.
        for (var tries = 0; tries < 400 && (popup.nowShow || popup.Waiting > 0); tries++)
        {
            // The acts may have left an ad running, so it is closed before the collecting click.
            RewardedVideoStandIn.current.Close();
            if (PopUp.current.NowThisPanelShow)
                PopUp.current.NOBtnClicked(); // the quit question that Escape asked: stay
            popup.OkBtnClicked();
            game.Play(0.5);
        }
        Assert.False(
            popup.nowShow,
            $"shown {popup.Shown} panel {popup.NowThisPanelShow} ad {popup.AdRunning} flights {SpecialItemEffect.current.FlightsInAir} back {UIPanelControl.current.NowBackBtnAction}"
        );
        Assert.Equal(0, popup.Waiting);
    }
}
