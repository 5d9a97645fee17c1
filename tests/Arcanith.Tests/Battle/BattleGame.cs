namespace Arcanith.Tests.Battle;

/// <summary>The whole game, started and fighting: the start button pressed.</summary>
internal static class BattleGame
{
    public static TestGame Start(ulong seed = 1, Action? before = null)
    {
        var game = TestGame.Launch(seed);
        before?.Invoke();
        game.StartPlaying();
        return game;
    }

    /// <summary>Plays until the hero stands in round <paramref name="round"/> of floor <paramref name="floor"/>.</summary>
    public static void PlayTo(this TestGame game, int floor, int round, double within = 900) =>
        game.PlayUntil(
            () => BasicData.currentStage == floor && HeroControl.current.smallStage == round && Fighting,
            within
        );

    /// <summary>The round's enemy has reached the hero and both sides swing.</summary>
    public static bool Fighting => HeroControl.current.nowAttakCoroutine && !EnemyStatus.current.die;
}
