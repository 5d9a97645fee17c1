/*
 * Renders scores, recipes and single tones from short texts and checks the samples. Several tests
 * make one sound in two ways and demand equal results: a loop whole and in blocks, a note in one
 * channel and in two, a tone at full gain and at its strength, a reverb in one run and in
 * stretches. They compare floats or shorts exactly, so even a changed order of sums or products
 * can fail them. The others check the seam of a loop, the levels of effects, and the messages for
 * mistakes in the text formats.
 */
namespace Arcanith.Tests.Engine.Sound;

public class SynthesizerTests
{
    /// <summary>
    /// The pad rests for the first bar and strikes its chord on the third step of the second,
    /// holding it to the bar's end. Its release of 0.8 seconds therefore runs past the end of the
    /// loop and has to be folded into the start.
    /// </summary>
    private const string Piece = """
        tempo 120
        grid 4
        reverb 0.3
        instrument pad saw octave 3 voices 3 detune 8 attack 0.05 release 0.8 lowpass 1500
        drum kick sine pitch 120>45 len 0.2

        section A
        chords Am | F
        pad . . . . | . . chord -
        kick: x . . .
        play A
        """;

    [Fact]
    public void A_piece_loops_without_a_seam_because_its_last_notes_ring_on_into_its_start()
    {
        var samples = Score.Read("test", "test.txt", Piece).Render();
        var frames = samples.Length / 2;
        // Two bars of four beats at 120 beats a minute last 4 seconds, or 192,000 frames. The
        // ringing tail adds no length.
        Assert.Equal(4 * 48000, frames);

        // The pad rests through the first bar, yet its last chord's release is heard there.
        var start = Enumerable.Range(0, 2400).Max(i => Math.Abs((int)samples[2 * i]));
        Assert.True(start > 300, $"the start is silent ({start})");

        // Measures the step between two frames on the left channel. The seam, from the last frame
        // to frame 0, may be no larger than the largest step inside the loop.
        int Jump(int a, int b) => Math.Abs(samples[2 * a] - samples[2 * b]);
        var largest = Enumerable.Range(1, frames - 1).Max(i => Jump(i, i - 1));
        Assert.True(Jump(frames - 1, 0) <= largest, $"the seam jumps by {Jump(frames - 1, 0)}, elsewhere {largest}");

        // Reading and rendering afresh must give the same samples, so nothing in a render may
        // depend on chance or on an earlier one.
        Assert.Equal(samples, Score.Read("test", "test.txt", Piece).Render());
    }

    /// <summary>
    /// The cases vary the memory allowed for finished notes; the last argument says whether any
    /// note should be made in memory that another let go. Inside an attribute the bare name Piece
    /// would mean the constant above, hence the full name of the type.
    /// </summary>
    [Theory]
    [InlineData("test", Arcanith.Engine.Piece.NoteBytes, false)]
    // Room for only a few of its notes, which are let go and made again as they come round.
    [InlineData("test", 200_000, false)]
    // A piece of the game, whose many notes overlap, and sum to the same in the same order; notes let go lend their
    // memory to notes of the same length, which must come out as if made in new memory.
    [InlineData("field", Arcanith.Engine.Piece.NoteBytes, true)]
    public void Music_played_a_block_at_a_time_is_the_whole_loop_round_after_round(
        string key,
        long noteBytes,
        bool intoLetGo
    )
    {
        // Only the key "test" uses the constant score; any other key is read from the shipped
        // music.
        var name = SoundBank.MusicFolder + key + ".txt";
        var score = Score.Read(key, name, key == "test" ? Piece : ContentPack.Shipped.Text(name));
        var whole = score.Render();
        // After new, the name Piece can only be a type, so this is the engine's class and not the
        // string constant.
        var piece = new Piece(score, noteBytes);
        Assert.Equal(whole, piece.Whole());

        // Two and a half rounds through the ring, which is shorter than the loop, read as the voice reads it.
        var stream = piece.Play();
        var frames = whole.Length / 2;
        // For the test piece this is 480,000 frames. Going past the first round shows that notes
        // let go are made again the same.
        for (var i = 0; i < frames * 5 / 2; i++)
        {
            var (left, right) = stream.Frame;
            // The remainder is taken before the doubling: with 192,000 frames, frame 192,001 is
            // compared at index 2, the second frame of the loop.
            var at = i % frames * 2;
            if (left != whole[at] || right != whole[at + 1])
                Assert.Fail($"frame {i} is ({left}, {right}), not ({whole[at]}, {whole[at + 1]})");
            // Reading Frame does not move the stream; without this step each turn would read the
            // same frame.
            stream.Advance();
        }
        // Read only after playing, since the count grows as notes are made.
        Assert.Equal(intoLetGo, stream.Notes.Counts.IntoLetGo > 0);
    }

