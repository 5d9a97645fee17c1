/*
 * Drives the tutorial through a launched game: its first lines and arrow, the toasts shown over it
 * and over a reward panel, the skip with its reward, a store gift, and the record kept between
 * launches. Each test launches a game, reaches the controls through their static current, calls or
 * taps them, and plays some seconds on before it reads the state. Tests of saved state relaunch
 * the game and read the same values again. ScreenRect puts widgets in one coordinate space for the
 * overlap check.
 */
namespace Arcanith.Tests.Frame;

public class TutorialTests
{
    [Fact]
    public void The_first_pick_up_opens_the_second_line_with_the_arrow_on_what_it_asks_for()
    {
        using var game = TestGame.Launch(tutorial: true);
        var tutorial = TutorialControl.current;
        tutorial.GameStart();
        Assert.Equal((TutorialControl.tutorialStatus.tutorial1, 1), (tutorial.currentStatus, tutorial.gaugeVal));
        Assert.Equal(TextUnit.GetText(StringFileName.tutorial, "tutorial1"), tutorial.Text);
        game.Press(Key.Escape);
        Assert.False(PopUp.current.NowThisPanelShow); // the tutorial owns the back key

        // The second call stands for a repeated pick-up: it must not carry the tutorial past
        // StatusShow, so the count below is 2 and not 3.
        tutorial.ItemGetStart();
        tutorial.ItemGetStart();
        Assert.True(SaveData.current.dataSaveRestrict);
        // The step changes within these 1.1 seconds. The arrow gets a further second below before
        // it must both point and wait.
        game.Play(1.1);
        Assert.Equal(TutorialControl.tutorialStatus.StatusShow, tutorial.currentStatus);
        Assert.Equal(TextUnit.GetText(StringFileName.tutorial, "tutorial2"), tutorial.Text);
        Assert.False(tutorial.NextShown); // the line asks for the status button, which the arrow points at
        game.Play(1);
        Assert.True(tutorial.Arrow is { Pointing: true, Waits: true });
        Assert.Equal(2, tutorial.gaugeVal);
    }

    [Fact]
    public void The_toast_that_asks_to_stay_leaves_the_tutorials_words_readable()
    {
        using var game = TestGame.Launch(tutorial: true);
        TutorialControl.current.GameStart();
        // Nothing in the test asks for this toast, so it waits until the tutorial's own flow
        // brings it up.
        game.PlayUntil(() => ToastMessageObject.current.nowShow);
        game.Play(0.5);

        var toast = ScreenRect(ToastMessageObject.current.Background);
        var words = ScreenRect(game.Hands.Find(TutorialControl.current.Text));
        // Only heights are compared: the toast passes when it lies wholly above or wholly below
        // the words, and touching edges are allowed.
        Assert.True(toast.Bottom <= words.Y || toast.Y >= words.Bottom, $"the toast {toast} covers the words {words}");
    }

    [Fact]
    public void A_toast_stands_clear_of_the_claim_of_a_reward_and_keeps_its_time()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var toast = ToastMessageObject.current;
        var parent = (Widget)toast.Background.Parent!;
        // A local function, so each call measures the frame as it is at that moment, which the
        // loop below needs because the toast may stand elsewhere on each step.
        Rect Area() => new(parent.LocalToScreen(toast.Background.Frame.Position), toast.Background.Frame.Size);
        toast.Show("a goal is done");
        game.Play(0.5);
        var ownPlace = Area();
        game.PlayUntil(() => !toast.nowShow);
        SpecialItemGetControl.current.Show(CurrencyType.fairystone, "gift", 300, () => { }, null, false);
        game.Play(0.5);
        var claim = ScreenRect(game.Hands.Find("Collect"));
        // This is the precondition of the test: if the usual place did not overlap the button, the
        // loop below would pass even for a toast that never gave way.
        Assert.True(ownPlace.Overlaps(claim)); // its own place is over the button

