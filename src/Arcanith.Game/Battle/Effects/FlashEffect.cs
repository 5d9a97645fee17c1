namespace Arcanith.Game;

/// <summary>A burst that pops where it stands and fades: the hit sparks, the pick-up glint, a death puff.</summary>
public sealed class FlashEffect : SpriteNode
{
    private readonly float peak;
    private readonly float seconds;

    public FlashEffect(Sprite sprite, float peak = 1, float seconds = 0.3f)
        : base(sprite)
    {
        this.peak = peak;
        this.seconds = seconds;
        Active = false;
    }

    /// <summary>Times it has been set off, for tests to see.</summary>
    public int Plays { get; private set; }

    public void Play()
    {
        Plays++;
        this.KillTweens();
        Active = true;
        Alpha = 1;
        Scale = new Vector2(peak * 0.4f);
        Rotation = Rng.Cosmetic.Range(0, 360);
        Tween
            .Together(
                this.TweenScale(peak, seconds).Eased(Ease.OutBack),
                this.TweenAlpha(0, seconds).Eased(Ease.InQuad)
            )
            .Then(() => Active = false);
    }
}
