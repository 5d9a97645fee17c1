using System.Security.Cryptography;
using System.Text;
using static Arcanith.Tests.Server.ScriptedServer;

namespace Arcanith.Tests.Server;

public class CommunityAndVideoTests
{
    [Fact]
    public void A_suggestion_reaches_the_server_with_its_text_and_the_back_key_closes_one_view_at_a_time()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var community = CommunityUIControl.current;
        community.Show();
        game.Tap(TextUnit.GetText(StringFileName.defaults, "suggestion"));
        game.Tap("suggestionInput");
        game.Type("More pets, please");
        game.Tap(TextUnit.GetText(StringFileName.defaults, "send"));
        game.PlayUntil(() => server.Owner.Suggestions().Count == 1);
        Assert.Equal("More pets, please", server.Owner.Suggestions()[0].Content);

        game.Press(Key.Escape);
        Assert.True(community.nowShow);
        Assert.True(community.mainObject);
        game.Press(Key.Escape);
        Assert.False(community.nowShow);
        Assert.False(UIPanelControl.current.StrongBackBtnRestrict);
    }

    [Theory]
    [InlineData("../escape.webp")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b.webp")]
    [InlineData("..")]
    [InlineData("")]
    public void A_video_name_that_is_no_plain_file_name_is_never_a_path(string name)
    {
        using var game = TestGame.Launch();
        Assert.Null(VideoDownload.pathForDocumentsFile(name));
    }

    [Theory]
    [InlineData(true, 200, true)]
    [InlineData(false, 200, false)]
    [InlineData(true, 404, false)]
    public void A_video_is_kept_and_played_only_when_it_arrives_whole_with_its_hash(
        bool rightHash,
        int status,
        bool kept
    )
    {
        var video = "RIFF animated webp stand-in";
        var hash = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(rightHash ? video : "other")));
        ScriptedServer? server = null;
        server = new ScriptedServer(
            (path, _) =>
                path switch
                {
                    "noticehost/" => new Ok(
                        $$"""{"Items":[{"name":"promo.webp","url":"{{server!.BaseUrl}}files/promo.webp","hash":"{{hash}}"}]}"""
                    ),
                    "files/promo.webp" => status == 200 ? new Ok(video) : new Status(status),
                    "timestamp" => new Ok("1800000000"),
                    _ => new Ok("{}"),
                }
        );
        using var _ = server;
        using var game = TestGame.Launch(serverUrl: server.BaseUrl);
        var path = VideoDownload.pathForDocumentsFile("promo.webp")!;
        Assert.StartsWith(game.DataFolder, path);

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (
            DateTime.UtcNow < deadline
            && VideoNotice.current.Playing is null
            && server.Requests.Count(r => r.Path.StartsWith("files")) == 0
        )
            game.Step();
        game.Play(1);
        for (var i = 0; i < 100 && kept && VideoNotice.current.Playing is null; i++)
        {
            Thread.Sleep(20);
            game.Step();
        }

        Assert.Equal(kept, File.Exists(path));
        Assert.Equal(kept ? path : null, VideoNotice.current.Playing);
    }
}
