namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>What the charms and the collection book tell the screens, and what the chests ask of the charms.</summary>
    private static void HookCharms()
    {
        var hooks = CompanionNeighbours.Hooks;
        hooks.CharmBadge = static lit => Scene.Active.Find<CompanionsControl>()?.ShowCharmBadge(lit);
        hooks.CollectionBadge = static lit =>
        {
            Scene.Active.Find<CompanionsControl>()?.ShowCollectionBadge(lit);
            MissionNeighbours.Hooks.BadgesChanged();
        };
        MissionNeighbours.Hooks.CollectionReady = static () => Scene.Active.Find<CollectionData>()?.Badge ?? false;
        hooks.CharmGiftSent = static (normal, rare) => CharmGift.Grant(normal, rare);
        hooks.CollectionMemberChanged = static () => Scene.Active.Find<CollectionData>()?.CheckBadge();
        CurrencyNeighbours.Hooks.CharmStonesChanged = static () =>
        {
            if (Scene.Active.Find<CharmStaticData>() is { Made: true } charms)
                charms.CheckBadge();
        };
        var chests = ChestCompanions.Hooks;
        chests.Charms = static grade =>
            Scene.Active.Find<CharmStaticData>() is { Made: true } charms
                ? [.. charms.OfGrade(grade).Select(charm => charm.ToString())]
                : [];
        chests.CharmIsMaxLv = static name =>
            Items.TryParse<Charm>(name, out var charm) && CharmStaticData.current.isMaxLv(charm);
        chests.AddCharmCards = static (name, count) =>
        {
            if (Items.TryParse<Charm>(name, out var charm))
                CharmStaticData.current.AddCardCount(charm, count);
            else
                Log.Warning($"no charm is called {name}");
        };
    }
}
