/*
 * Checks the shipped content through the loaders the game itself uses: tables from StaticData,
 * chance tables from ChanceData and texts from TextParser. xUnit builds a new instance for each
 * test, so the field initializer launches a game before the test body runs and Dispose ends it
 * afterwards. The rules for rows, tables, keys and unwritten texts live in ContentChecks; the
 * tests here apply them and turn each breach into a sentence. Several tests gather their sentences
 * in a list and hand it to NoProblems, so one run shows the whole list and not just its first
 * entry. Some tests also read source and content files straight from the repository, which
 * RepositoryRoot finds.
 */
using System.Text.RegularExpressions;

namespace Arcanith.Tests.Content;

/// <summary>Walks everything that ships in the content pack, so that data is checked when it is built.</summary>
public sealed partial class ContentTests : IDisposable
{
    /// <summary>
    /// These codes are the keys inside each text. Their number matters too: the test of the core's
    /// texts compares a text's count of entries with the length of this array.
    /// </summary>
    private static readonly string[] Languages = ["kr", "en", "jp", "ch2", "ch1", "es", "th", "pt", "ru", "vi"];

    private readonly TestGame game = TestGame.Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_table_chance_table_and_text_file_loads()
    {
        // The loaded count must equal the number of enumeration members, so adding a FileName
        // without its table, or a table without its FileName, fails here before the shape of each
        // is looked at.
        Assert.Equal(Enum.GetValues<FileName>().Length, StaticData.StaticDatas.Count);
        Assert.All(Enum.GetValues<FileName>(), name => Assert.True(StaticData.getData(name).IsArray));
        Assert.Equal(Enum.GetValues<ChanceFile>().Length, ChanceData.current.chanceDataList.Count);
        Assert.All(Enum.GetValues<StringFileName>(), name => Assert.True(TextParser.getStringData(name).IsObject));
        // A failed read of the balance data shows as the AES._error value and not as an exception,
        // so it has to be compared for.
        Assert.NotEqual(AES._error, StaticData.getBalanceData(BalanceFile.Lv0));
    }

    [Fact]
    public void Every_text_is_written_in_all_ten_languages_with_the_same_placeholders()
    {
        var problems = new List<string>();
        // A text with no entries at all, written {}, is left out here;
        // Texts_still_to_write_are_listed deals with those.
        foreach (var (file, key, text) in AllTexts().Where(t => t.Text.Count > 0))
        {
            // A language counts as missing when its value is empty, so a key that is present with
            // an empty string is reported as well.
            var missing = Languages.Where(language => text[language].Value.Length == 0).ToArray();
            if (missing.Length > 0)
                problems.Add($"{file}/{key} lacks {string.Join(", ", missing)}");
            var extra = text.Keys.Except(Languages).ToArray();
            if (extra.Length > 0)
                problems.Add($"{file}/{key} has unknown languages {string.Join(", ", extra)}");
            // English is the measure for the others. If it has "{0} of {1}", each other language
            // must hold {0} and {1} too, in whatever order its grammar wants.
            var english = Placeholders(text["en"].Value);
            foreach (var language in Languages.Where(l => Placeholders(text[l].Value) != english))
                problems.Add(
                    $"{file}/{key} in {language} has the placeholders {Placeholders(text[language].Value)}, not {english}"
                );
        }
        NoProblems(problems);
    }

    [Fact]
    public void Every_defaults_member_and_every_text_that_code_names_is_a_key()
    {
        var defaults = TextParser.getStringData(StringFileName.defaults);
        // Two sources of names are joined: the members of the defaults enumeration, which belong
        // to the defaults file, and ContentChecks.Texts, whose entries each bring their own file.
        var absent = Enum.GetNames<TextUnit.defaults>()
            .Select(name => (File: StringFileName.defaults, Key: name))
            .Concat(ContentChecks.Texts)
            .Where(text => !TextParser.getStringData(text.File).HasKey(text.Key))
            .ToArray();
        Assert.Empty(absent);
        // The file may hold more keys than the enumeration has members, but not fewer.
        Assert.True(defaults.Count >= Enum.GetValues<TextUnit.defaults>().Length);
    }

