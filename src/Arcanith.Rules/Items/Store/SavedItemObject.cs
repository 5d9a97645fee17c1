/*
 * Binds one owned item to its entries in the save and keeps a readable mirror of them in memory.
 * An item becomes usable through one of two calls: AddNewData writes a generated ItemContainer out
 * as a new category, and makeDatas reads an existing category back. Single values go through
 * handles that hold the category id and a key, while grade, category and uiCategory are also
 * cached as parsed enums. Options, sockets and myth options exist twice, as a list here and as a
 * JSON array in the save, matched by index, so code that changes one must change the other in the
 * same step.
 */
namespace Arcanith.Game;

/// <summary>
/// An item the player owns, and a view of its own save category, named by its id: every persisted member writes
/// through at once. Screens keep copies and hand a changed copy back to <see cref="ItemSavedData.ItemDataChange"/>.
/// </summary>
public sealed partial class SavedItemObject
{
    /// <summary>Levels from which a difficulty-6 item is enhanced by level rather than by count.</summary>
    private const int PainLoadLevel = 23;

    /// <summary>
    /// Compared with &gt;=, so higher difficulties count as well.
    /// </summary>
    private const int PainLoadDifficulty = 6;

    /// <summary>
    /// These handles point at nothing until makeDatas or AddNewData binds them to the item's id, so
    /// set no property on an unbound item.
    /// </summary>
    private QVString _itemKey;
    private QVString _grade;
    private QVString _setKey;
    private QVString _category;
    private QVString _uiCategory;
    private QVInt _accImage;
    private QVInt _equiped;
    private QVBool _isLock;
    /// <summary>
    /// Parsed forms of the three stored names, so that reading them costs no parse. Writing to
    /// _grade, _category or _uiCategory directly would leave them stale; use the properties.
    /// </summary>
    private Items.Grade cachedGrade;
    private Items.Category cachedCategory;
    private Items.UICategory cachedUiCategory;

    public string itemId { get; internal set; } = "";

    public QVInt enhancedLv;
    public QVInt enhancedCount;
    public QVBool getPainLoad;
    public QVInt mythItemChangeCount;
    public QVBool mythEnhanceComplete;

    /// <summary>
    /// Meaningful only when category is gem: it is parsed from itemKey then, and otherwise keeps
    /// its default value, which looks like a real gem.
    /// </summary>
    public Items.Gem gem;
    public List<string> sockets = [];
    /// <summary>
    /// Entry i here belongs to entry i of the stored options array. The socket and myth lists below
    /// follow the same rule, and SetGemInSocket and RescaleMythStats look records up by that index.
    /// </summary>
    public List<ItemOptionContainer> itemOptions = [];
    public List<ItemOptionContainer> socketItemOptions = [];
    public List<ItemOptionContainer> MythItemOptions = [];
    /// <summary>
    /// Null when the item has no name options, otherwise exactly two entries once loaded or
    /// created.
    /// </summary>
    public ItemNameOption[]? ItemNameOption;
    public bool[] enhanceFate = new bool[3];

    /// <summary>Gained in this run and not looked at yet.</summary>
    public bool isNew;

    public string itemKey
    {
        // A missing entry reads as "", so IsEmpty and makeDatas need to test for one value only.
        get => _itemKey.val ?? "";
        set => _itemKey.val = value;
    }

    public string setKey
    {
        get => _setKey.val ?? "";
        set => _setKey.val = value;
    }

    public Items.Grade grade
    {
        get => cachedGrade;
        // Writes the name to the save and the enum to the cache in one step: setting myth stores
        // "myth". The handle must be bound first.
        set => (_grade.val, cachedGrade) = (value.ToString(), value);
    }

    public Items.Category category
    {
        get => cachedCategory;
        set => (_category.val, cachedCategory) = (value.ToString(), value);
    }

    public Items.UICategory uiCategory
    {
        get => cachedUiCategory;
        set => (_uiCategory.val, cachedUiCategory) = (value.ToString(), value);
    }

    public int accImage
    {
        get => _accImage.val;
        set => _accImage.val = value;
    }

    /// <summary>The equipment set (1 to 5) that wears the item; 0 when none does.</summary>
    public int equiped
    {
        get => _equiped.val;
        set => _equiped.val = value;
    }

    public bool isLock
    {
        get => _isLock.val;
        set => _isLock.val = value;
    }

    /// <summary>No record: what a look-up of an unknown id gives.</summary>
    public bool IsEmpty => itemId == "" || itemKey == "";

    /// <summary>
    /// A new instance on each call, so filling one does not change another. Its blank itemId alone
    /// makes IsEmpty true.
    /// </summary>
    public static SavedItemObject Empty => new();

    /// <summary>The item's whole save category as JSON text: what a chat link carries.</summary>
    public string LinkText => SaveData.getCategoryData(itemId).ToString();

