using System.Globalization;

namespace Arcanith.Engine;

/// <summary>A mistake in a sound recipe or score, with the line to mend.</summary>
public sealed class SoundFormatException(string source, int line, string message)
    : Exception($"{source}({line}): {message}")
{
    public string File { get; } = source;
    public int Line { get; } = line;
}

/// <summary>The words of one line of a sound text, read one after another.</summary>
internal sealed class Words(string source, int line, IReadOnlyList<string> words)
{
    private int next;

    public string Source => source;
    public int Line => line;
    public bool AtEnd => next >= words.Count;
    public string? Peek => AtEnd ? null : words[next];

    public static IEnumerable<Words> Lines(string source, string text) =>
        text.Replace("\r", "", StringComparison.Ordinal)
            .Split('\n')
            .Select((raw, index) => (Text: WithoutComment(raw), Number: index + 1))
            .Where(line => line.Text.Trim().Length > 0)
            .Select(line => new Words(
                source,
                line.Number,
                line.Text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)
            ));

    /// <summary>A comment starts with a "#" that begins a word, so that sharps such as "F#4" are notes.</summary>
    private static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        return line;
    }

    public string Next(string what) => AtEnd ? throw Error($"{what} is missing.") : words[next++];

    public float Number(string what)
    {
        var word = Next(what);
        return float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"{what} must be a number, not '{word}'.");
    }

    public float Number(string what, float min, float max)
    {
        var value = Number(what);
        return value >= min && value <= max ? value : throw Error($"{what} must be from {min} to {max}, not {value}.");
    }

    /// <summary>A value that may slide, written "A>B" or just "A"; each part read by <paramref name="read"/>.</summary>
    public Sweep Sweep(string what, Func<string, float?> read)
    {
        var word = Next(what);
        var parts = word.Split('>');
        var values = parts.Select(read).ToArray();
        if (parts.Length > 2 || values.Any(v => v is null or <= 0))
            throw Error($"{what} must be written as A or A>B, each a positive number or a note, not '{word}'.");
        return new Sweep(values[0]!.Value, values[^1]!.Value);
    }

    public IEnumerable<string> Rest()
    {
        while (!AtEnd)
            yield return words[next++];
    }

    public SoundFormatException Error(string message) => new(source, line, message);
}

/// <summary>A value that slides from one end of a sound to the other, evenly in pitch.</summary>
internal readonly record struct Sweep(float From, float To)
{
    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, Math.Clamp(progress, 0, 1));
}
