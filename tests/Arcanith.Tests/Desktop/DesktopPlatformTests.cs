/*
 * Saves three one-byte screenshots and reads them back only after the last save, so a reused file
 * name would show as a repeated path and a lost byte.
 */
using Arcanith.Desktop;

namespace Arcanith.Tests.Desktop;

public class DesktopPlatformTests
{
    [Fact]
    public void Screenshots_are_kept_in_the_data_folder_and_never_written_over()
    {
        using var folder = new TempFolder();
        var store = new DesktopScreenshots(folder.Path);
        var paths = Enumerable.Range(1, 3).Select(i => store.Save([(byte)i])).ToList();

        Assert.Equal(3, paths.Distinct().Count());
        Assert.All(paths, path => Assert.StartsWith(Path.Combine(folder.Path, "screenshots"), path));
        Assert.Equal([1, 2, 3], paths.Select(path => File.ReadAllBytes(path).Single()));
    }
}
