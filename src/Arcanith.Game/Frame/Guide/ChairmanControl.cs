namespace Arcanith.Game;

/// <summary>
/// The guide: a character who walks onto the field, says one line in a talk box and walks off once the hero moves
/// on. The lines are counted in the save, so each is said once.
/// </summary>
public sealed class ChairmanControl : Component
{
    public const string category = "chairman";

    private const float ArrowDelay = 1.2f;
    private const float SecondLineDelay = 0.2f;
    private const float TalkWidth = 760;

    private const float ArrowSize = 36;

    /// <summary>A line stays at least this long, and longer by this much a letter, then leaves as Next would.</summary>
    private const float LineSeconds = 10;
    private const float LetterSeconds = 0.1f;

    private static readonly BoxStyle TalkBox = Card.Panel with { Radius = 18 };

    private QVInt tutorialNum;
    private QVLabel TalkLabel = null!;
    private Image arrow = null!;
    private Widget talkBox = null!;
    private UIAnimTween _talkObject = null!;
    private Widget? field;
    private MainScreenControl? screen;

    /// <summary>The line is up, shown or waiting behind a panel; and how long it has still to be shown.</summary>
    private bool lineUp;
    private float lineLeft;

    /// <summary>The lines, in the order they are said.</summary>
    public enum key
    {
        talk1,
        talk2,
        itemGet,
        statCompare,
        extractItem,
        lvUp,
        gem,
        speedUp,
    }

    public static ChairmanControl current => Scene.Active.Get<ChairmanControl>();

    public ChairmanMoveControl moveControl { get; private set; } = null!;

    /// <summary>Next is not accepted: the line has just appeared, or the box is gone.</summary>
    public bool nextBtnClickChek { get; private set; } = true;

    public int LinesSaid => tutorialNum.val;

    public bool Talking => lineUp && talkBox.Active && !nextBtnClickChek;

    public string Line => TalkLabel.text;

    public void MakeData() => tutorialNum = new QVInt(category, "tutorialnum");

    /// <summary>The next line, while there is one.</summary>
    public void TutorialStart()
    {
        if (tutorialNum.val < Enum.GetValues<key>().Length)
            Show(Arrived);
    }

    public void Show(Action arrived)
    {
        moveControl.Node.Active = true;
        moveControl.MoveToTargetPos(arrived);
    }

    public void Hide() => moveControl.MoveToStartPos();

    /// <summary>After the first line the second follows with a new walk in; after any other the guide walks off.</summary>
    public void NextBtnClicked()
    {
        if (nextBtnClickChek)
            return;
        nextBtnClickChek = true;
        lineUp = false;
        moveControl.Talking = false;
        tutorialNum.val++;
        _talkObject.Play(false);
        if (tutorialNum.val == 1)
            Invoke(TutorialStart, SecondLineDelay);
        else
            Hide();
    }

    protected override void Awake()
    {
        moveControl = Node.AddChild(new Node { Name = "guide" }).Attach(new ChairmanMoveControl());
        talkBox = new Button(new ButtonLook(TalkBox, TalkBox, TalkBox, TalkBox), NextBtnClicked)
        {
            // The line is measured at the box's own width, so that it wraps to as many lines as it needs; the
            // mark that Next is accepted sits in the corner beside the last line.
            new QVLabel(TextStyles.Body)
                .With(label => label.Wrap = true)
                .Padded(new Spacing(Space.M, Space.M, Space.M + ArrowSize, Space.M))
                .Into(out TalkLabel),
            new Image(Art.Icon("pointer"))
                .Sized(ArrowSize, ArrowSize)
                .Anchored(1, 1)
                .With(image => image.Position = new Vector2(-Space.S, -Space.S))
                .Into(out arrow),
        }
            .Wide(TalkWidth)
            // In the chat strip's place, which grows to hold it: the field, its fighters and their buttons stay in
            // sight above it, the chat's button beside it, and the page moves down while the line is shown.
            // Anchored at the corner, so that its position is its own: it follows the field.
            .Anchored(0, 0)
            .Named("guideTalk");
        _talkObject = Node.Attach(new UIAnimTween { UIObjectTransform = talkBox, UIImage = talkBox });
        talkBox.Active = false;
    }

    protected override void Start()
    {
        if (Scene.Active.Find<MainScreenControl>() is not { } screen)
            return;
        screen.Battlefield.Add(moveControl.Figure);
        field = screen.Battlefield;
        this.screen = screen;
        // On the main screen, over its chat strip and under every panel that opens over the screen.
        screen.Node.Add(talkBox);
        _talkObject.SetOnCompleteEvent(HideBoxWhenOut, playOnce: false);
    }

    /// <summary>
    /// Keeps the box in the chat strip's place, which grows to hold it, beside the chat's button, wherever the
    /// window's shape puts the strip; with the strip off it stands at the field's lower edge. The box is part of the
    /// main screen: while a panel stands over the screen it steps out of the way and its line waits, its time
    /// counting only while it is in sight, so that it covers nothing of the panel and is not missed.
    /// </summary>
    protected override void LateUpdate()
    {
        if (field is null || screen is null)
            return;
        if (lineUp)
        {
            talkBox.Active = !UIPanelControl.current.AnyPanelOnScreen;
            if (talkBox.Active && (lineLeft -= Clock.Delta) <= 0)
                NextBtnClicked();
        }
        screen.MakeRoomInChatStrip(talkBox.Active ? talkBox.Size.Y : 0);
        if (!talkBox.Active)
            return;
        var strip = screen.ChatLine;
        var top = strip.ActiveInScene ? strip.LocalToScreen(Vector2.Zero).Y : field.LocalToScreen(field.Size).Y;
        // The chat's button keeps its place at the strip's right end: the box steps aside for it.
        var room = screen.ChatButton is { ActiveInScene: true } ? Space.Control + 2 * Space.S : 0;
        talkBox.Width = TalkWidth - room;
        var left = field.LocalToScreen(new Vector2((field.Size.X - TalkWidth) / 2, 0)).X;
        talkBox.Position = talkBox.Parent!.ScreenToLocal(new Vector2(left, top));
    }

