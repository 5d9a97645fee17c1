/*
 * Translates each item moment into reports to the timed, levelled and beginner missions, keeping
 * no state of its own; a moment without a case reports nothing.
 */
namespace Arcanith.Game;

/// <summary>The missions that items count: extractions, legend and set finds, sockets.</summary>
public static class ItemMissions
{
    public static void Count(ItemMoment moment)
    {
        switch (moment)
        {
            case ItemMoment.extracted:
                TimeMissionData.SetMissionValue(TimeMission.extractItem, 1);
                break;
            case ItemMoment.legendExtracted:
                // Adds 1 to a lifetime count; the report is lost before MissionData.MakeData has
                // run or once every level is claimed.
                MissionData.SetMissionValue(Mission.legendExtract, 1);
                break;
            case ItemMoment.legendKept:
                // Repeats are harmless here, since only the first completes the goal, while the
                // timed mission is told each time.
                FirstMissionData.complete(FirstMission.legendItemGet);
                TimeMissionData.SetMissionValue(TimeMission.legendItem, 1);
                break;
            case ItemMoment.setKept:
                FirstMissionData.complete(FirstMission.setItemGet);
                TimeMissionData.SetMissionValue(TimeMission.setItem, 1);
                break;
            case ItemMoment.setExtractedAtOnce:
                // Reports the extraction as well, so also sending extracted for the same item
                // would report it twice.
                TimeMissionData.SetMissionValue(TimeMission.extractItem, 1);
                TimeMissionData.SetMissionValue(TimeMission.setItem, 1);
                break;
            case ItemMoment.socketed:
                TimeMissionData.SetMissionValue(TimeMission.itemSocket, 1);
                break;
        }
    }
}
