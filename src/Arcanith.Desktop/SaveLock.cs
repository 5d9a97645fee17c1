namespace Arcanith.Desktop;

/// <summary>
/// Keeps a second window off the same save. The system lets go of the lock when the process ends, however it ends,
/// so a crash never leaves the save locked.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    public const string FileName = "arcanith.lock";

    private readonly FileStream file;

    private SaveLock(FileStream file) => this.file = file;

    public static SaveLock Take(string dataFolder)
    {
        try
        {
            return new SaveLock(
                new FileStream(
                    Path.Combine(dataFolder, FileName),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                )
            );
        }
        catch (IOException)
        {
            throw new LaunchError($"Arcanith is already running on the save in {dataFolder}; close that window first.");
        }
    }

    public void Dispose() => file.Dispose();
}
