namespace Arcanith.Game;

/// <summary>
/// The main screen's shell: the currencies and the menu button, the battlefield that the battle fills, the chat
/// strip, the page of the current tab and the tab bar. Each feature adds its own tab or field content when it
/// joins the game; until then its place is not shown.
/// </summary>
public sealed partial class MainScreenControl : Component, IMainScreen
{
    private readonly List<Widget> pages = [];
    private readonly List<Action?> prepares = [];

    public static MainScreenControl current => Scene.Active.Get<MainScreenControl>();

    /// <summary>Where the battle draws: the floor, the round, the hero and the enemies.</summary>
    public Layer Battlefield => battlefield;

    /// <summary>The line of the latest chat message.</summary>
    public QVLabel ChatLine => chat;

    /// <summary>The chat strip, where the chat puts its own line beside the latest message.</summary>
    public Layer ChatStrip => chatStrip;

    float IMainScreen.ChatInputRoom => ChatInputRoom;

    /// <summary>Where the current tab's page stands, between the chat strip and the tab bar.</summary>
    public Layer PageArea => pageArea;

    /// <inheritdoc />
    public Widget? ChatButton { get; set; }

    /// <summary>
    /// The chat strip makes room for the guide's talk box, which stands in its place: as high as the box, its line
    /// and input giving way meanwhile while the chat's button stays beside the box; 0 gives the strip back.
    /// </summary>
    public void MakeRoomInChatStrip(float height)
    {
        chat.Height = Math.Max(ChatHeight, height);
        // By index: the guide asks at every step, and a list's enumerator behind its interface is allocated.
        var children = chatStrip.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Alpha = height > 0 && children[i] != ChatButton ? 0 : 1;
    }

    /// <summary>Shows or hides the small chat; without it the page takes its band.</summary>
    public void ShowChatLine(bool shown) => chatStrip.Active = shown;

    /// <inheritdoc />
    public Toggle AddTab(TextUnit name, Sprite icon, Widget page, Action? prepare = null)
    {
        pages.Add(page);
        prepares.Add(prepare);
        page.Active = pages.Count == 1;
        pageArea.Add(page);
        tabs.Active = true;
        var index = pages.Count - 1;
        var tab = tabs.Tab(name, icon, () => ShowPage(index));
        TopToggleControl.current.Add(tab);
        return tab;
    }

    /// <inheritdoc />
    public IEnumerable<Widget> HiddenPagesFilled()
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].Active)
                continue;
            if (prepares[i] is { } prepare)
                Application.Current.Guard(prepare);
            yield return pages[i];
        }
    }

    /// <summary>How many tabs the features have added.</summary>
    public int PageCount => pages.Count;

    public void ShowPage(int index)
    {
        for (var i = 0; i < pages.Count; i++)
            pages[i].Active = i == index;
    }

    protected override void Awake()
    {
        Node.Add(Layout());
        tabs.Active = false;
        TopToggleControl.current.Control(tabs);
        // The balances are the save's entries: the bar follows the load, which may come after this screen wakes.
        var wallet = CurrencyData.current;
        fairystone.Bind(wallet.Amount(CurrencyType.fairystone), amount =>
            NumberFormat.ToNumString(amount, NumberFormat.Type.Dot)
        );
        essence.Bind(wallet.Essence, amount => NumberFormat.ToNumString(amount, NumberFormat.Type.Short));
    }

    private void MenuBtnClicked() => MenuControl.current.Show();
}
