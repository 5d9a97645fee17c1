/*
 * Animates a reward as icons drawn from a reusable pool. EffectStart places the icons in a ring
 * and starts the Fly routine, which waits out the burst, sends them off at short intervals and
 * then runs the caller's action. TargetOf pairs each destination with the landing action that
 * bounces a counter or plays the sound. The pool, _itemType and itemCount are shared by
 * overlapping flights, whereas the icon list, currency and end action belong to one flight.
 */
namespace Arcanith.Game;

/// <summary>
/// The flight of a reward: up to 15 icons burst into a ring and fly one by one to the counter they feed. Several
/// flights may run at once (chest results during a popup's flight); each runs its own end action exactly once.
/// </summary>
public sealed partial class SpecialItemEffect : Component
{
    private const int StartingIcons = 10;
    private const float BurstRadius = 120;
    private const float BurstSeconds = 0.5f;
    private const float FlySeconds = 0.5f;
    private const float LandBounce = 1.3f;
    private const float BounceSeconds = 0.15f;

    private readonly List<SpecialItemObject> specialItemObjects = [];
    private readonly Wait delay = Wait.Seconds(0.07f);

    public static SpecialItemEffect current => Scene.Active.Get<SpecialItemEffect>();

    /// <summary>The currency of the flight that started last.</summary>
    public CurrencyType _itemType { get; private set; }

    /// <summary>
    /// Icons in the flight that started last, not the reward's amount: a count of 40 gives 15, a
    /// negative one 0.
    /// </summary>
    public int itemCount { get; private set; }

    /// <summary>Flights that have not yet run their end action.</summary>
    internal int FlightsInAir { get; private set; }

    protected override void Start()
    {
        for (var i = 0; i < StartingIcons; i++)
            MakeIcon();
    }

    /// <summary>
    /// Lets the popup check itself once a frame, after the ordinary updates.
    /// </summary>
    protected override void LateUpdate() => Scene.Active.Find<SpecialItemGetControl>()?.ReopenIfDropped();

    public void EffectStart(int count, CurrencyType currency, Action? _endAction)
    {
        _itemType = currency;
        itemCount = Math.Clamp(count, 0, 15);
        itemGetParticle?.Play();
        var icons = new List<SpecialItemObject>(itemCount);
        for (var i = 0; i < itemCount; i++)
        {
            // The next turn picks by InFlight again, so an icon must count as in flight from
            // Launch on, or one icon would be chosen twice.
            var icon = FreeIcon();
            icon.Launch(currency, Burst(i, itemCount));
            icons.Add(icon);
        }
        FlightsInAir++;
        StartRoutine(Fly(icons, currency, _endAction));
    }

    /// <summary>
    /// With 10 icons the end action runs after about 0.5 + 10 × 0.07 = 1.2 seconds, when the last
    /// icon has set off but not yet landed. With no icons it still runs, after the burst wait
    /// alone.
    /// </summary>
    private IEnumerable<Wait> Fly(List<SpecialItemObject> icons, CurrencyType currency, Action? endAction)
    {
        yield return Wait.Seconds(BurstSeconds);
        var (target, landing) = TargetOf(currency);
        foreach (var icon in icons)
        {
            icon.FlyTo(target, FlySeconds, landing);
            yield return delay;
        }
        // Lowered before the end action, so code called from there no longer counts this flight.
        FlightsInAir--;
        endAction?.Invoke();
    }

    /// <summary>
    /// Spreads the icons evenly, with the sine negated because y grows downward. Of four icons,
    /// number 0 stands at (520, 620) and number 1 at (400, 500), above the centre. The count must
    /// not be zero, which the loop in EffectStart ensures.
    /// </summary>
    private Vector2 Burst(int i, int count)
    {
        var angle = 2 * MathF.PI * i / count;
        return BurstStart + BurstRadius * new Vector2(MathF.Cos(angle), -MathF.Sin(angle));
    }

    private (Vector2 Target, Action Landing) TargetOf(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.fairystone => (FairystoneTransform, bounceFairystone),
            CurrencyType.essence => (EssenceTransform, bounceEssence),
            CurrencyType.rewardBox => (CenterTransform, bounceRewardBox),
            _ => (CenterTransform, soundEffect),
        };

    private SpecialItemObject FreeIcon() => specialItemObjects.Find(icon => !icon.InFlight) ?? MakeIcon();

    private SpecialItemObject MakeIcon()
    {
        var icon = new SpecialItemObject(IconLayer);
        specialItemObjects.Add(icon);
        return icon;
    }

    private void bounceFairystone()
    {
        Bounce(FairystoneCounter);
        AudioSourcePool.AudioPlay(SfxEffect.specialItemIn);
        // The factor equals the pause between icons, so 10 icons give 0.7, the time they take to
        // set off. Change it together with delay.
        CurrencyData.current.CountUpFairystone(itemCount * 0.07f);
    }

    private void bounceEssence()
    {
        Bounce(EssenceCounter);
        AudioSourcePool.AudioPlay(SfxEffect.specialItemIn);
        Scene.Active.Find<EssenceLvUpUIControl>()?.CountUpEssenceNow(itemCount * 0.07f);
    }

    private void bounceRewardBox()
    {
        Bounce(RewardBoxIcon);
        AudioSourcePool.AudioPlay(SfxEffect.specialItemIn);
    }

    private static void soundEffect() => AudioSourcePool.AudioPlay(SfxEffect.specialItemIn);

    private static void Bounce(Node? counter)
    {
        if (counter is null)
            return;
        // Icons land 0.07 seconds apart but a bounce lasts 0.3, so a landing often interrupts the
        // last bounce. Without the kill and the reset, the counter would start from a half-grown
        // size.
        counter.KillTweens();
        counter.Scale = Vector2.One;
        Tween.Sequence(counter.TweenScale(LandBounce, BounceSeconds), counter.TweenScale(1, BounceSeconds));
    }
}
