using System.Text;

namespace Arcanith.Tests.Core;

/// <summary>The file operations that a save write is made of, in their order.</summary>
public enum FileStep
{
    Create,
    Write,
    Flush,
    Move,
}

/// <summary>
/// File operations that fail at one step: once (the next write goes through) or for good. A failing write puts
/// half its bytes down first, as a full disk or a crash would.
/// </summary>
internal sealed class FailingFiles(FileStep step, bool forGood) : FileOperations
{
    private int failures;

    public bool Armed { get; set; }
    public int Failures => failures;

    public override Stream Create(string path)
    {
        Fail(FileStep.Create);
        return base.Create(path);
    }

    public override void Write(Stream stream, byte[] bytes)
    {
        if (ShouldFail(FileStep.Write))
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            stream.Flush();
            throw new IOException("The disk is full.");
        }
        base.Write(stream, bytes);
    }

    public override void Flush(Stream stream)
    {
        Fail(FileStep.Flush);
        base.Flush(stream);
    }

    public override void Move(string from, string to)
    {
        Fail(FileStep.Move);
        base.Move(from, to);
    }

    private void Fail(FileStep at)
    {
        if (ShouldFail(at))
            throw new IOException($"{at} failed.");
    }

    private bool ShouldFail(FileStep at)
    {
        if (!Armed || at != step || (!forGood && failures > 0))
            return false;
        Interlocked.Increment(ref failures);
        return true;
    }
}

/// <summary>Records every text that reaches a file's name, and can hold the first write until released.</summary>
internal sealed class RecordingFiles : FileOperations
{
    private readonly ManualResetEventSlim gate = new(initialState: true);
    private readonly ManualResetEventSlim entered = new();

    public List<(string File, string Text)> Moved { get; } = [];

    public void HoldNextWrite()
    {
        entered.Reset();
        gate.Reset();
    }

    public void Release() => gate.Set();

    /// <summary>Blocks until the writer is inside a write that began after <see cref="HoldNextWrite"/>.</summary>
    public void WaitUntilWriting() => entered.Wait(TimeSpan.FromSeconds(10));

    public override void Write(Stream stream, byte[] bytes)
    {
        if (!gate.IsSet)
            entered.Set();
        gate.Wait(TimeSpan.FromSeconds(10));
        base.Write(stream, bytes);
    }

    public override void Move(string from, string to)
    {
        var text = File.ReadAllText(from, Encoding.UTF8);
        lock (Moved)
            Moved.Add((Path.GetFileName(to), text));
        base.Move(from, to);
    }
}

/// <summary>Runs a test body under another culture, for the numbers that must not follow it.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly System.Globalization.CultureInfo before = System.Globalization.CultureInfo.CurrentCulture;

    public CultureScope(string name) =>
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(name);

    public void Dispose() => System.Globalization.CultureInfo.CurrentCulture = before;
}
