/*
 * Runs the prepare command twice against one test server, with names differing only in case, and
 * judges each run by its exit code and folder.
 */
using Arcanith.Dev;
using Arcanith.Testing;

namespace Arcanith.Tests.Dev;

public sealed class PrepareTests
{
    [Fact]
    public void A_nickname_the_server_refuses_fails_the_preparation_and_no_folder_is_written()
    {
        using var server = TestServer.Start();
        var root = Directory.CreateTempSubdirectory("arcanith-prepare-");
        try
        {
            // Neither folder exists yet, so finding the second absent later shows that the refused
            // run left none behind.
            var first = Path.Combine(root.FullName, "first");
            var second = Path.Combine(root.FullName, "second");
            // This run must succeed first: it takes the name that the second is refused.
            Assert.Equal(0, Prepare(first, server, "Ashwyn"));
            Assert.True(File.Exists(Path.Combine(first, "saveData.txt")));
            // Names are unique whatever their case: the second player cannot take it.
            Assert.Equal(1, Prepare(second, server, "ashwyn"));
            Assert.False(Directory.Exists(second));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static int Prepare(string folder, TestServer server, string name) =>
        PrepareCommand.Create().Parse([folder, "--server", server.BaseUrl, "--name", name]).Invoke();
}
