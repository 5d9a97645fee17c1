using System.Globalization;

namespace Arcanith.Game;

/// <summary>The chance tables, each shipped enciphered as the resource "JSON_" + its name.</summary>
public enum ChanceFile
{
    itemCategory,
    itemGrade,
    sword,
    sword_name,
    dagger,
    dagger_name,
    hammer,
    hammer_name,
    lightArmor,
    lightArmor_name,
    heavyArmor,
    heavyArmor_name,
    helm,
    helm_name,
    boots,
    boots_name,
    glove,
    glove_name,
    ring,
    bangle,
    amulet,
    setItem_chance,
    arcanith_chance,
    gem,
    gem_name,
    petChance,
    itemGradePainLoad,
}

/// <summary>One weighted entry of a draw.</summary>
public struct ChanceItem(int chance, string itemName)
{
    public int chance = chance;
    public string itemName = itemName;
}

public struct ChanceItemStruct()
{
    public Dictionary<string, List<ChanceItem>> ChanceDic = [];
}

/// <summary>
/// The chance tables by column: a header row of column names, then one entry a line with its name first and a
/// weight per column. Positive weights go to the column's chance list, negative ones to its absolute list.
/// </summary>
public sealed class ChanceData : Component
{
    public static ChanceData current => Scene.Active.Get<ChanceData>();

    public List<ChanceItemStruct> chanceDataList => Tables.Chances;
    public List<ChanceItemStruct> absoluteChanceList => Tables.Absolutes;

    private ChanceTables Tables => field ??= ChanceTables.Of(Application.Current.Content, AES.aesKey);

    protected override void Awake() => makeAllChanceData();

    public void makeAllChanceData() => _ = Tables;

    /// <summary>The loaded list itself: callers must not change it.</summary>
    public List<ChanceItem> getChanceItems(ChanceFile file, string key) => Column(chanceDataList, file, key);

    public List<ChanceItem> getAbsoluteChanceItem(ChanceFile file, string key) => Column(absoluteChanceList, file, key);

    private static List<ChanceItem> Column(List<ChanceItemStruct> tables, ChanceFile file, string key) =>
        tables[(int)file].ChanceDic.TryGetValue(key, out var items)
            ? items
            : throw new KeyNotFoundException($"The chance table {file} has no column '{key}'.");
}

/// <summary>All chance tables of one pack, parsed once and shared.</summary>
internal sealed class ChanceTables
{
    public List<ChanceItemStruct> Chances { get; } = [];
    public List<ChanceItemStruct> Absolutes { get; } = [];

    public static ChanceTables Of(ContentPack pack, string key) => pack.Shared("chances " + key, (content, _) =>
        {
            var tables = new ChanceTables();
            foreach (var file in Enum.GetValues<ChanceFile>())
            {
                var (chances, absolutes) = Parse(FileSystem.Decipher(content, "JSON_" + file, key));
                tables.Chances.Add(chances);
                tables.Absolutes.Add(absolutes);
            }
            return tables;
        });

    public static (ChanceItemStruct Chances, ChanceItemStruct Absolutes) Parse(string text)
    {
        var lines = text.Replace("\r", "", StringComparison.Ordinal)
            .Split('\n')
            .Select(line => line.Split(','))
            .ToArray();
        var header = lines[0];
        var chances = new ChanceItemStruct();
        var absolutes = new ChanceItemStruct();
        for (var j = 1; j < header.Length; j++)
        {
            var positive = new List<ChanceItem>();
            var negative = new List<ChanceItem>();
            foreach (var cells in lines.Skip(1))
            {
                var cell = cells[j].Trim();
                if (cell.Length == 0)
                    continue;
                var weight = int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);
                if (weight > 0)
                    positive.Add(new(weight, cells[0]));
                else if (weight < 0)
                    negative.Add(new(weight, cells[0]));
            }
            chances.ChanceDic[header[j]] = positive;
            absolutes.ChanceDic[header[j]] = negative;
        }
        return (chances, absolutes);
    }
}
