namespace Arcanith.Game;

/// <summary>
/// The bag's page: the unworn items of one category, best first, in a scrolling grid that follows the item store;
/// the capacity gauge; and the extraction of many items at once, one every 0.05 s, for essence.
/// </summary>
public sealed partial class InventoryControl : Component
{
    private const float cellSetDelay = 0.1f;
    private const float _delay = 0.01f;
    private const float framEnd = 0.05f;
    private const float gemBtnDelay = 0.8f;

    private bool eventAdded;
    private Toggle? bagTab;
    private bool gemBtnClickChk;
    private Routine? extraction;
    private Routine? filling;

    /// <summary>What the places not yet filled still show: the grid as it stood when the fill began.</summary>
    private List<SavedItemObject?> drawn = [];

    /// <summary>How many places of the list the running fill has drawn.</summary>
    private int filled;

    public static InventoryControl current => Scene.Active.Get<InventoryControl>();

    public Items.UICategory currentCategory { get; private set; } = Items.UICategory.sword;

    /// <summary>What the grid shows, in its order: the index of a cell is the index in this list.</summary>
    public List<SavedItemObject> currentSelectItemList { get; private set; } = [];

    /// <summary>The grid is showing; the item store reads it to mark arrivals as new.</summary>
    public bool nowShow { get; private set; } = true;

    public bool GemInfoShow { get; private set; }

    public int selectedIndex { get; private set; }

    /// <summary>The id of the item whose cell is lit, or "" when none is.</summary>
    public string SelectedItemId { get; private set; } = "";

    /// <summary>A bulk extraction is running.</summary>
    public bool Extracting => extraction is { IsFinished: false };

    /// <summary>The bag is the first tab: it joins the screen as it wakes, before any other page starts.</summary>
    protected override void Awake()
    {
        page = Layout();
        bagTab = MainScreenNeighbours.Hooks.Screen.AddTab(
            InventoryTexts.Unit(TextUnit.defaults.bag),
            Art.Icon("swords"),
            page
        );
        FrameNeighbours.Offer(TutorialTargets.inventoryCell);
    }

    protected override void Start()
    {
        InventoryUpgradeControl.current.inventoryUpgradeBtn = expandBtn;
        StartRoutine(EnhanceChangeControl.current.Availability());
        Localize.LocalChangeEvent += Rewrite;
    }

    protected override void OnDestroy()
    {
        removeEvent();
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Rewrite;
    }

    /// <summary>A new language: the cells write their gems' options again in it.</summary>
    private void Rewrite() => grid.Rebind();

    /// <summary>Start-up, once the store, the bag's level and the equipment sets are loaded.</summary>
    public void PrepareData()
    {
        addEvent();
        InventoryShow(true);
    }

    public void InventoryShow(bool shown)
    {
        nowShow = shown;
        if (shown)
        {
            addEvent();
            ItemSavedData.current.checkNewItem();
            SetCell(currentCategory, false, false);
        }
        else
        {
            removeEvent();
            filling?.Stop();
            drawn = [];
            filled = 0;
            grid.Show(0, ShowCell);
        }
    }

    public void addEvent()
    {
        if (eventAdded)
            return;
        eventAdded = true;
        ItemSavedData.current.itemChangeEvent += changeItem;
        ItemSavedData.current.itemCountChangeEvent += SetIventoryGage;
        SetIventoryGage(ItemSavedData.current.ItemCount());
    }

    public void removeEvent()
    {
        if (!eventAdded || Scene.Active.Find<ItemSavedData>() is not { } store)
            return;
        eventAdded = false;
        store.itemChangeEvent -= changeItem;
        store.itemCountChangeEvent -= SetIventoryGage;
    }

    public void changeItem(SavedItemObject item)
    {
        if (item.uiCategory == currentCategory)
            SetCell(currentCategory, true, false);
    }

    public void ReloadCell() => SetCell(currentCategory, true, false);

