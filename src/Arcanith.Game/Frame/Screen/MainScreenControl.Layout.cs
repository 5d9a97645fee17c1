/*
 * Builds the main screen from top to bottom: currency bar, battlefield, chat strip, page area and
 * tab bar, over a plain background. Layout keeps the widgets that change later in fields through
 * Into while it builds the tree, so those fields are null until it has run.
 */
namespace Arcanith.Game;

public sealed partial class MainScreenControl
{
    /// <summary>
    /// These three heights are fixed and take 84 + 470 + 56 = 610 units; the page area grows into
    /// what they and the tab bar leave, so raising one shrinks the pages.
    /// </summary>
    private const float BarHeight = 84;
    private const float FieldHeight = 470;
    private const float ChatHeight = 56;

    /// <summary>The width the chat's own line takes at the strip's right end.</summary>
    public const float ChatInputRoom = 300;

    private Layer battlefield = null!;
    private Layer pageArea = null!;
    /// <summary>
    /// Padded by ChatInputRoom on the right, so its text never runs under the chat's own line.
    /// </summary>
    private QVLabel chat = null!;
    private Layer chatStrip = null!;
    private TabBar tabs = null!;
    private CurrencyPill fairystone = null!;
    private CurrencyPill essence = null!;

    /// <summary>The menu button's dot: something in the menu waits to be seen.</summary>
    public Badge MenuBadge { get; private set; } = null!;

    /// <summary>
    /// The background box comes first in the layer so that the column is drawn over it.
    /// </summary>
    private Widget Layout() =>
        new Layer
        {
            new Box(new BoxStyle(Palette.Page) { Radius = 0 }),
            new Column
            {
                TopBar(),
                new Layer { new Box(new BoxStyle(Color.Hex("#2b2257"), Color.Hex("#6a3f7e")) { Radius = 0 }) }
                    .High(FieldHeight)
                    .Named("battlefield")
                    .Into(out battlefield),
                new Layer
                {
                    new QVLabel(TextStyles.Quiet)
                        .High(ChatHeight)
                        .Padded(new Spacing(Space.L, 0, ChatInputRoom, 0))
                        .Named("chat")
                        .Into(out chat),
                }.Into(out chatStrip),
                new Layer().Grow().Named("page").Into(out pageArea),
                new TabBar().Into(out tabs),
            },
        };

    /// <summary>
    /// MenuBadge is set in a With callback because a property cannot be an out argument as the
    /// fields are. It starts hidden, and MenuControl.CheckBadge switches it by the entries' dots.
    /// </summary>
    private Widget TopBar() =>
        new Box(new BoxStyle(Palette.Bar) { Radius = 0 })
        {
            // The empty growing widget takes the spare width, which keeps the counters at the left
            // and the menu button at the right end.
            new Row(gap: Space.M)
            {
                new CurrencyPill(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.fairystone)), "0")
                    .Aligned(Align.Center)
                    .Named("FairystoneCounter")
                    .Into(out fairystone),
                new CurrencyPill(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.essence)), "0")
                    .Aligned(Align.Center)
                    .Named("EssenceCounter")
                    .Into(out essence),
                new Widget().Grow(),
                new IconButton(Art.Icon("menu"), Tone.Plain, MenuBtnClicked)
                {
                    new Badge().Hidden().With(badge => MenuBadge = badge),
                }
                    .Named("menu")
                    .Aligned(Align.Center),
            }.Padded(new Spacing(Space.M, Space.S)),
        }.High(BarHeight);
}
