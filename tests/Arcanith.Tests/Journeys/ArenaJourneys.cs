/*
 * Plays the arena from the dungeons tab to the result screen, and checks the texts its panels
 * derive from tickets, wins and score changes. The two duel tests enter through ReachTheArena,
 * start a match and follow it by polling the panel, the duel view and the result screen until the
 * hero is back on the field. The other tests skip the fight: they set PvPData or call the text
 * helpers directly and compare what is written. PvPUIControl.InMatch and the current dungeon tell
 * whether a match has really been left.
 */
namespace Arcanith.Tests.Journeys;

public class ArenaJourneys
{
    /// <summary>
    /// Expects a game that is already being played. Position and difficulty are set directly
    /// instead of being earned, before the tab is opened; the wheel then scrolls the list until the
    /// arena's entry can be tapped. Returns with the arena panel open, or fails after 30 seconds of
    /// waiting.
    /// </summary>
    private static void ReachTheArena(TestGame game)
    {
        BasicData.UserPosition = 1;
        BasicData.maxDificulty = 1;
        game.Tap("dungeons");
        game.Play(0.5);
        game.Wheel("training enter", 10);
        game.Play(0.3);
        game.Tap("arena enter");
        game.PlayUntil(() => PvPUIControl.current.NowThisPanelShow, 30);
        game.Play(0.5);
    }

    [Fact]
    public void A_duel_from_the_dungeons_tab_runs_through_escape_ends_on_the_field_and_its_row_is_found_after_a_relaunch()
    {
        // Declared before the game, so it is disposed after it, and the same server answers before
        // and after the relaunch.
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        GameData.chatOff = true;
        game.StartPlaying();
        var arena = PvPUIControl.current;
        var view = ArenaDuelView.current;
        ReachTheArena(game);
        // No match has been fought yet, so the win rate has to read 0% although there is nothing
        // to divide by.
        Assert.Equal(
            ("10 / 10", "MAX", "0%"),
            (arena.TicketCountLabel, arena.TicketChargeLabel(TimeStamp.value), arena.WinRateLabel)
        );
        Assert.Empty(arena.HistoryShown);

        game.Tap("arena start");
        Assert.False(arena.NowThisPanelShow);
        game.PlayUntil(() => view.Showing, 60);
        Assert.True(arena.ReadyShowing);
        Assert.Equal("20", view.CountdownShown);
        Assert.Contains("[bot]", view.Names.Enemy);
        // The built-in fighter wears the player's own looks, scaled, and both hold a weapon, worn or not.
        Assert.Equal(view.Looks.Player, view.Looks.Enemy);
        Assert.Equal((true, true), view.WeaponsDrawn);
        game.PlayUntil(() => !arena.ReadyShowing, 10);
        // The marks at the field's edges stand aside for the duel.
        Assert.False(game.Hands.CanTap(TutorialTargets.statusBtn));
        Assert.False(game.Hands.CanTap("battle pass"));

        // The back key during the duel leaves the countdown running.
        game.Play(2.2);
        game.Press(Key.Escape);
        var before = view.CountdownShown;
        // A little over two seconds, so a countdown in whole seconds must show another number if
        // it is still running.
        game.Play(2.2);
        Assert.NotEqual(before, view.CountdownShown);

        var result = PvPResultControl.current;
        // Also stops when the match ends without a result screen, so that case fails at the next
        // assertion instead of running out the wait.
        game.PlayUntil(() => result.NowThisPanelShow || !arena.InMatch, 400);
        Assert.True(result.NowThisPanelShow);
        Assert.True(view.MomentsShown.GetValueOrDefault(DuelMoment.attack) > 0);
        Assert.True(view.MomentsShown.GetValueOrDefault(DuelMoment.death) > 0);
        // Accepts a bracketed change with or without a sign, such as (+12), (-7) or (12), because
        // the outcome of the fight is not fixed.
        Assert.Matches(@"\(\+?-?\d+\)", result.ScoreShown);
        game.Play(0.5);
        game.Press(Key.Escape);
        game.Play(1);
        // The tier screen comes up only for some results, so it is closed if present and not
        // demanded.
        if (PvPRankUpControl.current.NowThisPanelShow)
        {
            game.Tap("arena tier ok");
            game.Play(1);
        }
        Assert.False(arena.InMatch);
        Assert.False(view.Showing);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        game.Play(2);
        Assert.True(game.Hands.CanTap(TutorialTargets.statusBtn));
        Assert.True(game.Hands.CanTap("battle pass"));

        game.Relaunch();
        // Set again because the relaunch is not relied on to keep the flag.
        GameData.chatOff = true;
        game.StartPlaying();
        ReachTheArena(game);
        // The one duel cost one ticket of ten, which also starts the recharge clock checked next.
        Assert.Equal("9 / 10", PvPUIControl.current.TicketCountLabel);
        // Matches minutes and seconds from 0:00 to 59:59. A full 60:00 would not match, as time
        // has passed since the ticket was spent.
        Assert.Matches(@"^[1-5]?\d:\d\d$", PvPUIControl.current.TicketChargeLabel(TimeStamp.value));
        Assert.Single(PvPUIControl.current.HistoryShown);
        Assert.Contains("[bot]", PvPUIControl.current.HistoryShown[0]);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(PvPUIControl.current.NowThisPanelShow);
    }

