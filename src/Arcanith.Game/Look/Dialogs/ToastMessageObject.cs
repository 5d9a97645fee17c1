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
        AudioSourcePool.AudioPlay(SfxEffect.msg);
        Invoke(Hide, ShownTime);
    }

    /// <summary>
    /// A control the player may be asked to press (the tutorial's pointed control, a reward's Claim): while it shows,
    /// the toast stands where it leaves it uncovered.
    /// </summary>
    public void KeepClear(Func<Widget?> control) => asked.Add(control);

    /// <summary>The screen area the toast takes while it shows, grown in full.</summary>
    public Rect Area =>
        new(((Widget)Background.Parent!).LocalToScreen(Background.Frame.Position), Background.Frame.Size);

    /// <summary>Held back while it would cover a control the player is asked to press.</summary>
    public bool Waiting { get; private set; }

    protected override void Update()
    {
        if (!nowShow)
            return;
        var area = Area;
        var covers = asked.Any(control =>
            control() is { ActiveInScene: true } shown
            && area.Overlaps(new Rect(shown.LocalToScreen(Vector2.Zero), shown.Size))
        );
        if (covers && !Waiting)
        {
            // It waits, hidden, with its whole time still to come, until the control has been pressed or has gone.
            Waiting = true;
            CancelInvoke(Hide);
            Background.KillTweens();
            Background.Alpha = 0;
        }
        else if (!covers && Waiting)
        {
            Waiting = false;
            nowShow = false;
            Show(context);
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
                    .Anchored(0.5f, 0.62f)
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
        nowShow = Waiting = false;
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
