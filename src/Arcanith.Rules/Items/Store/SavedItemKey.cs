/*
 * Fixes the names under which an item's entries are saved, and pairs epic item keys with myth item
 * keys. SavedItemObject, OptionRecords and SNSItemData meet on these texts, so changing a text
 * hides what existing saves hold under the old one, while renaming a constant leaves saves
 * untouched. Both conversions walk the one Evolutions table, so a pair added there serves both
 * directions.
 */
namespace Arcanith.Game;

/// <summary>The names of a saved item's entries, and the keys of the epic items and the myth items they become.</summary>
public static class SavedItemKey
{
    public const string itemKey_ = "itemKey";
    public const string setKey_ = "setKey";
    public const string grade_ = "grade";
    public const string category_ = "category";
    public const string options_ = "options";
    public const string option_ = "option";
    public const string optionGrade_ = "optionGrade";
    /// <summary>
    /// The constant and its text are spelled differently; the text is what saves hold.
    /// </summary>
    public const string isAbsoulte_ = "isAbsolute";
    public const string optionVal_ = "optionVal";
    public const string uiCategory_ = "uiCategory";
    public const string accImage_ = "accImage";
    public const string socket_ = "socket";
    public const string socketOption_ = "socketOption";
    public const string socketNum_ = "socketNum";
    public const string enhancedLv_ = "enhancedLv";
    public const string enhancedCount_ = "enhancedCount";
    public const string enhanceFate_ = "enhanceFate";
    public const string baseVal_ = "baseVal";
    public const string getPainLoad_ = "getPainLoad";
    public const string equiped_ = "equiped";
    public const string isLock_ = "isLock";
    public const string mythOption_ = "mythOption";
    public const string mythOpChangeCount_ = "mythOpChangeCount";
    public const string mythEnhanceComplete_ = "mehc";

    // Written as they stand where they are used.
    public const string enhance2_ = "enhance2";
    /// <summary>
    /// SNSItemData.makeData joins the option and the grade that carry the same number into one name
    /// option.
    /// </summary>
    public const string nameOp1_ = "nameOp1";
    public const string nameOpGrade1_ = "nameOpGrade1";
    public const string nameOp2_ = "nameOp2";
    public const string nameOpGrade2_ = "nameOpGrade2";

    /// <summary>Epic keys and the myth keys they evolve into, pair by pair.</summary>
    private static readonly (Items.Epic Epic, Items.Myth Myth)[] Evolutions =
    [
        (Items.Epic.honor, Items.Myth.sisterOfBlood),
        (Items.Epic.silence, Items.Myth.kingOfSand),
        (Items.Epic.resentment, Items.Myth.guiderOfDestruction),
        (Items.Epic.abyss, Items.Myth.footprintOfBlood),
        (Items.Epic.anguish, Items.Myth.handOftheHell),
        (Items.Epic.confide, Items.Myth.chaserOfDestiny),
        (Items.Epic.destruction, Items.Myth.chainOfGrimreaper),
        (Items.Epic.immortalize, Items.Myth.beliefOfGuardian),
        (Items.Epic.judgment, Items.Myth.crownOfDominate),
        (Items.Epic.myth, Items.Myth.whisperOfImmortal),
        (Items.Epic.patience, Items.Myth.weddingRingOfCursed),
    ];

    /// <summary>
    /// Compares the key with the name of each epic value, letter case included, so "honor" gives
    /// "sisterOfBlood".
    /// </summary>
    public static string ConvertEpicToMyth(string itemKey)
    {
        foreach (var (epic, myth) in Evolutions)
        {
            if (epic.ToString() == itemKey)
                return myth.ToString();
        }
        // A key without a pair comes back unchanged, so a key that is already converted passes
        // through a second call as it is.
        return itemKey;
    }

    public static Items.Epic ConvertMythToEpic(Items.Myth myth)
    {
        foreach (var pair in Evolutions)
        {
            if (pair.Myth == myth)
                return pair.Epic;
        }
        // A myth outside the table gives patience, which is also the true partner of
        // weddingRingOfCursed, so this result alone does not tell whether a pair was found.
        return Items.Epic.patience;
    }
}
