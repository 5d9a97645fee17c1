namespace Arcanith.Engine;

/// <summary>
/// A sound made by the synthesizer: made ready once, off the game's thread, the first time something is about to
/// play it, and shared by every game of the process from then on. An effect is rendered whole; a piece of music is
/// readied to be rendered a block at a time as it plays.
/// </summary>
public sealed class SoundClip
{
    private readonly Func<object> render;
    private Task<object>? rendering;

    internal SoundClip(string key, bool loops, Func<short[]> render)
    {
        Key = key;
        Loops = loops;
        this.render = () => ClipSound.Of(render());
    }

    internal SoundClip(string key, Func<Piece> ready)
    {
        Key = key;
        Loops = true;
        render = ready;
    }

    public string Key { get; }

    /// <summary>Music loops; an effect plays once.</summary>
    public bool Loops { get; }

    /// <summary>The samples, once rendered.</summary>
    internal ClipSound? Samples => Made as ClipSound;

    /// <summary>The piece of music, once readied.</summary>
    internal Piece? Piece => Made as Piece;

    private object? Made => rendering is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Why the clip could not be rendered, if it could not.</summary>
    public Exception? Error => rendering?.Exception?.InnerException;

    /// <summary>A clip of samples that are already there.</summary>
    internal static SoundClip Of(string key, short[] samples, bool loops = false)
    {
        var clip = new SoundClip(key, loops, () => samples);
        clip.rendering = Task.FromResult<object>(ClipSound.Of(samples));
        return clip;
    }

    /// <summary>Starts rendering in the background, unless it has begun already.</summary>
    public void Prepare()
    {
        if (Volatile.Read(ref rendering) is not null)
            return;
        var task = new Task<object>(render);
        if (Interlocked.CompareExchange(ref rendering, task, null) is null)
            task.Start();
    }

    /// <summary>
    /// A piece of music holds some megabytes of notes, which the collector would keep for later once the piece is let
    /// go. With <paramref name="whole"/>, one collection that holds every thread gives them and the rest of the heap's
    /// free pages back to the system: a pause of some tens of milliseconds, for when no frame is seen. Without it, a
    /// collection beside the game frees them for the next notes, holding the game's thread a millisecond or two. It
    /// runs on a pool thread, never on the audio device's.
    /// </summary>
    internal static void GiveBackMusic(bool whole) =>
        ThreadPool.UnsafeQueueUserWorkItem(
            static whole =>
            {
                if (whole)
                    GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                else
                    GC.Collect(2, GCCollectionMode.Forced, blocking: false);
            },
            whole,
            preferLocal: false
        );

    /// <summary>Renders now and waits for it, music once round: for tools that write sounds to files.</summary>
    public short[] RenderNow()
    {
        Prepare();
        var made = rendering!.GetAwaiter().GetResult();
        return made is ClipSound sound ? sound.Interleaved() : ((Piece)made).Whole();
    }

    /// <summary>Lets the samples go, to be rendered again if the clip is wanted later. Music is large.</summary>
    internal void Forget()
    {
        if (rendering is { IsCompleted: true })
            rendering = null;
    }
}

/// <summary>
/// A sound held whole. Where its two channels are the same throughout, as in every effect that sounds in the middle,
/// one channel is kept for both, at half the memory.
/// </summary>
internal sealed class ClipSound
{
    private ClipSound(short[] samples, int channels) => (Samples, Channels) = (samples, channels);

    /// <summary>One sample a frame, or left and right in turn.</summary>
    public short[] Samples { get; }

    /// <summary>1 where the one channel is heard on both sides, 2 where left and right take turns.</summary>
    public int Channels { get; }

    /// <summary>The sound of samples given left and right in turn.</summary>
    public static ClipSound Of(short[] stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (stereo[i] != stereo[i + 1])
                return new ClipSound(stereo, 2);
        }
        var one = new short[stereo.Length / 2];
        for (var i = 0; i < one.Length; i++)
            one[i] = stereo[2 * i];
        return new ClipSound(one, 1);
    }

    /// <summary>Left and right in turn, as the sound was given.</summary>
    public short[] Interleaved()
    {
        if (Channels == 2)
            return Samples;
        var both = new short[Samples.Length * 2];
        for (var i = 0; i < Samples.Length; i++)
            both[2 * i] = both[2 * i + 1] = Samples[i];
        return both;
    }
}
