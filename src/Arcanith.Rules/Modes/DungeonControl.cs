namespace Arcanith.Game;

/// <summary>The game-mode switch: which dungeon the battle leads into, with its flags and the automatic boss runs.</summary>
public sealed class DungeonControl : Component
{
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

    public static DungeonControl current => Scene.Active.Get<DungeonControl>();

    public Dungeon currentDungeon
    {
        get;
        set
        {
            field = value;
            AutoBossButtonShown = value == Dungeon.boss;
            AutoTrainingButtonShown = value == Dungeon.sandbag;
            if (value == Dungeon.none)
            {
                RankingBattleStart = false;
                SummonerBattleStart = false;
            }
        }
    }

    public bool BossDungeonBattleStart { get; set; }

    /// <summary>The chance line of the boss-dungeon panel, which the double-essence event switches.</summary>
    public TextUnit.defaults BossDungeonChanceText = TextUnit.defaults.epicChanceDouble;
    public bool RankingBattleStart { get; set; }
    public bool SummonerBattleStart { get; set; }

    /// <summary>The player asked for the first floor, which has already been set.</summary>
    public bool ReadyToMoveFirstFloor { get; set; }

    /// <summary>Boss-dungeon battles follow one another while tickets last.</summary>
    public bool AutoBossBattle { get; set; }

    public bool AutoBossButtonShown { get; private set; }
    public bool AutoTrainingButtonShown { get; private set; }

    /// <summary>The mode's "ready" banner over the field.</summary>
    public Node DungeonReadyObject { get; } = new Node { Name = "DungeonReady" }.Hidden();

    /// <summary>The mode line of the field: empty, or that a dungeon battle runs.</summary>
    public string ModeLabel { get; private set; } = "";

    public bool SandBagUIShown { get; private set; }
    public string SandbagTimerLabel { get; private set; } = "10";

    public void AutoBossBattleOff() => AutoBossBattle = false;

    public void DungeonBattleEnd()
    {
        DungeonReadyObject.Active = false;
        ModeLabel = "";
        if (!AutoBossBattle)
            return;
        if (CurrencyData.current.BossChallengeTicket > 0)
            currentDungeon = Dungeon.boss;
        else
            AutoBossBattleOff();
    }

    public void SandBagDungeonEnterBtnClicked()
    {
        if (CurrencyData.current.TrainingTicket <= 0)
        {
            PlayerNotice.Dialog("", BattleText.Get(TextUnit.defaults.training_ticket), TextUnit.OK);
            return;
        }
        currentDungeon = Dungeon.sandbag;
    }

    public void SandBagDungeonUIOn(bool On)
    {
        SandBagUIShown = On;
        SandbagTimerLabel = "10";
    }

    public void StartSandbagBattle()
    {
        SandbagTimerLabel = "10";
        StartRoutine(SandbagCountdown());
    }

    private IEnumerable<Wait> SandbagCountdown()
    {
        for (var left = 10; left > 0; left--)
        {
            SandbagTimerLabel = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }
        SandbagTimerLabel = "0";
        ModeNeighbours.Hooks.SandbagTimeUp();
    }

    /// <summary>The first-floor button: back to the first floor of the difficulty, taken after the next kill.</summary>
    public void MoveFirstFloorBtnClicked()
    {
        BasicData.currentStage = BasicData.currentDificulty == 6 ? BasicData.PainLoad * 50 + 1 : 1;
        ReadyToMoveFirstFloor = true;
    }

    public void SetNowDungeonBattle() => ModeLabel = BattleText.Get(TextUnit.defaults.nowDungeonBattle);
}
