/*
 * Checks the gem tab of the inventory: which enhance gem cells it shows, how their counts follow
 * the wallet, what a tapped cell explains, and that another category hides the panel.
 */
namespace Arcanith.Tests;

public sealed class EnhanceGemPanelTests
{
    [Fact]
    public void The_gem_tab_shows_the_held_enhance_gems_with_live_counts_and_explains_a_tapped_one()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        (wallet.enhance_gem_weapon, wallet.enhance_gem_armor, wallet.enhance_gem_acc) = (7, 3, 0);
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.gem);
        var panel = EnhanceGemUIControl.current;
        Assert.Equal([true, true, false], panel.cells.Select(cell => cell.Active));
        Assert.Equal(["7", "3"], panel.cells.Take(2).Select(cell => cell.Count));

        // A kind with no gems when the tab opens gets no active cell, yet one that runs out while
        // it is open keeps its cell and shows 0.
        wallet.enhance_gem_armor = 0;
        Assert.True(panel.cells[1].Active);
        Assert.Equal("0", panel.cells[1].Count);

        panel.cells[0].CellClicked();
        Assert.Equal([true, false, false], panel.cells.Select(cell => cell.selectedObject.Active));
        Assert.Equal(InventoryTexts.Defaults(TextUnit.defaults.gem_enhance_weapon), game.Dialog);

        ItemSelectToggleControl.current.changeCategory(Items.UICategory.sword);
        Assert.False(panel.View.Active);
    }
}
