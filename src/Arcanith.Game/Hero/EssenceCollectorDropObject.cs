namespace Arcanith.Game;

/// <summary>The boss's essence collector on the field, which moves with the drops.</summary>
public sealed class EssenceCollectorDropObject : Component
{
    public static EssenceCollectorDropObject current => Scene.Active.Get<EssenceCollectorDropObject>();

    public void ItemMove(float speed, float heroXPos) { }
}
