namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>The battlefield with its fighters, then the reward popup and the speed-up.</summary>
    private static void AddBattle(Scene scene)
    {
        var field = BattleField.Build(scene, scene.Root);
        field.FollowSpeedUp(scene.Add(new SpeedUpAd()));
        scene.Add(new SpecialItemEffect());
        scene.Add(new SpecialItemGetControl());
        scene.Add(new StatItemGetEffect());
        scene.Add(new SpeedUpUIControl());
        scene.Add(new BuffControl());
        scene.Add(new BuffExplainView());
        scene.Add(new EnemyBuffExplain());
    }

    private static void HookBattle()
    {
        CurrencyNeighbours.Hooks.HeroEssenceIncrease = static () => HeroControl.current.heroStatus.increaseEssence;
        ClockNeighbours.Hooks.BattleRunning = static () => Scene.Active.Find<HeroControl>()?._gameStart == true;
        ModeNeighbours.Hooks.SandbagTimeUp = static () => HeroControl.current.StopSandbagFight();
        ItemNeighbours.Hooks.Round = static () => HeroControl.current.smallStage;
    }
}
