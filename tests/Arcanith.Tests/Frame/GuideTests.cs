/*
 * Follows the guide figure that walks in, speaks its tutorial lines in a fixed order and leaves,
 * and the talks shown in bubbles. The guide tests start a line with TutorialStart or a game event,
 * wait for Talking, dismiss the line or let it run out, and watch LinesSaid and the figure. The
 * field's NowMove flag matters throughout, because the guide stays while the field stands still
 * and leaves once it scrolls. Covered, Shown, Inside and Screen work together to find controls and
 * texts that the speech box hides.
 */
using static Arcanith.Tests.InventoryTests;

namespace Arcanith.Tests.Frame;

public class GuideTests
{
    [Fact]
    public void The_guide_says_each_line_once_the_second_right_after_the_first()
    {
        using var game = TestGame.Launch();
        var guide = ChairmanControl.current;
        guide.TutorialStart();
        // Waits until the figure has arrived, not merely appeared, before its line is checked.
        game.PlayUntil(() => guide.moveControl.Figure.Active && !guide.moveControl.moveToTarget, withinSeconds: 5);
        Assert.Equal(TextUnit.GetText(StringFileName.chairmanTalk, "talk1"), guide.Line);
        guide.NextBtnClicked(); // within 1.2 s: refused
        Assert.Equal(0, guide.LinesSaid);

        game.Play(1.3);
        guide.NextBtnClicked();
        // The first click ends the line; the second must not count as another line said.
        guide.NextBtnClicked();
        Assert.Equal(1, guide.LinesSaid);
        // No second TutorialStart is needed: talk2 follows talk1 by itself.
        game.PlayUntil(() => guide.Talking, withinSeconds: 5);
        Assert.Equal(TextUnit.GetText(StringFileName.chairmanTalk, "talk2"), guide.Line);

        guide.NextBtnClicked();
        Assert.Equal(2, guide.LinesSaid);

        // The guide waits at its place, idle, until the hero walks on, however long that takes.
        var field = BackgroundControl.current;
        field.NowMove = false;
        game.Play(3);
        Assert.True(guide.moveControl.Figure.Active);
        Assert.Equal(ChairmanMoveControl.idle, guide.moveControl.anim.currentAnimKey);
        field.NowMove = true;
        game.PlayUntil(() => !guide.moveControl.Figure.Active, withinSeconds: 5);
        game.Relaunch();
        // The count of lines survives a restart. The guide is fetched again through current, since
        // the earlier reference belongs to the game before the relaunch.
        Assert.Equal(2, ChairmanControl.current.LinesSaid);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("th-TH")]
    public void Each_line_leaves_after_its_time_and_its_box_covers_no_control_and_no_other_text(string language)
    {
        using var game = TestGame.Launch(systemLanguage: language);
        game.StartPlaying();
        var guide = ChairmanControl.current;
        var problems = new List<string>();
        foreach (var line in Enum.GetValues<ChairmanControl.key>())
        {
            if (line != ChairmanControl.key.talk2) // the second follows the first by itself
                guide.TutorialStart();
            game.PlayUntil(() => guide.Talking, withinSeconds: 30);
            game.Play(0.5);
            // Problems are gathered rather than asserted here, so that one run reports every line
            // that covers something.
            problems.AddRange(Covered(game).Select(what => $"{line}: over {what}"));
            // The field has to scroll for the guide to leave; nobody clicks, so the line ends by
            // its own time.
            BackgroundControl.current.NowMove = true;
            game.PlayUntil(() => !guide.Talking, withinSeconds: 40, description: $"{line} leaves");
            // After talk1 the figure stays for talk2, so waiting for it to vanish would fail.
            if (line != ChairmanControl.key.talk1)
                game.PlayUntil(() => !guide.moveControl.Figure.Active, withinSeconds: 10);
        }
        Assert.Empty(problems);
        Assert.Equal(Enum.GetValues<ChairmanControl.key>().Length, guide.LinesSaid);
    }

