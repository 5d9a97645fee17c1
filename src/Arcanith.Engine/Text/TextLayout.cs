using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Arcanith.Engine;

/// <summary>
/// The one place that speaks to the text engine: shapes rich text in the game's fonts, breaks Thai and Korean lines
/// where a reader expects, and fits the result into a box by wrapping and shrinking, never below
/// <see cref="TextStyle.SmallestSize"/> and never over the box's edge. A word wider than its line makes the text
/// smaller too, and is broken inside only at the smallest size.
/// </summary>
internal static class TextLayout
{
    private const char ZeroWidthSpace = '\u200B';
    private const char WordJoiner = '\u2060';

    /// <summary>Lays out text to fit a box: a width of 0 leaves it unbounded, a height of 0 lets it grow.</summary>
    public static TextBlock Fit(string richText, TextStyle style, string language, Vector2 box, bool wrap)
    {
        var runs = Prepare(RichText.Parse(richText), language);
        var face = Face(runs, style.Face);
        var size = Math.Max(style.Size, TextStyle.SmallestSize);
        while (true)
        {
            var block = Build(runs, style, face, language, size);
            if (wrap && box.X > 0)
                block.MaxWidth = box.X;
            var (width, height) = (block.MeasuredWidth, block.MeasuredHeight);
            var wide = box.X > 0 && width > box.X + 0.5f;
            var tall = box.Y > 0 && height > box.Y + 0.5f;
            var broken = wrap && box.X > 0 && BreaksAWord(block);
            if (!wide && !tall && !broken)
            {
                Align(block, style, box);
                return block;
            }
            if (size <= TextStyle.SmallestSize)
            {
                // Even the smallest size is too big: cut the text short, with an ellipsis, inside the box.
                block.MaxWidth = box.X > 0 ? box.X : null;
                if (!wrap)
                    block.MaxLines = 1;
                // A box lower than one line keeps that line, a little over its edges: held to the box's height the
                // text would lose every line and show nothing at all.
                if (box.Y > 0 && block.Lines.Count > 0 && block.Lines[0].Height <= box.Y + 0.5f)
                    block.MaxHeight = box.Y;
                else if (box.Y > 0)
                    block.MaxLines = 1;
                Align(block, style, box);
                return block;
            }
            var ratio = Math.Min(wide ? box.X / width : 1, tall ? MathF.Sqrt(box.Y / height) : 1);
            size = Math.Max(TextStyle.SmallestSize, MathF.Floor(size * Math.Min(ratio, 0.95f)));
        }
    }

