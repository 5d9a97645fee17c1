namespace Arcanith.Game;

/// <summary>One place of a summon-battle party: a skin and a pet, each by name, empty when the place holds none.</summary>
public readonly record struct SummonSkinPet(string skinKey, string petKey)
{
    public static readonly SummonSkinPet Empty = new("", "");

    public bool HasSkin => skinKey.Length > 0;
    public bool HasPet => petKey.Length > 0;
    public HeroSkin Skin => EnumParser.TryParse<HeroSkin>(skinKey, out _);
    public Pet Pet => EnumParser.TryParse<Pet>(petKey, out _);

    /// <summary>The skins of a party, by place; none where a place holds no skin.</summary>
    public static IReadOnlyList<HeroSkin?> Skins(IReadOnlyList<SummonSkinPet> party) =>
        [.. party.Select(place => place.HasSkin ? place.Skin : (HeroSkin?)null)];

    /// <summary>The pets of a party, by place; none where a place holds no pet.</summary>
    public static IReadOnlyList<Pet?> Pets(IReadOnlyList<SummonSkinPet> party) =>
        [.. party.Select(place => place.HasPet ? place.Pet : (Pet?)null)];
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
    private bool made;

    public static SummonSkinPetData current => Scene.Active.Get<SummonSkinPetData>();

    public void MakeData()
    {
        currentDeck = new QVInt(category, "currentdeck");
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
