namespace Arcanith.Game;

/// <summary>
/// The encyclopedia's grid, opened from the side menu: one cell for every named item of a grade tab, lit once one
/// was found, with new marks and a badge for each tab that has some.
/// </summary>
public sealed partial class ItemDicUIControl : UIPanelBack
{
    public enum GradeSelect
    {
        myth,
        epic,
        legend,
        set,
    }

    /// <summary>The largest list, legends: the cells serve every tab.</summary>
    private const int CellCount = 55;

    private Badge menuBadge = new();

    public static ItemDicUIControl current => Scene.Active.Get<ItemDicUIControl>();

    public GradeSelect _select { get; private set; } = GradeSelect.legend;

    /// <summary>Lit when a myth item got its myth bonus; the myth tab shows no badge of its own.</summary>
    public bool MythBadge { get; set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        ItemDicData.current.entryCounted += checkBadge;
        base.Awake();
    }

    protected override void Start() =>
        menuBadge = SideMenuNeighbours.Hooks.Menu.AddEntry(
            InventoryTexts.Unit(TextUnit.defaults.dictionary),
            Art.Icon("encyclopedia"),
            () => Show(true)
        );

    public void Show(bool On)
    {
        if (!On)
        {
            HideUI();
            return;
        }
        ShowUIDrillDown();
        SetCell();
    }

    public void LegendToggleOn(bool On) => Select(On, GradeSelect.legend);

    public void SetToggleOn(bool On) => Select(On, GradeSelect.set);

    public void EpicToggleOn(bool On) => Select(On, GradeSelect.epic);

    public void MythToggleOn(bool On)
    {
        Log.Info($"mythToggle : {On}");
        Select(On, GradeSelect.myth);
    }

    /// <summary>Opens the tab of a grade as the item screen's encyclopedia button does.</summary>
    public void ShowTab(GradeSelect select) => tabs.Toggles[(int)select].Set(true);

    public void SetCell()
    {
        var list = List(_select);
        grid.Show(list.Count, (cell, index) => cell.SetCell(list[index], _select, () => CellClicked(index)));
    }

    /// <summary>Opens a cell's entry; from the item screen, at that item's level.</summary>
    public void CellClicked(int index, int? lv = null)
    {
        var data = ItemDicData.current;
        var list = _select == GradeSelect.myth ? data.epicData : List(_select);
        if (index < 0 || index >= list.Count)
            return;
        // The live entry, not a copy the grid drew earlier: only its new mark is cleared.
        var entry = list[index] with { isNew = false };
        list[index] = entry;
        checkBadge();
        itemDicOptionControl.current.Show(_select, entry, lv ?? entry.maxLv);
    }

    /// <summary>The first cell of the shown tab whose key (or myth key) is an item's.</summary>
    public void ShowItemDicWithLv(string itemKey, int lv)
    {
        var list = List(_select);
        var index = list.FindIndex(entry =>
            (_select == GradeSelect.myth ? SavedItemKey.ConvertEpicToMyth(entry.itemKey) : entry.itemKey) == itemKey
        );
        if (index >= 0)
            CellClicked(index, lv);
    }

    public void checkBadge()
    {
        var data = ItemDicData.current;
        var legend = data.legendData.Exists(entry => entry.isNew);
        var set = data.setData.Exists(entry => entry.isNew);
        var epic = data.epicData.Exists(entry => entry.isNew);
        tabBadges[(int)GradeSelect.legend].Active = legend;
        tabBadges[(int)GradeSelect.set].Active = set;
        tabBadges[(int)GradeSelect.epic].Active = epic;
        tabBadges[(int)GradeSelect.myth].Active = false;
        menuBadge.Active = legend || set || epic;
        if (SideMenuNeighbours.Hooks.Find() is { } menu)
            menu.CheckBadge();
    }

    private void Select(bool on, GradeSelect select)
    {
        if (!on)
            return;
        _select = select;
        SetCell();
    }

    private static List<ItemDic> List(GradeSelect select) =>
        select switch
        {
            GradeSelect.legend => ItemDicData.current.legendData,
            GradeSelect.set => ItemDicData.current.setData,
            _ => ItemDicData.current.epicData,
        };
}
