namespace Arcanith.Tests.Battle;

public class EffectTests
{
    [Fact]
    public void A_consumed_pick_up_s_line_rises_with_its_picture_and_goes_with_it()
    {
        using var game = TestGame.Launch();
        StatItemGetEffect.current.effectShow("Sword Mastery +1", Art.Icon("gem"));
        game.Play(0.5);
        Assert.Contains("Sword Mastery +1", Shown(game));
        game.Play(1.5);
        Assert.DoesNotContain("Sword Mastery +1", Shown(game));
    }

    private static IEnumerable<string> Shown(TestGame game) =>
        game.App.Scene.Root.Descendants().OfType<Label>().Where(label => label.ActiveInScene).Select(l => l.Plain);
}
