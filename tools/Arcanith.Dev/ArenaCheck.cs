using System.CommandLine;
using System.Globalization;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev arena-check --hours N --seed S</c>: the plain player plays a new save headless (or plays on from a kept
/// one with <c>--from FILE</c>, from the position it stands at); each time its position rises, its save is copied into a scratch game alone on a server of its own, where the hero fights the server's
/// three fighters (its own record at 85, 100 and 115 %) in real arena matches. Printed per save: the position, its
/// hit-point factor, and per fighter the seconds to the first death (median, least and most) with the outcomes. The
/// fighter at 100 % is the even duel. <c>--replay DIR</c> fights the saves kept in a folder, by this check or by
/// <c>summoner-check</c>.
/// </summary>
internal static class ArenaCheck
{
    private const string IndexFile = "positions.txt";

    /// <summary>The index files of this check and of the summoner's; every other text file of a folder is a save.</summary>
    private static readonly string[] Indexes = [IndexFile, "levels.txt"];

    public static Command Create()
    {
        var hours = Options.Valued("--hours", "Game hours for the plain player to play.", 30.0);
        var seed = Options.Valued("--seed", "The seed of the game's chance.", 1UL);
        var duels = Options.Valued("--duels", "Duels against each fighter, for each save.", 5);
        var saves = new Option<string?>("--saves")
        {
            Description = "A folder to keep the save of each position in, to fight again with --replay.",
        };
        var factors = new Option<string?>("--factors")
        {
            Description =
                "Hit-point factors to try, with commas: the even duel's two records are fought again at each, outside"
                + " the match (the same duel code), to choose the table by.",
        };
        var replay = new Option<string?>("--replay")
        {
            Description = "Fights again from the saves kept in this folder, without playing.",
        };
        var from = PlainPlay.FromOption();
        var command = new Command(
            "arena-check",
            "The plain player's hero duels the server's fighters, made from its own record, at each position."
        )
        {
            hours,
            seed,
            duels,
            saves,
            replay,
            factors,
            from,
        };
        command.SetAction(result =>
        {
            tried = (result.GetValue(factors) ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(text => int.Parse(text, CultureInfo.InvariantCulture))
                .ToArray();
            return result.GetValue(replay) is { } folder
                ? Replay(folder, result.GetValue(seed), result.GetValue(duels))
                : Run(
                    result.GetValue(hours),
                    result.GetValue(seed),
                    result.GetValue(duels),
                    result.GetValue(saves),
                    result.GetValue(from)
                );
        });
        return command;
    }

    private static int[] tried = [];

    private static int Run(double hours, ulong seed, int duels, string? savesFolder, string? fromFile)
    {
        using var played = PlainPlay.Start(seed, fromFile);
        if (played is null)
            return 2;
        var game = played.Game;
        // A kept save's hero is checked first at the position it stands at.
        var checkedPosition = 0;
        PlainPlay.Keep(savesFolder, IndexFile);
        Header();
        var ok = PlainPlay.Play(
            played,
            hours,
            wall =>
                FormattableString.Invariant(
                    $"position {BasicData.UserPosition}, progress {BasicData.MaxStage}, {wall:0} s"
                ),
            (step, _) =>
            {
                if (BasicData.UserPosition <= checkedPosition)
                    return true;
                checkedPosition = BasicData.UserPosition;
                var save = SaveData.DataToStringNow();
                if (savesFolder is not null)
                {
                    File.WriteAllText(Path.Combine(savesFolder, $"pos{checkedPosition}.txt"), save);
                    File.AppendAllText(
                        Path.Combine(savesFolder, IndexFile),
                        FormattableString.Invariant(
                            $"{checkedPosition} {BasicData.MaxStage} {step / (double)PlainPlay.HourSteps:0.0}\n"
                        )
                    );
                }
                Console.WriteLine($"pos{checkedPosition} {Fight(save, seed, duels)}");
                game.App.MakeCurrent();
                return true;
            }
        );
        return ok ? 0 : 1;
    }

    private static int Replay(string folder, ulong seed, int duels)
    {
        Header();
        var files = Directory
            .GetFiles(folder, "*.txt")
            .Where(file => !Indexes.Contains(Path.GetFileName(file)))
            .OrderBy(file => file, StringComparer.Ordinal);
        foreach (var file in files)
            Console.WriteLine($"{Path.GetFileNameWithoutExtension(file)} {Fight(File.ReadAllText(file), seed, duels)}");
        return 0;
    }

    private static void Header() =>
        Console.WriteLine(
            "save position factor progress | each fighter: seconds to the first death, median (least-most),"
                + " and the player's wins, losses and draws"
        );

    /// <summary>
    /// The hero of the save meets each of the server's fighters in as many matches, one after the other, on a server
    /// of its own.
    /// </summary>
    private static string Fight(string save, ulong seed, int duels)
    {
        var which = 0;
        using var server = PlainPlay.ServerFor(save, below => Math.Min(which, below - 1));
        using var game = TestGame.Launch(Saves.FromText(save), seed, server: server);
        GameData.chatOff = true;
        game.StartPlaying();
        var position = BasicData.UserPosition;
        var factor =
            position < 1 ? 10 : PvPUIControl.multiplyHp[Math.Min(position - 1, PvPUIControl.multiplyHp.Length - 1)];
        var parts = new List<string>();
        for (which = 0; which < 3; which++)
        {
            var bouts = new List<(double Seconds, PvPDuel.Result Result)>();
            string name = "";
            for (var i = 0; i < duels; i++)
            {
                var (took, result, against) = Match(game, server);
                bouts.Add((took, result));
                name = against;
            }
            var seconds = bouts.Select(bout => bout.Seconds).Order().ToList();
            parts.Add(
                FormattableString.Invariant(
                    $"{name} {seconds[seconds.Count / 2]:0.0} s ({seconds[0]:0.0}-{seconds[^1]:0.0}), {Count(bouts, PvPDuel.Result.win)}/{Count(bouts, PvPDuel.Result.lose)}/{Count(bouts, PvPDuel.Result.draw)}"
                )
            );
            if (which == Even)
                parts.AddRange(tried.Select(tryFactor => Tried(tryFactor, duels)));
        }
        return FormattableString.Invariant($"{position} {factor} {BasicData.MaxStage} | ") + string.Join("; ", parts);
    }

    /// <summary>The fighter at 100 %, the even duel.</summary>
    private const int Even = 1;

    /// <summary>The last match's two records, as the duel read them.</summary>
    private static (HeroStat Own, HeroStat Enemy)? lastRecords;

    /// <summary>The last match's two records fought again at another factor, outside the match.</summary>
    private static string Tried(int factor, int duels)
    {
        var (own, enemy) = lastRecords!.Value;
        var seconds = new List<double>();
        for (var i = 0; i < Math.Max(duels, 9); i++)
        {
            var duel = new PvPDuel(
                PvPStatus.From(own, factor),
                PvPStatus.From(enemy, factor),
                static (kind, speed) =>
                    FormulaData.attackFrameRate(Items.Parse(kind, HeroControl.attackType.sword), (int)speed),
                Rng.Rules
            );
            duel.RunToEnd();
            seconds.Add(duel.Time - PvPDuel.ResultDelay);
        }
        seconds.Sort();
        return FormattableString.Invariant(
            $"x{factor}: {seconds[seconds.Count / 2]:0.0} s ({seconds[0]:0.0}-{seconds[^1]:0.0})"
        );
    }

    private static int Count(List<(double Seconds, PvPDuel.Result Result)> bouts, PvPDuel.Result result) =>
        bouts.Count(bout => bout.Result == result);

    /// <summary>One real match, from the arena's opening to the result's close; the server's tickets refilled first.</summary>
    private static (double Seconds, PvPDuel.Result Result, string Against) Match(TestGame game, TestServer server)
    {
        server.Owner.ShiftClock(10 * 3600);
        var arena = PvPUIControl.current;
        // Another mode the save was in, or one the field is still leaving, is let run out first.
        game.PlayUntil(() => DungeonControl.current.EntryOpen && !arena.InMatch, withinSeconds: 600);
        arena.Show();
        game.PlayUntil(() => arena.NowThisPanelShow && arena.TakesInput, withinSeconds: 60);
        if (!arena.PvPStartBtnClciked())
            throw new InvalidOperationException("The match was refused.");
        game.PlayUntil(() => arena.Duel is not null || game.Dialog is not null, withinSeconds: 120);
        var duel = arena.Duel ?? throw new InvalidOperationException("No opponent came: " + game.Dialog);
        game.PlayUntil(() => duel.Outcome is not null, withinSeconds: 900);
        var seconds = duel.Time - PvPDuel.ResultDelay;
        var result = duel.Outcome!.Value;
        var against = PvPData.current.EnemyUserName;
        lastRecords = (ArenaRecord.Read(arena.heroS!.ToJson())!, ArenaRecord.Read(PvPData.current.EnemyData)!);
        var shown = PvPResultControl.current;
        game.PlayUntil(() => shown.NowThisPanelShow, withinSeconds: 60);
        shown.OkBtnClicked();
        game.Play(0.5);
        if (PvPRankUpControl.current.NowThisPanelShow)
            PvPRankUpControl.current.OkBtnClicked();
        game.PlayUntil(() => !arena.InMatch, withinSeconds: 60);
        return (seconds, result, against);
    }
}
