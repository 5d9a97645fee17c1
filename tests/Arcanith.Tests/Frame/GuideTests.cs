namespace Arcanith.Tests.Frame;

public class GuideTests
{
    [Fact]
    public void The_guide_says_each_line_once_the_second_right_after_the_first()
    {
        using var game = TestGame.Launch();
        var guide = ChairmanControl.current;
        guide.TutorialStart();
        game.PlayUntil(() => guide.moveControl.Figure.Active && !guide.moveControl.moveToTarget, withinSeconds: 5);
        Assert.Equal(TextUnit.GetText(StringFileName.chairmanTalk, "talk1"), guide.Line);
        guide.NextBtnClicked(); // within 1.2 s: refused
        Assert.Equal(0, guide.LinesSaid);

        game.Play(1.3);
        guide.NextBtnClicked();
        guide.NextBtnClicked();
        Assert.Equal(1, guide.LinesSaid);
        game.PlayUntil(() => guide.Talking, withinSeconds: 5);
        Assert.Equal(TextUnit.GetText(StringFileName.chairmanTalk, "talk2"), guide.Line);

        guide.NextBtnClicked();
        Assert.Equal(2, guide.LinesSaid);
        game.PlayUntil(() => !guide.moveControl.Figure.Active, withinSeconds: 5);
        game.Relaunch();
        Assert.Equal(2, ChairmanControl.current.LinesSaid);
    }

    [Fact]
    public void After_the_eighth_line_the_guide_stays_away()
    {
        using var game = TestGame.Launch();
        var guide = ChairmanControl.current;
        for (var said = 0; said < 8; said = guide.LinesSaid)
        {
            if (!guide.moveControl.Figure.Active && said != 1)
                guide.TutorialStart();
            game.PlayUntil(() => guide.Talking, withinSeconds: 10);
            guide.NextBtnClicked();
            game.PlayUntil(() => !guide.moveControl.Figure.Active || guide.LinesSaid == 1, withinSeconds: 10);
        }
        Assert.Equal(8, guide.LinesSaid);
        guide.TutorialStart();
        game.Play(3);
        Assert.False(guide.moveControl.Figure.Active);
    }
}
