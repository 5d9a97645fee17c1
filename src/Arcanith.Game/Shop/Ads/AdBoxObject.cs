namespace Arcanith.Game;

/// <summary>
/// A flying box on the battlefield: it floats in somewhere over the field when its timer says it is due, bobs, and
/// goes after 20 seconds. A tap takes it away and offers its reward in the reward popup, as it is or twice over for
/// an ad. The regular box has one picture; the seasonal box picks one of its own each time.
/// </summary>
public sealed class AdBoxObject : Component
{
    private const float BobHeight = 40;

    private readonly bool seasonal;
    private Widget box = null!;
    private Image picture = null!;
    private Node bobbing = null!;
    private DelayedCall? ending;
    private bool floatAnimPlay;

    public AdBoxObject(bool seasonal) => this.seasonal = seasonal;

    private FlyingBoxTimer Timer => seasonal ? xmasBoxControl.current : AdBoxControl.current;

    /// <summary>The regular box, or the seasonal one.</summary>
    public static AdBoxObject Of(bool seasonal) =>
        Scene.Active.All<AdBoxObject>().First(box => box.seasonal == seasonal);

    public bool nowShow { get; private set; }

    public string BoxName => seasonal ? "xmas box" : "ad box";

    protected override void Awake()
    {
        Node.Add(
            new Button(ButtonLook.Same(new BoxStyle(Color.Clear)), AdBoxTouched)
            {
                new Image(Art.Icon(seasonal ? "xmas-box-0" : "ad-box")).Sized(120, 120).Into(out picture),
            }
                .Sized(120, 120)
                .Anchored(0.5f, 0.5f)
                .Named(BoxName)
                .Into(out box)
        );
        bobbing = box;
        box.Active = false;
        timer = Timer;
        timer.Due += Show;
    }

    private FlyingBoxTimer? timer;

    protected override void Start()
    {
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        screen.Battlefield.Add(Node);
    }

    protected override void OnDestroy()
    {
        if (timer is not null)
            timer.Due -= Show;
    }

    /// <summary>Floats the box in; one already floating is left as it is.</summary>
    public void Show()
    {
        if (nowShow || (seasonal && !GameData.isXmas))
            return;
        nowShow = true;
        box.Active = true;
        var random = Rng.Cosmetic;
        box.Position = new Vector2(
            random.Range(0.3f, 0.75f) * Display.UnitsWide,
            random.Range(FieldBand.Height * 0.25f, FieldBand.Height * 0.5f)
        );
        box.Scale = new Vector2(random.Range(0.8f, 1.1f));
        if (seasonal)
            picture.Sprite = Art.Icon("xmas-box-" + ShopTexts.Number(random.Range(0, 3)));
        if (!floatAnimPlay)
        {
            floatAnimPlay = true;
            bobbing.TweenY(bobbing.Y + BobHeight, 1).Eased(Ease.Linear).Yoyo();
        }
        ending?.Cancel();
        ending = Invoke(MoveEnd, FlyingBoxTimer.ShowSeconds);
    }

    public void MoveEnd()
    {
        ending?.Cancel();
        ending = null;
        box.Active = false;
        nowShow = false;
    }

    private void AdBoxTouched()
    {
        MoveEnd();
        ShowAdBoxReward();
    }

    private void ShowAdBoxReward()
    {
        var timer = Timer;
        var reward = timer.getcurrencyAndCount();
        SpecialItemGetControl.current.Show(
            reward.kind,
            "",
            reward.count,
            () => timer.Take(reward, withAd: false),
            () => timer.Take(reward, withAd: true),
            true
        );
    }
}
