namespace Arcanith.Game;

/// <summary>
/// Plays one enhancement attempt over the enhancement screen: the item flies in and charges up, then the outcome
/// shows as a new mark and the value counting up, the item fading away, or the shields closing on it. The outcome
/// is applied before this starts; OK closes it and reloads the enhancement screen, or closes that screen when the
/// item is gone.
/// </summary>
public sealed partial class EnhanceEffect : Component
{
    public enum EnhanceResult
    {
        success,
        fail,
        fail_unbroken,
    }

    private const float PathSeconds = 0.8f;
    private const float ChargeToMask = 1.4f;
    private const float MaskToReveal = 1.2f;

    private static readonly Vector2[] startPath = [new(-33, 11), new(13, 2), new(0, 0)];
    private static readonly Vector2 startpos = new(-75, -75);
    private static readonly Vector2 StartScale = new(0.8f);
    private static readonly Vector2 SuccessScale = new(1.2f);
    private static readonly Vector2 Scale2 = new(2);
    private static readonly Vector2 unbrokenScale = new(6);
    private const float delay = 0.1f;

    public static EnhanceEffect current => Scene.Active.Get<EnhanceEffect>();

    public EnhanceResult result { get; private set; }
    public double beforeVal { get; private set; }
    public double afterVal { get; private set; }
    public int enhanceCount { get; private set; }
    public bool _isPainLoad { get; private set; }

    /// <summary>The value that the success count has reached.</summary>
    public double _val { get; private set; }

    /// <summary>A run is on screen.</summary>
    public bool IsShowing => BackgroundObject.Active;

    public bool OkShown => OkBtnObject.Active;

    /// <summary>How many runs were started: one an attempt, however its backup ends.</summary>
    public int Runs { get; private set; }

    private ShakeTween shakeTween = null!;
    private bool closing;

    protected override void Awake()
    {
        Node.Add(Layout());
        shakeTween = Node.Attach(new ShakeTween());
        BackgroundObject.Active = false;
    }

    /// <summary>Starts a run; one under way starts again from its beginning.</summary>
    public void Show(
        EnhanceResult result,
        int backgroundImage,
        Sprite GemImage,
        int enhanceCount,
        Color titleBackImage,
        string itemName,
        Sprite ItemSprite,
        double beforeValue,
        double afterValue,
        string AtpTitle,
        bool isPainLoad
    )
    {
        Runs++;
        Reset();
        foreach (var image in SuccessObjects)
            image.Alpha = 0;
        EnhanceGemAreaObject.Active = !isPainLoad;
        SuccessObejct.Active = FailObject.Active = false;
        TitleInnerImage.Tint = titleBackImage;
        ItemNameLabel.Text = itemName;
        BackgroundObject.Active = true;
        BackgroundObject.Alpha = 0;
        BackgroundObject.TweenAlpha(1, 0.25f);
        OkBtnObject.Active = false;

        for (var i = 0; i < GemImages.Length; i++)
        {
            GemImages[i].Sprite = GemImage;
            GemImages[i].Tint = Color.White;
            GemImages[i].Alpha = 1;
            GemImages[i].Scale = Vector2.One;
            GemImages[i].Active = i < enhanceCount;
        }

        ATPTitleLabel.Active = false;
        ATPTitleLabel.Text = AtpTitle;
        valueLabel.Scale = Vector2.One;
        valueLabel.Active = false;
        this.result = result;
        beforeVal = beforeValue;
        afterVal = afterValue;
        this.enhanceCount = enhanceCount;
        _isPainLoad = isPainLoad;
        _val = beforeValue;
        ItemBack.Style = Grades.Cell(backgroundImage);
        ItemImage.Sprite = ItemMask2Image.Sprite = ItemSprite;
        BigMask.Alpha = 0;
        ItemMask2Image.Alpha = 0;
        ItemMaskImage.Alpha = 1;
        ItemImage.Alpha = 1;
        ItemBack.Alpha = 1;

        BackTransform.Position = startpos;
        BackTransform.Scale = StartScale;
        AudioSourcePool.AudioPlay(SfxEffect.enhanceMove);
        BackTransform.TweenPath(startPath, PathSeconds).Eased(Ease.OutQuad).Then(Charge);
        BackTransform.TweenScale(1, 1.1f).Eased(Ease.OutBack);
        ItemMaskImage.TweenAlpha(0, 1.2f);
    }

    /// <summary>Stops whatever an earlier run left pending.</summary>
    private void Reset()
    {
        CancelInvoke();
        closing = false;
        foreach (var node in Animated())
            node.KillTweens();
        ProceedEffect.Active = SuccessEffect.Active = FailEffect.Active = false;
        CrackImage.Active = false;
        Shards.Clear();
        foreach (var image in unbrokenOnEffectObejcts)
            image.Active = false;
    }

    private IEnumerable<Node> Animated() =>
        [
            BackgroundObject,
            BackTransform,
            ItemBack,
            ItemImage,
            ItemMaskImage,
            ItemMask2Image,
            BigMask,
            valueLabel,
            .. SuccessObjects,
            .. GemImages,
            .. unbrokenOnEffectObejcts,
        ];

    private void Charge()
    {
        shakeTween.ShakeObjectAllDirection(BackTransform, 2, 9);
        AudioSourcePool.AudioPlay(SfxEffect.enhanceCharge);
        ProceedEffect.Active = true;
        ItemMask2Image.TweenAlpha(1, 0.8f);
        Invoke(bigMaskOn, ChargeToMask);
    }