    [Fact]
    public void Texts_still_to_write_are_listed()
    {
        // The set of empty texts and the list in ContentChecks must match exactly. Writing a text
        // therefore means taking it off the list in the same change, and adding an empty one means
        // listing it.
        var unwritten = AllTexts().Where(t => t.Text.Count == 0).Select(t => $"{t.File}/{t.Key}").ToHashSet();
        var listed = ContentChecks.StillToWrite.Select(t => $"{t.File}/{t.Key}").ToHashSet();
        NoProblems(unwritten.Except(listed).Select(text => $"{text} is still {{}} and not listed as still to write"));
        NoProblems(
            listed.Except(unwritten).Select(text => $"{text} is listed as still to write, but is written or gone")
        );
    }

    /// <summary>
    /// Every text is read by something: code names its key (a member of the defaults enumeration, or a word of the
    /// game's code), or a table or chance table names it, or it waits, with its reason, in UnreadTexts.txt.
    /// </summary>
    [Fact]
    public void Every_text_is_read_by_something_or_waits_with_its_reason()
    {
        // A key counts as read when it stands as a whole word anywhere in the collected source,
        // whether inside a string or as an identifier.
        var read = CodeWords();
        var named = ContentChecks.Texts.ToHashSet();
        // Whole cell values are collected, so a key that is only a part of a longer cell does not
        // count as named by the table.
        var tableCells = Enum.GetValues<FileName>()
            .SelectMany(table =>
                StaticData.getData(table).Children.SelectMany(row => ((JSONObject)row).Select(cell => cell.Value.Value))
            )
            .ToHashSet();
        var waiting = WaitingTexts();
        // A text is reported only when all four ways out fail. The waiting list excuses keys of
        // the defaults file alone; the same key in another file is still reported.
        var unread = AllTexts()
            .Where(text =>
                !named.Contains((text.File, text.Key))
                && !read.Contains(text.Key)
                && !tableCells.Contains(text.Key)
                && !(text.File == StringFileName.defaults && waiting.Contains(text.Key))
            )
            .Select(text => $"{text.File}/{text.Key} is read by nothing")
            .ToList();
        var defaults = TextParser.getStringData(StringFileName.defaults);
        // This keeps UnreadTexts.txt from going out of date: once code uses a waiting key, or the
        // key leaves the defaults file, its entry has to be removed.
        var stale = waiting
            .Where(key => read.Contains(key) || !defaults.HasKey(key))
            .Select(key => $"{key} waits in UnreadTexts.txt, but is read by now or gone");
        NoProblems(unread.Concat(stale));
    }

