/*
 * Builds the mission window and draws the rows of its shown tab. Layout runs once and creates the
 * tabs and the empty list; Rebuild then empties the list and fills it from the state of the family
 * that Shown names. Changes reach it through Redraw, which only sets a flag that Update acts on,
 * while opening the window or switching tabs rebuilds at once. The row methods turn each family's
 * data into the arguments of Cell, which draws nearly all goals alike; contracts on sale and the
 * growth header build their own panel.
 */
namespace Arcanith.Game;

public sealed partial class MissionTotalControl
{
    private const float IconSize = 76;
    private const float RewardSize = 48;
    /// <summary>
    /// Also sets the height of the list below the tabs: 1000 - 84 leaves it 916.
    /// </summary>
    private const float TabHeight = 84;

    /// <summary>
    /// Layout assigns both window and rows, so nothing may use them before Awake has called it.
    /// </summary>
    private Card window = null!;
    private Column rows = null!;
    private readonly ToggleGroup tabs = new();
    /// <summary>
    /// Indexed by the number of the Tab, one dot each and hidden at first. CheckBadge lights them
    /// by the same index.
    /// </summary>
    private readonly Badge[] tabBadges = [.. Enum.GetValues<Tab>().Select(static _ => new Badge().Hidden())];

    // The tabs' names are set in the text face, which draws the long names of some languages whole in two lines.
    private static readonly TextStyle TabStyle = TextStyles.Body with
    {
        Size = TextStyle.SmallestSize,
        Align = TextAlign.Center,
        Shadow = 2,
    };
    private static readonly TextStyle CountStyle = TextStyles.Gauge with { Align = TextAlign.Center };

    private static TextUnit TabName(Tab tab) =>
        TextUnit.GetTextUnit(
            StringFileName.defaults,
            tab switch
            {
                Tab.first => nameof(TextUnit.defaults.firstMission),
                Tab.daily => nameof(TextUnit.defaults.dailyMission),
                Tab.timeLimit => "timeMission",
                Tab.contract => nameof(TextUnit.defaults.contractMission),
                _ => nameof(TextUnit.defaults.achievement),
            }
        );

