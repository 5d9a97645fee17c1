/*
 * Drives the training dungeon and the difficulty move as a player would, tapping named controls
 * and reading the game's static data to see what came of it. Each test launches a game of its own
 * and moves its time on with Play or PlayUntil, so an assertion sees only what that much play has
 * brought about. Some steps set data or call a control directly to reach a state quickly. Two of
 * the tests end with a relaunch, which checks that the result was saved and not only held in
 * memory.
 */
namespace Arcanith.Tests.Journeys;

public class DungeonJourneys
{
    /// <summary>
    /// Sums the five masteries, so that a gain can be measured without knowing how the points were
    /// shared among them.
    /// </summary>
    private static int Masteries(HeroSaveData hero) =>
        hero.swordMastery + hero.hammerMastery + hero.daggerMastery + hero.lightArmorMastery + hero.heavyArmorMastery;

    /// <summary>Which of the named banners on screen lie over the round plate at the top of the field.</summary>
    private static IEnumerable<string> OverThePlate(params string[] names)
    {
        // Single throws unless exactly one RoundPlate exists, so a missing plate cannot pass for
        // an uncovered one.
        var area = Screen(Scene.Active.Root.Descendants().OfType<Widget>().Single(node => node.Name == "RoundPlate"));
        return Scene
            .Active.Root.Descendants()
            .OfType<Widget>()
            .Where(widget => names.Contains(widget.Name) && widget.ActiveInScene && Screen(widget).Overlaps(area))
            .Select(widget => widget.Name!);
    }

    private static Rect Screen(Widget widget)
    {
        // Both corners are converted and then subtracted, so whatever scale LocalToScreen applies
        // is in the size as well.
        var corner = widget.LocalToScreen(Vector2.Zero);
        return new Rect(corner, widget.LocalToScreen(widget.Bounds.Size) - corner);
    }

    [Fact]
    public void A_training_from_the_dungeons_tab_pays_its_points_spends_a_ticket_and_the_battle_resumes()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var dungeon = DungeonControl.current;
        game.Tap("dungeons");
        game.Play(0.5);
        Assert.True(DungeonMenuControl.current.Shown);
        // The second count is the training's: it is the one that reads 9 after the run.
        Assert.Equal(["10", "10"], DungeonMenuControl.current.TicketCounts);

        // Below floor 11 the boss dungeon is refused.
        game.Tap("boss dungeon enter");
        Assert.Equal(DungeonControl.Dungeon.none, dungeon.currentDungeon);

        var before = Masteries(HeroSaveData.current);
        game.Tap("training enter");
        Assert.Equal(DungeonControl.Dungeon.sandbag, dungeon.currentDungeon);
        // The tap sets currentDungeon at once, but the run itself begins later, hence the long
        // wait.
        game.PlayUntil(() => dungeon.TrainingRunning, withinSeconds: 120);
        var shown = new List<string>();
        var covered = new HashSet<string>();
        // The condition also does the sampling: each time it is asked, it notes the timer and the
        // covered banners before it tells whether the results are up.
        game.PlayUntil(
            () =>
            {
                // Only a change of label is added, so readings of 10, 10, 09 leave 10, 09 in the
                // list. The empty list is tested first because it has no last entry.
                if (shown.Count == 0 || shown[^1] != dungeon.SandbagTimerLabel)
                    shown.Add(dungeon.SandbagTimerLabel);
                covered.UnionWith(OverThePlate("training timer", "dungeon ready banner"));
                return DungeonResults.current.NowThisPanelShow;
            },
            withinSeconds: 30
        );
        Assert.Equal(["10", "09", "08", "07", "06", "05", "04", "03", "02", "01", "00"], shown);
        // The countdown and the ready line leave the difficulty and floor on the round plate in sight.
        Assert.Empty(covered);
        Assert.Equal(DungeonControl.Dungeon.none, dungeon.currentDungeon);
        Assert.Equal(9, CurrencyData.current.TrainingTicket);
        Assert.Equal("9", DungeonMenuControl.current.TicketCounts[1]);
        // A new hero wears a sword and light armour: both shares are paid.
        Assert.InRange(Masteries(HeroSaveData.current) - before, 8, 24);

