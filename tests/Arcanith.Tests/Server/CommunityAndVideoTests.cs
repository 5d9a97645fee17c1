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

        game.PlayUntil(() => !community.DetailViewObject); // the sent form closes itself
        game.Tap(TextUnit.GetText(StringFileName.defaults, "suggestion"));
        Assert.True(community.DetailViewObject);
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
        var video = Movies.Webp();
        using var server = VideoHost(video, rightHash ? video : Encoding.UTF8.GetBytes("other"), status);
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

    [Fact]
    public void A_kept_video_plays_again_without_a_download()
    {
        var video = Movies.Webp(frames: 3);
        using var server = VideoHost(video, video, 200);
        using var game = TestGame.Launch(serverUrl: server.BaseUrl);
        WaitForPlaying(game);
        game.Relaunch();
        WaitForPlaying(game);
        Assert.Equal(1, server.Requests.Count(r => r.Path == "files/promo.webp"));
    }

    [Fact]
    public void The_video_panel_loops_its_picture_over_the_game_until_it_is_closed()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var file = Path.Combine(game.DataFolder, "videos", "promo.webp");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Movies.Webp(frames: 6, frameMs: 100));
        var panel = VideoNotice.current;
        panel.Play(file);
        game.Play(0.5);
        game.Screenshot(Path.Combine(Path.GetTempPath(), "arcanith-video-panel.png"));

        var display = game.App.Display;
        var sky = display.ToPixels(new Vector2(400, display.UnitsHigh / 2 - 60));
        var seen = new HashSet<Color>();
        for (var i = 0; i < 8; i++)
        {
            using (var frame = display.Snapshot())
                seen.Add(frame[(int)sky.X, (int)sky.Y]);
            game.Play(0.1);
        }
        Assert.True(seen.Count >= 5, $"the picture moves: {seen.Count} skies seen");
        game.PlayUntil(() => game.LogLines.Any(l => l.Line == "Play finished"), withinSeconds: 2);
        Assert.True(panel.NowThisPanelShow, "it loops until closed");

        game.Tap(Caption.close.ToString());
        game.Play(0.5);
        Assert.False(panel.NowThisPanelShow);
        Assert.Null(panel.Playing);

        File.WriteAllText(file, "<html>not a picture</html>");
        panel.Play(file);
        Assert.False(panel.NowThisPanelShow);
    }

    /// <summary>A notice host that lists one video, with the hash of <paramref name="hashed"/>, and serves it.</summary>
    private static ScriptedServer VideoHost(byte[] video, byte[] hashed, int status)
    {
        var hash = Convert.ToHexString(MD5.HashData(hashed));
        ScriptedServer? server = null;
        server = new ScriptedServer(
            (path, _) =>
                path switch
                {
                    "noticehost/" => new Ok(
                        $$"""{"Items":[{"name":"promo.webp","url":"{{server!.BaseUrl}}files/promo.webp","hash":"{{hash}}"}]}"""
                    ),
                    "files/promo.webp" => status == 200 ? new Bytes(video) : new Status(status),
                    "timestamp" => new Ok("1800000000"),
                    _ => new Ok("{}"),
                }
        );
        return server;
    }

    private static void WaitForPlaying(TestGame game)
    {
        for (var i = 0; i < 500 && VideoNotice.current.Playing is null; i++)
        {
            Thread.Sleep(10);
            game.Step();
        }
        Assert.NotNull(VideoNotice.current.Playing);
    }
}