    [Fact]
    public void The_back_key_held_down_from_the_start_button_to_the_first_blow_leaves_the_match_to_end_on_the_field()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        GameData.chatOff = true;
        game.StartPlaying();
        var arena = PvPUIControl.current;
        ReachTheArena(game);

        // The hero leaves the field, the field fades, the opponent is sought and the ready show plays: the back key
        // through all of it, which neither stops the match nor asks to quit.
        game.Tap("arena start");
        // At most 200 presses a quarter second apart, some 50 seconds of play. The loop ends early
        // once a duel exists and its ready show is over; if it runs out instead, the assertions
        // below fail.
        for (var press = 0; press < 200 && (arena.Duel is null || arena.ReadyShowing); press++)
        {
            game.Press(Key.Escape);
            game.Play(0.25);
        }
        Assert.Null(game.Dialog);
        Assert.True(arena.InMatch);
        Assert.NotNull(arena.Duel);
        Assert.False(arena.ReadyShowing);

        var result = PvPResultControl.current;
        game.PlayUntil(() => result.NowThisPanelShow || !arena.InMatch, 600);
        game.Press(Key.Escape);
        game.Play(1);
        if (PvPRankUpControl.current.NowThisPanelShow)
            game.Press(Key.Escape);
        // The hero attacking again on the field is the sign that the match was fully left, beyond
        // its screens being closed.
        game.PlayUntil(() => HeroControl.current.nowAttakCoroutine, 60);
        Assert.False(arena.InMatch);
        Assert.False(ArenaDuelView.current.Showing);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
    }

    [Fact]
    public void The_reward_list_puts_the_highest_tier_first_and_writes_none_for_what_a_tier_does_not_pay()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        PVPRewardControl.current.Show();
        game.Play(0.5);
        var rows = PVPRewardControl.current.RowsShown;
        // Tiers run from 0 to 34, which makes 35 rows, with 34 at the top and 0 at the bottom.
        Assert.Equal(35, rows.Count);
        Assert.Equal(ArenaTiers.Name(34), rows[0][0]);
        Assert.Equal(ArenaTiers.Name(0), rows[^1][0]);
        // A row that pays nothing: the four amounts become dashes and the last column stays blank.
        // The first text is the tier's name and is cut off by the range.
        var empty = PVPRewardControl.Texts(new PVPRewardObject(3, 0, 0, 0, 0, 0));
        Assert.Equal(["---", "---", "---", "---", ""], empty[1..]);
    }

    /// <summary>
    /// The second number is the seconds until all ten tickets are back, at 3600 a ticket. The count
    /// is ten less the hours still to run, rounded up, and the label is the rest of the current
    /// hour. With 17990 seconds, five tickets are missing and 17990 - 14400 = 3590 seconds remain,
    /// or 59:50; with exactly 14400, four are missing and a full 60:00 remains.
    /// </summary>
    [Theory]
    [InlineData(9, 3600, 9, "60:00")]
    [InlineData(9, 1, 9, "0:01")]
    [InlineData(9, 0, 10, "MAX")]
    [InlineData(5, 5 * 3600 - 10, 5, "59:50")]
    [InlineData(5, 4 * 3600, 6, "60:00")]
    public void The_charge_countdown_counts_to_the_next_ticket_and_the_count_follows_each_recharge(
        int tickets,
        long fullIn,
        int after,
        string charge
    )
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var arena = PvPUIControl.current;
        // One reading of the clock serves the set-up, the update and the label, so time passing in
        // between cannot shift the result by a second.
        var now = TimeStamp.value;
        (PvPData.current.TicketCount, PvPData.current.nextTicketChargeTime) = (tickets, now + fullIn);
        // Brings the ticket count up to date for this moment; in the third and fifth cases it is
        // what raises the stored count by one.
        arena.SetTime(now);
        Assert.Equal((after, charge), (PvPData.current.TicketCount, arena.TicketChargeLabel(now)));
        Assert.Equal(after + " / 10", arena.TicketCountLabel);
    }

    /// <summary>
    /// One win, one loss and one draw give 1 / 3, so draws count among the matches; without them
    /// the rate would be 50%. The decimal sign follows the language.
    /// </summary>
    [Theory]
    [InlineData(Local.English, "33.33%")]
    [InlineData(Local.Spanish, "33,33%")]
    [InlineData(Local.Russian, "33,33%")]
    public void The_win_rate_is_written_in_the_players_language(Local language, string shown)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Localize.current.Choose(language);
        var d = PvPData.current;
        (d.WinCount, d.LoseCount, d.DrawCount) = (1, 1, 1);
        Assert.Equal(shown, PvPUIControl.current.WinRateLabel);
    }

    /// <summary>
    /// Blue stands for a gain and red for a loss, with the sense turned round for ranks: from 5 to
    /// 3 is -2 and blue, while a score from 10 to 8 is -2 and red. No change at all is blue for a
    /// score and red for a rank.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false, "(+0)", "#006DFF")]
    [InlineData(8, 10, false, "(-2)", "#FF0003")]
    [InlineData(5, 5, true, "(+0)", "#FF0003")]
    [InlineData(3, 5, true, "(-2)", "#006DFF")]
    public void A_change_reads_in_blue_or_red_as_the_result_screen_writes_it(
        int now,
        int before,
        bool rank,
        string text,
        string colour
    )
    {
        var shown = ArenaLooks.Change(now - before, lowerIsBetter: rank);
        Assert.Contains(text, shown);
        Assert.Contains(colour, shown);
    }
}
