namespace Arcanith.Game;

/// <summary>
/// The summoner dungeon: the four summoners to choose from, the summon gems and coins, the level to fight and the
/// summon itself, which spends a gem and leads into the fight after the current kill. It opens from the fourth
/// difficulty on.
/// </summary>
public sealed partial class SummonerUIControl : UIPanelBack
{
    public const int OpensAtDifficulty = 3;

    private readonly ShakeTween shake = new();

    public static SummonerUIControl current => Scene.Active.Get<SummonerUIControl>();

    /// <summary>The gem lying on the field; one at a time, a second replaces the first.</summary>
    public SummonerGemDropObject? DropObject { get; set; }

    /// <summary>The summoner chosen, fire at each start.</summary>
    public Summoner selectedSummoner { get; private set; }

    /// <summary>The fight running since its summon, until its result is closed.</summary>
    public SummonerFight? Fight { get; private set; }

    protected override void Awake()
    {
        Node.Attach(shake);
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    protected override void Start()
    {
        SummonData.SummonerLvChangeEvent += LevelChanged;
        var gem = BattleField.current.World.AddChild(
            new SpriteNode(Art.Icon("currency_summonGem")) { Name = "summon gem", Size = new(56, 56) }.Hidden()
        );
        DropObject = gem.Attach(new SummonerGemDropObject());
    }

    protected override void OnDestroy() => SummonData.SummonerLvChangeEvent -= LevelChanged;

    private void LevelChanged(int lv) => LvChangeBtnLabel.Text = ModeTexts.Defaults(TextUnit.defaults.lv) + lv;

    /// <summary>The dungeons tab's button.</summary>
    public void Show()
    {
        if (BasicData.currentDificulty < OpensAtDifficulty)
        {
            DungeonMenuControl.current.ShakeSummonerButton();
            PlayerNotice.Dialog(null, ModeTexts.Defaults(TextUnit.defaults.summonLimitAlert), TextUnit.OK);
            return;
        }
        ShowPage();
    }

    /// <summary>The page itself, with the gems, the coins and the level as they stand.</summary>
    public void ShowPage()
    {
        if (!ShowUIDrillDown())
            return;
        var wallet = CurrencyData.current;
        SummonGemText.Bind(wallet.Amount(CurrencyType.summonGem), Count);
        SummonCurrencyLabel.Bind(wallet.Amount(CurrencyType.summonCurrency), Count);
        LevelChanged(SummonData.current.SummonerLv);
        DeckBtnObject.Active = GameControl.current.isDevMode;
        MarkSelected();
        SummonerToggleOn(true);
    }

    private static string Count(int count) => NumberFormat.ToNumString(count, NumberFormat.Type.Dot);

    public void SummonerSelected(Summoner summoner)
    {
        selectedSummoner = summoner;
        MarkSelected();
    }

    private void MarkSelected()
    {
        foreach (var button in btns)
            button.Selected = button.summoner == selectedSummoner;
    }

    /// <summary>The shop of the summoner coins, for a look from outside.</summary>
    public SummonEnhanceUIControl Shop => shop;

    public void SummonerToggleOn(bool On)
    {
        SummonObject.Active = On;
        SummonStoreObject.Active = !On;
        MarkTab();
    }

    /// <summary>The tab of the page shown is lit, the other plain: both looked chosen.</summary>
    private void MarkTab()
    {
        SummonerTab.Look = ToneLooks.Of(SummonObject.Active ? Tone.Info : Tone.Plain);
        ShopTab.Look = ToneLooks.Of(SummonStoreObject.Active ? Tone.Info : Tone.Plain);
    }

    /// <summary>The shop page, with an empty cart.</summary>
    public void SummonerShopToggleOn(bool On)
    {
        SummonObject.Active = !On;
        SummonStoreObject.Active = On;
        MarkTab();
        if (On)
            shop.Show();
    }

    public void LvChangeBtnClicked() => SummonLvSelectControl.current.Show(SummonData.current.SummonerLv);

    /// <summary>
    /// Spends a gem and readies the fight at the level chosen. Refused, spending nothing, without a gem or while
    /// another mode is pending or running: the gem would be lost when that mode ends.
    /// </summary>
    public DungeonEntry SummonBtnClicked()
    {
        var dungeon = DungeonControl.current;
        if (!dungeon.EntryOpen)
            return DungeonEntry.ignored;
        var wallet = CurrencyData.current;
        if (wallet.SummonGem <= 0)
        {
            shake.ShakeObject(SummonBtnObject, 0.3f, 6);
            return DungeonEntry.noTicket;
        }
        wallet.SummonGem--;
        Fight = new SummonerFight(SummonData.current.GetCurrentObject());
        SummonerBattleUIControl.current.ShowBattleUI(Fight);
        dungeon.currentDungeon = DungeonControl.Dungeon.summoner;
        HideUI();
        return DungeonEntry.entered;
    }

    /// <summary>
    /// The fight's end, by its time-out, the summoner's death or the hero's: only the first counts, and the result
    /// opens once.
    /// </summary>
    public void BattleEnd(bool Timeout)
    {
        if (Fight is not { } fight || !fight.End(Timeout))
            return;
        SummonerBattleUIControl.current.TimerEnd();
        SummonerTotalControl.current.Chosen?.AttackStop();
        SummonerResultControl.current.Show(fight);
    }

    /// <summary>The result closed: the fight is paid and the field comes back.</summary>
    public void FightClosed()
    {
        if (Fight is not { } fight)
            return;
        Fight = null;
        SummonerRules.Pay(SummonData.current, CurrencyData.current, fight);
        var dungeon = DungeonControl.current;
        dungeon.SummonerBattleStart = false;
        dungeon.currentDungeon = DungeonControl.Dungeon.none;
        dungeon.DungeonBattleEnd();
        SummonerBattleUIControl.current.HideBattleUI();
        HeroControl.current.SummonerBattleEnd();
        AudioSourcePool.PlayBGM(music.field);
    }

    /// <summary>Whether a kill drops the summon gem.</summary>
    public bool CheckSummonGem() =>
        SummonerRules.CheckSummonGem(
            SummonData.current,
            BasicData.currentDificulty,
            EnemyStatus.current.enemyType == EnemyType.boss,
            Rng.Rules
        );

    public void DropSummonGem()
    {
        AudioSourcePool.AudioPlay(SfxEffect.legendItemDrop);
        DropObject?.ItemDrop();
    }
}
