namespace Arcanith.Game;

/// <summary>
/// The summon battle's party editor, opened only in developer mode: three parties of six places, a skin and a pet
/// each. Tapping a place's skin or pet opens the picker for it.
/// </summary>
public sealed class SummonUIControl : UIPanelBack
{
    private const float CellDelay = 0.02f;

    private Card window = null!;
    private readonly List<SummonSkinPetCell> cells = [];
    private readonly List<Toggle> toggles = [];

    public static SummonUIControl current => Scene.Active.Get<SummonUIControl>();

    /// <summary>The place being edited.</summary>
    public int SelectedCellIndex { get; private set; }

    /// <summary>How many times the battle asked for the summon battle to be prepared.</summary>
    public int Prepared { get; private set; }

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
                new Column(gap: Space.M) { tabs, grid },
                HideUI,
                out window,
                width: 720
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>Opens the editor; outside developer mode nothing happens.</summary>
    public void Show()
    {
        if (!GameControl.current.isDevMode)
            return;
        if (!ShowUIDrillDown())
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

    public void BattlePrepare() => Prepared++;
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
