using System.Globalization;

namespace Arcanith.Game;

/// <summary>What a press of a slot offer did.</summary>
public enum SlotPurchase
{
    bought,
    notEnoughFairystones,
    allBought,
}

/// <summary>
/// The worn charms: three loadouts of five positions each, the active one, the fourth and fifth slots bought, the
/// summed options of the active loadout and of a loadout being compared, and the hit-point bonus of all charm levels.
/// </summary>
public sealed class CharmData : Component
{
    public const string category = "charm";
    public const int Positions = 5;
    public const int FourthSlotPrice = 5000;
    public const int FifthSlotPrice = 7000;
    private static readonly string[] LoadoutKeys = ["equip", "equip2", "equip3"];

    public readonly OptionSums<CharmOption> charmOptions = new();
    public readonly OptionSums<CharmOption> compareOptions = new();

    private readonly QV<string>[][] loadouts =
    [
        new QV<string>[Positions],
        new QV<string>[Positions],
        new QV<string>[Positions],
    ];
    private QV<bool> _buy1;
    private QV<bool> _buy2;
    private QV<int> _currentSlot;
    private QV<bool> _rewardReceived;
    private bool made;
    private double extraIncreaseHp;

    public static CharmData current => Scene.Active.Get<CharmData>();

    public bool buy1 => made && _buy1.val;

    public bool buy2 => made && _buy2.val;

    /// <summary>The active loadout, 0 to 2; any other stored value acts as 2.</summary>
    public int CurrentSlot =>
        !made ? 0
        : _currentSlot.val is >= 0 and <= 2 ? _currentSlot.val
        : 2;

    /// <summary>Usable positions: 3, 4 with the fourth slot bought, 5 with the fifth.</summary>
    public int EquipCount =>
        buy2 ? 5
        : buy1 ? 4
        : 3;

    /// <summary>The welcome gift was given: the stored flag, whichever copy wrote it last.</summary>
    public bool rewardReceived => made && ((IBindable<bool>)_rewardReceived).Value;

    /// <summary>The active loadout's five entries as stored: a charm's name or empty.</summary>
    public IReadOnlyList<string> equipedCharms => Loadout(CurrentSlot);

    public IReadOnlyList<string> Loadout(int slot) => made ? [.. loadouts[slot].Select(entry => entry.val ?? "")] : [];

    /// <summary>0.1 a charm level, kept to one decimal.</summary>
    public double ExtraIncreaseHp
    {
        get => extraIncreaseHp;
        set => extraIncreaseHp = Math.Round((float)(value * 10), MidpointRounding.ToEven) * 0.1;
    }

    public void MakeData()
    {
        _rewardReceived = new QV<bool>(category, "rewardReceive");
        _buy1 = new QV<bool>(category, "buy1");
        _buy2 = new QV<bool>(category, "buy2");
        _currentSlot = new QV<int>(category, "slot");
        for (var slot = 0; slot < loadouts.Length; slot++)
        for (var i = 0; i < Positions; i++)
            loadouts[slot][i] = new QV<string>(category, LoadoutKeys[slot], i.ToString(CultureInfo.InvariantCulture));
        made = true;
        charmOptions.Clear();
        compareOptions.Clear();
        Scene.Active.Find<CharmStaticData>()?.SetExtraIncreaseHp();
        SetEquipedCharmSkillValue();
    }

    private QV<string>[] Active => loadouts[CurrentSlot];

    private static bool TryCharm(string? entry, out Charm charm) => Items.TryParse(entry, out charm);

    /// <summary>Puts a charm into the first free usable position of the active loadout; false when none is free.</summary>
    public bool EquipCharm(Charm charm)
    {
        var active = Active;
        for (var i = 0; i < EquipCount; i++)
        {
            if (!string.IsNullOrEmpty(active[i].val))
                continue;
            active[i].val = charm.ToString();
            SetEquipedCharmSkillValue();
            return true;
        }
        return false;
    }

    /// <summary>Empties the first usable position that holds the charm.</summary>
    public void UnEquipCharm(Charm charm)
    {
        var active = Active;
        for (var i = 0; i < EquipCount; i++)
        {
            if (!TryCharm(active[i].val, out var worn) || worn != charm)
                continue;
            active[i].val = "";
            SetEquipedCharmSkillValue();
            return;
        }
    }

