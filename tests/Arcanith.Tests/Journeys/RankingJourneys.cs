/*
 * Plays the ranking dungeon against a test server: opening the panel, fighting the boss until the
 * hero falls, and reading the score on the result, the panel and the board. The helpers run in a
 * fixed order: Name gives the player the nickname that the panel requires, OpenRanking brings the
 * panel up, FightToTheEnd starts from that open panel, and FieldResumes checks that ordinary play
 * goes on afterwards. Two tests put a FaultyNetwork between game and server, so that a chosen
 * score update fails, and check what the result then shows. The last one skips the fights and
 * sends its scores directly.
 */
using System.Net.Http;

namespace Arcanith.Tests.Journeys;

public class RankingJourneys
{
    private static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>
    /// Goes through the input control itself instead of taps, in the order show, check, enter. It
    /// returns only when the name is set and no web access is running, so that the next step does
    /// not start in the middle of that request.
    /// </summary>
    private static void Name(TestGame game, string name)
    {
        NicknameInputControl.current.Show(null);
        NicknameInputControl.current.CheckSlang(name);
        NicknameInputControl.current.EnterBtnClicked();
        game.WaitForDialog();
        game.Confirm();
        game.PlayUntil(() => GameData.UserName == name && !WebAccess.current.nowWebAccess);
    }

    /// <summary>
    /// Needs a nickname: without one the tap ends in the dialog that OpenRankingRefused expects,
    /// and the wait for the panel would run out.
    /// </summary>
    private static void OpenRanking(TestGame game)
    {
        game.Tap("dungeons");
        game.Play(0.5);
        // The ranking dungeon is below the other two: the page scrolls to it.
        game.Wheel("training enter", 10);
        game.Play(0.3);
        game.Tap("ranking open");
        game.PlayUntil(() => RankingUIControl.current.NowThisPanelShow, withinSeconds: 10);
    }

    /// <summary>
    /// Starts an attempt from the open panel and plays until the hero has fallen and the result is shown. The boss
    /// is held to an eighth of the hero's health a blow, as a new hero would not stand long enough to land one.
    /// </summary>
    private static void FightToTheEnd(TestGame game)
    {
        var dev = GameControl.current;
        (dev.isDevMode, dev.setEnemyAtp) = (true, true);
        // The added 1 makes up for the rounding down, so that eight blows are enough: with 800
        // health a blow takes 101, and eight take 808.
        dev.enmeyAtp = (long)(HeroControl.current.heroStatus.hp / 8) + 1;
        game.Tap("ranking start");
        Assert.Equal(DungeonControl.Dungeon.ranking, DungeonControl.current.currentDungeon);
        Assert.False(RankingUIControl.current.NowThisPanelShow);
        game.PlayUntil(() => DungeonControl.current.RankingBattleStart, withinSeconds: 120);
        game.PlayUntil(() => RankingResultUIControl.current.NowThisPanelShow, withinSeconds: 600);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
    }

    /// <summary>
    /// Notes the floor and the round and waits until either moves on, which shows that the field
    /// battle is being fought again and not merely displayed. Only then is it checked that no boss
    /// is left behind.
    /// </summary>
    private static void FieldResumes(TestGame game)
    {
        var (floor, round) = (BasicData.currentStage, HeroControl.current.smallStage);
        game.PlayUntil(
            () => BasicData.currentStage != floor || HeroControl.current.smallStage != round,
            withinSeconds: 120
        );
        Assert.Null(EnemyControl.current.currentRankingBoss);
        Assert.All(RankingBossTotalControl.current.RankingBosses, boss => Assert.False(boss.Node.Active));
    }