    /// <summary>A copy that writes to the same entries; its lists are its own.</summary>
    public SavedItemObject Copy()
    {
        // The clone still shares its lists with this item, so each is copied below; without that,
        // adding an option to the copy would show up here too. The cached enums are separate as
        // well: a grade set on the copy reaches the save but not this object's cache, which is why
        // the copy has to be handed back.
        var copy = (SavedItemObject)MemberwiseClone();
        copy.sockets = [.. sockets];
        copy.itemOptions = [.. itemOptions];
        copy.socketItemOptions = [.. socketItemOptions];
        copy.MythItemOptions = [.. MythItemOptions];
        copy.ItemNameOption = ItemNameOption?.ToArray();
        copy.enhanceFate = [.. enhanceFate];
        return copy;
    }

    /// <summary>Rebuilds the record from its category; a category without a key leaves it incomplete.</summary>
    public void makeDatas(string itemId)
    {
        isNew = false;
        // Set before anything else is read, because Array and NameOption look entries up under
        // this id.
        this.itemId = itemId;
        mythEnhanceComplete = new QVBool(itemId, SavedItemKey.mythEnhanceComplete_);
        mythItemChangeCount = new QVInt(itemId, SavedItemKey.mythOpChangeCount_);
        getPainLoad = new QVBool(itemId, SavedItemKey.getPainLoad_);
        _equiped = new QVInt(itemId, SavedItemKey.equiped_);
        _isLock = new QVBool(itemId, SavedItemKey.isLock_);
        _accImage = new QVInt(itemId, SavedItemKey.accImage_);
        enhancedLv = new QVInt(itemId, SavedItemKey.enhancedLv_);
        enhancedCount = new QVInt(itemId, SavedItemKey.enhancedCount_);
        _itemKey = new QVString(itemId, SavedItemKey.itemKey_);
        // Without a key the item counts as empty. The set, grade and category handles stay unbound
        // and the lists keep what they held, so callers should check IsEmpty before using the
        // record.
        if (itemKey == "")
            return;

        _setKey = new QVString(itemId, SavedItemKey.setKey_);
        _grade = new QVString(itemId, SavedItemKey.grade_);
        cachedGrade = Items.Parse<Items.Grade>(_grade.val);
        _category = new QVString(itemId, SavedItemKey.category_);
        cachedCategory = Items.Parse<Items.Category>(_category.val);
        if (cachedCategory == Items.Category.gem)
            gem = Items.Parse<Items.Gem>(itemKey);
        _uiCategory = new QVString(itemId, SavedItemKey.uiCategory_);
        cachedUiCategory = Items.Parse<Items.UICategory>(_uiCategory.val);

        // The lists are replaced, not extended, so loading the same item twice does not double its
        // options.
        itemOptions = [.. Array(SavedItemKey.options_).Children.Select(OptionRecords.Read)];
        sockets = [.. Array(SavedItemKey.socket_).Children.Select(node => node.Value)];
        ReadSocketOptions();
        // Grade and absoluteness are forced to the values DrawMythOption gives a new myth option,
        // whatever the record says.
        MythItemOptions =
        [
            .. Array(SavedItemKey.mythOption_)
                .Children.Select(record =>
                    OptionRecords.Read(record) with
                    {
                        optionGrade = Items.OptionGrade.middle,
                        isAbsolute = false,
                    }
                ),
        ];
        // The first name decides for both: if it is blank, the second is not looked at and the
        // item has no name options.
        var first = SaveData.getString(itemId, SavedItemKey.nameOp1_);
        ItemNameOption =
            first == ""
                ? null
                :
                [
                    NameOption(first, SavedItemKey.nameOpGrade1_),
                    NameOption(SaveData.getString(itemId, SavedItemKey.nameOp2_), SavedItemKey.nameOpGrade2_),
                ];
        var fates = Array(SavedItemKey.enhanceFate_);
        enhanceFate = [fates[0].AsBool, fates[1].AsBool, fates[2].AsBool];

        // A myth item whose bonus was not recorded as applied gets it now, for example 101 becomes
        // 122 (101 x 1.2 = 121.2, rounded up). This has to follow the loading of grade, category,
        // level and options, which the calculation uses. The call sets mythEnhanceComplete, so the
        // next load skips it.
        if (grade == Items.Grade.myth && !mythEnhanceComplete.val)
            makeMythItemOptionEnhance();
        _makeDefaultEnhanceFate();
    }

