namespace Arcanith.Dev;

/// <summary>
/// How a player reaches each panel. A panel that needs something to show (an item, a reward) is opened the way the
/// game opens it; any other panel opens as a drill-down, so that a panel added later joins the walk by itself.
/// </summary>
internal static class PanelOpeners
{
    private static readonly Dictionary<Type, Action<TestGame, UIPanelBack>> Special = new() { };

    public static void Open(TestGame game, UIPanelBack panel)
    {
        if (Special.TryGetValue(panel.GetType(), out var open))
            open(game, panel);
        else
            panel.ShowUIDrillDown();
    }
}
