namespace Arcanith.Game;

/// <summary>
/// One egg of the summon show: the pet's egg with the light of its grade behind it, a white copy that fills in when it
/// is touched, and the part that shakes while it waits.
/// </summary>
public sealed class PetEggObject : Button
{
    public const float EggWidth = 128;
    public const float EggHeight = 150;

    private readonly Image PegEggImg;
    private readonly Box EggWhitMask;
    private readonly ShowGlow LegendEffect;
    private readonly ShowGlow RareEffect;

    public PetEggObject(int index, Action<int> touched)
        // The egg has no button face of its own: only the egg and its light show.
        : base(ButtonLook.Same(new BoxStyle(Color.White.WithAlpha(0))))
    {
        Name = "egg " + index;
        PressScale = 1;
        Add(
            new Layer
            {
                (LegendEffect = new ShowGlow(Palette.Gold, 190, burst: 30, rate: 8))
                    .Sized(190, 190)
                    .Anchored(0.5f, 0.5f),
                (RareEffect = new ShowGlow(Palette.Name, 170, burst: 16, rate: 4, withRays: false))
                    .Sized(170, 170)
                    .Anchored(0.5f, 0.5f),
                new Layer
                {
                    (PegEggImg = new Image()).Sized(EggWidth, EggHeight).Anchored(0.5f, 0.5f),
                    (EggWhitMask = new Box(new BoxStyle(Color.White) { Radius = EggWidth / 2, Halo = Color.White }))
                        .Sized(EggWidth * 0.86f, EggHeight * 0.92f)
                        .Anchored(0.5f, 0.6f),
                }.Into(out Shaken),
            }
        );
        Width = Height = 200;
        Clicked = () => touched(index);
        Off();
    }

    /// <summary>The part that the waiting shake moves.</summary>
    public readonly Layer Shaken;

    public bool Touched { get; private set; }

    public void Off()
    {
        this.KillTweens();
        EggWhitMask.KillTweens();
        Active = false;
        Touched = false;
        Position = Vector2.Zero;
        Scale = Vector2.One;
        Shaken.Position = Vector2.Zero;
    }

    /// <summary>Falls from above onto its place and bounces there.</summary>
    public void Drop(Sprite egg, PetGachaGrade grade, Vector2 place, float height)
    {
        Anchor = place;
        Active = true;
        Touched = false;
        PegEggImg.Sprite = egg;
        LegendEffect.Active = grade == PetGachaGrade.Legend;
        RareEffect.Active = grade == PetGachaGrade.Rare;
        EggWhitMask.Alpha = 0;
        EggWhitMask.Scale = Vector2.One;
        Scale = Vector2.One;
        Position = new Vector2(0, -height);
        this.TweenPosition(Vector2.Zero, 0.4f).Eased(Ease.OutBounce);
    }

    /// <summary>The eggs draw together for the touching: a little lift and the size of its turn.</summary>
    public void Gather(float scale, float seconds)
    {
        this.TweenPosition(new Vector2(0, -24), seconds).Eased(Ease.OutQuad);
        this.TweenScale(scale, seconds).Eased(Ease.OutQuad);
    }

    public void Touch()
    {
        Touched = true;
        EggWhitMask.TweenAlpha(1, 1);
        EggWhitMask.TweenScale(1.5f, 0.3f).Eased(Ease.OutQuad).Yoyo(2);
    }
}
