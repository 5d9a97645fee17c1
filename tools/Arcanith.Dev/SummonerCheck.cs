using System.CommandLine;
using System.Diagnostics;
using System.Numerics;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev summoner-check --hours N --seed S</c>: the plain player plays a new save headless; each time its best
/// progress reaches a summoner level's row, its save is copied into a scratch game, where the hero fights that level
/// against each of the four summoners in the real summoner fight. Printed per level: the seconds the slowest kill
/// took, or the share of hit points the toughest summoner kept when the countdown ran out, and whether the hero fell.
/// </summary>
internal static class SummonerCheck
{
    private const int StepsPerLook = Clock.StepsPerSecond * 5;
    private const long HourSteps = 3600L * Clock.StepsPerSecond;

    /// <summary>What the fight's countdown lets the hero play.</summary>
    private const double FightSeconds = 98;

    public static Command Create()
    {
        var hours = Options.Valued("--hours", "Game hours for the plain player to play.", 120.0);
        var seed = Options.Valued("--seed", "The seed of the game's chance.", 1UL);
        var command = new Command(
            "summoner-check",
            "The plain player's hero fights each summoner level as its progress reaches the level's row."
        )
        {
            hours,
            seed,
        };
        command.SetAction(result => Run(result.GetValue(hours), result.GetValue(seed)));
        return command;
    }

    private static int Run(double hours, ulong seed)
    {
        using var server = TestServer.Start(TimeProvider.System, below => Random.Shared.Next(below));
        using var game = TestGame.Launch(seed, server: server);
        game.StartPlaying();
        var rows = SummonData.current.summonDataObjects;
        var player = new PlainPlayer();
        var next = 0;
        var total = (long)Math.Round(hours * 3600 * Clock.StepsPerSecond);
        var failed = 0;
        var watch = Stopwatch.StartNew();
        Console.WriteLine(
            "lv stage reached_at_hour progress | slowest summoner: seconds or hp kept at 98 s | hero fell"
        );
        for (long step = 1; step <= total && next < rows.Count && !game.App.HasShutDown; step++)
        {
            try
            {
                game.Step();
                if (step % StepsPerLook == 0)
                    player.Act(game);
            }
            catch (Exception fault)
            {
                Console.Error.WriteLine($"the plain player's game failed at step {step}: {fault.Message}");
                return 1;
            }
            if (step % HourSteps == 0)
                Console.Error.WriteLine(
                    FormattableString.Invariant(
                        $"hour {step / HourSteps}: progress {BasicData.MaxStage}, {watch.Elapsed.TotalSeconds:0} s"
                    )
                );
            if (step != total && (step % StepsPerLook != 0 || BasicData.MaxStage < rows[next].stage))
                continue;
            var save = SaveData.DataToStringNow();
            var progress = BasicData.MaxStage;
            var hour = step / (double)HourSteps;
            // At the end of play the next level is fought too, to show how far off the hero is.
            while (next < rows.Count && (progress >= rows[next].stage || step == total))
            {
                var row = rows[next++];
                var reached = progress >= row.stage;
                var outcome = Fight(save, row.lv, seed);
                if (outcome.Worst.Seconds is null && reached)
                    failed++;
                Console.WriteLine(
                    FormattableString.Invariant(
                        $"{row.lv} {row.stage} {(reached ? "" : "not reached, ")}{hour:0.0} {progress} | {outcome}"
                    )
                );
                if (!reached)
                    break;
            }
            game.App.MakeCurrent();
        }
        Console.WriteLine(FormattableString.Invariant($"levels_checked {next}"));
        Console.WriteLine(FormattableString.Invariant($"levels_not_killed_in_time {failed}"));
        Console.WriteLine(FormattableString.Invariant($"final_progress {BasicData.MaxStage}"));
        Console.WriteLine(FormattableString.Invariant($"wall_seconds {watch.Elapsed.TotalSeconds:0}"));
        return 0;
    }

    /// <summary>How one summoner fight went.</summary>
    private readonly record struct Bout(Summoner Summoner, double? Seconds, double HpKept, bool HeroFell)
    {
        public override string ToString() =>
            Seconds is { } seconds
                ? FormattableString.Invariant($"{Summoner} {seconds:0.0} s")
                : FormattableString.Invariant($"{Summoner} {HpKept:P1} kept");
    }

    private sealed record Outcome(IReadOnlyList<Bout> Bouts)
    {
        /// <summary>The slowest kill, or, when a summoner outlasted the countdown, the one that kept the most.</summary>
        public Bout Worst =>
            Bouts.Any(bout => bout.Seconds is null)
                ? Bouts.Where(bout => bout.Seconds is null).MaxBy(bout => bout.HpKept)
                : Bouts.MaxBy(bout => bout.Seconds!.Value);

        public override string ToString() =>
            $"{Worst} | {Bouts.Count(bout => bout.HeroFell)} of {Bouts.Count} | "
            + string.Join(", ", Bouts.Select(bout => bout.ToString()));
    }

    /// <summary>The hero of the save fights the level against each summoner, one after the other.</summary>
    private static Outcome Fight(string save, int lv, ulong seed)
    {
        using var scratch = TestGame.Launch(Saves.FromText(save), seed);
        scratch.StartPlaying();
        var bouts = new List<Bout>();
        foreach (var summoner in Enum.GetValues<Summoner>())
            bouts.Add(Bout1(scratch, lv, summoner));
        return new Outcome(bouts);
    }

    private static Bout Bout1(TestGame game, int lv, Summoner summoner)
    {
        var data = SummonData.current;
        data.SummonerMaxLv = lv;
        data.SummonerLv = lv;
        CurrencyData.current.SummonGem = Math.Max(CurrencyData.current.SummonGem, 1);
        var page = SummonerUIControl.current;
        page.SummonerSelected(summoner);
        // Another mode the save was in, or one the field is still leaving, is let run out first.
        game.PlayUntil(() => DungeonControl.current.EntryOpen, withinSeconds: 600);
        if (page.SummonBtnClicked() != DungeonEntry.entered)
            throw new InvalidOperationException("The summon was refused.");
        var hud = SummonerBattleUIControl.current;
        game.PlayUntil(() => DungeonControl.current.SummonerBattleStart && hud.TimeLimit < 99, withinSeconds: 120);
        var steps = 0;
        var result = SummonerResultControl.current;
        while (!result.NowThisPanelShow)
        {
            if (steps > (FightSeconds + 10) * Clock.StepsPerSecond)
                throw new TimeoutException("The summoner fight did not end.");
            game.Step();
            steps++;
        }
        var enemy = EnemyStatus.current;
        var kept = enemy.hp > 0 ? Fraction(BigInteger.Max(enemy.currentHp, 0), enemy.hp) : 0;
        var fell = HeroStatus.hero.die;
        var killed = result.rewardLv == 5 && !page.Fight!.TimedOut && !fell;
        // The kill is told a second after the summoner's hit points run out.
        double? seconds = killed ? Math.Max(0, steps / (double)Clock.StepsPerSecond - 1) : null;
        game.Tap("summoner result ok");
        return new Bout(summoner, seconds, kept, fell);
    }

    private static double Fraction(BigInteger part, BigInteger whole) => (double)(part * 1_000_000 / whole) / 1_000_000;
}