    /// <summary>Rebuilds the grid for a category: unworn items only, best grade first, then highest level.</summary>
    public void SetCell(Items.UICategory category, bool selectedOff, bool scrollToTop)
    {
        if (selectedOff)
            SelectedOff();
        currentCategory = category;
        var items = ItemSavedData
            .current.UICategoryDatas[(int)category]
            .savedItemObject.Where(item => item.equiped == 0);
        // OrderBy is stable: items that tie keep the order in which they came into the store.
        List<SavedItemObject> list =
            category == Items.UICategory.gem
                ? [.. items.OrderBy(item => item.gem)]
                : [.. items.OrderByDescending(item => item.grade).ThenByDescending(item => item.enhancedLv.val)];
        if (scrollToTop)
            Invoke(() => grid.ScrollTo(0), cellSetDelay);
        FitColumns();
        StartFill(list);
        GemInfoBtn.Active = category == Items.UICategory.gem;
        // While a socket waits for a gem the bag shows only what fits it, with its first cells in reach.
        if (category == Items.UICategory.gem && ItemInfoControl.current.nowSelectSocketNum == 0)
            EnhanceGemUIControl.current.SetData();
        else
            EnhanceGemUIControl.current.DeactiveAll();
    }

    /// <summary>Fills the places one after another from the first, one every 0.01 s, rather than all in one frame.</summary>
    private void StartFill(List<SavedItemObject> list)
    {
        // What stands in the grid now stays in the places the fill has not reached, so the grid never blinks empty.
        drawn = [.. Enumerable.Range(0, Math.Max(drawn.Count, filled)).Select(Drawn)];
        currentSelectItemList = list;
        filled = 0;
        filling?.Stop();
        ShowPlaces();
        filling = StartRoutine(Fill());
    }

    private IEnumerable<Wait> Fill()
    {
        // The list is read again at every step: a redraw while the fill runs starts a new fill over the new list.
        while (filled < currentSelectItemList.Count)
        {
            filled++;
            if (grid.Cells.TryGetValue(filled - 1, out var cell))
                ShowCell(cell, filled - 1);
            yield return Wait.Seconds(_delay);
        }
        drawn = [];
        ShowPlaces();
        noItemObject.Active = currentSelectItemList.Count == 0;
    }

    /// <summary>As many places as the list or what still stands from before needs, and at least the lines the grid keeps.</summary>
    private void ShowPlaces() =>
        grid.Show(Math.Max(Math.Max(currentSelectItemList.Count, drawn.Count), grid.Columns * MinimumLines), ShowCell);

    /// <summary>Wider places for the gems while their options show; six to a line otherwise.</summary>
    private void FitColumns() =>
        grid.Columns = currentCategory == Items.UICategory.gem && GemInfoShow ? GemInfoColumns : ItemColumns;

    /// <summary>The item a place shows: from the list once the fill reached it, else what stood there before.</summary>
    private SavedItemObject? Drawn(int index) =>
        index < filled && index < currentSelectItemList.Count ? currentSelectItemList[index]
        : index < drawn.Count ? drawn[index]
        : null;

    /// <summary>The bag's tab in the main screen's tab bar, once it joined it.</summary>
    public Toggle? BagTab => bagTab;

    /// <summary>Brings the bag's tab to the front, as choosing a socket's gem does.</summary>
    public void ShowBagTab() => bagTab?.Set(true);

    public void SelectedOff() => SelectedItemId = "";

    public void SetIventoryGage(int currentAmount) =>
        InventoryGage.Show(currentAmount, InventoryData.current.getInventorySize());

    /// <summary>After an item was extracted from a detail screen: opens the best item left, if any.</summary>
    public bool SelectNextItem(SavedItemObject item)
    {
        var next = currentSelectItemList.Find(candidate =>
            candidate.itemId != item.itemId && candidate.equiped == 0 && !candidate.isLock
        );
        if (next is null)
            return false;
        Open(next.Copy());
        return true;
    }

