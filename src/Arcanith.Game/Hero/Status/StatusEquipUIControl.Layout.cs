/*
 * Lays out the status panel as two halves that slide in from opposite sides, and writes the
 * panel's text arrays into its labels. BuildLayout creates the tree, subscribes Render to Changed
 * and parks both halves out of sight. The rest of the class fills the arrays and raises Changed,
 * and its Show calls SlideIn. Labels and texts are matched by index alone, so the order in which
 * lines are built here must equal the order in which the texts are filled.
 */
namespace Arcanith.Game;

// The panel over the battlefield: the stat list on the left, the worn equipment and the set buttons on the right.
public sealed partial class StatusEquipUIControl
{
    /// <summary>
    /// Leaves Space.S free above and below within the field, matching the offset that BuildLayout
    /// gives the node.
    /// </summary>
    private const float PanelHeight = HeroLook.FieldHeight - 2 * Space.S;
    private const float StatWidth = 440;
    private const float SlideSeconds = 0.3f;

    private readonly Label[] titleLabels = new Label[StatLineCount];
    private readonly Label[] valueLabels = new Label[StatLineCount];
    /// <summary>
    /// Ordered as StatTexts and MasteryTexts are: strength, dex, intelligent, stamina, and sword,
    /// hammer, dagger, light armour, heavy armour.
    /// </summary>
    private readonly Label[] statLabels = new Label[4];
    private readonly Label[] masteryLabels = new Label[5];
    /// <summary>
    /// Has to match equipCells in length: a ninth cell would overrun the array in EquipSlots, and a
    /// missing one would leave a null that Render trips over.
    /// </summary>
    private readonly EquipCellView[] cellViews = new EquipCellView[8];
    private Widget statHalf = null!;
    private Widget equipHalf = null!;

    private Widget Layout() =>
        new Row(Space.S)
        {
            new Box(Card.Panel)
            {
                new ScrollView(new Column(Space.XS) { StatLines(), StatsAndMasteries() }.Padded(Space.M)),
            }
                .Wide(StatWidth)
                .Into(out statHalf),
            new Box(Card.Panel)
            {
                new Column(Space.S)
                {
                    new Grid(3, Space.S)
                    {
                        EquipSlots(),
                        new IconButton(Art.Icon("status"), Tone.Plain, () =>
                            StatusEquipDetailControl.current.Show()
                        ).Named("Details"),
                    },
                    new Widget().Grow(),
                    new Row(Space.XS)
                    {
                        SetButtons(),
                        new IconButton(Art.Icon("close"), Tone.Plain, Hide).Sized(56, 56).Named("Close status"),
                    }.High(56),
                    BuyOffer(),
                }.Padded(Space.M),
            }
                .Grow()
                .Into(out equipHalf),
        }
            .Sized(Display.UnitsWide, PanelHeight)
            .Padded(new Spacing(Space.S, 0));

    private IEnumerable<Widget> StatLines()
    {
        for (var i = 0; i < StatLineCount; i++)
        {
            yield return new Box(i % 2 == 0 ? HeroLook.Line : HeroLook.LineAlt)
            {
                new Row(Space.S)
                {
                    new Label("", HeroLook.LineText) { Wrap = true }
                        .Into(out titleLabels[i])
                        .Grow(),
                    new Label("", HeroLook.LineValue).Into(out valueLabels[i]).Wide(170),
                }.Padded(new Spacing(12, 6)),
            }.Named(i == 0 ? TutorialTargets.attackStat : "stat " + i);
        }
    }

