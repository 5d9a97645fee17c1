using Arcanith.Desktop;

namespace Arcanith.Tests.Desktop;

public class DesktopPlatformTests
{
    [Fact]
    public void Screenshots_are_kept_in_the_data_folder_and_never_written_over()
    {
        var folder = Directory.CreateTempSubdirectory("arcanith-shots-").FullName;
        try
        {
            var store = new DesktopScreenshots(folder);
            var paths = Enumerable.Range(1, 3).Select(i => store.Save([(byte)i])).ToList();

            Assert.Equal(3, paths.Distinct().Count());
            Assert.All(paths, path => Assert.StartsWith(Path.Combine(folder, "screenshots"), path));
            Assert.Equal([1, 2, 3], paths.Select(path => File.ReadAllBytes(path).Single()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
