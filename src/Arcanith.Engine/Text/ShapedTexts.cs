namespace Arcanith.Engine;

/// <summary>
/// The texts this game shaped lately, as pictures, by text, look, language and box. Labels that show the same text
/// share one picture and so its baked images: a damage number that comes again, or a row that shows a text it had
/// before, shapes and bakes nothing. The store is bounded: when full, it starts afresh.
/// </summary>
internal sealed class ShapedTexts
{
    private const int Kept = 2048;

    private readonly Dictionary<
        (string Text, TextStyle Style, string Language, Vector2 Box, bool Wrap),
        Shaped
    > texts = [];

    /// <summary>How many texts have been shaped, for tests and benches.</summary>
    public int Made { get; private set; }

    public Shaped Get(string richText, TextStyle style, string language, Vector2 box, bool wrap)
    {
        var key = (richText, style, language, box, wrap);
        if (texts.TryGetValue(key, out var shaped))
            return shaped;
        if (texts.Count >= Kept)
            texts.Clear();
        Made++;
        var block = TextLayout.Fit(richText, style, language, box, wrap);
        var padding = MathF.Ceiling(style.OutlineWidth + style.Shadow + style.Size * 0.25f);
        return texts[key] = new Shaped(
            new TextSprite(TextLayout.Record(block, style, box, padding), box, padding),
            block.Lines.Count > 0 ? block.Lines[0].Runs[0].Style.FontSize : style.Size,
            block.Truncated || (box.Y > 0 && block.Lines.Count > 0 && block.Lines[0].Height > box.Y + 0.5f),
            block.Lines.Count,
            wrap && box.X > 0 && TextLayout.BreaksAWord(block)
        );
    }
}

/// <summary>
/// A text laid out in its box, as a sprite: the size it took, whether it had to be cut short, the lines it took and
/// whether a line ends inside a word, as one too wide for its line even at the smallest size.
/// </summary>
internal sealed record Shaped(TextSprite Sprite, float ShownSize, bool Truncated, int Lines, bool BrokenWord);