    /// <summary>
    /// Called once from Awake, before the window is animated, because it also hands out the window
    /// card and the list column that the other methods use.
    /// </summary>
    private Widget Layout()
    {
        // Two rows of tabs, so that each name has room to be read whole in every language.
        var tabRows = new Column(gap: Space.XS)
        {
            new Row(gap: Space.XS).High(TabHeight),
            new Row(gap: Space.XS).High(TabHeight),
        };
        // The toggles are added in enum order, so tabs.Toggles[(int)tab] finds the right one here
        // and in ShowTab. A new Tab value has to keep that numbering.
        foreach (var tab in Enum.GetValues<Tab>())
        {
            // Tabs 0 to 2 go into the first row, contract (3) and levelled (4) into the second.
            // The cast holds because both children were created as rows just above.
            var tabRow = (Row)tabRows.Children[(int)tab < 3 ? 0 : 1];
            var label = new QVLabel(TabStyle, TabName(tab)).With(static l => l.Wrap = true);
            tabRow.Add(
                tabs.Add(
                    new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => Toggled(tab, on))
                    {
                        label.Padded(new Spacing(2, Space.XS)),
                        tabBadges[(int)tab].With(static dot => dot.Position = new Vector2(-Space.XS, Space.XS)),
                    }
                        .Named("missions " + tab)
                        .Grow()
                )
            );
        }
        // Marks the toggle of the starting tab, so that the lit tab agrees with the rows Rebuild
        // will draw for Shown.
        tabs.Toggles[(int)Shown].Show(true);
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.mission),
            new Column(gap: Space.M)
            {
                tabRows,
                new ScrollView(new Column(gap: Space.S).Into(out rows)).High(1000 - TabHeight).Named("missions list"),
            },
            HideUI,
            out window,
            width: 780
        );
    }

    /// <summary>
    /// Set by Redraw and cleared by Rebuild. Several changes within one frame therefore cost a
    /// single rebuild.
    /// </summary>
    private bool stale;

    /// <summary>The rows are drawn again at the next frame, so that a claim's own button is not pulled away under it.</summary>
    public void Redraw() => stale = true;

    /// <summary>Rows another family shows under the daily missions, drawn with them: the guild's missions.</summary>
    public Func<IEnumerable<Widget>> DailyFooter { get; set; } = static () => [];

    protected override void Update()
    {
        base.Update();
        if (stale)
            Rebuild();
    }

    /// <summary>Draws the shown tab's rows again from the families' state; a closed window draws nothing.</summary>
    private void Rebuild()
    {
        // Cleared even when the window is closed, so a change made meanwhile is not kept as
        // pending. Nothing is lost by it, since Show rebuilds from the current state after opening
        // the panel.
        stale = false;
        if (!NowThisPanelShow)
            return;
        // The list is emptied first, because every case below only adds rows.
        rows.DestroyChildren();
        switch (Shown)
        {
            case Tab.first:
                foreach (var goal in FirstOpen())
                    rows.Add(FirstRow(goal));
                break;
            case Tab.daily:
                foreach (var daily in DailyMissionData.missionDatas)
                    rows.Add(DailyRow(daily));
                // Asked again at each rebuild, so the footer has to return widgets that can be
                // added anew, the earlier ones having been destroyed with the list.
                foreach (var row in DailyFooter())
                    rows.Add(row);
                break;
            case Tab.timeLimit:
                foreach (var timed in TimeLimited())
                    rows.Add(TimeRow(timed, StepTitle(TimeTitle(timed), timed.currentNum, timed.missionItems.Count)));
                break;
            case Tab.contract:
                foreach (var contract in Contracts())
                    rows.Add(ContractRow(contract));
                // The header is drawn whether or not growth missions are on, since it carries the
                // button that buys the next tier. Only the ladders below it wait for
                // GrowthMissionOn.
                rows.Add(GrowthHeader());
                if (GrowthMissionData.GrowthMissionOn)
                    foreach (var ladder in GrowthMissionData.missionContainers)
                        rows.Add(GrowthRow(ladder));
                break;
            default:
                foreach (var levelled in Levelled())
                    rows.Add(LevelledRow(levelled));
                break;
        }
    }

    private static string TimeTitle(TimeMissionContainer c) =>
        TextUnit.GetText(StringFileName.timeMissionName, c.mission);

    private Widget FirstRow(FirstMissionObject goal)
    {
        var tutorial = goal.mission == FirstMission.tutorialEnd;
        // The end of the tutorial pays tickets; every other first mission pays fairystones.
        var (kind, count) = tutorial
            ? (CurrencyType.ad_skip_ticket, FirstMissionData.TutorialTickets)
            : (CurrencyType.fairystone, FirstMissionData.FairystoneReward);
        // A first mission has no count, so its gauge reads 0 or 1 of 1. Done is passed as false
        // because FirstOpen already leaves out goals whose reward was taken.
        return Cell(
            Art.Icon("mission-first"),
            TextUnit.GetText(StringFileName.missionName, goal.mission),
            "",
            kind,
            count,
            goal.complete ? 1 : 0,
            1,
            goal.complete,
            false,
            () => FirstMissionData.getRewrad(goal.mission),
            "first " + goal.mission
        );
    }

    private Widget DailyRow(DailyMissionContain daily)
    {
        // A completed mission shows a full gauge whatever its counter holds. Otherwise the counter
        // is capped at the goal, so 12 of 10 is drawn as 10 of 10.
        var done = daily.missionStat == MissionStatus.complete;
        return Cell(
            Art.Icon("mission-daily"),
            StepTitle(
                TextUnit.GetText(StringFileName.timeMissionName, daily.Mission),
                daily.currentNum,
                daily.missions.Count
            ),
            TextUnit.GetText(StringFileName.timeMissionExplain, daily.Mission, daily.MissionValue),
            daily.reward,
            daily.rewardValue,
            done ? daily.MissionValue : Math.Min(daily.currentValue, daily.MissionValue),
            daily.MissionValue,
            daily.missionStat == MissionStatus.readyToComplete,
            done,
            () => DailyMissionData.MissionComplete(daily.Mission),
            "daily " + daily.Mission,
            Steps(daily.currentNum, daily.missions.Count)
        );
    }

    /// <summary>
    /// The title is passed in with its step already added: currentNum counts from zero, so 1 with
    /// three steps reads "(2/3)".
    /// </summary>
    private Widget TimeRow(TimeMissionContainer timed, string title)
    {
        var explain = TextUnit.GetText(StringFileName.timeMissionExplain, timed.mission, timed.needCount);
        // Empty for a mission without an end time, in which case no second line is added to the
        // explanation.
        var left = TimeLeft(timed);
        return CounterRow(timed, title, left.Length == 0 ? explain : explain + "\n" + left);
    }

    /// <summary>
    /// Serves both the time-limited tab and the running contracts, which differ only in title and
    /// explanation. The claim goes by _key, and a mission already completed is never offered as
    /// ready, even if its ready flag is still set.
    /// </summary>
    private static Widget CounterRow(TimeMissionContainer timed, string title, string explain) =>
        Cell(
            Art.Icon("mission-time"),
            title,
            explain,
            timed.rewardItem,
            timed.rewardCount,
            timed.completeMission ? timed.needCount : Math.Min(timed.currentCount, timed.needCount),
            timed.needCount,
            timed.readyToComplete && !timed.completeMission,
            timed.completeMission,
            () => TimeMissionData.MissionComplete(timed._key),
            "time " + timed._key,
            Steps(timed.currentNum, timed.missionItems.Count)
        );

    /// <summary>
    /// A running contract shows its counter under its name and the time left of its term; one not running offers
    /// its purchase, its price beside its name.
    /// </summary>
    private Widget ContractRow(TimeMissionContainer contract)
    {
        var explain = TextUnit.GetText(StringFileName.defaults, contract._key + "_explain");
        // A contract with a start time is already bought and shows its counter; the purchase panel
        // below is only for one that is not running.
        if (Running(contract))
            return CounterRow(contract, ContractTitle(contract), explain);
        var product = TimeMissionData.ContractProductId(contract._key);
        return Panel(
            new Row(gap: Space.M)
            {
                new Image(RewardArt.Of(contract.rewardItem)).Sized(IconSize, IconSize).Aligned(Align.Center),
                new Column(gap: Space.XS)
                {
                    new Label(ContractTitle(contract), TextStyles.Body)
                        .With(static l => l.Wrap = true)
                        .Named("contract title " + contract._key),
                    new Label(explain, TextStyles.Quiet).With(static l => l.Wrap = true),
                }.Grow(),
                new TextButton(Words(TextUnit.defaults.buy), Tone.Primary, () =>
                    MissionNeighbours.Hooks.Purchase(product)
                )
                    .Named("buy " + contract._key)
                    .Aligned(Align.Center),
            }
        );
    }

    /// <summary>
    /// Offers the tier after the current one. The button's key is fixed when the header is drawn,
    /// so the header has to be redrawn after a purchase before it can offer the following tier.
    /// </summary>
    private Widget GrowthHeader()
    {
        var tier = GrowthMissionData.CurrentMissionLv;
        var next = tier + 1;
        // The first tier can be bought straight away, at tier 0. Each later one needs all missions
        // of the current tier complete, and after the last tier the button stays disabled.
        var buyable = next <= GrowthMissionData.Tiers && (tier == 0 || GrowthMissionData.CheckAllMissionComplete());
        var buy = new TextButton(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.buyNewMission),
            Tone.Primary,
            () => MissionNeighbours.Hooks.Purchase(GrowthMissionData.StoreKey(next))
        ).Named("buy growth");
        buy.Enabled = buyable;
        return Panel(
            new Row(gap: Space.M)
            {
                new Image(Art.Icon("mission-growth")).Sized(IconSize, IconSize).Aligned(Align.Center),
                new Column(gap: Space.XS)
                {
                    new Label(TextUnit.GetText(StringFileName.defaults, "grothMission"), TextStyles.Body).With(
                        static l => l.Wrap = true
                    ),
                    new Label(
                        TextUnit.GetText(
                            StringFileName.defaults,
                            tier == 0 ? "grothMission_explain_2" : "grothMission_explain"
                        ),
                        TextStyles.Quiet
                    ).With(static l => l.Wrap = true),
                }.Grow(),
                buy.Aligned(Align.Center),
            }
        );
    }

    private Widget GrowthRow(GrowthMissionContainer ladder)
    {
        var steps = ladder.missionItems;
        // After the last step currentNum may equal the number of steps, so the index is held to
        // the last one: with five steps, 5 becomes 4. The ladder needs at least one step, as Clamp
        // throws when its upper bound falls below zero.
        var step = steps[Math.Clamp(ladder.currentNum, 0, steps.Count - 1)];
        var level = GrowthMissionData.StatLevel(ladder.mission);
        // Either sign ends the ladder: its own flag, or a step number past the last step.
        var done = ladder.noMoreMission || ladder.currentNum >= steps.Count;
        // The gauge compares the stat's level with the level the step needs and is capped there,
        // so level 30 against a need of 20 shows 20 of 20.
        return Cell(
            Art.Icon("mission-growth"),
            TextUnit.GetText(StringFileName.missionExplain, ladder.mission, step.needLv),
            "",
            CurrencyType.fairystone,
            step.fairystoneCount,
            Math.Min(level, step.needLv),
            step.needLv,
            GrowthMissionData.Ready(ladder),
            done,
            () => GrowthMissionData.CompleteMission(ladder.mission),
            "growth " + ladder.mission
        );
    }

    private Widget LevelledRow(MissionContainer levelled)
    {
        var finished = levelled.noMoreMission;
        // A finished mission may stand past its last level, so the index is clamped to keep the
        // lookup valid. As with the growth ladders, the list must not be empty.
        var level = levelled.missions[Math.Clamp(levelled.currentProgress, 0, levelled.missions.Count - 1)];
        // A finished mission passes no reward, which hides the reward line, and a gauge of 1 of 1.
        // An unfinished one caps its count at the need and drops the fraction, so 2.9 of 5 shows
        // as 2 of 5.
        return Cell(
            Art.Icon("mission-" + levelled.mission),
            TextUnit.GetText(StringFileName.missionName, levelled.mission),
            LevelledExplain(levelled),
            finished ? null : level.reward,
            level.rewardValue,
            finished ? 1 : (long)Math.Min(levelled.currentCount, levelled.needCount),
            finished ? 1 : (long)levelled.needCount,
            levelled.readyToComplete,
            finished,
            () => MissionData.MissionComplete(levelled.mission),
            "levelled " + levelled.mission,
            Steps(levelled.currentProgress, levelled.missions.Count)
        );
    }

    /// <summary>The stars of a ladder: one lit for each step taken.</summary>
    private static Widget? Steps(int taken, int steps) =>
        steps > 1 ? new Pips(steps).With(pips => pips.Show(Math.Min(taken, steps))).High(18) : null;

    private static Box Panel(Widget content) =>
        new(new BoxStyle(Palette.Well) { Radius = Space.Corner }) { content.Padded(Space.M) };

    /// <summary>
    /// One goal: its icon, title and explanation with the steps taken, a gauge of its count, its reward and a claim
    /// button that only a ready goal enables; a goal taken whole shows the claimed mark instead.
    /// </summary>
    private static Box Cell(
        Sprite icon,
        string title,
        string explain,
        CurrencyType? reward,
        int rewardCount,
        long value,
        long of,
        bool ready,
        bool done,
        Func<bool> claim,
        string name,
        Widget? steps = null
    )
    {
        // The text column is filled from top to bottom in the order of the calls: title, steps,
        // explanation, gauge. Steps and explanation are left out when there are none, so no gap is
        // left for them.
        var text = new Column(gap: Space.XS) { new Label(title, TextStyles.Body).With(static l => l.Wrap = true) };
        if (steps is not null)
            text.Add(steps);
        if (explain.Length > 0)
            text.Add(new Label(explain, TextStyles.Quiet).With(static l => l.Wrap = true));
        // Across the row: at the width of its figures the gauge showed no track and hardly any fill.
        var gauge = new TextGauge(Tone.Info) { Align = Align.Stretch }.Named(name + " gauge");
        gauge.Show(value, of);
        // Blanked after Show has set the gauge, so a claimed goal keeps its full bar but shows no
        // figures.
        if (done)
            gauge.Text = "";
        text.Add(gauge.Aligned(Align.Stretch));
        var side = new Column(gap: Space.XS).Wide(184);
        // A null reward leaves out the picture and amount, as finished levelled missions need.
        if (reward is { } kind)
            side.Add(
                new Row(gap: Space.XS)
                {
                    new Image(RewardArt.Of(kind)).Sized(RewardSize, RewardSize),
                    new Label("+" + rewardCount, CountStyle).Grow(),
                }
            );
        if (done)
            side.Add(
                new Label(TextUnit.GetText(StringFileName.defaults, "claimed"), CountStyle).Named(name + " claimed")
            );
        else
        {
            // The result of claim is dropped, so the button itself changes nothing in the row. The
            // new state appears when a change event or CheckBadge asks for a redraw.
            var button = new TextButton(
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.receive),
                ready ? Tone.Confirm : Tone.Plain,
                () => claim()
            ).Named(name);
            // The tone only colours the button; this is what stops a goal that is not ready from
            // being claimed by a tap.
            button.Enabled = ready;
            side.Add(button);
        }
        return Panel(
            new Row(gap: Space.M)
            {
                new Image(icon).Sized(IconSize, IconSize).Aligned(Align.Center),
                text.Grow(),
                side.Aligned(Align.Center),
            }
        );
    }
}
