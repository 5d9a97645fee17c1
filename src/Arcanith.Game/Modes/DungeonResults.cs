namespace Arcanith.Game;

/// <summary>
/// The training's results: each mastery's points before, and the points the training added. However the panel
/// closes (OK, Escape, another panel opening) the main battle restarts exactly once; only the automatic re-entry
/// leads back into the training instead.
/// </summary>
public sealed partial class DungeonResults : UIPanelBack
{
    public const string greenColor = "#00FF27FF";
    public const float AutoDelay = 0.8f;

    /// <summary>The closing still owes the OK steps.</summary>
    private bool okOwed;

    public static DungeonResults current => Scene.Active.Get<DungeonResults>();

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>Credits the training's points, fills the cells and, with auto training, goes on by itself.</summary>
    public void Show(TrainingReward reward)
    {
        var before = TrainingRewards.Credit(HeroSaveData.current, reward);
        HeroControl.current.heroStatus.EquipmentSetting();
        for (var i = 0; i < TrainingReward.Masteries.Length; i++)
        {
            var added = reward.Count(TrainingReward.Masteries[i]);
            var line = NumberFormat.ToNumString(before[i], NumberFormat.Type.Dot);
            if (added > 0)
                line +=
                    "<color="
                    + greenColor
                    + "> + "
                    + NumberFormat.ToNumString(added, NumberFormat.Type.Dot)
                    + "</color>";
            CountLabels[i].Text = line;
        }
        okOwed = true;
        if (!ShowUIDrillDown(Closed))
        {
            // Another panel's back action holds the panels: the battle goes on all the same.
            Closed();
            return;
        }
        var dungeon = DungeonControl.current;
        OkBtnObject.Active = !dungeon.AutoSandBag;
        if (!dungeon.AutoSandBag)
            return;
        if (CurrencyData.current.TrainingTicket <= 0)
        {
            dungeon.AutoSandbagOff();
            Invoke(OkBtnClicked, AutoDelay);
        }
        else
            Invoke(AutoEnterSandbag, AutoDelay);
    }

    /// <summary>Before the first opening: the hero's points as they stand.</summary>
    protected internal override void OnPrepare()
    {
        var hero = HeroSaveData.current;
        int[] points =
        [
            hero.swordMastery,
            hero.hammerMastery,
            hero.daggerMastery,
            hero.lightArmorMastery,
            hero.heavyArmorMastery,
        ];
        for (var i = 0; i < points.Length; i++)
            CountLabels[i].Text = NumberFormat.ToNumString(points[i], NumberFormat.Type.Dot);
    }

    public void OkBtnClicked() => HideUI();

    /// <summary>Back into the training: the panel closes without restarting the main battle.</summary>
    public void AutoEnterSandbag()
    {
        if (!NowThisPanelShow)
            return;
        okOwed = false;
        HideUI();
        DungeonSandbag.current.Node.Active = false;
        HeroControl.current.SandbagEndGameRestart(true);
        CountTraining();
        DungeonControl.current.SandBagDungeonEnterBtnClicked();
    }

    private void Closed()
    {
        CancelInvoke();
        if (!okOwed)
            return;
        okOwed = false;
        DungeonControl.current.SandBagDungeonUIOn(false);
        DungeonSandbag.current.Node.Active = false;
        HeroControl.current.SandbagEndGameRestart(false);
        CountTraining();
    }

    private static void CountTraining()
    {
        FirstMissionData.complete(FirstMission.trainDungeon);
        TimeMissionData.SetMissionValue(TimeMission.trainDungen, 1);
    }
}
