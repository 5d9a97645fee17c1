using Arcanith.Tests.Battle;

namespace Arcanith.Tests.Journeys;

/// <summary>The window is painted again only where something changed, and shows what a whole frame shows.</summary>
public sealed class RedrawJourneys
{
    [Fact]
    public void A_battle_with_panels_opening_paints_only_what_changed_and_looks_as_if_painted_whole()
    {
        Display display = null!;
        // The check is on before the first frame, as it is when the game is started with it: its painter then makes
        // ready what the frame's painter makes ready, from the start.
        using var game = BattleGame.Start(before: () =>
        {
            display = Application.Current.Display;
            display.Resize(540, 960);
            display.CheckFrames = true;
        });
        using var window = new Picture(540, 960);
        InventoryTests.Gain(Items.Grade.rare);
        var shares = new List<double>();
        // Every step is painted, as a window does when something changed and also when nothing did: a change that
        // forgot to say so shows as a frame unlike its whole painting.
        void Watch(double seconds)
        {
            for (var i = 0; i < seconds * Clock.StepsPerSecond; i++)
            {
                game.Step();
                display.Render(window.Address, window.Width * 4);
                shares.Add(display.PaintedAreas.Sum(area => area.Count) / (540.0 * 960));
            }
        }

        Watch(12);
        var fighting = shares.Average();
        game.Tap(TutorialTargets.statusBtn);
        Watch(1.5);
        game.Tap("Close status");
        Watch(1);
        // A found sword opens over the fight, and wearing it dresses the hero anew.
        game.Tap(TutorialTargets.inventoryCell);
        Watch(1.5);
        game.Tap(TutorialTargets.EquipBtn);
        Watch(1);
        game.Tap("menu");
        Watch(1.5);
        game.Press(Key.Escape);
        Watch(1);
        game.Wheel(TutorialTargets.inventoryCell, -6);
        Watch(3);

        var (frames, unlike, first) = display.Checked;
        Assert.True(unlike == 0, $"{unlike} of {frames} frames differ from a whole painting, the first at {first}");
        Assert.True(frames > 1000, $"{frames} frames checked");
        // The bag below the fight is not painted again while the fight plays above it.
        Assert.InRange(fighting, 0.05, 0.4);
    }
}
