/*
 * Plays whole arena matches through the game's own panels, against a test server started for each
 * test. ArenaOpen launches and prepares a game; the tests then press buttons directly and let game
 * time run with Play or PlayUntil, since panels, duels and results appear only as the game
 * advances. What they check sits in shared instances such as PvPUIControl.current, PvPData.current
 * and InventoryFullAlert.current, so the game has to be launched before any of these is read.
 */
namespace Arcanith.Tests.Modes.Arena;

public sealed class ArenaMatchTests
{
    /// <summary>
    /// Compares the whole localized text with labels active in the scene, so a hidden label with
    /// the same words does not count.
    /// </summary>
    private static bool Shows(TestGame game, Caption caption)
    {
        var text = TextUnit.GetText(StringFileName.defaults, caption);
        return game
            .App.Scene.Root.Descendants()
            .OfType<Label>()
            .Any(label => label.ActiveInScene && label.Text == text);
    }

    /// <summary>A player alone on a server, at the place on the road where the arena opens.</summary>
    private static TestGame ArenaOpen(TestServer server)
    {
        var game = TestGame.Launch(server: server);
        GameData.chatOff = true;
        game.StartPlaying();
        BasicData.UserPosition = 1;
        BasicData.maxDificulty = 1;
        return game;
    }

    [Fact]
    public void A_player_alone_opens_the_arena_fights_a_built_in_fighter_and_finds_the_result_on_reopening()
    {
        using var server = TestServer.Start();
        using var game = ArenaOpen(server);
        var arena = PvPUIControl.current;

        arena.Show();
        game.PlayUntil(() => arena.Shown, 30);
        // A full set of tickets has no refill to count down, so the charge label reads MAX in
        // place of a time.
        Assert.Equal(
            ("10 / 10", "MAX", "0%"),
            (arena.TicketCountLabel, arena.TicketChargeLabel(TimeStamp.value), arena.WinRateLabel)
        );
        Assert.True(Shows(game, Caption.arenaNoHistory));

        // The second press comes before any frame is played and must be refused, so a double press
        // starts one match.
        Assert.True(arena.PvPStartBtnClciked());
        Assert.False(arena.PvPStartBtnClciked());
        // Waiting for a dialog as well ends the wait at once when the match is refused; the next
        // line then reports that instead of a timeout.
        game.PlayUntil(() => arena.Duel is not null || game.Dialog is not null, 60);
        Assert.Null(game.Dialog);
        Assert.Contains("[bot]", PvPData.current.EnemyUserName);
        game.PlayUntil(() => PvPResultControl.current.NowThisPanelShow, 300);
        Assert.NotNull(arena.LastResult);
        // From unranked to a first rank is a rise: marked new, never a difference in the colour of a fall.
        Assert.Equal((0, 1), (PvPData.current.b_rank, PvPData.current.Rank));
        Assert.EndsWith(
            ArenaLooks.upColor + "(" + TextUnit.GetText(StringFileName.defaults, Caption.newRank) + ")</color>",
            PvPResultControl.current.RankShown
        );
        PvPResultControl.current.OkBtnClicked();
        game.Play(0.5);
        // The rank-up panel is closed only if it came up after the result; the match must count as
        // over either way.
        if (PvPRankUpControl.current.NowThisPanelShow)
            PvPRankUpControl.current.OkBtnClicked();
        Assert.False(arena.InMatch);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);

        arena.Show();
        // The history arrives some time after reopening, so its count is awaited rather than read
        // at once.
        game.PlayUntil(() => PvPData.current.pvpHistories.Count == 1, 30);
        Assert.Equal("9 / 10", arena.TicketCountLabel);
        Assert.False(Shows(game, Caption.arenaNoHistory));
        // One ticket is spent, so the label now counts down in minutes and seconds below an hour:
        // 5:59 matches, 05:59 and 60:00 do not.
        Assert.Matches(@"^[1-5]?\d:\d\d$", arena.TicketChargeLabel(TimeStamp.value));
    }

    [Fact]
    public void A_match_started_with_a_full_bag_says_on_the_field_that_it_waits_and_begins_once_there_is_room()
    {
        using var server = TestServer.Start();
        using var game = ArenaOpen(server);
        while (ItemSavedData.current.ItemCount() < 50)
            InventoryTests.Gain(Items.Grade.magic);
        game.PlayUntil(() => InventoryFullAlert.current.IsShowing, withinSeconds: 30);
        // The fight in hand is fought to its end; then the hero stands and waits for room.
        game.Play(20);
        Assert.False(InventoryFullAlert.current.MatchWaitShown);
        var arena = PvPUIControl.current;
        arena.Show();
        game.PlayUntil(() => arena.Shown, 30);

        // The press is accepted even with a full bag: the panel closes, but the duel is held back
        // until there is room.
        Assert.True(arena.PvPStartBtnClciked());
        game.Play(20);
        Assert.False(arena.NowThisPanelShow);
        Assert.Null(arena.Duel);
        Assert.True(InventoryFullAlert.current.MatchWaitShown);
        var waits = TextUnit.GetText(StringFileName.defaults, Caption.bagFullMatchWaits);
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == waits
        );

        // The item to drop must be neither worn nor locked; losing this single one is enough for
        // the waiting match to begin.
        var spare = ItemSavedData.current.savedItemObjects.First(item => item.equiped == 0 && !item.isLock);
        ItemSavedData.current.removeItem(spare);
        game.PlayUntil(() => arena.Duel is not null || game.Dialog is not null, 60);
        Assert.Null(game.Dialog);
        Assert.False(InventoryFullAlert.current.MatchWaitShown);
    }
}
