namespace Arcanith.Game;

/// <summary>
/// Enhances one equipment item. Every attempt spends enhance gems of the item's kind (and infinity gems for a
/// pain-load item); its outcome was drawn one attempt ahead and kept in the item's record. A failure destroys an
/// ordinary item or costs a pain-load item one level, unless an armed shield takes the failure instead.
/// </summary>
public sealed partial class EnhanceUIControl : UIPanelBack
{
    public enum enhanceGemType
    {
        acc,
        armor,
        weapon,
    }

    private const float RefusedShakeSeconds = 0.3f;
    private const float RefusedShakeStrength = 9;

    public static EnhanceUIControl current => Scene.Active.Get<EnhanceUIControl>();

    /// <summary>The item enhanced: a copy whose saved fields write through to the store.</summary>
    public SavedItemObject itemObject { get; set; } = SavedItemObject.Empty;

    public enhanceGemType _gemType { get; private set; }
    public Items.Option enhanceOption { get; private set; }
    public double baseVal { get; private set; }
    public double beforeVal { get; private set; }
    public double afterVal { get; private set; }
    public bool isArmor { get; private set; }
    public double baseHpVal { get; private set; }
    public double beforeHpVal { get; private set; }
    public double afterHpVal { get; private set; }

    /// <summary>A shield is armed for the next attempt.</summary>
    public bool UnbrokenItem { get; set; }

    /// <summary>Holds off a second Yes in the half second after the first.</summary>
    public bool enhanceBtnClickChk { get; private set; }

