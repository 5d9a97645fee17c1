using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// The detail screen of one equipment item: its name, grade, main value and options, its sockets and gems, its set
/// or myth bonuses and its enhancement state; from here the player locks, extracts, wears or takes it off, and opens
/// its sockets. It works on its own copy of the item and writes every change back through the item store.
/// </summary>
public sealed partial class ItemInfoControl : UIPanelBack
{
    public static ItemInfoControl current => Scene.Active.Get<ItemInfoControl>();

    /// <summary>A copy of the item shown.</summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    /// <summary>The socket chosen for the next gem: 0 for none, else 1 or 2.</summary>
    public int nowSelectSocketNum { get; private set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
        FrameNeighbours.Offer(TutorialTargets.EquipBtn, TutorialTargets.itemExtractBtn, TutorialTargets.socketBtn);
        // A new language writes the item's name, options and buttons again in it.
        Localize.LocalChangeEvent += () =>
        {
            if (itemObject != SavedItemObject.Empty)
                SetData();
        };
    }

    /// <summary>Filled with the first item of the bag, so that its first opening finds its texts and tables ready.</summary>
    protected internal override void OnPrepare()
    {
        if (ItemSavedData.current.savedItemObjects is not [var first, ..])
            return;
        itemObject = first;
        SetData();
    }

    public void Show(SavedItemObject item)
    {
        // Over the status panel, the menu or an infinity extraction waiting for its items the screen keeps to the
        // lower half, so that both stay in sight.
        var docked =
            StatusEquipUIControl.current.NowThisPanelShow
            || SideMenuNeighbours.Hooks.Menu.NowThisPanelShow
            || InfinityExtractControl.current.NowExtract;
        Dock(docked);
        itemObject = item;
        ShowUIDrillDown(hide);
        HideGemSelect();
        SetData();
        if (Items.IsEquipment(item.category) && item.equiped == 0)
        {
            var compare = HeroStatusCompare.current;
            compare.isPetComparing = compare.isSkinComparing = false;
            compare.StatCompare(item);
        }
    }

    /// <summary>The back action: the status panel shows the hero's own values again.</summary>
    public void hide()
    {
        BottomMask.Active = false;
        StatusEquipUIControl.current.setHeroStatValues();
    }

    /// <summary>Whether the item can still be enhanced: a pain-load item below the cap, any other below three times.</summary>
    public bool checkEnhanceEnable() =>
        Items.IsEquipment(itemObject.category)
        && (
            itemObject.getPainLoad.val
                ? itemObject.enhancedLv.val < BasicData.MaxEnhanceLv
                : itemObject.enhancedCount.val < 3
        );

    /// <summary>The mark of an enhancement, by the kind of item.</summary>
    public static Sprite getEnhacneImage(SavedItemObject item) =>
        Art.Icon(
            Items.getCategoryType(item.category) switch
            {
                Items.Type.armor => "enhanced-armor",
                Items.Type.weapon => "enhanced-weapon",
                _ => "enhanced-other",
            }
        );

    /// <summary>The picture of a socketed gem; none for an empty socket or a key that names no gem.</summary>
    public static Sprite? getGemImage(string gem) =>
        gem != SavedItemObject.EmptySocket
        && Items.TryParse<Items.Gem>(gem, out _)
        && Items.TryParse<Items.Key>(gem, out var key)
            ? ItemImageContainer.current.getItemImage(key)
            : null;

    /// <summary>The colour of a grade's name in a chat link: set, legend, epic and myth only.</summary>
    public static string? getGradeColor(string grade) => GradeColors.OfChatLink(grade);

    public static string makeItemTag(string itemData, string itemName, string grade) =>
        string.Format(CultureInfo.InvariantCulture, TextUnit.itemTag, getGradeColor(grade), itemData, itemName);

    public void ItemLockBtnClicked()
    {
        if (!TakesInput)
            return;
        itemObject.isLock = !itemObject.isLock;
        ItemLockImg.Sprite = Art.Icon(itemObject.isLock ? "lock" : "unlock");
        if (itemObject.equiped == 0)
            ThrowBtnObject.Active = !itemObject.isLock;
        ItemSavedData.current.ItemDataChange(itemObject);
    }

    public void ThrowBtnClicked()
    {
        if (!TakesInput)
            return;
        // The store's own record decides, so that a copy gone stale never destroys a locked or worn item.
        var held = ItemSavedData.current.getItem(itemObject.itemId);
        if (held.IsEmpty || held.isLock || held.equiped != 0)
            return;
        ItemSavedData.current.removeItem(held);
        AudioSourcePool.AudioPlay(SfxEffect.itemExtract);
        if (InventoryControl.current.SelectNextItem(held))
            Pulse();
        else
        {
            HideUI();
            StatusEquipUIControl.current.setHeroStatValues();
        }
    }

    /// <summary>Opens the enhancement screen on a copy of the item; not while a gem exchange is open.</summary>
    public void EnhanceBtnClicked()
    {
        if (!TakesInput || EnhanceExchangeGemControl.current.NowThisPanelShow || !checkEnhanceEnable())
            return;
        var screen = EnhanceUIControl.current;
        screen.itemObject = itemObject.Copy();
        screen.ShowUI(screen.hide);
        screen.LoadData();
    }

    public void EquipBtnClicked()
    {
        if (!TakesInput)
            return;
        var sets = HeroEquipData.current;
        if (itemObject.equiped != 0)
            sets.UnEquip(itemObject);
        else
        {
            sets.SetEquip(itemObject);
            if (itemObject.grade == Items.Grade.epic)
                FrameNeighbours.Hooks.EpicItemSeen();
        }
        AudioSourcePool.AudioPlay(EquipSound(itemObject.uiCategory));
        itemObject = ItemSavedData.current.getItem(itemObject.itemId);
        SetData();
        HideUI();
        StatusEquipUIControl.current.setHeroStatValues();
    }

    private static SfxEffect EquipSound(Items.UICategory category) =>
        category switch
        {
            Items.UICategory.sword => SfxEffect.heroSwordEquip,
            Items.UICategory.dagger => SfxEffect.heroDaggerEquip,
            Items.UICategory.hammer => SfxEffect.heroHammerEquip,
            Items.UICategory.lightArmor => SfxEffect.heroLightArmorEquip,
            Items.UICategory.heavyArmor => SfxEffect.heroHeavyArmorEquip,
            Items.UICategory.helm or Items.UICategory.boots or Items.UICategory.glove => SfxEffect.heroDefeceEquip,
            _ => SfxEffect.heroAcccEquip,
        };

    /// <summary>The next item came in: a short beat of the panel says so.</summary>
    private void Pulse()
    {
        window.KillTweens();
        window.Scale = Vector2.One;
        window.TweenScale(0.97f, 0.15f).Eased(Ease.OutCirc).Yoyo(2);
    }
}
