namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddMissions(Scene scene) { }

    private static void HookMissions()
    {
        CurrencyNeighbours.Hooks.EssenceAdded = static amount =>
            MissionData.SetMissionValue(Mission.esseceCount, amount);
        ProgressNeighbours.Hooks.DifficultyCleared = static value =>
            MissionData.SetMissionValue(Mission.dificultyClear, value);
        var clock = ClockNeighbours.Hooks;
        clock.DailyReward = static () => Scene.Active.Find<DailyRewardControl>()?.CheckDailyReward();
        clock.TimedMissions = TimeMissionData.CheckTime;
    }
}
