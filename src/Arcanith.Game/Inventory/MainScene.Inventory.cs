namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddInventory(Scene scene) => scene.Add(new InventoryData());
}