        toast.Show("a second goal is done");
        // Two steps pass before the first check, so the toast is judged from the third step on.
        game.Step();
        game.Step();
        var shown = 0;
        while (toast.nowShow)
        {
            game.App.Display.Snapshot().Dispose(); // laid out as drawn
            Assert.False(
                Area().Overlaps(claim),
                $"the toast {Area()} at {toast.Background.Anchor} covers the claim {claim}"
            );
            // Steps with the toast at half opacity or less are left out, so fading does not count
            // as time to read. The sum is in steps, which is why the limits of 1.5 and 2.6 seconds
            // are multiplied by the steps per second.
            shown += toast.Background.Alpha > 0.5f ? 1 : 0;
            game.Step();
        }
        Assert.InRange(shown, 1.5 * Clock.StepsPerSecond, 2.6 * Clock.StepsPerSecond);
        Assert.True(game.Hands.CanTap("Collect"));
    }

    private static Rect ScreenRect(Widget widget)
    {
        // Both corners are converted and then subtracted, so any scale between the widget and the
        // screen is in the size as well as in the position.
        var corner = widget.LocalToScreen(Vector2.Zero);
        return new Rect(corner, widget.LocalToScreen(widget.Bounds.Size) - corner);
    }

    [Fact]
    public void A_skip_confirmed_while_the_finish_runs_pays_the_reward_once_and_frees_the_save()
    {
        using var game = TestGame.Launch(tutorial: true);
        var tutorial = TutorialControl.current;
        tutorial.GameStart();
        tutorial.ItemGetStart();
        game.Play(1.1);
        // Read before the skip, so that the difference at the end is the reward alone.
        var before = CurrencyData.current.fairystone;

        game.Tap("tutorialSkip");
        game.Tap(TextUnit.Yes);
        // Asks to skip again right after the first Yes, and half a second later Yes is tapped once
        // more. The two confirmations together must still lead to one reward.
        tutorial.TutorialSkip();
        game.Play(0.5);
        game.Tap(TextUnit.Yes);
        game.Play(2);
        var reward = SpecialItemGetControl.current;
        Assert.True(reward.NowThisPanelShow);
        Assert.Equal((CurrencyType.fairystone, 300), (reward._itemType, reward.itemCount));
        reward.OkBtnClicked();
        // A second press on the same panel must add nothing: the balance rises by 300, not 600.
        reward.OkBtnClicked();
        game.Play(3);
        Assert.False(reward.NowThisPanelShow);

        Assert.Equal(before + 300, CurrencyData.current.fairystone);
        Assert.True(TutorialData.Finished);
        // The save restriction is on after ItemGetStart, as the first test shows. Left on after a
        // skip, it would outlast the tutorial.
        Assert.False(SaveData.current.dataSaveRestrict);
        Assert.False(UIPanelControl.current.StrongBackBtnRestrict);
        // The relaunch shows that both the finished mark and the new balance reached the save.
        game.Relaunch();
        Assert.True(TutorialData.Finished);
        Assert.Equal(before + 300, CurrencyData.current.fairystone);
    }

    [Fact]
    public void Two_gift_requests_before_the_first_ok_pay_the_gift_once()
    {
        using var game = TestGame.Launch(tutorial: true);
        MainController.current.currentStore = StoreEdition.googlePlayTarsel;
        var before = CurrencyData.current.fairystone;
        TutorialControl.current.TarselRewardGo();
        TutorialControl.current.TarselRewardSend();
        // Three rounds, each with time to play on, give a second gift the chance to open its own
        // panel and be accepted. Paid twice, the balance would rise by 1,000 instead of 500.
        for (var i = 0; i < 3; i++)
        {
            if (SpecialItemGetControl.current.NowThisPanelShow)
                SpecialItemGetControl.current.OkBtnClicked();
            game.Play(3);
        }
        Assert.Equal(before + 500, CurrencyData.current.fairystone);
        Assert.True(GameData.TarselRewardReceived);
        // With the gift marked as received, a later request must not even open the panel.
        TutorialControl.current.TarselRewardSend();
        Assert.False(SpecialItemGetControl.current.NowThisPanelShow);
    }

    [Fact]
    public void The_record_draws_its_review_stage_once_and_the_first_drops_are_the_sword_and_a_gem()
    {
        using var game = TestGame.Launch(tutorial: true);
        var stage = TutorialData.ReviewStage;
        Assert.Contains(stage, new[] { 30, 40, 50 });
        // The stage is read back from the save after the relaunch, so a player keeps the one drawn
        // first.
        game.Relaunch();
        Assert.Equal(stage, TutorialData.ReviewStage);
        var drops = TutorialItems.MakeTutorialItem();
        // The order matters, since the checks below take the sword at index 0 and the gem at index
        // 1. Single also demands that each has exactly one option.
        Assert.Equal(["bastardSword", "gem_amethyst"], drops.Select(static d => d.itemKey));
        Assert.Equal(FormulaData.defaultItemAtp + 2, drops[0].itemOptions.Single().optionVal);
        Assert.True(drops[1].itemOptions.Single().isAbsolute);
    }
}
