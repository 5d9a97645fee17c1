namespace Arcanith.Tests;

public sealed class DropSoakTests
{
    /// <summary>A short run of what <c>./dev drops</c> does with a hundred thousand kills.</summary>
    [Fact]
    public void Kills_on_every_difficulty_generate_save_reload_name_and_picture_their_drops_without_an_error()
    {
        var result = DropSoak.Run(kills: 2400);
        Assert.Empty(result.Problems.Take(20));
        Assert.True(result.Drops > result.Kills);
        Assert.True(result.Kept > 0);
    }
}
