/*
 * Passes what the currency code needs on to the hero, event, mission and chest components, so that
 * it need not address them itself. The values are read afresh from those components on each call,
 * and nothing is kept here. AddBoxes turns a currency type into a kind of box and a grade, while
 * StartDoubleEssence sets up the event and then starts it.
 */
namespace Arcanith.Game;

/// <summary>What the currencies ask of their neighbours: the hero's essence bonus, the events, missions and boxes.</summary>
internal static class CurrencyNeighbours
{
    public static double EssenceIncrease => HeroControl.current.heroStatus.increaseEssence;

    public static bool DoubleEssenceRunning => DoubleEssenceControl.current.NowDouble;

    public static void EssenceGained(long amount) => MissionData.SetMissionValue(Mission.esseceCount, amount);

    public static void EssencePanelListens() => EssenceLvUpUIControl.current.addEvent();

    /// <summary>
    /// A count of 3 with petBoxRare becomes addPetBox(3, rare). A type without a case adds nothing
    /// and raises no error, and the count is passed on unchecked.
    /// </summary>
    public static void AddBoxes(int count, CurrencyType type)
    {
        // Without chest data in the scene the boxes are not added, and the caller is not told.
        if (Scene.Active.Find<ChestData>() is not { } chests)
            return;
        switch (type)
        {
            case CurrencyType.rewardBox:
                chests.AddChest(count);
                Scene.Active.Find<ChestControl>()?.StageChestOpen();
                break;
            case CurrencyType.petBox:
                chests.addPetBox(count, SkinPetBoxGrade.normal);
                break;
            case CurrencyType.petBoxRare:
                chests.addPetBox(count, SkinPetBoxGrade.rare);
                break;
            case CurrencyType.petBoxUnique:
                chests.addPetBox(count, SkinPetBoxGrade.unique);
                break;
            case CurrencyType.skinBox:
                chests.addSkinBox(count, SkinPetBoxGrade.normal);
                break;
            case CurrencyType.skinBoxRare:
                chests.addSkinBox(count, SkinPetBoxGrade.rare);
                break;
            case CurrencyType.skinBoxUnique:
                chests.addSkinBox(count, SkinPetBoxGrade.unique);
                break;
            case CurrencyType.charmBoxNormal:
                chests.AddCharmBox(count, SkinPetBoxGrade.normal);
                break;
            case CurrencyType.charmBoxRare:
                chests.AddCharmBox(count, SkinPetBoxGrade.rare);
                break;
        }
    }

    public static void StartDoubleEssence(int hours)
    {
        var burning = DoubleEssenceControl.current;
        // The start call takes no arguments, so the flag and the duration are set before it.
        burning.NowDouble = true;
        burning.DoubleEventDurationHour = hours;
        burning.DoubleEventStart();
    }

    public static void CharmBadge() { }

    public static void PetBadge() { }

    public static void SkinBadge() { }
}
