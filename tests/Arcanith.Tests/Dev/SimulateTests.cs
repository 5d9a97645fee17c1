using Arcanith.Dev;
using SkiaSharp;

namespace Arcanith.Tests.Dev;

public class SimulateTests
{
    [Fact]
    public void A_system_misses_each_day_after_its_first_use_on_which_its_count_stands_still()
    {
        var days = new DailyUse();
        var uses = new Dictionary<string, int> { ["arena"] = 2 };
        days.DayOver(uses);
        // The guild opens on the second day; the arena is not played on the third.
        uses["guild"] = 1;
        uses["arena"] = 3;
        days.DayOver(uses);
        days.DayOver(uses);
        uses["arena"] = 4;
        days.DayOver(uses);
        Assert.Equal((1, 2, 0), (days.DaysMissed("arena"), days.DaysMissed("guild"), days.DaysMissed("ranking")));
    }

    [Fact]
    public void The_plot_draws_the_floor_rising_left_to_right_and_a_line_at_each_difficulty()
    {
        var file = Path.Combine(Path.GetTempPath(), "floor-plot-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            FloorPlot.Write(file, [new(0, 0), new(5, 50), new(10, 100)], [(1, 5)], "test");
            using var bitmap = SKBitmap.Decode(file);
            Assert.Equal((1200, 600), (bitmap.Width, bitmap.Height));
            static bool Blue(SKColor pixel) => pixel.Blue > 150 && pixel.Red < 100;
            static bool Marked(SKColor pixel) => pixel.Red > 150 && pixel.Blue < 100;
            // Inside the 60-pixel margins the line runs from the lower left to the upper right quarter, past the other two.
            Assert.True(Blue(bitmap.GetPixel(330, 420)));
            Assert.True(Blue(bitmap.GetPixel(870, 180)));
            Assert.False(Blue(bitmap.GetPixel(870, 420)));
            Assert.False(Blue(bitmap.GetPixel(330, 180)));
            Assert.Contains(Enumerable.Range(200, 200), y => Marked(bitmap.GetPixel(600, y)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_stage_chest_that_a_reward_opens_by_itself_is_closed_by_the_plain_player_and_counted()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        CurrencyData.current.AddCurrency(1, CurrencyType.rewardBox);
        game.Play(1);
        Assert.True(ChestControl.current.Showing);
        var player = new PlainPlayer();
        player.Act(game);
        Assert.False(ChestControl.current.Showing);
        Assert.Equal(1, player.Uses.GetValueOrDefault("stage_chests"));
    }

    [Fact]
    public void A_plain_player_on_the_fourth_difficulty_plays_every_mode_with_its_tickets_and_joins_a_guild()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        BasicData.currentStage = 20;
        BasicData.UserPosition = 3;
        CurrencyData.current.SummonGem = 1;
        var player = new PlainPlayer();
        string[] modes = ["training", "boss_dungeon", "summoner", "arena", "ranking", "guild"];
        for (var look = 0; look < 12 * 60 && !modes.All(player.Uses.ContainsKey); look++)
        {
            game.Play(5);
            player.Act(game);
        }
        Assert.All(modes, mode => Assert.True(player.Uses.ContainsKey(mode), mode + " unused"));
        Assert.Equal(PlainPlayer.Nickname, GameData.UserName);
        Assert.True(MyGuildData.current.HasGuild);
        Assert.Equal(0, CurrencyData.current.SummonGem);
    }
}
