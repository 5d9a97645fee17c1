namespace Arcanith.Game;

/// <summary>A creature of the field: its rig, its element, the tint laid over its drawing and its size.</summary>
public sealed record Creature(string Rig, EnemyElement Element, string Tint = "#ffffff", float Scale = 1);

/// <summary>
/// Who lives where. Every place of the floors (the same places the backgrounds show) has a monster of each element
/// and two elites of its own, so the creatures change as the hero climbs.
/// </summary>
public static class Bestiary
{
    public static readonly Creature[] Monsters =
    [
        new("slime", EnemyElement.earth),
        new("mushroom", EnemyElement.earth),
        new("beetle", EnemyElement.earth, Scale: 1.15f),
        new("frog", EnemyElement.water, Scale: 1.1f),
        new("crab", EnemyElement.water, Scale: 1.15f),
        new("jelly", EnemyElement.water),
        new("bat", EnemyElement.wind, Scale: 1.3f),
        new("wasp", EnemyElement.wind, Scale: 1.25f),
        new("owl", EnemyElement.wind, Scale: 1.15f),
        new("imp", EnemyElement.fire, Scale: 1.15f),
        new("salamander", EnemyElement.fire, Scale: 1.2f),
        new("wisp", EnemyElement.fire),
    ];

    public static readonly Creature[] Elites =
    [
        new("orc", EnemyElement.earth, Scale: 1.2f),
        new("skeleton", EnemyElement.earth, Scale: 1.2f),
        new("fishman", EnemyElement.water, Scale: 1.2f),
        new("yeti", EnemyElement.water, Scale: 1.2f),
        new("harpy", EnemyElement.wind, Scale: 1.2f),
        new("hellhound", EnemyElement.fire, Scale: 1.2f),
    ];

    /// <summary>The ten bosses in <see cref="Boss"/> order.</summary>
    public static readonly Creature[] Bosses =
    [
        new("ghoul", EnemyElement.water),
        new("golem", EnemyElement.earth, Scale: 1.05f),
        new("balrog", EnemyElement.fire, Scale: 1.05f),
        new("leviathan", EnemyElement.water, Scale: 0.95f),
        new("medusa", EnemyElement.earth, Scale: 1.2f),
        new("basilisk", EnemyElement.earth, Scale: 1.2f),
        new("wyvern", EnemyElement.wind, Scale: 1.2f),
        new("behemoth", EnemyElement.fire, Scale: 1.25f),
        new("holyknight", EnemyElement.wind, Scale: 1.2f),
        new("diablo", EnemyElement.fire, Scale: 1.1f),
    ];

    /// <summary>Each place's monsters and elites, as indexes into <see cref="Monsters"/> and <see cref="Elites"/>.</summary>
    private static readonly (int[] Monsters, int[] Elites)[] Places =
    [
        ([0, 3, 6, 9], [0, 4]),
        ([1, 3, 7, 9], [0, 2]),
        ([1, 4, 7, 10], [1, 4]),
        ([2, 4, 6, 10], [1, 2]),
        ([2, 5, 8, 10], [5, 3]),
        ([0, 5, 8, 11], [4, 3]),
        ([1, 4, 8, 11], [5, 2]),
        ([2, 5, 7, 11], [5, 1]),
        ([0, 4, 6, 11], [3, 0]),
    ];

    public static int PlaceCount => Places.Length;

    /// <summary>
    /// The place of a floor, as the backgrounds count them: a new one every 20 floors, and the last two for the
    /// two highest difficulties.
    /// </summary>
    public static int PlaceOf(int floor, int dificulty) =>
        dificulty switch
        {
            6 => 7,
            7 => 8,
            _ => Math.Clamp(floor / 20, 0, Places.Length - 1),
        };

    public static IReadOnlyList<int> MonstersOf(int place) => Places[place].Monsters;

    public static IReadOnlyList<int> ElitesOf(int place) => Places[place].Elites;
}