    [Fact]
    public void A_note_of_one_tone_holds_one_channel_and_reads_as_the_two_it_stands_for()
    {
        const int Frames = 24_000;
        var pad = new Arcanith.Engine.Tone
        {
            Wave = Wave.Saw,
            Voices = 3,
            Detune = 8,
            Pan = -0.4f,
            Lowpass = new Sweep(1500, 1500),
        };
        var kick = new Arcanith.Engine.Tone
        {
            Length = 0.3f,
            Pitch = new Sweep(120, 45),
            Pan = -0.5f,
        };
        var hat = new Arcanith.Engine.Tone
        {
            Wave = Wave.Noise,
            Length = 0.1f,
            Pan = 0.6f,
        };
        // A held note of one tone, and a drum of two at different places, which needs both channels.
        var notes = new (Action<StereoBuffer> Render, long Bytes)[]
        {
            (into => Synthesizer.Hold(pad, 220, 0.3f, 0.8f, into, 0, 7), Frames * 4L),
            (
                into =>
                {
                    Synthesizer.Strike(kick, kick.Pitch, 0.9f, into, 0, 1);
                    Synthesizer.Strike(hat, hat.Pitch, 0.9f, into, 0, 2);
                },
                Frames * 8L
            ),
        };
        foreach (var (render, bytes) in notes)
        {
            // A plain buffer keeps both channels and serves as the yardstick; the one from ForNote
            // may hold a single channel and a pan.
            var both = new StereoBuffer(Frames, loops: false);
            render(both);
            var note = StereoBuffer.ForNote(Frames);
            render(note);

            // A float takes 4 bytes, so 24,000 frames take 96,000 bytes in one channel and 192,000
            // in two.
            Assert.Equal(bytes, note.Bytes);
            for (var i = 0; i < Frames; i++)
            {
                // With a pan, Left holds the sound before panning and each side is that sample
                // times its own gain. Without one, both channels are stored and read as they are.
                // Right is read only in the second case.
                var (left, right) = note.Pan is { } pan
                    ? (note.Left[i] * pan.Left, note.Left[i] * pan.Right)
                    : (note.Left[i], note.Right[i]);
                if (left != both.Left[i] || right != both.Right[i])
                    Assert.Fail($"frame {i} reads ({left}, {right}), not ({both.Left[i]}, {both.Right[i]})");
            }
        }
    }

