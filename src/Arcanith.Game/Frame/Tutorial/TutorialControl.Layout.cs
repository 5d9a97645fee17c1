namespace Arcanith.Game;

public sealed partial class TutorialControl
{
    private Layer TutorialCanvas = null!;
    private Box BackgroundObejct = null!;
    private Overlay mainCanvasTouch = null!;
    private UIAnimTween backgroundAnimTween = null!;
    private Label TutorialTextLabel = null!;
    private TextButton nextbtn = null!;
    private TextGauge progress = null!;
    private Image FairystoneProgressObject = null!;
    private TutorialArrow arrow = null!;

    protected override void Awake()
    {
        Node.Order = Layer;
        Node.Add(Layout());
        backgroundAnimTween = Node.Attach(new UIAnimTween { UIObjectTransform = textBox, UIImage = textBox });
        arrow = new TutorialArrow(this, pointer, mainCanvasTouch);
        arrow.Pointed += Pointed;
        TutorialCanvas.Active = false;
    }

    protected override void Start() => Node.Scene?.Find<ToastMessageObject>()?.KeepClear(() => arrow.Target);

    /// <summary>Where the text box may stand, as fractions of the screen's height: low, or high when low covers.</summary>
    private static readonly float[] BoxPlaces = [0.86f, 0.12f];

    private Card textBox = null!;

    /// <summary>The text box stands where it covers neither the pointed control nor the arrow.</summary>
    private void Pointed(Rect area)
    {
        textBox.Anchor = new Vector2(0.5f, BoxPlaces.FirstOrDefault(y => !BoxArea(y).Overlaps(area), BoxPlaces[0]));
        if (asking && !boxShown)
            BoxIn(true);
    }

    private Rect BoxArea(float anchorY)
    {
        // Measured afresh: the line may have changed since the last layout.
        var size = textBox.Measure(TutorialCanvas.Size);
        var local = new Vector2((TutorialCanvas.Size.X - size.X) / 2, (TutorialCanvas.Size.Y - size.Y) * anchorY);
        var corner = TutorialCanvas.LocalToScreen(local);
        return new Rect(corner, TutorialCanvas.LocalToScreen(local + size) - corner);
    }

    private Image pointer = null!;

    private Widget Layout() =>
        new Layer
        {
            // Every touch stops here but those through the hole over the control the arrow points at.
            new Overlay().Into(out mainCanvasTouch),
            new Box(PanelWindow.Dim).With(dim => dim.TakesInput = false).Into(out BackgroundObejct),
            new Card
            {
                new Column(gap: Space.M)
                {
                    // The way to the 300 fairystones, in the box itself: it covers nothing the box does not.
                    new Row(gap: Space.M)
                    {
                        new TextGauge(Tone.Info).Grow().Aligned(Align.Center).Into(out progress),
                        new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.fairystone)))
                            .Sized(48, 48)
                            .Aligned(Align.Center)
                            .Into(out FairystoneProgressObject),
                    }.Named("tutorialProgress"),
                    new Label("", TextStyles.Body).With(label => label.Wrap = true).Into(out TutorialTextLabel),
                    new Row(gap: Space.M)
                    {
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.skip),
                            Tone.Plain,
                            TutorialSkip
                        ).Named("tutorialSkip"),
                        new Widget().Grow(),
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.next),
                            Tone.Confirm,
                            NextBtnClicked
                        ).Into(out nextbtn),
                    },
                }.Padded(Space.L),
            }
                .Wide(740)
                .Anchored(0.5f, 0.86f)
                .Into(out textBox),
            // Anchored at the corner, so that its position is the screen's: unanchored, it would fill the canvas.
            new Image(Art.Icon("pointer"))
                .Sized(72, 72)
                .Anchored(0, 0)
                .Hidden()
                .With(image => image.TakesInput = false)
                .Into(out pointer),
        }.Into(out TutorialCanvas);
}
