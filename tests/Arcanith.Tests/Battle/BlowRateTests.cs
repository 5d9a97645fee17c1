namespace Arcanith.Tests.Battle;

public sealed class BlowRateTests
{
    private static readonly SfxEffect[] SwordBlows = [SfxEffect.swordAtp1, SfxEffect.swordAtp2, SfxEffect.swordHitCri];

    [Fact]
    public void The_starting_sword_strikes_once_a_second_each_blow_with_its_sound()
    {
        // A floor whose monsters outlast one blow, so that the hero swings at the same one again and again.
        using var game = BattleGame.Start(before: () => BasicData.currentStage = 30);
        var sources = AudioSourcePool.current.PooledItems;
        var plays = sources.Select(source => source.Plays).ToArray();
        var blows = new List<double>();
        for (var step = 0; step < 120 * Clock.StepsPerSecond; step++)
        {
            game.Step();
            for (var i = 0; i < sources.Length; i++)
            {
                if (sources[i].Plays != plays[i] && sources[i].Clip is { } clip && SwordBlows.Contains(clip))
                    blows.Add(Clock.Current.Time);
                plays[i] = sources[i].Plays;
            }
        }

        // Between two blows of one fight lies one attack interval; the next fight begins after a walk of over 2 s.
        var gaps = blows
            .Zip(blows.Skip(1))
            .Where(pair => pair.Second - pair.First < 2)
            .Select(pair => pair.Second - pair.First)
            .ToList();
        Assert.True(gaps.Count >= 10, $"{blows.Count} blows, {gaps.Count} within a fight");
        // A miss plays its own sound, so an occasional gap spans two intervals.
        var typical = gaps.Order().ElementAt(gaps.Count / 2);
        Assert.InRange(typical, 0.98, 1.02);
    }
}
