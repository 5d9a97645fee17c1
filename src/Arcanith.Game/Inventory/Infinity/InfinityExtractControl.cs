namespace Arcanith.Game;

/// <summary>
/// Destroys a full set of unworn pain-load epic items of one key for infinity gems and each item's essence. The
/// first item placed fixes the key; the extract button goes live once every slot is filled, and pays what the
/// screen showed.
/// </summary>
public sealed partial class InfinityExtractControl : UIPanelBack
{
    public const int SlotCount = 3;

    public static InfinityExtractControl current => Scene.Active.Get<InfinityExtractControl>();

    /// <summary>From opening until every slot is filled.</summary>
    public bool NowExtract { get; private set; }

    public bool allCellReady { get; private set; }

    /// <summary>The candidates the list shows.</summary>
    public List<SavedItemObject> sortingDatas => itemScrollView.Candidates;

    private ShakeTween shakeTween = null!;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        shakeTween = Node.Attach(new ShakeTween());
        base.Awake();
    }

    public void Show()
    {
        ShadeDownToPage();
        ShowUI(Hide);
        NowExtract = true;
        allCellReady = false;
        foreach (var cell in cells)
            cell.Clear();
        ShowReady();
        itemScrollView.Show(
            ItemSavedData
                .current.savedItemObjects.Where(item =>
                    item.equiped == 0 && item.getPainLoad.val && item.grade == Items.Grade.epic
                )
                .OrderBy(item => item.itemKey, StringComparer.Ordinal)
                .ThenBy(item => item.enhancedLv.val),
            InfinityExtractItemInfo.current.Show,
            item => CheckItemId(item.itemId)
        );
    }

    /// <summary>The back action.</summary>
    public void Hide() => NowExtract = false;

    /// <summary>Takes an item into the next free slot; false when it is of another key or no slot is free.</summary>
    public bool SetData(SavedItemObject sio)
    {
        if (!cells[0].hasData)
        {
            cells[0].Show(sio);
            for (var i = 1; i < cells.Length; i++)
                cells[i].Hint(sio);
        }
        else
        {
            if (sio.itemKey != cells[0].itemObject.itemKey)
                return false;
            var free = Array.FindIndex(cells, cell => !cell.hasData);
            if (free < 0)
                return false;
            cells[free].Show(sio);
        }
        allCellReady = cells.All(cell => cell.hasData);
        if (allCellReady)
            NowExtract = false;
        ShowReady();
        itemScrollView.Rebind();
        return true;
    }

    public bool CheckItemId(string itemId) => cells.Any(cell => cell.hasData && cell.itemObject.itemId == itemId);

    /// <summary>The infinity gems that the placed items will pay.</summary>
    public int PlannedGems =>
        cells
            .Where(cell => cell.hasData)
            .Sum(cell => ItemSavedData.ExtraInfinityGems(ItemSavedData.current.getItem(cell.itemObject.itemId)));

    public void ExtractBtnClicked()
    {
        if (!TakesInput)
            return;
        if (!allCellReady)
        {
            shakeTween.ShakeObject(ExtractBtn, 0.3f, 5);
            return;
        }
        AudioSourcePool.AudioPlay(SfxEffect.itemExtract);
        // The store's record decides: an item extracted, worn or locked since it was placed stays as it is.
        var placed = cells.Select(cell => cell.itemObject.itemId).ToList();
        foreach (var cell in cells)
            cell.Clear();
        var gems = ExtractionRules.current.ExtractForInfinityGems(placed);
        allCellReady = false;
        HideUI();
        SpecialItemGetControl.current.Show(
            CurrencyType.gem_enhance_infinity,
            InventoryTexts.Defaults(TextUnit.defaults.gem_enhance_infinity),
            gems,
            null,
            null,
            false
        );
    }

    private void ShowReady()
    {
        ExtractBtn.Look = ToneLooks.Of(allCellReady ? Tone.Danger : Tone.Plain);
        YieldLabel.Text = NumberFormat.ToNumString(PlannedGems, NumberFormat.Type.Dot);
    }

    /// <summary>The view unlocked an item: its cell loses the padlock.</summary>
    internal void Unlocked(SavedItemObject item) => itemScrollView.Replace(item);
}
