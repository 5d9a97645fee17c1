/*
 * Drives the item encyclopedia through a launched game and checks it against the record in
 * ItemDicData. One test opens an entry whose cell was drawn before its item was found, another
 * compares the new marks on two grade tabs, and the last follows the light on the legend tab.
 * Items come from InventoryTests.Gain, whose itemKey is parsed to an enum value that serves as the
 * entry's index. Game time is played after opening, revealing or tapping, so the screen can catch
 * up before it is read.
 */
namespace Arcanith.Tests;

public sealed class EncyclopediaTests
{
    [Fact]
    public void Opening_a_cell_drawn_before_a_find_keeps_the_find_and_counts_it_once()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var record = ItemDicData.current;
        // The grid is drawn while the entry is still unfound; the find comes after.
        ItemDicUIControl.current.Show(true);
        game.Play(0.5);
        var legend = InventoryTests.Gain(Items.Grade.legend);
        var key = Items.Parse<Items.Legend>(legend.itemKey);
        // The same number indexes legendData and the grid, so the record and the cell can be
        // compared for one entry.
        var index = (int)key;
        var collected = record.currentLegendCount;
        Assert.Equal((1, true), (record.legendData[index].getCount, record.legendData[index].isNew));

        ((VirtualGrid<ItemDicCell>)game.Hands.Find("encyclopedia grid")).Reveal(index);
        game.Play(0.2);
        game.Tap(legend.itemKey);
        game.Play(0.5);
        Assert.True(itemDicOptionControl.current.NowThisPanelShow);
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Plain == "Obtained: 1"
        );
        Assert.Equal((1, false), (record.legendData[index].getCount, record.legendData[index].isNew));

        // A second copy raises getCount from 1 to 2 but leaves currentLegendCount alone, because
        // that total counts distinct entries found.
        record.AddLegendItem(key, 0);
        Assert.Equal(2, record.legendData[index].getCount);
        Assert.Equal(collected, record.currentLegendCount);
        game.Relaunch();
        Assert.Equal(2, ItemDicData.current.legendData[index].getCount);
    }

    [Fact]
    public void The_myth_tab_shows_no_new_marks_on_the_cells_the_epic_tab_marked()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var epic = InventoryTests.Gain(Items.Grade.epic);
        ItemDicUIControl.current.Show(true);
        game.Play(0.5);
        var grid = (VirtualGrid<ItemDicCell>)game.Hands.Find("encyclopedia grid");
        // Looks through the cells the grid holds at the moment, so the marked entry has to be
        // revealed before this can return true.
        bool Marked() => grid.Cells.Values.Any(cell => cell.Descendants().OfType<Badge>().Any(b => b.ActiveInScene));

        game.Tap("encyclopedia epic");
        game.Play(0.5);
        grid.Reveal((int)Items.Parse<Items.Epic>(epic.itemKey));
        game.Play(0.2);
        Assert.True(Marked());
        game.Tap("encyclopedia myth");
        game.Play(0.5);
        Assert.False(Marked());
    }

    [Fact]
    public void A_kept_legend_lights_the_legend_tab_and_opening_its_entry_puts_the_light_out()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        ItemDicUIControl.current.Show(true);
        game.Play(0.5);
        bool Lit() => game.Hands.Find("encyclopedia legend").Descendants().OfType<Badge>().Single().ActiveInScene;
        Assert.False(Lit());

        var legend = InventoryTests.Gain(Items.Grade.legend);
        Assert.True(Lit());
        ItemDicUIControl.current.CellClicked((int)Items.Parse<Items.Legend>(legend.itemKey));
        Assert.False(Lit());
    }
}
