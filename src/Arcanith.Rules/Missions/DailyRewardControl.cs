namespace Arcanith.Game;

/// <summary>The daily login reward; the clock's checker asks it every 600 s whether a new day has come.</summary>
public sealed class DailyRewardControl : Component
{
    public static DailyRewardControl current => Scene.Active.Get<DailyRewardControl>();

    public void CheckDailyReward() { }
}
