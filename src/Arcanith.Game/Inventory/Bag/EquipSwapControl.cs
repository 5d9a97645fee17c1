namespace Arcanith.Game;

/// <summary>A set button's state: open, open and active, or the next set, for sale.</summary>
public enum EquipSwapStatus
{
    noneSelected,
    nowSelected,
    notAvailible,
}

/// <summary>
/// The five equipment-set buttons: switches between the open sets and sells the third, fourth and fifth. Which item
/// each set wears belongs to <see cref="HeroEquipData"/>.
/// </summary>
public sealed class EquipSwapControl : Component
{
    /// <summary>The state of each button, or none for a hidden one.</summary>
    public EquipSwapStatus?[] btns { get; } = new EquipSwapStatus?[HeroEquipData.SetCount];

    public bool BuyShown { get; private set; }
    public int currentBuySlotNum { get; private set; }
    public string FairystoneText { get; private set; } = "";

    public static EquipSwapControl current => Scene.Active.Get<EquipSwapControl>();

    /// <summary>Raised when a button, or the offer, changed.</summary>
    public event Action? Changed;

    public void initBtns(int currentSelectedNum, int swapSetNum)
    {
        for (var a = 0; a < btns.Length; a++)
        {
            btns[a] =
                a <= swapSetNum
                    ? (a + 1 == currentSelectedNum ? EquipSwapStatus.nowSelected : EquipSwapStatus.noneSelected)
                : a == swapSetNum + 1 ? EquipSwapStatus.notAvailible
                : null;
        }
        Changed?.Invoke();
    }

    /// <summary>A tap on the button of set <paramref name="num"/>.</summary>
    public void Clicked(int num)
    {
        switch (btns[num - 1])
        {
            case EquipSwapStatus.notAvailible:
                ShowNewSlotBuy(num);
                break;
            case EquipSwapStatus.noneSelected:
                SwapNumSelected(num);
                AudioSourcePool.AudioPlay(SfxEffect.heroWeaponSwap);
                HeroControl.current.SetAttackSpeed();
                break;
        }
    }

    public void SwapNumSelected(int num)
    {
        var sets = HeroEquipData.current;
        sets.currentEquipNum = num;
        sets.EquipSlotChange();
        HeroControl.current.heroStatus.EquipmentSetting();
        if (StatusEquipUIControl.current.NowThisPanelShow)
            StatusEquipUIControl.current.LoadData();
        BuyShown = false;
        for (var a = 0; a < btns.Length; a++)
        {
            if (btns[a] is { } status && status != EquipSwapStatus.notAvailible)
                btns[a] = a + 1 == num ? EquipSwapStatus.nowSelected : EquipSwapStatus.noneSelected;
        }
        Changed?.Invoke();
    }

    public void ShowNewSlotBuy(int num)
    {
        BuyShown = true;
        currentBuySlotNum = num;
        FairystoneText = FormulaData.SlotBuyFairystone(num).ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var a = 0; a < btns.Length; a++)
        {
            if (btns[a] is { } status && status != EquipSwapStatus.notAvailible)
                btns[a] = EquipSwapStatus.noneSelected;
        }
        Changed?.Invoke();
    }

    public void BuyBtnClicked()
    {
        if (currentBuySlotNum > HeroEquipData.SetCount)
            return;
        var price = FormulaData.SlotBuyFairystone(currentBuySlotNum);
        var wallet = CurrencyData.current;
        if (!wallet.checkFairystone(price) || !wallet.UseFairystone(price))
            return;
        var sets = HeroEquipData.current;
        sets.currentAvailiableEquipSwapSet += 1;
        BuyShown = false;
        sets.initEquipControl();
    }
}
