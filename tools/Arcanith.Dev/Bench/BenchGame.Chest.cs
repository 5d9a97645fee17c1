using System.Diagnostics;

namespace Arcanith.Dev;

internal sealed partial class BenchGame
{
    /// <summary>How often the player taps through the chest's show: each card, then the results, then the next box.</summary>
    private const int ChestTapFrames = Clock.StepsPerSecond / 2;

    /// <summary>
    /// The chest's show over the fight, the mean time of a frame: rare pet boxes opened one after another, each card
    /// turned by a tap on the show's background, the results closed and the next box opened. One box is opened and
    /// seen through before the measured frames, so that its drawings are read first.
    /// </summary>
    public double ChestFrames(int frames)
    {
        game.App.MakeCurrent();
        ChestControl.current.PetRareChestOpen();
        for (var frame = 0; frame < Clock.StepsPerSecond * 8; frame++)
        {
            if (frame % ChestTapFrames == ChestTapFrames - 1)
                TapThroughChest();
            Frame();
        }
        var cards = 0;
        void Counted(ChestRewardObject _) => cards++;
        ChestControl.current.cardRequested += Counted;
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame % ChestTapFrames == ChestTapFrames - 1)
                TapThroughChest();
            Frame();
        }
        var mean = watch.Elapsed.TotalMilliseconds / frames;
        ChestControl.current.cardRequested -= Counted;
        Console.Error.WriteLine(FormattableString.Invariant($"the chest's show turned {cards} cards"));
        if (cards == 0)
            throw new InvalidOperationException("The chest's show turned no card: nothing of it was measured.");
        return mean;
    }

    private static void TapThroughChest()
    {
        var results = ChestResultControl.current;
        if (results.showthis)
        {
            results.ResultClose();
            ChestControl.current.PetRareChestOpen();
        }
        else if (ChestControl.current.Showing)
            ChestRewardEffectObject.current.EffectBackgroundClicked();
        else
            ChestControl.current.PetRareChestOpen();
    }
}
