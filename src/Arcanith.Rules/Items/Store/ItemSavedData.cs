namespace Arcanith.Game;

/// <summary>
/// The item store: every item the player holds, one list per inventory category, the saved list of ids and the
/// inventory-full state. Every picked-up drop ends here, as a record, as essence, as a currency or as a mastery.
/// </summary>
public sealed partial class ItemSavedData : Component
{
    public const string category = "itemSavedData";
    public const string savedItemsIds = "savedItemIds";

    private bool _inventoryFull;

    public static ItemSavedData current => Scene.Active.Get<ItemSavedData>();

    public List<SavedItemObject> savedItemObjects { get; } = [];
    public List<ItemDataUICategory> UICategoryDatas { get; } = [];

    /// <summary>Whether each inventory list holds an item that the player has not looked at yet.</summary>
    public bool[]? hasNewItemCat { get; private set; }

    /// <summary>An item was added, changed or removed.</summary>
    public event ItemChangeDelegate? itemChangeEvent;

    /// <summary>The number of items that take a place in the bag changed.</summary>
    public event ItemCountChangeDelegate? itemCountChangeEvent;

    /// <summary>The new-item badge of an inventory list turned on or off.</summary>
    public event ItemCheckDelegete? ItemBadgeCheckEvent;

    /// <summary>The badges of the four top groups (weapons, armour, accessories, gems), as the inventory shows them.</summary>
    public bool[] TopCategoryNewBadges { get; } = new bool[4];

    public bool InventoryFull
    {
        get => _inventoryFull;
        set
        {
            _inventoryFull = value;
            if (value)
            {
                ItemNeighbours.Hooks.BagFull(true);
                DungeonNeighbours.Hooks.BagFull();
            }
            else
                ItemNeighbours.Hooks.BagFull(false);
        }
    }

    private JSONArray Ids => SaveData.getArray(category, savedItemsIds);

    /// <summary>The lists stand ready before the start-up load, so that nothing meets a store without them.</summary>
    protected override void Awake() => MakeLists();

    /// <summary>The start-up load: every saved item, dropping those whose save has lost its key.</summary>
    public void makeSavedItems()
    {
        MakeLists();
        var ids = Ids;
        Log.Info($"allkeys count : {ids.Count}");
        savedItemObjects.Clear();
        var kept = new List<string>();
        foreach (var id in ids.Children.Select(node => node.Value))
        {
            if (id == "")
                continue;
            var record = new SavedItemObject();
            record.makeDatas(id);
            if (record.itemKey == "")
            {
                SaveData.RemoveData(id);
                continue;
            }
            kept.Add(id);
            savedItemObjects.Add(record);
            ListOf(record.uiCategory).Add(record);
        }
        ids.Clear();
        kept.ForEach(id => ids.Add(id));
        checkNewItem();
    }

    /// <summary>The starting equipment: one record worn in set 1 and one in set 2.</summary>
    public void addDefalutItem(ItemContainer itemCon)
    {
        for (var set = 1; set <= 2; set++)
        {
            var record = Create(itemCon);
            record.isNew = false;
            HeroEquipData.current.currentEquipNum = set;
            HeroEquipData.current.SetEquip(record);
        }
    }

    /// <summary>The record with that id, as a copy; an empty record, and the id forgotten, when there is none.</summary>
    public SavedItemObject getItem(string itemId)
    {
        if (itemId == "")
            return SavedItemObject.Empty;
        var found = savedItemObjects.Find(record => record.itemId == itemId);
        if (found is not null)
            return found.Copy();
        var ids = Ids;
        for (var i = ids.Count - 1; i >= 0; i--)
        {
            if (ids[i].Value == itemId)
                ids.RemoveAt(i);
        }
        return SavedItemObject.Empty;
    }

