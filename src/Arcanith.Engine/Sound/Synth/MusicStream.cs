using System.Collections.Concurrent;

namespace Arcanith.Engine;

/// <summary>
/// One playing of a piece: its sound rendered a block at a time, on the music's own thread, into a ring of a few
/// seconds that the music voice reads from. Should the voice ever catch up with the rendering, it renders the next block itself
/// rather than play silence or old sound, so the music comes out the same however busy the machine is.
/// </summary>
internal sealed class MusicStream
{
    /// <summary>About 2.7 s of sound, a power of two.</summary>
    public const int RingFrames = 1 << 17;

    private readonly short[] ring = new short[RingFrames * 2];
    private readonly Piece.Cursor cursor;

    /// <summary>Held while a block is rendered, by the music's thread or the voice.</summary>
    private readonly object rendering = new();

    private long written;
    private long read;
    private int refilling;

    internal MusicStream(Piece.Cursor cursor)
    {
        this.cursor = cursor;
        Refill();
    }

    /// <summary>The notes this playing holds, for tests.</summary>
    internal Arrangement.NoteStore Notes => cursor.Notes;

    /// <summary>The frame the voice is at. Only the voice's thread calls this and <see cref="Advance"/>.</summary>
    public (short Left, short Right) Frame
    {
        get
        {
            if (read >= Volatile.Read(ref written))
                CatchUp();
            var at = (int)(read & (RingFrames - 1)) * 2;
            return (ring[at], ring[at + 1]);
        }
    }

    public void Advance()
    {
        Volatile.Write(ref read, read + 1);
        if (Volatile.Read(ref written) - read <= RingFrames / 2 && Volatile.Read(ref refilling) == 0)
            Refill();
    }

    private void Refill()
    {
        if (Interlocked.Exchange(ref refilling, 1) == 0)
            Renderer.Ask(this);
    }

    private void Fill()
    {
        while (true)
            lock (rendering)
            {
                // Only where the voice has read already: it may have rendered a block itself meanwhile.
                if (written + Piece.Block > Volatile.Read(ref read) + RingFrames)
                    break;
                RenderBlock();
            }
        Volatile.Write(ref refilling, 0);
    }

    private void CatchUp()
    {
        lock (rendering)
            if (read >= written)
                RenderBlock();
    }

    /// <summary>The next block into the ring, where the voice has already read.</summary>
    private void RenderBlock()
    {
        var count = cursor.Next();
        var at = (int)(written & (RingFrames - 1));
        var first = Math.Min(count, RingFrames - at);
        cursor.Write(0, first, ring.AsSpan(at * 2));
        cursor.Write(first, count - first, ring);
        Volatile.Write(ref written, written + count);
    }

    /// <summary>
    /// The thread that fills the rings of every stream of the process as they run low. It sleeps on an event between
    /// fills, where a pool thread spins on looking for more work after each one, which costs a game played on
    /// minimised a noticeable share of what little it takes.
    /// </summary>
    private static class Renderer
    {
        private static readonly ConcurrentQueue<MusicStream> Waiting = new();
        private static readonly AutoResetEvent Wake = new(false);

        static Renderer() => new Thread(Run) { IsBackground = true, Name = "Music" }.Start();

        public static void Ask(MusicStream stream)
        {
            Waiting.Enqueue(stream);
            Wake.Set();
        }

        private static void Run()
        {
            while (true)
            {
                Wake.WaitOne();
                while (Waiting.TryDequeue(out var stream))
                    stream.Fill();
            }
        }
    }
}
