/*
 * Builds the side menu's widgets: a dimmed backdrop, and over it a card with a heading row and a
 * scrolled two-column grid. Awake calls Layout once, before any entry is added, because Layout
 * sets the grid that Add fills. Entry builds one cell of that grid around the label and badge that
 * Add hands it.
 */
namespace Arcanith.Game;

public sealed partial class MenuControl
{
    /// <summary>
    /// Used both as the card's width and as the slide's starting offset. The two must stay equal: a
    /// wider card with the old offset would start partly in view.
    /// </summary>
    private const float MenuWidth = 520;

    /// <summary>
    /// Null until Layout runs, so AddEntry must not be called before Awake.
    /// </summary>
    private Grid grid = null!;

    private Widget Layout()
    {
        var layer = new Layer
        {
            new Overlay(PanelWindow.Dim, HideUI).Named("menuBack"),
            new Card
            {
                new Column(gap: Space.L)
                {
                    new Row(gap: Space.M)
                    {
                        new QVLabel(
                            TextStyles.Title,
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.menu)
                        ).Grow(),
                        new IconButton(Art.Icon("close"), Tone.Plain, HideUI).Named(Caption.close.ToString()),
                    },
                    new ScrollView(new Grid(columns: 2, gap: Space.M) { CellAspect = 0.8f }.Into(out grid)).Grow(),
                }.Padded(Space.L),
            }
                .Wide(MenuWidth)
                .Anchored(1, 0.5f)
                .With(card => card.Height = 1100)
                .Into(out var card),
        };
        var tween = Node.Attach(
            new UIAnimTween
            {
                _type = UIAnimTween.AnimType.position,
                UIObjectTransform = card,
                UIImage = layer,
                // Two fixed places: out of sight beyond the right edge, and in its slot.
                StartValue = new Vector2(MenuWidth, 0),
                EndValue = Vector2.Zero,
                _ease = Ease.OutCirc,
                duration = 0.25f,
            }
        );
        // The local variable hides the member of the same name, hence "this."; without this line
        // the tween would be attached to the node but unknown to the panel.
        this.tween = tween;
        return layer;
    }

    private static readonly TextStyle EntryStyle = TextStyles.Body with { Align = TextAlign.Center };

    /// <summary>
    /// The badge comes from the caller, which keeps the same object in its entries list; CheckBadge
    /// therefore reads the very dot drawn here.
    /// </summary>
    private static Widget Entry(QVLabel label, string name, Sprite icon, Action opened, Badge badge) =>
        new Button(ToneLooks.Of(Tone.Plain), opened)
        {
            new Column(gap: Space.XS) { new Image(icon).High(72), label.With(text => text.Wrap = true).Grow() }.Padded(
                Space.S
            ),
            // Inside the entry's corner: the scrolled grid cuts off whatever reaches past an entry's edge.
            badge.With(dot => dot.Position = new Vector2(-Space.S, Space.S)),
        }.Named(name);
}
