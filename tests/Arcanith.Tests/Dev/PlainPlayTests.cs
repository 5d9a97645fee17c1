using Arcanith.Dev;

namespace Arcanith.Tests.Dev;

public class PlainPlayTests
{
    [Fact]
    public void A_scratch_game_of_a_kept_save_goes_on_from_its_last_stop_and_is_paid_no_time_away()
    {
        string save;
        long stopped;
        using (var first = TestGame.Launch(seed: 3))
        {
            first.StartPlaying();
            // The save was last stopped a day before the moment it was copied, as a midnight's save leaves it.
            stopped = TimeStamp.value - 86_400;
            TimeStamp.current.PauseTime = stopped;
            save = SaveData.DataToStringNow();
        }
        using var server = PlainPlay.ServerFor(save);
        using var scratch = TestGame.Launch(Saves.FromText(save), seed: 3, server: server);
        scratch.StartPlaying();
        scratch.Play(3);
        Assert.InRange(TimeStamp.value - stopped, 0, 10);
        Assert.False(SpecialItemGetControl.current.NowThisPanelShow);
    }
}
