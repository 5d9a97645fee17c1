/*
 * Plays the evolution as a chain of delayed calls, each of which schedules the next: Show,
 * ShakeItem, MaskOn, ItemChange. Counted from Show, the shake starts at 0.5 s, the white flash at
 * 0.8 s and the swap to the myth item at 1.6 s, when OK appears. The chain then rests until
 * OkBtnClicked fades the screen out and deactive hides it. Awake builds the widgets and Start the
 * sparks, so both must have run before Show is called.
 */
namespace Arcanith.Game;

/// <summary>
/// The evolution show: the epic shakes as it charges, a white flash covers it, and the myth item stands in its
/// place in a shower of sparks.
/// </summary>
public sealed class MythItemEvolveEffectControl : Component
{
    /// <summary>
    /// Also sets the sparks' radius and their middle point, so they follow when the size changes.
    /// </summary>
    private const float ItemSize = 200;

    /// <summary>
    /// White with no alpha, so the tweens between this and Color.White change the opacity alone and
    /// never tint the item.
    /// </summary>
    private static readonly Color Transparent = Color.White.WithAlpha(0);

    public static MythItemEvolveEffectControl current => Scene.Active.Get<MythItemEvolveEffectControl>();

    /// <summary>
    /// The root of the whole show; its Active flag is what IsShowing reports.
    /// </summary>
    private Layer BackgroundObject = null!;
    private Box TopBackImg = null!;
    private Layer ItemBackImg = null!;
    private Box ItemBack = null!;
    private Image ItemImg = null!;
    private Label ItemNameLabel = null!;
    /// <summary>
    /// Lies over the item's frame and picture. ItemChange swaps both while it is opaque, so the
    /// change itself is not seen.
    /// </summary>
    private Box WhiteMask = null!;
    private Particles BeforeParticle = null!;
    private Particles AfterParticle = null!;
    private ShowGlow ChargeGlow = null!;
    private ShowGlow MythGlow = null!;
    private TextButton OkBtn = null!;
    private ShakeTween shakeTween = null!;

    /// <summary>The myth item's name and picture, shown once the flash has covered the epic.</summary>
    public string MName { get; private set; } = "";
    public Sprite? MSprite { get; private set; }

    /// <summary>
    /// Still true during the 0.3 s fade after OK, until deactive runs.
    /// </summary>
    public bool IsShowing => BackgroundObject.Active;

    /// <summary>The myth item stands revealed and OK waits.</summary>
    public bool OkShown => IsShowing && OkBtn.Active;

    protected override void Awake()
    {
        Node.Order = InventoryLook.ShowOrder;
        Node.Add(Layout());
        shakeTween = Node.Attach(new ShakeTween());
        BackgroundObject.Active = false;
    }

    public void Show(string eName, Sprite eImage, string mName, Sprite mSprite)
    {
        // Show may be called while an earlier show still runs or fades out. A deactive left
        // waiting would hide the new show, and a leftover step would swap the item too early.
        CancelInvoke();
        // Tweens left on these nodes would go on writing over the alpha and tint set below.
        foreach (var node in new Node[] { BackgroundObject, ItemBackImg, WhiteMask })
            node.KillTweens();
        // Kept for ItemChange, which runs 1.6 s later; until then the screen shows the epic's name
        // and picture.
        MName = mName;
        MSprite = mSprite;
        BeforeParticle.Stop();
        AfterParticle.Stop();
        BeforeParticle.Clear();
        AfterParticle.Clear();
        ChargeGlow.Active = MythGlow.Active = false;
        WhiteMask.Tint = Transparent;
        BackgroundObject.Active = true;
        BackgroundObject.Alpha = 0;
        BackgroundObject.TweenAlpha(1, 0.3f);
        // Hidden until ItemChange, so the show cannot be dismissed before the myth item is
        // revealed.
        OkBtn.Active = false;
        TopBackImg.Tint = GradeColors.Of(Items.Grade.epic).WithAlpha(0.35f);
        ItemBack.Style = Grades.Cell((int)Items.Grade.epic);
        ItemNameLabel.Text = eName;
        ItemNameLabel.Style = ItemNameLabel.Style with { Color = GradeColors.Of(Items.Grade.epic) };
        ItemImg.Sprite = eImage;
        Invoke(ShakeItem, 0.5f);
    }

    public void OkBtnClicked()
    {
        // OK is hidden by the first press, so a second one during the fade does nothing.
        if (!IsShowing || !OkBtn.Active)
            return;
        CancelInvoke();
        OkBtn.Active = false;
        BackgroundObject.TweenAlpha(0, 0.3f);
        // The delay equals the fade's length; a shorter one would cut the fade off.
        Invoke(deactive, 0.3f);
    }

    private void deactive()
    {
        BackgroundObject.Active = false;
        AfterParticle.Stop();
        MythGlow.Active = false;
    }

