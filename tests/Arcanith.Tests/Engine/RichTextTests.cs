/*
 * Checks how marked-up text becomes styled runs, how a tap on a label finds the link under it, and
 * where lines break in different languages. The parsing tests call RichText directly on strings.
 * The link tests put a Label into a scene run by EngineRig, then compare LinkAt and the taps with
 * where the words lie. The line tests call TextLayout.Lines and use TextLayout.Measure as the
 * ruler for what should fit. No state passes from one test to another.
 */
namespace Arcanith.Tests;

public sealed class RichTextTests
{
    /// <summary>
    /// A tag leaves the text only if the parser knows its value and a partner closes it. A bad
    /// opening tag keeps its closing tag visible too, as with mauve, the four-digit #ff00 and the
    /// empty link name. A tag left open inside a good pair does not spoil that pair: in the ninth
    /// case the colour tags go and the stray b tag stays.
    /// </summary>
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
    [InlineData("see <link=item:7><color=#ff0000>Holy Fire</color></link>!", "see Holy Fire!")]
    [InlineData("<link=>x</link>", "<link=>x</link>")]
    [InlineData("<link=a>never closed", "<link=a>never closed")]
    public void Tags_that_pair_up_style_the_text_and_every_other_tag_shows_as_written(string rich, string shown) =>
        Assert.Equal(shown, RichText.Plain(rich));

    [Fact]
    public void Runs_carry_their_colour_and_weight_nested()
    {
        var runs = RichText.Parse("a<color=#102030>b<b>c</b></color>d");
        // The style in force before a tag comes back once it closes: c has both colour and weight,
        // d has neither.
        Assert.Equal(
            [
                new TextRun("a", null, false),
                new TextRun("b", Color.Hex("#102030"), false),
                new TextRun("c", Color.Hex("#102030"), true),
                new TextRun("d", null, false),
            ],
            runs
        );
        // Links nest without adding up: z belongs to b alone, and w, after b has closed, belongs
        // to a again.
        Assert.Equal(
            [
                new TextRun("x", null, false),
                new TextRun("y", null, false, "a"),
                new TextRun("z", null, true, "b"),
                new TextRun("w", null, false, "a"),
            ],
            RichText.Parse("x<link=a>y<link=b><b>z</b></link>w</link>")
        );
    }
}

public sealed class TextLinkTests
{
    /// <summary>
    /// The label lies inside a button, so each tap has two possible receivers. A tap on a link must
    /// stop at the label, and one on plain words must go through to the button.
    /// </summary>
    [Fact]
    public void A_tap_on_a_link_names_it_and_a_tap_beside_it_reaches_what_is_behind()
    {
        Label label = null!;
        var tapped = new List<string>();
        var behind = 0;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Button(Look.Button, () => behind++)
                {
                    new Label("Look at <link=sword>my sword</link> and <link=ring><b>my ring</b></link> now", Look.Text)
                    {
                        Wrap = true,
                        LinkTapped = tapped.Add,
                    }.Into(out label),
                }
                    .Sized(330, 200)
                    .Anchored(0, 0)
            )
        );
        var spans = Spans(label);
        // Distinct is needed because a link that wraps is found once for each line it touches.
        Assert.Equal(["sword", "ring"], spans.Select(s => s.Link).Distinct());
        Assert.True(spans.Select(s => s.Line).Distinct().Count() > 1, "the text wraps");

        foreach (var (link, _, at) in spans)
            rig.Hands.Tap(label.LocalToScreen(at));
        // Equality of the whole lists shows that each tap called LinkTapped once, with its own
        // link and in the order of the taps.
        Assert.Equal(spans.Select(s => s.Link), tapped);
        Assert.Equal(0, behind);
        var plainWord = new Vector2(30, spans[0].At.Y); // "Look", on the first link's line
        // Makes sure that the point is off every link, or the tap that follows would prove nothing
        // about the button.
        Assert.Null(label.LinkAt(plainWord));
        rig.Hands.Tap(label.LocalToScreen(plainWord));
        Assert.Equal(1, behind);
    }

    [Fact]
    public void Links_stay_on_their_words_after_Thai_and_Korean_text_that_gets_break_marks()
    {
        // Both prefixes stand before the link, so a link placed by counting characters would slide
        // off ABC if marks put into the prefix were not allowed for.
        foreach (
            var (language, prefix) in new[] { ("th", "สวัสดีครับยินดีต้อนรับ "), ("ko", "모든 아이템을 한 번에 ") }
        )
        {
            Label label = null!;
            var rig = new EngineRig(scene =>
                scene.Root.Add(new Label(prefix + "<link=x>ABC</link> def", Look.Text).Into(out label).Anchored(0, 0))
            );
            // The language changes after the label is built, so the rig has to play on before the
            // bounds and links are read.
            rig.App.Display.Language = language;
            rig.Play(0.1);
            var width = TextLayout.Measure(prefix, Look.Text, language, 0).X;
            var middle = label.Bounds.Height / 2;
            // Tries each whole x along the middle of the label and keeps those that hit the link,
            // which gives its left and right edges.
            var over = Enumerable
                .Range(0, (int)label.Bounds.Width)
                .Where(x => label.LinkAt(new Vector2(x, middle)) == "x")
                .ToList();
            Assert.NotEmpty(over);
            // With a prefix 200 wide and ABC 50 wide, the first hit must fall within 196 to 212
            // and the last within 210 to 254.
            Assert.InRange(over.Min(), width - 4, width + 12);
            Assert.InRange(over.Max(), width + 10, width + TextLayout.Measure("ABC", Look.Text, language, 0).X + 4);
        }
    }

    /// <summary>Every link under a grid of points over the label, with the line it was found on and one point of it.</summary>
    private static List<(string Link, int Line, Vector2 At)> Spans(Label label)
    {
        // Rows are 8 units apart and points 2 units apart, so a link smaller than that could slip
        // between them. Results come from top to bottom and, within a row, from left to right.
        var found = new List<(string, int, Vector2)>();
        var lineHeight = 8;
        for (var y = 2; y < label.Bounds.Height; y += lineHeight)
        {
            // Starts afresh on each row, so that a link running over several rows is noted on each
            // of them.
            string? last = null;
            for (var x = 1; x < label.Bounds.Width; x += 2)
            {
                var at = new Vector2(x, y);
                var link = label.LinkAt(at);
                // Only the first point of a stretch is noted; a gap sets last to null, so the same
                // link after a gap is noted again.
                if (link is not null && link != last)
                    found.Add((link, y / 30, at));
                // The line number is a band of 30 units: y from 2 to 26 gives 0, and y from 34 to
                // 58 gives 1.
                last = link;
            }
        }
        // Keeps the first point found for each link and band, which is the one on the highest row.
        return found.DistinctBy(f => (f.Item1, f.Item2)).ToList();
    }
}

