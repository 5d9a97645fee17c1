namespace Arcanith.Game;

// The collector panel: a title with the rate, the number of collectors, the essence held and the receive button.
public sealed partial class EssenceCollectorUIControl
{
    private Label title = null!;
    private Label collectors = null!;
    private Label essence = null!;

    private Widget Layout() =>
        new Box(HeroLook.Panel)
        {
            new Column(HeroLook.Gap * 2)
            {
                new Row(HeroLook.Gap)
                {
                    new Image(Art.Icon("collector")).Sized(64, 64),
                    new Label("", HeroLook.Title).Into(out title).Grow(),
                    new Button(HeroLook.Dark, HideUI) { new Image(Art.Icon("close")).Padded(8) }
                        .Sized(52, 52)
                        .Named("close collector"),
                },
                new Row(HeroLook.Gap)
                {
                    new Label(TextUnit.GetText(StringFileName.defaults, Caption.collectors), HeroLook.Text).Grow(),
                    new Label("", HeroLook.Value).Into(out collectors),
                },
                new Row(HeroLook.Gap)
                {
                    new Image(Art.Icon("item-essence")).Sized(40, 40),
                    new Label("", HeroLook.Value with { Size = 34 }).Into(out essence).Grow(),
                },
                new Button(HeroLook.Green, ReceiveBtnClicked)
                {
                    new Label(TextUnit.GetText(StringFileName.defaults, Caption.receive), HeroLook.ButtonText).Padded(
                        new Spacing(24, 10)
                    ),
                }.Named("Receive"),
            }.Padded(HeroLook.Pad * 2),
        }
            .Wide(560)
            .Anchored(0.5f, 0.5f);

    protected override void Awake()
    {
        base.Awake();
        Node.Position = new Vector2(Display.UnitsWide / 2, 480);
        Node.Add(Layout());
        Changed += Render;
    }

    private void Render()
    {
        title.Text = TitleText;
        collectors.Text = CollectorCountText;
        essence.Text = EssenceCountText;
    }
}
