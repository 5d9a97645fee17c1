/*
 * Tests the mixer with no sound device: the test itself pulls blocks of stereo samples through
 * Mix, and that pull moves the sounds forward. Requests such as PlayEffect and SetMusicLevel wait
 * until the next block is filled, so each test asks, mixes and only then looks at voices or
 * samples. Clips of one constant level make the expected output simple arithmetic. The last tests
 * watch the GiveBackMusic callback, which depends on fades running to their end and on whether the
 * mixer is Seen.
 */
namespace Arcanith.Tests.Engine.Sound;

public class MixerTests
{
    /// <summary>
    /// A tenth of a second at 48 frames to the millisecond, long enough here for the fades to
    /// finish within one block.
    /// </summary>
    private const int Frames = 4800;

    /// <summary>A sound that holds one level for a while, so that the mix can be read off directly.</summary>
    private static SoundClip Level(float level, int frames = Frames * 4, bool loops = false) =>
        SoundClip.Of($"level {level}", [.. Enumerable.Repeat((short)(level * short.MaxValue), frames * 2)], loops);

    /// <summary>
    /// Samples alternate left and right, so frame n lies at 2n and 2n + 1. Successive calls go on
    /// from where the last block stopped.
    /// </summary>
    private static float[] Mix(Mixer mixer, int frames = Frames)
    {
        var stereo = new float[frames * 2];
        mixer.Fill(stereo);
        return stereo;
    }

    /// <summary>
    /// Compares neighbouring frames of the left channel within one block. It needs at least two
    /// frames, since Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(float[] stereo) =>
        Enumerable.Range(1, stereo.Length / 2 - 1).Max(i => Math.Abs(stereo[2 * i] - stereo[2 * i - 2]));

    [Fact]
    public void Effects_take_the_fifteen_voices_in_turn_and_the_sixteenth_cuts_off_the_first()
    {
        var mixer = new Mixer();
        // Each clip has its own level, from 0.01 to 0.16, so that comparing samples tells which
        // clip a voice holds.
        var clips = Enumerable.Range(1, 16).Select(i => Level(i / 100f)).ToList();
        foreach (var clip in clips)
            mixer.PlayEffect(clip);
        // One frame is enough for the waiting requests to reach their voices.
        Mix(mixer, 1);

        Assert.Equal(clips[15].Samples, mixer.EffectSound(0));
        Assert.Equal(clips[1].Samples, mixer.EffectSound(1));
        Assert.Equal(clips[14].Samples, mixer.EffectSound(14));

        // Naming a voice also moves the turn: the next effect without a voice goes to 8, not to 1.
        mixer.PlayEffect(clips[0], voice: 7);
        mixer.PlayEffect(clips[2]);
        Mix(mixer, 1);
        Assert.Equal(clips[0].Samples, mixer.EffectSound(7));
        Assert.Equal(clips[2].Samples, mixer.EffectSound(8));
    }

    [Fact]
    public void Without_a_device_pulling_the_requests_do_not_pile_up_and_the_latest_still_hold()
    {
        var mixer = new Mixer();
        var quiet = Level(0.1f);
        var loud = Level(0.8f);
        for (var i = 0; i < 100_000; i++)
        {
            mixer.PlayEffect(quiet);
            mixer.EffectVolume = i % 2 == 0 ? 0.25f : 0.5f;
        }
        // 200,000 requests were made and none was fetched, so the queue has to drop or merge old
        // ones to stay within 256.
        Assert.InRange(mixer.Waiting, 0, 256);

        mixer.PlayEffect(loud, voice: 3);
        Mix(mixer, 1);
        // The newest request must get through a full queue, while voice 2 still holds one of the
        // many quiet effects.
        Assert.Equal(loud.Samples, mixer.EffectSound(3));
        Assert.Equal(quiet.Samples, mixer.EffectSound(2));
        Assert.Equal(0, mixer.Waiting);
    }

