namespace Arcanith.Engine;

/// <summary>
/// The sizes of the texts this game measured lately. Layout asks for the same few sizes over and over, and a label
/// that goes back to a text it had before is not shaped again. The store is bounded: when full, it starts afresh.
/// </summary>
internal sealed class MeasuredTexts
{
    private const int Kept = 2048;

    private readonly Dictionary<(string Text, TextStyle Style, string Language, float Width), Vector2> sizes = [];

    public Vector2 Measure(string richText, TextStyle style, string language, float maxWidth)
    {
        var key = (richText, style, language, maxWidth);
        if (sizes.TryGetValue(key, out var size))
            return size;
        if (sizes.Count >= Kept)
            sizes.Clear();
        return sizes[key] = TextLayout.Measure(richText, style, language, maxWidth);
    }
}
