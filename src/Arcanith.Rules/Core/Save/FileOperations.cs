using System.Runtime.InteropServices;
using System.Text;

namespace Arcanith.Game;

/// <summary>
/// The file operations of the save and the preferences. A test hands the game its own (through
/// <see cref="Application.Provide{T}"/>) to make any one of them fail. Called from the writer's thread too.
/// </summary>
public class FileOperations
{
    public virtual Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public virtual void Write(Stream stream, byte[] bytes) => stream.Write(bytes);

    /// <summary>Pushes the bytes through to the disk, not only to the system's cache.</summary>
    public virtual void Flush(Stream stream)
    {
        if (stream is FileStream file)
            file.Flush(flushToDisk: true);
        else
            stream.Flush();
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>
    /// Pushes a folder's entries to the disk, so that a rename inside it survives a power cut; false when that
    /// could not be done. Only Linux and macOS let a folder be opened for it; elsewhere the rename is left to the
    /// file system's own journal.
    /// </summary>
    public virtual bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return false;
        var handle = Posix.open(folder, Posix.ReadOnly);
        if (handle < 0)
            return false;
        var synced = Posix.fsync(handle) == 0;
        _ = Posix.close(handle);
        return synced;
    }

    /// <summary>The whole text of a file, or null when there is none.</summary>
    public virtual string? Read(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;

    public virtual void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Replaces a file so that a reader finds either its old text or the new one, whole: the text goes to a
    /// temporary file, is flushed, and only then takes the file's name.
    /// </summary>
    public void WriteAtomically(string path, string text)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = Create(temporary))
            {
                Write(stream, Encoding.UTF8.GetBytes(text));
                Flush(stream);
            }
            Move(temporary, path);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        // The new text is in place under its name. Some file systems refuse to flush a folder; that only weakens
        // the guard against a power cut, and the write stands.
        _ = SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>The three calls of the C library that flush a folder.</summary>
internal static class Posix
{
    public const int ReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    public static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    public static extern int close(int handle);
}