    private void ShakeItem()
    {
        BeforeParticle.Play();
        ChargeGlow.Active = true;
        // Shakes the item's own layer. The glows are its siblings in Layout and are left out,
        // while the sparks are its children.
        shakeTween.ShakeObjectAllDirection(ItemBackImg, 2, 9);
        AudioSourcePool.AudioPlay(SfxEffect.enhanceCharge);
        Invoke(MaskOn, 0.3f);
    }

    private void MaskOn()
    {
        WhiteMask.TweenTint(Color.White, 0.8f);
        // Waits exactly as long as the tint tween, so the mask has turned fully white when the
        // item changes.
        Invoke(ItemChange, 0.8f);
    }

    private void ItemChange()
    {
        TopBackImg.Tint = GradeColors.Of(Items.Grade.myth).WithAlpha(0.45f);
        ItemBack.Style = Grades.Cell((int)Items.Grade.myth);
        ItemNameLabel.Text = MName;
        ItemNameLabel.Style = ItemNameLabel.Style with { Color = GradeColors.Of(Items.Grade.myth) };
        ItemImg.Sprite = MSprite;
        BeforeParticle.Stop();
        ChargeGlow.Active = false;
        MythGlow.Active = true;
        AfterParticle.Play();
        AfterParticle.Burst(40);
        AudioSourcePool.AudioPlay(SfxEffect.enhanceSuccess);
        // The mask takes another 0.8 s to clear, but OK can already be pressed while it does.
        WhiteMask.TweenTint(Transparent, 0.8f);
        OkBtn.Active = true;
    }

    /// <summary>The light behind the item: the epic's as it charges, the myth's once it stands revealed.</summary>
    private static ShowGlow Glow(Color colour, bool rays) =>
        new ShowGlow(colour, 300, burst: rays ? 40 : 0, rate: rays ? 10 : 0, withRays: rays)
            .Sized(300, 300)
            .Anchored(0.5f, 0.5f);

    /// <summary>
    /// Speeds range from half the given value up to it: 120 gives 60 to 120. The radius is 0.35 of
    /// the item's size, here 70.
    /// </summary>
    private static Particles Sparks(Color from, Color to, float rate, float speed) =>
        new(
            new Emission(Art.Icon("enhance-star"))
            {
                Rate = rate,
                MinSpeed = speed * 0.5f,
                MaxSpeed = speed,
                Spread = 180,
                Radius = ItemSize * 0.35f,
                StartSize = 30,
                EndSize = 6,
                StartColor = from,
                EndColor = to,
            }
        );

    private Widget Layout() =>
        new Layer
        {
            new Overlay(PanelWindow.Dim),
            new Card
            {
                new Column(gap: Space.L)
                {
                    new Layer
                    {
                        new Box(new BoxStyle(Color.White) { Radius = 26 }).Into(out TopBackImg),
                        new Label("", TextStyles.Title with { Align = TextAlign.Center })
                            .With(label => label.Wrap = true)
                            .Padded(Space.S)
                            .Into(out ItemNameLabel),
                    }.High(80),
                    new Layer
                    {
                        Glow(GradeColors.Of(Items.Grade.epic), rays: false).Into(out ChargeGlow),
                        Glow(GradeColors.Of(Items.Grade.myth), rays: true).Into(out MythGlow),
                        new Layer
                        {
                            new Box(Grades.Cell(0)).Into(out ItemBack),
                            new Image().Padded(Space.L).Into(out ItemImg),
                            new Box(new BoxStyle(Color.White) { Radius = Space.Corner }).Into(out WhiteMask),
                        }
                            .Sized(ItemSize, ItemSize)
                            .Anchored(0.5f, 0.5f)
                            .Into(out ItemBackImg),
                    }.High(320),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                        Tone.Confirm,
                        OkBtnClicked
                    )
                        .Named("evolution ok")
                        .Into(out OkBtn),
                }.Padded(Space.L),
            }
                .Wide(640)
                .Anchored(0.5f, 0.5f),
        }.Into(out BackgroundObject);

    /// <summary>
    /// Adds the sparks after Awake has built ItemBackImg. Half of the 200 item size puts them at
    /// (100, 100), the middle of that layer.
    /// </summary>
    protected override void Start()
    {
        // The sparks sit at the item's middle, in front of it.
        BeforeParticle = Sparks(Color.Hex("#ffb0c0"), GradeColors.Of(Items.Grade.epic), 30, 120);
        // Fewer sparks per second than the charge, 12 against 30, but faster; ItemChange adds a
        // burst of 40 on top.
        AfterParticle = Sparks(Color.White, GradeColors.Of(Items.Grade.myth), 12, 260);
        ItemBackImg.Add(BeforeParticle.With(p => p.Position = new Vector2(ItemSize / 2)));
        ItemBackImg.Add(AfterParticle.With(p => p.Position = new Vector2(ItemSize / 2)));
    }
}
