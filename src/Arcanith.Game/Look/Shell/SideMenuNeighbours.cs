namespace Arcanith.Game;

/// <summary>The side menu as the features fill it: an entry each, with the badge that its dot follows.</summary>
public interface ISideMenu
{
    /// <summary>The menu is open.</summary>
    bool NowThisPanelShow { get; }

    /// <summary>Adds an entry whose name follows the language; its badge starts hidden.</summary>
    Badge AddEntry(TextUnit name, Sprite icon, Action opened);

    /// <summary>Lights the menu button's dot while any entry's own dot shows.</summary>
    void CheckBadge();
}

/// <summary>
/// How a feature reaches the side menu without naming the frame, which registers it: until then, and in a scene
/// without the menu, there is none.
/// </summary>
public sealed class SideMenuNeighbours
{
    /// <summary>The scene's side menu, or none.</summary>
    public Func<ISideMenu?> Find { get; set; } = static () => null;

    /// <summary>The scene's side menu, which the frame always adds.</summary>
    public ISideMenu Menu => Find() ?? throw new InvalidOperationException("The scene has no side menu.");

    public static SideMenuNeighbours Hooks => Application.Current.State<SideMenuNeighbours>();
}
