/*
 * Checks how the language is chosen, kept and followed. The first launch derives it from the
 * system language, later launches reuse the stored choice, and Localize.LocalChange replaces it
 * and raises an event. QVLabel is then tested as a consumer that rewrites itself from a kept text
 * reference.
 */
namespace Arcanith.Tests.Frame;

public class LocalizeTests
{
    /// <summary>
    /// A system language without a match, such as "fr-FR" or a bare "zh", gives English texts but
    /// the chat key "etc", so the chat key cannot be derived from the chosen language.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", Local.English, "etc")]
    [InlineData("ko-KR", Local.Korean, "kr")]
    [InlineData("zh-Hant-TW", Local.ChineseTraditional, "ch1")]
    [InlineData("zh-CN", Local.ChineseSimplified, "ch2")]
    [InlineData("zh", Local.English, "etc")]
    [InlineData("pt-BR", Local.Portuguese, "pt")]
    [InlineData("en-US", Local.English, "en")]
    public void The_first_run_takes_the_system_language(string system, Local chosen, string chatKey)
    {
        using var game = TestGame.Launch(systemLanguage: system);
        Assert.Equal(chosen, Localize.currentLocal);
        Assert.Equal(chatKey, Localize.getLocalChatKey);
    }

    [Fact]
    public void The_choice_sticks_from_the_first_run_on_and_the_chat_follows_the_system()
    {
        using var game = TestGame.Launch(systemLanguage: "fr-FR");
        Assert.Equal("en", Localize.getLocaleKey);

        // Only the system language changes between the launches: the stored English stays, while
        // the chat key is worked out again and becomes "kr".
        game.SystemLanguage = "ko-KR";
        game.Relaunch();
        Assert.Equal(Local.English, Localize.currentLocal);
        Assert.Equal("kr", Localize.getLocalChatKey);

        // The handler is attached after the relaunch and counts one event for one change.
        var changes = 0;
        Localize.LocalChangeEvent += () => changes++;
        Localize.LocalChange(Local.Thai);
        Assert.Equal((1, "th"), (changes, Localize.getLocaleKey));
        game.Relaunch();
        Assert.Equal(Local.Thai, Localize.currentLocal);
    }
}

public class QVLabelTests
{
    [Fact]
    public void A_kept_reference_follows_the_language_and_a_plain_text_drops_it()
    {
        using var game = TestGame.Launch(systemLanguage: "en-US");
        var followed = new QVLabel(
            TextStyles.Body,
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.yes)
        );
        var plain = new QVLabel(TextStyles.Body, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.no));
        // Assigning text directly drops the reference, so the change to Korean below must leave
        // this label alone.
        plain.text = "kept as it is";
        var withParameters = new QVLabel(
            TextStyles.Body,
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.severErrorMessage, "E42")
        );
        Assert.Equal("Yes", followed.text);

        Localize.LocalChange(Local.Korean);
        Assert.Equal("예", followed.text);
        Assert.Equal("kept as it is", plain.text);
        Assert.Contains("E42", withParameters.text);
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.severErrorMessage, "E42"),
            withParameters.text
        );
        // The bold face depends on the language too: Korean has the heavy one, Thai falls back to
        // the text face.
        Assert.Equal(Face.Heavy, Localize.uFontBold);
        Localize.LocalChange(Local.Thai);
        Assert.Equal(Face.Text, Localize.uFontBold);
    }
}
