/*
 * Puts the running boss-clear offer on screen twice: a small box with a countdown on the field,
 * and a dialog with the goods and a Buy button. Both read PromotionPackageData and redraw when it
 * raises Changed; neither keeps time itself. A new offer raises Started, which holds the box back
 * and opens the dialog after a delay, while a tap on the box opens it at once. Buying only hands
 * the product id to StoreControl; the offer itself ends in PromotionPackageData.
 */
namespace Arcanith.Game;

/// <summary>
/// The boss-clear offer's panel: the milestone's goods, the time left and the price. Buy goes to the store and
/// closes the panel; once paid, a thank-you takes the place of the goods' popup.
/// </summary>
public sealed class PromotionPackageControl : UIPanelBack
{
    private const int Rows = 5;

    private GoodsList list = null!;
    private Label leftTime = null!;
    private Label price = null!;

    public static PromotionPackageControl current => Scene.Active.Get<PromotionPackageControl>();

    /// <summary>The product shown.</summary>
    public string inAppKey { get; private set; } = "";

    /// <summary>What the panel reads: a name and count for each goods row shown.</summary>
    public IEnumerable<string> Lines => list.Lines;

    public string LeftTimeText => leftTime.Text;

    protected override void Awake()
    {
        // Built before the tree below, which takes it in as a child.
        list = new GoodsList(Rows);
        var shade = new Box(ShopLooks.Shade) { Touchable = true };
        var panel = shade.AddChild(
            new Box(Card.Panel)
            {
                new Column(gap: Space.M)
                {
                    new Image(Art.Icon("promotion")).Sized(120, 120).Aligned(Align.Center),
                    new QVLabel(
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, "promotePackage")
                    )
                    {
                        Wrap = true,
                    },
                    new QVLabel(
                        TextStyles.Body with
                        {
                            Align = TextAlign.Center,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, "congratulatePromote")
                    )
                    {
                        Wrap = true,
                    },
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
                            .Named("promotion close")
                            .Grow(),
                        new Button(ToneLooks.Of(Tone.Confirm), PurchaseBtnClicked)
                        {
                            new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out price),
                        }
                            .Named("promotion buy")
                            .Grow(),
                    }.High(Space.Control),
                }.Padded(Space.L),
            }
                .Wide(640)
                .Anchored(0.5f, 0.5f)
        );
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder);
        base.Awake();
        // Subscribed last, since Tick writes to leftTime, which exists only once the tree above is
        // built.
        PromotionPackageData.current.Changed += Tick;
    }

    protected override void OnDestroy()
    {
        // Find is used because the data component may already be gone when the scene closes; there
        // is then nothing to unsubscribe from.
        if (Scene.Active.Find<PromotionPackageData>() is { } offers)
            offers.Changed -= Tick;
        base.OnDestroy();
    }

    /// <summary>
    /// Runs on each Changed and once from Show. At 0 seconds left Running is already false, so an
    /// open panel shows zero and closes on that tick, one tick before the data clears the offer at
    /// -1.
    /// </summary>
    private void Tick()
    {
        var offers = PromotionPackageData.current;
        leftTime.Text = NumberFormat.secToStringLong(Math.Max(0, offers.LeftTime));
        if (NowThisPanelShow && !offers.Running)
            HideUI();
    }

    /// <summary>Opens the running offer; nothing while none runs.</summary>
    public void Show()
    {
        var offers = PromotionPackageData.current;
        if (!offers.Running)
            return;
        inAppKey = offers.inAppKey;
        var product = StoreStaticData.getInAppItem(inAppKey);
        // The invariant culture keeps the grouping the same on every device: 1500 reads "1,500".
        list.Fill(PackageShop.Goods(inAppKey, doubled: false), static count =>
            count.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture)
        );
        // The store's own localized price text wins; the plain number stands in while that text is
        // empty.
        price.Text = product.localizePrice.Length > 0 ? product.localizePrice : ShopTexts.Number(product.price);
        // Fills in the time before the panel appears, so it does not open with the text of an
        // earlier showing.
        Tick();
        ShowUIDrillDown();
    }

    private void PurchaseBtnClicked()
    {
        // The panel closes without waiting for a purchase result, and nothing here pays out goods
        // or ends the offer.
        StoreControl.current.PurchaseItem(inAppKey);
        HideUI();
    }
}

/// <summary>The running offer's box on the field, with its countdown; a tap opens the offer.</summary>
public sealed class PromotionPackageBox : Component
{
    private Widget box = null!;
    private Label countdown = null!;

    public static PromotionPackageBox current => Scene.Active.Get<PromotionPackageBox>();

    /// <summary>The box is on the field.</summary>
    public bool Shown => box.Active;

    public string Countdown => countdown.Text;

    protected override void Awake()
    {
        Node.Add(
            new Column(2)
            {
                new Button(ToneLooks.Of(Tone.Confirm), () => PromotionPackageControl.current.Show())
                {
                    new Image(Art.Icon("promotion")).Padded(8),
                }
                    .Sized(Space.Control + 12, Space.Control + 12)
                    .Aligned(Align.Center)
                    .Named("promotion box"),
                new Label("", TextStyles.Badge with { Align = TextAlign.Center }).Into(out countdown),
            }
                .Anchored(1, 0)
                .At(Display.UnitsWide - 2 * Space.M - (Space.Control + 12), 2 * Space.Control + 6 * Space.M)
                .Into(out box)
        );
        // Hidden until a Refresh finds an offer running.
        box.Active = false;
        var offers = PromotionPackageData.current;
        offers.Changed += Refresh;
        offers.Started += Started;
    }

    protected override void Start()
    {
        // Without a main screen the node is not moved to the battlefield and this first Refresh is
        // skipped.
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        screen.Battlefield.Add(Node);
        // Picks up an offer that was already running, whose Changed may have been raised before
        // Awake subscribed.
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<PromotionPackageData>() is { } offers)
        {
            offers.Changed -= Refresh;
            offers.Started -= Started;
        }
    }

    private void Refresh()
    {
        var offers = PromotionPackageData.current;
        box.Active = offers.Running && !waiting;
        countdown.Text = NumberFormat.secToStringShort(Math.Max(0, offers.LeftTime));
    }

    /// <summary>
    /// True from Started until ShowPackagePopUp; it keeps the box hidden though the offer already
    /// runs and its countdown text is updated.
    /// </summary>
    private bool waiting;

    // The box and the panel come a few seconds after the kill.
    private void Started()
    {
        // The data raises Changed just before Started, so the box has already been switched on by
        // then. Setting the flag before Refresh switches it off again within the same call.
        waiting = true;
        Refresh();
        Invoke(ShowPackagePopUp, PromotionPackageData.PanelDelay);
    }

    private void ShowPackagePopUp()
    {
        // Cleared before Refresh, or the box would stay hidden. If the offer ended during the
        // delay, Refresh leaves the box off and Show returns without opening.
        waiting = false;
        Refresh();
        PromotionPackageControl.current.Show();
    }
}
