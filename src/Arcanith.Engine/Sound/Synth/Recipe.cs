namespace Arcanith.Engine;

/// <summary>
/// A sound effect, as written in <c>content/sound/effects.txt</c>: its name in brackets, then one layer a line, all
/// sounding together from the effect's start, and a few lines for the effect as a whole:
/// <code>
/// [swordAtp1]
/// noise len 0.16 bandpass 2500>700 q 1.2 curve 2
/// triangle len 0.08 pitch 420>260 gain 0.4 at 0.02
/// level -3
/// </code>
/// </summary>
internal sealed class Recipe
{
    /// <summary>The loudest tenth of a second of every effect is brought to this level, so that none stands out.</summary>
    public const float Loudness = 0.13f;

    /// <summary>No effect peaks above this, which leaves room for several at once.</summary>
    public const float Peak = 0.6f;

    /// <summary>Above this the highs are rounded off.</summary>
    public const float Soft = 9000;

    private Recipe(string key) => Key = key;

    public string Key { get; }
    public List<Tone> Layers { get; } = [];

    /// <summary>Decibels above or below the common loudness.</summary>
    public float Level { get; private set; }

    public (float Delay, float Feedback)? Echo { get; private set; }

    public static Dictionary<string, Recipe> ReadAll(string source, string text)
    {
        var recipes = new Dictionary<string, Recipe>();
        Recipe? current = null;
        foreach (var words in Words.Lines(source, text))
        {
            var first = words.Peek!;
            if (first.StartsWith('['))
            {
                var key = words.Next("name").Trim('[', ']');
                if (!first.EndsWith(']') || key.Length == 0 || !words.AtEnd)
                    throw words.Error("An effect starts with its name in brackets, alone on its line: [button].");
                if (recipes.ContainsKey(key))
                    throw words.Error($"There is an effect called '{key}' already.");
                recipes[key] = current = new Recipe(key);
                continue;
            }
            if (current is null)
                throw words.Error("Every layer belongs to an effect: start with its name in brackets.");
            switch (first)
            {
                case "level":
                    words.Next(first);
                    current.Level = words.Number("level", -30, 12);
                    break;
                case "echo":
                    words.Next(first);
                    current.Echo = (words.Number("echo delay", 0.02f, 1), words.Number("echo feedback", 0, 0.8f));
                    break;
                default:
                    var tone = Tone.Read(words);
                    if (tone.Length <= 0)
                        throw words.Error("Every layer of an effect needs 'len', how long it sounds.");
                    if (!words.AtEnd)
                        throw words.Error($"'{words.Peek}' is not a word that shapes a sound.");
                    current.Layers.Add(tone);
                    break;
            }
        }
        return recipes.Values.FirstOrDefault(recipe => recipe.Layers.Count == 0) is { } empty
            ? throw new SoundFormatException(source, 0, $"The effect '{empty.Key}' has no layer.")
            : recipes;
    }

    /// <summary>The effect as samples, at the common loudness.</summary>
    public short[] Render()
    {
        var tail = Echo is var (delay, feedback) && feedback > 0 ? delay * MathF.Log(0.001f) / MathF.Log(feedback) : 0;
        var seconds = Layers.Max(layer => layer.Span) + Math.Min(tail + (Echo?.Delay ?? 0), 1.5f) + 0.01f;
        var buffer = new StereoBuffer((int)(seconds * Synthesizer.Rate), loops: false);
        var seed = Synthesizer.Hash(Key);
        foreach (var (layer, index) in Layers.Select((layer, index) => (layer, index)))
        {
            var notes = layer.Run ?? [0];
            for (var i = 0; i < notes.Count; i++)
            {
                var pitch = layer.Run is null ? layer.Pitch : new Sweep(notes[i], notes[i]);
                var start = (int)((layer.At + i * layer.Every) * Synthesizer.Rate);
                Synthesizer.Strike(layer, pitch, 1, buffer, start, seed + (uint)(index * 97 + i));
            }
        }
        if (Echo is var (echoDelay, echoFeedback))
            AddEcho(buffer, (int)(echoDelay * Synthesizer.Rate), echoFeedback);
        buffer.Soften(Soft);
        Normalise(buffer, Loudness * MathF.Pow(10, Level / 20), Peak, window: Synthesizer.Rate / 10);
        return buffer.ToClip();
    }

    /// <summary>Brings the loudest stretch to a level, short of a peak.</summary>
    public static void Normalise(StereoBuffer buffer, float loudness, float peak, int window)
    {
        if (Gain(buffer.Loudness(window), buffer.Peak(), loudness, peak) is { } gain)
            buffer.Scale(gain);
    }

    /// <summary>What brings a sound of the measured level and highest sample to a loudness, short of a peak.</summary>
    public static float? Gain(float level, float highest, float loudness, float peak)
    {
        if (level <= 0)
            return null;
        var scale = loudness / level;
        var scaled = highest * scale;
        return scaled > peak ? scale * peak / scaled : scale;
    }

    private static void AddEcho(StereoBuffer buffer, int delay, float feedback)
    {
        // The repeats cross from side to side, which keeps them apart from the sound itself.
        for (var i = delay; i < buffer.Frames; i++)
        {
            buffer.Left[i] += buffer.Right[i - delay] * feedback;
            buffer.Right[i] += buffer.Left[i - delay] * feedback;
        }
    }
}
