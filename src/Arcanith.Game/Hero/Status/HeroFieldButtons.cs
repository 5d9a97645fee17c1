/*
 * Awake builds the three marks from the essence collector's and double-essence controls' state and
 * subscribes to their events, which from then on drive everything shown here. ShowCollectors
 * rereads the collector's visibility and count on each change, while ShowBurning and the countdown
 * handler use only the values the events carry. Start then moves the finished node from its
 * provisional place into the main screen's battlefield.
 */
namespace Arcanith.Game;

/// <summary>
/// The hero's marks at the edges of the battlefield: the status button, the collector with its count, and the
/// double-essence flame with its countdown. They sit in the main screen's battlefield, so that every panel covers
/// them as it covers the field.
/// </summary>
public sealed class HeroFieldButtons : Component
{
    private const float PulseSeconds = 0.2f;
    private const float BurnPulseSeconds = 0.3f;

    /// <summary>
    /// The widgets below are set by the Into calls in Awake, so the event handlers may be
    /// subscribed only after the tree is built.
    /// </summary>
    private Button collector = null!;
    private Label collectorCount = null!;
    private Widget burning = null!;
    private Label burningTime = null!;
    private Tween? burningPulse;

    public static HeroFieldButtons current => Scene.Active.Get<HeroFieldButtons>();

    protected override void Awake()
    {
        FrameNeighbours.Offer(TutorialTargets.statusBtn);
        // Until the field takes them, where the field is.
        Node.Position = new Vector2(0, HeroLook.FieldTop);
        Node.Add(
            new Button(ToneLooks.Of(Tone.Plain), () => StatusEquipUIControl.current.Toggle())
            {
                new Image(Art.Icon("status")).Padded(8),
            }
                .Sized(Space.Control + 12, Space.Control + 12)
                .Anchored(0, 0)
                .At(Space.M, Space.M)
                .Named(TutorialTargets.statusBtn)
        );
        // Sits two steps of Space.Control + 2 * Space.M below the status button rather than one,
        // which keeps a step's room free between them.
        Node.Add(
            new Button(ToneLooks.Of(Tone.Plain), () => EssenceCollectorControl.current.EssenceCollectorBtnClicked())
            {
                new Image(Art.Icon("collector")).Padded(8),
                new Label("", HeroLook.Small).Into(out collectorCount).Anchored(1, 1).Padded(4),
            }
                .Sized(Space.Control + 12, Space.Control + 12)
                .Anchored(0, 0)
                .At(Space.M, Space.M + 2 * (Space.Control + 2 * Space.M))
                .Named("Collector")
                .Into(out collector)
        );
        Node.Add(
            new Column(2)
            {
                new Image(Art.Icon("essence-double")).Sized(64, 64),
                new Label("", HeroLook.SmallCentered).Into(out burningTime),
            }
                .Anchored(1, 0)
                .At(Display.UnitsWide - Space.M, Space.Control + 3 * Space.M)
                .Named("Double essence")
                .Into(out burning)
        );
        // Hidden until BurningChanged reports true, as ShowBurning is what makes it active.
        burning.Active = false;

        var essence = EssenceCollectorControl.current;
        essence.CollectorsChanged += ShowCollectors;
        essence.CollectorArrived += PulseCollector;
        DoubleEssenceControl.current.BurningChanged += ShowBurning;
        DoubleEssenceControl.current.RemainingChanged += seconds =>
            burningTime.Text = NumberFormat.getSecStringTimerType(seconds);
        // The events report only later changes, so the present state is drawn once by hand;
        // without this the button would stand there with an empty count until the first event.
        ShowCollectors();
    }

    protected override void Start()
    {
        // With no main screen to be found, the marks stay at the field's top, where Awake put
        // them.
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        screen.Battlefield.Add(Node);
        // Inside the battlefield the position counts from the field itself, so keeping
        // HeroLook.FieldTop would push the marks down by that amount a second time.
        Node.Position = Vector2.Zero;
    }

    private void ShowCollectors()
    {
        var essence = EssenceCollectorControl.current;
        collector.Active = essence.ButtonShown;
        collectorCount.Text = essence.CollectorCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The dropped collector reached the hero: the button pulses.</summary>
    private void PulseCollector()
    {
        // Count and visibility are brought up to date first, so the pulse plays on a button that
        // already shows the new collector.
        ShowCollectors();
        collector.TweenScale(1.1f, PulseSeconds).Yoyo(2);
    }

    private void ShowBurning(bool on)
    {
        burning.Active = on;
        // The running pulse is killed before another starts, so a repeated true does not leave two
        // tweens driving the same scale.
        burningPulse?.Kill();
        burningPulse = on ? burning.TweenScale(1.05f, BurnPulseSeconds).Yoyo() : null;
        // A killed pulse can stop anywhere between 1 and 1.05, so the scale is put back for the
        // next flame to start from its true size.
        if (!on)
            burning.Scale = Vector2.One;
    }
}