    /// <summary>
    /// The words of the game's code, comments left out, but for the declaration of the defaults keys and the chat
    /// server's wire words (its scopes, pushes and refusals), some of which are also the keys of the texts the game
    /// shows for them.
    /// </summary>
    private static HashSet<string> CodeWords() =>
        Directory
            .EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path =>
                Path.GetFileName(path) is not ("TextUnit.Defaults.cs" or "ChatEndpoints.cs" or "SocketCommand.cs")
            )
            .SelectMany(path => File.ReadLines(path).Select(line => CommentPattern().Replace(line, "")))
            .SelectMany(line => WordPattern().Matches(line).Select(m => m.Value))
            .ToHashSet();

    /// <summary>
    /// Lines that start with # are skipped and every other line is split at spaces, so one line may
    /// hold several keys. A reason must stand on a # line of its own, or its words would be taken
    /// for keys.
    /// </summary>
    private static HashSet<string> WaitingTexts() =>
        File.ReadLines(Path.Combine(RepositoryRoot(), "tests/Arcanith.Tests/Content/UnreadTexts.txt"))
            .Where(line => !line.StartsWith('#'))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToHashSet();

    [Fact]
    public void The_texts_that_the_core_shows_are_written()
    {
        // The currency names are spread in from the enumeration, so a new CurrencyType needs a
        // defaults text under its own name.
        string[] shown =
        [
            "yes",
            "no",
            "ok",
            "warning",
            "result",
            "notEnoughFairy",
            "severErrorMessage",
            "timestampError",
            "restoreDataComplete",
            SaveData.DamagedSaveText,
            .. Enum.GetNames<CurrencyType>(),
        ];
        var defaults = TextParser.getStringData(StringFileName.defaults);
        // An unwritten text has a count of 0 and fails. The key is passed as the message, so the
        // failure names the text.
        Assert.All(shown, key => Assert.True(defaults[key].Count == Languages.Length, key));
    }

    [Fact]
    public void Every_row_obeys_its_tables_rules()
    {
        // A row rule returns null when the row obeys and otherwise a phrase that completes "but
        // ...". The row number in the message counts from 0.
        var problems = ContentChecks
            .Rows.SelectMany(rule =>
                StaticData
                    .getData(rule.Table)
                    .Children.Select((row, index) => (index, problem: rule.Problem(row)))
                    .Where(found => found.problem is not null)
                    .Select(found => $"{rule.Table} row {found.index}: {rule.About}, but {found.problem}")
            )
            .ToList();
        NoProblems(problems);
    }

    [Fact]
    public void Every_table_obeys_its_whole_table_rules()
    {
        // These rules receive the whole table at once, for conditions that a single row cannot
        // decide, and use the same null for no problem.
        var problems = ContentChecks
            .Tables.Select(rule => (rule, problem: rule.Problem(StaticData.getData(rule.Table))))
            .Where(found => found.problem is not null)
            .Select(found => $"{found.rule.Table}: {found.rule.About}, but {found.problem}")
            .ToList();
        NoProblems(problems);
    }

    [Fact]
    public void Every_key_that_code_or_another_table_names_exists()
    {
        // Two kinds of link are checked. Keys are fixed triples of table, column and value that
        // must find a row; References produce their names when asked and test each with their own
        // Exists, and their About completes "which is not ...".
        var absent = ContentChecks
            .Keys.Where(key => StaticData.Row(key.Table, key.Column, key.Value) is null)
            .Select(key => $"{key.Table} has no row whose {key.Column} is {key.Value}")
            .Concat(
                ContentChecks.References.SelectMany(reference =>
                    reference
                        .Names()
                        .Where(value => !reference.Exists(value))
                        .Select(value => $"{reference.Where} names '{value}', which is not {reference.About}")
                )
            )
            .ToList();
        NoProblems(absent);
    }

    [Fact]
    public void Every_currency_has_an_icon_of_its_own()
    {
        Assert.All(Enum.GetValues<CurrencyType>(), type =>
            Assert.True(Art.Has(CurrencyData.getCurrencyImg(type)), $"{type}")
        );
        // The first column is dropped and the rest is what the icon looks like, so two rows that
        // differ only in their first cell count as the same look. Trimming keeps spacing from
        // hiding such a pair.
        var looks = File.ReadLines(Path.Combine(RepositoryRoot(), "content/art/icons/currency.csv"))
            .Where(line => !line.StartsWith('#'))
            .Select(line => string.Join(",", line.Split(',').Skip(1).Select(cell => cell.Trim())));
        Assert.Equal(looks.Count(), looks.Distinct().Count());
    }

    /// <summary>Fails with every problem written out in full, one a line.</summary>
    private static void NoProblems(IEnumerable<string> problems)
    {
        // The callers pass lazy queries, so the list is built once here and then used for both the
        // count and the message. An empty list passes.
        var found = problems.ToList();
        if (found.Count > 0)
            Assert.Fail($"{found.Count} problems:\n{string.Join("\n", found)}");
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holds Arcanith.slnx. The tests
    /// must therefore run from an output folder inside the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Arcanith.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }

    [Fact]
    public void No_two_options_read_alike_in_any_language()
    {
        var problems = new List<string>();
        foreach (var file in new[] { StringFileName.itemOption, StringFileName.itemOptionValue })
        {
            var table = (JSONObject)TextParser.getStringData(file);
            // The status panel's row of a stat ("avoidHealStatDis") is the same option as the item's, under its name.
            var options = table.Keys.Where(key => !(key.EndsWith("StatDis") && table.HasKey(key[..^"StatDis".Length])));
            foreach (var language in Languages)
            {
                // Texts are compared trimmed and in lower case, so "Attack " and "attack" read
                // alike. Each group keeps the keys that share the text, and those keys are what
                // the message lists.
                problems.AddRange(
                    options
                        .GroupBy(key => table[key][language].Value.Trim().ToLowerInvariant())
                        .Where(same => same.Count() > 1)
                        .Select(same => $"{file} {language}: \"{same.Key}\" is {string.Join(" and ", same)}")
                );
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void A_mission_goal_of_one_reads_without_a_plural()
    {
        // The languages that inflect a noun for its count; the others say "1" and "5" alike.
        string[] plurals = ["en", "es", "pt"];
        // A mission's text may stand in either of these files; the first one that has the key is
        // used.
        var explains = new[] { StringFileName.missionExplain, StringFileName.timeMissionExplain }
            .Select(file => (JSONObject)TextParser.getStringData(file))
            .ToArray();
        var problems = new List<string>();
        foreach (
            var table in new[]
            {
                FileName.missionData,
                FileName.timeMission,
                FileName.dailyMission,
                FileName.guildMissionData,
            }
        )
        {
            foreach (var row in StaticData.getData(table).Children)
            {
                var mission = row["mission"].Value;
                // Only rows with a goal of exactly 1 matter, and a mission without a text in
                // either file is passed over.
                if (row["count"].AsInt != 1 || explains.FirstOrDefault(e => e.HasKey(mission)) is not { } texts)
                    continue;
                foreach (var language in plurals)
                {
                    // The goal is filled in as the game would show it, because the pattern looks
                    // for a literal 1.
                    var text = texts[mission][language].Value.Replace("{0}", "1");
                    if (PluralAfterOne().IsMatch(text))
                        problems.Add($"{table} {mission} {language}: \"{text}\"");
                }
            }
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Finds a lone 1 followed by words of which one has at least three letters and ends in s:
    /// "Clear 1 stages" matches, "Clear 1 stage" does not. The look-behind lets "+1" pass, and only
    /// letters and spaces may stand between, so a comma or full stop ends the search.
    /// </summary>
    [GeneratedRegex(@"(?<![+\d])\b1\s+[\p{L} ]*?\p{L}{2,}s\b")]
    private static partial Regex PluralAfterOne();

    [Fact]
    public void The_english_texts_spell_each_word_one_way()
    {
        (string British, string American)[] pairs =
        [
            ("armour", "armor"),
            ("defence", "defense"),
            ("honour", "honor"),
            ("paralyse", "paralyze"),
            ("grey", "gray"),
        ];
        var words = AllTexts()
            .SelectMany(text => Regex.Split(text.Text["en"].Value.ToLowerInvariant(), @"[^a-z]+"))
            .ToHashSet();
        // Either spelling alone is accepted; only both together fail. Whole words are compared, so
        // "armours" does not count as "armour".
        Assert.All(pairs, pair =>
            Assert.False(words.Contains(pair.British) && words.Contains(pair.American), pair.ToString())
        );
    }

    [Fact]
    public void Every_chance_table_has_a_header_and_whole_weights()
    {
        foreach (var file in Enum.GetValues<ChanceFile>())
        {
            // Reads the raw text and not the parsed table, so that line shapes can be compared.
            var lines = FileSystem.ReadResourceEncryptTextFile("JSON_" + file).Split('\n');
            Assert.NotEmpty(lines[0]);
            // Each line needs as many cells as the header. An empty line splits into one cell, so
            // under a header of several columns even a line break at the end of the file fails.
            Assert.All(lines.Skip(1), line => Assert.Equal(lines[0].Split(',').Length, line.Split(',').Length));
        }
    }

    /// <summary>
    /// Yields each entry of each text file with its file and key, the empty ones included; callers
    /// filter those out where they matter.
    /// </summary>
    private static IEnumerable<(StringFileName File, string Key, JSONNode Text)> AllTexts() =>
        Enum.GetValues<StringFileName>()
            .SelectMany(file =>
                ((JSONObject)TextParser.getStringData(file)).Select(entry => (file, entry.Key, entry.Value))
            );

    /// <summary>
    /// Reduces a text to its distinct placeholders in sorted order, so that two texts can be
    /// compared as strings: "{1} of {0}, {0}" becomes "{0},{1}". Order and repetition in the text
    /// make no difference.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", PlaceholderPattern().Matches(text).Select(m => m.Value).Distinct().Order());

    /// <summary>
    /// The format after the colon is part of the match, so "{0:N0}" and "{0}" count as different
    /// placeholders.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// CodeWords applies this to one line at a time, so a key mentioned only after // does not
    /// count as read.
    /// </summary>
    [GeneratedRegex(@"//.*$")]
    private static partial Regex CommentPattern();

    /// <summary>
    /// Letters, digits and underscores make a word, so a string such as "a.b" yields two words and
    /// not one key.
    /// </summary>
    [GeneratedRegex(@"\w+")]
    private static partial Regex WordPattern();
}
