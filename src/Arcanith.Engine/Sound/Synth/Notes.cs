using System.Globalization;

namespace Arcanith.Engine;

/// <summary>Note names and chords, as a score writes them: "C4", "F#5", "Bb3"; "Am", "G7", "Fmaj7".</summary>
internal static class Notes
{
    private static readonly Dictionary<char, int> Letters = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    /// <summary>The chord qualities, each as semitones above its root.</summary>
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["5"] = [0, 7],
        ["add9"] = [0, 4, 7, 14],
        ["m9"] = [0, 3, 7, 10, 14],
    };

    /// <summary>The MIDI number of a note such as "A4" (69), or null.</summary>
    public static int? Midi(string name)
    {
        if (Letter(name) is not var (pitch, rest))
            return null;
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) && octave <= 8
            ? (octave + 1) * 12 + pitch
            : null;
    }

    public static float Hertz(float midi) => 440 * MathF.Pow(2, (midi - 69) / 12);

    /// <summary>A frequency in Hz, or a note's.</summary>
    public static float? Frequency(string word) =>
        Midi(word) is { } midi ? Hertz(midi)
        : float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var hz) ? hz
        : null;

    /// <summary>A chord's root (0 for C to 11 for B) and its tones above the root, or null.</summary>
    public static (int Root, int[] Tones)? Chord(string name)
    {
        if (Letter(name) is not var (root, rest))
            return null;
        return Qualities.TryGetValue(rest, out var tones) ? ((root + 12) % 12, tones) : null;
    }

    /// <summary>A note's letter with its sharp or flat, in semitones above C, and what follows it.</summary>
    private static (int Pitch, string After)? Letter(string name)
    {
        if (name.Length == 0 || !Letters.TryGetValue(name[0], out var pitch))
            return null;
        var rest = name[1..];
        var accidental =
            rest.StartsWith('#') ? 1
            : rest.StartsWith('b') ? -1
            : 0;
        return (pitch + accidental, accidental == 0 ? rest : rest[1..]);
    }
}