    /// <summary>
    /// A note made once at a gain of one can serve every strength only if scaling it gives the same
    /// floats as making it anew. The section and the play line are there because a score is refused
    /// without a play line; the tones are taken straight from the score.
    /// </summary>
    [Fact]
    public void A_tone_made_at_a_gain_of_one_times_its_gain_is_the_very_tone_made_at_its_strength()
    {
        // Every shaping a tone can have: filters, vibrato, frequency modulation, detuned voices, noise, a sweep.
        var score = Score.Read(
            "tones",
            "tones.txt",
            """
            instrument lead triangle attack 0.01 decay 0.3 sustain 0.6 release 0.2 lowpass 3200 vibrato 5 0.08 pan -0.15
            instrument bell sine fm 3 1.1 attack 0.003 decay 0.5 sustain 0 release 0.3 gain 0.45 pan 0.3
            instrument pad saw voices 3 detune 8 release 0.6 lowpass 1100 gain 0.3
            instrument organ square highpass 200 bandpass 900 q 2 gain 0.7
            drum hat noise len 0.05 highpass 7000 gain 0.2
            drum kick sine pitch 120>45 len 0.22 curve 3 gain 1.1
            section A
            chords C
            play A
            """
        );
        // Pairs the two ways of making each tone, with the same pitch and the same closing
        // argument of 11, so that strength is their only difference. Instruments sound for 0.3
        // seconds plus their release and drums for their length; the extra frame covers the
        // fraction lost in the cast. Only the first tone of each drum is taken.
        var makings = score
            .Instruments.Values.Select(tone =>
                (
                    Frames: (int)((0.3f + tone.Release) * Synthesizer.Rate) + 1,
                    Made: (Action<StereoBuffer, float>)(
                        (into, velocity) => Synthesizer.Hold(tone, 330, 0.3f, velocity, into, 0, 11)
                    ),
                    AtOne: (Action<StereoBuffer>)(into => Synthesizer.HoldAtOne(tone, 330, 0.3f, into, 11)),
                    Tone: tone
                )
            )
            .Concat(
                score
                    .Drums.Values.Select(drum => drum[0])
                    .Select(tone =>
                        (
                            Frames: (int)(tone.Length * Synthesizer.Rate) + 1,
                            Made: (Action<StereoBuffer, float>)(
                                (into, velocity) => Synthesizer.Strike(tone, tone.Pitch, velocity, into, 0, 11)
                            ),
                            AtOne: (Action<StereoBuffer>)(into => Synthesizer.StrikeAtOne(tone, into, 11)),
                            Tone: tone
                        )
                    )
            );
        foreach (var (frames, made, atOne, tone) in makings)
        {
            var one = StereoBuffer.ForNote(frames);
            atOne(one);
            // Full strength, a product of two factors (about 0.763) and a strength from
            // Arrangement, so that rounding is tried on uneven numbers too.
            foreach (var velocity in new[] { 1f, 0.82f * 0.93f, Arrangement.Velocity(7) })
            {
                var strong = StereoBuffer.ForNote(frames);
                made(strong, velocity);
                var gain = Synthesizer.Gain(tone, velocity);
                // Once the pans agree, comparing the left channel is enough, as a note of one tone
                // holds just that channel.
                Assert.Equal(strong.Pan, one.Pan);
                // The test is for exact equality, so the gain has to be the last factor applied
                // when a tone is made at its strength.
                for (var i = 0; i < frames; i++)
                    if (one.Left[i] * gain != strong.Left[i])
                        Assert.Fail(
                            $"{tone.Wave} at {velocity}: frame {i} reads {one.Left[i] * gain}, not {strong.Left[i]}"
                        );
            }
        }
    }

    /// <summary>
    /// Stretches of 1025 and 4096 do not divide the 48,000 frames, so their last ones are shorter:
    /// 850 and 2944 frames.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    [InlineData(1025)]
    [InlineData(4096)]
    public void The_room_rings_the_same_whatever_stretches_the_sound_comes_in(int stretch)
    {
        var random = new Random(3);
        var frames = 48_000;
        var (left, right) = (new float[frames], new float[frames]);
        // The left side is loud for 9000 frames and then silent, so what it holds later comes from
        // the room. The right side keeps a quiet noise throughout. The fixed seed repeats the same
        // input for every stretch.
        for (var i = 0; i < frames; i++)
            (left[i], right[i]) = (i < 9000 ? random.NextSingle() - 0.5f : 0, random.NextSingle() * 0.1f);
        // Run writes its result over its input, so the copies must be taken before either run.
        var (wholeLeft, wholeRight) = (left.ToArray(), right.ToArray());
        new Reverb(0.25f).Run(wholeLeft, wholeRight, mix: true);

        // A second reverb is needed because the first still holds the echoes of its run. This one
        // must carry its echoes from call to call for the results to match.
        var room = new Reverb(0.25f);
        for (var at = 0; at < frames; at += stretch)
        {
            var count = Math.Min(stretch, frames - at);
            room.Run(left.AsSpan(at, count), right.AsSpan(at, count), mix: true);
        }
        Assert.Equal(wholeLeft, left);
        Assert.Equal(wholeRight, right);
        // The echo of the loud start still rings at the end.
        Assert.True(wholeLeft[^1] != 0);
    }

