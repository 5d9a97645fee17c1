/*
 * Builds the item screen and fits it to the space it has. Layout assembles the tree through
 * Header, Lines and Sockets, which store in fields the widgets that SetData later fills. Dock
 * chooses the screen's place and shade and remembers the choice in isDocked, which Room and
 * StepAside read. FitLines then sizes the scrolling option area to what the rest of the window
 * leaves. It runs after a change of content and after a change of place, since either can alter
 * the result.
 */
namespace Arcanith.Game;

public sealed partial class ItemInfoControl
{
    /// <summary>
    /// Distance between the left edges of neighbouring socket buttons: 112 of button and 16 of gap.
    /// </summary>
    private const float SocketStep = 128;
    /// <summary>
    /// Upper limit of the option area's height, and its height until FitLines first runs.
    /// </summary>
    private const float LinesHeight = 560;
    private const float LineStep = 44;
    private const float WindowWidth = 760;

    private Card window = null!;
    private Box BottomMask = null!;
    /// <summary>
    /// Set only by Dock; it outlives StepAside, so the screen can return to the same place.
    /// </summary>
    private bool isDocked;
    private Box FullMask = null!;
    private ItemFrame ItemImage = null!;
    private Image ItemLockImg = null!;
    private Label ItemNameLabel = null!;
    private Label ItemInfoLabel = null!;
    private Label AttackSpeedLabel = null!;
    private Label MainOptionTitleLabel = null!;
    private Label MainOptionLabel = null!;
    private Label MaxEnhanceLvLabel = null!;
    private Row EnhanceCountObject = null!;
    private Row InfinityEnhanceObject = null!;
    private readonly Image[] enhanceImages = new Image[3];
    /// <summary>
    /// The row arrays are created with the object and placed in the tree by Lines. Their lengths
    /// cap how many lines of a kind can show, because ShowRows never adds a row.
    /// </summary>
    private readonly ItemInfoCell[] optionCells = Rows(12);
    private readonly ItemInfoCell[] SocketOptionCells = Rows(6);
    private readonly ItemInfoCell SocketSetOptionCell = new();
    private readonly ItemInfoCell[] MythOptionCells = Rows(8);
    private readonly ItemInfoCell[] setOptionCells = Rows(6);
    private ScrollView linesView = null!;
    private Box SocketOptionSeparator = null!;
    private Box Separator = null!;
    private Box MythSeparator = null!;
    private Row SocketObject = null!;
    /// <summary>
    /// Index n in these three arrays stands for socket n + 1; Sockets fills them.
    /// </summary>
    private readonly IconButton[] BoreSocketBtns = new IconButton[2];
    private readonly Button[] SocketSetBtns = new Button[2];
    private readonly Image[] SocketGemImgs = new Image[2];
    private SelectionEdge GemSelectEdge = null!;
    private TextButton ThrowBtnObject = null!;
    private TextButton EquipBtnText = null!;
    private TextButton EnhanceBtn = null!;
    private TextButton MythEvolutionBtn = null!;
    private TextButton MythOptionChangeBtn = null!;
    private IconButton ChatLinkBtn = null!;
    private IconButton EnhanceChangeBtn = null!;
    private IconButton InfinityExtractBtn = null!;
    private Row PainLoadRow = null!;
    private IconButton DictionaryBtn = null!;

    /// <summary>
    /// The option area is as tall as its lines, up to a height past which it scrolls; so that the whole screen shows,
    /// it is shorter where the rest of the screen leaves less room (docked under the status panel, most of all). A
    /// line that does not fit whole scrolls into view rather than showing cut.
    /// </summary>
    private void FitLines()
    {
        var lines = (Widget)linesView.Content!;
        var width = WindowWidth - 2 * Space.L;
        // Unlimited height gives the full height of the active lines, whatever the scroll view is
        // set to now.
        var wanted = lines.Measure(new Vector2(width, float.PositiveInfinity)).Y;
        // The area gets a known height before the window is measured, so that subtracting the same
        // figure leaves just the other parts. Without this step the height from the last fit would
        // count as part of the rest. If the window then measures 600, rest is 556; with a Room of
        // 1000 the lines may take 444.
        linesView.Height = LineStep;
        var rest = window.Measure(new Vector2(WindowWidth, float.PositiveInfinity)).Y - LineStep;
        var room = Math.Min(LinesHeight, Room() - rest);
        if (wanted <= room)
        {
            // An item with few or no lines still keeps the height of one step.
            linesView.Height = Math.Max(LineStep, wanted);
            return;
        }
        // As many whole lines as the room takes.
        var bottom = 0f;
        // Where the next line starts, gap included, while bottom is where the last fitting line
        // ends. For a room of 100, lines of 30 and a gap of 4, the ends fall at 30, 64 and 98; the
        // fourth would reach 132, so the height becomes 98, with no gap trailing below.
        var y = 0f;
        foreach (var line in lines.Children.OfType<Widget>().Where(line => line.Active))
        {
            var height = line.Measure(new Vector2(width, float.PositiveInfinity)).Y;
            if (y + height > room)
                break;
            bottom = y + height;
            y = bottom + Space.XS;
        }
        // When not even the first line fits, or the room is negative, bottom is 0 and the minimum
        // height applies.
        linesView.Height = Math.Max(LineStep, bottom);
    }

