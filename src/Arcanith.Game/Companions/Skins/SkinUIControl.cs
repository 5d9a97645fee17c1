/*
 * Show(true) subscribes to piece changes, binds the stone balance once, and fills the grid and the
 * worn skin's panel from the stores; Show(false) unsubscribes and closes an open detail screen.
 * SetCell fixes the order as a list of skins, and the grid's callback looks up each record by
 * index, so a rebind renews values without sorting again. SkinCell draws one record and opens the
 * detail screen on a click, while SkinLines words the skills for both screens. Layout must run
 * before Show, which uses the controls it creates.
 */
namespace Arcanith.Game;

/// <summary>
/// The skins' page: the skin stones held, the worn skin with its skills, and every skin as a card, the highest level
/// first. A card opens the skin's detail screen.
/// </summary>
public sealed class SkinUIControl
{
    private const int Columns = 4;
    private VirtualGrid<SkinCell> grid = null!;
    private CurrencyPill stones = null!;
    /// <summary>
    /// Stays true once set: unlike the event, the balance binding is not undone when the page is
    /// hidden, so showing the page again must not add a second one.
    /// </summary>
    private bool stonesBound;
    private Image wornImage = null!;
    private Label wornName = null!;
    private Label wornLv = null!;
    private Label wornSkills = null!;
    private Label noSkin = null!;
    /// <summary>
    /// The order as of the last SetCell. It holds skins and not records, so the records are read
    /// when cells are filled.
    /// </summary>
    private List<HeroSkin> shown = [];
    private bool eventAdded;

    public IReadOnlyList<HeroSkin> Shown => shown;

    public Widget Layout() =>
        new Column(gap: Space.S)
        {
            new Row(gap: Space.M)
            {
                new CurrencyPill(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.skinStone)), "0")
                    .Aligned(Align.Center)
                    .Named("skin stones")
                    .Into(out stones),
                new Widget().Grow(),
            }.High(64),
            new Button(ToneLooks.Of(Tone.Plain))
            {
                new Row(gap: Space.M)
                {
                    new Image().Sized(92, 120).Aligned(Align.Center).Into(out wornImage),
                    new Column(gap: 2)
                    {
                        new Row(gap: Space.M)
                        {
                            new Label("", TextStyles.Button).Into(out wornName),
                            new Label("", TextStyles.Quiet).Aligned(Align.Center).Into(out wornLv),
                        },
                        new Label("", TextStyles.Quiet) { Wrap = true }.Into(out wornSkills),
                    }
                        .Grow()
                        .Aligned(Align.Center),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.notEquipedSkin)
                    )
                        .Aligned(Align.Center)
                        .Into(out noSkin),
                }.Padded(new Spacing(Space.M, Space.S)),
            }
                .High(140)
                .Named("worn skin")
                .With(button => button.Clicked = CurrentSkinExplainShowClicked),
            new VirtualGrid<SkinCell>(Columns, gap: Space.S, cellHeight: 330).Grow().Named("skin grid").Into(out grid),
        };

    /// <summary>
    /// Repeated calls with true subscribe once but refill the page each time.
    /// </summary>
    public void Show(bool on)
    {
        if (on)
        {
            if (!eventAdded)
            {
                eventAdded = true;
                HeroSkinData.current.skinPieceChangeEvent += PieceChanged;
            }
            if (!stonesBound)
            {
                stonesBound = true;
                var balance = CurrencyData.current.Amount(CurrencyType.skinStone);
                stones.Bind(balance, count => NumberFormat.ToNumString(count, NumberFormat.Type.Dot));
                // A cell's badge depends on the stones as well as the pieces, so a new balance has
                // to refill the cells.
                grid.Follow(balance, _ => grid.Rebind());
            }
            SetCell();
            SetCurrentSkin();
        }
        else
        {
            if (eventAdded)
            {
                eventAdded = false;
                // Find may give nothing, and then there is no store to unsubscribe from.
                if (Scene.Active.Find<HeroSkinData>() is { } skins)
                    skins.skinPieceChangeEvent -= PieceChanged;
            }
            if (Scene.Active.Find<SkinExplainControl>() is { NowThisPanelShow: true } detail)
                detail.HideUI();
        }
    }

    /// <summary>
    /// Refills the cells but does not sort: a skin going from 3 to 8 pieces keeps its place until
    /// the next SetCell.
    /// </summary>
    private void PieceChanged(HeroSkin skin, int count) => grid.Rebind();

    /// <summary>Every skin but the hero's own look: highest level first, then most pieces; ties keep their order.</summary>
    public void SetCell()
    {
        // The detail screen calls this on closing, whether or not this page has been laid out.
        if (grid is null)
            return;
        // A level 5 skin with 2 pieces comes before level 3 skins with 9 and 4 pieces, in that
        // order. Skins not owned are listed too.
        shown =
        [
            .. HeroSkinData
                .current.Records.Where(r => r.skin != HeroSkin.Default)
                .OrderByDescending(r => r.lv)
                .ThenByDescending(r => r.pieceCount)
                .Select(r => r.skin),
        ];
        grid.Show(shown.Count, (cell, index) => cell.SetCell(HeroSkinData.current.getSkinObject(shown[index])));
    }

    /// <summary>The worn skin's view; the hero's own look shows that no skin is worn.</summary>
    public void SetCurrentSkin()
    {
        if (noSkin is null)
            return;
        var skin = HeroSaveData.current.currentSkin;
        var worn = skin != HeroSkin.Default;
        noSkin.Active = !worn;
        wornImage.Active = wornName.Active = wornLv.Active = wornSkills.Active = worn;
        // The hidden labels keep their old text, which is rewritten before they are shown again.
        if (!worn)
            return;
        var record = HeroSkinData.current.getSkinObject(skin);
        wornImage.Sprite = SkinCards.Card(skin, owned: true);
        wornName.Text = CompanionTexts.SkinName(skin);
        wornLv.Text = CompanionTexts.Level(record.lv);
        // The first two skills; the detail screen lists them all.
        wornSkills.Text = string.Join("\n", SkinLines.Skills(record).Take(2));
    }

    public void CurrentSkinExplainShowClicked()
    {
        var skin = HeroSaveData.current.currentSkin;
        // With no skin worn, the press does nothing.
        if (skin != HeroSkin.Default)
            SkinExplainControl.current.ShowSkin(skin);
    }
}