    [Fact]
    public void A_sound_the_same_on_both_sides_holds_one_channel_and_plays_as_the_two_to_its_end()
    {
        // Left and right alike, as in every effect that sounds in the middle; and a sound that differs by one sample.
        short[] middle = [.. Enumerable.Range(0, 2 * Frames).Select(i => (short)(i / 2 * 7 % 20_000 - 10_000))];
        var apart = middle.ToArray();
        // Changes only the right side of the very last frame, from 3593 to 1234, so the two sides
        // must be compared to the end before one channel is dropped.
        apart[2 * Frames - 1] = 1234;
        foreach (var (samples, channels) in new[] { (middle, 1), (apart, 2) })
        {
            var clip = SoundClip.Of("sound", samples);
            Assert.Equal(channels, clip.Samples!.Channels);
            // Rendering gives back both sides interleaved, even when only one is held.
            Assert.Equal(samples, clip.RenderNow());

            var mixer = new Mixer();
            mixer.PlayEffect(clip);
            var mix = Mix(mixer, Frames + 10);
            // The voice comes up over its first millisecond; from there on each frame is the sound's, and then silence.
            for (var i = 2 * 48; i < 2 * Frames; i++)
            {
                if (Math.Abs(mix[i] - samples[i] / (float)short.MaxValue) > 1e-6f)
                    Assert.Fail($"sample {i} of the mix is {mix[i]}, not {samples[i] / (float)short.MaxValue}");
            }
            Assert.All(mix[(2 * Frames)..], sample => Assert.Equal(0f, sample));
        }
    }

    [Fact]
    public void A_voice_plays_at_its_volume_under_the_master_volume_and_then_falls_silent()
    {
        // The factors multiply: level 0.4 times voice volume 0.5 times master volume 0.5 gives
        // 0.1. It is read at index Frames, the left side of frame 2400, halfway through the clip.
        var mixer = new Mixer { EffectVolume = 0.5f };
        mixer.PlayEffect(Level(0.4f, frames: Frames), volume: 0.5f);
        var mix = Mix(mixer, Frames + 100);

        Assert.Equal(0.1f, mix[Frames], precision: 3);
        Assert.Equal(0f, mix[^1]);
    }

    [Fact]
    public void A_sound_that_is_cut_off_or_turned_down_glides_instead_of_clicking()
    {
        var mixer = new Mixer();
        mixer.PlayEffect(Level(0.5f), voice: 0);
        Mix(mixer);
        mixer.PlayEffect(Level(0), voice: 0);
        var cut = Mix(mixer);
        // A bare cut would step by 0.5 at once; steps below 0.005 spread the fall over more than
        // 100 frames.
        Assert.True(LargestStep(cut) < 0.005f, $"cut-off jumps by {LargestStep(cut)}");
        Assert.Equal(0f, cut[^1], precision: 4);

        mixer.PlayMusic(Level(0.5f, loops: true));
        Mix(mixer);
        mixer.SetMusicLevel(0.1f);
        var fade = Mix(mixer);
        Assert.True(LargestStep(fade) < 0.005f, $"the change of volume jumps by {LargestStep(fade)}");
        // The glide must also arrive: level 0.5 at music level 0.1 ends at 0.05.
        Assert.Equal(0.05f, fade[^1], precision: 3);
    }

    [Fact]
    public void Music_loops_from_its_end_to_its_start_and_the_same_piece_asked_again_goes_on()
    {
        // Each frame is 20 higher than the one before, so a sample's value tells its place in the
        // 1000-frame loop.
        var ramp = Enumerable.Range(0, 1000).SelectMany(i => new[] { (short)(i * 20), (short)(i * 20) }).ToArray();
        var mixer = new Mixer();
        mixer.PlayMusic(SoundClip.Of("ramp", ramp, loops: true));
        var first = Mix(mixer, 3500);
        mixer.PlayMusic(SoundClip.Of("ramp", ramp, loops: true));
        var next = Mix(mixer, 10);

        // Past its first few milliseconds, in which it comes up from silence.
        Assert.Equal(first[2 * 2100], first[2 * 3100], precision: 5);
        // Frame 3499 is place 499 of the loop. The next block must open at place 500, one step of
        // 20 higher; a restart would open near the bottom of the ramp.
        Assert.Equal(first[2 * 3499] + 20f / short.MaxValue, next[0], precision: 5);
        Assert.Equal("ramp", mixer.Music);
    }

