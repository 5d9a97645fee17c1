namespace Arcanith.Engine;

/// <summary>A stretch of text with one look, from the game's rich-text form, and the link it belongs to, if any.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, string? Link = null);

/// <summary>
/// Reads the game's rich-text form: <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>, <c>&lt;b&gt;…&lt;/b&gt;</c> and
/// <c>&lt;link=ID&gt;…&lt;/link&gt;</c>, nested as they like; a link only marks its text, so that a tap on it can be
/// told apart (<see cref="Label.LinkAt"/>). A tag that is malformed, unknown or left unclosed stays in the text as it
/// was written.
/// </summary>
public static class RichText
{
    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var tags = Tags(text);
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var links = new Stack<string>();
        var bold = 0;
        var start = 0;
        foreach (var tag in tags)
        {
            Flush(tag.Start);
            switch (tag.Kind)
            {
                case TagKind.OpenColor:
                    colors.Push(tag.Color);
                    break;
                case TagKind.CloseColor:
                    colors.Pop();
                    break;
                case TagKind.OpenBold:
                    bold++;
                    break;
                case TagKind.CloseBold:
                    bold--;
                    break;
                case TagKind.OpenLink:
                    links.Push(tag.Link!);
                    break;
                case TagKind.CloseLink:
                    links.Pop();
                    break;
            }
            start = tag.End;
        }
        Flush(text.Length);
        return runs;

        void Flush(int end)
        {
            if (end <= start)
                return;
            var color = colors.Count > 0 ? colors.Peek() : (Color?)null;
            var link = links.Count > 0 ? links.Peek() : null;
            var piece = text[start..end];
            if (runs is [.., var last] && last.Color == color && last.Bold == bold > 0 && last.Link == link)
                runs[^1] = last with { Text = last.Text + piece };
            else
                runs.Add(new TextRun(piece, color, bold > 0, link));
        }
    }

    /// <summary>The text without its tags, as a reader sees it.</summary>
    public static string Plain(string text) => string.Concat(Parse(text).Select(run => run.Text));

    /// <summary>The tags that pair up properly, in order; the rest is text.</summary>
    private static List<Tag> Tags(string text)
    {
        var found = new List<Tag>();
        var open = new List<int>();
        for (var i = text.IndexOf('<', StringComparison.Ordinal); i >= 0; i = text.IndexOf('<', i + 1))
        {
            if (Read(text, i) is not { } tag)
                continue;
            if (tag.Kind is TagKind.OpenColor or TagKind.OpenBold or TagKind.OpenLink)
            {
                open.Add(found.Count);
                found.Add(tag);
                continue;
            }
            var opener = tag.Kind switch
            {
                TagKind.CloseColor => TagKind.OpenColor,
                TagKind.CloseBold => TagKind.OpenBold,
                _ => TagKind.OpenLink,
            };
            // A closing tag pairs with the innermost open tag of its kind; tags opened inside that one stay unclosed.
            var pair = open.FindLastIndex(index => found[index].Kind == opener);
            if (pair < 0)
                continue;
            found[open[pair]] = found[open[pair]] with { Paired = true };
            found.Add(tag with { Paired = true });
            open.RemoveRange(pair, open.Count - pair);
        }
        return found.FindAll(tag => tag.Paired);
    }

    private static Tag? Read(string text, int at)
    {
        var end = text.IndexOf('>', at);
        if (end < 0)
            return null;
        var body = text.AsSpan(at + 1, end - at - 1);
        var kind = body switch
        {
            "b" => TagKind.OpenBold,
            "/b" => TagKind.CloseBold,
            "/color" => TagKind.CloseColor,
            "/link" => TagKind.CloseLink,
            _ when body.StartsWith("color=") => TagKind.OpenColor,
            _ when body.StartsWith("link=") && body.Length > 5 => TagKind.OpenLink,
            _ => (TagKind?)null,
        };
        if (kind is not { } known)
            return null;
        var color = default(Color);
        if (known == TagKind.OpenColor && !TryColor(body[6..], out color))
            return null;
        var link = known == TagKind.OpenLink ? body[5..].ToString() : null;
        return new Tag(known, at, end + 1, color, link, false);
    }

    /// <summary>A colour written as "#rrggbb", "#rrggbbaa" or one of the few names the game's texts use.</summary>
    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        string? hex = value switch
        {
            "red" => "#ff0000",
            "yellow" => "#ffff00",
            "green" => "#00ff00",
            "white" => "#ffffff",
            "orange" => "#ffa500",
            _ => null,
        };
        return hex is not null
            ? Color.TryParse(hex, out color)
            : value.Length is 7 or 9 && Color.TryParse(value, out color);
    }

    private enum TagKind
    {
        OpenColor,
        CloseColor,
        OpenBold,
        CloseBold,
        OpenLink,
        CloseLink,
    }

    private readonly record struct Tag(TagKind Kind, int Start, int End, Color Color, string? Link, bool Paired);
}
