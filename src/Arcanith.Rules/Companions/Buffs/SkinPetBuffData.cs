namespace Arcanith.Game;

/// <summary>A level of the buff table: the coins to reach it, the coins a buff at it uses, and each buff's bonus.</summary>
public sealed record SkinPetBuffRow(int needCoin, int usedCoin, IReadOnlyList<double> buff)
{
    public static SkinPetBuffRow Read(TableRow row) =>
        new(
            row.Whole("needCoin", 0),
            row.Whole("usedCoin", 0),
            [
                .. Enum.GetValues<SkinPetBuff>()
                    .Select(b => row.Text(b.ToString()).Length == 0 ? 0 : row.Number(b.ToString())),
            ]
        );
}

/// <summary>
/// The skin-and-pet buff: every level of every owned pet and skin earns coins, which each of three slots spends on
/// ten buffs of its own; only the current slot counts. Coins are never consumed: a slot's free coins are the total
/// less what its levels use, so a buff resets at no cost.
/// </summary>
public sealed class SkinPetBuffData : Component
{
    public const string category = "skinpetbuff";
    public const string _buff = "buff";
    public const string _slot = "slot";
    public const int SlotCount = 3;

    public readonly OptionSums<SkinPetBuff> buffValues = new();

    private readonly int[,] levels = new int[SlotCount, Enum.GetValues<SkinPetBuff>().Length];
    private QVInt _currentSlot;
    private bool made;

    public static SkinPetBuffData current => Scene.Active.Get<SkinPetBuffData>();

    public IReadOnlyList<SkinPetBuffRow> skinPetLvvalues { get; private set; } = [];

    /// <summary>The coins earned by every owned pet's and skin's levels.</summary>
    public int TotalCoin { get; private set; }

    public int CurrentSlot => made ? Math.Clamp(_currentSlot.val, 0, SlotCount - 1) : 0;

    /// <summary>The coins, the levels or the slot changed: the buff page follows.</summary>
    public event Action? changed;

    public void MakeData()
    {
        skinPetLvvalues = StaticData.Typed(FileName.petSkinBuff, SkinPetBuffRow.Read);
        _currentSlot = new QVInt(category, _slot);
        made = true;
        for (var slot = 0; slot < SlotCount; slot++)
            foreach (var buff in Enum.GetValues<SkinPetBuff>())
            {
                var lv = SaveData.getInt(category, _buff, Key(slot), Key((int)buff));
                var max = FormulaData.petSkinBuffMaxLv(buff);
                if (lv > max)
                {
                    lv = max;
                    SaveData.setInt(lv, category, _buff, Key(slot), Key((int)buff));
                }
                levels[slot, (int)buff] = Math.Max(lv, 0);
            }
        CalculateTotalCoin();
    }

    private static string Key(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Counts the coins again from the stores' records, then the sums the hero reads.</summary>
    public void CalculateTotalCoin()
    {
        long total = 0;
        if (Scene.Active.Find<PetData>() is { } pets)
            foreach (var pet in pets.Records)
                total += Coins(pet.lv);
        if (Scene.Active.Find<HeroSkinData>() is { } skins)
            foreach (var skin in skins.Records)
                total += Coins(skin.lv);
        TotalCoin = (int)Math.Min(total, int.MaxValue);
        Refresh();
    }

    private static int Coins(int lv) =>
        lv <= 0 ? 0 : FormulaData.petSkinCoinPerLv[Math.Min(lv, FormulaData.petSkinCoinPerLv.Count) - 1];

    public int CalculateCurrentSlotUsedCoin()
    {
        var used = 0;
        foreach (var buff in Enum.GetValues<SkinPetBuff>())
        {
            var lv = GetBuffLv(buff);
            if (lv > 0 && lv <= skinPetLvvalues.Count)
                used += skinPetLvvalues[lv - 1].usedCoin;
        }
        return used;
    }

    /// <summary>The free coins of the current slot: total - used - 1, never below 0 (the 1 is the hero's own look's).</summary>
    public int currentCoin => Math.Max(TotalCoin - CalculateCurrentSlotUsedCoin() - 1, 0);

    public int GetBuffLv(SkinPetBuff buff) => made ? levels[CurrentSlot, (int)buff] : 0;

    public int GetBuffLv(int slot, SkinPetBuff buff) => made ? levels[slot, (int)buff] : 0;

    public double GetBuffValue(SkinPetBuff option) => buffValues[option];

    private double Bonus(SkinPetBuff buff)
    {
        var lv = GetBuffLv(buff);
        return lv <= 0 || lv > skinPetLvvalues.Count ? 0 : skinPetLvvalues[lv - 1].buff[(int)buff];
    }

    /// <summary>The coins to rise from <paramref name="lv"/>; 0 past the table.</summary>
    public int LvUpCost(int lv) => lv >= 0 && lv < skinPetLvvalues.Count ? skinPetLvvalues[lv].needCoin : 0;

    public bool CanLevelUp(SkinPetBuff buff)
    {
        var lv = GetBuffLv(buff);
        return lv < FormulaData.petSkinBuffMaxLv(buff) && LvUpCost(lv) > 0 && currentCoin >= LvUpCost(lv);
    }

    /// <summary>One level of a buff in the current slot; refused, changing nothing, at the top or without the coins.</summary>
    public bool LevelUp(SkinPetBuff buff)
    {
        if (!CanLevelUp(buff))
            return false;
        SetLv(buff, GetBuffLv(buff) + 1);
        return true;
    }

    /// <summary>Sets and saves a buff's level in the current slot, held to its maximum; the hero follows.</summary>
    public void SetLv(SkinPetBuff buff, int lv)
    {
        lv = Math.Clamp(lv, 0, FormulaData.petSkinBuffMaxLv(buff));
        var slot = CurrentSlot;
        levels[slot, (int)buff] = lv;
        SaveData.setInt(lv, category, _buff, Key(slot), Key((int)buff));
        Refresh();
    }

    public void ResetAll()
    {
        foreach (var buff in Enum.GetValues<SkinPetBuff>())
            SetLv(buff, 0);
    }

    public void ChangeSlot(int slotNum)
    {
        if (!made || slotNum < 0 || slotNum >= SlotCount)
            return;
        _currentSlot.val = slotNum;
        Refresh();
    }

    private void Refresh()
    {
        buffValues.Clear();
        foreach (var buff in Enum.GetValues<SkinPetBuff>())
            buffValues[buff] = Bonus(buff);
        CompanionNeighbours.Hooks.HeroChanged();
        changed?.Invoke();
    }
}
