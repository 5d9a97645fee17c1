namespace Arcanith.Dev;

/// <summary>
/// A bag worth showing: a find of every grade, a socketed legend, a gem, and enough of each currency that the
/// panels show their figures. Drawn from real drops of the highest difficulty, as a long-played save would hold.
/// </summary>
internal static class PreparedBag
{
    public static readonly Items.Grade[] Grades =
    [
        Items.Grade.magic,
        Items.Grade.rare,
        Items.Grade.set,
        Items.Grade.legend,
        Items.Grade.epic,
    ];

    private static readonly Items.Grade[] Swords =
    [
        Items.Grade.legend,
        Items.Grade.legend,
        Items.Grade.rare,
        Items.Grade.rare,
        Items.Grade.rare,
        Items.Grade.magic,
        Items.Grade.magic,
        Items.Grade.nomal,
        Items.Grade.nomal,
    ];

    /// <summary>The legend that the item screens open on.</summary>
    public static SavedItemObject Item { get; private set; } = SavedItemObject.Empty;

    public static SavedItemObject Gem { get; private set; } = SavedItemObject.Empty;

    /// <summary>
    /// A road of pain epic, one of two of its kind at other levels, for the swap and the infinity screens: read from
    /// the running game's own store, as the languages' walks run side by side.
    /// </summary>
    public static SavedItemObject PainLoad =>
        ItemSavedData.current.savedItemObjects.FirstOrDefault(item =>
            item.grade == Items.Grade.epic && item.getPainLoad.val && item.itemKey == nameof(Items.Epic.abyss)
        ) ?? SavedItemObject.Empty;

    /// <summary>A myth item evolved from a road of pain epic, for its option change.</summary>
    public static SavedItemObject Myth =>
        ItemSavedData.current.savedItemObjects.FirstOrDefault(item => item.grade == Items.Grade.myth)
        ?? SavedItemObject.Empty;

    public static void Fill()
    {
        var (difficulty, stage) = (BasicData.currentDificulty, BasicData.currentStage);
        BasicData.currentDificulty = 7;
        // Rare finds are kept, where the game would extract them by default.
        var extract = AutoExtractControl.current;
        var rareExtracted = extract.autoRareOn.val;
        extract.autoRareOn.val = false;
        foreach (var grade in Grades)
            Gain(item => item.grade == grade && Items.IsEquipment(item.category));
        // The bag opens on its swords: a row and more of them, of every grade a sword drops in.
        foreach (var grade in Swords)
            Gain(item => item.grade == grade && item.category == Items.Category.sword);
        extract.autoRareOn.val = rareExtracted;
        // The finest piece of equipment the bag holds.
        Item = ItemSavedData
            .current.savedItemObjects.Where(item => Items.IsEquipment(item.category) && item.grade < Items.Grade.epic)
            .OrderByDescending(item => item.grade)
            .FirstOrDefault()
            ?? SavedItemObject.Empty;
        Gem = Gain(item => item.category == Items.Category.gem);
        Add(EpicItemExtraData.current.GetEpicItem(Items.Epic.abyss, 150));
        Add(EpicItemExtraData.current.GetEpicItem(Items.Epic.abyss, 90));
        var epic = Add(EpicItemExtraData.current.GetEpicItem(Items.Epic.judgment, 175));
        epic.MythItemEvolution();
        ItemSavedData.current.ItemDataChange(epic);
        (BasicData.currentDificulty, BasicData.currentStage) = (difficulty, stage);
        var wallet = CurrencyData.current;
        wallet.fairystone += 12_500;
        wallet.EssenceCount += 4_820_000;
        wallet.enhance_gem_weapon += 240;
        wallet.enhance_gem_armor += 180;
        wallet.enhance_gem_acc += 120;
    }

    /// <summary>Finds of the plainest grades until the bag holds as many as it can.</summary>
    public static void FillToCapacity()
    {
        var store = ItemSavedData.current;
        while (store.ItemCount() < InventoryData.current.getInventorySize())
            if (Gain(item => item.grade <= Items.Grade.magic && Items.IsEquipment(item.category)).IsEmpty)
                return;
    }

    private static SavedItemObject Gain(Func<ItemContainer, bool> wanted)
    {
        var drops = new List<ItemContainer>();
        for (var kill = 0; kill < 20_000; kill++)
        {
            drops.Clear();
            ItemGetControl.current.MakeDropItems(EnemyType.boss, BasicData.currentDificulty, drops);
            if (drops.FirstOrDefault(wanted) is { } found)
                return Add(found);
        }
        return SavedItemObject.Empty;
    }

    private static SavedItemObject Add(ItemContainer found)
    {
        var store = ItemSavedData.current;
        var before = store.savedItemObjects.Count;
        store.addNewItem(found);
        return store.savedItemObjects.Count > before ? store.savedItemObjects[^1] : SavedItemObject.Empty;
    }
}
