/*
 * Shows one gem from the bag and carries out what the player does with it. Show stores the gem in
 * itemObject and sets every widget from it, and the button handlers work on that gem until the
 * next Show. Extracting and socketing look the records up again by id in ItemSavedData, so they
 * act on what is held at that moment. The target socket is not kept here: it is read from
 * ItemInfoControl, whose panel must be showing for the set button to answer. SetBtnClicked only
 * asks, and SetSocket does the work after Yes.
 */
namespace Arcanith.Game;

/// <summary>
/// The detail screen of a gem: its options and, for a set gem, the bonus of its pair; from here it is locked,
/// extracted, or set into the socket chosen on the item screen.
/// </summary>
public sealed partial class GemInfoControl : UIPanelBack
{
    public static GemInfoControl current => Scene.Active.Get<GemInfoControl>();

    /// <summary>
    /// Starts as Empty and is replaced only by Show; LockBtnClicked changes the lock on this same
    /// record.
    /// </summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    protected override void Awake()
    {
        // Layout comes first because it fills the window field that Animate is given.
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
        FrameNeighbours.Offer(TutorialTargets.SocketSetBtn);
    }

    public void Show(SavedItemObject gem)
    {
        ShowUIDrillDown();
        itemObject = gem;
        ItemNameLabel.Text = ItemNameControl.current.getItemName(gem);
        ItemImage.Show(BackgroundGrade(gem.gem), ItemImageContainer.current.getItemImage(gem), 0, false);
        SetLockBtn();
        // Rests on the declaration order of Items.Gem: every value before gem_enhance_acce counts,
        // plus gem_enhance_infinity. A gem inserted in the enum changes this test.
        var socketable = gem.gem is < Items.Gem.gem_enhance_acce or Items.Gem.gem_enhance_infinity;
        for (var i = 0; i < ItemInfoLabels.Length; i++)
        {
            var shown = socketable && i < gem.itemOptions.Count;
            ItemInfoLabels[i].Active = shown;
            if (shown)
                ItemInfoLabels[i].SetOption(InventoryTexts.OptionValue(gem.itemOptions[i]));
        }
        // With a socket chosen the button does what the hint asks, so the hint gives way to it.
        var socketChosen = ItemInfoControl.current.nowSelectSocketNum != 0;
        SetBtn.Active = socketable && socketChosen;
        SocketExplain.Active = socketable && !socketChosen;
        var isSetGem = Items.IsSetGemHalf(gem.gem);
        SetGemObjects.Active = isSetGem;
        if (isSetGem)
        {
            var bonus = SetGemData.SetOption(gem.gem);
            SetGemTitle.Text = InventoryTexts.Defaults(TextUnit.defaults.setOption, 2);
            // The bonus names its option as text; a name that is no Items.Option leaves the line
            // blank.
            SetGemInfoLabel.Text = Items.TryParse<Items.Option>(bonus.key, out var option)
                ? InventoryTexts.OptionValue(option, bonus.min)
                : "";
        }
    }

    /// <summary>
    /// Draws the lock state of itemObject, so it must run after that is assigned or its lock
    /// changes.
    /// </summary>
    public void SetLockBtn()
    {
        LockBtnImage.Sprite = Art.Icon(itemObject.isLock ? "lock" : "unlock");
        ThrowBtn.Active = !itemObject.isLock;
    }

    public void LockBtnClicked()
    {
        if (!TakesInput)
            return;
        itemObject.isLock = !itemObject.isLock;
        // Stores the flipped lock before the button is redrawn.
        ItemSavedData.current.ItemDataChange(itemObject);
        SetLockBtn();
    }

    public void ThrowBtnClicked()
    {
        if (!TakesInput)
            return;
        // The held record decides, not the one on screen: a gem that is gone or locked by now is
        // not removed.
        var held = ItemSavedData.current.getItem(itemObject.itemId);
        if (held.IsEmpty || held.isLock)
            return;
        ItemSavedData.current.removeItem(held);
        // If the bag moves on to another item the panel stays open and beats once; otherwise it
        // closes and the hero's values are set again.
        if (InventoryControl.current.SelectNextItem(held))
            Pulse();
        else
        {
            HideUI();
            StatusEquipUIControl.current.setHeroStatValues();
        }
    }

    public void SetBtnClicked()
    {
        var detail = ItemInfoControl.current;
        if (!TakesInput || !detail.NowThisPanelShow)
            return;
        // Only a socket that holds a gem warns of its loss.
        var sockets = detail.itemObject.sockets;
        var socket = detail.nowSelectSocketNum;
        // Sockets count from 1, with 0 for none chosen. With three sockets, socket 2 looks at
        // sockets[1], while 0 and 4 fail the range test before the list is indexed.
        var holdsGem = socket >= 1 && socket <= sockets.Count && sockets[socket - 1] != SavedItemObject.EmptySocket;
        PopUp.Show(
            null,
            holdsGem
                ? InventoryTexts.Defaults(TextUnit.defaults.getSetSocketExplain)
                : TextUnit.GetText(StringFileName.defaults, Caption.setGemEmptySocket),
            TextUnit.Yes,
            SetSocket,
            TextUnit.No,
            null
        );
    }

    /// <summary>The gem goes into the chosen socket, replacing what was there; the gem item is used up.</summary>
    public void SetSocket()
    {
        var detail = ItemInfoControl.current;
        var socket = detail.nowSelectSocketNum;
        var item = ItemSavedData.current.getItem(detail.itemObject.itemId);
        var gem = ItemSavedData.current.getItem(itemObject.itemId);
        // Checked again on Yes, before anything changes: no socket chosen, an item or gem no
        // longer held, or a socket beyond the item's count ends it with nothing used up.
        if (socket == 0 || item.IsEmpty || gem.IsEmpty || item.sockets.Count < socket)
            return;
        AudioSourcePool.AudioPlay(SfxEffect.itemSocketSet);
        // The item takes the gem and is stored before the gem is removed from the bag.
        item.SetGemInSocket(socket, gem);
        ItemSavedData.current.ItemDataChange(item, "socket in");
        detail.HideGemSelect();
        ItemSavedData.current.removeItemNoEssence(gem);
        MissionData.SetMissionValue(Mission.socketItemCount, 1);
        HideUI();
        // Reopens the item with the record just changed, so its new gem is seen.
        detail.Show(item);
        HeroControl.current.heroStatus.EquipmentSetting();
    }

    /// <summary>
    /// Picks the frame's grade by gem. In the second arm "and" binds tighter than "or": it takes
    /// gem_multOption_rare, or anything from gem_set_1_a to gem_set_5_b in enum order.
    /// </summary>
    private static int BackgroundGrade(Items.Gem gem) =>
        gem switch
        {
            Items.Gem.gem_multOption => (int)Items.Grade.set,
            Items.Gem.gem_multOption_rare or >= Items.Gem.gem_set_1_a and <= Items.Gem.gem_set_5_b => (int)
                Items.Grade.legend,
            _ => (int)Items.Grade.rare,
        };

    private void Pulse()
    {
        window.KillTweens();
        // A pulse cut off halfway would leave the card shrunken, and the next would start from
        // that size.
        window.Scale = Vector2.One;
        window.TweenScale(0.97f, 0.15f).Eased(Ease.OutCirc).Yoyo(2);
    }
}
