namespace Arcanith.Game;

/// <summary>
/// The mission window, opened from the side menu: one tab a family (first, daily, time-limited, contracts with the
/// growth ladders, levelled). An open tab redraws itself whenever its family reports a change or the language
/// changes; the tab dots, the window's entry dot and the side menu's dot follow the families' badges both ways.
/// </summary>
public sealed partial class MissionTotalControl : UIPanelBack
{
    public enum Tab
    {
        first,
        daily,
        timeLimit,
        contract,
        levelled,
    }

    /// <summary>The contracts in the order the contract tab lists them.</summary>
    public static readonly TimeMissionKey[] ContractKeys =
    [
        TimeMissionKey.attendanceSmall_c,
        TimeMissionKey.attendance_c,
        TimeMissionKey.trainDungen_c,
        TimeMissionKey.bossDungeon_c,
    ];

    private Badge menuBadge = new();

    public static MissionTotalControl current => Scene.Active.Get<MissionTotalControl>();

    public Tab Shown { get; private set; } = Tab.first;

    /// <summary>The side menu's entry dot: some family has a claim waiting.</summary>
    public bool Badge => menuBadge.Active;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
        TimeMissionData.valueChangeEvent += _ => Redraw();
        DailyMissionData.valueChangeEvent += _ => Redraw();
        MissionData.valueChangeEvent += _ => Redraw();
        FirstMissionData.completeEvent += _ => Redraw();
        Localize.LocalChangeEvent += Redraw;
        // The panel's node stays switched off until it opens, so its entry joins the side menu now.
        if (SideMenuNeighbours.Hooks.Find() is { } menu)
            menuBadge = menu.AddEntry(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.mission),
                Art.Icon("missions"),
                () => Show(true)
            );
    }

    public void Show(bool On)
    {
        if (!On)
        {
            HideUI();
            return;
        }
        TimeMissionData.CheckTime();
        ShowUIDrillDown();
        Rebuild();
    }

    /// <summary>Opens the window on a tab, as a tap on that tab would.</summary>
    public void ShowTab(Tab tab)
    {
        if (!NowThisPanelShow)
            Show(true);
        tabs.Toggles[(int)tab].Set(true);
    }

    /// <summary>
    /// Lights each tab's dot while its family has a claim waiting, and the window's entry while any does; the side
    /// menu's dot is recomputed every time, so it goes out after the last claim too.
    /// </summary>
    public void CheckBadge()
    {
        tabBadges[(int)Tab.first].Active = FirstMissionData.Badge;
        tabBadges[(int)Tab.daily].Active = DailyMissionData.Badge;
        tabBadges[(int)Tab.timeLimit].Active = TimeMissionData.Badge;
        tabBadges[(int)Tab.contract].Active = TimeMissionData.ContractBadge || GrowthMissionData.Badge;
        tabBadges[(int)Tab.levelled].Active = MissionData.Badge;
        menuBadge.Active = tabBadges.Any(static badge => badge.Active) || MissionNeighbours.Hooks.CollectionReady();
        if (SideMenuNeighbours.Hooks.Find() is { } menu)
            menu.CheckBadge();
        Redraw();
    }

    private void Toggled(Tab tab, bool on)
    {
        if (!on)
            return;
        Shown = tab;
        Rebuild();
    }

    /// <summary>The time-limited counters, ready ones first, then the furthest along.</summary>
    public static IReadOnlyList<TimeMissionContainer> TimeLimited() =>
        [
            .. TimeMissionData
                .MissionContainers.Where(static c => c.mType == MissionType.timeLimit)
                .OrderByDescending(static c => c.readyToComplete)
                .ThenByDescending(static c => c.currentCount),
        ];

    /// <summary>
    /// The contracts as their tab lists them: those with a step to claim first, then the running ones by the nearest
    /// end of their term, then those on sale, in their fixed order.
    /// </summary>
    public static IReadOnlyList<TimeMissionContainer> Contracts() =>
        [
            .. ContractKeys
                .Select(TimeMissionData.getMissionData)
                .OrderByDescending(static c => c.readyToComplete && !c.completeMission)
                .ThenBy(static c => Running(c) ? TimeMissionData.ContractEndTime(c.mType) : int.MaxValue),
        ];

    /// <summary>The levelled missions, ready ones first and finished ones last.</summary>
    public static IReadOnlyList<MissionContainer> Levelled() =>
        [
            .. MissionData
                .missionContainers.OrderByDescending(static c => c.readyToComplete)
                .ThenBy(static c => c.noMoreMission),
        ];

    /// <summary>The first missions whose reward is still to take.</summary>
    public static IReadOnlyList<FirstMissionObject> FirstOpen() =>
        [
            .. FirstMissionData
                .firstMissionObjects.Where(static m => !m.rewardGet)
                .OrderByDescending(static m => m.complete),
        ];

    /// <summary>A step counter's title, with its step of how many when it has more than one.</summary>
    public static string StepTitle(string title, int step, int steps) =>
        steps > 1 ? $"{title} ({Math.Min(step + 1, steps)}/{steps})" : title;

    /// <summary>The difficulty a levelled mission names, or nothing past the last one.</summary>
    public static string DifficultyName(double need) =>
        (int)need switch
        {
            0 => Words(TextUnit.defaults.easy),
            1 => Words(TextUnit.defaults.normal),
            2 => Words(TextUnit.defaults.hard),
            3 => Words(TextUnit.defaults.nightmare),
            4 => Words(TextUnit.defaults.hell),
            5 => Words(TextUnit.defaults.inferno),
            _ => "",
        };

    /// <summary>What a levelled mission's explanation says for the level it stands at.</summary>
    public static string LevelledExplain(MissionContainer c)
    {
        if (c.noMoreMission)
            return TextUnit.GetText(StringFileName.missionExplain, c.mission, Whole(c.missions[^1].count));
        object need = c.mission == Mission.dificultyClear ? DifficultyName(c.needCount) : Whole(c.needCount);
        return TextUnit.GetText(StringFileName.missionExplain, c.mission, need);
    }

    /// <summary>The time left of a running window, or nothing for one with no end.</summary>
    public static string TimeLeft(TimeMissionContainer c) =>
        c.missionEndTime <= 0
            ? ""
            : Words(TextUnit.defaults.leftTime)
                + " "
                + NumberFormat.secToStringShort(Math.Max(0, (long)(c.missionEndTime - TimeStamp.value)));

    /// <summary>
    /// A contract runs from its delivery, which starts its counter, until the look at the time after its term clears
    /// it: a bought one never offers its purchase again before that.
    /// </summary>
    public static bool Running(TimeMissionContainer contract) => contract.missionStartTime > 0;

    /// <summary>
    /// A contract's title: while it runs, its name and the time left of its term; before and after, its name and
    /// the store's price.
    /// </summary>
    public static string ContractTitle(TimeMissionContainer contract)
    {
        var name = TextUnit.GetText(StringFileName.defaults, contract._key.ToString());
        if (Running(contract))
        {
            var left = Math.Max(0, TimeMissionData.ContractEndTime(contract.mType) - (long)TimeStamp.value);
            return name + " " + Words(TextUnit.defaults.leftTime) + " " + NumberFormat.secToStringShort(left);
        }
        var product = StoreStaticData.getInAppItem(TimeMissionData.ContractProductId(contract._key));
        var price = product.PriceText;
        return $"{name} ({price})";
    }

    private static string Words(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    private static long Whole(double value) => (long)Math.Floor(value);
}
