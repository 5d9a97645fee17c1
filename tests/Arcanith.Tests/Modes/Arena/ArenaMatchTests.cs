namespace Arcanith.Tests.Modes.Arena;

public sealed class ArenaMatchTests
{
    [Fact]
    public void A_player_alone_opens_the_arena_fights_a_built_in_fighter_and_finds_the_result_on_reopening()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        GameData.chatOff = true;
        game.StartPlaying();
        BasicData.UserPosition = 1;
        BasicData.maxDificulty = 1;
        var arena = PvPUIControl.current;

        arena.Show();
        game.PlayUntil(() => arena.Shown, 30);
        Assert.Equal(
            ("10 / 10", "MAX", "0%"),
            (arena.TicketCountLabel, arena.TicketChargeLabel(TimeStamp.value), arena.WinRateLabel)
        );

        Assert.True(arena.PvPStartBtnClciked());
        Assert.False(arena.PvPStartBtnClciked());
        game.PlayUntil(() => arena.Duel is not null || game.Dialog is not null, 60);
        Assert.Null(game.Dialog);
        Assert.Contains("[bot]", PvPData.current.EnemyUserName);
        game.PlayUntil(() => PvPResultControl.current.NowThisPanelShow, 300);
        Assert.NotNull(arena.LastResult);
        PvPResultControl.current.OkBtnClicked();
        game.Play(0.5);
        if (PvPRankUpControl.current.NowThisPanelShow)
            PvPRankUpControl.current.OkBtnClicked();
        Assert.False(arena.InMatch);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);

        arena.Show();
        game.PlayUntil(() => PvPData.current.pvpHistories.Count == 1, 30);
        Assert.Equal("9 / 10", arena.TicketCountLabel);
        Assert.Matches(@"^[1-5]?\d:\d\d$", arena.TicketChargeLabel(TimeStamp.value));
    }
}
