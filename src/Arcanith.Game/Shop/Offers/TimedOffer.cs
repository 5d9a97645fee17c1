namespace Arcanith.Game;

/// <summary>A store product on sale for a while, with a box on the field and a panel of its own.</summary>
public interface ITimedOffer
{
    /// <summary>The offer is on sale now.</summary>
    bool Running { get; }

    /// <summary>Seconds left of the sale.</summary>
    int LeftTime { get; }

    /// <summary>The product on sale, in the running edition's id.</summary>
    string inAppKey { get; }

    /// <summary>The sale started, ticked or ended.</summary>
    event Action? Changed;

    /// <summary>A new sale started.</summary>
    event Action? Started;
}

/// <summary>
/// The panel of a timed offer: its picture, title and line, the goods, the time left and the price. Buy goes to the
/// store and closes the panel; once paid, a thank-you takes the place of the goods' popup. The panel closes itself
/// when the sale ends.
/// </summary>
public abstract class TimedOfferPanel : UIPanelBack
{
    private const int Rows = 5;

    private GoodsList list = null!;
    private Label leftTime = null!;
    private Label price = null!;
    private Image picture = null!;
    private Label line = null!;
    private ITimedOffer? watched;

    protected abstract ITimedOffer Offer { get; }

    /// <summary>The start of the names of the panel's buttons, "promotion" for "promotion buy".</summary>
    protected abstract string Named { get; }

    protected abstract TextUnit Title { get; }

    /// <summary>The product shown.</summary>
    public string inAppKey { get; private set; } = "";

    /// <summary>What the panel reads: a name and count for each goods row shown.</summary>
    public IEnumerable<string> Lines => list.Lines;

    public string LeftTimeText => leftTime.Text;

    public string LineText => line.Text;

    protected override void Awake()
    {
        list = new GoodsList(Rows);
        var shade = new Box(ShopLooks.Shade) { Touchable = true };
        var panel = shade.AddChild(
            new Box(Card.Panel)
            {
                new Column(gap: Space.M)
                {
                    new Image(Art.Icon("promotion")).Sized(120, 120).Aligned(Align.Center).Into(out picture),
                    new QVLabel(TextStyles.Title with { Align = TextAlign.Center }, Title) { Wrap = true },
                    new Label("", TextStyles.Body with { Align = TextAlign.Center }) { Wrap = true }.Into(out line),
                    list,
                    new Row(gap: Space.S)
                    {
                        new QVLabel(
                            ShopLooks.Owned with
                            {
                                Align = TextAlign.Left,
                            },
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.leftTime)
                        ).Aligned(Align.Center),
                        new Label("", ShopLooks.GoodsCount with { Color = Palette.Alert })
                            .Into(out leftTime)
                            .Grow()
                            .Aligned(Align.Center),
                    },
                    new Row(gap: Space.M)
                    {
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.cancel),
                            Tone.Plain,
                            HideUI
                        )
                            .Named(Named + " close")
                            .Grow(),
                        new Button(ToneLooks.Of(Tone.Confirm), PurchaseBtnClicked)
                        {
                            new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out price),
                        }
                            .Named(Named + " buy")
                            .Grow(),
                    }.High(Space.Control),
                }.Padded(Space.L),
            }
                .Wide(640)
                .Anchored(0.5f, 0.5f)
        );
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder);
        base.Awake();
        watched = Offer;
        watched.Changed += Tick;
    }

    // The offer may be gone before the panel when the scene closes: it is let go as it was held.
    protected override void OnDestroy()
    {
        if (watched is not null)
            watched.Changed -= Tick;
        base.OnDestroy();
    }

    private void Tick()
    {
        leftTime.Text = NumberFormat.secToStringLong(Math.Max(0, Offer.LeftTime));
        if (NowThisPanelShow && !Offer.Running)
            HideUI();
    }

    /// <summary>The panel's picture and its line under the title.</summary>
    protected abstract (Sprite picture, string line) Face();

    /// <summary>Opens the offer on sale; nothing while none is.</summary>
    public void Show()
    {
        if (!Offer.Running)
            return;
        inAppKey = Offer.inAppKey;
        var product = StoreStaticData.getInAppItem(inAppKey);
        (picture.Sprite, line.Text) = Face();
        list.Fill(PackageShop.Goods(inAppKey, doubled: false), static count =>
            count.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture)
        );
        price.Text = product.PriceText;
        Tick();
        ShowUIDrillDown();
    }

    private void PurchaseBtnClicked()
    {
        StoreControl.current.PurchaseItem(inAppKey);
        HideUI();
    }
}

