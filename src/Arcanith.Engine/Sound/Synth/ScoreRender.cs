namespace Arcanith.Engine;

/// <summary>Renders a score once round, to a loop that joins its end to its start without a seam.</summary>
internal static class ScoreRender
{
    /// <summary>The whole piece is brought to this level, quieter than the effects that play over it.</summary>
    public const float Loudness = 0.075f;

    public const float Peak = 0.5f;

    /// <summary>A held note ends this much before the next step, so that repeated notes are heard apart.</summary>
    private const double Gap = 0.012;

    /// <summary>The whole loop at once, as one array of samples.</summary>
    public static short[] Render(this Score score)
    {
        var arrangement = score.Arrange();
        var buffer = new StereoBuffer(arrangement.Frames, loops: true);
        arrangement.MixInto(buffer);
        Reverb.Apply(buffer, score.Room);
        buffer.Soften(Recipe.Soft);
        Recipe.Normalise(buffer, Loudness, Peak, window: buffer.Frames);
        return buffer.ToClip();
    }

    /// <summary>Where every note of the piece sounds, each different note made once.</summary>
    public static Arrangement Arrange(this Score score)
    {
        var notes = new Arrangement((int)Math.Round(score.Seconds * Synthesizer.Rate), Synthesizer.Hash(score.Key));
        var firstStep = 0;
        foreach (var section in score.Order)
        {
            foreach (var (part, bars) in section.Lines)
                Play(score, section, part, Flatten(section, b => bars[b % bars.Count]), firstStep, notes);
            foreach (var (part, pattern) in section.Patterns)
                Play(score, section, part, Flatten(section, _ => pattern), firstStep, notes);
            firstStep += section.Bars * score.Grid;
        }
        return notes.Done();
    }

    private static string[] Flatten(Section section, Func<int, string[]> bar) =>
        [.. Enumerable.Range(0, section.Bars).SelectMany(bar)];

    private static void Play(
        Score score,
        Section section,
        string part,
        string[] steps,
        int firstStep,
        Arrangement notes
    )
    {
        var grid = score.Grid;
        var stepsABeat = Math.Max(1, grid / score.Beats);
        var partSeed = notes.Seed ^ Synthesizer.Hash(part);
        for (var i = 0; i < steps.Length; i++)
        {
            var word = steps[i];
            if (word is "-" or ".")
                continue;
            var length = 1;
            while (i + length < steps.Length && steps[i + length] == "-")
                length++;
            var at = firstStep + i;
            // Beats a little stronger than the steps between them, and no two notes quite alike.
            var velocity =
                (i % stepsABeat == 0 ? 1f : 0.82f)
                * (1 - 0.12f * (Synthesizer.Hash(partSeed + (uint)at) / (float)uint.MaxValue));
            var start = (int)Math.Round(at * score.StepSeconds * Synthesizer.Rate);
            var level = Arrangement.Level(velocity * (word == "o" ? 0.55f : 1));
            if (score.Drums.TryGetValue(part, out var drum))
            {
                var seconds = drum.Max(tone => tone.Length);
                if (drum is [var alone])
                {
                    notes.Add(
                        (part, "", 0, null),
                        seconds,
                        start,
                        into => Synthesizer.StrikeAtOne(alone, into, partSeed),
                        Synthesizer.Gain(alone, Arrangement.Velocity(level))
                    );
                    continue;
                }
                notes.Add((part, "", 0, level), seconds, start, into =>
                {
                    foreach (var (tone, index) in drum.Select((tone, index) => (tone, index)))
                        Synthesizer.Strike(
                            tone,
                            tone.Pitch,
                            Arrangement.Velocity(level),
                            into,
                            0,
                            partSeed + (uint)index
                        );
                });
                continue;
            }
            var instrument = score.Instruments[part];
            var held = (float)(length * score.StepSeconds - Gap);
            var gain = Synthesizer.Gain(instrument, Arrangement.Velocity(level));
            foreach (var midi in Pitches(score, section, instrument, word, i))
                notes.Add(
                    (part, $"{midi}", length, null),
                    held + instrument.Release,
                    start,
                    into => Synthesizer.HoldAtOne(instrument, Notes.Hertz(midi), held, into, partSeed + (uint)midi),
                    gain
                );
        }
    }

    /// <summary>The notes that a step's word stands for: a note, a degree of the chord, or the whole chord.</summary>
    private static IEnumerable<int> Pitches(Score score, Section section, Tone instrument, string word, int step)
    {
        if (Notes.Midi(word) is { } written)
            return [written + section.Transpose];
        var (root, tones) = section.ChordAt(step / score.Grid, step % score.Grid, score.Grid);
        var bottom = (instrument.Octave + 1) * 12 + (root + section.Transpose + 12) % 12;
        return word == "chord"
            ? tones.Take(4).Select(tone => bottom + tone)
            : [bottom + Section.Degree(word, tones)!.Value];
    }
}
