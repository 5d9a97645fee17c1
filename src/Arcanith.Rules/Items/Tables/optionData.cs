namespace Arcanith.Game;

/// <summary>A range that an option's value is rolled in.</summary>
public readonly record struct optionData(string? key, float min, float max)
{
    public static readonly optionData Empty = new(null, 0, 0);

    /// <summary>A row of an option table: the option's key and the range its value is rolled in.</summary>
    public static optionData Read(TableRow row)
    {
        var min = row.Number("min");
        return new(row.Key("key"), (float)min, (float)row.Number("max", min));
    }
}