    /// <summary>What the guide's box, where it is shown, stands over: every control and text on screen but its own.</summary>
    private static List<string> Covered(TestGame game)
    {
        // Single makes the test fail if the scene has no such box or more than one.
        var box = Scene.Active.Root.Descendants().OfType<Widget>().Single(static node => node.Name == "guideTalk");
        var covered = new List<string>();
        // A hidden box covers nothing, so the result is empty without comparing any widget.
        if (!Shown(box))
            return covered;
        var area = Screen(box);
        foreach (var widget in Scene.Active.Root.Descendants().OfType<Widget>())
        {
            // A button has no text here, so it is reported by its name or, failing that, its type.
            // Labels with empty text draw nothing and are skipped.
            var text = widget is Label label ? label.Text : null;
            if (widget is not (Button or Label) || !Shown(widget) || Inside(widget, box) || text is "")
                continue;
            if (Screen(widget).Overlaps(area))
                covered.Add(text ?? widget.Name ?? widget.GetType().Name);
        }
        return covered;
    }

    [Fact]
    public void A_line_said_while_a_panel_is_open_waits_behind_it_covering_nothing_and_is_shown_its_whole_time_after()
    {
        // Starting with two lines counted as said skips the opening pair, whose second line
        // follows by itself, so each TutorialStart below brings exactly one line.
        using var game = TestGame.Launch(Saves.With((ChairmanControl.category, "tutorialnum", "2")));
        game.StartPlaying();
        BasicData.UserPosition = GuildFounding.FoundPosition;
        // Each entry pairs a name for failure messages with ways to open and close one panel. The
        // five panels use up lines three to seven of the eight, so the list can take one more
        // before the guide runs out of lines.
        var guide = ChairmanControl.current;
        (string Name, Action Open, Action Close)[] panels =
        [
            .. new[]
            {
                GuildUIControl.Tab.manageGuild,
                GuildUIControl.Tab.findGuild,
                GuildUIControl.Tab.myGuild,
                GuildUIControl.Tab.guildBuff,
            }.Select(tab =>
                (
                    $"guild {tab}",
                    (Action)(() => GuildUIControl.current.ShowTab(tab)),
                    (Action)(() => GuildUIControl.current.Show(false))
                )
            ),
            ("tips", () => TipControl.current.Show(true), () => TipControl.current.Show(false)),
        ];
        foreach (var (name, open, close) in panels)
        {
            open();
            game.Play(0.5);
            guide.TutorialStart();
            game.Play(3); // the guide has walked in
            var covered = Covered(game);
            Assert.True(covered.Count == 0, $"{name}: over {string.Join(", ", covered)}");
            // Far longer than a line's time: it is not spent behind the panel.
            game.Play(60);
            // Not talking after a minute means the line is still waiting, not finished: it must
            // appear once the panel closes.
            Assert.False(guide.Talking, name);
            close();
            game.PlayUntil(() => guide.Talking, withinSeconds: 5, description: $"after {name} the line shows");
            // Five seconds on, the line must still be there, which shows that the time behind the
            // panel was not deducted.
            game.Play(5);
            Assert.True(guide.Talking, $"after {name} the line stays its time");
            guide.NextBtnClicked();
            // Scrolling sends the guide away; the field is then stopped again so that the next
            // panel starts from the same state.
            BackgroundControl.current.NowMove = true;
            game.PlayUntil(() => !guide.moveControl.Figure.Active, withinSeconds: 10);
            BackgroundControl.current.NowMove = false;
        }
    }

    /// <summary>
    /// A widget counts as shown when it is active, has a positive width and height, and neither it
    /// nor any ancestor has an alpha of zero or less.
    /// </summary>
    private static bool Shown(Widget widget)
    {
        if (!widget.ActiveInScene || widget.Size.X <= 0 || widget.Size.Y <= 0)
            return false;
        for (Node? node = widget; node is not null; node = node.Parent)
            if (node.Alpha <= 0)
                return false;
        return true;
    }

    /// <summary>
    /// The walk starts at the node itself, so the box counts as inside itself and is never reported
    /// as covered.
    /// </summary>
    private static bool Inside(Node node, Node box)
    {
        for (Node? up = node; up is not null; up = up.Parent)
            if (up == box)
                return true;
        return false;
    }

