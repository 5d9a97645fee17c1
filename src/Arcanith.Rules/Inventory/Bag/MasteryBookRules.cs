namespace Arcanith.Game;

/// <summary>A mastery book raises the hero's mastery of its kind by one when it is read; other items do nothing.</summary>
public static class MasteryBookRules
{
    /// <summary>Reads the item if it is a mastery book; the mastery it raised and its new value, or null.</summary>
    public static (Items.Category Book, int Mastery)? Read(SavedItemObject item, HeroSaveData hero)
    {
        switch (item.category)
        {
            case Items.Category.swordMastery:
                return (item.category, ++hero.swordMastery);
            case Items.Category.hammerMastery:
                return (item.category, ++hero.hammerMastery);
            case Items.Category.daggerMastery:
                return (item.category, ++hero.daggerMastery);
            case Items.Category.lightArmorMastery:
                return (item.category, ++hero.lightArmorMastery);
            case Items.Category.heavyArmorMastery:
                return (item.category, ++hero.heavyArmorMastery);
            default:
                return null;
        }
    }
}
