/*
 * Draws the page from three stores: CharmStaticData for the charm records, CharmData for the
 * loadouts and CurrencyData for the stones. Layout builds the widgets once, and Show then
 * subscribes to changes, sorts the grid with SetCell and fills the strip with SetDatas. Later
 * changes rebind the grid's cards in place without sorting them again. The strip's cells call back
 * into the page to buy a slot, and both they and the grid's cards open CharmExplainControl for a
 * charm.
 */
namespace Arcanith.Game;

/// <summary>
/// The charms' page: the charm stones held and the hit-point bonus of all charm levels, the strip of the active
/// loadout with its three loadout buttons and the slot offers, the summed options, and every charm as a card, the
/// owned ones first. A card opens the charm's detail screen.
/// </summary>
public sealed class CharmCardUIControl
{
    private const int Columns = 4;
    private VirtualGrid<CharmCardCell> grid = null!;
    private CurrencyPill stones = null!;
    /// <summary>
    /// Set once and not cleared when the page hides: the pill and the grid stay bound to the stone
    /// balance, and binding again on each opening would pile up.
    /// </summary>
    private bool stonesBound;
    private Label ExtraIncreaseHpLabel = null!;
    private Label summary = null!;
    /// <summary>
    /// The entries are null until Layout creates them, and the index is the charm's position in the
    /// loadout.
    /// </summary>
    private readonly CharmCell[] cells = new CharmCell[CharmData.Positions];
    private readonly ToggleGroup loadouts = new();
    private readonly Badge badge = new();
    /// <summary>
    /// Maps a grid index to a charm. The grid's callback reads this field at each bind, so the list
    /// and the count given to the grid have to change together, as they do in SetCell.
    /// </summary>
    private List<Charm> order = [];
    private bool eventAdded;
    private bool shown;

    public IReadOnlyList<Charm> Order => order;

    public IReadOnlyList<CharmCell> Cells => cells;

