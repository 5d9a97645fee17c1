namespace Arcanith.Game;

/// <summary>
/// The dungeons' tab of the main screen: the boss dungeon and the training dungeon, each with its ticket count, its
/// entry button and its auto switch. The counts follow the tickets while the page is shown.
/// </summary>
public sealed partial class DungeonMenuControl : Component
{
    private Toggle? tab;
    private readonly ShakeTween shake = new();

    public static DungeonMenuControl current => Scene.Active.Get<DungeonMenuControl>();

    /// <summary>The page is on screen.</summary>
    public bool Shown { get; private set; }

    protected override void Awake() => Node.Attach(shake);

    /// <summary>The tab joins after the companions', which join in the first steps of the game.</summary>
    protected override void Start()
    {
        Invoke(AddTab, 0.06f);
        Localize.LocalChangeEvent += RefreshAutoButtons;
        DungeonControl.current.AutoChanged += RefreshAutoButtons;
    }

    protected override void OnDestroy()
    {
        // The scene may be torn down in any order: only what is still there is left.
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= RefreshAutoButtons;
        if (Scene.Active.Find<DungeonControl>() is { } dungeon)
            dungeon.AutoChanged -= RefreshAutoButtons;
    }

    private void AddTab()
    {
        var page = Layout();
        page.Named("dungeons page");
        // The auto switches are written now, so that they never show blank, however the page comes on screen.
        RefreshAutoButtons();
        // The counts follow the tickets while the page is on show, the daily ones and the extra ones together.
        var wallet = CurrencyData.current;
        BossChallengeTicketLabel.Bind(wallet.Amount(CurrencyType.bossChallenge_ticket), Count);
        TrainTicketLabel.Bind(wallet.Amount(CurrencyType.training_ticket), Count);
        tab = MainScreenNeighbours.Hooks.Screen.AddTab(
            ModeTexts.Unit(TextUnit.defaults.dungeon),
            Art.Icon("dungeons"),
            page
        );
        tab.Name = "dungeons";
        var opened = tab.Changed;
        tab.Changed = on =>
        {
            opened?.Invoke(on);
            Show(on);
        };
    }

    /// <summary>Opens or closes the menu: the counts, the boss button's tint and the auto buttons are written at once.</summary>
    public void Show(bool On)
    {
        Shown = On;
        if (!On)
            return;
        BossEnterBtn.Alpha = BasicData.currentStage <= 10 ? 0.5f : 1;
        RefreshAutoButtons();
        DungeonItemShop.current.Timecheck();
    }

    /// <summary>The boss and training ticket counts as shown.</summary>
    public string[] TicketCounts => [BossChallengeTicketLabel.Text, TrainTicketLabel.Text];

    private static string Count(int count) => NumberFormat.ToNumString(count, NumberFormat.Type.Dot);

    public void BossBattleDungeonEnterBtnClicked() => DungeonControl.current.BossBattleDungeonEnterBtnClicked();

    public void SandBagDungeonEnterBtnClicked() => DungeonControl.current.SandBagDungeonEnterBtnClicked();

    /// <summary>The boss dungeon was refused below floor 11: its button shakes.</summary>
    public void ShakeBossButton() => shake.ShakeObject(BossEnterBtn, 0.3f, 9);

    /// <summary>The summoner dungeon was refused below its difficulty: its button shakes.</summary>
    public void ShakeSummonerButton() => shake.ShakeObject(SummonerEnterBtn, 0.3f, 9);

    private void RefreshAutoButtons()
    {
        if (AutoBossBattleBtn is null)
            return;
        var dungeon = DungeonControl.current;
        Refresh(AutoBossBattleBtn, dungeon.AutoBossBattle);
        Refresh(AutoSandbagBtn, dungeon.AutoSandBag);
    }

    private static void Refresh(TextButton button, bool on)
    {
        var state = TextUnit.GetText(StringFileName.defaults, on ? Caption.switchOn : Caption.switchOff);
        button.Text = ModeTexts.Defaults(TextUnit.defaults.autoBattle) + " " + state;
        button.Alpha = on ? 1 : 0.75f;
    }
}

/// <summary>The game modes' texts.</summary>
public static class ModeTexts
{
    public static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    public static TextUnit Unit(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);
}
