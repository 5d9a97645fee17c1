/*
 * Plays a game through its start button, in season and out of it, and checks that the boxes, the
 * weather, the seasonal package and the small chat each react as they should.
 */
namespace Arcanith.Tests.Server;

public sealed class StartButtonTests
{
    [Fact]
    public void The_start_button_starts_the_battle_once_and_wakes_everything_that_waits_for_it()
    {
        using var server = TestServer.Start();
        // The season comes from the server, so it must be set before the game launches.
        server.Owner.SetSeasonalEvent(true, new DateOnly(2099, 1, 6));
        using var game = TestGame.Launch(server: server);
        GameData.chatOff = true;

        game.StartPlaying();

        Assert.True(HeroControl.current._gameStart);
        // The season's package opens from the battle's start: once, not once per listener.
        Assert.Equal(1, XMasPackageEventView.current!.Shown);
        Assert.True(BackgroundWeather.current.SnowObject.Active);
        Assert.True(AdBoxControl.current.eventAdded);
        // Compared straight after the start, with no play between, because both timers count from
        // that moment: 140 seconds for the regular box and 180 for the seasonal one.
        Assert.Equal(TimeStamp.value + 140, AdBoxControl.current.nextAdTime);
        Assert.Equal(TimeStamp.value + 180, xmasBoxControl.current.nextAdTime);
        Assert.False(ChattingUIControl.current.SmallChatShown);
    }

    [Fact]
    public void Out_of_season_the_seasonal_box_and_the_snow_stay_away_and_the_chat_shows()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Assert.True(AdBoxControl.current.eventAdded);
        Assert.False(xmasBoxControl.current.eventAdded);
        Assert.False(BackgroundWeather.current.SnowObject.Active);
        Assert.True(ChattingUIControl.current.SmallChatShown);
    }
}
