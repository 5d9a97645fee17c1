namespace Arcanith.Desktop;

/// <summary>The folder of one player's save, preferences, lock and log.</summary>
internal static class DataFolder
{
    /// <summary>The per-user place that each system keeps for programs' data.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Arcanith");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Arcanith");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var shared = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(shared, "arcanith");
    }

    /// <summary>
    /// Makes the folder if need be and proves that it can be written, without touching what is in it but for who
    /// may read it: the folder and its files are its owner's alone, since the save and the local profile's secret are
    /// in it.
    /// </summary>
    public static string Prepare(string? asked)
    {
        var folder = asked ?? Default();
        try
        {
            folder = Path.GetFullPath(folder);
            KeepPrivate(folder);
            using var probe = new FileStream(
                Path.Combine(folder, $".write-check-{Environment.ProcessId}"),
                FileMode.CreateNew,
                FileAccess.Write,
                FileShare.None,
                1,
                FileOptions.DeleteOnClose
            );
            probe.WriteByte(0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchError($"The data folder {folder} cannot be written to.");
        }
        return folder;
    }

    private static void KeepPrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Directory.CreateDirectory(folder, owner);
        File.SetUnixFileMode(folder, owner);
        // An older folder's files were made readable by all; a file of another user is left as it is.
        foreach (var file in Directory.EnumerateFiles(folder))
            try
            {
                File.SetUnixFileMode(
                    file,
                    File.GetUnixFileMode(file) & (UnixFileMode.UserRead | UnixFileMode.UserWrite)
                );
            }
            catch (UnauthorizedAccessException) { }
    }
}
