namespace Arcanith.Game;

/// <summary>
/// The read-only view of an item offered to a screen that takes items: the item as the detail screen shows it, a
/// button that only unlocks it and a button that hands it to the screen. A locked item cannot be handed over.
/// </summary>
public abstract class ItemPickView : UIPanelBack
{
    private Card window = null!;
    private ItemSheet sheet = null!;
    private TextButton lockBtn = null!;

    /// <summary>The shaken button: a refused hand-over shakes it instead of showing a message.</summary>
    protected TextButton PickBtn => pickBtn;

    private TextButton pickBtn = null!;

    protected ShakeTween shakeTween { get; private set; } = null!;

    /// <summary>A copy of the item shown.</summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    /// <summary>The caption of the hand-over button.</summary>
    protected abstract TextUnit PickCaption { get; }

    /// <summary>Hands the unlocked item to the screen; the view closes once it is taken.</summary>
    protected abstract void Pick(SavedItemObject item);

    /// <summary>The item was unlocked here: the screen's own mark of it goes too.</summary>
    protected virtual void Unlocked(SavedItemObject item) { }

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                TextUnit.GetTextUnit(StringFileName.defaults, Caption.itemView),
                new Column(gap: Space.L)
                {
                    new ItemSheet().Into(out sheet),
                    new Row(gap: Space.M)
                    {
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, Caption.unlock),
                            Tone.Info,
                            LockBtnClicked
                        )
                            .Grow()
                            .Named("view unlock")
                            .Into(out lockBtn),
                        new TextButton(PickCaption, Tone.Primary, ExtractBtnClicked)
                            .Grow()
                            .Named("view pick")
                            .Into(out pickBtn),
                    },
                },
                HideUI,
                out window,
                width: 700
            )
        );
        PanelWindow.Animate(this, window);
        shakeTween = Node.Attach(new ShakeTween());
        base.Awake();
    }

    public void Show(SavedItemObject item)
    {
        itemObject = item.Copy();
        ShowUIDrillDown();
        sheet.Show(itemObject);
        ShowLock();
    }

    /// <summary>Unlocks a locked item; an unlocked one stays as it is.</summary>
    public void LockBtnClicked()
    {
        if (!TakesInput || !itemObject.isLock)
            return;
        var held = ItemSavedData.current.getItem(itemObject.itemId);
        if (held.IsEmpty)
            return;
        held.isLock = false;
        ItemSavedData.current.ItemDataChange(held);
        itemObject = held.Copy();
        ShowLock();
        Unlocked(held);
    }

    /// <summary>The hand-over: a locked item is refused with a shake.</summary>
    public void ExtractBtnClicked()
    {
        if (!TakesInput)
            return;
        if (itemObject.isLock)
        {
            Refuse();
            return;
        }
        Pick(itemObject);
    }

    protected void Refuse() => shakeTween.ShakeObject(PickBtn, 0.3f, 8);

    private void ShowLock()
    {
        sheet.Locked = itemObject.isLock;
        lockBtn.Active = itemObject.isLock;
        PickBtn.Look = ToneLooks.Of(itemObject.isLock ? Tone.Plain : Tone.Primary);
    }
}
