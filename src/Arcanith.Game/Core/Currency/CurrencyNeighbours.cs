namespace Arcanith.Game;

/// <summary>What the currencies ask of their neighbours: the hero's essence bonus, the events and the boxes.</summary>
internal static class CurrencyNeighbours
{
    public static double EssenceIncrease => HeroControl.current.heroStatus.increaseEssence;

    public static bool DoubleEssenceRunning => DoubleEssenceControl.current.NowDouble;

    public static void EssenceGained(long amount) => MissionData.SetMissionValue(Mission.esseceCount, amount);

    public static void EssencePanelListens() => EssenceLvUpUIControl.current.addEvent();

    public static void AddBoxes(int count, CurrencyType type) { }

    public static void StartDoubleEssence(int hours)
    {
        var burning = DoubleEssenceControl.current;
        burning.NowDouble = true;
        burning.DoubleEventDurationHour = hours;
        burning.DoubleEventStart();
    }

    public static void CharmBadge() { }

    public static void PetBadge() { }

    public static void SkinBadge() { }
}
