using SkiaSharp;
using Topten.RichTextKit;

namespace Arcanith.Engine;

/// <summary>
/// One line of plain text being edited, with the input method's unfinished part underlined at the caret. Nothing in
/// it is read as a tag: what the player types is what shows.
/// </summary>
internal sealed class EditLine
{
    private readonly TextBlock block;

    public EditLine(string text, TextStyle style, string language, int composeAt, string composing)
    {
        Text = text.Insert(composeAt, composing);
        block = new TextBlock { FontMapper = FontMapping.Instance };
        var face = style.Face == Face.Display ? Face.Heavy : style.Face;
        var family = FontMapping.Family(face, language);
        Style Piece(bool underline) =>
            new()
            {
                FontFamily = family,
                FontSize = Math.Max(style.Size, TextStyle.SmallestSize),
                FontWeight = 700,
                TextColor = style.Color.ToSkia(),
                Underline = underline ? UnderlineStyle.ImeInput : UnderlineStyle.None,
            };
        if (composeAt > 0)
            block.AddText(Text[..composeAt], Piece(false));
        if (composing.Length > 0)
            block.AddText(composing, Piece(true));
        if (composeAt + composing.Length < Text.Length)
            block.AddText(Text[(composeAt + composing.Length)..], Piece(false));
        if (Text.Length == 0)
            block.AddText("\u200B", Piece(false));
    }

    /// <summary>What is shown, the composition included.</summary>
    public string Text { get; }

    public float Width => block.MeasuredWidth;
    public float Height => block.MeasuredHeight;

    /// <summary>Where the caret stands before the character at an index, in units from the line's start.</summary>
    public float CaretX(int index)
    {
        if (Text.Length == 0)
            return 0;
        // The text engine counts code points, not UTF-16 units.
        var points = Text.AsSpan(0, Math.Clamp(index, 0, Text.Length)).ToString().EnumerateRunes().Count();
        return block.GetCaretInfo(new CaretPosition(points)).CaretXCoord;
    }

    /// <summary>The caret index, at a boundary between characters, nearest to a place on the line.</summary>
    public int IndexAt(float x)
    {
        var (best, distance) = (0, float.MaxValue);
        foreach (var index in Boundaries(Text))
        {
            var away = MathF.Abs(CaretX(index) - x);
            if (away < distance)
                (best, distance) = (index, away);
        }
        return best;
    }

    /// <summary>Every place a caret may stand: between whole characters, as a reader counts them.</summary>
    public static IEnumerable<int> Boundaries(string text)
    {
        yield return 0;
        var enumerator = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (enumerator.MoveNext())
            yield return enumerator.ElementIndex + ((string)enumerator.Current).Length;
    }

    public SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, Math.Max(1, Width + 4), Math.Max(1, Height)));
        block.Paint(canvas, new SKPoint(0, 0));
        return recorder.EndRecording();
    }
}
