/*
 * Checks how WebAccess queues posts, reports failures and frees itself for the next request, and
 * how CheckInternetAccess builds on it. Each test pairs a ScriptedServer, or an unreachable
 * address, with a WebRig, which runs just the objects that web access needs. Requests are only
 * queued by the calls; they move on when the rig steps, so each test plays some game time before
 * it looks at results. The rig also rethrows faults raised in the game and reads out the dialogs
 * that failures open.
 */
using static Arcanith.Tests.Server.ScriptedServer;

namespace Arcanith.Tests.Server;

public class WebAccessTests
{
    [Fact]
    public void Posts_go_out_in_order_one_at_a_time_and_a_bare_post_says_whose_it_is()
    {
        using var server = new ScriptedServer((path, _) => new Ok(path));
        var rig = new WebRig(server.BaseUrl);
        var answers = new List<string>();
        // Called for the first two posts and for the one it adds itself. The access must still
        // count as busy while a callback runs.
        void Answer(WebResult result)
        {
            answers.Add(result.results);
            Assert.True(WebAccess.current.nowWebAccess);
            if (result.results == "first")
                WebAccess.POST("fromCallback", new() { ["a"] = "1" }, Answer);
        }

        WebAccess.POST("first", [], Answer);
        WebAccess.POST("second", new() { ["userName"] = "x" }, Answer);
        WebAccess.POST("third", [], null);
        rig.Play(1);

        Assert.Equal(["first", "second", "fromCallback"], answers);
        // The post made inside the first callback goes behind the two already waiting. The third
        // has no callback, so it appears here but not among the answers.
        Assert.Equal(["first", "second", "third", "fromCallback"], server.Requests.Select(r => r.Path));
        // A post without fields gets the rig's user identifier as userID; one with fields, as
        // below, goes out with just those.
        Assert.Equal(
            new Dictionary<string, string> { ["userID"] = "0123456789abcdef01234567" },
            server.Requests[0].Form
        );
        Assert.Equal(new Dictionary<string, string> { ["userName"] = "x" }, server.Requests[1].Form);
        Assert.False(WebAccess.current.nowWebAccess);
        Assert.False(Loading.current.loadingBack || Loading.current.loadingSmall);
    }

    [Theory]
    [InlineData("status", "fail", "ProtocolError")]
    [InlineData("cut", "fail", "DataProcessingError")]
    [InlineData("silence", "timeout", "time_out")]
    public void A_failed_post_reaches_its_callback_once_shows_the_error_and_lets_the_next_post_go(
        string fault,
        string status,
        string shown
    )
    {
        // Only the path "faulty" fails, in the way the case names; the post behind it gets a
        // normal answer.
        using var server = new ScriptedServer(
            (path, _) =>
                path != "faulty" ? new Ok("fine")
                : fault == "status" ? new Status(500)
                : fault == "cut" ? new CutShort("{\"result\":\"comp")
                : new Silence()
        );
        var rig = new WebRig(server.BaseUrl, timeOut: 3);
        var results = new List<WebResult>();
        WebAccess.POST("faulty", [], results.Add, useFullLoading: true);
        WebAccess.POST("next", [], results.Add);

        // Stops just short of the 3 second timeout. A silent server has by then answered nothing,
        // and the next post still waits behind it; the other faults have let both finish.
        rig.Play(2.9);
        Assert.Equal(fault == "silence" ? 0 : 2, results.Count);
        // Brings the total to 3.1 seconds, past the timeout. The 5 seconds after it would reveal a
        // callback that runs a second time.
        rig.Play(0.2);
        rig.Play(5);

        Assert.Equal([status, "success"], results.Select(r => r.status.ToString()));
        Assert.Equal("fine", results[1].results);
        Assert.Contains(rig.CloseDialogs(), text => text.Contains(shown));
        Assert.False(Loading.current.loadingBack || Loading.current.loadingSmall);
    }

    [Fact]
    public void An_unreachable_server_fails_every_post_and_shows_one_dialog_for_many_alike()
    {
        var rig = new WebRig(TestServer.Unreachable);
        var failures = 0;
        for (var i = 0; i < 5; i++)
            WebAccess.POST("saveBackup", new() { ["backup"] = "auto" }, r =>
                failures += r.status == WebStatus.fail ? 1 : 0
            );
        rig.Play(3);

        // Each post reports its own failure, but the player has only one dialog to close.
        Assert.Equal(5, failures);
        Assert.Single(rig.CloseDialogs());
    }

    [Fact]
    public void A_callback_that_throws_leaves_the_access_free()
    {
        using var server = new ScriptedServer((_, _) => new Ok("garbage <html>"));
        var rig = new WebRig(server.BaseUrl);
        var second = "";
        WebAccess.POST("one", [], _ => throw new FormatException("unreadable"));
        WebAccess.POST("two", [], result => second = result.results);

        // The rig throws the callback's exception out of Play, which ends that call early. The
        // next Play carries on with the second post.
        Assert.Throws<FormatException>(() => rig.Play(1));
        rig.Play(1);
        Assert.Equal("garbage <html>", second);
        Assert.False(WebAccess.current.nowWebAccess);
    }

    [Fact]
    public void Each_online_check_runs_its_own_action_once_and_none_after_a_failure_which_is_told_once()
    {
        // The script reads this variable at each request, so assigning it later changes what the
        // server answers.
        Answer answer = new Ok("{\"result\":\"complete\"}");
        using var server = new ScriptedServer((_, _) => answer);
        var rig = new WebRig(server.BaseUrl);
        var (first, second) = (0, 0);
        CheckInternetAccess.current.AccessCheck(() => first++);
        CheckInternetAccess.current.AccessCheck(() => second++);
        rig.Play(1);
        Assert.Equal((1, 1), (first, second));

        // An error status, and a page that answers in the server's place (a captive portal's) with a success.
        foreach (var failure in new Answer[] { new Status(503), new Ok("<html><body>Sign in first</body></html>") })
        {
            answer = failure;
            CheckInternetAccess.current.AccessCheck(() => first++);
            rig.Play(1);
            // Stays at 1 from the successful check above through both failures. CloseDialogs
            // empties the screen each round, so each failure is counted by itself.
            Assert.Equal(1, first);
            Assert.Single(rig.CloseDialogs());
        }
        Assert.Equal("onlineCheck", server.Requests[^1].Path);
        Assert.Equal(["userID"], server.Requests[^1].Form.Keys);
    }

    [Fact]
    public void A_get_goes_out_beside_a_post_in_flight()
    {
        using var server = new ScriptedServer((path, _) => path == "slow" ? new Silence() : new Ok("quick"));
        var rig = new WebRig(server.BaseUrl, timeOut: 3);
        var (posted, got) = ((WebResult?)null, (WebResult?)null);
        WebAccess.POST("slow", [], result => posted = result);
        // One step gets the post under way before the GET is asked for.
        rig.Step();
        WebAccess.GET("quick", result => got = result);
        rig.Play(1);

        Assert.Equal("quick", got?.results);
        // Only about 1 second has passed, so the silent post is still in flight; the 3 seconds
        // played next take it past its timeout.
        Assert.True(WebAccess.current.nowWebAccess);
        rig.Play(3);
        Assert.Equal(WebStatus.timeout, posted?.status);
    }
}