    public Widget Layout()
    {
        var strip = new Row(gap: Space.S).High(150);
        var loadoutColumn = new Column(gap: 4).Wide(64);
        for (var slot = 0; slot < 3; slot++)
        {
            // A copy per pass, since the lambda runs long after the loop; with the loop variable
            // itself, each button would ask for loadout 3 instead of 0, 1 or 2.
            var number = slot;
            loadoutColumn.Add(
                loadouts
                    .Add(new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on =>
                        {
                            // The button that goes off reports too, and is ignored; only the one
                            // that goes on changes the loadout.
                            if (on)
                                ChangeEquipSlot(number);
                        }) { new Label((slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyles.Button).Anchored(0.5f, 0.5f) })
                    .Named("charm loadout " + (slot + 1))
                    .Grow()
            );
        }
        strip.Add(loadoutColumn);
        for (var i = 0; i < cells.Length; i++)
            strip.Add(cells[i] = new CharmCell(i).Grow().Named("charm slot " + (i + 1)));
        return new Column(gap: Space.S)
        {
            new Row(gap: Space.M)
            {
                new CurrencyPill(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.charmStone)), "0")
                    .Aligned(Align.Center)
                    .Named("charm stones")
                    .Into(out stones),
                new Label("", TextStyles.Quiet)
                    .Aligned(Align.Center)
                    .Named("charm hp bonus")
                    .Into(out ExtraIncreaseHpLabel),
                new Widget().Grow(),
                badge.Hidden().Aligned(Align.Center).Named("charms ready"),
            }.High(64),
            strip,
            new Label("", TextStyles.Quiet) { Wrap = true }
                .Named("charm summary")
                .Into(out summary),
            new VirtualGrid<CharmCardCell>(Columns, gap: Space.S, cellHeight: 250)
                .Grow()
                .Named("charm grid")
                .Into(out grid),
        };
    }

    public void Show(bool on)
    {
        shown = on;
        if (on)
        {
            // Guards against a second Show(true), which would otherwise subscribe the handlers
            // twice.
            if (!eventAdded)
            {
                eventAdded = true;
                CharmStaticData.current.charmCardChangeEvent += CardsChanged;
                Localize.LocalChangeEvent += Rewrite;
            }
            if (!stonesBound)
            {
                stonesBound = true;
                var balance = CurrencyData.current.Amount(CurrencyType.charmStone);
                stones.Bind(balance, count => NumberFormat.ToNumString(count, NumberFormat.Type.Dot));
                // Whether a card's badge is lit depends on the stones held, so a new balance has
                // to rebind the cards as well as the pill.
                grid.Follow(balance, _ => grid.Rebind());
            }
            // SetCell comes first because it gives the grid its count and its binding callback,
            // which the Rebind at the end of SetDatas then uses.
            SetCell();
            SetDatas();
        }
        else
        {
            if (eventAdded)
            {
                eventAdded = false;
                // The store and Localize are looked up with Find, since either may already have
                // left the scene when the page closes.
                if (Scene.Active.Find<CharmStaticData>() is { } store)
                    store.charmCardChangeEvent -= CardsChanged;
                if (Scene.Active.Find<Localize>() is not null)
                    Localize.LocalChangeEvent -= Rewrite;
            }
            // The detail screen belongs to the page and closes along with it.
            if (Scene.Active.Find<CharmExplainControl>() is { NowThisPanelShow: true } detail)
                detail.HideUI();
        }
    }

    /// <summary>A new language: the page is written again in it.</summary>
    private void Rewrite()
    {
        grid.Rebind();
        SetDatas();
    }

    /// <summary>
    /// The grid is rebound whichever charm changed, but keeps the order of the last SetCell, so a
    /// card doesn't jump away while the player is raising it.
    /// </summary>
    private void CardsChanged(Charm charm, int count)
    {
        grid.Rebind();
        SetExtraHpIncreaseLabel();
    }

    /// <summary>Owned charms first, by grade, then level, then cards; then the others by grade; ties in charm order.</summary>
    public void SetCell()
    {
        var store = CharmStaticData.current;
        // Among owned charms of one grade, level 3 with 2 cards comes before level 3 with 1 card,
        // and both before level 2 with 9 cards. For charms not owned, level and cards count as 0,
        // so they tie within a grade and keep the order of Records, as LINQ's sort is stable.
        order =
        [
            .. store
                .Records.OrderByDescending(r => r.Owned)
                .ThenByDescending(r => r.grade)
                .ThenByDescending(r => r.Owned ? r.lv : 0)
                .ThenByDescending(r => r.Owned ? r.cardCount : 0)
                .Select(r => r.charm),
        ];
        grid.Show(order.Count, (cell, index) => cell.SetCell(CharmStaticData.current.getCharmDataObject(order[index])));
        SetExtraHpIncreaseLabel();
    }

    /// <summary>Refreshes the loadout strip, its buttons, the offers and the summed options.</summary>
    public void SetDatas()
    {
        // The summary label is null until Layout has run, and then there is nothing to draw on
        // yet.
        if (summary is null)
            return;
        var charms = CharmData.current;
        var store = CharmStaticData.current;
        // The current button is lit before the others are put out, so that at no step are they all
        // dark.
        loadouts.Toggles[charms.CurrentSlot].Show(true);
        for (var i = 0; i < loadouts.Toggles.Count; i++)
            if (i != charms.CurrentSlot)
                loadouts.Toggles[i].Show(false);
        var entries = charms.equipedCharms;
        for (var i = 0; i < cells.Length; i++)
        {
            // With an EquipCount of 3 and five positions, cells 0 to 2 show charms, cell 3 offers
            // the fourth slot's price and cell 4 the fifth's. An entry that doesn't parse as a
            // charm is shown as an empty place.
            if (i < charms.EquipCount)
                cells[i]
                    .SetData(Items.TryParse<Charm>(entries[i], out var charm) ? store.getCharmDataObject(charm) : null);
            else
                cells[i].SetBuy(i == 3 ? CharmData.FourthSlotPrice : CharmData.FifthSlotPrice);
        }
        // Only options above 0 are listed, so a loadout without bonuses leaves the summary empty.
        var lines = Enum.GetValues<CharmOption>()
            .Where(option => charms.charmOptions[option] > 0)
            .Select(option => CompanionTexts.OptionLine(option.ToString(), charms.charmOptions[option]));
        summary.Text = string.Join("   ", lines);
        SetExtraHpIncreaseLabel();
        grid.Rebind();
    }

    /// <summary>
    /// The data switches first, as SetDatas reads the loadout, its charms and their options from
    /// there.
    /// </summary>
    public void ChangeEquipSlot(int slot)
    {
        CharmData.current.ChangeEquipSlot(slot);
        SetDatas();
    }

    public void SetExtraHpIncreaseLabel()
    {
        // Does nothing before Layout has made the label or when the scene has no CharmData, so it
        // can be called at either time.
        if (ExtraIncreaseHpLabel is not null && Scene.Active.Find<CharmData>() is { } charms)
            ExtraIncreaseHpLabel.Text = CompanionTexts.OptionLine(
                nameof(CharmOption.increaseHP),
                charms.ExtraIncreaseHp
            );
    }

    public void ShowBadge(bool lit) => badge.Active = lit;

    public bool Shown => shown;

    /// <summary>An offer's press buys the next slot in order, whichever offer it was.</summary>
    public void BuySlotClicked()
    {
        var charms = CharmData.current;
        var price = charms.NextSlotPrice;
        // A price of 0 means that there is no slot to sell, so no question is asked.
        if (price == 0)
            return;
        var wallet = CurrencyData.current;
        // Checked before the question, so that a player who can't pay is told at once instead of
        // being asked to confirm.
        if (wallet.fairystone < price)
        {
            PopUp.Show(
                null,
                CompanionTexts.Defaults(TextUnit.defaults.notEnoughFairy),
                CompanionTexts.Defaults(TextUnit.defaults.ok)
            );
            return;
        }
        UseCurrencyPopUp.current.Show(
            CompanionTexts.Defaults(TextUnit.defaults.useFairystone),
            CompanionTexts.Defaults(TextUnit.defaults.openNewCharmSlot),
            Art.Get(CurrencyData.getCurrencyImg(CurrencyType.fairystone)),
            CurrencyType.fairystone,
            price,
            () =>
            {
                // The balance may have changed while the question was open, so BuySlot's own
                // answer decides, and a shortage is reported again here.
                if (CharmData.current.BuySlot(CurrencyData.current) == SlotPurchase.notEnoughFairystones)
                    PopUp.Show(
                        null,
                        CompanionTexts.Defaults(TextUnit.defaults.notEnoughFairy),
                        CompanionTexts.Defaults(TextUnit.defaults.ok)
                    );
                // Runs whether or not the purchase went through, so the strip ends up showing what
                // the data now holds.
                SetDatas();
            }
        );
    }
}

