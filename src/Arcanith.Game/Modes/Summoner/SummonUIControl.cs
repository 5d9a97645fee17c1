namespace Arcanith.Game;

/// <summary>
/// The summon battle's party editor, a developer's tool in the summoner panel: three parties of six places, a skin and
/// a pet each. Tapping a place's skin or pet opens the picker for it; the start button leads the party into the summon
/// battle, which this panel sets up on the field. The battle has no end of its own and pays nothing: it lasts until
/// another mode is set, which brings the main battle back.
/// </summary>
public sealed class SummonUIControl : UIPanelBack
{
    private const float CellDelay = 0.02f;
    public const float FadeSeconds = 1;

    /// <summary>The black holds this long once the fight is set up behind it.</summary>
    public const float BlackHold = 0.4f;

    /// <summary>The party comes down this long after the field is black.</summary>
    public const float SpawnDelay = 1;

    private bool[] bossResists = [];
    private DungeonControl? modes;
    private bool fighting;

    /// <summary>The party has begun to come down: the fight's time runs from here, as the view shows it.</summary>
    private bool begun;

    private Card window = null!;
    private readonly List<SummonSkinPetCell> cells = [];
    private readonly List<Toggle> toggles = [];

    public static SummonUIControl current => Scene.Active.Get<SummonUIControl>();

    /// <summary>The place being edited.</summary>
    public int SelectedCellIndex { get; private set; }

    /// <summary>How many times the battle asked for the summon battle to be prepared.</summary>
    public int Prepared { get; private set; }

    /// <summary>The fight on the field, from its setting up behind the black until another mode is set.</summary>
    public SummonBattle? Battle { get; private set; }

    public SummonBoss Boss { get; private set; }

    /// <summary>The summon battle's mode is set: from the start button until another mode is set.</summary>
    public bool InBattle { get; private set; }

    public IReadOnlyList<SummonSkinPetCell> Cells => cells;

