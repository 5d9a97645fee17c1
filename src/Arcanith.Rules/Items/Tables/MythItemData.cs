namespace Arcanith.Game;

/// <summary>A random option a myth item can draw, and its range.</summary>
public readonly record struct MythItemObject(Items.Option option, int min, int max);

/// <summary>A bonus for wearing several myth items.</summary>
public readonly record struct MythSetOption(int setCount, Items.Option option, double value);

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
        setOptions =
        [
            .. TableRows
                .Rows(FileName.mythSetOption)
                .Select(row => new MythSetOption(
                    row.Whole("partsCount"),
                    Items.Parse<Items.Option>(row.Text("option")),
                    row.Number("value")
                )),
        ];
    }

    public MythItemObject GetRandOption(Items.Category cat) => Rng.Rules.Pick(GetMythList(cat));

    public List<MythItemObject> GetMythList(Items.Category cat) =>
        cat switch
        {
            <= Items.Category.hammer => weaponObjects,
            <= Items.Category.glove => armorObjects,
            _ => accObjects,
        };

    private static List<MythItemObject> Parts(FileName table) =>
        [
            .. TableRows
                .Rows(table)
                .Select(row => new MythItemObject(
                    Items.Parse<Items.Option>(row.Text("option")),
                    row.Whole("min"),
                    row.Whole("max")
                )),
        ];
}
