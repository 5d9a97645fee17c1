/*
 * Checks how stage, difficulty, position and enhancement cap move together in BasicData, and that
 * start-up can run twice. BasicData is static, so At launches a game on a chosen save and calls
 * MakeData to bind to it before a test assigns anything. Assigning currentStage then drives the
 * rest: it can roll the difficulty over and raise the position and the pain load.
 */
namespace Arcanith.Tests.Core;

public sealed class ProgressTests
{
    private static TestGame At(int dificulty, int stage, int maxDificulty)
    {
        var game = TestGame.Launch(
            Saves.With(
                ("BasicData", "currentDificulty", dificulty.ToString()),
                ("BasicData", "currentStage", stage.ToString()),
                ("BasicData", "maxDificulty", maxDificulty.ToString())
            )
        );
        BasicData.MakeData();
        return game;
    }

    /// <summary>
    /// Difficulty 3 rolls over after stage 100 and difficulty 6 after stage 500. The last one, 7,
    /// has nowhere to go and returns to stage 151. Passing stage 50 of difficulty 6 only raises the
    /// position.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 4, 1, 4)]
    [InlineData(6, 500, 7, 1, 16)]
    [InlineData(6, 50, 6, 51, 7)]
    [InlineData(7, 500, 7, 151, 24)]
    public void Moving_on_a_stage_follows_the_roll_over_rules(
        int dificulty,
        int stage,
        int nextDificulty,
        int nextStage,
        int position
    )
    {
        using var game = At(dificulty, 1, dificulty);
        BasicData.currentStage = stage;
        BasicData.currentStage = stage + 1;
        Assert.Equal(nextDificulty, BasicData.currentDificulty);
        Assert.Equal(nextStage, BasicData.currentStage);
        Assert.Equal(position, BasicData.UserPosition);
    }

    [Fact]
    public void The_enhancement_cap_grows_with_the_pain_load_and_the_glory()
    {
        using var game = At(6, 50, 6);
        BasicData.currentStage = 51;
        Assert.Equal(1, BasicData.PainLoad);
        Assert.Equal(5, BasicData.MaxEnhanceCalValue);
        Assert.Equal(41, BasicData.MaxEnhanceLv);

        // Going back to an earlier stage takes away neither the pain load nor the position already
        // reached.
        BasicData.currentStage = 20;
        Assert.Equal(1, BasicData.PainLoad);
        Assert.Equal(7, BasicData.UserPosition);

        // Stage 501 rolls over into difficulty 7, which lifts the cap from 41 to 176.
        BasicData.currentStage = 501;
        Assert.Equal(176, BasicData.MaxEnhanceLv);
    }

    [Fact]
    public void Stage_zero_reads_as_one_and_a_difficulty_above_the_last_stores_the_last()
    {
        using var game = At(2, 5, 2);
        Assert.Equal(26, BasicData.MaxEnhanceLv);
        // The 0 is stored as given and only the getter turns it into 1, whereas a difficulty of 9
        // is already cut to 7 when assigned.
        BasicData.currentStage = 0;
        Assert.Equal("0", SaveData.getString("BasicData", "currentStage"));
        Assert.Equal(1, BasicData.currentStage);
        BasicData.currentDificulty = 9;
        Assert.Equal(7, BasicData.currentDificulty);
        // The position is held to 24 at most and only rises, so the later 3 is ignored.
        BasicData.UserPosition = 30;
        Assert.Equal(24, BasicData.UserPosition);
        BasicData.UserPosition = 3;
        Assert.Equal(24, BasicData.UserPosition);
    }

    [Fact]
    public void Binding_twice_keeps_the_progress()
    {
        using var game = At(4, 33, 4);
        // At has already bound the progress once. 433 is 4 * 100 + 33, for stage 33 of difficulty
        // 4.
        BasicData.MakeData();
        Assert.Equal(433, BasicData.MaxStage);
        Assert.Equal(4, BasicData.UserPosition);
        Assert.Equal(433, BasicData.CurrentStageVal());
    }
}

public sealed class ReloadTests
{
    [Fact]
    public void The_start_up_may_run_again_without_losing_or_reloading_anything()
    {
        using var game = TestGame.Launch(
            Saves.With(("currency_data", "fairystone", "70"), ("gameData", "gamecenterID", "G-1"))
        );
        CurrencyData.current.AddFairystone(5, FairystoneReason.daily);
        BasicData.currentStage = 42;
        // Runs the start-up step again on a live game. Going back to the launch save here would
        // show 70 fairystones instead of 70 + 5.
        MainController.current.GameDataReady();

        Assert.Equal(75, CurrencyData.current.fairystone);
        Assert.Equal(42, BasicData.currentStage);
        Assert.Equal("G-1", GameData.gameCenterId);
        game.Relaunch();
        Assert.Equal("G-1", GameData.gameCenterId);
        Assert.Equal(75, CurrencyData.current.fairystone);
    }
}
