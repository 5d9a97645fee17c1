/*
 * Writes a number as text through the write callback, at once or over a tween. beforeValue is the
 * number on show and afterValue the target: SetValue sets both, while PrepareValue stores only the
 * target until CountUpNow counts towards it.
 */
namespace Arcanith.Game;

/// <summary>A number that counts up or down to its new value.</summary>
public sealed class CountUpLabel(Node owner, Action<string> write)
{
    private Tween? counting;

    public long beforeValue { get; private set; }
    public long afterValue { get; set; }
    public bool showDot;

    public string text { get; private set; } = "";

    public void SetValue(long value)
    {
        counting?.Kill();
        beforeValue = afterValue = value;
        _setText();
    }

    public void PrepareValue(long value) => afterValue = value;

    public void SetValueNow(long value, float duration)
    {
        afterValue = value;
        CountUpNow(duration);
    }

    public void CountUpNow(float duration)
    {
        // Stopped first, or two tweens would both write beforeValue.
        counting?.Kill();
        var (from, to) = (beforeValue, afterValue);
        counting = Tween.Value(
            0,
            1,
            duration,
            t =>
            {
                // From 100 to 300, a t of 0.25 gives 150; a lower target makes the difference
                // negative, so the number falls.
                beforeValue = from + (long)Math.Round((to - from) * (double)t);
                _setText();
            },
            owner
        );
    }

    private void _setText()
    {
        text = showDot
            ? NumberFormat.ToNumString(beforeValue, NumberFormat.Type.Dot)
            : beforeValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        write(text);
    }
}
