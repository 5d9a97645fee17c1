/*
 * Builds the two halves of the pet summon: the window with the ticket count and summon buttons,
 * and the show that covers it with eggs, result pages, the result grid and a white flash. Layout
 * creates the eggs, connects petGachaShowControl to ShowGrid, and places that object's pages and
 * cells in the tree. The containers kept in fields are the stages of the show; the rest of the
 * class moves between them by switching Active. AddEggs finishes the tree once those fields are
 * assigned.
 */
namespace Arcanith.Game;

public sealed partial class PetGachaControl
{
    /// <summary>
    /// The widget fields are null until Layout has assigned them through Into.
    /// </summary>
    private Card window = null!;
    private Layer summonWindow = null!;
    /// <summary>
    /// One egg for each place in the largest summon, reused from summon to summon. A single summon
    /// uses only the egg at index 0, and the others stay off.
    /// </summary>
    private readonly PetEggObject[] eggs = new PetEggObject[PetGacha.TenCount];
    private Widget TicketRow = null!;
    private Label TicketCountLabel = null!;
    private Image OneCostIcon = null!;
    private Label OneCostLabel = null!;
    private Label TenCostLabel = null!;
    /// <summary>
    /// Its Active flag is also the state behind Showing: while it is active, both summon buttons
    /// refuse a press.
    /// </summary>
    private Layer PetEffectBackObject = null!;
    private Layer PetEggContainer = null!;
    private Widget PetShowEffect = null!;
    /// <summary>
    /// Next and Skip act only while this container is active, and OK only while PetResultContainer
    /// is, so a press outside its own stage does nothing.
    /// </summary>
    private Layer PetImgContainer = null!;
    private Layer PetResultContainer = null!;
    private Box whiteMaskImage = null!;

    private Widget Layout()
    {
        // The eggs must exist before the tree below is built, since AddEggs puts them into it.
        // Each gets its index together with Touch, which uses that index to find the egg and to
        // check that it has dropped.
        for (var i = 0; i < eggs.Length; i++)
            eggs[i] = new PetEggObject(i, Touch);
        // Without this link the show control would fill its cells but never switch from the pages
        // to the grid, because its own default action is empty.
        petGachaShowControl.ShowGrid = ShowGrid;
        var pages = new Layer();
        // Both pages lie in one layer, where the slide moves them sideways by their X.
        foreach (var page in petGachaShowControl.petImageControls)
            pages.Add(page.Page);
        var grid = new Column(gap: Space.M);
        // Two rows of five match the egg places in StartPose. Row 1, column 3 takes cell 1 * 5 + 3
        // = 8. The loops read cells 0 to 9, so PetGacha.TenCount must be at least 10, and cells
        // beyond the tenth would not be placed.
        for (var row = 0; row < 2; row++)
        {
            var line = new Row(gap: Space.S) { new Widget().Grow() };
            for (var c = 0; c < 5; c++)
                line.Add(petGachaShowControl.cells[row * 5 + c]);
            line.Add(new Widget().Grow());
            grid.Add(line);
        }
        // The summon window comes first and the show after it. Within the show the white box is
        // the last child, so the flash lies over the eggs, pages and grid.
        return new Layer
        {
            PanelWindow
                .Build(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.gachaPet),
                    new Column(gap: Space.M)
                    {
                        new Row(gap: Space.M)
                        {
                            new Widget().Grow(),
                            new Image(Art.Icon("pet-egg-salamander")).Sized(120, 140),
                            new Image(Art.Icon("pet-egg-blueDragon")).Sized(150, 176),
                            new Image(Art.Icon("pet-egg-leaf")).Sized(120, 140).Aligned(Align.End),
                            new Widget().Grow(),
                        }.High(180),
                        new Row(gap: Space.S)
                        {
                            new Widget().Grow(),
                            new Image(Art.Icon("pet-gacha-ticket")).Sized(36, 36).Aligned(Align.Center),
                            new Label("", TextStyles.Button).Named("pet tickets").Into(out TicketCountLabel),
                            new Widget().Grow(),
                        }
                            .High(44)
                            .Into(out TicketRow),
                        new Row(gap: Space.M)
                        {
                            SummonButton("x 1", out OneCostIcon, out OneCostLabel, GachePet1).Named("pet summon one"),
                            SummonButton("x 10", out _, out TenCostLabel, GachaPet10).Named("pet summon ten"),
                        }.High(120),
                    },
                    Hide,
                    out window,
                    width: 660
                )
                .Into(out summonWindow),
            new Layer
            {
                new Overlay(new BoxStyle(Palette.Ink.WithAlpha(0.94f)) { Radius = 0 }),
                new Layer
                {
                    new QVLabel(
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, "touchEggs")
                    )
                        .Wide(640)
                        .Anchored(0.5f, 0.14f),
                }.Into(out PetEggContainer),
                new ShowGlow(Palette.Gold, 700, rate: 2, withRays: true)
                    .Sized(700, 700)
                    .Anchored(0.5f, 0.38f)
                    .Into(out PetShowEffect),
                new Layer
                {
                    pages,
                    new Row(gap: Space.L)
                    {
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.skip),
                            Tone.Plain,
                            SkipBtnClicked
                        )
                            .Wide(240)
                            .Named("summon skip"),
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.next),
                            Tone.Primary,
                            NextBtnClicked
                        )
                            .Wide(240)
                            .Named("summon next"),
                    }
                        .High(88)
                        .Anchored(0.5f, 0.86f),
                }.Into(out PetImgContainer),
                new Layer
                {
                    grid.Wide(860).Anchored(0.5f, 0.4f),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                        Tone.Confirm,
                        OkBtnClicked
                    )
                        .Wide(300)
                        .High(88)
                        .Named("summon ok")
                        .Anchored(0.5f, 0.86f),
                }.Into(out PetResultContainer),
                new Box(new BoxStyle(Color.White) { Radius = 0 }).Into(out whiteMaskImage),
            }
                .Into(out PetEffectBackObject)
                .With(AddEggs),
        };
    }

    /// <summary>
    /// Called through With after Into has assigned PetEffectBackObject; the egg container and the
    /// white box are children and so were assigned even earlier. Moving With ahead of Into would
    /// leave PetEffectBackObject null here.
    /// </summary>
    private void AddEggs(Layer _)
    {
        foreach (var egg in eggs)
            PetEggContainer.Add(egg);
        // Starts hidden, so Showing is false and the first summon is accepted.
        PetEffectBackObject.Active = false;
        // The flash lets touches through to what is under it.
        whiteMaskImage.Touchable = false;
        // Transparent until the last egg is touched, when its alpha is raised to 1 and then
        // brought back to 0.
        whiteMaskImage.Alpha = 0;
    }

    /// <summary>
    /// Hands back the icon as well as the cost label because SetLabels swaps the single summon's
    /// icon for a ticket when the player has one. The ten-egg button discards its icon, which stays
    /// a fairystone.
    /// </summary>
    private static Button SummonButton(string count, out Image icon, out Label cost, Action clicked) =>
        new Button(ToneLooks.Of(Tone.Primary), clicked)
        {
            new Column(gap: 2)
            {
                new Label(count, TextStyles.Button),
                new Row(gap: Space.S)
                {
                    new Widget().Grow(),
                    new Image(Art.Get(Fairystone)).Sized(32, 32).Aligned(Align.Center).Into(out icon),
                    new Label("", TextStyles.Button).Wide(96).Into(out cost),
                    new Widget().Grow(),
                },
            }.Padded(new Spacing(Space.S, Space.S)),
        }.Grow();
}
