namespace Arcanith.Game;

/// <summary>
/// Swaps the enhancement levels of two unworn pain-load items of one grade, epic or myth, for fairystones. The
/// player picks the first item, then a partner of its grade at another level; each takes the other's level.
/// </summary>
public sealed partial class EnhanceChangeControl : UIPanelBack
{
    /// <summary>The swap button answers once in this time.</summary>
    private const float ButtonLockSeconds = 1;

    public static EnhanceChangeControl current => Scene.Active.Get<EnhanceChangeControl>();

    /// <summary>The candidates the list shows.</summary>
    public List<SavedItemObject> sortingDatas => listArea.Candidates;

    public bool Selected1 { get; private set; }
    public bool Selected2 { get; private set; }

    /// <summary>The chosen records, as they were when chosen.</summary>
    public SavedItemObject selectedItem1 { get; private set; } = SavedItemObject.Empty;
    public SavedItemObject selectedItem2 { get; private set; } = SavedItemObject.Empty;

    /// <summary>Whether the swap is offered: from the sixth place on the road on, decided once a start.</summary>
    public bool Available { get; private set; }

    private bool btnChk;
    private ShakeTween shakeTween = null!;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        shakeTween = Node.Attach(new ShakeTween());
        base.Awake();
    }

    /// <summary>
    /// Decided once a start, when the client's data is ready. The bag runs it: a closed panel's routines wait with
    /// the panel.
    /// </summary>
    public IEnumerable<Wait> Availability()
    {
        while (!ClockNeighbours.Hooks.StartUpDone())
            yield return Wait.Frame;
        Available = BasicData.UserPosition > 5;
    }

    public void Show()
    {
        ShowUI();
        Selected1 = Selected2 = false;
        selectedItem1 = selectedItem2 = SavedItemObject.Empty;
        selectedCell1.Clear();
        selectedCell2.Clear();
        ShowArrow(false);
        ChangeLvLabel1.Text = ChangeLvLabel2.Text = "";
        FairystoneLabel.Text = NumberFormat.ToNumString(CurrencyData.current.fairystone, NumberFormat.Type.Dot);
        ShowButton(false);
        SetData();
    }

    /// <summary>The first choice: every unworn pain-load epic or myth item, best grade and highest level first.</summary>
    public void SetData()
    {
        var candidates = ItemSavedData
            .current.savedItemObjects.Where(item =>
                item.equiped == 0 && item.getPainLoad.val && item.grade > Items.Grade.legend
            )
            .OrderByDescending(item => item.grade)
            .ThenByDescending(item => item.enhancedLv.val);
        Fill(candidates, Caption.swapChooseFirst);
    }

    /// <summary>The second choice: the first item's grade at another level.</summary>
    public void SetReloadData(SavedItemObject first)
    {
        var candidates = ItemSavedData
            .current.savedItemObjects.Where(item =>
                item.equiped == 0
                && item.getPainLoad.val
                && item.grade == first.grade
                && item.enhancedLv.val != first.enhancedLv.val
                && item.itemId != first.itemId
            )
            .OrderByDescending(item => item.enhancedLv.val);
        Fill(candidates, Caption.swapChooseSecond);
    }

    public void HideScrollView()
    {
        listArea.Active = false;
        HintLabel.Text = "";
    }

    public void SetItem(SavedItemObject item)
    {
        if (!Selected1)
        {
            Selected1 = true;
            selectedItem1 = item;
            selectedCell1.Show(item);
            SetReloadData(item);
            return;
        }
        if (Selected2)
            return;
        Selected2 = true;
        selectedItem2 = item;
        selectedCell2.Show(item);
        HideScrollView();
        ShowArrow(true);
        ChangeLvLabel1.Text = "+" + selectedItem2.enhancedLv.val;
        ChangeLvLabel2.Text = "+" + selectedItem1.enhancedLv.val;
        ShowButton(EnhanceSwapRules.current.Affordable);
    }

    public void ChangeBtnClicked()
    {
        if (!TakesInput || btnChk)
            return;
        btnChk = true;
        Invoke(btnChkOn, ButtonLockSeconds);
        var rules = EnhanceSwapRules.current;
        if (!Selected1 || !Selected2 || !rules.Affordable)
            return;
        // The store's records decide: an item gone, worn or locked since it was chosen, or a level the other
        // could not take, refuses the swap before anything is paid.
        var swap = rules.Swap(selectedItem1.itemId, selectedItem2.itemId);
        if (swap.Outcome == SwapOutcome.NotSwappable)
        {
            shakeTween.ShakeObject(ChangeBtn, 0.3f, 8);
            Show();
            return;
        }
        if (swap.Outcome != SwapOutcome.Swapped)
            return;
        HideUI();
        EnhanceChangeEffect.current.ShowEffect(swap.First, swap.Second, swap.FirstLevelBefore, swap.SecondLevelBefore);
    }

    public void btnChkOn() => btnChk = false;

    /// <summary>Two held, unworn, unlocked pain-load items of one grade whose levels each can take.</summary>
    public static bool Swappable(SavedItemObject first, SavedItemObject second) =>
        EnhanceSwapRules.Swappable(first, second);

    private void Fill(IEnumerable<SavedItemObject> candidates, Caption hint)
    {
        listArea.Active = true;
        HintLabel.Text = InventoryTexts.CaptionText(hint);
        listArea.Show(candidates, EnhanceChangeItemInfo.current.Show);
    }

    /// <summary>The arrow keeps its place; it lights and beats once both items are chosen.</summary>
    private void ShowArrow(bool shown)
    {
        ArrowAnimObject.KillTweens();
        ArrowAnimObject.Scale = Vector2.One;
        ArrowAnimObject.Alpha = shown ? 1 : 0.2f;
        if (shown)
            ArrowAnimObject.TweenScale(1.12f, 0.5f).Eased(Ease.InOutSine).Yoyo();
    }

    private void ShowButton(bool available) => ChangeBtn.Look = ToneLooks.Of(available ? Tone.Primary : Tone.Plain);

    /// <summary>The view unlocked an item: its cell loses the padlock.</summary>
    internal void Unlocked(SavedItemObject item) => listArea.Replace(item);
}
