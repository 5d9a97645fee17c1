namespace Arcanith.Tests.Frame;

public class LocalizeTests
{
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

        game.SystemLanguage = "ko-KR";
        game.Relaunch();
        Assert.Equal(Local.English, Localize.currentLocal);
        Assert.Equal("kr", Localize.getLocalChatKey);

        var changes = 0;
        Localize.LocalChangeEvent += () => changes++;
        Localize.LocalChange(Local.Thai);
        Assert.Equal((1, "th"), (changes, Localize.getLocaleKey));
        game.Relaunch();
        Assert.Equal(Local.Thai, Localize.currentLocal);
    }
}
