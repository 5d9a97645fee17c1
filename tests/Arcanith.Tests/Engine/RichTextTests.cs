namespace Arcanith.Tests;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("<color=#ff0000>Hot</color> and <b>bold</b>", "Hot and bold")]
    [InlineData("<color=#ff0000>a<b>b</b></color>", "ab")]
    [InlineData("<color=red>x</color> <color=yellow>y</color>", "x y")]
    [InlineData("<color=mauve>x</color>", "<color=mauve>x</color>")]
    [InlineData("<color=#ff00>x</color>", "<color=#ff00>x</color>")]
    [InlineData("<b>never closed", "<b>never closed")]
    [InlineData("closed </b> only", "closed </b> only")]
    [InlineData("<i>unknown</i>", "<i>unknown</i>")]
    [InlineData("<color=#ff0000>a<b>b</color>", "a<b>b")]
    [InlineData("5 < 6 > 4", "5 < 6 > 4")]
    public void Tags_that_pair_up_style_the_text_and_every_other_tag_shows_as_written(string rich, string shown) =>
        Assert.Equal(shown, RichText.Plain(rich));

    [Fact]
    public void Runs_carry_their_colour_and_weight_nested()
    {
        var runs = RichText.Parse("a<color=#102030>b<b>c</b></color>d");
        Assert.Equal(
            [
                new TextRun("a", null, false),
                new TextRun("b", Color.Hex("#102030"), false),
                new TextRun("c", Color.Hex("#102030"), true),
                new TextRun("d", null, false),
            ],
            runs
        );
    }
}

public sealed class LineBreakTests
{
    [Fact]
    public void Thai_gets_break_marks_between_its_words_and_Korean_breaks_only_at_spaces()
    {
        var thai = ThaiBreaks.Mark("สวัสดีครับยินดีต้อนรับ", '|');
        Assert.Contains('|', thai);
        Assert.Equal("สวัสดีครับยินดีต้อนรับ", thai.Replace("|", ""));

        var style = new TextStyle(Face.Text, 30, Color.White);
        var korean = TextLayout.Lines("모든 아이템을 한 번에 추출하고 공간을 확보합니다", style, "ko", 200);
        Assert.True(korean.Count > 1);
        Assert.All(korean.SkipLast(1), line => Assert.EndsWith(" ", line));

        var lines = TextLayout.Lines("สกัดไอเทมทั้งหมดในกระเป๋าของคุณทันทีเพื่อรับแก่นแท้", style, "th", 200);
        Assert.True(lines.Count > 1);
        Assert.Equal("สกัดไอเทมทั้งหมดในกระเป๋าของคุณทันทีเพื่อรับแก่นแท้", string.Concat(lines));
        // Each line ends where a word does.
        var words = ThaiBreaks.Mark(string.Concat(lines), '|').Split('|');
        Assert.All(lines.SkipLast(1), line => Assert.Contains(words, word => line.EndsWith(word)));
    }
}
