namespace Arcanith.Game;

/// <summary>One level of the buff table: the price of rising to it, the coins used in all at it, and each option's value.</summary>
public sealed record BuffLvRow(int needCoin, int usedCoin, IReadOnlyList<double> buff)
{
    public static BuffLvRow Read(TableRow row) =>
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
/// The guild buffs: a level per option in each of three slots, paid from the guild's buff coins. The server keeps
/// no levels, so every member spends the whole balance on its own; levels that cost more than the guild holds, or
/// a player with no guild, put them all back to 0. They count for the hero only while the player has a guild.
/// </summary>
public sealed class GuildBuffData : Component
{
    public const string category = "guildBuff_";
    public const string _buff = "buff_";
    public const int SlotCount = 3;

    private static readonly int OptionCount = Enum.GetValues<SkinPetBuff>().Length;

    private readonly int[,] BuffLvValues = new int[SlotCount, OptionCount];
    private readonly int[] usedCoin = new int[SlotCount];

    public static GuildBuffData current => Scene.Active.Get<GuildBuffData>();

    /// <summary>The buff level table, shared with the companions' buffs.</summary>
    public IReadOnlyList<BuffLvRow> skinPetLvvalues { get; set; } = [];

    /// <summary>Levels or the slot changed: the buff tab redraws.</summary>
    public event Action? Changed;

    public int CurrentSlot
    {
        get => Math.Clamp(SaveData.getInt(category, "slot"), 0, SlotCount - 1);
        set => SaveData.setInt(Math.Clamp(value, 0, SlotCount - 1), category, "slot");
    }

    public int TotalCoin => MyGuildData.current.HasGuild ? MyGuildData.current.BuffCoin : 0;

    public static int getMaxLv(SkinPetBuff buff) => FormulaData.petSkinBuffMaxLv(buff);

    /// <summary>The highest level the table and the option allow.</summary>
    public int TopLv(SkinPetBuff buff) => Math.Min(getMaxLv(buff), skinPetLvvalues.Count);

    private static string[] Key(int slot, SkinPetBuff buff) =>
        [
            _buff,
            slot.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ((int)buff).ToString(System.Globalization.CultureInfo.InvariantCulture),
        ];

    /// <summary>Reads the levels of every slot; a stored level above its option's maximum is lowered and kept so.</summary>
    public void MakeData()
    {
        skinPetLvvalues = StaticData.Typed(FileName.petSkinBuff, BuffLvRow.Read);
        for (var s = 0; s < SlotCount; s++)
            foreach (var b in Enum.GetValues<SkinPetBuff>())
            {
                var lv = Math.Max(0, SaveData.getInt(category, Key(s, b)));
                if (lv > getMaxLv(b))
                {
                    lv = getMaxLv(b);
                    SaveData.setInt(lv, category, Key(s, b));
                }
                BuffLvValues[s, (int)b] = lv;
            }
    }

    public int GetBuffLv(SkinPetBuff buff) => BuffLvValues[CurrentSlot, (int)buff];

    public int GetBuffLv(int slot, SkinPetBuff buff) => BuffLvValues[slot, (int)buff];

    public double GetBuffValue(SkinPetBuff option)
    {
        if (!MyGuildData.current.HasGuild)
            return 0;
        var lv = GetBuffLv(option);
        return lv <= 0 || lv > skinPetLvvalues.Count ? 0 : skinPetLvvalues[lv - 1].buff[(int)option];
    }

    public void CalculateCurrentSlotUsedCoin()
    {
        var used = 0;
        foreach (var b in Enum.GetValues<SkinPetBuff>())
        {
            var lv = GetBuffLv(b);
            if (lv > 0 && lv <= skinPetLvvalues.Count)
                used += skinPetLvvalues[lv - 1].usedCoin;
        }
        usedCoin[CurrentSlot] = used;
    }

    /// <summary>The coins left in the current slot; levels that cost more than the guild holds reset every slot.</summary>
    public int currentCoin()
    {
        CalculateCurrentSlotUsedCoin();
        var left = TotalCoin - usedCoin[CurrentSlot];
        if (left >= 0)
            return left;
        GuildBuffLvReset();
        CalculateCurrentSlotUsedCoin();
        return TotalCoin - usedCoin[CurrentSlot];
    }

    public void GuildBuffLvReset()
    {
        for (var s = 0; s < SlotCount; s++)
            foreach (var b in Enum.GetValues<SkinPetBuff>())
            {
                BuffLvValues[s, (int)b] = 0;
                SaveData.setInt(0, category, Key(s, b));
            }
        Array.Clear(usedCoin);
        BattleNeighbours.Hooks.Hero()?.EquipmentSetting();
        Changed?.Invoke();
    }

    public void ChangeSlot(int slotNum)
    {
        CurrentSlot = slotNum;
        BattleNeighbours.Hooks.Hero()?.EquipmentSetting();
        Changed?.Invoke();
    }

    /// <summary>The price of rising from <paramref name="lv"/> to the next level; 0 past the table.</summary>
    public int LvUpCost(int lv) => lv >= 0 && lv < skinPetLvvalues.Count ? skinPetLvvalues[lv].needCoin : 0;

    public void SetLv(SkinPetBuff buff, int lv)
    {
        lv = Math.Clamp(lv, 0, getMaxLv(buff));
        BuffLvValues[CurrentSlot, (int)buff] = lv;
        SaveData.setInt(lv, category, Key(CurrentSlot, buff));
    }

    /// <summary>Raises an option one level when the coins and the maximum allow; false, with nothing changed, when not.</summary>
    public bool LvUp(SkinPetBuff buff)
    {
        var lv = GetBuffLv(buff);
        if (lv >= TopLv(buff) || currentCoin() < LvUpCost(lv))
            return false;
        SetActualLv(buff, lv + 1);
        return true;
    }

    public void SetActualLv(SkinPetBuff buff, int lv)
    {
        SetLv(buff, lv);
        CalculateCurrentSlotUsedCoin();
        BattleNeighbours.Hooks.Hero()?.EquipmentSetting();
        Changed?.Invoke();
    }

    /// <summary>Every option of the current slot back to 0; the other slots keep theirs.</summary>
    public void ResetCurrentSlot()
    {
        foreach (var b in Enum.GetValues<SkinPetBuff>())
            SetLv(b, 0);
        CalculateCurrentSlotUsedCoin();
        BattleNeighbours.Hooks.Hero()?.EquipmentSetting();
        Changed?.Invoke();
    }
}
