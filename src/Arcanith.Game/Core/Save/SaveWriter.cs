namespace Arcanith.Game;

/// <summary>
/// Enciphers and writes save texts on a thread of its own, one after another, so that a large store never stalls
/// a frame. A text that a newer one has overtaken before its turn is dropped: the newer one is written instead.
/// The outcome of each request comes back on the game's own thread.
/// </summary>
internal sealed class SaveWriter(Application game, SaveFiles files, string key)
{
    private readonly object gate = new();
    private Task tail = Task.CompletedTask;
    private long newest;

    public long Newest => Interlocked.Read(ref newest);

    public SaveFiles Files => files;

    /// <summary>Queues a text; <paramref name="done"/> learns whether it was written, dropped or failed.</summary>
    public long Write(string text, Action<SaveWriteResult>? done = null)
    {
        lock (gate)
        {
            var generation = Interlocked.Increment(ref newest);
            tail = tail.ContinueWith(_ => Run(generation, text, done), TaskScheduler.Default);
            return generation;
        }
    }

    /// <summary>Blocks until every queued text is on the disk (or failed): the quit save must not be cut off.</summary>
    public void WaitUntilIdle()
    {
        Task last;
        lock (gate)
            last = tail;
        last.Wait();
    }

    private void Run(long generation, string text, Action<SaveWriteResult>? done)
    {
        SaveWriteResult result;
        if (generation != Newest)
            result = new(generation, SaveWriteOutcome.Overtaken, "");
        else
        {
            try
            {
                files.WriteBoth(AES.Encrypt(text, key));
                result = new(generation, SaveWriteOutcome.Written, "");
            }
            catch (Exception problem)
            {
                result = new(generation, SaveWriteOutcome.Failed, problem.Message);
            }
        }
        game.Post(() => done?.Invoke(result));
        if (result.Outcome == SaveWriteOutcome.Failed)
            game.Post(() => Log.Error(result.Problem));
    }
}

internal enum SaveWriteOutcome
{
    Written,
    Overtaken,
    Failed,
}

internal readonly record struct SaveWriteResult(long Generation, SaveWriteOutcome Outcome, string Problem);
