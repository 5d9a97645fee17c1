namespace Arcanith.Game;

/// <summary>A set that the worn items make: its bonuses, and how many of them are in force.</summary>
public sealed class EquipedSetItem
{
    public IReadOnlyList<SetOption> options = [];

    /// <summary>The worn pieces of the set, less one: the number of its bonuses that apply.</summary>
    public int count;

    public string set = "";
}
