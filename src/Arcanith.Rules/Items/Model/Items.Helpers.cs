namespace Arcanith.Game;

public static partial class Items
{
    private const string IdCharacters = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>"item", the server's seconds since 1970, and eight random letters or digits: the name of the item's save category.</summary>
    public static string generateNewItemID()
    {
        Span<char> tail = stackalloc char[8];
        foreach (ref var character in tail)
            character = IdCharacters[Rng.Rules.Range(0, IdCharacters.Length)];
        return $"item{(int)Math.Max(0, TimeStamp.value)}{tail}";
    }

    public static Type getCategoryType(Category category) =>
        category switch
        {
            Category.sword or Category.dagger or Category.hammer => Type.weapon,
            >= Category.lightArmor and <= Category.glove => Type.armor,
            Category.ring or Category.bangle or Category.amulet => Type.accessory,
            _ => Type.gem,
        };

    /// <summary>The options that enhancement raises, whose rolled value is kept as the base.</summary>
    public static bool chekcEnhanceableOption(Option option) =>
        option is <= Option.hp or (>= Option.fireElement and <= Option.windElement);

    /// <summary>The options whose base value a saved item stores.</summary>
    public static bool HasBaseValue(Option option) =>
        chekcEnhanceableOption(option) || option is >= Option.allSkill and <= Option.stamina;

    /// <summary>The options that follow the item's level, stats and masteries.</summary>
    public static bool IsLevelScaled(Option option) => option is >= Option.allSkill and <= Option.stamina;

    public static bool IsStatOption(Option option) => option is >= Option.strength and <= Option.stamina;

    public static bool IsStatusAttack(Option option) => option is >= Option.blindAttack and <= Option.bleedAttack;

    public static bool IsElementAttack(Option option) => option is >= Option.fireElement and <= Option.windElement;

    public static bool IsEquipment(Category category) => category <= Category.amulet;

    public static bool IsAccessory(Category category) => getCategoryType(category) == Type.accessory;

    public static bool IsPotion(Category category) =>
        category is >= Category.strength_posion and <= Category.inteli_posion;

    public static bool IsMasteryBook(Category category) =>
        category is >= Category.swordMastery and <= Category.heavyArmorMastery;

    public static bool IsSetGemHalf(Gem gem) => gem is >= Gem.gem_set_1_a and <= Gem.gem_set_5_b;

    public static bool IsSetGemHalf(string name) => TryParse<Gem>(name, out var gem) && IsSetGemHalf(gem);

    /// <summary>Reads a stored enumeration name, ignoring letter case; numbers are not names.</summary>
    public static bool TryParse<T>(string? name, out T value)
        where T : struct, Enum
    {
        value = default;
        return !string.IsNullOrEmpty(name)
            && !char.IsAsciiDigit(name[0])
            && name[0] != '-'
            && Enum.TryParse(name, ignoreCase: true, out value)
            && Enum.IsDefined(value);
    }

    public static T Parse<T>(string? name, T fallback = default)
        where T : struct, Enum => TryParse<T>(name, out var value) ? value : fallback;
}