    [Fact]
    public void However_many_voices_sound_at_full_scale_the_mix_never_reaches_it()
    {
        var mixer = new Mixer();
        for (var i = 0; i < Mixer.EffectVoices; i++)
            mixer.PlayEffect(Level(i % 2 == 0 ? 1 : 0.9f));
        mixer.PlayMusic(Level(1, loops: true));
        var mix = Mix(mixer, Frames * 2);

        // The levels of the clips add up to far more than full scale, so the limiter has to work
        // throughout.
        Assert.All(mix, sample => Assert.InRange(sample, -Limiter.Ceiling, Limiter.Ceiling));
        // Held down to the limiter's level once it has caught the rise, and not crushed to nothing.
        Assert.InRange(mix[^2], 0.6f, 0.8f);
        // Leaves out the first 100 frames, where the voices come up. The cut is at an even index,
        // so left samples stay at even places.
        Assert.True(LargestStep(mix[200..]) < 0.01f);
    }

    [Fact]
    public void The_memory_of_music_goes_back_once_a_new_piece_plays_and_the_old_one_has_faded_out()
    {
        var mixer = new Mixer { Seen = false };
        var firstSamples = PlayPiece(mixer, "first");
        // Whether the first piece's samples were still held when the memory was handed back.
        var held = new List<bool>();
        mixer.GiveBackMusic = _ =>
        {
            // A collection must run first, since the weak reference stays alive until one does,
            // even with no holder left.
            GC.Collect();
            held.Add(firstSamples.IsAlive);
        };

        Mix(mixer);
        Assert.Equal([true], held);

        PlayPiece(mixer, "second");
        Mix(mixer, 100);
        // After 100 frames the first piece is still fading out, so its memory may not be given
        // back yet.
        Assert.Single(held);
        Mix(mixer);
        Assert.Equal([true, false], held);

        mixer.StopMusic();
        Mix(mixer);
        mixer.StopMusic();
        Mix(mixer);
        // Stopping the music gives memory back once; a second stop with nothing playing adds no
        // call.
        Assert.Equal(3, held.Count);
    }

    [Fact]
    public void While_frames_are_seen_music_is_given_back_beside_the_game_and_wholly_once_none_is()
    {
        var mixer = new Mixer();
        // Records the callback's argument: false for giving back beside the game, true for giving
        // back wholly.
        var asked = new List<bool>();
        mixer.GiveBackMusic = asked.Add;
        PlayPiece(mixer, "first");
        Mix(mixer);
        PlayPiece(mixer, "second");
        Mix(mixer);
        Mix(mixer);
        // Seen: each change only beside the game, and nothing more while the window stays seen.
        Assert.Equal([false, false], asked);

        mixer.Seen = false;
        Mix(mixer);
        Mix(mixer);
        // Going unseen brings one whole return, and the second block shows that it is not
        // repeated.
        Assert.Equal([false, false, true], asked);

        // Unseen already: the change gives its memory back whole at once, and owes nothing.
        PlayPiece(mixer, "third");
        Mix(mixer);
        // Switching Seen on and off again would bring another call if a whole return were still
        // owed.
        mixer.Seen = true;
        mixer.Seen = false;
        Mix(mixer);
        Assert.Equal([false, false, true, true], asked);
    }

    /// <summary>
    /// Kept out of line so that no local of the calling test can hold the array; only the mixer's
    /// side can then keep the weak reference alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference PlayPiece(Mixer mixer, string key)
    {
        var samples = new short[Frames * 8];
        samples.AsSpan().Fill(1000);
        mixer.PlayMusic(SoundClip.Of(key, samples, loops: true));
        return new WeakReference(samples);
    }
}