    [Fact]
    public async Task A_named_player_fights_the_day_s_boss_to_the_death_and_finds_the_score_on_the_panel_and_the_board()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 31, server: server);
        game.StartPlaying();

        // Without a nickname nothing is asked of the server.
        OpenRankingRefused(game);
        Name(game, "Quill" + (game.App.GetHashCode() % 100000));

        OpenRanking(game);
        var panel = RankingUIControl.current;
        Assert.Equal(3, panel.Cells.Count);
        Assert.All(panel.Cells, cell => Assert.Equal((RankingCellStatus.none, "–"), (cell.Status, cell.Score)));
        var boss = game.App.Scene.Get<RankingBossTextInfoControl>();
        Assert.False(string.IsNullOrEmpty(RankingData.current.BossKey.ToString()));
        game.Tap("ranking boss info");
        Assert.True(boss.NowThisPanelShow);
        var lines = boss.Info.Split('\n');
        Assert.Equal(4, lines.Length);
        Assert.All(lines[1..3], line => Assert.Contains("12", line));
        game.Tap("ranking info ok");
        Assert.False(boss.NowThisPanelShow);

        FightToTheEnd(game);
        var result = RankingResultUIControl.current;
        Assert.True(result.currentScore > 0);
        // The player is alone on this server, so the rank can only be 1.
        Assert.EndsWith(" 1", result.Lines[2]);
        Assert.Contains(NumberFormat.ToNumString(result.currentScore, NumberFormat.Type.Dot), result.Lines[0]);

        // The day's answer opens the panel again over the result, with the attempt as the day's best.
        game.PlayUntil(() => panel.NowThisPanelShow, withinSeconds: 10);
        Assert.Equal(RankingCellStatus.best, panel.Cells[0].Status);
        Assert.True(panel.Cells[0].BestShown);
        // BattleCount runs downwards: of three attempts one is fought, and the 2 left are used up
        // by the requests below.
        Assert.Equal(2, RankingData.current.BattleCount);
        // The panel lies over the result, so Escape closes the panel first and the result still
        // needs its own button.
        game.Press(Key.Escape);
        Assert.False(panel.NowThisPanelShow);
        game.Tap("ranking result ok");
        Assert.False(result.NowThisPanelShow);
        FieldResumes(game);

        // The day's other attempts, spent elsewhere: the start is refused with a toast.
        var account = GameData.userIdentifier;
        // The scores go to the server without the game's knowledge, as if from another device. A
        // failed request stops the test here, since the refusal below depends on both being
        // counted.
        using (var http = new HttpClient())
            for (var i = 0; i < 2; i++)
                (
                    await http.PostAsync(
                        server.BaseUrl.TrimEnd('/') + "/rankingBattleScoreUpdate",
                        new FormUrlEncodedContent(
                            new Dictionary<string, string> { ["userID"] = account, ["damage"] = "1" }
                        ),
                        TestContext.Current.CancellationToken
                    )
                ).EnsureSuccessStatusCode();
        // After an await the test may continue on another thread, so the game is made current
        // again before its static controls are used.
        game.App.MakeCurrent();
        OpenRanking(game);
        game.Tap("ranking start");
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.Equal(Defaults(TextUnit.defaults.canNotEnterToday), ToastMessageObject.current.context);
        // Putting the game away closes the panel.
        game.App.Pause(true);
        game.App.Pause(false);
        Assert.False(RankingUIControl.current.NowThisPanelShow);
        game.Play(0.5);

        SettingControl.current.Show(true);
        game.Play(0.5);
        game.Wheel("music", 10);
        game.Play(0.3);
        game.Tap("ranking board");
        game.Tap("ranking board dungeon");
        var board = RankingShowControl.current;
        game.PlayUntil(() => board.BoardShown, withinSeconds: 10);
        Assert.Equal(GameData.UserName, board.rankings.Single().userName);
        game.Play(0.5);
        var row = game.App.Scene.Root.Descendants().OfType<RankingCell>().First(cell => cell.ActiveInScene);
        Assert.Equal((1, GameData.UserName), (row.Medal, row.UserName));
    }

    /// <summary>
    /// Takes the same way as OpenRanking but waits for the nickname dialog, and checks that the
    /// panel stays closed once it is confirmed.
    /// </summary>
    private static void OpenRankingRefused(TestGame game)
    {
        game.Tap("dungeons");
        game.Play(0.5);
        // The ranking dungeon is below the other two: the page scrolls to it.
        game.Wheel("training enter", 10);
        game.Play(0.3);
        game.Tap("ranking open");
        Assert.Contains(Defaults(TextUnit.defaults.needNickname), game.WaitForDialog());
        game.Confirm();
        Assert.False(RankingUIControl.current.NowThisPanelShow);
    }

    [Fact]
    public void A_score_that_cannot_be_sent_still_opens_the_result_and_closing_it_with_escape_brings_the_field_back()
    {
        var network = FaultyNetwork.Start(TestServer.Shared.BaseUrl);
        // Picks the first score update, which is the one sent at the end of the only fight in this
        // test.
        network.Plan = (new FaultyNetwork.Request("rankingBattleScoreUpdate", 1), ReplyFault.Missing, false);
        using (network)
        using (var game = TestGame.Launch(seed: 32, serverUrl: network.BaseUrl))
        {
            game.Network = network;
            game.StartPlaying();
            Name(game, "Wren" + (game.App.GetHashCode() % 100000));
            OpenRanking(game);
            FightToTheEnd(game);
            // The dialog about the failed request is already up together with the result;
            // confirming it must leave the result open.
            Assert.NotNull(game.Dialog);
            game.Confirm();
            Assert.True(RankingResultUIControl.current.NowThisPanelShow);
            game.Press(Key.Escape);
            game.PlayUntil(() => !RankingResultUIControl.current.NowThisPanelShow, withinSeconds: 5);
            FieldResumes(game);
        }
    }

    [Fact]
    public void A_score_the_server_never_took_shows_the_total_it_last_told_with_this_fight_and_the_rank_as_it_was()
    {
        using var server = TestServer.Start();
        var network = FaultyNetwork.Start(server.BaseUrl);
        using (network)
        using (var game = TestGame.Launch(seed: 33, serverUrl: network.BaseUrl))
        {
            game.Network = network;
            game.StartPlaying();
            Name(game, "Sedge" + (game.App.GetHashCode() % 100000));
            var result = RankingResultUIControl.current;
            var sent = 0;

            // Sends one score and returns the lines shown for it. The plan names a request by its
            // ordinal, so sent also counts the sends that succeed: the five calls below are
            // requests 1 to 5, of which 1, 4 and 5 fail.
            string[] Result(long score, bool fails)
            {
                sent++;
                network.Plan = fails
                    ? (new FaultyNetwork.Request("rankingBattleScoreUpdate", sent), ReplyFault.Missing, false)
                    : null;
                result.SendScore(score);
                if (fails)
                {
                    game.WaitForDialog();
                    game.Confirm();
                }
                game.PlayUntil(() => result.NowThisPanelShow && RankingUIControl.current.NowThisPanelShow);
                var lines = result.Lines;
                // Both panels are hidden before returning, or the next call's wait would be met at
                // once by this call's panels and read old lines.
                RankingUIControl.current.HideUI();
                result.HideUI();
                game.Play(1);
                return lines;
            }

            // Builds the three lines in the order of result.Lines: this fight's score, the total,
            // and the rank.
            string[] Expected(long score, long total, string rank) =>
                [
                    $"{Defaults(TextUnit.defaults.rankingScore)} {NumberFormat.ToNumString(score, NumberFormat.Type.Dot)}",
                    TextUnit.GetText(
                        StringFileName.defaults,
                        TextUnit.defaults.rankingTotalScore,
                        NumberFormat.ToNumString(total, NumberFormat.Type.Dot)
                    ),
                    $"{Defaults(TextUnit.defaults.currentRank)} {rank}",
                ];

            // Unranked, the first score lost: no rank is made up for it.
            Assert.Equal(Expected(7, 7, RankingResultUIControl.NoRank), Result(7, fails: true));
            // The lost 7 leaves no trace: the total is the 250 that the server took.
            Assert.Equal(Expected(250, 250, "1"), Result(250, fails: false));

            // The next day the server tells yesterday's 250; today's best known is 100.
            server.Owner.ShiftClock(86400);
            RankingUIControl.RequestInfo(); // as the panel does when it opens, before the attempt starts
            game.PlayUntil(() => RankingUIControl.current.NowThisPanelShow);
            RankingUIControl.current.HideUI();
            // Yesterday's 250 and today's 100 make 350.
            Assert.Equal(Expected(100, 350, "1"), Result(100, fails: false));
            Assert.Equal((250, 350), (RankingData.current.YesterdayTotalDamage, RankingData.current.TotalScore));
            // 60 is below today's best of 100, so the total stays at 350 even though the score was
            // lost.
            Assert.Equal(Expected(60, 350, "1"), Result(60, fails: true));
            // 1200 beats the 100, so it takes its place in the total: 250 + 1200 = 1450. The rank
            // stays the one last told.
            Assert.Equal(Expected(1200, 1450, "1"), Result(1200, fails: true));
        }
    }
}
