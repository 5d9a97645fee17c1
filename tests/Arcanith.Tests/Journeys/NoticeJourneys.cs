/*
 * Follows the notice list and its badge on a server of the test's own, so that the counts depend
 * only on the notices posted here. It waits on ListNoticeData before reading badge or noticeCells,
 * as the notices arrive while the game plays, and it relaunches twice to see what is remembered of
 * the newest one.
 */
namespace Arcanith.Tests.Journeys;

public class NoticeJourneys
{
    [Fact]
    public void Twelve_notices_show_five_then_ten_then_twelve_and_a_new_one_lights_the_badge_once()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        game.PlayUntil(() => NoticeControl.current.ListNoticeData.Count == 1);
        Assert.True(NoticeControl.current.badge);

        for (var i = 1; i <= 11; i++)
            server.Owner.PostNotice($"Notice {i}", $"Text {i}");
        NoticeControl.current.Show(true);
        game.PlayUntil(() => NoticeControl.current.ListNoticeData.Count == 12);
        Assert.False(NoticeControl.current.badge);
        Assert.Equal(5, NoticeControl.current.noticeCells.Count);
        // A press adds at most five cells: 5, 10, then the 2 left of 12. The last press finds
        // nothing more and changes nothing.
        NoticeControl.current.MoreButtonClicked();
        Assert.Equal(10, NoticeControl.current.noticeCells.Count);
        NoticeControl.current.MoreButtonClicked();
        Assert.Equal(12, NoticeControl.current.noticeCells.Count);
        NoticeControl.current.MoreButtonClicked();
        Assert.Equal(12, NoticeControl.current.noticeCells.Count);

        game.Relaunch();
        game.PlayUntil(() => NoticeControl.current.ListNoticeData.Count == 12);
        Assert.True(NoticeControl.current.badge); // the newest was seen first at this start
        game.Relaunch();
        game.PlayUntil(() => NoticeControl.current.ListNoticeData.Count == 12);
        Assert.False(NoticeControl.current.badge);
    }
}