    /// <summary>
    /// Whether a line of the wrapped text ends inside a word, as the text engine breaks a word wider than the line:
    /// between two letters of a script that breaks at spaces or at the marks Thai is given, not between two of kana
    /// or Han, which may break anywhere.
    /// </summary>
    public static bool BreaksAWord(TextBlock block)
    {
        var lines = block.Lines;
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            var (end, start) = (Edge(lines[i], last: true), Edge(lines[i + 1], last: false));
            if (InWord(end) && InWord(start) && !Ideographic(end) && !Ideographic(start))
                return true;
        }
        return false;
    }

    /// <summary>The first or last code point of a line, a word joiner aside.</summary>
    private static int Edge(TextLine line, bool last)
    {
        var runs = line.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var points = runs[last ? runs.Count - 1 - r : r].CodePoints;
            for (var i = 0; i < points.Length; i++)
            {
                var point = points[last ? points.Length - 1 - i : i];
                if (point != WordJoiner)
                    return point;
            }
        }
        return ' ';
    }

    private static bool Ideographic(int point) => point <= char.MaxValue && IsIdeographic((char)point);

    private static bool InWord(int point) =>
        Rune.IsValid(point)
        && (
            Rune.IsLetterOrDigit(new Rune(point))
            || Rune.GetUnicodeCategory(new Rune(point))
                is System.Globalization.UnicodeCategory.NonSpacingMark
                    or System.Globalization.UnicodeCategory.SpacingCombiningMark
        );

    /// <summary>The size the text takes on one line, or wrapped at a width.</summary>
    public static Vector2 Measure(string richText, TextStyle style, string language, float maxWidth)
    {
        var block = Fit(richText, style, language, new Vector2(maxWidth, 0), wrap: maxWidth > 0);
        return new Vector2(MathF.Ceiling(block.MeasuredWidth), MathF.Ceiling(block.MeasuredHeight));
    }

    /// <summary>The lines a text breaks into at a width, as a reader sees them.</summary>
    public static IReadOnlyList<string> Lines(string richText, TextStyle style, string language, float width)
    {
        var block = Fit(richText, style, language, new Vector2(width, 0), wrap: true);
        return block
            .Lines.Select(line =>
            {
                var text = new StringBuilder();
                foreach (var run in line.Runs)
                {
                    for (var i = 0; i < run.CodePoints.Length; i++)
                    {
                        if (run.CodePoints[i] is not (ZeroWidthSpace or WordJoiner))
                            text.Append(char.ConvertFromUtf32(run.CodePoints[i]));
                    }
                }
                return text.ToString();
            })
            .ToList();
    }

    /// <summary>A picture of the text, its box at the origin, centred in the box's height.</summary>
    public static SKPicture Record(TextBlock block, TextStyle style, Vector2 box, float padding)
    {
        var bounds = new SKRect(-padding, -padding, box.X + padding, box.Y + padding);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        var top = Top(block, box);
        if (style.Shadow > 0 && style.Outline.A > 0)
        {
            using var silhouette = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateBlendMode(style.Outline.ToSkia(), SKBlendMode.SrcIn),
            };
            canvas.SaveLayer(silhouette);
            block.Paint(canvas, new SKPoint(0, top + style.Shadow), Options);
            canvas.Restore();
        }
        block.Paint(canvas, new SKPoint(0, top), Options);
        return recorder.EndRecording();
    }

    /// <summary>The link whose text lies under a point of the text's box, as laid out by <see cref="Fit"/>.</summary>
    public static string? LinkAt(TextBlock block, Vector2 box, Vector2 point)
    {
        var hit = block.HitTest(point.X, point.Y - Top(block, box));
        if (hit.OverCodePointIndex < 0)
            return null;
        foreach (var run in block.StyleRuns)
        {
            if (hit.OverCodePointIndex >= run.Start && hit.OverCodePointIndex < run.Start + run.Length)
                return (run.Style as LinkStyle)?.Link;
        }
        return null;
    }

    /// <summary>Where the text's first line starts in its box: centred in the box's height.</summary>
    public static float Top(TextBlock block, Vector2 box) =>
        box.Y > 0 ? MathF.Round((box.Y - block.MeasuredHeight) / 2) : 0;

    private static readonly TextPaintOptions Options = new()
    {
        Edging = SKFontEdging.Antialias,
        SubpixelPositioning = true,
        Hinting = SKFontHinting.Slight,
    };

    private static void Align(TextBlock block, TextStyle style, Vector2 box)
    {
        block.Alignment = style.Align switch
        {
            Engine.TextAlign.Center => TextAlignment.Center,
            Engine.TextAlign.Right => TextAlignment.Right,
            _ => TextAlignment.Left,
        };
        // The width is given only to place the lines. A text that fits within the tolerance of the fit above is a
        // shade wider than its box, and held to the box's width it would break onto a second line.
        if (box.X > 0 && block.MaxWidth is null && style.Align != Engine.TextAlign.Left)
            block.MaxWidth = Math.Max(box.X, MathF.Ceiling(block.MeasuredWidth));
    }

    private static TextBlock Build(List<TextRun> runs, TextStyle style, Face face, string language, float size)
    {
        var block = new TextBlock { FontMapper = FontMapping.Instance, EllipsisEnabled = true };
        var family = FontMapping.Family(face, language);
        foreach (var run in runs)
        {
            block.AddText(
                run.Text,
                new LinkStyle
                {
                    Link = run.Link,
                    FontFamily = family,
                    FontSize = size,
                    FontWeight = run.Bold ? 900 : 700,
                    LineHeight = style.LineHeight,
                    TextColor = (run.Color ?? style.Color).ToSkia(),
                    HaloColor = style.OutlineWidth > 0 ? style.Outline.ToSkia() : SKColor.Empty,
                    HaloWidth = style.OutlineWidth * 2,
                }
            );
        }
        return block;
    }

    /// <summary>The display face draws a label only if it has every letter of it; else the heavy face draws it all.</summary>
    private static Face Face(List<TextRun> runs, Face face)
    {
        if (face != Engine.Face.Display)
            return face;
        var display = Fonts.Display;
        foreach (var run in runs)
        {
            foreach (var rune in run.Text.EnumerateRunes())
            {
                if (
                    !Rune.IsWhiteSpace(rune)
                    && rune.Value is not (ZeroWidthSpace or WordJoiner)
                    && !Fonts.Has(display, rune.Value)
                )
                    return Engine.Face.Heavy;
            }
        }
        return face;
    }

    /// <summary>
    /// Marks where Thai lines may break, and holds together what a reader of Korean, Japanese or Chinese reads as
    /// one: a Korean word up to its spaces, and a number with its unit. A word in kana or Han may still break, as
    /// those scripts do: a tab's long katakana name has to.
    /// </summary>
    private static List<TextRun> Prepare(IReadOnlyList<TextRun> runs, string language)
    {
        var result = new List<TextRun>(runs.Count);
        foreach (var run in runs)
        {
            var text = run.Text;
            if (text.Any(c => c is >= '\u0E00' and <= '\u0E7F'))
                text = ThaiBreaks.Mark(text, ZeroWidthSpace);
            if (text.Any(c => Fonts.IsHangul(c) || IsIdeographic(c)))
                text = JoinWords(text);
            result.Add(run with { Text = text });
        }
        return result;
    }

    private static string JoinWords(string text)
    {
        var joined = new StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            joined.Append(text[i]);
            if (i + 1 < text.Length && Joined(text, i))
                joined.Append(WordJoiner);
        }
        return joined.ToString();
    }

    /// <summary>Whether a line may not break between the character at <paramref name="i"/> and the next.</summary>
    private static bool Joined(string text, int i)
    {
        var (left, right) = (text[i], text[i + 1]);
        if (char.IsWhiteSpace(left) || char.IsWhiteSpace(right))
            return false;
        // Korean breaks only at spaces: a name and its particle ("Guest님이"), a number and its unit ("10초").
        if (Fonts.IsHangul(left) || Fonts.IsHangul(right))
            return true;
        // A number keeps its unit: "25%", "10秒", and a unit of two characters ("3時間", "3小时").
        if (char.IsAsciiDigit(left))
            return right == '%' || IsIdeographic(right);
        return IsHan(left) && IsHan(right) && i > 0 && char.IsAsciiDigit(text[i - 1]);
    }

    private static bool IsHan(char c) => c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF';

    /// <summary>Han, hiragana or katakana: the scripts that a line may break between any two letters of.</summary>
    private static bool IsIdeographic(char c) => IsHan(c) || c is >= '\u3040' and <= '\u30FF';
}

/// <summary>A run's look, and the link it belongs to, so that a hit on the laid-out text can name it.</summary>
internal sealed class LinkStyle : Style
{
    public string? Link { get; init; }
}
