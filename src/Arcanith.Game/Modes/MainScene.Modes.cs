namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddModes(Scene scene)
    {
        scene.Add(new DungeonControl());
        scene.Add(new RankingData());
        scene.Add(new RankingBossTotalControl());
        scene.Add(new RankingResultUIControl());
        scene.Add(new SummonData());
        scene.Add(new SummonDataTest());
        scene.Add(new SummonerUIControl());
        scene.Add(new SummonerBattleUIControl());
        scene.Add(new SummonerTotalControl());
        scene.Add(new PvPUIControl());
        scene.Add(new SummonUIControl());
        scene.Add(new BattleHeroTotalControl());
    }

    private static void HookModes() => ClockNeighbours.Hooks.DungeonDay = DungeonData.MakeDataAfterGetTimestamp;
}
