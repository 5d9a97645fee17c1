/*
 * Puts the game modes' components into the main scene and connects the hooks through which other
 * code reaches them. AddModes registers one instance of each component, which is what accessors
 * such as DungeonResults.current then find in the active scene. HookModes fills three hook holders
 * with delegates, so that their callers need not name the mode classes.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>
    /// A component left out here breaks those that look it up: DungeonMenuControl, for one,
    /// subscribes to DungeonControl.current in its Start.
    /// </summary>
    private static void AddModes(Scene scene)
    {
        scene.Add(new DungeonControl());
        scene.Add(new DungeonMenuControl());
        scene.Add(new DungeonFieldHud());
        scene.Add(new DungeonResults());
        scene.Add(new RankingData());
        scene.Add(new RankingBossTotalControl());
        scene.Add(new RankingResultUIControl());
        scene.Add(new RankingUIControl());
        scene.Add(new RankingBossTextInfoControl());
        scene.Add(new RankingShowControl());
        scene.Add(new DifficultyMoveControl());
        scene.Add(new SummonData());
        scene.Add(new SummonSkinPetData());
        scene.Add(new SummonDataTest());
        scene.Add(new SummonerUIControl());
        scene.Add(new SummonLvSelectControl());
        scene.Add(new SummonerResultControl());
        scene.Add(new SummonerBattleUIControl());
        scene.Add(new SummonerTotalControl());
        scene.Add(new PvPData());
        scene.Add(new PvPUIControl());
        scene.Add(new ArenaDuelView());
        scene.Add(new PvPResultControl());
        scene.Add(new PvPRankUpControl());
        scene.Add(new PVPRewardControl());
        scene.Add(new PvPLeaderboardControl());
        scene.Add(new SummonUIControl());
        scene.Add(new SummonSelectUIControl());
        scene.Add(new BattleHeroTotalControl());
        scene.Add(new SummonBattleView());
    }

    /// <summary>
    /// The lambdas capture nothing and read current at each call, so they act on the component
    /// present at that moment rather than on one held since the hooking.
    /// </summary>
    private static void HookModes()
    {
        ClockNeighbours.Hooks.DungeonDay = DungeonData.MakeDataAfterGetTimestamp;
        var hooks = ModeNeighbours.Hooks;
        hooks.MasteryBooksDropped = static books => ItemDropObjectPool.current.ItemMasteryBookDrop(books);
        hooks.TrainingTimeOut = static () => DungeonFieldHud.current.ShowTimeOut();
        // Show credits the reward's points before it opens the panel, so this must be called once
        // for each finished training; a second call would credit them again.
        hooks.TrainingResults = static reward => DungeonResults.current.Show(reward);
        hooks.BossRefused = static () => DungeonMenuControl.current.ShakeBossButton();
        hooks.FirstRound = static () => HeroControl.current.smallStage = 1;
        var below = DungeonNeighbours.Hooks;
        below.SummonerDungeonOn = static () => DungeonControl.current.currentDungeon == DungeonControl.Dungeon.summoner;
        below.BossBattleOn = static () => DungeonControl.current.BossDungeonBattleStart;
        // A full bag ends only the automatic repeat of the boss battle here.
        below.BagFull = static () => DungeonControl.current.AutoBossBattleOff();
    }
}
