/*
 * Runs two logs in one folder, the second fed by an application whose callback keeps failing, then
 * checks the text of both files once the logs are closed.
 */
using Arcanith.Desktop;

namespace Arcanith.Tests.Desktop;

public class GameLogTests
{
    [Fact]
    public void A_failed_callback_is_written_whole_and_the_last_run_is_kept_beside_it()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var first = new GameLog(folder))
            first.Write(LogLevel.Info, "the first run");

        var app = new Application(ContentPack.Shipped, seed: 1);
        using (var log = new GameLog(folder))
        {
            // Guard catches what a callback throws and passes it to Faulted, so the loop and the
            // game carry on.
            app.Faulted += log.Fault;
            for (var frame = 0; frame < 100; frame++)
                app.Guard(() => throw new InvalidOperationException("a broken callback"));
            app.Guard(() => log.Write(LogLevel.Info, "and the game goes on"));
        }

        var text = File.ReadAllText(Path.Combine(folder, GameLog.FileName));
        Assert.Contains("ERROR   System.InvalidOperationException: a broken callback", text);
        Assert.Contains(nameof(A_failed_callback_is_written_whole_and_the_last_run_is_kept_beside_it), text);
        Assert.Contains("and the game goes on", text);
        // Written whole once, then counted.
        Assert.Equal(2, text.Split("System.InvalidOperationException: a broken callback").Length);
        Assert.Contains("The same failure again, 64 times now", text);
        Assert.DoesNotContain("100 times", text);
        Assert.Contains("the first run", File.ReadAllText(Path.Combine(folder, "arcanith.previous.log")));
    }
}
