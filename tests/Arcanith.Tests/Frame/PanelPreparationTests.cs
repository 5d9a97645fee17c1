/*
 * Checks that panels are prepared during the login screen, after the start button shows and before
 * play begins. Both tests step the game and paint each frame through Display.Snapshot, since the
 * preparation is tied to painting, and treat the work as finished once the display needs no
 * redraw.
 */
namespace Arcanith.Tests;

public sealed class PanelPreparationTests
{
    [Fact]
    public void A_known_player_s_panels_are_made_ready_only_after_the_start_button_is_painted()
    {
        using var game = TestGame.Launch();
        // Reaching the button once before the relaunch makes the player a known one.
        game.ReachStartButton();
        game.Relaunch();
        var display = game.App.Display;
        // Every frame painted, as in the window: the login's replies come first, and nothing is made ready before them.
        for (var frame = 0; Scene.Active.Find<LogInControl>()?.StartBtnObject != true; frame++)
        {
            // Bounds the wait, so a button that never shows fails the test instead of hanging it.
            Assert.True(frame < 3600, "the start button shows");
            game.Step();
            using (display.Snapshot()) { }
        }
        var status = StatusEquipUIControl.current;
        Assert.All(status.StatValues, value => Assert.Equal("", value));

        // The first pass is forced, because the display may need no redraw yet while the
        // preparation has still to start.
        for (var frame = 0; frame == 0 || display.NeedsRedraw; frame++)
        {
            Assert.True(frame < 600, "the login screen settles once all is ready");
            game.Step();
            using (display.Snapshot()) { }
        }
        Assert.All(status.StatValues, value => Assert.NotEqual("", value));
    }

    [Fact]
    public void While_the_login_is_painted_the_status_panel_is_made_ready_with_the_texts_it_opens_with()
    {
        using var game = TestGame.Launch();
        var display = game.App.Display;
        game.ReachStartButton();
        for (var frame = 0; frame == 0 || display.NeedsRedraw; frame++)
        {
            Assert.True(frame < 600, "the login screen settles once all is ready");
            game.Step();
            using (display.Snapshot()) { }
        }

        game.Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
        game.Step();
        using (display.Snapshot()) { }

        // Opened as the battle begins, before any blow has made a number to show.
        var shaped = game.App.State<ShapedTexts>();
        // Counts the texts shaped so far. If the number is unchanged after a third of a second
        // with the panel open, opening it needed no new shaping.
        var made = shaped.Made;
        StatusEquipUIControl.current.Show();
        for (var frame = 0; frame < Clock.StepsPerSecond / 3; frame++)
        {
            game.Step();
            using (display.Snapshot()) { }
        }
        Assert.Equal(made, shaped.Made);
        Assert.Contains("Attack", StatusEquipUIControl.current.StatTitles);
    }
}