    /// <summary>Replaces the store's copies of an item that a screen has changed.</summary>
    public bool ItemDataChange(SavedItemObject itemObject, string log = "")
    {
        var index = savedItemObjects.FindIndex(record => record.itemId == itemObject.itemId);
        if (index < 0)
        {
            Log.Warning($"아이템이 존재 하지 않습니다 {itemObject.itemId}");
            return false;
        }
        savedItemObjects[index] = itemObject;
        var list = ListOf(itemObject.uiCategory);
        var listed = list.FindIndex(record => record.itemId == itemObject.itemId);
        if (listed < 0)
        {
            Log.Error($"아이템이 categoryData {itemObject.category} 안에 존재 하지 않습니다 {itemObject.itemId}");
            return false;
        }
        list[listed] = itemObject;
        itemChangeEvent?.Invoke(itemObject);
        return true;
    }

    /// <summary>The items that take a place in the bag: all but the worn ones.</summary>
    public int ItemCount() => savedItemObjects.Count - HeroEquipData.current.EquipedItemCount;

    public void InventoryFullCheck()
    {
        var capacity = InventoryData.current.getInventorySize();
        InventoryFull = false;
        if (ItemCount() >= capacity)
            InventoryFull = true;
    }

    /// <summary>After the bag grew.</summary>
    public void InventoryUpgrade() => PlacesChanged();

    /// <summary>
    /// The places the bag holds changed without an item coming or going (the bag grew, an item was worn into an empty
    /// slot or taken off): counted again, so that the full bag's hold on the battle follows at once.
    /// </summary>
    public void PlacesChanged()
    {
        InventoryFullCheck();
        itemCountChangeEvent?.Invoke(ItemCount());
    }

    public bool checkNewBadge(Items.UICategory cat) => hasNewItemCat?[(int)cat] ?? false;

    /// <summary>Recomputes the new-item badges of every list and of the four top groups.</summary>
    public void checkNewItem()
    {
        hasNewItemCat ??= new bool[Enum.GetValues<Items.UICategory>().Length];
        var groups = new bool[TopCategoryNewBadges.Length];
        foreach (var list in UICategoryDatas)
        {
            var hasNew = list.savedItemObject.Exists(record => record.isNew);
            hasNewItemCat[(int)list.category] = hasNew;
            ItemBadgeCheckEvent?.Invoke(list.category, hasNew);
            if (hasNew)
                groups[GroupOf(list.category)] = true;
        }
        for (var group = 0; group < groups.Length; group++)
        {
            TopCategoryNewBadges[group] = groups[group];
            if (groups[group])
                continue;
            foreach (var member in GroupMembers[group])
                ItemBadgeCheckEvent?.Invoke(member, false);
        }
    }

    private static readonly Items.UICategory[][] GroupMembers =
    [
        [Items.UICategory.sword, Items.UICategory.dagger, Items.UICategory.hammer],
        [
            Items.UICategory.lightArmor,
            Items.UICategory.heavyArmor,
            Items.UICategory.helm,
            Items.UICategory.glove,
            Items.UICategory.boots,
        ],
        [Items.UICategory.amulet, Items.UICategory.bangle, Items.UICategory.ring],
        [Items.UICategory.gem],
    ];

    private static int GroupOf(Items.UICategory category) =>
        Items.getCategoryType((Items.Category)category) switch
        {
            Items.Type.weapon => 0,
            Items.Type.armor => 1,
            Items.Type.accessory => 2,
            _ => 3,
        };

    /// <summary>A new record under a new id, in the id list, the store and its inventory list.</summary>
    private SavedItemObject Create(ItemContainer itemCon)
    {
        var id = Items.generateNewItemID();
        Ids.Add(id);
        var record = new SavedItemObject();
        record.AddNewData(id, itemCon);
        savedItemObjects.Add(record);
        ListOf(record.uiCategory).Add(record);
        return record;
    }

    private void MakeLists()
    {
        UICategoryDatas.Clear();
        foreach (var uiCategory in Enum.GetValues<Items.UICategory>())
            UICategoryDatas.Add(new ItemDataUICategory(uiCategory));
    }

    private List<SavedItemObject> ListOf(Items.UICategory uiCategory) =>
        UICategoryDatas[(int)uiCategory].savedItemObject;
}
