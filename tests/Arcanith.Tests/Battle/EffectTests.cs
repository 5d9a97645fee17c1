/*
 * Shows a pick-up effect with a text line and an icon, then samples their screen heights while the
 * game clock runs. The line must stay inside the field, climb in step with the picture and be gone
 * from the scene's active labels about two seconds after the start.
 */
namespace Arcanith.Tests.Battle;

public class EffectTests
{
    [Fact]
    public void A_consumed_pick_up_s_line_rises_with_its_picture_and_goes_with_it()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        StatItemGetEffect.current.effectShow("Sword Mastery +1", Art.Icon("gem"));
        var effect = StatItemGetEffect.current.Node;
        var line = effect.Descendants().OfType<Label>().Single(label => label.Plain == "Sword Mastery +1");
        // FlashEffect nodes are left out because Single fails as soon as a second sprite matches.
        var picture = effect.Children.OfType<SpriteNode>().Single(node => node is not FlashEffect);
        var field = BattleField.current;
        var (top, bottom) = (field.LocalToScreen(Vector2.Zero).Y, field.LocalToScreen(BattleField.Size).Y);
        (float Line, float Picture) Heights() =>
            (line.LocalToScreen(Vector2.Zero).Y, picture.LocalToScreen(Vector2.Zero).Y);
        game.Play(0.1);
        var start = Heights();
        // The line stands on the field, over the chat strip below it nowhere.
        Assert.InRange(line.LocalToScreen(Vector2.Zero).Y, top, bottom);
        Assert.InRange(line.LocalToScreen(line.Size).Y, top, bottom);
        game.Play(0.4);
        Assert.Contains("Sword Mastery +1", Shown(game));
        var risen = Heights();
        Assert.True(risen.Picture < start.Picture - 20, $"the picture rose from {start.Picture} to {risen.Picture}");
        // Compares distances climbed, not positions, so line and picture may start at different
        // heights but must move together within half a unit.
        Assert.Equal(start.Picture - risen.Picture, start.Line - risen.Line, 0.5f);
        game.Play(1.5);
        Assert.DoesNotContain("Sword Mastery +1", Shown(game));
    }

    private static IEnumerable<string> Shown(TestGame game) =>
        game.App.Scene.Root.Descendants().OfType<Label>().Where(label => label.ActiveInScene).Select(l => l.Plain);
}
