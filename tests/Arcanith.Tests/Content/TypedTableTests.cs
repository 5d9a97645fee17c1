/*
 * Proves that each listed table loads as shipped and that one bad cell stops the load with a
 * TableException that says where and why. Readers maps a table to the function that builds its
 * typed row, and the theory picks the reader by its table argument, so a new case needs an entry
 * there first. The theory reads the shipped rows, spoils one cell in a copy and reads again
 * through StaticData.ReadRows. The last test covers StaticData.Typed, which hands out the same
 * loaded rows again after another launch.
 */
namespace Arcanith.Tests.Content;

/// <summary>The tables that the game reads load into typed rows, and a cell that does not fit stops the load.</summary>
public sealed class TypedTableTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch();

    public void Dispose() => game.Dispose();

    /// <summary>Each table the game reads while it plays, with the reader that turns its rows into their type.</summary>
    private static readonly Dictionary<FileName, Func<TableRow, object>> Readers = new()
    {
        [FileName.setItem] = row => setItem.Read(row),
        [FileName.arcanith] = row => arcanith.Read(row),
        [FileName.epicItem] = row => EpicItemRow.Read(row),
        [FileName.epic_abyss] = row => EpicOptionRow.Read(row),
        [FileName.itemOption] = row => optionData.Read(row),
        [FileName.mythItemWeapon] = row => MythItemObject.Read(row),
        [FileName.mythSetOption] = row => MythSetOption.Read(row),
        [FileName.enhanceData] = row => EnhanceRow.Read(row),
        [FileName.essenceValue] = row => EssenceValueRow.Read(row),
        [FileName.essenceCollect] = row => EssenceValue.Read(row),
        [FileName.storeData] = row => StoreRow.Read(row),
        [FileName.enhanceGemLow] = row => EnhanceGemRow.Read(row),
        [FileName.epicWeaponOption] = row => EpicWeaponOption.Read(row),
        [FileName.setGemBonus] = row => SetGemBonus.Read(row),
        [FileName.enemyDifficulty] = row => EnemyDifficultyRow.Read(row),
        [FileName.stageChest] = row => StageChestRow.Read(row),
        [FileName.charmChance] = row => CharmChanceRow.Read(row),
        [FileName.charmData] = row => CharmRow.Read(row),
        [FileName.charmUpgradeData] = row => CharmUpgradeRow.Read(row),
        [FileName.charmMyth] = row => CharmSkillValue.Read(row),
        [FileName.collectionSet] = row => CollectionSetRow.Read(row),
        [FileName.collectionData] = row => CollectionStaticObject.Read(row),
        [FileName.shopSpecialItem] = row => SpecialItemRow.Read(row),
    };

    /// <summary>
    /// Each case gives the table, the field to spoil, the value put there, the field the failure
    /// must name and a phrase from its message. The two fields are usually equal, but emptying
    /// option1 of arcanith is noticed at option2, which may not follow an empty option1.
    /// </summary>
    [Theory]
    [InlineData(FileName.setItem, "option2", "sharpness", "option2", "names no Option")]
    [InlineData(FileName.setItem, "setValue1", "much", "setValue1", "is no number")]
    [InlineData(FileName.arcanith, "category", "spoon", "category", "names no Category")]
    [InlineData(FileName.arcanith, "option1", "", "option2", "is written after an empty option1")]
    [InlineData(FileName.epicItem, "key", "glory", "key", "names no Epic")]
    [InlineData(FileName.epic_abyss, "absolute", "2", "absolute", "lies above 1")]
    [InlineData(FileName.itemOption, "max", "-1", "max", "lies below")]
    [InlineData(FileName.mythItemWeapon, "min", "1.5", "min", "is no whole number")]
    [InlineData(FileName.mythSetOption, "partsCount", "0", "partsCount", "lies below 1")]
    [InlineData(FileName.enhanceData, "chance", "150", "chance", "lies above 100")]
    [InlineData(FileName.essenceValue, "myth", "", "myth", "is no number")]
    [InlineData(FileName.essenceCollect, "count", "161", "count", "lies above 160")]
    [InlineData(FileName.storeData, "isConsume", "often", "isConsume", "is neither true nor false")]
    [InlineData(FileName.storeData, "currency", "gold", "currency", "names no InAppCurrency")]
    [InlineData(FileName.shopSpecialItem, "currency", "gold", "currency", "names no CurrencyType")]
    [InlineData(FileName.enhanceGemLow, "gem", "0", "gem", "lies below 1")]
    [InlineData(FileName.epicWeaponOption, "value", "99", "value", "lies above")]
    [InlineData(FileName.setGemBonus, "option", "luck", "option", "names no Option")]
    [InlineData(FileName.enemyDifficulty, "criticalRate", "101", "criticalRate", "lies above 100")]
    [InlineData(FileName.stageChest, "minCount", "0", "minCount", "lies below 1")]
    [InlineData(FileName.charmChance, "grade", "legend", "grade", "names no CharmGrade")]
    [InlineData(FileName.charmData, "op2", "luck", "op2", "names no CharmOption")]
    [InlineData(FileName.charmUpgradeData, "rare_stone", "-5", "rare_stone", "lies below 0")]
    [InlineData(FileName.charmMyth, "criticalDam", "-1", "criticalDam", "lies below 0")]
    [InlineData(FileName.collectionSet, "1", "dragonfly", "1", "names no Pet")]
    [InlineData(FileName.collectionData, "pet", "one", "pet", "is no number")]
    public void A_cell_that_does_not_fit_stops_the_load_naming_its_table_row_and_field(
        FileName table,
        string field,
        string value,
        string stops,
        string problem
    )
    {
        // Counted from 0, so the third row is spoiled. Each table in the cases needs at least that
        // many rows, and the failure must report this same number, which shows that the reader got
        // past the rows before it.
        const int Row = 2;
        var read = Readers[table];
        var shipped = StaticData.getData(table);
        // The untouched table has to load in full first; otherwise the failure below could come
        // from a shipped cell and not from the spoiled one.
        Assert.Equal(shipped.Count, StaticData.ReadRows(table, shipped, read).Count);

        // Writing the table out and parsing it again gives a separate copy, so the spoiled cell
        // never reaches the table that StaticData holds.
        var copy = (JSONArray)JSON.Parse(shipped.ToString());
        copy[Row][field] = value;
        var failure = Assert.Throws<TableException>(() => StaticData.ReadRows(table, copy, read));
        Assert.Equal((table, Row), (failure.Table, failure.Row));
        Assert.Equal(stops, failure.Field);
        // The message must carry the place in words as well, since that is what someone editing
        // the table gets to read.
        Assert.Contains(
            $"The table {table}, row {Row}, field '{failure.Field}'",
            failure.Message,
            StringComparison.Ordinal
        );
        Assert.Contains(problem, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_is_read_once_and_shared_by_every_game()
    {
        // The second launch happens while the first game is still running. Assert.Same compares
        // references, so a second read that gave equal rows in a new list would fail.
        var first = StaticData.Typed(FileName.setItem, setItem.Read);
        using var other = TestGame.Launch();
        Assert.Same(first, StaticData.Typed(FileName.setItem, setItem.Read));
    }
}