/// <summary>One position of the loadout strip: a worn charm with its level, an empty place, or a slot offer.</summary>
public sealed class CharmCell : Button
{
    private readonly Image picture;
    private readonly Label lvLabel;
    private readonly Row offer;
    private readonly Label priceLabel;
    private readonly Box frame;
    /// <summary>
    /// The gold rim that marks the selected cell; SetData and SetBuy switch it off, so each redraw
    /// of the strip clears the selection.
    /// </summary>
    private readonly Box edge;

    /// <summary>
    /// Creates the parts for all three states at once; SetData and SetBuy then only switch them on
    /// and off, and one of them has to run before the cell looks right.
    /// </summary>
    public CharmCell(int position)
        : base(ButtonLook.Same(Grades.Empty))
    {
        this.position = position;
        Add(frame = new Box(Grades.Empty));
        Add(picture = new Image().Sized(84, 84).Anchored(0.5f, 0.4f));
        Add(lvLabel = new Label("", TextStyles.Badge).Anchored(0.5f, 1f));
        Add(
            offer = new Row(gap: 4)
            {
                new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.fairystone)))
                    .Sized(30, 30)
                    .Aligned(Align.Center),
                new Label("", TextStyles.Button).Aligned(Align.Center).Into(out priceLabel),
            }.Anchored(0.5f, 0.5f)
        );
        Add(
            edge = new Box(
                new BoxStyle(Color.Clear)
                {
                    Rim = Palette.Gold,
                    RimWidth = 4,
                    Radius = Space.Corner,
                }
            )
        );
        Clicked = CellClicked;
    }

    public int position { get; }

    /// <summary>
    /// Null for an empty place and for an offer alike; isCharm tells the two apart.
    /// </summary>
    public Charm? charm { get; private set; }

    /// <summary>False while the cell is a slot offer.</summary>
    public bool isCharm { get; private set; } = true;

    /// <summary>
    /// A null record stands for an empty place: the frame, picture and level are hidden, and their
    /// old contents stay unseen until the next charm is set.
    /// </summary>
    public void SetData(CharmDataObject? record)
    {
        edge.Active = false;
        isCharm = true;
        offer.Active = false;
        charm = record?.charm;
        frame.Active = record is not null;
        picture.Active = lvLabel.Active = record is not null;
        if (record is null)
            return;
        frame.Style = CharmLook.Card(record.grade, owned: true);
        picture.Sprite = CharmLook.Picture(record.charm);
        lvLabel.Text = CompanionTexts.Level(record.lv);
    }

    /// <summary>
    /// Clears the charm as well, so that a cell that goes from worn to offer keeps no link to its
    /// former charm.
    /// </summary>
    public void SetBuy(int price)
    {
        edge.Active = false;
        isCharm = false;
        charm = null;
        frame.Active = picture.Active = lvLabel.Active = false;
        offer.Active = true;
        priceLabel.Text = NumberFormat.ToNumString(price, NumberFormat.Type.Dot);
    }

    public void DeSelect() => edge.Active = false;

    public void CellClicked()
    {
        var page = CompanionsControl.current.Charms;
        // An offer goes to the page and not to a slot of its own, because slots are sold in order.
        if (!isCharm)
        {
            page.BuySlotClicked();
            return;
        }
        // An empty place has no charm to show, so the press does nothing and the present selection
        // stays.
        if (charm is not { } worn)
            return;
        // Each cell knows only its own rim, so the rims of the whole strip are cleared before this
        // one is lit.
        foreach (var cell in page.Cells)
            cell.DeSelect();
        edge.Active = true;
        CharmExplainControl.current.Show(worn);
    }
}