    public bool CheckEquiped(Charm charm) => equipedCharms.Any(entry => TryCharm(entry, out var worn) && worn == charm);

    /// <summary>All five positions of the active loadout hold something.</summary>
    public bool EquipFull() => equipedCharms.All(entry => !string.IsNullOrEmpty(entry));

    /// <summary>The price of the next slot, whichever offer is pressed; 0 with both bought.</summary>
    public int NextSlotPrice =>
        buy2 ? 0
        : buy1 ? FifthSlotPrice
        : FourthSlotPrice;

    /// <summary>Buys the next slot in order for fairystones; a refusal changes nothing.</summary>
    public SlotPurchase BuySlot(CurrencyData wallet)
    {
        var price = NextSlotPrice;
        if (price == 0)
            return SlotPurchase.allBought;
        if (!wallet.checkFairystone(price) || !wallet.UseFairystone(price))
            return SlotPurchase.notEnoughFairystones;
        if (!buy1)
            _buy1.val = true;
        else
            _buy2.val = true;
        return SlotPurchase.bought;
    }

    /// <summary>Makes another loadout the active one; the active one's own number changes nothing.</summary>
    public void ChangeEquipSlot(int slotNum)
    {
        if (!made || slotNum == CurrentSlot || slotNum is < 0 or > 2)
            return;
        _currentSlot.val = slotNum;
        SetEquipedCharmSkillValue();
    }

    /// <summary>Rebuilds the sums of the active loadout, then the hero's values.</summary>
    public void SetEquipedCharmSkillValue()
    {
        if (!made)
            return;
        checkDuplicateCharm();
        charmOptions.Clear();
        if (Scene.Active.Find<CharmStaticData>() is { Made: true } store)
            foreach (var entry in equipedCharms)
                if (TryCharm(entry, out var charm))
                    AddValues(store, charmOptions, store.Live(charm));
        CompanionNeighbours.Hooks.HeroChanged();
    }

    /// <summary>A charm stands once in a loadout: later copies are cleared.</summary>
    public void checkDuplicateCharm()
    {
        var seen = new HashSet<string>();
        var active = Active;
        for (var i = 0; i < Positions; i++)
        {
            var name = active[i].val ?? "";
            if (name.Length == 0)
                continue;
            if (!seen.Add(name))
            {
                Log.Warning($"charm {name} worn twice, position {i} cleared");
                active[i].val = "";
            }
        }
    }

    public bool isDuplicateCharm(string name) => equipedCharms.Count(entry => entry == name) > 1;

    /// <summary>The active loadout's sums with one more charm, for the stat comparison.</summary>
    public void makeCompareCharmSkillValue(CharmDataObject record)
    {
        foreach (var option in Enum.GetValues<CharmOption>())
            compareOptions[option] = charmOptions[option];
        if (Scene.Active.Find<CharmStaticData>() is { Made: true } store)
            AddValues(store, compareOptions, record);
    }

    private static void AddValues(CharmStaticData store, OptionSums<CharmOption> into, CharmDataObject record)
    {
        foreach (var option in record.options)
            into[option] += store.GetSkillValue(record.grade, option, record.lv);
    }

    public double GetOptionValue(CharmOption option) =>
        charmOptions[option] + (option == CharmOption.increaseHP ? ExtraIncreaseHp : 0);

    public double GetCompareOptionValue(CharmOption option) =>
        compareOptions[option] + (option == CharmOption.increaseHP ? ExtraIncreaseHp : 0);

    public const int GiftNormalBoxes = 10;
    public const int GiftRareBoxes = 5;

    /// <summary>
    /// The welcome gift of charm boxes, once per save: at the start of play once the tutorial is done, and after an
    /// edition gift. The flag is set and the boxes are added before anything is shown, so quitting while the popups
    /// are on screen loses nothing and a second call gives nothing.
    /// </summary>
    public void SendCharmGift()
    {
        if (!made || rewardReceived)
            return;
        _rewardReceived.val = true;
        CompanionNeighbours.Hooks.CharmGiftSent(GiftNormalBoxes, GiftRareBoxes);
    }
}
