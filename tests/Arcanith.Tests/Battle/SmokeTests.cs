/*
 * Launches the game, starts a battle and plays 40 seconds, expecting the stage or small stage to
 * pass 1.
 */
namespace Arcanith.Tests.Battle;

public sealed class SmokeTests
{
    [Fact]
    public void The_battle_plays()
    {
        using var game = TestGame.Launch();
        game.Step();
        HeroControl.current.GameStart();
        game.Play(40);
        game.Screenshot("/tmp/battle-smoke.png");
        Assert.True(BasicData.currentStage > 1 || HeroControl.current.smallStage > 1);
    }
}
