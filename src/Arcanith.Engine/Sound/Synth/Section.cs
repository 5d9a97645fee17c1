/*
 * Builds up one section of a score from its text lines, then answers what chord sounds where.
 * ReadLine takes a line at a time and stores chords by bar, and each part's steps either bar by
 * bar or as a one-bar pattern. CopyOf replaces all of that with another section's content, so it
 * has to come before the section's own lines are read. Check comes after the last line, since bar
 * counts can only be compared once everything is in. ChordAt and Degree then turn a position and a
 * degree word into pitches.
 */
namespace Arcanith.Engine;

/// <summary>One step of a part: what starts there and how long it lasts.</summary>
internal readonly record struct Step(int[] Notes, float Velocity, int Length);

/// <summary>A run of bars of a score, with its chords and the lines of its parts.</summary>
internal sealed class Section(string name, string source, int line)
{
    /// <summary>
    /// Names this section has written or muted itself. The first line for a name drops what CopyOf
    /// brought in, and later lines for it add on. CopyOf leaves this set alone, so copied content
    /// still counts as replaceable.
    /// </summary>
    private readonly HashSet<string> written = [];

    public string Name => name;
    public List<string[]> Chords { get; private set; } = [];
    public int Transpose { get; set; }

    /// <summary>Each part's written bars (words of a step), or its one repeated bar for a pattern.</summary>
    public Dictionary<string, List<string[]>> Lines { get; private set; } = [];

    public Dictionary<string, string[]> Patterns { get; private set; } = [];
    public int Bars => Chords.Count;

    public void CopyOf(Section other)
    {
        Chords = [.. other.Chords];
        Transpose = other.Transpose;
        // Each list is copied because ReadLine appends to it; a shared list would grow in the
        // other section too. The bars inside are shared, as nothing here changes them.
        Lines = other.Lines.ToDictionary(pair => pair.Key, pair => pair.Value.ToList());
        Patterns = new(other.Patterns);
    }

    public void ReadLine(string first, Words words, Score score)
    {
        if (first == "chords")
        {
            if (written.Add("chords"))
                Chords = [];
            // Empty pieces are kept, so a stray bar line at either end is reported below and not
            // skipped.
            foreach (var bar in string.Join(' ', words.Rest()).Split('|', StringSplitOptions.TrimEntries))
            {
                var chords = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (chords.Length == 0)
                    throw words.Error("A bar of chords is empty.");
                // ChordAt parses these words again and relies on none of them being null.
                if (chords.FirstOrDefault(chord => Notes.Chord(chord) is null) is { } bad)
                    throw words.Error($"'{bad}' is not a chord.");
                Chords.Add(chords);
            }
            return;
        }
        if (first == "mute")
        {
            foreach (var part in words.Rest())
            {
                // The single & runs both removals, where && would stop after the first one that
                // found nothing.
                if (!Lines.Remove(part) & !Patterns.Remove(part))
                    throw words.Error($"No part called '{part}' plays here to be muted.");
                written.Add(part);
            }
            return;
        }
        var pattern = first.EndsWith(':');
        var name = first.TrimEnd(':');
        if (!score.Instruments.ContainsKey(name) && !score.Drums.ContainsKey(name))
            throw words.Error($"There is no instrument or drum called '{name}'.");
        if (written.Add(name))
        {
            Lines.Remove(name);
            Patterns.Remove(name);
        }
        var steps = words.Rest().ToList();
        if (pattern)
        {
            if (steps.Count != score.Grid)
                throw words.Error($"A pattern is one bar of {score.Grid} steps, not {steps.Count}.");
            Patterns[name] = [.. steps];
            return;
        }
        var bars = string.Join(' ', steps).Split('|', StringSplitOptions.TrimEntries);
        var list = Lines.TryGetValue(name, out var known) ? known : Lines[name] = [];
        foreach (var bar in bars)
        {
            var cells = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The list already holds bars from earlier lines, so the number counts through the
            // whole part.
            if (cells.Length != score.Grid)
                throw words.Error($"Bar {list.Count + 1} of '{name}' has {cells.Length} steps, not {score.Grid}.");
            list.Add(cells);
        }
    }

    /// <summary>Each part's line must fit its bars, so that a mistake shows where it was written.</summary>
    public void Check(Score score)
    {
        if (Bars == 0)
            throw new SoundFormatException(source, line, $"The section '{name}' has no chords.");
        var parts = Lines
            .Select(pair => (pair.Key, Steps: pair.Value.SelectMany(bar => bar)))
            .Concat(Patterns.Select(pair => (pair.Key, Steps: pair.Value.AsEnumerable())));
        foreach (var (part, bars) in Lines)
            if (Bars % bars.Count != 0)
                throw new SoundFormatException(
                    source,
                    line,
                    $"'{part}' in section '{name}' has {bars.Count} bars, which do not fit its {Bars}."
                );
        foreach (var (part, steps) in parts)
        foreach (var step in steps)
        {
            var drum = score.Drums.ContainsKey(part);
            var means = step is "-" or "." || (drum ? step is "x" or "o" : IsPitch(step));
            if (!means)
                throw new SoundFormatException(
                    source,
                    line,
                    $"'{step}' in '{part}' of '{name}' is not "
                        + (drum ? "x, o, - or ." : "a note, a degree or 'chord'.")
                );
        }
    }

    private static bool IsPitch(string step) =>
        step == "chord" || Notes.Midi(step) is not null || Degree(step, [0, 4, 7]) is not null;

    /// <summary>The chord that sounds at a step of a bar, as its root and tones.</summary>
    public (int Root, int[] Tones) ChordAt(int bar, int step, int grid)
    {
        var chords = Chords[bar];
        // Shares the steps evenly among the bar's chords, rounding down: with 3 chords on a grid
        // of 16, steps 0 to 5 take the first, 6 to 10 the second and 11 to 15 the third.
        return Notes.Chord(chords[Math.Min(step * chords.Length / grid, chords.Length - 1)])!.Value;
    }

    /// <summary>Semitones above the chord's root for a degree such as "5", "8" or "3^" (an octave up), or null.</summary>
    public static int? Degree(string word, int[] tones)
    {
        // Marks add up, and only trailing ones are trimmed below: over tones 0, 4, 7, "3^" gives 4
        // + 12 = 16 and "5_" gives 7 - 12 = -5.
        var shift = word.Count(c => c == '^') * 12 - word.Count(c => c == '_') * 12;
        var semitones = word.TrimEnd('^', '_') switch
        {
            "1" => 0,
            "2" => 2,
            "3" => tones[1],
            "4" => 5,
            "5" => tones.Length > 2 ? tones[2] : 7,
            "6" => 9,
            "7" => tones.Length > 3 ? tones[3] : 10,
            "8" => 12,
            "9" => 14,
            _ => (int?)null,
        };
        // An unknown word stays null, since adding to null gives null.
        return semitones + shift;
    }
}
