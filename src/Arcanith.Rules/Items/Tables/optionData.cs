namespace Arcanith.Game;

/// <summary>A range that an option's value is rolled in.</summary>
public readonly record struct optionData(string? key, float min, float max)
{
    public static readonly optionData Empty = new(null, 0, 0);
}
