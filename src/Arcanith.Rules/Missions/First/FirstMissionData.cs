namespace Arcanith.Game;

/// <summary>The twelve one-time beginner goals, each completed by the first time its action happens.</summary>
public enum FirstMission
{
    legendItemGet,
    setItemGet,
    enhanceItem,
    setPet,
    petLvUp,
    skinChange,
    skinLvUp,
    trainDungeon,
    bossDungeon,
    speedUp,
    autoExtract,
    tutorialEnd,
}

public readonly record struct FirstMissionObject(FirstMission mission, bool complete, bool rewardGet);

/// <summary>
/// The beginner goals: completing one shows a toast and gives a pass star at once; each is then claimed once in the
/// first tab, for 200 fairystones or, the tutorial's, 5 ad-skip tickets. The goods are added with the claim.
/// </summary>
public static class FirstMissionData
{
    public const string category = "firstMission";
    public const string _complete = "comp";
    public const string _rewardGet = "reward";
    public const int FairystoneReward = 200;
    public const int TutorialTickets = 5;

    private sealed class Goals
    {
        public bool badge;
        public bool tabShown = true;
        public Action<FirstMission>? completed;
    }

    private static Goals State => Application.Current.State<Goals>();

    public static event Action<FirstMission>? completeEvent
    {
        add => State.completed += value;
        remove => State.completed -= value;
    }

    public static bool Badge => State.badge;

    /// <summary>The tab shows until a start at which every goal was already claimed.</summary>
    public static bool FirstMissionTab => State.tabShown;

    public static bool IsComplete(FirstMission mission) => SaveData.getBool(category, _complete, mission.ToString());

    public static FirstMissionObject getMissionObject(FirstMission mission) =>
        new(mission, IsComplete(mission), SaveData.getBool(category, _rewardGet, mission.ToString()));

    public static IReadOnlyList<FirstMissionObject> firstMissionObjects =>
        [.. Enum.GetValues<FirstMission>().Select(getMissionObject)];

    public static void MakeData()
    {
        CheckBadge();
        State.tabShown = !firstMissionObjects.All(goal => goal.rewardGet);
    }

    /// <summary>Completes a goal: a toast and a pass star; a repeated call does nothing.</summary>
    public static void complete(FirstMission mission)
    {
        if (IsComplete(mission))
            return;
        SaveData.setBool(true, category, _complete, mission.ToString());
        State.completed?.Invoke(mission);
        PlayerNotice.Toast(TextUnit.GetText(StringFileName.missionName, mission.ToString()));
        CheckBadge();
        BattlePassData.CurrentStarCount += 1;
        reviewRequest();
    }

    /// <summary>At the tenth completed goal the game asks whether the player enjoys it, at the eleventh for a review.</summary>
    private static void reviewRequest()
    {
        var done = firstMissionObjects.Count(goal => goal.complete);
        if (done == 10)
            Log.Info("review request: ask whether the game is fun");
        else if (done == 11)
            Log.Info("review request: ask for a review");
    }

    /// <summary>Claims a completed goal once: its goods are added now, and the popup only announces them.</summary>
    public static bool getRewrad(FirstMission mission)
    {
        var goal = getMissionObject(mission);
        if (goal.rewardGet || !goal.complete)
            return false;
        SaveData.setBool(true, category, _rewardGet, mission.ToString());
        var currency = CurrencyData.current;
        if (mission == FirstMission.tutorialEnd)
        {
            currency.AddAdSkipTicket(TutorialTickets);
            MissionNeighbours.Announced(CurrencyType.ad_skip_ticket, MissionNeighbours.RewardTitle, TutorialTickets);
        }
        else
        {
            currency.AddFairystoneCountUp(FairystoneReward, FairystoneReason.mission);
            MissionNeighbours.Announced(CurrencyType.fairystone, MissionNeighbours.RewardTitle, FairystoneReward);
        }
        CheckBadge();
        return true;
    }

    public static void CheckBadge()
    {
        State.badge = firstMissionObjects.Any(goal => goal.complete && !goal.rewardGet);
        MissionNeighbours.Hooks.BadgesChanged();
    }
}
