/*
 * Turns one stat's saved level, the hero's combat values and the essence balance into the texts
 * and button states of its row, and carries out purchases. SetData rebuilds the whole row,
 * checkLvupBtn and checkLvUpBtn10 refresh one button each, and Changed tells the view to read the
 * properties again. A purchase raises the level in HeroSaveData, recomputes HeroStatus and then
 * rebuilds the row, in that order. The panel calls addEvent and SetData when the page opens and
 * removeEvent when it closes.
 */
namespace Arcanith.Game;

/// <summary>One stat's row of the level-up tab: its level, points, price and the two buttons.</summary>
public sealed partial class EssenceLvUpCell
{
    private readonly EssenceLvUpUIControl panel;
    /// <summary>
    /// Null while the row does not follow the balance, so a second addEvent does not subscribe
    /// twice.
    /// </summary>
    private IDisposable? listening;

    public EssenceLvUpCell(EssenceLvUpUIControl panel, EssenceLvUpType type)
    {
        this.panel = panel;
        _essenceType = type;
    }

    public EssenceLvUpType _essenceType { get; private set; }

    public string TitleText { get; private set; } = "";
    public string OptionText { get; private set; } = "";

    /// <summary>What the row's heading shows: the stat's name and its level.</summary>
    public string HeaderText { get; private set; } = "";
    public string ExplainText { get; private set; } = "";
    public string CostText { get; private set; } = "";
    public string LvUpText { get; private set; } = "";

    /// <summary>The one-level button's face: the balance pays for the next level.</summary>
    public bool Affordable { get; private set; }

    public bool Lv10Shown { get; private set; }
    public string Lv10CostText { get; private set; } = "";

    /// <summary>Raised when the row's texts or buttons changed.</summary>
    public event Action? Changed;

    /// <summary>Raised after a purchase, for the press to settle and the sound to play.</summary>
    public event Action? Upgraded;

    private int Level => HeroSaveData.current.StatLv(_essenceType);

    public void SetData(EssenceLvUpType type)
    {
        _essenceType = type;
        var save = HeroSaveData.current;
        var lv = save.StatLv(type);
        var level = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.lv) + lv;
        TitleText = TextUnit.GetText(StringFileName.itemOptionValue, type, level);
        OptionText = TextUnit.GetText(StringFileName.itemOption, type);
        HeaderText = $"{OptionText} {level}";
        var points = save.getStat(type);
        // The difference is what the hero has beyond the points of the levels: a total of 42 with
        // 30 points shows as 30 + 12.
        var bonus = HeroTotal(type) - points;
        ExplainText =
            $"{NumberFormat.ToNumString(points, NumberFormat.Type.Dot)}<color=yellow> + {NumberFormat.ToNumString(bonus, NumberFormat.Type.Dot)}</color>";
        CostText = NumberFormat.ToNumString(FormulaData.needEssenceCount(lv), NumberFormat.Type.Dot);
        checkLvupBtn(CurrencyData.current.EssenceCount);
        // Hidden on every rebuild, so a purchase has to call checkLvUpBtn10 after SetData to offer
        // ten levels again.
        Lv10Shown = false;
        // At the level cap checkLvupBtn returns without raising Changed, and otherwise it raises
        // it before the ten-level button is hidden, so the view is told here.
        Changed?.Invoke();
    }

    public void checkLvupBtn(long essence)
    {
        var lv = Level;
        if (lv >= FormulaData.heroStatMaxLv)
            return;
        var cost = FormulaData.needEssenceCount(lv);
        CostText = NumberFormat.ToNumString(cost, NumberFormat.Type.Dot);
        Affordable = essence >= cost;
        // The gain of the next level: 35 points now and 38 at lv + 1 give "+3".
        LvUpText = "+" + (FormulaData.getHeroStat(lv + 1) - HeroSaveData.current.getStat(_essenceType));
        Changed?.Invoke();
    }

    public void checkLvUpBtn10()
    {
        var lv = Level;
        var sum = TenLevels(lv);
        // All ten levels must fit under the cap: with a cap of 100, level 90 still qualifies and
        // 91 does not.
        Lv10Shown = FormulaData.heroStatMaxLv >= lv + 10 && CurrencyData.current.EssenceCount >= sum;
        if (Lv10Shown)
            Lv10CostText = sum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Changed?.Invoke();
    }

    public void HideLv10Btn()
    {
        Lv10Shown = false;
        Changed?.Invoke();
    }

    /// <summary>One level, paid in essence; without enough of it a toast says what it takes and what is held.</summary>
    public void CellClicked()
    {
        var lv = Level;
        var cost = FormulaData.needEssenceCount(lv);
        var held = CurrencyData.current.EssenceCount;
        if (held < cost)
        {
            ToastMessageObject.current.Show(
                TextUnit.GetText(
                    StringFileName.defaults,
                    "enhanceGemsShort",
                    CurrencyData.CurrencyName(CurrencyType.essence),
                    NumberFormat.ToNumString(cost, NumberFormat.Type.Dot),
                    NumberFormat.ToNumString(held, NumberFormat.Type.Dot)
                )
            );
            return;
        }
        Upgraded?.Invoke();
        HeroSaveData.current.LvUp(_essenceType, 1, cost);
        // HeroTotal reads these values, so they are recomputed before SetData; otherwise the row
        // would set the new points against the old total.
        HeroControl.current.heroStatus.EquipmentSetting();
        SetData(_essenceType);
        checkLvUpBtn10();
        // The ten-level offer stays on the row just pressed and leaves the others.
        panel.TurnOffLv10Btn(_essenceType);
        AudioSourcePool.AudioPlay(SfxEffect.lvUp);
    }

    public void LvUp10BtnClicked()
    {
        var sum = TenLevels(Level);
        // Balance changes refresh only the one-level button, so this one may still be showing when
        // the essence no longer covers the sum.
        if (CurrencyData.current.EssenceCount < sum)
            return;
        Upgraded?.Invoke();
        HeroSaveData.current.LvUp(_essenceType, 10, sum);
        HeroControl.current.heroStatus.EquipmentSetting();
        SetData(_essenceType);
        AudioSourcePool.AudioPlay(SfxEffect.lvUp);
        checkLvUpBtn10();
    }

    public void IconClicked() => StatusExplain.current.Explain(_essenceType);

    /// <summary>While shown, the one-level button follows the balance.</summary>
    public void addEvent() => listening ??= CurrencyData.current.Essence.Subscribe(checkLvupBtn);

    public void removeEvent()
    {
        listening?.Dispose();
        listening = null;
    }

    /// <summary>
    /// The price from lv to lv + 10: level 5 adds the prices at levels 5 to 14. checkLvUpBtn10 sums
    /// before it tests the cap, so near the cap prices beyond it are asked for too.
    /// </summary>
    private static long TenLevels(int lv)
    {
        long sum = 0;
        for (var i = 0; i < 10; i++)
            sum += FormulaData.needEssenceCount(lv + i);
        return sum;
    }

    private static long HeroTotal(EssenceLvUpType type)
    {
        var hero = HeroControl.current.heroStatus;
        return type switch
        {
            EssenceLvUpType.strength => hero.strength,
            EssenceLvUpType.dex => hero.dex,
            EssenceLvUpType.intelligent => hero.intelligent,
            _ => hero.stamina,
        };
    }
}