    /// <summary>A tap on the cell at an index; the tutorial presses cells this way too.</summary>
    public void CellClicked(int index)
    {
        // The place opens what it shows, as the store holds it now: a place not yet filled may show an older list.
        if (Drawn(index) is not { } shown)
            return;
        var held = ItemSavedData.current.getItem(shown.itemId);
        if (held.IsEmpty)
            return;
        selectedIndex = index;
        Open(held);
    }

    /// <summary>The automatic-extraction switches, over the bag.</summary>
    public void AutoExtractBtnClicked() => AutoExtractControl.current.Show();

    public void GemInfoBtnClicked()
    {
        if (gemBtnClickChk)
            return;
        gemBtnClickChk = true;
        GemInfoShow = !GemInfoShow;
        ShowGemInfoState();
        FitColumns();
        ShowPlaces();
        // With no gem that has an option to show, the switch says so rather than showing nothing.
        if (
            GemInfoShow
            && !ItemSavedData.current.savedItemObjects.Any(static item =>
                item.uiCategory == Items.UICategory.gem && item.itemOptions.Count > 0
            )
        )
            ToastMessageObject.current.Show(TextUnit.GetText(StringFileName.defaults, "noGemOptionToShow"));
        Invoke(gemBtnClickOn, gemBtnDelay);
    }

    public void AllUseBtnClicked() =>
        InventoryAllItemExtractControl.current.Show(
            currentCategoryExtract,
            deleteAllCategory,
            InventoryTexts.CategoryName(currentCategory)
        );

    private void gemBtnClickOn() => gemBtnClickChk = false;

    /// <summary>The gem-info switch is lit while the gems' options show, and dimmed while they do not.</summary>
    private void ShowGemInfoState() => GemInfoBtn.Tint = GemInfoShow ? Color.White : Color.FromFloats(0.5f, 0.5f, 0.5f);

    private void Open(SavedItemObject item)
    {
        item.isNew = false;
        ItemSavedData.current.ItemDataChange(item);
        ItemSavedData.current.checkNewItem();
        if (item.uiCategory == Items.UICategory.gem)
            GemInfoControl.current.Show(item);
        else
            ItemInfoControl.current.Show(item);
        SelectedItemId = item.itemId;
        grid.Rebind();
    }

    private void ShowCell(InventoryCell cell, int index)
    {
        if (Drawn(index) is not { } item)
        {
            cell.SetEmpty(index);
            cell.Clicked = null;
            return;
        }
        cell.SetCell(item, index);
        cell.selected = item.itemId == SelectedItemId;
        cell.Clicked = () => CellClicked(cell.index);
    }

    private void currentCategoryExtract()
    {
        // A snapshot: a drop of this category during the run must neither be extracted nor make the run skip items.
        StartExtraction([.. currentSelectItemList]);
    }

    private void deleteAllCategory() =>
        StartExtraction([.. ItemSavedData.current.savedItemObjects.Where(item => item.equiped == 0)]);

    private void StartExtraction(List<SavedItemObject> items)
    {
        if (Extracting)
            return;
        if (ItemInfoControl.current.NowThisPanelShow)
            ItemInfoControl.current.HideUI();
        BottomLoading.Loading(true);
        extraction = StartRoutine(Extract(items));
        AudioSourcePool.AudioPlay(SfxEffect.itemExtract);
    }

    private IEnumerable<Wait> Extract(List<SavedItemObject> items)
    {
        foreach (var item in items)
        {
            // The store's own record decides: an item locked or worn since the snapshot stays.
            ExtractionRules.current.Extract(item.itemId);
            yield return Wait.Seconds(framEnd);
        }
        BottomLoading.Loading(false);
        SetCell(currentCategory, true, true);
        ItemSavedData.current.checkNewItem();
    }
}
