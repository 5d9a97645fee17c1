/*
 * Checks the battle pass screen against the star data behind it. The first test calls the pure
 * helpers directly, without a game. The second launches one, changes the star count or opens a
 * box's chance panel, then lets the game play for a moment before reading what is shown.
 */
namespace Arcanith.Tests.Missions;

public sealed class BattlePassScreenTests
{
    /// <summary>
    /// The star row restarts one past each full ten, so 10 lights ten stars and 11 lights one. The
    /// row index is one less than the level, floored at zero: 25 stars is level 2, row 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(10, 10, 0)]
    [InlineData(11, 1, 0)]
    [InlineData(25, 5, 1)]
    [InlineData(310, 10, 30)]
    [InlineData(315, 5, 30)]
    public void The_star_row_and_the_row_brought_into_view_follow_the_count(int stars, int lit, int row)
    {
        Assert.Equal(lit, BattlePassUIControl.LitStars(stars));
        Assert.Equal(row, BattlePassUIControl.RowToShow(stars));
    }

    [Fact]
    public void The_level_reads_max_past_thirty_and_the_box_chances_show_whole_percents_leaving_unused_rows_out_of_the_normal_box()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, "MAX"), BattlePassUIControl.LevelText(31));
        Assert.EndsWith(" 30", BattlePassUIControl.LevelText(30), StringComparison.Ordinal);
        BattlePassData.CurrentStarCount = 315;
        game.Play(0.2);
        Assert.Equal(10, BattlePassUIControl.current.StarsLit); // a star change at 310 or more lights all ten
        Assert.Equal(BattlePassUIControl.LevelText(31), BattlePassUIControl.current.LevelShown);

        var unused = BattlePassData.BoxRewardObjects.Single(row => row.normalChance == 0);
        var info = BattlePassChanceInfo.current;
        info.ShowNormalBox();
        game.Play(0.4);
        Assert.Equal(BattlePassData.BoxRewardObjects.Count - 1, info.Lines.Count);
        Assert.DoesNotContain(BattlePassChanceInfo.Line(unused, normal: true), info.Lines);
        info.HideUI();
        info.ShowGoldBox();
        game.Play(0.4);
        Assert.Equal(BattlePassData.BoxRewardObjects.Count, info.Lines.Count);
        Assert.Contains(BattlePassChanceInfo.Line(unused, normal: false), info.Lines);
        // Chances are in thousandths and the fraction is dropped: 15 is 1.5%, shown as 1%.
        var odd = new BattlePassBoxReward("fairystone", BattlePassData.BoxReward.fairystone, 50, 15, 150, 1000);
        Assert.EndsWith(" : 50 (1%)", BattlePassChanceInfo.Line(odd, normal: true), StringComparison.Ordinal);
        Assert.EndsWith(" : 150 (100%)", BattlePassChanceInfo.Line(odd, normal: false), StringComparison.Ordinal);
    }
}
