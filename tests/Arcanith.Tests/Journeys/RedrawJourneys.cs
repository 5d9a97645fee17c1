using Arcanith.Tests.Battle;

namespace Arcanith.Tests.Journeys;

/// <summary>The window is painted again only where something changed, and shows what a whole frame shows.</summary>
public sealed class RedrawJourneys(ITestOutputHelper output)
{
    [Fact]
    public void A_battle_with_panels_opening_paints_only_what_changed_and_looks_as_if_painted_whole()
    {
        using var game = BattleGame.Start();
        var display = game.App.Display;
        display.Resize(540, 960);
        display.CheckFrames = true;
        using var window = new Picture(540, 960);
        var shares = new List<double>();
        void Watch(double seconds)
        {
            for (var i = 0; i < seconds * Clock.StepsPerSecond; i++)
            {
                game.Step();
                display.Render(window.Address, window.Width * 4);
                shares.Add(display.PaintedAreas.Sum(a => a.Count) / (540.0 * 960));
            }
        }

        Watch(10);
        output.WriteLine($"battle: mean {shares.Average():0.000}, max {shares.Max():0.000}");
        shares.Clear();
        game.Tap(TutorialControl.Targets.statusBtn);
        Watch(2);
        game.Tap("Close status");
        Watch(2);
        game.Tap("menu");
        Watch(2);
        game.Press(Key.Escape);
        Watch(5);
        output.WriteLine($"panels: mean {shares.Average():0.000}, max {shares.Max():0.000}");
        var (frames, unlike, first) = display.Checked;
        Assert.True(unlike == 0, $"{unlike} of {frames} frames differ from a whole painting, the first at {first}");
    }
}
