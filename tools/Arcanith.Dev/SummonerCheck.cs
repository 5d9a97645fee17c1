using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev summoner-check --hours N --seed S</c>: the plain player plays a new save headless (or plays on from a kept
/// one with <c>--from FILE</c>, from the first level whose row it has not passed); each time its best progress reaches
/// a summoner level's row, its save is copied into a scratch game, where the hero fights that level against each of
/// the four summoners in the real summoner fight. Printed per level: the seconds the slowest kill
/// took, or the share of hit points the toughest summoner kept when the countdown ran out, and whether the hero fell.
/// </summary>
internal static class SummonerCheck
{
    /// <summary>What the fight's countdown lets the hero play.</summary>
    private const double FightSeconds = 98;

    public static Command Create()
    {
        var hours = Options.Valued("--hours", "Game hours for the plain player to play.", 120.0);
        var seed = Options.Valued("--seed", "The seed of the game's chance.", 1UL);
        var saves = new Option<string?>("--saves")
        {
            Description = "A folder to keep the save of each level's check in, to fight again with --replay.",
        };
        var replay = new Option<string?>("--replay")
        {
            Description = "Fights the levels again from the saves a run kept in this folder, without playing.",
        };
        var from = PlainPlay.FromOption();
        var command = new Command(
            "summoner-check",
            "The plain player's hero fights each summoner level as its progress reaches the level's row."
        )
        {
            hours,
            seed,
            saves,
            replay,
            from,
        };
        command.SetAction(result =>
            result.GetValue(replay) is { } folder
                ? Replay(folder, result.GetValue(seed))
                : Run(result.GetValue(hours), result.GetValue(seed), result.GetValue(saves), result.GetValue(from))
        );
        return command;
    }

    private const string IndexFile = "levels.txt";

    private static int Run(double hours, ulong seed, string? savesFolder, string? fromFile)
    {
        using var played = PlainPlay.Start(seed, fromFile);
        if (played is null)
            return 2;
        var game = played.Game;
        var rows = SummonData.current.summonDataObjects;
        // A kept save's hero is held only to the levels whose rows lie ahead of it, or that it stands on.
        var next = rows.TakeWhile(row => row.stage < BasicData.MaxStage).Count();
        var tally = new Tally();
        PlainPlay.Keep(savesFolder, IndexFile);
        Tally.Header();
        var ok = PlainPlay.Play(
            played,
            hours,
            wall => FormattableString.Invariant($"progress {BasicData.MaxStage}, {wall:0} s"),
            (step, last) =>
            {
                if (!last && BasicData.MaxStage < rows[next].stage)
                    return true;
                var save = SaveData.DataToStringNow();
                var progress = BasicData.MaxStage;
                var hour = step / (double)PlainPlay.HourSteps;
                // At the end of play the next level is fought too, to show how far off the hero is.
                while (next < rows.Count && (progress >= rows[next].stage || last))
                {
                    var row = rows[next++];
                    var reached = progress >= row.stage;
                    if (savesFolder is not null)
                    {
                        File.WriteAllText(Path.Combine(savesFolder, $"lv{row.lv}.txt"), save);
                        File.AppendAllText(
                            Path.Combine(savesFolder, IndexFile),
                            FormattableString.Invariant($"{row.lv} {progress} {hour:0.0}\n")
                        );
                    }
                    tally.Add(row, progress, hour, Fight(save, row.lv, seed));
                    if (!reached)
                        break;
                }
                game.App.MakeCurrent();
                return next < rows.Count;
            }
        );
        if (!ok)
            return 1;
        tally.Close(BasicData.MaxStage);
        return 0;
    }

    /// <summary>The levels fought again from kept saves: for the same heroes against a changed table.</summary>
    private static int Replay(string folder, ulong seed)
    {
        var tally = new Tally();
        Tally.Header();
        var last = 0;
        foreach (var line in File.ReadAllLines(Path.Combine(folder, IndexFile)))
        {
            var parts = line.Split(' ');
            var lv = int.Parse(parts[0], CultureInfo.InvariantCulture);
            last = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var save = File.ReadAllText(Path.Combine(folder, $"lv{lv}.txt"));
            var outcome = Fight(save, lv, seed, out var row);
            tally.Add(row, last, double.Parse(parts[2], CultureInfo.InvariantCulture), outcome);
        }
        tally.Close(last);
        return 0;
    }

    private sealed class Tally
    {
        private readonly Stopwatch watch = Stopwatch.StartNew();
        private int checkedLevels;
        private int failed;

        public double WallSeconds => watch.Elapsed.TotalSeconds;

        public static void Header() =>
            Console.WriteLine(
                "lv stage hour progress | worst summoner | heroes fallen | each summoner: kill seconds, or hp kept,"
                    + " seconds a full kill would take at the damage dealt, and the second the hero fell"
            );

        public void Add(SummonDataObject row, int progress, double hour, Outcome outcome)
        {
            var reached = progress >= row.stage;
            checkedLevels++;
            if (reached && (outcome.Worst.Seconds is null || outcome.Bouts.Any(bout => bout.HeroFell)))
                failed++;
            Console.WriteLine(
                FormattableString.Invariant(
                    $"{row.lv} {row.stage} {(reached ? "" : "not-reached ")}{hour:0.0} {progress} | {outcome}"
                )
            );
        }

        public void Close(int progress)
        {
            Console.WriteLine(FormattableString.Invariant($"levels_checked {checkedLevels}"));
            Console.WriteLine(FormattableString.Invariant($"levels_not_beaten_in_time {failed}"));
            Console.WriteLine(FormattableString.Invariant($"final_progress {progress}"));
            Console.WriteLine(FormattableString.Invariant($"wall_seconds {WallSeconds:0}"));
        }
    }

    /// <summary>How one summoner fight went: the seconds fought until it ended.</summary>
    private readonly record struct Bout(
        Summoner Summoner,
        double Fought,
        bool Killed,
        double HpKept,
        bool HeroFell,
        double HeroLowest
    )
    {
        public double? Seconds => Killed ? Fought : null;

        /// <summary>The seconds a kill would take at the rate the summoner's hit points went down.</summary>
        public double KillPace => HpKept >= 1 ? double.PositiveInfinity : Fought / (1 - HpKept);

        public override string ToString() =>
            (
                Killed
                    ? FormattableString.Invariant($"{Summoner} {Fought:0.0} s")
                    : FormattableString.Invariant($"{Summoner} {HpKept:P1} kept, pace {KillPace:0} s")
            )
            + (
                HeroFell
                    ? FormattableString.Invariant($", fell at {Fought:0.0} s")
                    : FormattableString.Invariant($", hero down to {HeroLowest:P0}")
            );
    }

    private sealed record Outcome(IReadOnlyList<Bout> Bouts)
    {
        /// <summary>The slowest kill, or, when a summoner outlasted the fight, the one that kept the most.</summary>
        public Bout Worst =>
            Bouts.Any(bout => !bout.Killed)
                ? Bouts.Where(bout => !bout.Killed).MaxBy(bout => bout.HpKept)
                : Bouts.MaxBy(bout => bout.Fought);

        public override string ToString() =>
            $"{Worst} | {Bouts.Count(bout => bout.HeroFell)} of {Bouts.Count} | "
            + string.Join("; ", Bouts.Select(bout => bout.ToString()));
    }

    private static Outcome Fight(string save, int lv, ulong seed) => Fight(save, lv, seed, out _);

    /// <summary>
    /// The hero of the save fights the level against each summoner, one after the other, on a server of its own.
    /// </summary>
    private static Outcome Fight(string save, int lv, ulong seed, out SummonDataObject row)
    {
        using var server = PlainPlay.ServerFor(save);
        using var scratch = TestGame.Launch(Saves.FromText(save), seed, server: server);
        scratch.StartPlaying();
        row = SummonData.current.GetObjectByLv(lv);
        var bouts = new List<Bout>();
        foreach (var summoner in Enum.GetValues<Summoner>())
            bouts.Add(FightOne(scratch, lv, summoner));
        return new Outcome(bouts);
    }

    private static Bout FightOne(TestGame game, int lv, Summoner summoner)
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
        var enemy = EnemyStatus.current;
        double? fell = null;
        var lowest = 1.0;
        while (!result.NowThisPanelShow)
        {
            if (steps > (FightSeconds + 10) * Clock.StepsPerSecond)
                throw new TimeoutException("The summoner fight did not end.");
            game.Step();
            steps++;
            var hero = HeroStatus.hero;
            if (fell is null && hero.die)
                fell = steps / (double)Clock.StepsPerSecond;
            if (hero.hp > 0)
                lowest = Math.Min(lowest, Fraction(BigInteger.Max(hero.currentHp, 0), hero.hp));
        }
        var kept = enemy.hp > 0 ? Fraction(BigInteger.Max(enemy.currentHp, 0), enemy.hp) : 0;
        var killed = result.rewardLv == 5 && !page.Fight!.TimedOut && fell is null;
        // The kill is told a second after the summoner's hit points run out.
        var fought = fell
            ?? (killed ? Math.Max(0, steps / (double)Clock.StepsPerSecond - 1) : steps / (double)Clock.StepsPerSecond);
        // The result fades in before its button takes a tap; a panel over it (a level-up) is let close first.
        for (var tries = 0; ; tries++)
            try
            {
                game.Tap("summoner result ok");
                break;
            }
            catch (InvalidOperationException) when (tries < 20)
            {
                game.Play(0.5);
            }
        return new Bout(summoner, fought, killed, kept, fell is not null, lowest);
    }

    private static double Fraction(BigInteger part, BigInteger whole) => (double)(part * 1_000_000 / whole) / 1_000_000;
}