/// <summary>One skin of the grid: its card (grey while not owned), level, name and pieces.</summary>
public sealed class SkinCell : Button
{
    private readonly Image card;
    private readonly Label lvLabel;
    private readonly Label nameLabel;
    private readonly TextGauge pieces;
    private readonly Badge badge;
    private readonly Label maxLv;

    public SkinCell()
        : base(ToneLooks.Of(Tone.Plain))
    {
        Add(
            new Column(gap: 2)
            {
                new Layer
                {
                    new Image().Sized(150, 198).Anchored(0.5f, 0.5f).Into(out card),
                    new Label("", TextStyles.Badge).Anchored(0, 0).Into(out lvLabel),
                    new Label("MAX", TextStyles.Badge).Anchored(1, 1).Into(out maxLv),
                }.High(204),
                new Label("", TextStyles.Quiet with { Align = TextAlign.Center }) { Wrap = true }.Into(out nameLabel),
                new TextGauge(Tone.Info).High(30).Into(out pieces),
            }.Padded(new Spacing(Space.S, Space.S))
        );
        Add(badge = new Badge());
    }

    /// <summary>
    /// Starts as an empty record, so it is not null before the first SetCell.
    /// </summary>
    public HeroSkinObject skinObject { get; private set; } = new();

    /// <summary>
    /// A rebind can fill the cell again, with the same skin or another, so each control is set
    /// whatever the record holds; the level, for one, is emptied for a skin not owned.
    /// </summary>
    public void SetCell(HeroSkinObject record)
    {
        skinObject = record;
        Name = "skin " + record.skin;
        nameLabel.Text = CompanionTexts.SkinName(record.skin);
        card.Sprite = SkinCards.Card(record.skin, record.Owned);
        lvLabel.Text = record.Owned ? CompanionTexts.Level(record.lv) : "";
        maxLv.Active = record.MaxLevel;
        pieces.Show(record.pieceCount, record.NextLevelPieces);
        // The same rule that SkinExplainControl checks before opening the upgrade, so badge and
        // button agree.
        badge.Active = SkinRules.CanLevelUp(record, CurrencyData.current.skinStone);
        // Assigned and not added, so a refilled cell opens only its latest skin. Only the skin is
        // passed on; the detail screen reads the record itself.
        Clicked = () => SkinExplainControl.current.ShowSkin(record.skin);
    }
}

/// <summary>The lines that tell a skin's skills, its set skill and its added options.</summary>
public static class SkinLines
{
    /// <summary>
    /// Skills with a value of 0 or less get no line: values 5, 0 and 3 give two lines. The worn
    /// skin's panel takes its first two from what remains.
    /// </summary>
    public static IEnumerable<string> Skills(HeroSkinObject record) =>
        record.skillValue.Where(s => s.value > 0).Select(s => CompanionTexts.OptionLine(s.skill.ToString(), s.value));

    /// <summary>The set skill and the weapon it needs, or empty for a skin without one.</summary>
    public static string SetSkill(HeroSkinObject record) =>
        record.setLegendItem.Length == 0
            ? ""
            : CompanionTexts.OptionLine(record.setSkill.skill.ToString(), record.setSkill.value)
                + "\n"
                + CompanionTexts.Defaults(TextUnit.defaults.skinSetItem)
                + " : "
                + TextUnit.GetText(StringFileName.legendItemName, record.setLegendItem);
}