public sealed class LineBreakTests
{
    [Theory]
    [InlineData(
        "ja",
        "プレイヤーGuest4821がボスを10秒で倒しました。攻撃力が25%上がり、残り3時間です",
        "Guest4821|10秒|25%|3時間"
    )]
    [InlineData("ja", "勇者アルダー様がギルドに加入しました。経験値1,200を獲得", "1,200を")]
    [InlineData("zh-Hans", "玩家Guest4821在10秒内击败了首领。攻击力提高25%，剩余3小时", "Guest4821|10秒|25%|3小时")]
    [InlineData(
        "ko",
        "Guest4821님이 보스를 10초 만에 쓰러뜨렸습니다 공격력 25% 증가 3시간 남음",
        "Guest4821님이|10초|25%|3시간"
    )]
    public void CJK_lines_keep_a_Latin_name_and_a_number_with_its_unit_whole(string language, string text, string kept)
    {
        var style = new TextStyle(Face.Text, 30, Color.White);
        // Thirteen widths move the break through the text, so that each piece comes near a line's
        // end at some of them.
        for (var width = 160; width <= 400; width += 20)
        {
            var lines = TextLayout.Lines(text, style, language, width);
            // Spaces are left out of the comparison because a break may fall on one; every other
            // character must survive in order.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            // Each piece stays whole on a line that has room for it.
            foreach (var whole in kept.Split('|').Where(w => TextLayout.Measure(w, style, language, 0).X < width))
                Assert.True(
                    lines.Any(line => line.Contains(whole)),
                    $"'{whole}' broken at {width}: {string.Join(" | ", lines)}"
                );
        }
    }

    [Theory]
    [InlineData("ru", "Благословение стихий")]
    [InlineData("en", "Accessory Enhancement")]
    [InlineData("ko", "장신구강화석 교환")]
    [InlineData("th", "สกัดไอเทมทั้งหมด")]
    public void A_word_wider_than_its_line_makes_the_text_smaller_rather_than_broken_inside(
        string language,
        string text
    )
    {
        var style = new TextStyle(Face.Display, 30, Color.White);
        // Thai writes no spaces between words, so the marker puts them in before the split; the
        // other languages split at their own spaces.
        var words = language == "th" ? ThaiBreaks.Mark(text, ' ').Split(' ') : text.Split(' ');
        var widest = words.Max(word => TextLayout.Measure(word, style, language, 0).X);
        // Too narrow for the widest word at its own size, wide enough at a size not far below it.
        var lines = TextLayout.Lines(text, style, language, widest * 0.85f);
        Assert.True(lines.Count > 1, string.Join(" | ", lines));
        Assert.All(words, word => Assert.Contains(lines, line => line.Contains(word, StringComparison.Ordinal)));
        // If the widest word measures 200, the limit is 170 and the shrunken text may reach 170.5,
        // the half unit being room for rounding.
        Assert.True(TextLayout.Measure(text, style, language, widest * 0.85f).X <= widest * 0.85f + 0.5f);
    }

    [Fact]
    public void Thai_gets_break_marks_between_its_words_and_Korean_breaks_only_at_spaces()
    {
        var thai = ThaiBreaks.Mark("สวัสดีครับยินดีต้อนรับ", '|');
        Assert.Contains('|', thai);
        // Marking may only insert: with the marks taken out, the text is the same as before.
        Assert.Equal("สวัสดีครับยินดีต้อนรับ", thai.Replace("|", ""));

        var style = new TextStyle(Face.Text, 30, Color.White);
        var korean = TextLayout.Lines("모든 아이템을 한 번에 추출하고 공간을 확보합니다", style, "ko", 200);
        Assert.True(korean.Count > 1);
        // A broken line keeps the space it broke at, so a Korean line that ends without one was
        // cut inside a word. The last line ends with the text and is left out.
        Assert.All(korean.SkipLast(1), line => Assert.EndsWith(" ", line));

        var lines = TextLayout.Lines("สกัดไอเทมทั้งหมดในกระเป๋าของคุณทันทีเพื่อรับแก่นแท้", style, "th", 200);
        Assert.True(lines.Count > 1);
        // The lines must join up to the exact source, so no break mark may be left in them.
        Assert.Equal("สกัดไอเทมทั้งหมดในกระเป๋าของคุณทันทีเพื่อรับแก่นแท้", string.Concat(lines));
        // Each line ends where a word does.
        var words = ThaiBreaks.Mark(string.Concat(lines), '|').Split('|');
        Assert.All(lines.SkipLast(1), line => Assert.Contains(words, word => line.EndsWith(word)));
    }
}
