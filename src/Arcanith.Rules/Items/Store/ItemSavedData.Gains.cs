/*
 * Decides what becomes of a picked-up item: it is paid out as essence or currency, raises a
 * mastery, or becomes a saved record. addNewItem runs through the cases in a fixed order and stops
 * at the first that takes the item, so moving a check changes the outcome for items that fit
 * several. ConvertGem and checkAndAddPotionBook return true when they have used the item up. Only
 * an item that passes every check reaches Create, the encyclopedia and the change events.
 */
namespace Arcanith.Game;

public sealed partial class ItemSavedData
{
    private const int PainLoadDifficulty = 6;
    private const int PainLoadLevel = 23;

    /// <summary>A picked-up drop: essence, an automatic extraction, a currency, a mastery, or a new record.</summary>
    public void addNewItem(ItemContainer itemCon)
    {
        var settings = AutoExtractSettings.current;
        // Tested first because an essence drop is only an amount; its grade and category must not
        // lead it into the later cases.
        if (itemCon.isEssence)
        {
            CurrencyData.current.AddEssence(itemCon.EssenceCount);
            return;
        }
        // This looks at grade alone, so with the switch on it takes gems and books of that grade
        // before their own handling below.
        if (
            itemCon.grade == Items.Grade.nomal && settings.autoNomalOn.val
            || itemCon.grade == Items.Grade.magic && settings.autoMagicOn.val
        )
        {
            Extract(itemCon, itemCon.grade);
            return;
        }
        if (itemCon.grade == Items.Grade.set && settings.AutoSetExtarctOn)
        {
            // Skips the encyclopedia and the first-find mission: the player never sees the item.
            CurrencyData.current.AddEssence(
                EssenceStaticData.current.itemEssenceValue(itemCon.enhacedLv, Items.Grade.set)
            );
            ItemNeighbours.Hooks.Counted(ItemMoment.setExtractedAtOnce);
            // The difficulty is already tested here, so true is passed on. At the lowest level
            // allowed, 23, the count is 23 * 0.04 = 0.92, rounded to 1, so passing this test
            // yields at least one gem.
            if (BasicData.currentDificulty >= PainLoadDifficulty && itemCon.enhacedLv >= PainLoadLevel)
                AddInfinityGems(FormulaData.InfinityGemDropCount(true, Items.Grade.set, itemCon.enhacedLv));
            return;
        }
        if (itemCon.category == Items.Category.gem && ConvertGem(itemCon, settings))
            return;
        if (checkAndAddPotionBook(itemCon))
            return;
        // Limited to equipment: a rare gem that ConvertGem left alone goes on to become a record.
        if (itemCon.grade == Items.Grade.rare && Items.IsEquipment(itemCon.category) && settings.AutoRareOn)
        {
            Extract(itemCon, Items.Grade.rare);
            return;
        }
        var switchboard = GameControl.current;
        // Developer mode can extract up to legend; epic and myth items are still kept.
        if (switchboard.isDevMode && switchboard.itemAutoExtract && itemCon.grade <= Items.Grade.legend)
        {
            Extract(itemCon, itemCon.grade);
            return;
        }

        // From here on the item is kept. The encyclopedia learns of legend, set and epic items,
        // but only the first two are reported to the missions.
        var record = Create(itemCon);
        var encyclopedia = ItemDicData.current;
        switch (record.grade)
        {
            case Items.Grade.legend:
                encyclopedia.AddLegendItem(Items.Parse<Items.Legend>(record.itemKey), record.enhancedLv.val);
                ItemNeighbours.Hooks.Counted(ItemMoment.legendKept);
                break;
            case Items.Grade.set:
                encyclopedia.AddSetItem(Items.Parse<Items.Set>(record.itemKey), record.enhancedLv.val);
                ItemNeighbours.Hooks.Counted(ItemMoment.setKept);
                break;
            case Items.Grade.epic:
                encyclopedia.AddEpicItem(Items.Parse<Items.Epic>(record.itemKey), record.enhancedLv.val);
                break;
        }
        // The bag check and both events come after Create, so listeners get the finished record
        // and then the count.
        InventoryFullCheck();
        itemChangeEvent?.Invoke(record);
        itemCountChangeEvent?.Invoke(ItemCount());
        if (ItemNeighbours.Hooks.BagShown())
            checkNewItem();
    }

    /// <summary>Stone gems may be extracted; enhancement gems become their currency. False for the gems kept.</summary>
    private bool ConvertGem(ItemContainer itemCon, AutoExtractSettings settings)
    {
        // An unknown key parses as gem_multOption_rare, which matches neither case below, so such
        // a gem is kept.
        var gem = Items.Parse<Items.Gem>(itemCon.itemKey);
        if (gem is >= Items.Gem.gem_amethyst and <= Items.Gem.gem_topaz && settings.AutoGemOn)
        {
            Extract(itemCon, itemCon.grade);
            return true;
        }
        CurrencyType? currency = gem switch
        {
            Items.Gem.gem_enhance_acce => CurrencyType.gem_enhance_acce,
            Items.Gem.gem_enhance_defence => CurrencyType.gem_enhance_defence,
            Items.Gem.gem_enhance_weapon => CurrencyType.gem_enhance_weapon,
            Items.Gem.gem_enhance_infinity => CurrencyType.gem_enhance_infinity,
            _ => null,
        };
        // Null means that the gem has no currency, as with multi-option and set gems, and the
        // caller goes on with it. An enhancement gem adds exactly 1 and is not counted as
        // extracted.
        if (currency is not { } type)
            return false;
        CurrencyData.current.AddCurrency(1, type);
        return true;
    }

    /// <summary>A mastery book raises its mastery at once and takes no place in the bag.</summary>
    public bool checkAndAddPotionBook(ItemContainer itemCon)
    {
        // Potions return false here despite the method's name, and carry on through addNewItem.
        if (!Items.IsMasteryBook(itemCon.category))
            return false;
        // Read once, so that the hero gains the same amount that the pickup text shows.
        var amount = FormulaData.MasteryQuanity();
        var hero = HeroSaveData.current;
        switch (itemCon.category)
        {
            case Items.Category.swordMastery:
                hero.swordMastery += amount;
                break;
            case Items.Category.hammerMastery:
                hero.hammerMastery += amount;
                break;
            case Items.Category.daggerMastery:
                hero.daggerMastery += amount;
                break;
            case Items.Category.lightArmorMastery:
                hero.lightArmorMastery += amount;
                break;
            // Only heavyArmorMastery can arrive here, since the check above admits just the five
            // books.
            default:
                hero.heavyArmorMastery += amount;
                break;
        }
        // Called after the mastery has changed, so that the hero's status is set up with the new
        // value.
        HeroStatus.hero.EquipmentSetting();
        ItemNeighbours.Hooks.StatItemTaken(
            TextUnit.GetText(StringFileName.itemOption, itemCon.category.ToString()) + "+" + amount,
            itemCon
        );
        return true;
    }

    /// <summary>Turns a gained item into its essence at once; nothing is stored.</summary>
    private static void Extract(ItemContainer itemCon, Items.Grade grade)
    {
        CurrencyData.current.AddEssence(EssenceStaticData.current.itemEssenceValue(itemCon.enhacedLv, grade));
        ItemNeighbours.Hooks.Counted(ItemMoment.extracted);
    }

    private static void AddInfinityGems(int count) =>
        CurrencyData.current.AddCurrency(count, CurrencyType.gem_enhance_infinity);
}
