namespace Arcanith.Game;

/// <summary>
/// What the linked-item panel shows beside the item's own lines, which depends on the viewer's hero and the item
/// screens: the gem pair's bonus, the myth lines, the set or myth bonus lines lit as far as the viewer's worn items
/// bring them into force, and the pictures of the socketed gems (null for an empty socket or a key that names none).
/// </summary>
public sealed record LinkedItemExtras(
    string? GemPair,
    IReadOnlyList<string> Myth,
    IReadOnlyList<string> Bonuses,
    IReadOnlyList<Sprite?> Gems
)
{
    public static readonly LinkedItemExtras None = new(null, [], [], []);
}

/// <summary>What the linked-item panel asks of the folders that know the hero's gear, which register it.</summary>
public sealed class LinkedItemHooks
{
    public Func<ChatLinkedItem, LinkedItemExtras> Extras { get; set; } = static _ => LinkedItemExtras.None;

    public static LinkedItemHooks Hooks => Application.Current.State<LinkedItemHooks>();
}