    protected override void Awake()
    {
        var tabs = new Row(gap: Space.S);
        var group = new ToggleGroup();
        for (var deck = 0; deck < FormulaData.SummonBattleDeckCount; deck++)
        {
            var number = deck;
            var toggle = new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on =>
            {
                if (on)
                    SetCurrentDeck(number);
            }) { new Label((deck + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyles.Button) }
                .Grow()
                .High(68)
                .Named("summon deck " + (deck + 1));
            group.Add(toggle);
            toggles.Add(toggle);
            tabs.Add(toggle);
        }
        var grid = new Column(gap: Space.S);
        for (var row = 0; row < FormulaData.SummonBattelTeamCount / 2; row++)
        {
            var line = new Row(gap: Space.S);
            for (var column = 0; column < 2; column++)
            {
                var cell = new SummonSkinPetCell(row * 2 + column, this).Grow();
                cells.Add(cell);
                line.Add(cell);
            }
            grid.Add(line);
        }
        Node.Add(
            PanelWindow.Build(
                ModeTexts.Unit(TextUnit.defaults.selectSkinPet),
                new Column(gap: Space.M)
                {
                    tabs,
                    grid,
                    new Row(gap: Space.S)
                    {
                        new Widget().Grow(),
                        new TextButton(ModeTexts.Unit(TextUnit.defaults.pvpStart), Tone.Primary, () =>
                            StartBattleBtnClicked()
                        )
                            .Wide(300)
                            .High(80)
                            .Named("summon battle start"),
                    },
                },
                HideUI,
                out window,
                width: 720
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    protected override void Start()
    {
        modes = DungeonControl.current;
        modes.ModeChanged += ModeChanged;
    }

    protected override void OnDestroy()
    {
        if (modes is not null)
            modes.ModeChanged -= ModeChanged;
    }

    /// <summary>Opens the editor, with the party in use; only in developer mode.</summary>
    public void Show()
    {
        if (!GameControl.current.isDevMode || !ShowUIDrillDown())
            return;
        var deck = SummonSkinPetData.current.CurrentDeck;
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].Show(i == deck);
        FillCells();
    }

    public void SetCurrentDeck(int deckNum)
    {
        var data = SummonSkinPetData.current;
        if (deckNum == data.CurrentDeck)
            return;
        data.CurrentDeck = deckNum;
        FillCells();
    }

    /// <summary>The places appear one after another.</summary>
    private void FillCells()
    {
        foreach (var cell in cells)
            cell.Active = false;
        var deck = SummonSkinPetData.current.GetCurrentPetSkinList();
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var place = i < deck.Count ? deck[i] : SummonSkinPet.Empty;
            Invoke(
                () =>
                {
                    cell.Active = true;
                    cell.Set(place);
                },
                CellDelay * i
            );
        }
    }

    internal void SkinClicked(int cellNum)
    {
        SelectedCellIndex = cellNum;
        SummonSelectUIControl.current.ShowSkin();
    }

    internal void PetClicked(int cellNum)
    {
        SelectedCellIndex = cellNum;
        SummonSelectUIControl.current.ShowPet();
    }

    /// <summary>Puts the picked skin or pet in the place being edited and redraws that place.</summary>
    public void ChangeCellData(bool isSkin, string key)
    {
        var data = SummonSkinPetData.current;
        if (isSkin)
            data.SetSkin(data.CurrentDeck, SelectedCellIndex, key);
        else
            data.SetPet(data.CurrentDeck, SelectedCellIndex, key);
        cells[SelectedCellIndex].Set(data.GetCurrentPetSkinList()[SelectedCellIndex]);
    }

    /// <summary>
    /// The start button, taken while no other mode is pending or running: the mode is set and the panel closes; the
    /// battle leads the hero off at the next round and calls <see cref="BattlePrepare"/>. A party with no skin comes
    /// down as a party already fallen.
    /// </summary>
    public bool StartBattleBtnClicked()
    {
        var dungeon = DungeonControl.current;
        if (InBattle || dungeon.currentDungeon != DungeonControl.Dungeon.none)
            return false;
        PetData.current.MakeSummonPetValue(SummonSkinPet.Pets(SummonSkinPetData.current.GetCurrentPetSkinList()));
        InBattle = true;
        dungeon.currentDungeon = DungeonControl.Dungeon.summon_notuse;
        dungeon.SetDungeonLabel(TextUnit.defaults.summonBattle);
        HideUI();
        return true;
    }

    /// <summary>
    /// The field fades to black; behind it the boss is summoned, the party computed and the view set; the black lifts
    /// and, a second after the black, the party comes down and the fight begins. Asked again while the fight stands,
    /// it changes nothing.
    /// </summary>
    public void BattlePrepare()
    {
        Prepared++;
        if (!InBattle || fighting)
            return;
        fighting = true;
        SummonBattleView.current.FadeIn(FadeSeconds);
        Invoke(SetUpBehindBlack, FadeSeconds);
    }

    private void SetUpBehindBlack()
    {
        if (!fighting)
            return;
        var party = SummonSkinPetData.current.GetCurrentPetSkinList();
        Boss = (SummonBoss)Rng.Rules.Range(0, 4);
        var enemy = EnemyStatus.current;
        bossResists =
        [
            enemy.hpDrainResistance,
            enemy.blindResistance,
            enemy.paralysisResistance,
            enemy.frozenResistance,
            enemy.bleedResistance,
        ];
        var members = BattleHeroTotalControl.current.Prepare(party);
        enemy.SummonBossSetting_nouse(
            SummonData.current.SummonerMaxLv,
            Boss switch
            {
                SummonBoss.fire => EnemyElement.fire,
                SummonBoss.water => EnemyElement.water,
                SummonBoss.wind => EnemyElement.wind,
                _ => EnemyElement.earth,
            }
        );
        Battle = new SummonBattle(members, enemy, static member =>
            FormulaData.attackFrameRate(
                Items.Parse(member.weaponCategory.ToString(), HeroControl.attackType.sword),
                (int)member.atpSpeed
            )
        );
        AudioSourcePool.PlayBGM(music.summonBattle);
        SummonBattleView.current.Prepare(Battle, Boss, party, BlackHold);
        begun = false;
        Invoke(
            () =>
            {
                SummonBattleView.current.Begin(party);
                begun = true;
            },
            SpawnDelay
        );
    }

    /// <summary>Each frame, from the view, which stays awake while this panel is closed.</summary>
    internal void Tick()
    {
        if (!fighting || !begun || Battle is not { } battle || battle.End is not null || Clock.Delta <= 0)
            return;
        battle.Advance(Clock.Delta);
        SummonBattleView.current.Play(battle.TakeMoments());
    }

    /// <summary>Another mode was set: the summon battle is left for it.</summary>
    private void ModeChanged(DungeonControl.Dungeon mode)
    {
        if (mode != DungeonControl.Dungeon.summon_notuse)
            Leave();
    }

    /// <summary>
    /// Back to the field: the view goes, the enemy's own resistances return and the main battle resumes, which takes
    /// the mode now set at its next round.
    /// </summary>
    private void Leave()
    {
        if (!InBattle)
            return;
        InBattle = false;
        fighting = false;
        begun = false;
        Battle = null;
        CancelInvoke();
        SummonBattleView.current.End();
        var enemy = EnemyStatus.current;
        if (bossResists.Length == 5)
        {
            // The boss resists every state; the enemies after it keep their own resistances.
            enemy.hpDrainResistance = bossResists[0];
            enemy.blindResistance = bossResists[1];
            enemy.paralysisResistance = bossResists[2];
            enemy.frozenResistance = bossResists[3];
            enemy.bleedResistance = bossResists[4];
        }
        bossResists = [];
        AudioSourcePool.PlayBGM(music.field);
        HeroControl.current.SpawnHero();
    }
}

/// <summary>One place of a party in the editor: the skin's card, name and level, and the pet's picture, name and level.</summary>
public sealed class SummonSkinPetCell : Card
{
    private readonly Image SkinCardImage;
    private readonly Label SkinNameLabel;
    private readonly Label SkinLvLabel;
    private readonly Image petImage;
    private readonly Label PetNameLabel;
    private readonly Label PetLvLabel;

