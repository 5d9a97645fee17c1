namespace Arcanith.Game;

/// <summary>What an entry button did.</summary>
public enum DungeonEntry
{
    entered,

    /// <summary>Another mode is pending or running: nothing was spent, counted or changed.</summary>
    ignored,

    /// <summary>The boss dungeon needs floor 11: the button shakes and a toast says so.</summary>
    lowStage,
    noTicket,
}

/// <summary>
/// The game-mode switch: which dungeon the battle leads into, with its flags and the automatic runs. Entries and
/// stage moves are taken only in the main battle, so that a mode already pending or running is never overwritten.
/// </summary>
public sealed class DungeonControl : Component
{
    public const int SandbagSeconds = 10;

    /// <summary>The boss dungeon is refused up to this floor of a difficulty.</summary>
    public const int BossDungeonLowestFloor = 10;

    /// <summary>The time-out banner stands this long between its slides in and out.</summary>
    public const float TimeOutShown = 1.6f;
    public const float BannerSlide = 0.3f;

    public enum Dungeon
    {
        none,
        sandbag,
        boss,
        ranking,
        pvp,
        summoner,
        summon_notuse,
    }

    private Routine? countdown;

    public static DungeonControl current => Scene.Active.Get<DungeonControl>();

    public Dungeon currentDungeon
    {
        get;
        set
        {
            // Logged, so that a run of the real window can tell a mode entered and left.
            if (value != field)
                Log.Info("mode: " + value);
            field = value;
            AutoBossButtonShown = value == Dungeon.boss;
            AutoTrainingButtonShown = value == Dungeon.sandbag;
            if (value == Dungeon.none)
            {
                RankingBattleStart = false;
                SummonerBattleStart = false;
            }
            ModeChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// A mode may be entered or the stage moved: in the main battle, and in the developer's summon battle, which has no
    /// end of its own and is left by setting another mode.
    /// </summary>
    public bool EntryOpen => currentDungeon is Dungeon.none or Dungeon.summon_notuse;

    /// <summary>A stage move leaves the summon battle for the main battle, where the move is taken.</summary>
    private void LeaveSummonBattle()
    {
        if (currentDungeon == Dungeon.summon_notuse)
            currentDungeon = Dungeon.none;
    }

    /// <summary>The mode changed; the dungeon menu follows it.</summary>
    public event Action<Dungeon>? ModeChanged;

    public bool BossDungeonBattleStart { get; set; }

    /// <summary>The chance line of the boss-dungeon panel, which the double essence's burning switches.</summary>
    public TextUnit.defaults BossDungeonChanceText =>
        DoubleEssenceControl.current.Burning
            ? TextUnit.defaults.epicChanceDoubleBurning
            : TextUnit.defaults.epicChanceDouble;
    public bool RankingBattleStart { get; set; }
    public bool SummonerBattleStart { get; set; }

    /// <summary>The stage was just moved: the next kill shows the floor already set instead of advancing the round.</summary>
    public bool ReadyToMoveFirstFloor { get; set; }

    /// <summary>Boss-dungeon battles follow one another while tickets last.</summary>
    public bool AutoBossBattle { get; set; }

    /// <summary>Trainings follow one another while tickets last.</summary>
    public bool AutoSandBag { get; set; }

    /// <summary>An auto switch changed; its button follows.</summary>
    public event Action? AutoChanged;

    public bool AutoBossButtonShown { get; private set; }
    public bool AutoTrainingButtonShown { get; private set; }

    /// <summary>The mode's "ready" banner over the field.</summary>
    public Node DungeonReadyObject { get; } = new Node { Name = "DungeonReady" }.Hidden();

    /// <summary>The banner's text: that a dungeon is being readied, or that its battle runs; null when none.</summary>
    public TextUnit? ReadyText { get; private set; }

    /// <summary>The banner's text in the current language; empty when none.</summary>
    public string ModeLabel => ReadyText?.Resolve() ?? "";

    public bool SandBagUIShown { get; private set; }
    public string SandbagTimerLabel { get; private set; } = "10";

    /// <summary>The training's countdown runs, from the dummy's arrival to its results.</summary>
    public bool TrainingRunning { get; private set; }

    /// <summary>The points the pending training pays, rolled at its entry.</summary>
    public TrainingReward? Training { get; private set; }

    private static IReadOnlyList<TrainingRewardRow> TrainingRows =>
        StaticData.Typed(FileName.trainingReward, TrainingRewardRow.Read);

    protected override void Start()
    {
        TimeStamp.timeStampGetEvent += DayCheck;
        StartRoutine(FirstDayCheck());
    }

    protected override void OnDestroy() => TimeStamp.timeStampGetEvent -= DayCheck;

    private static void DayCheck() => DungeonData.MakeDataAfterGetTimestamp();

    // The server's first answer may come before the save has loaded: the reset then waits for the start-up.
    private static IEnumerable<Wait> FirstDayCheck()
    {
        while (!StartUp.ClientDataReady || TimeStamp.value < 0)
            yield return Wait.Seconds(0.1f);
        DungeonData.MakeDataAfterGetTimestamp();
    }

    public void AutoBossBattleOff()
    {
        AutoBossBattle = false;
        AutoChanged?.Invoke();
    }

    public void AutoSandbagOff()
    {
        AutoSandBag = false;
        AutoChanged?.Invoke();
    }

    public void AutoBattleBtnClicked()
    {
        AutoBossBattle = !AutoBossBattle;
        AutoChanged?.Invoke();
    }

    public void AutoSandbagBtnClicked()
    {
        AutoSandBag = !AutoSandBag;
        AutoChanged?.Invoke();
    }

    public void DungeonBattleEnd()
    {
        DungeonReadyObject.Active = false;
        ReadyText = null;
        if (!AutoBossBattle)
            return;
        if (CurrencyData.current.BossChallengeTicket > 0)
            currentDungeon = Dungeon.boss;
        else
            AutoBossBattleOff();
    }

    /// <summary>
    /// The boss dungeon, from floor 11, for a boss ticket spent when the fight begins. A press while any mode is
    /// pending or running (this one included) does nothing, and counts for no mission.
    /// </summary>
    public DungeonEntry BossBattleDungeonEnterBtnClicked()
    {
        if (!EntryOpen)
            return DungeonEntry.ignored;
        if (BasicData.currentStage <= BossDungeonLowestFloor)
        {
            ModeNeighbours.Hooks.BossRefused();
            PlayerNotice.Toast(Defaults(TextUnit.defaults.bossBattleAlert));
            return DungeonEntry.lowStage;
        }
        if (CurrencyData.current.BossChallengeTicket <= 0)
        {
            NoTicket();
            return DungeonEntry.noTicket;
        }
        currentDungeon = Dungeon.boss;
        ReadyToMoveFirstFloor = false;
        SetDungeonLabel(TextUnit.defaults.dungeonBossChallenge);
        FirstMissionData.complete(FirstMission.bossDungeon);
        TimeMissionData.SetMissionValue(TimeMission.bossDungeon, 1);
        return DungeonEntry.entered;
    }

    /// <summary>
    /// The training dungeon, for a training ticket spent at its time-out. Taken in the main battle, and again while a
    /// training is pending (its own re-entry rolls the points anew), never while another mode or the countdown runs.
    /// </summary>
    public DungeonEntry SandBagDungeonEnterBtnClicked()
    {
        if (currentDungeon is not (Dungeon.none or Dungeon.sandbag or Dungeon.summon_notuse) || TrainingRunning)
            return DungeonEntry.ignored;
        if (CurrencyData.current.TrainingTicket < 1)
        {
            NoTicket();
            return DungeonEntry.noTicket;
        }
        currentDungeon = Dungeon.sandbag;
        SetDungeonLabel(TextUnit.defaults.dungeonTrain);
        MakeSandbagResults();
        return DungeonEntry.entered;
    }

    private static void NoTicket() =>
        PlayerNotice.Dialog(Defaults(TextUnit.defaults.notice), Defaults(TextUnit.defaults.useAllTicket), TextUnit.OK);

    /// <summary>Rolls the training's points from the hero's position, worn weapon and armour.</summary>
    public void MakeSandbagResults()
    {
        var hero = HeroStatus.hero;
        Training = TrainingRewards.Roll(
            TrainingRows,
            BasicData.UserPosition,
            hero?.weaponCategory ?? default,
            hero?.armorCategory ?? default,
            Rng.Rules
        );
    }

    /// <summary>The ready banner, with the dungeon's name.</summary>
    public void SetDungeonLabel(TextUnit.defaults title)
    {
        DungeonReadyObject.Active = true;
        ReadyToMoveFirstFloor = false;
        ReadyText = TextUnit.GetTextUnit(
            StringFileName.defaults,
            TextUnit.defaults.nowDungeonReady,
            TextUnit.GetTextUnit(StringFileName.defaults, title)
        );
    }

    public void SetNowDungeonBattle() =>
        ReadyText = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.nowDungeonBattle);

    public void SandBagDungeonUIOn(bool On)
    {
        SandBagUIShown = On;
        SandbagTimerLabel = Seconds(SandbagSeconds);
    }

    /// <summary>The dummy has reached the hero: ten seconds of hitting it.</summary>
    public void StartSandbagBattle()
    {
        countdown?.Stop();
        SandbagTimerLabel = Seconds(SandbagSeconds);
        TrainingRunning = true;
        countdown = StartRoutine(SandbagCountdown());
    }

    private IEnumerable<Wait> SandbagCountdown()
    {
        for (var left = SandbagSeconds - 1; left >= 0; left--)
        {
            yield return Wait.Seconds(1);
            SandbagTimerLabel = Seconds(left);
        }
        var hooks = ModeNeighbours.Hooks;
        hooks.SandbagTimeUp();
        DropMasteryBook();
        hooks.TrainingTimeOut();
        yield return Wait.Seconds(BannerSlide + TimeOutShown + BannerSlide);
        var reward = Training ?? new TrainingReward(0, 0, 0, 0, 0, 0);
        Training = null;
        TrainingRunning = false;
        hooks.TrainingResults(reward);
        DungeonBattleEnd();
        currentDungeon = Dungeon.none;
    }

    /// <summary>The ticket is spent as the time runs out; the books that fall are only shown.</summary>
    public void DropMasteryBook()
    {
        if (!CurrencyData.current.UseTrainTicket() || Training is not { } reward)
            return;
        var books = reward.Books();
        if (books.Count > 0)
            ModeNeighbours.Hooks.MasteryBooksDropped(books);
    }

    /// <summary>
    /// Moves to the first floor of a difficulty, taken after the next kill. Refused while a mode is pending or
    /// running, whose boss floor or fight the move would take away.
    /// </summary>
    public bool MoveDifficulty(int difficulty)
    {
        if (!EntryOpen)
            return false;
        LeaveSummonBattle();
        DungeonReadyObject.Active = true;
        ReadyToMoveFirstFloor = true;
        BasicData.currentDificulty = difficulty;
        BasicData.currentStage = 1;
        ModeNeighbours.Hooks.FirstRound();
        return true;
    }

    /// <summary>The first-floor button: back to the first floor of the difficulty, taken after the next kill.</summary>
    public bool MoveFirstFloorBtnClicked()
    {
        if (!EntryOpen)
            return false;
        LeaveSummonBattle();
        DungeonReadyObject.Active = true;
        ReadyText = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.MoveFirstFloor);
        ReadyToMoveFirstFloor = true;
        BasicData.currentStage = BasicData.currentDificulty == 6 ? BasicData.PainLoad * 50 + 1 : 1;
        ModeNeighbours.Hooks.FirstRound();
        PlayerNotice.Toast(Defaults(TextUnit.defaults.MoveFirstFloor));
        return true;
    }

    private static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    private static string Seconds(int seconds) =>
        seconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
