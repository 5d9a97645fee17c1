/*
 * Checks the shipped sound bank against the enums that name its sounds, then renders each effect
 * to check its ends and its peak; the one static bank serves both tests.
 */
namespace Arcanith.Tests.Engine.Sound;

public class SoundContentTests
{
    private static readonly SoundBank Bank = SoundBank.Of(ContentPack.Shipped);

    [Fact]
    public void Every_effect_and_piece_the_game_names_is_written_and_nothing_else_is()
    {
        Assert.Equal(Enum.GetNames<SfxEffect>().Order(), Bank.EffectKeys.Order());
        Assert.Equal(Enum.GetNames<music>().Where(name => name != nameof(music.none)).Order(), Bank.MusicKeys.Order());
    }

    [Fact]
    public void Every_effect_renders_between_silences_within_its_peak()
    {
        Parallel.ForEach(Bank.EffectKeys, key =>
        {
            var samples = Bank.Effect(key).RenderNow();
            Assert.True(samples.Length > 0, key);
            // The cast to int comes first because Math.Abs throws on short.MinValue, which has no
            // positive short.
            Assert.True(Math.Abs((int)samples[0]) < 200 && Math.Abs((int)samples[^1]) < 200, $"{key} clicks");
            Assert.True(samples.Max(s => Math.Abs((int)s)) <= Recipe.Peak * short.MaxValue + 1, key);
        });
    }
}