        game.Tap("training results ok");
        game.Play(1);
        Assert.False(DungeonResults.current.NowThisPanelShow);
        Assert.False(dungeon.SandBagUIShown);
        Assert.False(DungeonSandbag.current.Node.Active);
        var floor = BasicData.currentStage;
        game.PlayUntil(() => BasicData.currentStage > floor || HeroControl.current.smallStage > 1, withinSeconds: 120);

        // Read right before the relaunch, so the comparison after it tests saving and loading
        // alone.
        var points = Masteries(HeroSaveData.current);
        game.Relaunch();
        Assert.Equal(9, CurrencyData.current.TrainingTicket);
        Assert.Equal(points, Masteries(HeroSaveData.current));
    }

    [Fact]
    public void Closing_the_training_results_with_escape_restarts_the_battle_once()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var dungeon = DungeonControl.current;
        Assert.Equal(DungeonEntry.entered, dungeon.SandBagDungeonEnterBtnClicked());
        // The 150 s cover both waits of the tapped journey: 120 for the start and 30 for the run.
        game.PlayUntil(() => DungeonResults.current.NowThisPanelShow, withinSeconds: 150);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(DungeonResults.current.NowThisPanelShow);
        Assert.False(dungeon.SandBagUIShown);
        Assert.False(DungeonSandbag.current.Node.Active);
        // The main battle goes on: a round is fought after the training.
        var (floor, round) = (BasicData.currentStage, HeroControl.current.smallStage);
        game.PlayUntil(
            () => BasicData.currentStage != floor || HeroControl.current.smallStage != round,
            withinSeconds: 120
        );
        Assert.Equal(DungeonControl.Dungeon.none, dungeon.currentDungeon);
    }

    [Fact]
    public void The_difficulty_move_offers_the_difficulties_reached_asks_and_moves_after_the_next_kill()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Difficulty 2 set by hand makes the cells 0, 1 and 2 active below, out of eight.
        BasicData.currentDificulty = 2;
        BasicData.currentStage = 5;
        game.Tap("dungeons");
        game.Play(0.5);
        game.Wheel("training enter", 10);
        game.Play(0.3);
        game.Tap("difficulty move");
        var move = DifficultyMoveControl.current;
        Assert.True(move.NowThisPanelShow);
        Assert.Equal([true, true, true, false, false, false, false, false], move.cells.Select(cell => cell.Active));
        Assert.Equal(StageShow.DifficultyName(1), move.cells[1].difStr);

        // While a training is pending the move is refused: the floor it leads from stays.
        Assert.Equal(DungeonEntry.entered, DungeonControl.current.SandBagDungeonEnterBtnClicked());
        game.Tap("difficulty 1");
        Assert.Contains(StageShow.DifficultyName(1), game.WaitForDialog());
        game.Confirm();
        // The dialog was confirmed, yet difficulty and floor are as they were set, because the
        // training is still pending.
        Assert.Equal((2, 5), (BasicData.currentDificulty, BasicData.currentStage));
        Assert.False(move.NowThisPanelShow);

        // Clears the pending training by hand, so that the second attempt is not refused like the
        // first.
        DungeonControl.current.currentDungeon = DungeonControl.Dungeon.none;
        game.Tap("dungeons");
        game.Play(0.5);
        game.Wheel("training enter", 10);
        game.Play(0.3);
        game.Tap("difficulty move");
        game.Tap("difficulty 0");
        game.WaitForDialog();
        game.Confirm();
        // The data moves on the confirmation, while the flag stays up until the battle has caught
        // up.
        Assert.Equal((0, 1), (BasicData.currentDificulty, BasicData.currentStage));
        Assert.True(DungeonControl.current.ReadyToMoveFirstFloor);
        game.PlayUntil(() => !DungeonControl.current.ReadyToMoveFirstFloor, withinSeconds: 120);
        // The floor is still 1 once the flag falls: the kill that ends the wait does not count as
        // progress.
        Assert.Equal((0, 1), (BasicData.currentDificulty, BasicData.currentStage));
        game.Relaunch();
        // Moving down to 0 keeps 2 as the highest difficulty reached, also across the relaunch.
        Assert.Equal((0, 2), (BasicData.currentDificulty, BasicData.maxDificulty));
    }
}
