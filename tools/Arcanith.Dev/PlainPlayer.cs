using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// A player who watches and does the obvious: wears what is better, spends essence on stat levels, extracts the bag
/// when it is full and collects the essence collector. No ads, no purchases. Every move goes through the game's own
/// public operations, as the screens would make it.
/// </summary>
internal sealed class PlainPlayer
{
    private static readonly EssenceLvUpType[] Raised =
    [
        EssenceLvUpType.strength,
        EssenceLvUpType.dex,
        EssenceLvUpType.stamina,
    ];

    private readonly HashSet<string> judged = [];

    /// <summary>One look at the game and whatever the look calls for.</summary>
    public void Act(TestGame game)
    {
        WearBetter();
        SpendEssence();
        Collect();
        if (ItemSavedData.current.InventoryFull)
            ExtractAll(game);
    }

    private void WearBetter()
    {
        var store = ItemSavedData.current;
        foreach (var item in store.savedItemObjects.ToList())
        {
            if (item.equiped != 0 || !judged.Add(item.itemId))
                continue;
            FormulaData.itemCatToEquip(item.category, out var notEquipment);
            if (notEquipment)
                continue;
            if (Worth(item) > Worth(null))
                HeroEquipData.current.SetEquip(store.getItem(item.itemId));
        }
        HeroStatusCompare.current.EndCompare();
        // Only items still held are remembered, or the player's own memory would grow all day.
        judged.RemoveWhere(id => store.getItem(id).IsEmpty);
    }

    /// <summary>What the status panel's comparison shows, weighed as damage times staying power.</summary>
    private static double Worth(SavedItemObject? candidate)
    {
        var compare = HeroStatusCompare.current;
        if (candidate is null)
        {
            compare.EndCompare();
            compare.StatCompare();
        }
        else
            compare.StatCompare(candidate);
        return Log(compare.dps) + Log(compare.hp + compare.defence * 10);
    }

    private static double Log(System.Numerics.BigInteger value) =>
        value <= 0 ? 0 : System.Numerics.BigInteger.Log(value);

    /// <summary>Presses the one-level button of the lowest of the three fighting stats while the balance pays.</summary>
    private static void SpendEssence()
    {
        var cells = EssenceLvUpUIControl.current.cells;
        var hero = HeroSaveData.current;
        for (var presses = 0; presses < 1000; presses++)
        {
            var type = Raised.MinBy(hero.StatLv);
            var cell = cells[(int)type];
            var before = hero.StatLv(type);
            cell.CellClicked();
            if (hero.StatLv(type) == before)
                return;
        }
    }

    private static void Collect()
    {
        var collector = EssenceCollectorControl.current;
        if (collector.ButtonShown && collector.EssenceCount > 0)
            collector.ReceiveAction();
    }

    /// <summary>The bag's "extract all" and then "every category", as the two buttons would do it.</summary>
    private static void ExtractAll(TestGame game)
    {
        if (InventoryControl.current.Extracting)
            return;
        InventoryControl.current.AllUseBtnClicked();
        var panel = InventoryAllItemExtractControl.current;
        for (var wait = 0; wait < 100 && !panel.TakesInput; wait++)
            game.Step();
        panel.AllCategoryBtnClicked();
    }
}
