namespace Arcanith.Engine;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>
/// One sound source and what shapes it: a layer of an effect, a drum, or an instrument of a score. Written as a wave
/// and then pairs of a word and its value, in any order: <c>triangle pitch 660>330 len 0.1 lowpass 3000 gain 0.5</c>.
/// </summary>
internal sealed record Tone
{
    public Wave Wave { get; init; }

    /// <summary>Seconds that a struck sound (an effect layer, a drum) takes to die away; 0 for a held instrument.</summary>
    public float Length { get; init; }

    /// <summary>When an effect's layer starts, in seconds after the effect.</summary>
    public float At { get; init; }

    public Sweep Pitch { get; init; } = new(440, 440);
    public float Attack { get; init; } = 0.004f;

    /// <summary>How quickly a struck sound dies away: 1 evenly, higher sooner.</summary>
    public float Curve { get; init; } = 3;

    /// <summary>A held instrument falls over this many seconds to its sustained level, and lets go over the release.</summary>
    public float Decay { get; init; } = 0.2f;

    public float Sustain { get; init; } = 0.8f;
    public float Release { get; init; } = 0.12f;
    public Sweep? Lowpass { get; init; }
    public Sweep? Highpass { get; init; }
    public Sweep? Bandpass { get; init; }
    public float Q { get; init; } = 0.7f;
    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
    public int Voices { get; init; } = 1;
    public float Detune { get; init; }
    public (float Ratio, float Index)? Fm { get; init; }
    public (float Rate, float Depth)? Vibrato { get; init; }

    /// <summary>An effect's run of notes, one every <see cref="Every"/> seconds.</summary>
    public IReadOnlyList<float>? Run { get; init; }

    public float Every { get; init; }

    /// <summary>The octave that a score's chord degrees start from.</summary>
    public int Octave { get; init; } = 4;

    /// <summary>How long a struck sound lasts, runs included.</summary>
    public float Span => At + Length + (Run is { Count: > 0 } run ? (run.Count - 1) * Every : 0);

    /// <summary>Reads the words after the wave, up to the end or to a "+", which starts another tone.</summary>
    public static Tone Read(Words words)
    {
        var wave = words.Next("The wave") switch
        {
            "sine" => Wave.Sine,
            "triangle" => Wave.Triangle,
            "square" => Wave.Square,
            "saw" => Wave.Saw,
            "noise" => Wave.Noise,
            var other => throw words.Error($"'{other}' is no wave: write sine, triangle, square, saw or noise."),
        };
        var tone = new Tone { Wave = wave };
        while (words.Peek is { } word && word != "+")
        {
            words.Next(word);
            tone = word switch
            {
                "len" => tone with { Length = words.Number("len", 0.005f, 10) },
                "at" => tone with { At = words.Number("at", 0, 10) },
                "pitch" => tone with { Pitch = words.Sweep("pitch", Notes.Frequency) },
                "attack" => tone with { Attack = words.Number("attack", 0.001f, 5) },
                "curve" => tone with { Curve = words.Number("curve", 0.3f, 20) },
                "decay" => tone with { Decay = words.Number("decay", 0.001f, 10) },
                "sustain" => tone with { Sustain = words.Number("sustain", 0, 1) },
                "release" => tone with { Release = words.Number("release", 0.005f, 10) },
                "lowpass" => tone with { Lowpass = words.Sweep("lowpass", Notes.Frequency) },
                "highpass" => tone with { Highpass = words.Sweep("highpass", Notes.Frequency) },
                "bandpass" => tone with { Bandpass = words.Sweep("bandpass", Notes.Frequency) },
                "q" => tone with { Q = words.Number("q", 0.3f, 12) },
                "gain" => tone with { Gain = words.Number("gain", 0, 4) },
                "pan" => tone with { Pan = words.Number("pan", -1, 1) },
                "voices" => tone with { Voices = (int)words.Number("voices", 1, 5) },
                "detune" => tone with { Detune = words.Number("detune", 0, 50) },
                "fm" => tone with { Fm = (words.Number("fm ratio", 0.25f, 16), words.Number("fm index", 0, 12)) },
                "vibrato" => tone with
                {
                    Vibrato = (words.Number("vibrato rate", 0.1f, 20), words.Number("vibrato depth", 0, 2)),
                },
                "octave" => tone with { Octave = (int)words.Number("octave", 1, 7) },
                "notes" => tone with { Run = ReadRun(words) },
                "every" => tone with { Every = words.Number("every", 0.005f, 2) },
                _ => throw words.Error($"'{word}' is not a word that shapes a sound."),
            };
        }
        if (tone.Run is not null && tone.Every <= 0)
            throw words.Error("A run of notes needs 'every' to say how far apart they are.");
        return tone;
    }

    private static List<float> ReadRun(Words words)
    {
        var run = new List<float>();
        while (words.Peek is { } word && Notes.Frequency(word) is { } hz)
        {
            words.Next(word);
            run.Add(hz);
        }
        return run.Count > 0 ? run : throw words.Error("'notes' must be followed by notes such as C5 E5 G5.");
    }

    /// <summary>Reads tones joined by "+" to the end of the line.</summary>
    public static List<Tone> ReadAll(Words words)
    {
        var tones = new List<Tone> { Read(words) };
        while (!words.AtEnd)
        {
            words.Next("+");
            tones.Add(Read(words));
        }
        return tones;
    }
}
