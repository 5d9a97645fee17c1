namespace Arcanith.Game;

/// <summary>
/// The chest show: the chest shakes and bursts open, and a card flies out of it and turns over for each entry. A tap
/// on the background moves on; the skip button goes straight to the results. The show only presents what the draw
/// has granted already.
/// </summary>
public sealed partial class ChestRewardEffectObject : Component
{
    /// <summary>The chest's rig, and the event of its opening clip at which the lid bursts and the card flies out.</summary>
    public const string ChestRig = "chest";

    public const string OpenEvent = "ChestOpen";

    /// <summary>The moment of the chest's opening at which its card flies out: its rig's opening event.</summary>
    public static float OpenMoment
    {
        get
        {
            var clip = Rig.Get(ChestRig).Dress()["open"];
            var frame = clip.Events.ToList().IndexOf(OpenEvent);
            return frame * clip.FrameSeconds;
        }
    }

    private const float FlightSeconds = 0.3f;
    private const float TurnSeconds = 0.05f;
    private const float NextCardDelay = 2f;
    private const float TapGuard = 1f;

    private Routine? opening;
    private Tween? moveAnimSqc;
    private Tween? scale1Sqc;
    private Tween? scale2Sqc;

    public static ChestRewardEffectObject current => Scene.Active.Get<ChestRewardEffectObject>();

    /// <summary>The entry on the card.</summary>
    public ChestRewardObject rewardObject { get; private set; }

    /// <summary>A card is flying or turning.</summary>
    public bool nowEffect { get; private set; }

    /// <summary>A tap on the background was taken less than a second ago.</summary>
    public bool effectBackTouched { get; private set; }

    /// <summary>The chest is playing its opening.</summary>
    public bool Opening => opening is not null;

    /// <summary>The show is on screen.</summary>
    public bool Shown => shade.Active;

    /// <summary>The card has turned to its face.</summary>
    public bool CardFaceUp => card.Active && !cardBack.Active;

    protected override void Awake()
    {
        Mount();
        var chests = ChestControl.current;
        chests.showStarted += StartShow;
        chests.cardRequested += NextCard;
        chests.cardStopped += Stop;
        chests.showClosed += Close;
    }

    protected override void OnDestroy()
    {
        var chests = Scene.Active.Find<ChestControl>();
        if (chests is null)
            return;
        chests.showStarted -= StartShow;
        chests.cardRequested -= NextCard;
        chests.cardStopped -= Stop;
        chests.showClosed -= Close;
    }

    /// <summary>Prepares the card of one entry, face down and hidden until the chest throws it.</summary>
    public void SetData(ChestRewardObject reward)
    {
        rewardObject = reward;
        cardBack.Active = true;
        card.Position = StartPos;
        FillFace(reward);
        card.Active = false;
    }

    /// <summary>The card flies out and turns over; nothing while a skip is held.</summary>
    public void EffectStart()
    {
        if (ChestControl.current.skipClicked)
            return;
        ChestResultControl.current.HideResults();
        ShowStage(true);
        cardBack.Active = true;
        card.Position = StartPos;
        card.Scale = Vector2.One;
        nowEffect = true;
        countLabel.Active = false;
        card.Active = true;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        moveAnimSqc = card.TweenPosition(EndPos, FlightSeconds).Eased(Ease.OutExpo).Then(TurnHalf);
    }

    private void TurnHalf() =>
        scale2Sqc = card.TweenScale(new Vector2(0, 1), TurnSeconds).Eased(Ease.OutQuad).Then(TurnFace);

    private void TurnFace()
    {
        countLabel.Active = true;
        cardBack.Active = false;
        scale1Sqc = card.TweenScale(Vector2.One, TurnSeconds).Eased(Ease.OutQuad).Then(() => nowEffect = false);
        Invoke(ShowNextItem, NextCardDelay);
    }

    public void ShowNextItem() => ChestControl.current.ChestOpen();

    /// <summary>A tap on the show's background: the next card at once, at most once a second.</summary>
    public void EffectBackgroundClicked()
    {
        if (nowEffect || effectBackTouched)
            return;
        Stop();
        effectBackTouched = true;
        ShowNextItem();
        Invoke(effectBackgroundOn, TapGuard);
    }

    private void effectBackgroundOn() => effectBackTouched = false;

    /// <summary>
    /// Stops the card where it stands, and any chest still about to throw one. A stop also lifts the tap guard and
    /// the flight, so that taps on the background answer again after a skip.
    /// </summary>
    public void Stop()
    {
        moveAnimSqc?.Kill();
        scale1Sqc?.Kill();
        scale2Sqc?.Kill();
        CancelInvoke(ShowNextItem);
        CancelInvoke(effectBackgroundOn);
        opening?.Stop();
        opening = null;
        effectBackTouched = false;
        nowEffect = false;
    }

    /// <summary>The results stand in the show's place: the chest, the card and the skip button give way.</summary>
    public void ShowStage(bool shown) => stage.Active = skip.Active = shown;

    private void StartShow(ChestType type, ChestRewardObject first)
    {
        ShowStage(true);
        card.Active = false;
        shade.Active = true;
        shade.Alpha = 0;
        shade.TweenAlpha(1, 0.2f);
        SetData(first);
        PlayChest(type, first: true);
    }

    private void NextCard(ChestRewardObject entry)
    {
        SetData(entry);
        PlayChest(ChestControl.current.ShownChest, first: false);
    }

    // The chest's opening: it drops in (the first time), shakes and lifts its lid, and at the opening event of its
    // rig bursts and throws the prepared card. Each chest is the rig in its own drawings.
    private void PlayChest(ChestType type, bool first)
    {
        chest.KillTweens();
        opening?.Stop();
        var figure = ChestFigure(type);
        chest.Sprite = figure["idle"].Frames[0];
        burst.Colour = ChestColour(type);
        burst.Active = false;
        chest.Scale = first ? new Vector2(0.2f) : Vector2.One;
        chest.TweenScale(1, 0.3f).Eased(Ease.OutBack);
        AudioSourcePool.AudioPlay(SfxEffect.petGachaShake);
        opening = StartRoutine(Open(figure["open"], figure["opened"]));
    }

    /// <summary>The chest of a type: the rig dressed in that chest's body and lid.</summary>
    public static Figure ChestFigure(ChestType type) =>
        Rig.Get(ChestRig)
            .Dress(
                new Dictionary<string, string>
                {
                    ["base"] = "figures/chest/base-" + type,
                    ["lid"] = "figures/chest/lid-" + type,
                }
            );

    private IEnumerable<Wait> Open(Clip clip, Clip opened)
    {
        for (var frame = 0; frame < clip.FrameCount; frame++)
        {
            chest.Sprite = clip.Frames[frame];
            if (clip.Events[frame] == OpenEvent)
                ChestOpenMoment();
            yield return Wait.Seconds(clip.FrameSeconds);
        }
        chest.Sprite = opened.Frames[0];
        opening = null;
    }

    private void ChestOpenMoment()
    {
        if (ChestControl.current.skipClicked)
            return;
        burst.Active = true;
        AudioSourcePool.AudioPlay(SfxEffect.specialItemShow);
        EffectStart();
    }

    private void Close()
    {
        Stop();
        shade.TweenAlpha(0, 0.3f).Then(() => shade.Active = false);
    }

    private static Color ChestColour(ChestType type) =>
        type switch
        {
            ChestType.pet_rare or ChestType.skin_rare or ChestType.charm_rare => Grades.Of(2),
            ChestType.pet_unique or ChestType.skin_unique or ChestType.pass_gold => Grades.Of(4),
            _ => Palette.Gold,
        };
}
