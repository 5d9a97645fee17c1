namespace Arcanith.Tests;

public sealed class ShowcaseTests
{
    [Fact]
    public void The_showcase_screen_lays_out_its_bag_and_its_buttons_work()
    {
        var rig = new EngineRig(scene => scene.Add(new ShowcaseControl()));
        rig.App.Display.Resize(720, 1280);
        rig.Hands.Screenshot(Path.Combine(Path.GetTempPath(), "arcanith-showcase.png"));

        var grid =
            (VirtualGrid<ItemFrame>)
                rig
                    .Hands.Find("Extract all")
                    .Ancestor<Column>()!
                    .Descendants()
                    .First(node => node is VirtualGrid<ItemFrame>);
        Assert.Equal(50, grid.Count);
        rig.Hands.Tap("Extract all");
        Assert.Equal("3 / 50", Assert.Single(rig.App.Scene.Root.Descendants().OfType<TextGauge>()).Text);
        rig.Hands.Tap("Shop");
    }
}
