namespace Arcanith.Game;

/// <summary>The kind of a member of a collection set.</summary>
public enum CollectionType
{
    skin,
    pet,
    charm_normal,
    charm_rare,
    charm_epic,
    charm_myth,
}

/// <summary>
/// One level of the collection book: each option's bonus at this level, the level each kind of member needs to
/// reach it, and the fairystones paid when a set rises from it.
/// </summary>
public sealed record CollectionStaticObject(
    int lv,
    IReadOnlyDictionary<CollectionOption, double> options,
    IReadOnlyDictionary<CollectionType, int> typeLvs,
    int rewardFairystones
)
{
    public static CollectionStaticObject Read(TableRow row) =>
        new(
            row.Whole("lv", 0),
            Enum.GetValues<CollectionOption>()
                .ToDictionary(o => o, o => row.Text(o.ToString()).Length == 0 ? 0 : row.Number(o.ToString(), 0)),
            Enum.GetValues<CollectionType>()
                .ToDictionary(t => t, t => row.Text(t.ToString()).Length == 0 ? 0 : row.Whole(t.ToString(), 0)),
            row.Whole("fairystone", 0)
        );
}

/// <summary>One member slot of a set: its kind and the skin, pet or charm it names.</summary>
public sealed record CollectionMember(CollectionType collectionType, HeroSkin skin, Pet pet, Charm charm);

/// <summary>A row of the sets: the option it gives and its up to seven members.</summary>
public sealed record CollectionSetRow(
    CollectionOption option,
    string optionText,
    IReadOnlyList<CollectionMember> members
)
{
    public const int Slots = 7;

    public static CollectionSetRow Read(TableRow row)
    {
        var members = new List<CollectionMember>();
        for (var k = 0; k < Slots; k++)
        {
            var slot = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (row.OptionalName<CollectionType>("type" + slot) is not { } type)
                continue;
            members.Add(
                type switch
                {
                    CollectionType.skin => new(type, row.Name<HeroSkin>(slot), default, default),
                    CollectionType.pet => new(type, default, row.Name<Pet>(slot), default),
                    _ => new(type, default, default, row.Name<Charm>(slot)),
                }
            );
        }
        return new(row.Name<CollectionOption>("option"), row.Key("option"), members);
    }
}

/// <summary>The collection book's level table, read once per game.</summary>
public static class CollectionStaticData
{
    public static IReadOnlyList<CollectionStaticObject> objectList =>
        StaticData.Typed(FileName.collectionData, CollectionStaticObject.Read);

    public static int maxLv => objectList.Count == 0 ? 0 : objectList[^1].lv;

    private static CollectionStaticObject? Row(int lv) => objectList.FirstOrDefault(row => row.lv == lv);

    /// <summary>The level a member of a kind needs for a set to reach <paramref name="lv"/>; past the top, the last row's.</summary>
    public static int needLv(int lv, CollectionType type) =>
        lv > maxLv && objectList.Count > 0 ? objectList[^1].typeLvs[type] : Row(lv)?.typeLvs[type] ?? 0;

    public static double optionValue(int lv, CollectionOption option) => Row(lv)?.options[option] ?? 0;

    public static int rewardFairystone(int lv) => Row(lv)?.rewardFairystones ?? 0;
}
