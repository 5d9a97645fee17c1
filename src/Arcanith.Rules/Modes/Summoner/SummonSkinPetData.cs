using System.Numerics;

namespace Arcanith.Game;

/// <summary>What a settled summon battle paid.</summary>
public sealed record SummonBattleResult(
    SummonBattleEnd End,
    BigInteger Dealt,
    double DealtShare,
    int Reward,
    bool NewBest
);

/// <summary>One place of a summon-battle party: a skin and a pet, each by name, empty when the place holds none.</summary>
public readonly record struct SummonSkinPet(string skinKey, string petKey)
{
    public static readonly SummonSkinPet Empty = new("", "");

    public bool HasSkin => skinKey.Length > 0;
    public bool HasPet => petKey.Length > 0;
    public HeroSkin Skin => EnumParser.TryParse<HeroSkin>(skinKey, out _);
    public Pet Pet => EnumParser.TryParse<Pet>(petKey, out _);
}

/// <summary>
/// The summon battle's three saved parties of six places each, and the party in use. A place keeps the text it was
/// given, but counts as holding a skin or a pet only while that text names one; the levels are always read from the
/// skins and pets as they stand.
/// </summary>
public sealed class SummonSkinPetData : Component
{
    public const string category = "summonskinpet";
    public const string skin = "skin";
    public const string pet = "pet";

    private readonly SummonSkinPet[][] skinPets =
    [
        .. Enumerable
            .Range(0, FormulaData.SummonBattleDeckCount)
            .Select(_ => Enumerable.Repeat(SummonSkinPet.Empty, FormulaData.SummonBattelTeamCount).ToArray()),
    ];
    private QVInt currentDeck;
    private QVBigInt bestDealt = null!;
    private QVInt? lastReward;
    private QVInt? fights;
    private bool made;

    public static SummonSkinPetData current => Scene.Active.Get<SummonSkinPetData>();

    public void MakeData()
    {
        currentDeck = new QVInt(category, "currentdeck");
        bestDealt = new QVBigInt(category, "best");
        lastReward = Recorded(LastRewardKey);
        fights = Recorded(FightsKey);
        for (var deck = 0; deck < skinPets.Length; deck++)
        for (var index = 0; index < skinPets[deck].Length; index++)
            skinPets[deck][index] = new(
                Named<HeroSkin>(new QVString(category, skin, Key(deck), Key(index)).val),
                Named<Pet>(new QVString(category, pet, Key(deck), Key(index)).val)
            );
        made = true;
    }

    /// <summary>The party in use, 0 to 2; a value saved out of range reads as the first.</summary>
    public int CurrentDeck
    {
        get => made && currentDeck.val >= 0 && currentDeck.val < skinPets.Length ? currentDeck.val : 0;
        set
        {
            if (made && value >= 0 && value < skinPets.Length)
                currentDeck.val = value;
        }
    }

    public IReadOnlyList<SummonSkinPet> Deck(int deck) => skinPets[deck];

    public IReadOnlyList<SummonSkinPet> GetCurrentPetSkinList() => skinPets[CurrentDeck];

    /// <summary>Stores the text as given; the place holds the skin only when the text names one. Its pet stays.</summary>
    public void SetSkin(int deckNum, int index, string key)
    {
        if (!made || !InRange(deckNum, index))
            return;
        _ = new QVString(category, skin, Key(deckNum), Key(index)) { val = key ?? "" };
        skinPets[deckNum][index] = skinPets[deckNum][index] with { skinKey = Named<HeroSkin>(key) };
    }

    public void SetPet(int deckNum, int index, string key)
    {
        if (!made || !InRange(deckNum, index))
            return;
        _ = new QVString(category, pet, Key(deckNum), Key(index)) { val = key ?? "" };
        skinPets[deckNum][index] = skinPets[deckNum][index] with { petKey = Named<Pet>(key) };
    }

    public bool HasSkinInCurrentDeck(string key) =>
        key.Length > 0 && GetCurrentPetSkinList().Any(place => place.skinKey == key);

    public bool HasPetInCurrentDeck(string key) =>
        key.Length > 0 && GetCurrentPetSkinList().Any(place => place.petKey == key);

    /// <summary>
    /// The skins a place may take: every owned skin but the hero's own look, highest level first (ties in their
    /// order), leaving out those already in the party in use.
    /// </summary>
    public IReadOnlyList<HeroSkinObject> OfferedSkins(HeroSkinData skins) =>
        [
            .. skins
                .Records.Where(record => record.skin != HeroSkin.Default && record.lv > 0)
                .OrderByDescending(record => record.lv)
                .Where(record => !HasSkinInCurrentDeck(record.skin.ToString()))
                .Select(record => record.Copy()),
        ];

    /// <summary>The pets a place may take: every owned pet, highest level first, leaving out those in the party in use.</summary>
    public IReadOnlyList<PetObjectData> OfferedPets(PetData pets) =>
        [
            .. pets
                .Records.Where(record => record.lv > 0)
                .OrderByDescending(record => record.lv)
                .Where(record => !HasPetInCurrentDeck(record.pet.ToString())),
        ];

    /// <summary>The most damage one summon battle has dealt.</summary>
    public BigInteger BestDealt => made ? bestDealt.val : 0;

    /// <summary>The summon currency the last fight paid.</summary>
    public int LastReward => made && lastReward is { } kept ? kept.val : 0;

    /// <summary>The summon battles fought to their end.</summary>
    public int Fights => made && fights is { } kept ? kept.val : 0;

    private const string LastRewardKey = "lastreward";
    private const string FightsKey = "fights";

    /// <summary>
    /// A fight's record, bound only once a fight has written it: reading a missing number adds it to the save, and a
    /// save that never fought must stay as it was.
    /// </summary>
    private static QVInt? Recorded(string key) =>
        SaveData.getJSON(category, key).IsMissing ? null : new QVInt(category, key);

    /// <summary>
    /// Pays an ended fight once: takes its gem, adds its summon currency and keeps its record. A fight left before its
    /// end is never settled, so it costs and pays nothing. Returns what it paid, or null when it could not be paid.
    /// </summary>
    public SummonBattleResult? Settle(SummonBattle battle, CurrencyData wallet, SummonDataObject row)
    {
        if (!made || battle.Settled || battle.End is not { } end || wallet.SummonGem < SummonBattleRules.GemCost)
            return null;
        battle.Settled = true;
        var reward = SummonBattleRules.Reward(row, battle.DealtShare, end == SummonBattleEnd.bossDown);
        wallet.SummonGem -= SummonBattleRules.GemCost;
        wallet.SummonCurrency = Saturating.Add(wallet.SummonCurrency, reward);
        var best = battle.Dealt > bestDealt.val;
        if (best)
            bestDealt.val = battle.Dealt;
        var paid = lastReward ?? new QVInt(category, LastRewardKey);
        var fought = fights ?? new QVInt(category, FightsKey);
        paid.val = reward;
        fought.val = Saturating.Add(fought.val, 1);
        (lastReward, fights) = (paid, fought);
        return new SummonBattleResult(end, battle.Dealt, battle.DealtShare, reward, best);
    }

    private bool InRange(int deck, int index) =>
        deck >= 0 && deck < skinPets.Length && index >= 0 && index < skinPets[deck].Length;

    private static string Key(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The value's own name when the text names one, else nothing.</summary>
    private static string Named<T>(string? text)
        where T : struct, Enum
    {
        var value = EnumParser.TryParse<T>(text, out var named);
        return named && Enum.IsDefined(value) ? value.ToString() : "";
    }
}
