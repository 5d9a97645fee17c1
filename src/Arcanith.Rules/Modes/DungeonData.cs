namespace Arcanith.Game;

/// <summary>The dungeons' daily state: the time of the last daily reset and the round a boss dungeon was entered from.</summary>
public static class DungeonData
{
    private const string category = "dungeonData";
    private const int aDay = 86400;

    /// <summary>Server time of the last daily reset; 0 before the first.</summary>
    public static int TicketGetTime
    {
        get => SaveData.getInt(category, "ticketGetTime");
        set => SaveData.setInt(value, category, "ticketGetTime");
    }

    /// <summary>The round to return to after a boss-dungeon battle.</summary>
    public static int BossDungeonEnterSmallStage
    {
        get => SaveData.getInt(category, "smallStage");
        set => SaveData.setInt(value, category, "smallStage");
    }

    /// <summary>
    /// The daily reset, once the server time is known: on a new local day the daily boss and training tickets are set
    /// (not added) to their daily counts, the arena's to 3, the day's free boxes open again and the daily missions look
    /// at their day. Tickets bought or rewarded are not touched; two days away give one reset, not two.
    /// </summary>
    public static void MakeDataAfterGetTimestamp()
    {
        if (TimeStamp.value < 0 || !StartUp.ClientDataReady)
            return;
        var now = (int)TimeStamp.value;
        if (TicketGetTime == 0)
            TicketGetTime = now - aDay;
        if (DateTimeCheck.DayCount(TicketGetTime, now) == 0)
            return;
        TicketGetTime = now;
        var wallet = CurrencyData.current;
        wallet.SetBossTicket(FormulaData.bossDailyTicketCount);
        wallet.SetTrainTicket(FormulaData.trainDailyTicketCount);
        wallet.PvpTicket = 3;
        if (Scene.Active.Find<ChestData>() is { } chests)
        {
            chests.FreeChestPet = true;
            chests.FreeChestSkin = true;
        }
        DailyMissionData.CheckMidNight();
    }
}