/// <summary>The boss-clear offer's panel.</summary>
public sealed class PromotionPackageControl : TimedOfferPanel
{
    public static PromotionPackageControl current => Scene.Active.Get<PromotionPackageControl>();

    protected override ITimedOffer Offer => PromotionPackageData.current;

    protected override string Named => "promotion";

    protected override TextUnit Title => TextUnit.GetTextUnit(StringFileName.defaults, "promotePackage");

    protected override (Sprite picture, string line) Face() =>
        (Art.Icon("promotion"), TextUnit.GetText(StringFileName.defaults, "congratulatePromote"));
}

/// <summary>
/// A timed offer's box on the field, with its countdown; a tap opens the offer. A new sale brings the box and the
/// panel after a few seconds, when the offer asks for it.
/// </summary>
public abstract class TimedOfferBox : Component
{
    private Widget box = null!;
    private Label countdown = null!;
    private bool waiting;
    private ITimedOffer? watched;

    protected abstract ITimedOffer Offer { get; }

    protected abstract TimedOfferPanel Panel { get; }

    protected abstract string Icon { get; }

    protected abstract string BoxName { get; }

    /// <summary>Seconds between a new sale and its panel; below 0 the panel does not open by itself.</summary>
    protected abstract float PanelDelay { get; }

    /// <summary>Its place on the field, counted in boxes from the battle pass's button leftwards.</summary>
    protected abstract int Slot { get; }

    /// <summary>The box is on the field.</summary>
    public bool Shown => box.Active;

    public string Countdown => countdown.Text;

    protected override void Awake()
    {
        Node.Add(
            new Column(2)
            {
                new Button(ToneLooks.Of(Tone.Confirm), () => Panel.Show()) { new Image(Art.Icon(Icon)).Padded(8) }
                    .Sized(Space.Control + 12, Space.Control + 12)
                    .Aligned(Align.Center)
                    .Named(BoxName),
                new Label("", TextStyles.Badge with { Align = TextAlign.Center }).Into(out countdown),
            }
                .Anchored(1, 0)
                .At(
                    Display.UnitsWide - Space.M - Slot * (Space.M + Space.Control + 12),
                    2 * Space.Control + 6 * Space.M
                )
                .Into(out box)
        );
        box.Active = false;
        watched = Offer;
        watched.Changed += Refresh;
        watched.Started += Started;
    }

    protected override void Start()
    {
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        screen.Battlefield.Add(Node);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (watched is null)
            return;
        watched.Changed -= Refresh;
        watched.Started -= Started;
    }

    private void Refresh()
    {
        box.Active = Offer.Running && !waiting;
        countdown.Text = NumberFormat.secToStringShort(Math.Max(0, Offer.LeftTime));
    }

    private void Started()
    {
        if (PanelDelay < 0)
        {
            Refresh();
            return;
        }
        waiting = true;
        Refresh();
        Invoke(ShowPackagePopUp, PanelDelay);
    }

    private void ShowPackagePopUp()
    {
        waiting = false;
        Refresh();
        Panel.Show();
    }
}

/// <summary>The boss-clear offer's box: it comes with its panel a few seconds after the kill.</summary>
public sealed class PromotionPackageBox : TimedOfferBox
{
    public static PromotionPackageBox current => Scene.Active.Get<PromotionPackageBox>();

    protected override ITimedOffer Offer => PromotionPackageData.current;
    protected override TimedOfferPanel Panel => PromotionPackageControl.current;
    protected override string Icon => "promotion";
    protected override string BoxName => "promotion box";
    protected override float PanelDelay => PromotionPackageData.PanelDelay;
    protected override int Slot => 1;
}