/// <summary>One charm of the grid: its picture (grey while not owned), grade card, level, name and cards.</summary>
public sealed class CharmCardCell : Button
{
    private readonly Image picture;
    private readonly Label lvLabel;
    private readonly Label nameLabel;
    private readonly TextGauge cards;
    private readonly Badge badge;
    private readonly Label maxLv;
    private readonly Box gradeDot;

    /// <summary>
    /// Takes no charm, because the grid decides at bind time which one the cell shows; SetCell has
    /// to run before the cell is of use.
    /// </summary>
    public CharmCardCell()
        : base(ButtonLook.Same(Grades.Empty))
    {
        Add(
            new Column(gap: 2)
            {
                new Layer
                {
                    new Image().Sized(96, 96).Anchored(0.5f, 0.5f).Into(out picture),
                    new Label("", TextStyles.Badge).Anchored(0, 0).Into(out lvLabel),
                    new Box(new BoxStyle(Color.White) { Radius = 9 }).Sized(18, 18).Anchored(1, 0).Into(out gradeDot),
                    new Label("MAX", TextStyles.Badge).Anchored(1, 1).Into(out maxLv),
                }.High(104),
                // On the grade's card colour, bright for the higher grades, the name needs the outlined face.
                new Label("", TextStyles.Badge with { Align = TextAlign.Center }) { Wrap = true }
                    .High(72)
                    .Into(out nameLabel),
                new TextGauge(Tone.Info).High(30).Into(out cards),
            }.Padded(new Spacing(Space.S, Space.S))
        );
        Add(badge = new Badge());
    }

    public CharmDataObject? charmData { get; private set; }

    /// <summary>
    /// The same cell can be bound to another charm later, so each part that depends on the record
    /// is set on every call, including those that have to be hidden or emptied again.
    /// </summary>
    public void SetCell(CharmDataObject record)
    {
        charmData = record;
        var store = CharmStaticData.current;
        Name = "charm " + record.charm;
        Look = CharmLook.CardLook(record.grade, record.Owned);
        nameLabel.Text = CharmLook.Name(record.charm);
        picture.Sprite = CharmLook.Picture(record.charm);
        picture.Grey = !record.Owned;
        // An owned charm shows its grade by the card's look; one that is not owned gets the dot
        // for it instead.
        gradeDot.Active = !record.Owned;
        gradeDot.Style = new BoxStyle(CharmLook.Of(record.grade))
        {
            Radius = 9,
            Ink = Palette.Ink,
            InkWidth = 2,
        };
        lvLabel.Text = record.Owned ? CompanionTexts.Level(record.lv) : "";
        maxLv.Active = record.Owned && store.isMaxLv(record.charm);
        // The cost is looked up for the record's present level, and the gauge sets the cards held
        // against the cards that step needs.
        var cost = store.getCharmLvUpObject(record.charm, record.lv);
        cards.Show(record.cardCount, cost.cards);
        // Uses the stone balance at the time of the bind, which is why the page rebinds the grid
        // when that balance changes.
        badge.Active = store.CanLevelUp(record, CurrencyData.current.charmStone);
        // Assigned on each bind rather than added, so a press opens only the charm the cell now
        // shows and not one it showed before.
        Clicked = () => CharmExplainControl.current.Show(record.charm);
    }
}