    private IEnumerable<Widget> StatsAndMasteries()
    {
        Items.Option[] stats =
        [
            Items.Option.strength,
            Items.Option.dex,
            Items.Option.intelligent,
            Items.Option.stamina,
        ];
        // Paired with the options by index, so an entry moved in one array must move in the other,
        // and in the texts that ShowCurrent and ShowCompared write.
        Action[] explainStats = [Explain.strength, Explain.dex, Explain.inteligent, Explain.stamina];
        for (var i = 0; i < stats.Length; i++)
            yield return NamedLine(stats[i], explainStats[i], out statLabels[i]);
        Items.Option[] masteries =
        [
            Items.Option.swordMastery,
            Items.Option.hammerMastery,
            Items.Option.daggerMastery,
            Items.Option.lightArmorMastery,
            Items.Option.heavyArmorMastery,
        ];
        Action[] explainMasteries =
        [
            Explain.swordMastery,
            Explain.hammerMastery,
            Explain.daggerMastery,
            Explain.lightArmor,
            Explain.heaveArmor,
        ];
        for (var i = 0; i < masteries.Length; i++)
            yield return NamedLine(masteries[i], explainMasteries[i], out masteryLabels[i]);
    }

    /// <summary>A stat or mastery line; tapping it explains the value.</summary>
    private static Widget NamedLine(Items.Option option, Action explain, out Label value)
    {
        var line = new Button(ToneLooks.Of(Tone.Plain), explain)
        {
            new Row(Space.S)
            {
                new QVLabel(HeroLook.LineText, TextUnit.GetTextUnit(StringFileName.itemOption, option))
                {
                    Wrap = true,
                }.Grow(),
                new Label("", HeroLook.LineValue).Into(out var shown).Wide(170),
            }.Padded(new Spacing(12, 6)),
        };
        // Named by the enum member and not by the shown text, so the name stays the same in every
        // language.
        line.Name = option.ToString();
        value = shown;
        return line;
    }

    private IEnumerable<Widget> EquipSlots()
    {
        for (var i = 0; i < equipCells.Length; i++)
            yield return cellViews[i] = new EquipCellView(equipCells[i]);
    }

    private static IEnumerable<Widget> SetButtons()
    {
        // Sets are numbered from 1 up to and including SetCount.
        for (var num = 1; num <= HeroEquipData.SetCount; num++)
            yield return new SetButton(num).Grow();
    }

    private static Widget BuyOffer() => new SetOffer();

    private static StatusExplain Explain => StatusExplain.current;

    /// <summary>Writes the panel's texts into its labels.</summary>
    private void Render()
    {
        for (var i = 0; i < StatLineCount; i++)
        {
            titleLabels[i].Text = StatTitles[i] ?? "";
            valueLabels[i].Text = StatValues[i];
        }
        for (var i = 0; i < statLabels.Length; i++)
            statLabels[i].Text = StatTexts[i];
        // Red marks a cap only for the hero's own values. ShowCompared leaves MasteryAtCap as
        // ShowCurrent last set it, and its texts bring their own marking, so the flag is ignored
        // during a comparison.
        for (var i = 0; i < masteryLabels.Length; i++)
            masteryLabels[i].Text =
                MasteryAtCap[i] && !ShowingCompared ? $"<color=red>{MasteryTexts[i]}</color>" : MasteryTexts[i];
        foreach (var view in cellViews)
            view.Render();
    }

    /// <summary>
    /// Called from Awake. The layout must come first, as both Render and setBasePos use widgets
    /// that it creates.
    /// </summary>
    private void BuildLayout()
    {
        Node.Position = new Vector2(0, HeroLook.FieldTop + Space.S);
        Node.Order = HeroLook.StatusOrder;
        Node.Add(Layout());
        Changed += Render;
        setBasePos();
    }

    /// <summary>Both halves out of sight, the stats to the left and the equipment to the right.</summary>
    public void setBasePos()
    {
        // X is an offset from the place the row gives each half, so 0 is the open position. The
        // stats go to -440 - 20 = -460, their full width and 20 more; the equipment goes a whole
        // screen width to the right.
        statHalf.X = -StatWidth - 20;
        equipHalf.X = Display.UnitsWide;
    }

    /// <summary>
    /// Sets no starting point of its own: it relies on setBasePos having run, from BuildLayout
    /// before the first opening and from Closed after each later one.
    /// </summary>
    private void SlideIn()
    {
        statHalf.TweenX(0, SlideSeconds).Eased(Ease.OutCirc);
        equipHalf.TweenX(0, SlideSeconds).Eased(Ease.OutCirc);
    }
}