    /// <summary>
    /// Converts two opposite corners and subtracts them, so scaling by ancestors is included in the
    /// size. This takes for granted that the widget is not rotated.
    /// </summary>
    private static Rect Screen(Widget widget)
    {
        var corner = widget.LocalToScreen(Vector2.Zero);
        return new Rect(corner, widget.LocalToScreen(widget.Bounds.Size) - corner);
    }

    [Fact]
    public void After_the_first_two_lines_each_comes_back_at_the_moment_it_speaks_of()
    {
        using var game = TestGame.Launch(Saves.With((ChairmanControl.category, "tutorialnum", "2")));
        var guide = ChairmanControl.current;
        BackgroundControl.current.NowMove = true;

        // Waits for the expected line, dismisses it and waits until the figure is gone, so that
        // the next event meets an idle guide.
        void Hears(ChairmanControl.key line)
        {
            game.PlayUntil(() => guide.Talking, withinSeconds: 5);
            Assert.Equal(TextUnit.GetText(StringFileName.chairmanTalk, line), guide.Line);
            guide.NextBtnClicked();
            game.PlayUntil(() => !guide.moveControl.Figure.Active, withinSeconds: 5);
        }

        // A moment for a later line does not jump the queue.
        ChairmanCues.Cue(ChairmanControl.key.gem);
        game.Play(1);
        Assert.False(guide.moveControl.Figure.Active);

        // The first item gained is the moment for the third line; the cue for gem just before it
        // was ignored because that line was not next.
        Gain(Items.Grade.magic);
        Hears(ChairmanControl.key.itemGet);
        Assert.Equal(3, guide.LinesSaid);
        HeroStatusCompare.current.StatCompare(Gain(Items.Grade.rare));
        Hears(ChairmanControl.key.statCompare);
        // Items gained earlier count too, so the loop only tops the inventory up to the number
        // that triggers the line.
        while (ItemSavedData.current.ItemCount() < ChairmanCues.ExtractCueItems)
            Gain(Items.Grade.magic);
        Hears(ChairmanControl.key.extractItem);
        CurrencyData.current.AddEssenceNoEffect(1000);
        Hears(ChairmanControl.key.lvUp);
        // Keys starting with "gem_enhance" are left out so that the item found is a gem of another
        // kind.
        ItemRig.Gain(
            ItemRig.Find(static item => item.category == Items.Category.gem && !item.itemKey.StartsWith("gem_enhance"))
        );
        Hears(ChairmanControl.key.gem);
        BasicData.currentStage++;
        Hears(ChairmanControl.key.speedUp);
        // Two lines from the save plus the six heard here make eight.
        Assert.Equal(8, guide.LinesSaid);
    }

    [Fact]
    public void A_greeting_left_unheard_when_the_game_closed_comes_with_the_next_moment()
    {
        using var game = TestGame.Launch();
        var guide = ChairmanControl.current;
        Assert.Equal(0, guide.LinesSaid);
        // Advancing the stage is the moment for speedUp, yet with nothing said so far the guide
        // opens with talk1.
        BasicData.currentStage++;
        game.PlayUntil(() => guide.Talking, withinSeconds: 5);
        Assert.Equal(TextUnit.GetText(StringFileName.chairmanTalk, ChairmanControl.key.talk1), guide.Line);
    }

    [Fact]
    public void While_its_line_is_shown_the_guide_runs_when_the_field_scrolls_and_talks_when_it_stops()
    {
        using var game = TestGame.Launch();
        var guide = ChairmanControl.current;
        var field = BackgroundControl.current;
        field.NowMove = true;
        guide.TutorialStart();
        game.PlayUntil(() => guide.Talking, withinSeconds: 5);
        Assert.Equal(ChairmanMoveControl.run, guide.moveControl.anim.currentAnimKey);
        field.NowMove = false;
        // No step is played between setting NowMove and this check, so the animation has to switch
        // as part of the assignment.
        Assert.Equal(ChairmanMoveControl.talk, guide.moveControl.anim.currentAnimKey);
        field.NowMove = true;
        Assert.Equal(ChairmanMoveControl.run, guide.moveControl.anim.currentAnimKey);
    }

