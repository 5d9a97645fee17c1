/*
 * Tests how a text is found by file, key and current language, how its placeholders are filled,
 * and several small helpers for enumerations, names, joined strings and the developer log. Tests
 * that look up texts or write the log launch a game first, then choose the language through
 * TextParser.LocaleKey. The other helpers are called directly.
 */
namespace Arcanith.Tests.Core;

public sealed class TextTests
{
    [Fact]
    public void A_key_is_looked_up_by_its_text_form_in_the_current_language()
    {
        using var game = TestGame.Launch();
        TextParser.LocaleKey = "kr";
        Assert.Equal("확인", TextUnit.OK);
        Assert.Equal("경고", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.warning));
        // A key without a text gives an empty string, not an exception, even when parameters are
        // passed.
        Assert.Equal("", TextUnit.GetText(StringFileName.defaults, 95));
        Assert.Equal("", TextUnit.GetText(StringFileName.defaults, "no such key", 1, 2));
        TextParser.LocaleKey = "en";
        Assert.Equal("Warning", TextUnit.Warning);
        Assert.Equal("Warning", TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.warning).Resolve());
    }

    [Fact]
    public void Placeholders_are_filled_from_the_parameters_in_every_culture()
    {
        using var game = TestGame.Launch();
        // The German culture would print 1.5 as "1,5". Both the filled placeholder and a key made
        // from a number must keep the point.
        using var culture = new CultureScope("de-DE");
        TextParser.LocaleKey = "en";
        var text = TextUnit.GetText(StringFileName.defaults, SaveData.DamagedSaveText, 1.5);
        Assert.EndsWith("deleted: 1.5", text);
        Assert.Equal("1.5", TextUnit.GetTextUnit(StringFileName.defaults, 1.5).key);
    }

    [Fact]
    public void Every_currency_has_a_name()
    {
        using var game = TestGame.Launch();
        // A missing text reads as empty, so checking each currency in each language finds a
        // forgotten translation.
        foreach (var local in TextParser.LocaleKeys)
        {
            TextParser.LocaleKey = local;
            Assert.All(Enum.GetValues<CurrencyType>(), type => Assert.NotEmpty(CurrencyData.CurrencyName(type)));
        }
    }
}

public sealed class HelperTests
{
    private enum Three
    {
        ok,
        two,
        three,
    }

    [Fact]
    public void Enumeration_names_parse_ignoring_case_and_numbers_parse_as_numbers()
    {
        Assert.Equal(Three.ok, EnumParser.ParseEnum<Three>(" OK "));
        // A failed parse returns zero, which is also the value of Three.ok, so only the success
        // flag tells the two apart.
        Assert.Equal((Three)0, EnumParser.TryParse<Three>("missing", out var success));
        Assert.False(success);
        // The members are 0 to 2, yet "3" succeeds: a number is accepted without a check that a
        // member has that value.
        Assert.Equal((Three)3, EnumParser.TryParse<Three>("3", out success));
        Assert.True(success);
        Assert.Throws<ArgumentException>(() => EnumParser.ParseEnum<Three>(""));
        Assert.Equal(3, EnumParser.enumCount<Three>());
    }

    [Fact]
    public void Names_keep_only_letters_digits_syllables_and_underscores()
    {
        // The outer spaces and the exclamation mark are dropped, while the syllables, the
        // underscore and the digit stay.
        Assert.Equal("용사_7", TextCheck.CheckSpecialString(" 용사_7! "));
        Assert.True(TextCheck.IsSpecialString("a b"));
        Assert.False(TextCheck.IsSpecialString("Hero_1"));
        Assert.Equal("ab", QVStringBuilder.Apend("a", null, "b"));
    }

    [Fact]
    public void The_developer_log_stays_silent_unless_the_switchboard_shows_it()
    {
        using var game = TestGame.Launch();
        // Counting the lines before the call shows that nothing was written while showLog was
        // still off.
        var before = game.LogLines.Count;
        QVLOG.log("name", 1, LogColor.Red);
        Assert.Equal(before, game.LogLines.Count);
        GameControl.current.showLog = true;
        QVLOG.log("name", 1.5, LogColor.Red);
        Assert.Equal("<color=red>name : 1.5</color>", game.LogLines[^1].Line);
    }
}
