/*
 * Checks which backdrop and weather belong to a difficulty and floor, and how the ground layer
 * wraps as it scrolls. The tests launch a game, set static state in BasicData or GameData, call
 * the background controls directly and read back what is switched on. The state has to be in place
 * before SetBackground or checkSnow, which act on it.
 */
namespace Arcanith.Tests.Battle;

public class BackgroundTests
{
    [Theory]
    [InlineData(2, 59, 2)]
    [InlineData(2, 60, 3)]
    [InlineData(0, 200, 8)]
    [InlineData(6, 1, 7)]
    [InlineData(6, 180, 7)]
    [InlineData(7, 1, 8)]
    public void Each_twenty_floors_have_their_place_and_the_two_highest_difficulties_their_own(
        int difficulty,
        int stage,
        int place
    )
    {
        using var game = TestGame.Launch();
        BasicData.currentDificulty = difficulty;
        // Whole-number division: floor 59 gives 2 and floor 60 gives 3. Floor 200 gives 10 but
        // place 8 is expected, and difficulties 6 and 7 expect places 7 and 8 even at floor 1,
        // where this passes 0.
        BackgroundControl.current.SetBackground(stage / 20);
        Assert.Equal(place, BackgroundControl.current.Shown.BackgroundNum);
        var shown = Shown();
        if (difficulty == 6)
            Assert.Contains(BackgroundWeather.current.weatherObjects, weather =>
                shown.SetEquals(weather.WeatherObjects)
            );
        else
            Assert.Empty(shown);
    }

    [Fact]
    public void No_weather_falls_with_the_effects_off_nor_at_christmas_and_the_snow_follows_the_setting()
    {
        using var game = TestGame.Launch();
        // Difficulty 6 is the one that shows weather in the test above, so an empty result here
        // comes from the effects setting.
        BasicData.currentDificulty = 6;
        GameData.EffectOff = true;
        BackgroundControl.current.SetBackground(0);
        Assert.Empty(Shown());

        GameData.EffectOff = false;
        GameData.isXmas = true;
        BackgroundWeather.current.checkSnow();
        Assert.True(BackgroundWeather.current.SnowObject.Active);
        // From here checkSnow is not called again: changing the setting alone must switch the
        // snow.
        GameData.EffectOff = true;
        Assert.False(BackgroundWeather.current.SnowObject.Active);
        GameData.EffectOff = false;
        Assert.True(BackgroundWeather.current.SnowObject.Active);
    }

    [Fact]
    public void Every_place_has_its_own_pictures_and_the_training_yard_its_own()
    {
        using var game = TestGame.Launch();
        var control = BackgroundControl.current;
        var sets = control.BackgroundImage.Append(control.DungeonTrainBackground).ToList();
        Assert.Equal(BattleField.Places.Length + 1, sets.Count);
        foreach (
            var pick in new Func<BackgroundImageSet, Sprite>[]
            {
                s => s.Sky,
                s => s.LandscapeSprite,
                s => s.SecBackSprite,
                s => s.WallSprite[0],
            }
        )
            Assert.Equal(sets.Count, sets.Select(pick).Distinct().Count());
    }

    [Fact]
    public void A_tile_past_its_wrap_point_jumps_to_the_end_of_its_layer()
    {
        using var game = TestGame.Launch();
        var control = BackgroundControl.current;
        control.Stop();
        var tile = control.scrollObjects[0];
        // Three tiles of 800 stand at -800, 0 and 800: the first is at its wrap point.
        Assert.Equal(-800, tile._transform.X);
        control.ScrollBackground(BattleField.MoveSpeed);
        game.Step();
        Assert.Equal(800, tile.resetVal);
        // Three widths of 800 on from -800 is 1600; the range below that leaves room for the
        // step's own scroll.
        Assert.InRange(tile._transform.X, 1500, 1600);
    }

    /// <summary>The weather's pieces that are switched on.</summary>
    private static HashSet<Node> Shown() =>
        [
            .. BackgroundWeather
                .current.weatherObjects.SelectMany(weather => weather.WeatherObjects)
                .Where(node => node.Active),
        ];
}