    private ShakeTween shakeTween = null!;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        shakeTween = Node.Attach(new ShakeTween());
        base.Awake();
        // A new language writes the open screen's texts again in it.
        Localize.LocalChangeEvent += () =>
        {
            if (NowThisPanelShow)
                LoadData();
        };
    }

    public void Show(SavedItemObject item)
    {
        itemObject = item;
        ShowUI(hide);
        LoadData();
    }

    /// <summary>The back action: the attempt in hand is simply left.</summary>
    public void hide() { }

    public static bool MayEnhance(SavedItemObject item) => EnhanceRules.MayEnhance(item);

    /// <summary>The chance of the next attempt as the screen shows it, in percent.</summary>
    public static float Chance(SavedItemObject item) => EnhanceRules.Chance(item);

    public static int GemCost(SavedItemObject item) => EnhanceRules.GemCost(item);

    public static int InfinityCost(SavedItemObject item) => EnhanceRules.InfinityCost(item);

    public static enhanceGemType GemTypeOf(SavedItemObject item) =>
        EnhanceRules.GemKind(item) switch
        {
            Items.Type.armor => enhanceGemType.armor,
            Items.Type.weapon => enhanceGemType.weapon,
            _ => enhanceGemType.acc,
        };

    /// <summary>The balance of the enhance gems that an item spends.</summary>
    public static int GemBalance(enhanceGemType type) =>
        EnhanceRules.current.GemBalance(
            type switch
            {
                enhanceGemType.armor => Items.Type.armor,
                enhanceGemType.weapon => Items.Type.weapon,
                _ => Items.Type.accessory,
            }
        );

    public static Sprite GemSprite(enhanceGemType type) =>
        Art.Icon(
            type switch
            {
                enhanceGemType.armor => "item-gem_enhance_defence",
                enhanceGemType.weapon => "item-gem_enhance_weapon",
                _ => "item-gem_enhance_acce",
            }
        );

    /// <summary>
    /// The value that an enhancement to a level gives, from the option's base value. A stored base of 0 beside a
    /// value (the starting items carry none) is recovered from the value at the item's level and stored first, so
    /// that the enhancement raises the value instead of wiping it.
    /// </summary>
    private double ValueAt(Items.Option option, double value, ref double baseValue, int lv)
    {
        var item = itemObject;
        if (baseValue == 0 && value != 0)
        {
            baseValue = FormulaData.EnhanceBaseValue(item.enhancedLv.val, value, option, item.category);
            StoreBase(option, baseValue);
        }
        var after = Math.Ceiling(FormulaData.EnhanceItemOptionVal(baseValue, lv, option, item.category));
        return item.grade == Items.Grade.myth ? Math.Ceiling(after * SavedItemObject.MythItemBonus) : after;
    }

    private void StoreBase(Items.Option option, double baseValue)
    {
        var item = itemObject;
        var i = item.itemOptions.FindIndex(entry => entry._option == option);
        if (i < 0)
            return;
        item.itemOptions[i] = item.itemOptions[i] with { baseVal = baseValue };
        var stored = SaveData.getArray(item.itemId, SavedItemKey.options_);
        if (i < stored.Count && stored[i][SavedItemKey.option_].Value == option.ToString())
            stored[i][SavedItemKey.baseVal_] = OptionRecords.Number(baseValue);
        ItemSavedData.current.ItemDataChange(item);
    }

    /// <summary>Rebuilds the whole screen from the item.</summary>
    public void LoadData()
    {
        var item = itemObject;
        var painLoad = item.getPainLoad.val;
        if (!painLoad && item.enhancedCount.val >= 3)
        {
            HideUI();
            return;
        }
        InfinityGemObject.Active = NeedInfinityGemObject.Active = InfinityEnhanceAreaObject.Active = painLoad;
        NeedGemObject.Active = EnhanceGemAreaObject.Active = !painLoad;
        if (painLoad)
        {
            MaxEnhanceLvLabel.Text =
                InventoryTexts.Defaults(TextUnit.defaults.maxEnhance) + " " + BasicData.MaxEnhanceLv;
            InfinityGemCountLabel.Text = Num(CurrencyData.current.enhance_gem_infinity);
        }

        UnbrokenItem = false;
        ShowShieldCount();

        var name = ItemNameControl.current.getItemName(item);
        if (item.enhancedLv.val > 0)
            name += " + " + item.enhancedLv.val;
        ItemNameLabel.Text = name;
        ItemNameLabel.Style = ItemNameLabel.Style with { Color = GradeColors.Of(item.grade) };
        GradeLabel.Text = InventoryTexts.Defaults(Enum.Parse<TextUnit.defaults>(item.grade.ToString()));
        ItemImage.Show((int)item.grade, ItemImageContainer.current.getItemImage(item), item.enhancedLv.val, false);

        _gemType = GemTypeOf(item);
        var type = Items.getCategoryType(item.category);
        var option = Items.Option.fireElement;
        double stored = 0;
        beforeVal = OptionExplainText.current.getOptionValuesForEnhance(item, type, out option, out stored);
        enhanceOption = option;
        afterVal = ValueAt(option, beforeVal, ref stored, item.enhancedLv.val + 1);
        baseVal = stored;
        AtpTitleLabel.Text = TextUnit.GetText(StringFileName.itemOption, option.ToString());

        isArmor = type == Items.Type.armor;
        HpOptionObject.Active = isArmor;
        if (isArmor)
        {
            beforeHpVal = OptionExplainText.current.getArmorHp(item, out var hpBase);
            afterHpVal = ValueAt(Items.Option.hp, beforeHpVal, ref hpBase, item.enhancedLv.val + 1);
            baseHpVal = hpBase;
            beforeHpLabel.Text = Num(beforeHpVal);
            afterHpLabel.Text = Num(afterHpVal);
        }

        var gem = GemSprite(_gemType);
        GemBalanceImage.Sprite = GemCostImage.Sprite = PainLoadGemCostImage.Sprite = gem;
        GemBalanceLabel.Text = Num(GemBalance(_gemType));
        beforeLabel.Text = Num(beforeVal);
        afterLabel.Text = Num(afterVal);

        var mark = ItemInfoControl.getEnhacneImage(item);
        for (var i = 0; i < EnhaceImages.Length; i++)
        {
            EnhaceImages[i].Active = i < item.enhancedCount.val;
            EnhaceImages[i].Sprite = mark;
        }

        GemCostLabel.Text = PainLoadGemCostLabel.Text = " x " + GemCost(item);
        if (painLoad)
            InfinityCostLabel.Text = " x " + InfinityCost(item);
        ChanceLabel.Text =
            InventoryTexts.Defaults(TextUnit.defaults.successChance)
            + " "
            + Chance(item).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)
            + "%";

        foreach (var image in unbrokenOnEffectObejcts)
            image.Active = false;
        UnBrokenImg.Active = false;
        var able = MayEnhance(item);
        EnhanceBtn.Active = able;
        UnBrokenBtn.Active = able;
    }

    public void ShowShieldCount() => UnbrokenCountLabel.Text = "x " + CurrencyData.current.itemUnbrokenShield;

    private static string Num(double value) => NumberFormat.ToNumString((long)value, NumberFormat.Type.Dot);

    /// <summary>Arms a shield for the next attempt; none is spent until an attempt fails.</summary>
    public void UnBrokenBtnClicked()
    {
        if (!TakesInput || UnbrokenItem)
            return;
        if (CurrencyData.current.itemUnbrokenShield <= 0)
        {
            shakeTween.ShakeObject(UnBrokenBtn, RefusedShakeSeconds, RefusedShakeStrength);
            return;
        }
        UnBrokenBtn.Active = false;
        UnbrokenItem = true;
        UnbrokenEffenctOn();
    }

    /// <summary>The shield images close in one after another, then the armed shield shows.</summary>
    public void UnbrokenEffenctOn()
    {
        var wait = EnhanceEffect.ComeInInTurn(this, unbrokenOnEffectObejcts, new Vector2(3), 0.3f, Ease.Linear);
        Invoke(
            () =>
            {
                foreach (var image in unbrokenOnEffectObejcts)
                    image.Active = false;
                if (!UnbrokenItem)
                    return;
                UnBrokenImg.Active = true;
                shakeTween.ShakeObjectAllDirection(UnBrokenImg, 0.3f, 5);
            },
            wait
        );
    }

    public void shakeBtn() => shakeTween.ShakeObject(EnhanceBtn, RefusedShakeSeconds, RefusedShakeStrength);

    public void enhanceBtnChkfalse() => enhanceBtnClickChk = false;

    /// <summary>Whether an attempt can be paid now; a refusal shakes the enhance button and says what is missing.</summary>
    private bool Refused(SavedItemObject item, int gemCost, int infinityCost)
    {
        var rules = EnhanceRules.current;
        var why = rules.Refusal(item, gemCost, infinityCost);
        if (why == EnhanceRefusal.None)
            return false;
        shakeBtn();
        if (RefusalText(rules, why, item, gemCost, infinityCost) is { } text)
            ToastMessageObject.current.Show(text);
        return true;
    }

    /// <summary>The words for a refusal: the gems short, with how many the attempt takes and how many are held.</summary>
    public static string? RefusalText(
        EnhanceRules rules,
        EnhanceRefusal why,
        SavedItemObject item,
        int gemCost,
        int infinityCost
    ) =>
        why switch
        {
            EnhanceRefusal.TooFewGems => TextUnit.GetText(
                StringFileName.defaults,
                "enhanceGemsShort",
                GemName(EnhanceRules.GemKind(item)),
                Num(gemCost),
                Num(rules.GemBalance(EnhanceRules.GemKind(item)))
            ),
            EnhanceRefusal.TooFewInfinityGems => TextUnit.GetText(
                StringFileName.defaults,
                "enhanceGemsShort",
                InventoryTexts.Defaults(TextUnit.defaults.gem_enhance_infinity),
                Num(infinityCost),
                Num(CurrencyData.current.enhance_gem_infinity)
            ),
            EnhanceRefusal.AtLimit => InventoryTexts.Defaults(TextUnit.defaults.maxEnhance),
            _ => null,
        };

    private static string GemName(Items.Type kind) =>
        InventoryTexts.Defaults(
            kind switch
            {
                Items.Type.armor => TextUnit.defaults.gem_enhance_defence,
                Items.Type.weapon => TextUnit.defaults.gem_enhance_weapon,
                _ => TextUnit.defaults.gem_enhance_acce,
            }
        );

    public void EnhanceBtnClicked()
    {
        if (!TakesInput)
            return;
        var item = itemObject;
        var gemCost = GemCost(item);
        var infinityCost = InfinityCost(item);
        if (Refused(item, gemCost, infinityCost))
            return;
        var text =
            UnbrokenItem ? TextUnit.defaults.enhanceExplain_unbroken
            : item.getPainLoad.val ? TextUnit.defaults.enhanceInfinityExplain
            : TextUnit.defaults.enhanceExplain;
        PopUp.Show(
            "",
            InventoryTexts.Defaults(text),
            TextUnit.Yes,
            () => Confirmed(gemCost, infinityCost),
            TextUnit.No,
            null
        );
    }

    private void Confirmed(int gemCost, int infinityCost)
    {
        if (enhanceBtnClickChk)
            return;
        enhanceBtnClickChk = true;
        Invoke(enhanceBtnChkfalse, 0.5f);
        var id = itemObject.itemId;
        CheckInternetAccess.current.AccessCheck(() => Apply(id, gemCost, infinityCost));
    }
}
