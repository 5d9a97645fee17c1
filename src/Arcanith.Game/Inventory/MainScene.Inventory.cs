/*
 * Puts the inventory's components into the main scene and connects them to the hooks through which
 * items and the shop reach them. The hooks are static lambdas that look up current when they are
 * called, so they hold no component and answer for the scene that is active at that moment.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddInventory(Scene scene)
    {
        scene.Add(new EnhanceData());
        scene.Add(new AutoExtractControl());
        scene.Add(new InventoryData());
        scene.Add(new EquipSwapControl());
        scene.Add(new ItemSelectToggleControl());
        scene.Add(new EnhanceExchangeControl());
        scene.Add(new EnhanceGemUIControl());
        scene.Add(new InventoryControl());
        scene.Add(new ItemDicData());
        scene.Add(new ItemDicUIControl());
        scene.Add(new itemDicOptionControl());
        scene.Add(new InventoryUpgradeControl());
        scene.Add(new InventoryAllItemExtractControl());
        // Behind the item screen, which an item of the bag opens over it while it waits for its items.
        scene.Add(new InfinityExtractControl());
        scene.Add(new ItemInfoControl());
        scene.Add(new GemSelectControl());
        scene.Add(new GemInfoControl());
        scene.Add(new EnhanceUIControl());
        scene.Add(new EnhancePopUpControl());
        scene.Add(new EnhanceEffect());
        // This control and the evolution show below set Node.Order to InventoryLook.ShowOrder in
        // their Awake.
        scene.Add(new MythItemOptionChangeControl());
        scene.Add(new MythItemEvolveEffectControl());
        scene.Add(new EnhanceChangeControl());
        scene.Add(new EnhanceChangeItemInfo());
        scene.Add(new EnhanceChangeEffect());
        // Works only beside InfinityExtractControl: picking an item here calls that control's
        // SetData, and a refusal comes back as false.
        scene.Add(new InfinityExtractItemInfo());
        scene.Add(new EnhanceExchangeGemControl());
        scene.Add(new ExchangeInfinityGemControl());
        scene.Add(new InventoryFullAlert());
    }

    private static void HookInventory()
    {
        var items = ItemNeighbours.Hooks;
        items.BagShown = static () => InventoryControl.current.nowShow;
        items.BagFull = static full =>
        {
            if (full)
                InventoryFullAlert.current.Show();
            else
                InventoryFullAlert.current.Hide();
        };
        items.MythFound = static () => ItemDicUIControl.current.MythBadge = true;
        items.EquipSetsShown = static (current, open) => EquipSwapControl.current.initBtns(current, open);
        // The purchase can complete with no item on the screen; ResetChangeCount then saves it as
        // a pending reset for a later item.
        ShopNeighbours.Hooks.ItemOptionResetBought = static () =>
            MythItemOptionChangeControl.current.ResetChangeCount();
    }
}
