/*
 * Checks how panels open, stack and close: the back key, the drill-down depth, the show and hide
 * animations, and which panel lies in front. A test launches a TestGame, puts bare TestPanels on
 * the active scene or uses the game's own panels, then moves time on with Play, since closing and
 * the back-key lock take game time. State flags such as NowThisPanelShow change at once, while the
 * node and its shade follow with the animation. Pauses of 0.3 seconds between presses are
 * therefore part of the tests.
 */
namespace Arcanith.Tests.Frame;

public class PanelTests
{
    /// <summary>
    /// Builds a stack of one top-level panel and two drill-downs, so three effective presses empty
    /// it from the newest to the oldest. Only with nothing left to close does the key bring up the
    /// quit question.
    /// </summary>
    [Fact]
    public void Escape_closes_one_panel_a_press_then_asks_to_quit()
    {
        using var game = TestGame.Launch();
        var (top, first, second) = (Panel("top"), Panel("first"), Panel("second"));
        top.ShowUI();
        first.ShowUIDrillDown();
        second.ShowUIDrillDown();

        game.Press(Key.Escape);
        game.Press(Key.Escape); // within the lock: nothing
        Assert.Equal([true, true, false], Open(top, first, second));
        // 0.3 seconds outlasts the lock started by the first press. Without this wait the next
        // press would be swallowed like the one before it.
        game.Play(0.3);
        game.Press(Key.Escape);
        game.Play(0.3);
        Assert.Equal([true, false, false], Open(top, first, second));
        game.Press(Key.Escape);
        game.Play(0.3);
        Assert.False(top.NowThisPanelShow);

        game.Press(Key.Escape);
        Assert.True(PopUp.current.NowThisPanelShow);
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.applicationQuit),
            PopUp.current.Showing!.context
        );
        game.Press(Key.Escape); // the quit dialog must be answered
        Assert.True(PopUp.current.NowThisPanelShow);
        PopUp.current.NOBtnClicked();
        // Lets the answered dialog finish closing and the lock run out, so the next press asks
        // again instead of being ignored.
        game.Play(1);
        Assert.False(game.App.QuitRequested);
        game.Press(Key.Escape);
        PopUp.current.YESBtnClicked();
        Assert.True(game.App.QuitRequested);
    }

    /// <summary>
    /// currentOrder is the depth of the deepest panel still open, not a count of shows and hides.
    /// With lower at 1 and upper at 2, closing lower leaves 2, and closing upper then gives 0, as
    /// nothing is left at depth 1.
    /// </summary>
    [Fact]
    public void The_depth_follows_the_open_panels_whatever_closes_first()
    {
        using var game = TestGame.Launch();
        var (top, lower, upper) = (Panel("top"), Panel("lower"), Panel("upper"));
        top.ShowUI();
        lower.ShowUIDrillDown();
        upper.ShowUIDrillDown();
        upper.ShowUIDrillDown(); // already open: the next-item step of a detail panel does this
        Assert.Equal(2, UIPanelControl.current.currentOrder);

        lower.HideUI();
        Assert.Equal(2, UIPanelControl.current.currentOrder);
        game.Press(Key.Escape);
        game.Play(0.3);
        Assert.False(upper.NowThisPanelShow);
        Assert.Equal(0, UIPanelControl.current.currentOrder);

        // A top-level show forgets an old drill-down order.
        upper.ShowUIDrillDown();
        // The panel is already open at a drill-down depth here. ShowUI sets its order back to 0,
        // and a single press must still close it without reaching the quit question.
        upper.ShowUI();
        Assert.Equal(0, upper.DrillDownOrder);
        game.Press(Key.Escape);
        game.Play(0.3);
        Assert.False(upper.NowThisPanelShow);
        Assert.False(PopUp.current.NowThisPanelShow);
    }

    /// <summary>
    /// A panel shown with the back button restricted swallows the key and stays open. The
    /// restriction has to end with that panel, or the page below could no longer be closed by the
    /// key.
    /// </summary>
    [Fact]
    public void The_back_key_comes_back_when_the_restricted_panel_closes()
    {
        using var game = TestGame.Launch();
        var (page, reward) = (Panel("page"), Panel("reward"));
        page.ShowUI();
        reward.ShowUIDrillDownRestrictBackBtn();
        game.Press(Key.Escape);
        Assert.True(reward.NowThisPanelShow);

        reward.HideUI();
        // No time is played before this press, so neither the refused press nor HideUI may leave
        // the lock running.
        game.Press(Key.Escape);
        Assert.False(page.NowThisPanelShow);
    }

    /// <summary>
    /// Closing has two stages: TakesInput goes false at once, while the node stays active until the
    /// animation ends. Reopening in between must cancel the rest of the closing, or its end would
    /// switch off a panel that is open again.
    /// </summary>
    [Fact]
    public void A_panel_reopened_while_it_closes_is_shown_and_a_closing_one_takes_no_input()
    {
        using var game = TestGame.Launch();
        var panel = Panel("panel");
        panel.ShowUIDrillDown();
        game.Play(0.5);
        panel.HideUI();
        Assert.False(panel.TakesInput);
        Assert.True(panel.Node.Active); // still animating out
        game.Play(0.1);
        panel.ShowUIDrillDown();
        // One second is longer than what was left of the closing animation, so a late switch-off
        // or a half-faded alpha would show up in the next two checks.
        game.Play(1);
        Assert.True(panel.Node.Active);
        Assert.Equal(1, panel.Node.Alpha);

        panel.HideUI();
        game.Play(UIAnimTween.LongestDuration);
        Assert.False(panel.Node.Active);
    }

    /// <summary>
    /// The lock blocks shows as well as presses: ShowUIDrillDown returns false and the request is
    /// not queued, so the caller has to ask again. After 0.3 seconds the same call succeeds.
    /// </summary>
    [Fact]
    public void A_show_within_the_back_key_lock_is_dropped_and_the_lock_lasts_a_third_of_a_second()
    {
        using var game = TestGame.Launch();
        var (a, b) = (Panel("a"), Panel("b"));
        a.ShowUIDrillDown();
        game.Press(Key.Escape);
        Assert.False(b.ShowUIDrillDown());
        game.Play(0.3);
        Assert.True(b.ShowUIDrillDown());
    }

    [Fact]
    public void Every_panel_animates_in_and_out_within_the_limit()
    {
        using var game = TestGame.Launch();
        var panel = Panel("panel");
        // The margin of 0.01 keeps the duration strictly under the limit, so playing for
        // LongestDuration is sure to reach the end of the animation.
        Assert.InRange(panel.tween!.duration, 0.05f, UIAnimTween.LongestDuration - 0.01f);
        panel.ShowUI();
        game.Play(UIAnimTween.LongestDuration);
        Assert.False(panel.tween.animStart);
    }

    /// <summary>
    /// HideUI comes 0.05 seconds into the opening, while the panel and its shade are still coming
    /// in. The opening must not carry on and leave the shade active after the panel has gone.
    /// </summary>
    [Fact]
    public void A_panel_closed_while_it_still_opens_takes_its_shade_away()
    {
        using var game = TestGame.Launch();
        var explain = EnemyBuffExplain.current;
        explain.ShowAntiDrain();
        game.Play(0.05);
        explain.HideUI();
        game.Play(1);
        Assert.False(explain.NowThisPanelShow);
        Assert.False(explain.BackgroundObject!.ActiveInScene, "the shade is still over the screen");
    }

    /// <summary>
    /// Walks four panels deep, from item details to enhancing, its confirmation and the price
    /// question. The order in front has to follow the order of opening, so the last tap goes to the
    /// OK of the panel opened last.
    /// </summary>
    [Fact]
    public void A_panel_drilled_down_later_shows_in_front_of_those_opened_before()
    {
        using var game = TestGame.Launch();
        ItemInfoControl.current.Show(InventoryTests.Gain(Items.Grade.rare));
        game.Play(0.5);
        ItemInfoControl.current.EnhanceBtnClicked();
        game.Play(0.5);
        EnhancePopUpControl.current.Show();
        game.Play(0.5);
        // No shield in stock: the shield's price is asked for, over the shield's panel.
        EnhancePopUpControl.current.OkBtnClicked();
        game.Play(0.5);
        Assert.True(UseCurrencyPopUp.current.NowThisPanelShow);
        game.Tap(TextUnit.OK);
    }

    [Fact]
    public void The_side_menus_panels_cover_the_buttons_of_the_field()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Aiming must succeed while no panel is open. This shows that the later failures come from
        // the cover and not from a button that cannot be found.
        game.Hands.Aim(TutorialTargets.statusBtn);

        game.Tap("menu");
        game.Play(0.5);
        AssertCovered();
        game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.setting));
        game.Play(0.5);
        AssertCovered();

        // Aim throws for a target it cannot reach. The message is checked too, because Hands.Find
        // throws the same exception type for a name that is not there.
        void AssertCovered() =>
            Assert.Contains(
                "covered",
                Assert.Throws<InvalidOperationException>(() => game.Hands.Aim(TutorialTargets.statusBtn)).Message
            );
    }

    /// <summary>
    /// Compares the screen pixel by pixel before and after a pick-up effect starts behind the open
    /// settings. A single differing pixel in the area where the effect rises means it was drawn
    /// over the panel.
    /// </summary>
    [Fact]
    public void An_open_panel_covers_what_a_pick_up_floats_over_the_field()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap("menu");
        game.Play(0.5);
        game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.setting));
        // The panel must be at rest before the first snapshot, or its own animation would count as
        // changed pixels.
        game.Play(1);
        using var before = game.App.Display.Snapshot();

        StatItemGetEffect.current.effectShow("Mastery book", Art.Icon("status"));
        game.Play(0.3);

        // Where the picture and its line rise, in the middle of the settings' card.
        using var after = game.App.Display.Snapshot();
        // Pixels per layout unit, as the area below is given in units. At a scale of 2, rows 400
        // to 620 become pixel rows 800 up to but not including 1240.
        var scale = after.Width / Display.UnitsWide;
        var changed = 0;
        for (var y = (int)(400 * scale); y < (int)(620 * scale); y++)
        for (var x = (int)(330 * scale); x < (int)(470 * scale); x++)
            changed += before[x, y] == after[x, y] ? 0 : 1;
        Assert.Equal(0, changed);
    }

    /// <summary>
    /// Adds the panel to the scene that is active at the time, so a game has to be launched first.
    /// </summary>
    internal static TestPanel Panel(string name) => Scene.Active.Add(new TestPanel { Label = name });

    /// <summary>
    /// Gives the open flags in the order of the arguments, so an expected list reads from the
    /// bottom of the stack to the top.
    /// </summary>
    private static bool[] Open(params UIPanelBack[] panels) => [.. panels.Select(static p => p.NowThisPanelShow)];
}

/// <summary>
/// A panel with no content of its own, so the tests see the behaviour of UIPanelBack alone. The
/// label lets ToString tell one panel from another.
/// </summary>
internal sealed class TestPanel : UIPanelBack
{
    public string Label = "";

    public override string ToString() => Label;
}
