namespace Arcanith.Game;

/// <summary>
/// Joins, enciphers and writes save texts on a thread of its own, one after another, so that a large store never
/// stalls a frame. A text that a newer one has overtaken before its turn is dropped: the newer one is written
/// instead. The outcome of each request comes back on the game's own thread.
/// </summary>
internal sealed class SaveWriter(Application game, SaveFiles files, string key)
{
    private readonly object gate = new();
    private Task writing = Task.CompletedTask;
    private Request? waiting;
    private bool draining;
    private long newest;

    public long Newest => Interlocked.Read(ref newest);

    public SaveFiles Files => files;

    /// <summary>Queues a text; <paramref name="done"/> learns whether it was written, dropped or failed.</summary>
    public long Write(string text, Action<SaveWriteResult>? done = null) => Write([text], done);

    /// <summary>Queues the text that <paramref name="parts"/> make joined in order; none of them may change after.</summary>
    public long Write(string[] parts, Action<SaveWriteResult>? done = null)
    {
        lock (gate)
        {
            var generation = Interlocked.Increment(ref newest);
            // Only the newest text waits: one that it overtakes is let go at once, however far the disk is behind.
            if (waiting is { } overtaken)
                Report(overtaken, new(overtaken.Generation, SaveWriteOutcome.Overtaken, ""));
            waiting = new(generation, parts, done);
            if (!draining)
            {
                draining = true;
                writing = Task.Run(Drain);
            }
            return generation;
        }
    }

    /// <summary>Blocks until every queued text is on the disk (or failed): the quit save must not be cut off.</summary>
    public void WaitUntilIdle()
    {
        while (true)
        {
            Task last;
            lock (gate)
            {
                if (!draining)
                    return;
                last = writing;
            }
            last.Wait();
        }
    }

    private void Drain()
    {
        while (true)
        {
            Request request;
            lock (gate)
            {
                if (waiting is not { } next)
                {
                    draining = false;
                    return;
                }
                request = next;
                waiting = null;
            }
            SaveWriteResult result;
            try
            {
                var cipher = AES.Encrypt(string.Concat(request.Parts), key);
                files.WriteBoth(cipher);
                result = new(request.Generation, SaveWriteOutcome.Written, "", cipher);
            }
            catch (Exception problem)
            {
                result = new(request.Generation, SaveWriteOutcome.Failed, problem.Message);
            }
            Report(request, result);
        }
    }

    private void Report(Request request, SaveWriteResult result)
    {
        game.Post(() => request.Done?.Invoke(result));
        if (result.Outcome == SaveWriteOutcome.Failed)
            game.Post(() => Log.Error(result.Problem));
    }

    private sealed record Request(long Generation, string[] Parts, Action<SaveWriteResult>? Done);
}

internal enum SaveWriteOutcome
{
    Written,
    Overtaken,
    Failed,
}

/// <param name="Cipher">The enciphered text, as both copies now hold it, once written.</param>
internal readonly record struct SaveWriteResult(
    long Generation,
    SaveWriteOutcome Outcome,
    string Problem,
    string Cipher = ""
);