    /// <summary>The height the screen may take: below the status panel when docked, else the screen less its margins.</summary>
    private float Room()
    {
        // Read at each call, so a fit uses the display's height at that moment.
        var high = Application.Current.Display.UnitsHigh;
        return isDocked ? high - HeroLook.FieldTop - HeroLook.FieldHeight - Space.M : high - 2 * Space.M;
    }

    /// <summary>
    /// The selector runs once per place, so each element is a separate cell that can hold its own
    /// text.
    /// </summary>
    private static ItemInfoCell[] Rows(int count) => [.. Enumerable.Range(0, count).Select(_ => new ItemInfoCell())];

    private static Box Rule() => new Box(new BoxStyle(Palette.Rim.WithAlpha(0.5f)) { Radius = 1 }).High(2);

    /// <summary>Out of sight while a socket waits for its gem, with no shade over the bag; back as it stood after.</summary>
    private void StepAside(bool aside)
    {
        // Hiding leaves isDocked alone. Coming back goes through Dock, which turns on the one
        // shade that belongs to the place and fits the lines again.
        window.Active = !aside;
        if (aside)
            BottomMask.Active = FullMask.Active = false;
        else
            Dock(isDocked);
    }

    /// <summary>Over the status panel the screen keeps to the lower half; elsewhere it stands in the middle.</summary>
    private void Dock(bool docked)
    {
        // Must be set before FitLines, which reads it through Room.
        isDocked = docked;
        BottomMask.Active = docked;
        FullMask.Active = !docked;
        // Docked, the window hangs from the middle of the bottom edge, and the negative offset
        // lifts it by a margin.
        window.Anchor = docked ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0.5f);
        window.Position = docked ? new Vector2(0, -Space.M) : Vector2.Zero;
        FitLines();
    }

    /// <summary>
    /// Assigns the widget fields as the tree is built, so SetData, Dock and FitLines can work only
    /// after it. Labels start empty and the buttons' states are left to SetData.
    /// </summary>
    private Widget Layout() =>
        new Layer
        {
            new Box(PanelWindow.Dim).Into(out FullMask),
            new Box(PanelWindow.Dim).High(760).Anchored(0.5f, 1).Wide(800).Into(out BottomMask),
            new Card
            {
                new Column(gap: Space.M)
                {
                    Header(),
                    new Row(gap: Space.M)
                    {
                        new Label("", TextStyles.Body).Grow().Aligned(Align.Center).Into(out MainOptionTitleLabel),
                        new Label("", TextStyles.Number).Aligned(Align.Center).Into(out MainOptionLabel),
                    },
                    Rule(),
                    new ScrollView(Lines()).High(LinesHeight).Named("item lines").Into(out linesView),
                    Sockets(),
                    new Row(gap: Space.M)
                    {
                        new TextButton(
                            InventoryTexts.Unit(TextUnit.defaults.evolution),
                            Tone.Primary,
                            MythEvolutionBtnClicked
                        )
                            .Grow()
                            .Named("myth evolution")
                            .Into(out MythEvolutionBtn),
                        new TextButton(
                            InventoryTexts.Unit(TextUnit.defaults.optionChange),
                            Tone.Info,
                            MythOptionChangeBtnClicked
                        )
                            .Grow()
                            .Named("myth option change")
                            .Into(out MythOptionChangeBtn),
                        new IconButton(Art.Icon("enhance-swap"), Tone.Plain, EnhanceChangeBtnClicked)
                            .Named("enhance swap")
                            .Into(out EnhanceChangeBtn),
                        new IconButton(Art.Icon("infinity-extract"), Tone.Plain, InfinityExtractBtnClicked)
                            .Named("infinity extraction")
                            .Into(out InfinityExtractBtn),
                    }.Into(out PainLoadRow),
                    new Row(gap: Space.M)
                    {
                        new TextButton(InventoryTexts.Unit(TextUnit.defaults.extract), Tone.Danger, ThrowBtnClicked)
                            .Grow()
                            .Named(TutorialTargets.itemExtractBtn)
                            .Into(out ThrowBtnObject),
                        new TextButton(InventoryTexts.Unit(TextUnit.defaults.enhance), Tone.Primary, EnhanceBtnClicked)
                            .Grow()
                            .Named("enhance item")
                            .Into(out EnhanceBtn),
                        new TextButton(InventoryTexts.Unit(TextUnit.defaults.equip), Tone.Confirm, EquipBtnClicked)
                            .Grow()
                            .Named(TutorialTargets.EquipBtn)
                            .Into(out EquipBtnText),
                    },
                }.Padded(Space.L),
            }
                .Wide(WindowWidth)
                .Anchored(0.5f, 0.5f)
                .Named("item screen")
                .Into(out window),
        };

    /// <summary>
    /// Holds both forms of the enhancement display, the three marks and the maximum-level label,
    /// one under the other; ShowEnhanceState keeps one of them active.
    /// </summary>
    private Widget Header() =>
        new Row(gap: Space.M)
        {
            new Layer
            {
                new ItemFrame().Into(out ItemImage),
                new Button(ToneLooks.Of(Tone.Plain), ItemLockBtnClicked)
                {
                    new Image(Art.Icon("lock")).Padded(4).Into(out ItemLockImg),
                }
                    .Sized(44, 44)
                    .Anchored(1, 1)
                    .Named("lock"),
            }.Sized(128, 128),
            new Column(gap: Space.XS)
            {
                new Label("", TextStyles.Title).Into(out ItemNameLabel),
                new Label("", TextStyles.Body).Into(out ItemInfoLabel),
                new Label("", TextStyles.Quiet).Into(out AttackSpeedLabel),
                new Row(gap: Space.XS)
                {
                    new Image().Sized(30, 30).Into(out enhanceImages[0]),
                    new Image().Sized(30, 30).Into(out enhanceImages[1]),
                    new Image().Sized(30, 30).Into(out enhanceImages[2]),
                }.Into(out EnhanceCountObject),
                new Row { new Label("", TextStyles.Quiet).Into(out MaxEnhanceLvLabel) }.Into(out InfinityEnhanceObject),
            }
                .Grow()
                .Aligned(Align.Center),
            new IconButton(Art.Icon("encyclopedia"), Tone.Plain, DictionaryBtnClicked)
                .Named("item encyclopedia")
                .Aligned(Align.Start)
                .Into(out DictionaryBtn),
            new IconButton(Art.Icon("chat-link"), Tone.Plain, ItemLinkToChat)
                .Named("chat link")
                .Aligned(Align.Start)
                .Into(out ChatLinkBtn),
            new IconButton(Art.Icon("close"), Tone.Plain, HideUI).Named(Caption.close.ToString()).Aligned(Align.Start),
        };

    /// <summary>
    /// Adds the rows once, in reading order: options, socket lines with the gem pair, myth lines,
    /// then bonuses. FitLines walks the children in this same order when it counts whole lines, so
    /// a widget added here takes part in the fit.
    /// </summary>
    private Widget Lines()
    {
        var lines = new Column(gap: Space.XS);
        lines.Add(optionCells);
        lines.Add(
            new Box(new BoxStyle(Palette.Rim.WithAlpha(0.5f)) { Radius = 1 }).High(2).Into(out SocketOptionSeparator)
        );
        lines.Add(SocketOptionCells);
        lines.Add(SocketSetOptionCell);
        lines.Add(Rule().Into(out MythSeparator));
        lines.Add(MythOptionCells);
        lines.Add(Rule().Into(out Separator));
        lines.Add(setOptionCells);
        return lines;
    }

    /// <summary>
    /// Lays two buttons over each other for each socket, one to bore it and one to set its gem.
    /// ShowSockets activates exactly one of them, so the row keeps its shape as sockets open.
    /// </summary>
    private Widget Sockets()
    {
        var row = new Row(gap: Space.M);
        var slots = new Layer();
        var buttons = new Row(gap: SocketStep - 112);
        for (var n = 0; n < 2; n++)
        {
            // Handlers and names count sockets from 1, the arrays from 0.
            var socket = n + 1;
            buttons.Add(
                new Layer
                {
                    new IconButton(Art.Icon("socket-add"), Tone.Plain, socket == 1 ? BoreSocket1 : BoreSocket2)
                        .Sized(112, 112)
                        .Named(socket == 1 ? TutorialTargets.socketBtn : "buy socket 2")
                        .Into(out BoreSocketBtns[n]),
                    new Button(ToneLooks.Of(Tone.Plain), socket == 1 ? SocketSetBtn1Clicked : SocketSetBtn2Clicked)
                    {
                        new Image().Padded(Space.S).Into(out SocketGemImgs[n]),
                    }
                        .Sized(112, 112)
                        // The first socket's button, bored or not, is the one the tutorial points at.
                        .Named(socket == 1 ? TutorialTargets.socketBtn : $"socket {socket}")
                        .Into(out SocketSetBtns[n]),
                }.Sized(112, 112)
            );
        }
        slots.Add(buttons);
        // Placed over the first socket at the layer's corner; a shift of SocketStep to the right
        // brings it over the second, as both have the same size.
        slots.Add(new SelectionEdge().Sized(112, 112).Anchored(0, 0).Into(out GemSelectEdge));
        row.Add(
            new QVLabel(TextStyles.Body, TextUnit.GetTextUnit(StringFileName.defaults, Caption.sockets))
                .Aligned(Align.Center)
                .Grow()
        );
        row.Add(slots);
        return row.Into(out SocketObject);
    }
}
