namespace Arcanith.Dev;

/// <summary>
/// The real battle with each boss, and with the monsters and elites of every place of the floors, at a phone's two
/// sizes: the figures as the player meets them, over the backgrounds and under the gauges.
/// </summary>
internal static class FightScreens
{
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920)];

    public static void Paint(string folder)
    {
        foreach (var boss in Enum.GetValues<Boss>())
            Fight(folder, $"fight-boss-{boss}", floor: ((int)boss + 1) * 10, round: 10);
        for (var place = 0; place < Bestiary.PlaceCount - 2; place++)
        {
            Fight(folder, $"fight-place{place}-monster", floor: place * 20 + 5, round: 3);
            Fight(folder, $"fight-place{place}-elite", floor: place * 20 + 5, round: 10);
        }
    }

    private static void Fight(string folder, string name, int floor, int round)
    {
        using var game = TestGame.Launch(GameScreens.HeardTheGuide);
        BasicData.currentStage = floor;
        // Blows that do not fell the new hero at once: the fight, not the hero's fall, is the picture.
        var dev = GameControl.current;
        dev.isDevMode = true;
        dev.setEnemyAtp = true;
        dev.enmeyAtp = 1;
        game.StartPlaying();
        HeroControl.current.smallStage = round;
        game.PlayUntil(
            () => HeroControl.current.nowAttakCoroutine && HeroControl.current.smallStage == round,
            withinSeconds: 120
        );
        game.Play(0.6);
        foreach (var (width, height) in Sizes)
        {
            game.App.Display.Resize(width, height);
            game.Step();
            var path = Path.Combine(folder, $"{name}-{width}.png");
            game.App.Display.SavePng(path);
        }
        Console.WriteLine(
            $"{name}: {EnemyControl.current.currentBoss?.Node.Name ?? EnemyControl.current.currentMonster?.Node.Name}"
        );
    }
}
