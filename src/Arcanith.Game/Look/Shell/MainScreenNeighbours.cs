namespace Arcanith.Game;

/// <summary>The main screen's places that the features fill: its tabs, the battlefield, the page area and the chat line.</summary>
public interface IMainScreen
{
    /// <summary>Where the battle draws: the floor, the round, the hero and the enemies.</summary>
    Layer Battlefield { get; }

    /// <summary>The line of the latest chat message.</summary>
    QVLabel ChatLine { get; }

    /// <summary>The band under the battle that holds the chat line; the chat's input stands at its right end.</summary>
    Layer ChatStrip { get; }

    /// <summary>The width the chat line leaves free at the strip's right end for the chat's input.</summary>
    float ChatInputRoom { get; }

    /// <summary>
    /// The chat's open button at the strip's right end: while the guide's talk box takes the strip it stays in
    /// sight and in reach beside the box, and the rest of the strip gives way.
    /// </summary>
    Widget? ChatButton { get; set; }

    /// <summary>Where the current tab's page stands, between the chat strip and the tab bar.</summary>
    Layer PageArea { get; }

    /// <summary>Shows or hides the small chat; without it the page takes its band.</summary>
    void ShowChatLine(bool shown);

    /// <summary>
    /// Adds a tab and its page; the first one added is shown. <paramref name="prepare"/>, if given, fills the page
    /// with what it would open with, before it is first shown, so that what is made ready is what it shows.
    /// </summary>
    Toggle AddTab(TextUnit name, Sprite icon, Widget page, Action? prepare = null);

    /// <summary>
    /// The pages behind the tabs not on show, each filled as it would open: while the game starts they are made ready
    /// to show, as the panels are.
    /// </summary>
    IEnumerable<Widget> HiddenPagesFilled();
}

/// <summary>
/// How a feature reaches the main screen without naming the frame, which registers it: until then, and in a scene
/// without a main screen, there is none.
/// </summary>
public sealed class MainScreenNeighbours
{
    /// <summary>The scene's main screen, or none.</summary>
    public Func<IMainScreen?> Find { get; set; } = static () => null;

    /// <summary>The scene's main screen, which the frame always adds.</summary>
    public IMainScreen Screen => Find() ?? throw new InvalidOperationException("The scene has no main screen.");

    public static MainScreenNeighbours Hooks => Application.Current.State<MainScreenNeighbours>();
}
