namespace Arcanith.Tests.Frame;

public class TutorialStepTests
{
    /// <summary>
    /// A player who reads each line and does what it asks: a line with Next waits for Next, a line without it has the
    /// arrow on a control that can be pressed, the count rises by one a line to its end, and no line speaks of what
    /// has not happened yet (the set gem before the question is answered, the compared values before they show).
    /// </summary>
    [Fact]
    public void Each_line_says_what_is_on_screen_waits_for_what_it_asks_and_counts_one()
    {
        using var game = TestGame.Launch(tutorial: true);
        game.StartPlaying();
        var tutorial = TutorialControl.current;
        var next = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.next);
        var setLine = TextUnit.GetText(StringFileName.tutorial, "tutorial14");
        var counts = new List<int>();
        var problems = new List<string>();
        var answeredNo = false;
        for (
            var guard = 0;
            guard < 3000 && (tutorial.Running || SpecialItemGetControl.current.NowThisPanelShow);
            guard++
        )
        {
            var text = tutorial.Text;
            if (counts.Count == 0 || counts[^1] != tutorial.gaugeVal)
                counts.Add(tutorial.gaugeVal);
            if (PopUp.current.NowThisPanelShow)
            {
                game.Play(1); // a player reads the question
                if (tutorial.Text == setLine)
                    problems.Add("the gem is called set while its question is open");
                game.Tap(answeredNo ? TextUnit.Yes : TextUnit.No);
                answeredNo = true;
            }
            else if (tutorial.Arrow.Target is { } target && tutorial.Arrow.Pointing && tutorial.Arrow.Waits)
            {
                if (tutorial.NextShown)
                    problems.Add($"{tutorial.currentStatus}: Next beside a line that waits for {target.Name}");
                if (LineShown() is not { } box)
                    problems.Add($"{tutorial.currentStatus}: the arrow waits on {target.Name} with no line to say why");
                else if (Screen(box).Overlaps(Screen(target)))
                    problems.Add($"{tutorial.currentStatus}: the text box covers {target.Name}");
                if (target.Name == TutorialTargets.itemExtractBtn)
                    foreach (var covered in CoveredButtons(target, tutorial.Arrow.Area))
                        problems.Add($"{tutorial.currentStatus}: the arrow on {target.Name} covers {covered}");
                game.Hands.Tap(target.LocalToScreen(target.Bounds.Center));
            }
            else if (tutorial.NextShown)
            {
                if (
                    text == TextUnit.GetText(StringFileName.tutorial, "tutorial3")
                    && !StatusEquipUIControl.current.nowCompareShow
                )
                    problems.Add("the compared values are spoken of while none are shown");
                var status = tutorial.currentStatus;
                game.Tap(next);
                tutorial.NextBtnClicked(); // a second press before the next step is in does nothing
                if (tutorial.currentStatus > status + 1)
                    problems.Add($"{status}: a double Next went on twice");
            }
            else if (SpecialItemGetControl.current.NowThisPanelShow)
                SpecialItemGetControl.current.OkBtnClicked();
            game.Play(0.2);
        }
        Assert.False(tutorial.Running, $"stuck at {tutorial.currentStatus}");
        Assert.Empty(problems);
        Assert.Equal(Enumerable.Range(1, 14), counts);
    }

    /// <summary>The buttons beside the pointed control, in its row, that the arrow lies over.</summary>
    private static IEnumerable<string> CoveredButtons(Widget target, Rect arrow) =>
        target
            .Parent!.Descendants()
            .OfType<Button>()
            .Where(button => button.ActiveInScene && button != target && Screen(button).Overlaps(arrow))
            .Select(button => button.Name ?? button.GetType().Name);

    /// <summary>The text box, when it is on screen.</summary>
    private static Widget? LineShown()
    {
        var text = TutorialControl.current.Text;
        var label = Scene.Active.Root.Descendants().OfType<Label>().First(label => label.Text == text);
        var shown = label.ActiveInScene;
        for (Node? node = label; node is not null; node = node.Parent)
            shown &= node.Alpha > 0;
        return shown ? label.Parent as Widget : null;
    }

    private static Rect Screen(Widget widget)
    {
        var corner = widget.LocalToScreen(Vector2.Zero);
        return new Rect(corner, widget.LocalToScreen(widget.Bounds.Size) - corner);
    }
}
