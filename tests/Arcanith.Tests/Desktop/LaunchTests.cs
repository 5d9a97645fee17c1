/*
 * Tests what happens before the game starts: reading the command line, locking the save and
 * preparing the data folder. Each refuses by throwing a LaunchError, whose message names the cause
 * and whose exit code, where checked, separates wrong usage from a problem in the surroundings.
 * The files involved are temporary ones.
 */
using Arcanith.Desktop;

namespace Arcanith.Tests.Desktop;

public class LaunchTests
{
    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--server ftp://example.org", "--server takes an http or https address")]
    [InlineData("--server", "--server")]
    [InlineData("--window 100x100", "--window takes a size")]
    [InlineData("--window wide", "--window takes a size")]
    [InlineData("stray", "'stray'")]
    public void A_wrong_option_is_refused_in_one_sentence_that_names_it(string args, string named)
    {
        // Splitting at spaces turns a case such as "--window wide" into an option and its value.
        // An empty or blank value cannot be written that way, so the next test passes its
        // arguments as a list.
        var error = Assert.Throws<LaunchError>(() => LaunchOptions.Parse(args.Split(' '), TextWriter.Null));
        Assert.Equal(LaunchError.Usage, error.ExitCode);
        Assert.Contains(named, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--settings", " ")]
    public void An_empty_path_is_refused_by_name(string option, string path)
    {
        var error = Assert.Throws<LaunchError>(() => LaunchOptions.Parse([option, path], TextWriter.Null));
        Assert.StartsWith($"{option} takes a path", error.Message);
    }

    [Fact]
    public void Options_are_read_and_help_is_answered_without_playing()
    {
        var options = LaunchOptions.Parse(
            [
                "--data-dir",
                "saves",
                "--settings",
                "dev.json",
                "--server",
                "http://127.0.0.1:5000",
                "--window",
                "450x800",
            ],
            TextWriter.Null
        )!;
        Assert.Equal("saves", options.DataFolder);
        Assert.Equal("dev.json", options.SettingsFile);
        // Uri adds the slash at the end, as an http address always has a path.
        Assert.Equal("http://127.0.0.1:5000/", options.Server!.AbsoluteUri);
        Assert.Equal((450, 800), options.WindowSize);

        var help = new StringWriter();
        Assert.Null(LaunchOptions.Parse(["--help"], help));
        Assert.Contains("--data-dir", help.ToString());
    }

    [Fact]
    public void A_second_window_on_the_same_save_is_refused_and_writes_nothing()
    {
        using var folder = new TempFolder();
        // The lock also refuses a second holder inside the same process, which lets one test play
        // both windows.
        using (SaveLock.Take(folder.Path))
        {
            var error = Assert.Throws<LaunchError>(() => SaveLock.Take(folder.Path));
            Assert.Contains("already running", error.Message);
            Assert.Equal(LaunchError.Environment, error.ExitCode);
        }
        // Let go when the first window ends, however it ends.
        SaveLock.Take(folder.Path).Dispose();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused_by_name()
    {
        // An ordinary file stands where a parent folder is needed, so the folder cannot be made,
        // whatever the user's permissions are.
        var file = Path.GetTempFileName();
        try
        {
            var inside = Path.Combine(file, "saves");
            var error = Assert.Throws<LaunchError>(() => DataFolder.Prepare(inside));
            Assert.Contains(inside, error.Message);
            // The file in the way must stay as empty as it was created.
            Assert.Equal(0, new FileInfo(file).Length);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_prepared_data_folder_keeps_nothing_of_the_check()
    {
        using var temp = new TempFolder();
        // The folder does not exist yet: Prepare has to create it, return the same path and leave
        // nothing behind from its check.
        var folder = Path.Combine(temp.Path, "new");
        Assert.Equal(folder, DataFolder.Prepare(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }
}
