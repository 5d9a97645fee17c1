/*
 * Loads four tables of myth item data and picks a random option range for an item category.
 * MakeData fills the three option lists and the list of bonuses; they are empty until it runs, and
 * each run replaces them whole. GetRandOption then asks GetMythList for the list that fits the
 * category and draws one entry with the rules' random source.
 */
namespace Arcanith.Game;

/// <summary>A random option a myth item can draw, and its range.</summary>
public readonly record struct MythItemObject(Items.Option option, int min, int max)
{
    public static MythItemObject Read(TableRow row)
    {
        // Read before max, because the read of max takes it as its second argument.
        var min = row.Whole("min");
        return new(row.Name<Items.Option>("option"), min, row.Whole("max", min));
    }
}

/// <summary>A bonus for wearing several myth items.</summary>
public readonly record struct MythSetOption(int setCount, Items.Option option, double value)
{
    public static MythSetOption Read(TableRow row) =>
        new(row.Whole("partsCount", 1), row.Name<Items.Option>("option"), row.Number("value"));
}

/// <summary>The random options of myth items, by kind, and the bonuses of worn myth items.</summary>
public sealed class MythItemData : Component
{
    public static MythItemData current => Scene.Active.Get<MythItemData>();

    public List<MythItemObject> weaponObjects { get; private set; } = [];
    public List<MythItemObject> armorObjects { get; private set; } = [];
    public List<MythItemObject> accObjects { get; private set; } = [];
    public List<MythSetOption> setOptions { get; private set; } = [];

    public void MakeData()
    {
        weaponObjects = Parts(FileName.mythItemWeapon);
        armorObjects = Parts(FileName.mythItemArmor);
        accObjects = Parts(FileName.mythItemAccessory);
        setOptions = [.. StaticData.Typed(FileName.mythSetOption, MythSetOption.Read)];
    }

    public MythItemObject GetRandOption(Items.Category cat) => Rng.Rules.Pick(GetMythList(cat));

    /// <summary>
    /// The cases compare enum order, so they depend on how Items.Category is sorted: hammer stops
    /// at the first case, glove at the second, and a category above glove gets the accessory list.
    /// </summary>
    public List<MythItemObject> GetMythList(Items.Category cat) =>
        cat switch
        {
            <= Items.Category.hammer => weaponObjects,
            <= Items.Category.glove => armorObjects,
            _ => accObjects,
        };

    private static List<MythItemObject> Parts(FileName table) => [.. StaticData.Typed(table, MythItemObject.Read)];
}
