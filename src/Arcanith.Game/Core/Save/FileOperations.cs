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
