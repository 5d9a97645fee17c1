namespace Arcanith.Tests;

public sealed class PanelPreparationTests
{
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
