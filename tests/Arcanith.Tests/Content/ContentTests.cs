using System.Text.RegularExpressions;

namespace Arcanith.Tests.Content;

/// <summary>Walks everything that ships in the content pack, so that data is checked when it is built.</summary>
public sealed partial class ContentTests : IDisposable
{
    private static readonly string[] Languages = ["kr", "en", "jp", "ch2", "ch1", "es", "th", "pt", "ru", "vi"];

    private readonly TestGame game = TestGame.Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_table_chance_table_and_text_file_loads()
    {
        Assert.Equal(Enum.GetValues<FileName>().Length, StaticData.StaticDatas.Count);
        Assert.All(Enum.GetValues<FileName>(), name => Assert.True(StaticData.getData(name).IsArray));
        Assert.Equal(Enum.GetValues<ChanceFile>().Length, ChanceData.current.chanceDataList.Count);
        Assert.All(Enum.GetValues<StringFileName>(), name => Assert.True(TextParser.getStringData(name).IsObject));
        Assert.NotEqual(AES._error, StaticData.getBalanceData(BalanceFile.Lv0));
    }

    [Fact]
    public void Every_text_is_written_in_all_ten_languages_with_the_same_placeholders()
    {
        var problems = new List<string>();
        foreach (var (file, key, text) in AllTexts().Where(t => t.Text.Count > 0))
        {
            var missing = Languages.Where(language => text[language].Value.Length == 0).ToArray();
            if (missing.Length > 0)
                problems.Add($"{file}/{key} lacks {string.Join(", ", missing)}");
            var extra = text.Keys.Except(Languages).ToArray();
            if (extra.Length > 0)
                problems.Add($"{file}/{key} has unknown languages {string.Join(", ", extra)}");
            var english = Placeholders(text["en"].Value);
            foreach (var language in Languages.Where(l => Placeholders(text[l].Value) != english))
                problems.Add(
                    $"{file}/{key} in {language} has the placeholders {Placeholders(text[language].Value)}, not {english}"
                );
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_defaults_member_and_every_text_that_code_names_is_a_key()
    {
        var defaults = TextParser.getStringData(StringFileName.defaults);
        var absent = Enum.GetNames<TextUnit.defaults>()
            .Select(name => (File: StringFileName.defaults, Key: name))
            .Concat(ContentChecks.Texts)
            .Where(text => !TextParser.getStringData(text.File).HasKey(text.Key))
            .ToArray();
        Assert.Empty(absent);
        Assert.True(defaults.Count >= Enum.GetValues<TextUnit.defaults>().Length);
    }

    [Fact]
    public void Texts_still_to_write_are_listed()
    {
        var unwritten = AllTexts().Where(t => t.Text.Count == 0).Select(t => $"{t.File}/{t.Key}").ToArray();
        if (unwritten.Length > 0)
            Assert.Skip(
                $"{unwritten.Length} texts are still to write, such as {string.Join(", ", unwritten.Take(12))}"
            );
    }

    [Fact]
    public void The_texts_that_the_core_shows_are_written()
    {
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
        Assert.All(shown, key => Assert.True(defaults[key].Count == Languages.Length, key));
    }

    [Fact]
    public void Every_row_obeys_its_tables_rules()
    {
        var problems = ContentChecks
            .Rows.SelectMany(rule =>
                StaticData
                    .getData(rule.Table)
                    .Children.Select((row, index) => (index, problem: rule.Problem(row)))
                    .Where(found => found.problem is not null)
                    .Select(found => $"{rule.Table} row {found.index}: {rule.About}, but {found.problem}")
            )
            .ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_table_obeys_its_whole_table_rules()
    {
        var problems = ContentChecks
            .Tables.Select(rule => (rule, problem: rule.Problem(StaticData.getData(rule.Table))))
            .Where(found => found.problem is not null)
            .Select(found => $"{found.rule.Table}: {found.rule.About}, but {found.problem}")
            .ToList();
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_key_that_code_or_another_table_names_exists()
    {
        var absent = ContentChecks
            .Keys.Where(key => StaticData.Row(key.Table, key.Column, key.Value) is null)
            .Select(key => $"{key.Table} has no row whose {key.Column} is {key.Value}")
            .Concat(
                ContentChecks.References.SelectMany(reference =>
                    StaticData
                        .getData(reference.Table)
                        .Children.Select(row => row[reference.Column].Value)
                        .Where(value => !reference.Exists(value))
                        .Select(value => $"{reference.Table}.{reference.Column} '{value}' is not {reference.About}")
                )
            )
            .ToList();
        Assert.Empty(absent);
    }

    [Fact]
    public void Every_currency_has_an_icon_of_its_own()
    {
        Assert.All(Enum.GetValues<CurrencyType>(), type =>
            Assert.True(Art.Has(CurrencyData.getCurrencyImg(type)), $"{type}")
        );
        var looks = File.ReadLines(Path.Combine(RepositoryRoot(), "content/art/icons/currency.csv"))
            .Where(line => !line.StartsWith('#'))
            .Select(line => string.Join(",", line.Split(',').Skip(1).Select(cell => cell.Trim())));
        Assert.Equal(looks.Count(), looks.Distinct().Count());
    }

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
        Assert.All(pairs, pair =>
            Assert.False(words.Contains(pair.British) && words.Contains(pair.American), pair.ToString())
        );
    }

    [Fact]
    public void Every_chance_table_has_a_header_and_whole_weights()
    {
        foreach (var file in Enum.GetValues<ChanceFile>())
        {
            var lines = FileSystem.ReadResourceEncryptTextFile("JSON_" + file).Split('\n');
            Assert.NotEmpty(lines[0]);
            Assert.All(lines.Skip(1), line => Assert.Equal(lines[0].Split(',').Length, line.Split(',').Length));
        }
    }

    private static IEnumerable<(StringFileName File, string Key, JSONNode Text)> AllTexts() =>
        Enum.GetValues<StringFileName>()
            .SelectMany(file =>
                ((JSONObject)TextParser.getStringData(file)).Select(entry => (file, entry.Key, entry.Value))
            );

    private static string Placeholders(string text) =>
        string.Join(",", PlaceholderPattern().Matches(text).Select(m => m.Value).Distinct().Order());

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}
