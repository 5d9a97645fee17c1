using ICU4N.Text;

namespace Arcanith.Engine;

/// <summary>
/// Thai is written without spaces between words, so a dictionary finds where lines may break. The dictionary is
/// large and slow to load, so it is loaded only when the first Thai text is met.
/// </summary>
internal static class ThaiBreaks
{
    private static readonly ThreadLocal<BreakIterator> Lines = new(NewLines);

    /// <summary>
    /// Loads the dictionary, which every thread's breaks then share, by breaking a Thai word once with a breaker of
    /// its own: the one of the calling thread is not made.
    /// </summary>
    public static void LoadDictionary()
    {
        var lines = NewLines();
        lines.SetText("ภาษาไทย");
        while (lines.Next() != BreakIterator.Done) { }
    }

    private static BreakIterator NewLines() =>
        BreakIterator.GetLineInstance(new System.Globalization.CultureInfo("th-TH"));

    /// <summary>Puts a mark at every place inside the text where a line may break.</summary>
    public static string Mark(string text, char mark)
    {
        var lines = Lines.Value!;
        lines.SetText(text);
        var marked = new System.Text.StringBuilder(text.Length + text.Length / 4);
        var start = lines.First();
        for (var end = lines.Next(); end != BreakIterator.Done; start = end, end = lines.Next())
        {
            marked.Append(text, start, end - start);
            if (end < text.Length && !char.IsWhiteSpace(text[end - 1]))
                marked.Append(mark);
        }
        return marked.ToString();
    }
}
