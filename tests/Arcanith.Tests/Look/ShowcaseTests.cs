/*
 * Checks the showcase scene by tapping its buttons and tabs in an EngineRig, and the frames of the
 * showcase knight's attack.
 */
namespace Arcanith.Tests;

public sealed class ShowcaseTests
{
    [Fact]
    public void The_showcase_shows_every_place_of_the_bag_and_its_buttons_and_tabs_work()
    {
        var rig = new EngineRig(scene => scene.Add(new ShowcaseControl()));
        rig.App.Display.Resize(720, 1280);
        var root = rig.App.Scene.Root;

        // Single also fails if the scene holds none or more than one.
        Assert.Equal(50, root.Descendants().OfType<VirtualGrid<ItemFrame>>().Single().Count);
        rig.Hands.Tap("Extract all");
        Assert.Equal("3 / 50", root.Descendants().OfType<TextGauge>().Single().Text);

        // The current tab is twice as wide as the others, and only it shows its name.
        rig.Hands.Tap("Shop");
        // In tree order, the first cell is a tab that is not current and the fifth is Shop.
        var cells = root.Descendants().OfType<TabCell>().ToList();
        Assert.Equal(2 * cells[0].Size.X, cells[4].Size.X, 1f);
        Assert.False(cells[0].Descendants().OfType<Label>().Single().ActiveInScene);
        Assert.True(cells[4].Descendants().OfType<Label>().Single().ActiveInScene);
    }

    [Fact]
    public void The_showcase_knight_is_a_rig_whose_blow_lands_on_a_frame_of_its_attack()
    {
        _ = new EngineRig();
        var knight = Rig.Get("showcase-knight").Dress();
        Assert.Equal(["idle", "Sword_Attack_1"], knight.Clips.Select(clip => clip.Name));
        var attack = knight["Sword_Attack_1"];
        Assert.Equal((5, "idle"), (attack.Frames.Count, attack.Next));
        // Index 2 is the third of five frames, so the blow lands mid-swing; moving it shifts the
        // moment of the hit.
        Assert.Equal(2, attack.Events.ToList().IndexOf("hit"));
    }
}