    [Fact]
    public void An_effect_starts_and_ends_in_silence_at_the_common_loudness()
    {
        var recipes = Recipe.ReadAll(
            "fx.txt",
            "[zap]\nsaw len 0.2 pitch C5>C4 lowpass 4000\nlevel -6\n[thud]\nsine len 0.1 pitch 90"
        );
        var zap = recipes["zap"].Render();
        var thud = recipes["thud"].Render();

        Assert.Equal(0, zap[0]);
        // The second sample from the end is the last frame's left side; it may be slightly off
        // zero, while the first sample must be exactly zero.
        Assert.InRange(Math.Abs((int)zap[^2]), 0, 30);
        Assert.All(zap.Concat(thud), s => Assert.InRange(s / (float)short.MaxValue, -Recipe.Peak, Recipe.Peak));
        // Six decibels quieter than the other, measured as the mixer will play them.
        double Rms(short[] clip) => Math.Sqrt(clip.Max(s => (double)s * s));
        // Rms here takes the largest absolute sample: 4 for the samples 3 and -4. Six decibels are
        // a factor of about 2, and the range from 1.3 to 3.5 leaves room for the different shapes
        // of the two sounds.
        Assert.InRange(Rms(thud) / Rms(zap), 1.3, 3.5);
    }

    [Theory]
    [InlineData("[a]\nsine pitch 440", "(2): Every layer of an effect needs 'len'")]
    [InlineData("[a]\nsine len 0.1 pich 440", "(2): 'pich' is not a word that shapes a sound.")]
    [InlineData("[a]\nviolin len 0.1", "(2): 'violin' is no wave")]
    [InlineData("[a]\nsine len 0.1 pitch H4", "(2): pitch must be written as A or A>B")]
    [InlineData("[a]\nsine len 0.1\n[a]\nsine len 0.1", "(3): There is an effect called 'a' already.")]
    [InlineData("sine len 0.1", "(1): Every layer belongs to an effect")]
    [InlineData("[a]\nsine len 99", "(2): len must be from 0.005 to 10, not 99.")]
    public void A_mistake_in_a_recipe_names_its_line(string text, string message)
    {
        var error = Assert.Throws<SoundFormatException>(() => Recipe.ReadAll("fx.txt", text));
        Assert.Contains("fx.txt" + message, error.Message);
    }

    [Theory]
    [InlineData("section A\nchords Am | Xm", "(2): 'Xm' is not a chord.")]
    [InlineData("section A\nchords Am\nkick x . . . . . . .", "(3): There is no instrument or drum called 'kick'.")]
    [InlineData("drum k sine len 0.1\nsection A\nchords Am\nk: x . x", "(4): A pattern is one bar of 8 steps, not 3.")]
    [InlineData(
        "instrument p sine\nsection A\nchords C\np C4 - - - . . . Q4\nplay A",
        "(2): 'Q4' in 'p' of 'A' is not a note"
    )]
    [InlineData(
        "instrument p sine\nsection A\nchords C | F | G\np C4 - - - . . . . | C4 - - - . . . .\nplay A",
        "do not fit its 3"
    )]
    [InlineData("section A\nchords C\nplay A B", "(3): There is no section called 'B'.")]
    [InlineData("section A\nchords C", "A score needs a 'play' line")]
    public void A_mistake_in_a_score_names_its_line(string text, string message)
    {
        var error = Assert.Throws<SoundFormatException>(() => Score.Read("s", "s.txt", text));
        Assert.Contains(message, error.Message);
    }
}