    private void bigMaskOn()
    {
        BigMask.TweenAlpha(1, 0.3f);
        Invoke(bigMaskOff, MaskToReveal);
    }

    private void bigMaskOff()
    {
        BigMask.TweenAlpha(0, 0.3f);
        // The charge's glow has done its work once the outcome shows.
        ProceedEffect.Active = false;
        switch (result)
        {
            case EnhanceResult.success:
                RevealSuccess();
                break;
            case EnhanceResult.fail:
                ShowFailure(EnhanceResult.fail);
                Break();
                AudioSourcePool.AudioPlay(SfxEffect.enhanceFail);
                OkBtnObject.Active = true;
                break;
            default:
                ShowFailure(EnhanceResult.fail_unbroken);
                Invoke(UnbrokenEffect, 0.5f);
                break;
        }
    }

    private void ShowFailure(EnhanceResult kind)
    {
        FailObject.Active = true;
        FailLabel.Text = InventoryTexts.CaptionText(
            kind == EnhanceResult.fail ? Caption.enhanceFail : Caption.enhanceShieldHeld
        );
        FailEffect.Colour = kind == EnhanceResult.fail ? Palette.Alert : ShieldColour;
        FailLabel.Style = FailLabel.Style with { Color = FailEffect.Colour };
        FailEffect.Active = true;
        Invoke(() => FailEffect.Active = false, 1.2f);
        ItemMask2Image.TweenAlpha(0, 0.8f);
    }

    /// <summary>
    /// A failure's mark on the item: one that only loses a level cracks and dims; one that is destroyed bursts into
    /// shards in its grade's colour and is gone.
    /// </summary>
    private void Break()
    {
        if (_isPainLoad)
        {
            CrackImage.Active = true;
            ItemImage.TweenAlpha(0.5f, 0.8f);
            shakeTween.ShakeObjectAllDirection(BackTransform, 0.4f, 6);
            return;
        }
        Shards.Emission = Shards.Emission with { StartColor = TitleInnerImage.Tint, EndColor = TitleInnerImage.Tint };
        Shards.Burst(36);
        ItemImage.TweenAlpha(0, 0.3f);
        ItemBack.TweenAlpha(0.25f, 0.8f);
    }

    private void RevealSuccess()
    {
        ItemMask2Image.TweenAlpha(0, 0.8f);
        SuccessEffect.Active = true;
        AudioSourcePool.AudioPlay(SfxEffect.enhanceSuccess);
        BackTransform.TweenScale(SuccessScale, 1).Eased(Ease.OutElastic).Then(Celebrate);
    }

    private void Celebrate()
    {
        SuccessObejct.Active = true;
        Invoke(CountUp, ComeInInTurn(this, SuccessObjects, Scale2, 0.5f, Ease.InBack));
    }

    /// <summary>Shows an image grown and clear, and brings it to its size and full colour.</summary>
    public static void ComeIn(Image image, Vector2 from, float seconds, Ease ease)
    {
        image.KillTweens();
        image.Alpha = 0;
        image.Scale = from;
        image.Active = true;
        image.TweenAlpha(1, seconds);
        image.TweenScale(1, seconds).Eased(ease);
    }

    /// <summary>
    /// The images come in one after another, each a short wait after the last began; gives the time until the turn
    /// after the last, when what follows them starts.
    /// </summary>
    public static float ComeInInTurn(Component owner, Image[] images, Vector2 from, float seconds, Ease ease)
    {
        var wait = 0f;
        foreach (var image in images)
        {
            var shown = image;
            owner.Invoke(() => ComeIn(shown, from, seconds, ease), wait);
            wait += delay;
        }
        return wait;
    }

    private void CountUp()
    {
        if (!_isPainLoad && enhanceCount < GemImages.Length)
            ComeIn(GemImages[enhanceCount], unbrokenScale, 0.5f, Ease.InBack);
        ATPTitleLabel.Active = true;
        valueLabel.Active = true;
        ShowValue(beforeVal);
        valueLabel.TweenScale(SuccessScale, 0.5f).Eased(Ease.OutElastic);
        OkBtnObject.Active = true;
        // The count runs on a fraction, so that values past the float's exact range still end on the exact value.
        Tween
            .Value(0, 1, 0.8f, t => ShowValue(beforeVal + (afterVal - beforeVal) * t), valueLabel)
            .Eased(Ease.Linear)
            .Then(() => ShowValue(afterVal));
    }

    private void ShowValue(double value)
    {
        _val = value;
        valueLabel.Text = NumberFormat.ToNumString((long)value, NumberFormat.Type.Dot);
    }

    private void UnbrokenEffect()
    {
        var wait = ComeInInTurn(this, unbrokenOnEffectObejcts, unbrokenScale, 0.3f, Ease.Linear);
        Invoke(
            () =>
            {
                foreach (var image in unbrokenOnEffectObejcts)
                    image.Active = false;
                shakeTween.ShakeObjectAllDirection(BackTransform, 0.5f, 5);
                OkBtnObject.Active = true;
            },
            wait
        );
    }

    public void OkBtnClicked()
    {
        if (!OkBtnObject.Active || closing)
            return;
        closing = true;
        InventoryControl.current.ReloadCell();
        BackgroundObject.KillTweens();
        BackgroundObject
            .TweenAlpha(0, 0.25f)
            .Then(() =>
            {
                closing = false;
                BackgroundObject.Active = false;
                SuccessEffect.Active = false;
                Reset();
                var screen = EnhanceUIControl.current;
                if (result == EnhanceResult.fail)
                    screen.HideUI();
                else
                    screen.LoadData();
            });
    }
}
