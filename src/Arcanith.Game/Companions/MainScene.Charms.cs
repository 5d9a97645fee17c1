/*
 * Connects the charm and collection hooks to the screens, looking each target up in the active
 * scene at call time, so a call that finds no target does nothing or answers false.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>What the charms and the collection book tell the screens.</summary>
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
        hooks.CollectionMemberChanged = static () => Scene.Active.Find<CollectionData>()?.CheckBadge();
        CurrencyNeighbours.Hooks.CharmStonesChanged = static () =>
        {
            // Stone changes that arrive before Made is true are skipped, so the badge is not
            // checked against unmade charm data.
            if (Scene.Active.Find<CharmStaticData>() is { Made: true } charms)
                charms.CheckBadge();
        };
    }
}
