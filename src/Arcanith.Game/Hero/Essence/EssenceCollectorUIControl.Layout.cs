/*
 * Builds the collector panel's widgets on waking and keeps their texts current in two ways. The
 * collector count and the held essence are bound to the collector's saved values, so they change
 * without a call from here, while the title is rewritten only when Show raises Changed. The
 * receive button runs ReceiveBtnClicked, which hides the panel and pays the store out 0.3 seconds
 * later.
 */
using System.Globalization;

namespace Arcanith.Game;

// The collector panel: a title with the rate, the number of collectors, the essence held and the receive button.
public sealed partial class EssenceCollectorUIControl
{
    /// <summary>
    /// Null until Layout runs, as are the two labels below: Into assigns them while the tree is
    /// built, so Awake must add the layout before it binds them.
    /// </summary>
    private Label title = null!;
    private Label collectors = null!;
    private Label essence = null!;

    private Widget Layout() =>
        new Box(Card.Panel)
        {
            new Column(Space.M)
            {
                new Row(Space.S)
                {
                    new Image(Art.Icon("collector")).Sized(64, 64),
                    new Label("", TextStyles.Title).Into(out title).Grow(),
                    new Button(ToneLooks.Of(Tone.Plain), HideUI) { new Image(Art.Icon("close")).Padded(8) }
                        .Sized(52, 52)
                        .Named("close collector"),
                },
                new Row(Space.S)
                {
                    new QVLabel(
                        HeroLook.LineText,
                        TextUnit.GetTextUnit(StringFileName.defaults, Caption.collectors)
                    ).Grow(),
                    new Label("", HeroLook.LineValue).Into(out collectors),
                },
                new Row(Space.S)
                {
                    new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.essence))).Sized(40, 40),
                    new Label("", HeroLook.LineValue with { Size = 34 }).Into(out essence).Grow(),
                },
                new Button(ToneLooks.Of(Tone.Confirm), ReceiveBtnClicked)
                {
                    new QVLabel(
                        TextStyles.Button,
                        TextUnit.GetTextUnit(StringFileName.defaults, Caption.receive)
                    ).Padded(new Spacing(24, 10)),
                }.Named("Receive"),
            }.Padded(Space.L),
        }
            .Wide(560)
            .Anchored(0.5f, 0.5f);

    protected override void Awake()
    {
        base.Awake();
        Node.Position = new Vector2(Display.UnitsWide / 2, HeroLook.FieldTop + HeroLook.FieldHeight / 2);
        Node.Order = HeroLook.DialogOrder;
        Node.Add(Layout());
        var store = EssenceCollectorControl.current;
        // Follows the saved number directly, without passing through CollectorCount and its cap.
        collectors.Bind(store.Collectors, count => count.ToString(CultureInfo.InvariantCulture));
        essence.Bind(store.StoredEssence, count => NumberFormat.ToNumString(count, NumberFormat.Type.Dot));
        // Show sets TitleText before it raises Changed, so Render reads the new rate; until the
        // first Show the title stays empty.
        Changed += Render;
    }

    private void Render() => title.Text = TitleText;
}