    private void Arrived()
    {
        lineUp = true;
        talkBox.Active = !UIPanelControl.current.AnyPanelOnScreen;
        _talkObject.Play(true);
        TalkLabel.textUnit = TextUnit.GetTextUnit(StringFileName.chairmanTalk, (key)tutorialNum.val);
        arrow.Active = false;
        nextBtnClickChek = true;
        moveControl.Talking = true;
        Invoke(nextBtnOn, ArrowDelay);
        lineLeft = LineSeconds + LetterSeconds * TalkLabel.text.Length;
    }

    private void nextBtnOn()
    {
        arrow.Active = true;
        nextBtnClickChek = false;
    }

    private void HideBoxWhenOut()
    {
        if (nextBtnClickChek && talkBox.Alpha <= 0.01f)
            talkBox.Active = false;
    }
}

/// <summary>
/// The guide's walk: in from the left to its place, and off again once the hero walks on. While it stands there it
/// runs on the spot when the field scrolls, and idles when it stands, talking while its line is shown.
/// </summary>
public sealed class ChairmanMoveControl : Component
{
    public const string idle = "idle";
    public const string run = "run";
    public const string talk = "talk";

    /// <summary>The guide is an old man, a head shorter than the hero.</summary>
    private const float FigureScale = 0.85f;
    private const float InSpeed = 150;
    private const float OutSpeed = 200;

    private readonly Figure drawn = Rig.Get("guide").Dress();
    private Action? showEndAction;
    private BackgroundControl? watched;

    public Vector2 startPos;
    public Vector2 targetPos;

    public ChairmanMoveControl()
    {
        var size = drawn.Size * FigureScale;
        // Feet on the fighters' ground, behind the hero, with the staff clear of the hero's cape.
        var top = BattleField.Ground - size.Y * drawn.Pivot.Y;
        startPos = new(-size.X, top);
        targetPos = new(10, top);
        Figure = new Image(drawn[idle].Frames[0]).Sized(size.X, size.Y).Named("guide");
    }

    public bool moveToTarget { get; private set; }
    public bool moveToStart { get; private set; }

    /// <summary>Following the field's scrolling, between its arrival and its leave.</summary>
    public bool eventAdded => watched is not null;

    /// <summary>The character on the field.</summary>
    public Image Figure { get; }

    public SpriteAnimator anim { get; private set; } = null!;

    /// <summary>Its line is shown: standing, it talks rather than idles.</summary>
    public bool Talking
    {
        get;
        set
        {
            field = value;
            if (anim.currentAnimKey is idle or talk)
                SetIdle();
        }
    }

    public void MoveToTargetPos(Action arrived)
    {
        Figure.Active = true;
        Figure.Position = startPos;
        showEndAction = arrived;
        moveToStart = false;
        moveToTarget = true;
    }

    /// <summary>Idle at its place until the hero walks on; then off to the left.</summary>
    public void MoveToStartPos()
    {
        SetIdle();
        Follow(null);
        StopAllRoutines();
        StartRoutine(WaitForTheHero());
    }

    public void SetRun() => anim.SetAnim(run);

    public void SetIdle() => anim.SetAnim(Talking ? talk : idle);

    protected override void Awake()
    {
        anim = Node.Attach(
            new SpriteAnimator
            {
                anims = [.. drawn.Clips.Select(FigureAnimation.Clip)],
                defaultAnimKey = idle,
                spriteRenderer = sprite => Figure.Sprite = sprite,
            }
        );
        Figure.Active = false;
        Figure.Anchor = Vector2.Zero;
    }

    protected override void OnDestroy() => Follow(null);

    protected override void LateUpdate()
    {
        if (moveToTarget)
        {
            Figure.X += InSpeed * Clock.Delta;
            if (Figure.X < targetPos.X)
                return;
            Figure.X = targetPos.X;
            moveToTarget = false;
            Follow(Scene.Active.Find<BackgroundControl>());
            var arrived = showEndAction;
            showEndAction = null;
            arrived?.Invoke();
        }
        else if (moveToStart)
        {
            Figure.X -= OutSpeed * Clock.Delta;
            if (Figure.X > startPos.X)
                return;
            moveToStart = false;
            Figure.Active = false;
        }
    }

    /// <summary>Runs while the field scrolls and idles while it stands, from now on, or no longer.</summary>
    private void Follow(BackgroundControl? background)
    {
        if (watched is not null)
            watched.BackgroundMoveEvent -= Moved;
        watched = background;
        if (background is null)
            return;
        background.BackgroundMoveEvent += Moved;
        Moved(background.NowMove);
    }

    private void Moved(bool moving)
    {
        if (moving)
            SetRun();
        else
            SetIdle();
    }

    /// <summary>Looks now and then every frame; the walk off starts the moment the hero walks on.</summary>
    private IEnumerable<Wait> WaitForTheHero()
    {
        while (Scene.Active.Find<BackgroundControl>() is { NowMove: false })
            yield return Wait.Frame;
        moveToStart = true;
    }
}
