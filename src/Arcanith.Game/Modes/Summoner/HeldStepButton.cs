namespace Arcanith.Game;

/// <summary>
/// A plus or minus of the summoner shop: a press steps at once, and a hold steps again after 0.7, 0.6 … 0.1 real
/// seconds, then every hundredth of a second (each frame), until it is let go. Released, the next press starts slow
/// again. A step asked for without the pointer (the keyboard, a script) is one step.
/// </summary>
public sealed class HeldStepButton : TextButton
{
    internal const float FirstInterval = 0.8f;
    private const float Shortening = 0.1f;
    private const float ShortestInterval = 0.01f;

    private readonly Action step;
    private Routine? holding;

    public HeldStepButton(string text, Tone tone, Action step)
        : base(text, tone, step) => this.step = step;

    protected override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        if (!IsPressed)
            return;
        holding?.Stop();
        holding = Run(Hold());
    }

    protected override void OnRelease(Pointer pointer)
    {
        base.OnRelease(pointer);
        holding?.Stop();
        holding = null;
    }

    // The press has stepped already: the tap that ends it adds nothing.
    protected override void OnClick(Pointer pointer) { }

    private IEnumerable<Wait> Hold()
    {
        step();
        for (var interval = FirstInterval - Shortening; ; interval = Math.Max(ShortestInterval, interval - Shortening))
        {
            yield return Wait.RealSeconds(interval);
            if (!IsPressed || !Enabled || !ActiveInScene)
                yield break;
            step();
        }
    }
}
