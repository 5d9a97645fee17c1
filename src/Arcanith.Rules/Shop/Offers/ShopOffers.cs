namespace Arcanith.Game;

/// <summary>The boss-stage promotion packages: they learn of every boss stage cleared.</summary>
public sealed class PromotionPackageData : Component
{
    private readonly List<int> cleared = [];

    public static PromotionPackageData current => Scene.Active.Get<PromotionPackageData>();

    public IReadOnlyList<int> Cleared => cleared;

    public static void BossClear(int stage) => Scene.Active.Find<PromotionPackageData>()?.cleared.Add(stage);
}
