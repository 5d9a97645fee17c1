using System.Text;

namespace Arcanith.Dev;

/// <summary>
/// What a player must never see on a screen: text cut short because it did not fit its box, a one-line label broken
/// onto two, a word broken inside itself, a letter that no font draws, a text key in place of its text. Each finding names the screen, the place
/// in the tree and the text.
/// </summary>
internal sealed class ScreenCheck
{
    private readonly HashSet<string> keys;

    private readonly HashSet<string> texts;

    /// <summary>Made in the running game, in the language it shows.</summary>
    public ScreenCheck() => (keys, texts) = TextKeys();

    public List<string> Faults { get; } = [];

    /// <summary>Looks at every label on the screen as it was painted last.</summary>
    public void Look(Application app, string screen)
    {
        var language = app.Display.Language;
        foreach (var label in app.Scene.Root.Descendants().OfType<Label>().Where(label => Seen(app, label)))
        {
            var text = label.Plain;
            if (text.Length == 0)
                continue;
            if (label.Truncated)
                Fault(screen, label, $"'{text}' does not fit its box and is cut short");
            else if (!label.Wrap && label.LinesShown > 1 && !text.Contains('\n'))
                Fault(screen, label, $"'{text}' may not wrap, yet breaks onto {label.LinesShown} lines");
            else if (label.BrokeAWord)
                Fault(screen, label, $"'{text}' breaks inside a word too wide for its box");
            if (Glyphs.FirstMissing(text, label.Style.Face, language) is { } missing)
                Fault(screen, label, $"'{text}' has a letter no font draws: U+{missing.Value:X4}");
            if (keys.Contains(text.Trim()) && !texts.Contains(text.Trim()))
                Fault(screen, label, $"'{text}' is a text key, not its text");
        }
    }

    public void Fault(string screen, string fault) => Faults.Add($"{screen}: {fault}");

    private void Fault(string screen, Node label, string fault) => Faults.Add($"{screen}: {Place(label)}: {fault}");

    /// <summary>Shown, on the screen, not scrolled out of sight and not faded away.</summary>
    private static bool Seen(Application app, Label label)
    {
        if (!label.ActiveInScene || label.Size.X <= 0 || label.Size.Y <= 0)
            return false;
        var centre = label.LocalToScreen(label.Bounds.Center);
        if (!app.Display.Screen.Contains(centre))
            return false;
        for (Node? node = label; node is not null; node = node.Parent)
        {
            if (node.Alpha <= 0.05f)
                return false;
            if (node.Parent is { Mask: { } mask } holder && !mask.Contains(holder.ScreenToLocal(centre)))
                return false;
        }
        return true;
    }

    /// <summary>The names of the label's ancestors, from the nearest named component of the game down.</summary>
    private static string Place(Node node)
    {
        var path = new List<string>();
        for (Node? at = node; at is not null && path.Count < 5; at = at.Parent)
        {
            if (at.Name is { } name)
                path.Add(name);
            else if (at == node || at.GetType().Namespace == typeof(MainScene).Namespace)
                path.Add(at.GetType().Name);
        }
        path.Reverse();
        return string.Join(" > ", path);
    }

    /// <summary>Every key of every text table, and every text of the language shown.</summary>
    private static (HashSet<string> Keys, HashSet<string> Texts) TextKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var texts = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Enum.GetValues<StringFileName>())
        {
            var table = TextParser.getStringData(file);
            foreach (var key in table.Keys)
            {
                keys.Add(key);
                texts.Add(table[key][TextParser.LocaleKey].Value.Trim());
            }
        }
        return (keys, texts);
    }

    public string Report()
    {
        var text = new StringBuilder();
        foreach (var fault in Faults)
            text.AppendLine(fault);
        return text.ToString();
    }
}
