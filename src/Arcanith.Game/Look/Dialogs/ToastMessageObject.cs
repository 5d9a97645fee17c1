namespace Arcanith.Game;

/// <summary>A short line that grows in, stays two seconds and fades. Texts asked for meanwhile wait their turn.</summary>
public sealed class ToastMessageObject : Component
{
    private const float FadeTime = 0.3f;
    private const float ShownTime = 2;
    private const float ShownAlpha = 0.8f;

    private readonly Queue<string> valueQueue = new();

    /// <summary>In front of dialogs and the tutorial, which never switches it off.</summary>
    public const int Layer = 1100;

    private static readonly BoxStyle Pill = new(Palette.Ink.WithAlpha(0.92f))
    {
        Radius = 30,
        Rim = Palette.Rim,
        RimWidth = 2,
    };

    private readonly List<Func<Widget?>> asked = [];

    private Label label = null!;

    /// <summary>The toast itself: it grows in and fades.</summary>
    public Widget Background { get; private set; } = null!;

    public static ToastMessageObject current => Scene.Active.Get<ToastMessageObject>();

    public bool nowShow { get; private set; }

    /// <summary>The text on screen, or the last one shown.</summary>
    public string context { get; private set; } = "";

    public void Show(string text)
    {
        if (nowShow)
        {
            // Only a repeat of the text on screen is dropped.
            if (text != context)
                valueQueue.Enqueue(text);
            return;
        }
        nowShow = true;
        CancelInvoke(Hide);
        Background.KillTweens();
        Background.Active = true;
        Background.Alpha = 0;
        Background.TweenAlpha(ShownAlpha, FadeTime);
        Background.Scale = Vector2.Zero;
        Background.TweenScale(1, FadeTime).Eased(Ease.OutElastic);
        context = text;
        label.Text = text;
        Background.Anchor = new Vector2(0.5f, Places[0]);
        AudioSourcePool.AudioPlay(SfxEffect.msg);
        Invoke(Hide, ShownTime);
    }

    /// <summary>
    /// A control the player may be asked to press (the tutorial's pointed control, a reward's Claim): while it shows,
    /// the toast stands where it leaves it uncovered.
    /// </summary>
    public void KeepClear(Func<Widget?> control) => asked.Add(control);

    /// <summary>
    /// Where the toast may stand, as fractions of the screen's height: its own place over the page, else above a
    /// dialog's panel, else low over the tab bar.
    /// </summary>
    private static readonly float[] Places = [0.62f, 0.19f, 0.9f];

    protected override void Update()
    {
        if (!nowShow)
            return;
        var controls = new List<Rect>();
        foreach (var control in asked)
            if (control() is { ActiveInScene: true } shown)
                controls.Add(new Rect(shown.LocalToScreen(Vector2.Zero), shown.Size));
        // Each place is reckoned from the screen, not from the last layout, which a move has not yet redone.
        var screen = (Widget)Background.Parent!;
        var top = screen.LocalToScreen(Vector2.Zero);
        var (left, size) = (screen.LocalToScreen(Background.Frame.Position).X, Background.Frame.Size);
        // It moves to the first place that covers none of them, and keeps its time; with none free it stays.
        foreach (var place in Places)
        {
            var there = new Rect(new Vector2(left, top.Y + (screen.Size.Y - size.Y) * place), size);
            if (controls.Any(there.Overlaps))
                continue;
            if (place != Background.Anchor?.Y)
                Background.Anchor = new Vector2(0.5f, place);
            return;
        }
    }

    public void notEnoughFairystone() =>
        Show(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughFairy));

    protected override void Awake()
    {
        Node.Order = Layer;
        Node.Add(
            new Layer
            {
                new Box(Pill)
                {
                    new Label("", TextStyles.Body with { Align = TextAlign.Center })
                        .With(l => l.Wrap = true)
                        .Into(out label),
                }
                    .Padded(new Spacing(Space.XL, Space.M))
                    .Wide(640)
                    // Over the page, clear of the tutorial's box below it and of a dialog's text above.
                    .Anchored(0.5f, Places[0])
                    .Into(out var pill),
            }.With(layer => layer.TakesInput = false)
        );
        Background = pill;
        Background.Active = false;
        Localize.LocalChangeEvent += Withdraw;
    }

    /// <summary>A toast and those waiting were written in the old language: a change of language takes them away.</summary>
    private void Withdraw()
    {
        valueQueue.Clear();
        CancelInvoke(Hide);
        Background.KillTweens();
        Background.Active = false;
        nowShow = false;
    }

    private void Hide() => Background.TweenAlpha(0, FadeTime).Then(deactive);

    private void deactive()
    {
        nowShow = false;
        if (valueQueue.TryDequeue(out var next))
            Show(next);
        else
            Background.Active = false;
    }
}
