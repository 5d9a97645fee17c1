namespace Arcanith.Game;

/// <summary>The data folder of one game and the file operations it uses there.</summary>
internal sealed class SaveFolder(string path, FileOperations operations)
{
    public string Path => path;
    public FileOperations Operations => operations;

    public static SaveFolder OfRunningGame()
    {
        var game = Application.Current;
        return new(GameOptions.current.DataFolder, game.FindService<FileOperations>() ?? new FileOperations());
    }

    public string PathOf(string fileName) => System.IO.Path.Combine(path, fileName);

    /// <summary>
    /// Copies a damaged file to a name of its own beside it ("saveData.damaged1.txt"), so that nothing written
    /// later can lose it. Returns the copy's name, or null when there was nothing to keep or the copy failed.
    /// </summary>
    public string? KeepAside(string fileName, string reason)
    {
        var source = PathOf(fileName);
        if (!operations.Exists(source))
            return null;
        var stem = System.IO.Path.GetFileNameWithoutExtension(fileName);
        var extension = System.IO.Path.GetExtension(fileName);
        for (var number = 1; number < 10_000; number++)
        {
            var aside = $"{stem}.damaged{number}{extension}";
            if (operations.Exists(PathOf(aside)))
                continue;
            try
            {
                operations.Copy(source, PathOf(aside));
                Log.Warning($"{reason}: kept {fileName} aside as {aside}.");
                return aside;
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{reason}, and {fileName} could not be kept aside: {problem.Message}");
                return null;
            }
        }
        return null;
    }
}
