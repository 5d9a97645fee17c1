namespace Arcanith.Engine;

/// <summary>
/// The sizes of the texts this game measured lately. Layout asks for the same few sizes over and over, and a label
/// that goes back to a text it had before is not shaped again. The store is bounded and keeps two generations: when
/// the newer is full it becomes the older and the older is dropped, so a fight's stream of damage numbers, each new,
/// does not push out the labels that are asked for every step.
/// </summary>
internal sealed class MeasuredTexts
{
    private const int Kept = 2048;

    private Dictionary<(string Text, TextStyle Style, string Language, float Width), Vector2> sizes = [];
    private Dictionary<(string Text, TextStyle Style, string Language, float Width), Vector2> older = [];

    /// <summary>How many texts have been shaped to be measured, for tests and benches.</summary>
    public int Made { get; private set; }

    public Vector2 Measure(string richText, TextStyle style, string language, float maxWidth)
    {
        var key = (richText, style, language, maxWidth);
        if (sizes.TryGetValue(key, out var size))
            return size;
        if (!older.TryGetValue(key, out size))
        {
            Made++;
            size = TextLayout.Measure(richText, style, language, maxWidth);
        }
        if (sizes.Count >= Kept)
        {
            (older, sizes) = (sizes, older);
            sizes.Clear();
        }
        return sizes[key] = size;
    }
}
