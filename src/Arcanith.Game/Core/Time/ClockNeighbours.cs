namespace Arcanith.Game;

/// <summary>What the clock asks of the start-up and the battle.</summary>
internal static class StartUp
{
    /// <summary>Every initialiser of the start-up has run.</summary>
    public static bool ClientDataReady => Scene.Active.Find<MainController>()?.clientDataReady == true;

    /// <summary>The battle has started, so a resume asks the server for the time again.</summary>
    public static bool BattleStarted => Scene.Active.Find<HeroControl>()?._gameStart == true;
}

/// <summary>Hands the time spent away to the rest-time reward.</summary>
internal static class RestTime
{
    public static void Offer(long secondsAway)
    {
        var reward = RestTimeRewardControl.current;
        reward.lestTime = secondsAway;
        reward.CheckReward();
    }
}
