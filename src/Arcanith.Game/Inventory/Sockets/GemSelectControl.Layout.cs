/*
 * Builds the strip that lists the options of the chosen socket. Layout runs once in Awake and
 * stores the card and the empty-socket line in their fields; Show then only switches rows and
 * text.
 */
namespace Arcanith.Game;

public sealed partial class GemSelectControl
{
    private Card window = null!;
    /// <summary>
    /// Shown when Show gets null or an empty list, in which case all rows are off.
    /// </summary>
    private Label NoOptionLabel = null!;
    /// <summary>
    /// Four rows made before Layout adds them; Show fills as many as there are options and turns
    /// the rest off.
    /// </summary>
    private readonly ItemInfoCell[] OptionLabels = [.. Enumerable.Range(0, 4).Select(_ => new ItemInfoCell())];

    /// <summary>A strip over the top of the bag, so that the gems below stay in reach.</summary>
    private Widget Layout() =>
        new Layer
        {
            new Card
            {
                new Column(gap: Space.S)
                {
                    new Row(gap: Space.M)
                    {
                        new QVLabel(
                            TextStyles.Title,
                            TextUnit.GetTextUnit(StringFileName.defaults, Caption.chooseGem)
                        ).Grow(),
                        new IconButton(Art.Icon("close"), Tone.Plain, HideUI).Named(Caption.close.ToString()),
                    },
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, Caption.emptySocket)
                    ).Into(out NoOptionLabel),
                    new Column(gap: Space.XS) { OptionLabels },
                }.Padded(Space.L),
            }
                .Wide(760)
                .Anchored(0.5f, 0)
                .With(card => card.Position = new Vector2(0, 96))
                .Into(out window),
        };
}