    public SummonSkinPetCell(int cellNum, SummonUIControl editor)
    {
        CellNum = cellNum;
        Name = "summon place " + (cellNum + 1);
        Add(
            new Column(gap: Space.XS)
            {
                new Button(ToneLooks.Of(Tone.Plain), () => editor.SkinClicked(cellNum))
                {
                    new Row(gap: Space.S)
                    {
                        new Image().Sized(60, 84).Aligned(Align.Center).Into(out SkinCardImage),
                        new Column(gap: 0)
                        {
                            new Label("", TextStyles.Body) { Wrap = true }.Into(out SkinNameLabel),
                            new Label("", TextStyles.Quiet).Into(out SkinLvLabel),
                        }
                            .Grow()
                            .Aligned(Align.Center),
                    },
                }
                    .High(100)
                    .Named("summon place skin " + (cellNum + 1)),
                new Button(ToneLooks.Of(Tone.Plain), () => editor.PetClicked(cellNum))
                {
                    new Row(gap: Space.S)
                    {
                        new Image().Sized(60, 60).Aligned(Align.Center).Into(out petImage),
                        new Column(gap: 0)
                        {
                            new Label("", TextStyles.Body) { Wrap = true }.Into(out PetNameLabel),
                            new Label("", TextStyles.Quiet).Into(out PetLvLabel),
                        }
                            .Grow()
                            .Aligned(Align.Center),
                    },
                }
                    .High(80)
                    .Named("summon place pet " + (cellNum + 1)),
            }.Padded(new Spacing(Space.XS))
        );
    }

    public int CellNum { get; }

    public string SkinText => SkinNameLabel.Text + " " + SkinLvLabel.Text;
    public string PetText => PetNameLabel.Text + " " + PetLvLabel.Text;

    /// <summary>Shows a place; the levels are read from the skins and pets as they stand.</summary>
    public void Set(SummonSkinPet place)
    {
        if (place.HasSkin)
        {
            var record = HeroSkinData.current.Records[(int)place.Skin];
            SkinCardImage.Sprite = SkinCards.Card(place.Skin, owned: true);
            SkinNameLabel.Text = CompanionTexts.SkinName(place.Skin);
            SkinLvLabel.Text = "Lv " + record.lv;
        }
        else
        {
            SkinCardImage.Sprite = Art.Get("cards/skin-back");
            SkinNameLabel.Text = SkinLvLabel.Text = "";
        }
        if (place.HasPet)
        {
            var record = PetData.current.Records[(int)place.Pet];
            petImage.Sprite = PetImagePool.Icon(place.Pet, record.evolution);
            petImage.Active = true;
            PetNameLabel.Text = CompanionTexts.PetName(place.Pet);
            PetLvLabel.Text = "Lv " + record.lv;
        }
        else
        {
            petImage.Active = false;
            PetNameLabel.Text = PetLvLabel.Text = "";
        }
    }
}
