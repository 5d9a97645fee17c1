namespace Arcanith.Game;

/// <summary>The static tables, one per value, each shipped enciphered as the resource "JSON_" + its name.</summary>
public enum FileName
{
    itemStat,
    itemOption,
    setItem,
    arcanith,
    dailyReward,
    essenceValue,
    soundResource,
    petSkill,
    petSkillValue,
    gemItemData,
    skinSkill,
    skinSkillValue,
    stageChest,
    petSkinChest,
    missionData,
    storeData,
    timeMission,
    growthMission,
    epicItem,
    epic_abyss,
    epic_anguish,
    epic_confide,
    epic_destruction,
    epic_immortalize,
    epic_judgment,
    epic_myth,
    epic_patience,
    shopSpecialItem,
    dailyMission,
    petSkinRandValue,
    petSkinBuff,
    essenceCollect,
    pvpReward,
    mythItemWeapon,
    mythItemArmor,
    mythItemAccessory,
    mythSetOption,
    enhanceData,
    summonerData,
    setGemItemData,
    guildLvData,
    guildMissionData,
    petSkinExtraSkillValue,
    charmData,
    charmUpgradeData,
    charmNormal,
    charmRare,
    charmEpic,
    charmMyth,
    charmChance,
    battlePassReward,
    battlePassRewardChance,
    collectionData,
    collectionSet,
    enhanceGemLow,
    epicWeaponOption,
    setGemBonus,
    enemyDifficulty,
    trainingReward,
}

/// <summary>The balance resources: "BAL_" + the name, enciphered, in the enemy data's own line format.</summary>
public enum BalanceFile
{
    Lv0 = 0,
}

/// <summary>
/// Read access to the static tables, each a JSON array of row objects keyed by column name. All of them are
/// deciphered and parsed together on the first request and shared, unchanged, by every game of the process:
/// callers only read them.
/// </summary>
public static class StaticData
{
    public static JSONArray StaticDatas => JSONParser.All();

    public static JSONArray getData(FileName name) => JSONParser.getStaticData((int)name);

    /// <summary>The rows of a table, for a foreach.</summary>
    public static IReadOnlyList<JSONNode> Rows(FileName name) => [.. getData(name).Children];

    /// <summary>The first row whose <paramref name="column"/> reads <paramref name="value"/>, or null.</summary>
    public static JSONNode? Row(FileName name, string column, string value) =>
        getData(name).Children.FirstOrDefault(row => row[column].Value == value);

    public static void setStaticDatas() => JSONParser.SetJSONDatas();

    /// <summary>
    /// A table's rows in their typed form: read once by <paramref name="read"/>, checked as they are read, and shared
    /// by every game of the process. Each table has one row type; a row that does not read stops the load with a
    /// <see cref="TableException"/>.
    /// </summary>
    public static IReadOnlyList<T> Typed<T>(FileName table, Func<TableRow, T> read) =>
        Application.Current.Content.Shared<IReadOnlyList<T>>($"rows {table} {AES.aesKey}", (_, _) =>
            ReadRows(table, getData(table), read)
        );

    /// <summary>Reads rows into their typed form: the rows of the table, or a copy of them that a test changed.</summary>
    public static IReadOnlyList<T> ReadRows<T>(FileName table, JSONArray rows, Func<TableRow, T> read) =>
        [
            .. rows
                .Children.Select((row, index) => (row, index))
                .Where(entry => entry.row.IsObject)
                .Select(entry => read(new TableRow(table, entry.index, entry.row))),
        ];

    /// <summary>The deciphered balance text, read from its resource on every call.</summary>
    public static string getBalanceData(BalanceFile file) =>
        FileSystem.ReadResourceEncryptTextFile(JSONParser.encrypedBalanceFileName(file));
}

public static class JSONParser
{
    public static JSONArray getStaticData(int filename) => All()[filename].AsArray;

    public static void SetJSONDatas() => All();

    /// <summary>Deciphers and parses one table resource. A table that does not read is an error of the build.</summary>
    public static JSONArray GetJSONData(FileName name) => Read(Application.Current.Content, name, AES.aesKey);

    public static string encryptedJsonFileName(FileName name) => "JSON_" + name;

    public static string encrypedBalanceFileName(BalanceFile name) => "BAL_" + name;

    internal static JSONArray All()
    {
        var key = AES.aesKey;
        return Application.Current.Content.Shared("tables " + key, (pack, _) =>
        {
            var tables = new JSONArray();
            foreach (var name in Enum.GetValues<FileName>())
                tables.Add(Read(pack, name, key));
            return tables;
        });
    }

    private static JSONArray Read(ContentPack pack, FileName name, string key) =>
        JSON.Parse(FileSystem.Decipher(pack, encryptedJsonFileName(name), key)) as JSONArray
        ?? throw new FormatException($"The table {name} is no JSON array of rows.");
}

/// <summary>The older route from comma-separated resources ("Encrypt - " + name) to the same row objects.</summary>
public static class CSVPaser
{
    public static string encryptFileName(FileName name) => "Encrypt - " + name;

    public static string dataFileName(FileName name) => "Data - " + name;

    public static string getCSVData(FileName fileName) =>
        FileSystem.ReadResourceEncryptTextFile(encryptFileName(fileName));

    public static JSONArray GetJSONData(FileName fileName) => RowsOf(getCSVData(fileName));

    /// <summary>The first line names the columns; every later line is a row of text cells.</summary>
    public static JSONArray RowsOf(string text)
    {
        var lines = text.Split('\n');
        var columns = lines[0].Split(',');
        var rows = new JSONArray();
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(',');
            var row = new JSONObject();
            for (var j = 0; j < columns.Length; j++)
                row[columns[j]] = j < cells.Length && cells[j] is not ("" or "\r") ? cells[j] : "";
            rows.Add(row);
        }
        return rows;
    }
}