    /// <summary>Creates the record and its category from a generated item.</summary>
    public void AddNewData(string itemId, ItemContainer itemCon)
    {
        // Held in memory only; makeDatas sets it back to false.
        isNew = true;
        this.itemId = itemId;
        // Setting val in the initialiser writes the entry at once. Handles bound without one, such
        // as getPainLoad, leave their entry untouched here.
        mythEnhanceComplete = new QVBool(itemId, SavedItemKey.mythEnhanceComplete_) { val = false };
        _equiped = new QVInt(itemId, SavedItemKey.equiped_) { val = 0 };
        _isLock = new QVBool(itemId, SavedItemKey.isLock_);
        getPainLoad = new QVBool(itemId, SavedItemKey.getPainLoad_);
        mythItemChangeCount = new QVInt(itemId, SavedItemKey.mythOpChangeCount_) { val = 0 };
        _accImage = new QVInt(itemId, SavedItemKey.accImage_) { val = itemCon.accImage };
        _itemKey = new QVString(itemId, SavedItemKey.itemKey_) { val = itemCon.itemKey };
        _setKey = new QVString(itemId, SavedItemKey.setKey_) { val = itemCon.setKey ?? "" };
        enhancedLv = new QVInt(itemId, SavedItemKey.enhancedLv_) { val = itemCon.enhacedLv };
        // Both limits are inclusive: level 23 on difficulty 6 sets the flag, level 22 does not.
        // The level handle must be bound before this test.
        if (BasicData.currentDificulty >= PainLoadDifficulty && enhancedLv.val >= PainLoadLevel)
            getPainLoad.val = true;
        enhancedCount = new QVInt(itemId, SavedItemKey.enhancedCount_) { val = 0 };
        // Bound first, then assigned through the property, so that the save and the cached enum
        // are filled together. Category and uiCategory below follow the same order.
        _grade = new QVString(itemId, SavedItemKey.grade_);
        grade = itemCon.grade;
        isLock = ArrivesLocked(itemCon.grade);
        _category = new QVString(itemId, SavedItemKey.category_);
        category = itemCon.category;
        // Needs itemKey and category to be set already, since a gem's key is the name of its kind.
        if (category == Items.Category.gem)
            gem = Items.Parse<Items.Gem>(itemKey);
        _uiCategory = new QVString(itemId, SavedItemKey.uiCategory_);
        uiCategory = itemCon.uiCategory;

        var stored = Array(SavedItemKey.options_);
        itemOptions = [];
        // Only the options that keep a base value save one; the record holds what the save holds.
        foreach (var option in itemCon.itemOptions)
        {
            // One record per option, in list order, which keeps both sides matched by index.
            stored.Add(OptionRecords.Item(option));
            itemOptions.Add(Items.HasBaseValue(option._option) ? option : option with { baseVal = 0 });
        }
        var socketArray = Array(SavedItemKey.socket_);
        sockets = [];
        // A count of 2 gives two empty markers in the list and in the save; 0 gives none. The
        // marker makes a bored socket count even without a gem.
        for (var i = 0; i < itemCon.socketCount; i++)
        {
            sockets.Add(EmptySocket);
            socketArray.Add(EmptySocket);
        }
        socketItemOptions = [];
        MythItemOptions = [];
        // Matches only with at least two entries; null or a shorter array stores nothing. Entries
        // after the second are dropped.
        if (itemCon.ItemNameOption is [var first, var second, ..])
        {
            SaveData.setString(first._option.ToString(), itemId, SavedItemKey.nameOp1_);
            SaveData.setString(first.optionGrade.ToString(), itemId, SavedItemKey.nameOpGrade1_);
            SaveData.setString(second._option.ToString(), itemId, SavedItemKey.nameOp2_);
            SaveData.setString(second.optionGrade.ToString(), itemId, SavedItemKey.nameOpGrade2_);
            ItemNameOption = [first, second];
        }
        MakeEnhancFate();
        _makeDefaultEnhanceFate();
    }

    /// <summary>Set and legend items arrive locked unless the player said otherwise; epic items always do.</summary>
    private static bool ArrivesLocked(Items.Grade grade)
    {
        // The settings are switches that turn locking off, hence the negation: with
        // legendAutoLockOff set, a legend item arrives unlocked. Grades not named here arrive
        // unlocked too.
        var settings = AutoExtractSettings.current;
        return grade switch
        {
            Items.Grade.set => !settings.setAutoLockOff.val,
            Items.Grade.legend => !settings.legendAutoLockOff.val,
            Items.Grade.epic => true,
            _ => false,
        };
    }

    /// <summary>
    /// Callers add to and overwrite the result in place with no write back, so it has to be the
    /// save's own array and not a copy.
    /// </summary>
    private JSONArray Array(string key) => SaveData.getArray(itemId, key);

    private ItemNameOption NameOption(string option, string gradeKey) =>
        new(Items.Parse<Items.Option>(option), Items.Parse<Items.OptionGrade>(SaveData.getString(itemId, gradeKey)));

    public override string ToString() => $"{itemId} {grade} {itemKey}";
}
