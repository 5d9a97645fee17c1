namespace Arcanith.Game;

/// <summary>The alert that the bag is full; the battle waits while it shows.</summary>
public static class InventoryFullAlert
{
    public static void Show() { }

    public static void Hide() { }
}
