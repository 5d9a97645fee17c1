namespace Arcanith.Tests;

public class LinkTests
{
    [Theory]
    [InlineData("https://example.org/terms?lang=en", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Arcanith", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--new-window", false)]
    [InlineData("https://user:secret@example.org/", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_plain_web_pages_and_mail_leave_the_game(string link, bool openable)
    {
        Assert.Equal(openable, Link.Openable(link) is not null);

        using var game = TestGame.Launch();
        Assert.Equal(openable, Platform.Links.Open(link));
        Assert.Equal(openable ? [link] : [], game.Links.Opened);
    }
}