    [Fact]
    public void Every_line_shows_whole_in_every_language()
    {
        using var game = TestGame.Launch();
        game.StartPlaying(); // the login screen hides the field, and what is hidden is not painted
        var guide = ChairmanControl.current;
        guide.TutorialStart();
        game.PlayUntil(() => guide.Talking, withinSeconds: 5);
        var label = game.Hands.Find("guideTalk").Descendants().OfType<QVLabel>().Single();
        foreach (var language in Enum.GetValues<Local>())
        {
            Localize.LocalChange(language);
            foreach (var line in Enum.GetValues<ChairmanControl.key>())
            {
                // The text is put straight into the label, so every line can be tried in each
                // language without the guide having to speak it.
                label.Text = TextUnit.GetText(StringFileName.chairmanTalk, line);
                game.Step();
                // Drawing comes before the checks so that they describe the new text. It must
                // neither be cut off nor shrunk below the body size to fit.
                using var _ = game.App.Display.Snapshot();
                Assert.False(label.Truncated, $"{language} {line}: {label.Text}");
                Assert.Equal(TextStyles.Body.Size, label.ShownSize);
            }
        }
    }

    [Fact]
    public void After_the_eighth_line_the_guide_stays_away()
    {
        using var game = TestGame.Launch();
        var guide = ChairmanControl.current;
        BackgroundControl.current.NowMove = true;
        // The counter is reread from LinesSaid after each pass, so a pass that ended no line would
        // not move the loop forward.
        for (var said = 0; said < 8; said = guide.LinesSaid)
        {
            // With one line said, talk2 is already on its way and needs no start. For the same
            // reason the wait at the end of the pass accepts a count of 1 without the figure
            // leaving.
            if (!guide.moveControl.Figure.Active && said != 1)
                guide.TutorialStart();
            game.PlayUntil(() => guide.Talking, withinSeconds: 10);
            guide.NextBtnClicked();
            game.PlayUntil(() => !guide.moveControl.Figure.Active || guide.LinesSaid == 1, withinSeconds: 10);
        }
        Assert.Equal(8, guide.LinesSaid);
        // With all eight lines said, a further start must not bring the figure back.
        guide.TutorialStart();
        game.Play(3);
        Assert.False(guide.moveControl.Figure.Active);
    }
}

/// <summary>
/// Checks the queue of bubble talks and the parser that reads their lines.
/// </summary>
public class TalkTests
{
    [Fact]
    public void Talks_queue_behind_each_other_and_an_unknown_key_ends_at_once_with_its_action()
    {
        using var game = TestGame.Launch(systemLanguage: "ru-RU");
        var talks = TalkControl.current;
        Assert.Equal(["welcome", "boss"], talks.talksList.Select(static t => t.key));
        var ended = new List<string>();
        talks.StartTalk("boss", () => ended.Add("boss"));
        // An unknown key still takes its place in the queue: its action runs after boss has ended,
        // and it takes no time on screen.
        talks.StartTalk("missing", () => ended.Add("missing"));
        talks.StartTalk("welcome");
        var guide = talks.Bubbles.Single(static b => b.TalkerKey == "guide");
        Assert.Equal("Осторожно!\nХозяин этого этажа уже ждёт.", guide.TalkTextLabel.text);

        // Twice talkTime covers one whole talk, and the extra 0.1 seconds carries play past its
        // end, so welcome is already showing.
        game.Play(2 * TalkControl.talkTime + 0.1);
        Assert.Equal(["boss", "missing"], ended);
        Assert.Equal("Рад снова видеть тебя, искатель приключений!", guide.TalkTextLabel.text);
        game.Play(2 * TalkControl.talkTime + 0.1);
        Assert.False(talks.nowTalk);
        // The unknown key is not passed over silently; it is named in the log.
        Assert.Contains(game.LogLines, static line => line.Line.Contains("missing"));
    }

    [Fact]
    public void A_line_with_too_few_fields_is_passed_over()
    {
        // The first row has five fields and is dropped, while the second has all twelve: a key, a
        // speaker and ten translations.
        var parsed = TalkControl.Parse("a,hero,1,2,3\nb,hero,kr,en,jp,ch2,ch1,es,th,pt,ru,vi");
        Assert.Equal(["b"], parsed.Select(static t => t.key));
    }
}
