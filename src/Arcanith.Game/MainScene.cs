namespace Arcanith.Game;

/// <summary>
/// The scene that the game is played in. Each folder lists its own components in its <c>MainScene.*.cs</c>; they wake
/// in this order.
/// </summary>
public static partial class MainScene
{
    public static Scene Build()
    {
        var scene = new Scene();
        scene.Add(new NeighbourHooks(RegisterHooks));
        AddCore(scene);
        AddFrame(scene);
        AddServer(scene);
        AddItems(scene);
        AddHero(scene);
        AddBattle(scene);
        AddInventory(scene);
        AddCompanions(scene);
        AddShop(scene);
        AddMissions(scene);
        AddModes(scene);
        AddSocial(scene);
        AddSaveOnLeave(scene);
        return scene;
    }

    /// <summary>What each folder hands to the rules of core, before any component wakes.</summary>
    public static void RegisterHooks()
    {
        HookFrame();
        HookServer();
        HookHero();
        HookBattle();
        HookInventory();
        HookShop();
        HookMissions();
        HookModes();
        HookSocial();
    }
}
