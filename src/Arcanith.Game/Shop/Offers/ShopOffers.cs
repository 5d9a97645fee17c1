namespace Arcanith.Game;

/// <summary>The Christmas package panel.</summary>
public sealed class XMasPackageEventView : Component
{
    public static XMasPackageEventView current => Scene.Active.Get<XMasPackageEventView>();

    public int Shown { get; private set; }

    public void Show() => Shown++;
}

/// <summary>The boss-stage promotion packages: they learn of every boss stage cleared.</summary>
public sealed class PromotionPackageData : Component
{
    private readonly List<int> cleared = [];

    public static PromotionPackageData current => Scene.Active.Get<PromotionPackageData>();

    public IReadOnlyList<int> Cleared => cleared;

    public static void BossClear(int stage) => Scene.Active.Find<PromotionPackageData>()?.cleared.Add(stage);
}
