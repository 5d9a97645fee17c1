using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// The panels and pages that random inputs seldom find by themselves: the modes behind the dungeons' list, the guild's
/// window and the full chat, each page of the companions and of the shop, and the missions and the pass. A session of
/// the monkey opens them in turn by the player's taps, and its inputs go on from there.
/// </summary>
internal static class MonkeyPanels
{
    /// <summary>
    /// A place to send the monkey: how a player opens it, and whether it shows. A late one opens only on the late
    /// save, whose position and goods unlock it.
    /// </summary>
    public sealed record Panel(string Name, bool Late, Action<TestGame> Open, Func<TestGame, bool> Showing);

    public static readonly Panel[] All =
    [
        new("arena", true, game => Dungeon(game, "arena enter"), _ => PvPUIControl.current.NowThisPanelShow),
        new("ranking", true, game => Dungeon(game, "ranking open"), _ => RankingUIControl.current.NowThisPanelShow),
        new("summoner", true, game => Dungeon(game, "summoner open"), _ => SummonerUIControl.current.NowThisPanelShow),
        new(
            "guild",
            true,
            game => Taps(game, "menu", nameof(TextUnit.defaults.guild)),
            _ => GuildUIControl.current.NowThisPanelShow
        ),
        new("full chat", true, game => Taps(game, "chatOpen"), _ => ChatAreaControl.current.NowThisPanelShow),
        .. Companions(),
        new(
            "pet popup",
            false,
            game => Taps(game, "companions", "companions pets", "pet salamander"),
            _ => PetExplainControl.current.NowThisPanelShow
        ),
        new(
            "skin popup",
            false,
            game => Taps(game, "companions", "companions skins", "skin Hunter"),
            _ => SkinExplainControl.current.NowThisPanelShow
        ),
        new(
            "charm popup",
            true,
            // The worn charm's slot: the grid below the loadout may be scrolled or crowded by the monkey's inputs.
            game => Taps(game, "companions", "companions charms", "charm slot 1"),
            _ => CharmExplainControl.current.NowThisPanelShow
        ),
        .. Enum.GetValues<ShopTab>()
            .Select(tab => new Panel(
                "shop " + tab,
                false,
                game => Taps(game, "shop tab", "shop " + tab),
                game => On(game, "shop tab") && On(game, "shop " + tab)
            )),
        new(
            "missions",
            false,
            game => Taps(game, "menu", nameof(TextUnit.defaults.mission)),
            _ => MissionTotalControl.current.NowThisPanelShow
        ),
        new("pass", false, game => Taps(game, "battle pass"), _ => BattlePassUIControl.current.NowThisPanelShow),
    ];

    /// <summary>The companions' five pages, in the order of their toggles.</summary>
    private static IEnumerable<Panel> Companions() =>
        new[] { "pets", "skins", "charms", "buffs", "collection" }.Select(
            (page, index) =>
                new Panel(
                    "companions " + page,
                    page == "charms",
                    game => Taps(game, "companions", "companions " + page),
                    game => On(game, "companions") && CompanionsControl.current.Page == index
                )
        );

    private static void Taps(TestGame game, params string[] names)
    {
        foreach (var name in names)
        {
            game.Tap(name);
            game.Play(0.5);
        }
    }

    /// <summary>A mode from the dungeons' tab, whose entries lie past the training dungeon's, down the list.</summary>
    private static void Dungeon(TestGame game, string entry)
    {
        Taps(game, "dungeons");
        game.Wheel("training enter", 10);
        game.Play(0.3);
        Taps(game, entry);
    }

    /// <summary>The toggle of that name is on, and in the scene.</summary>
    private static bool On(TestGame game, string name)
    {
        game.App.MakeCurrent();
        return game
            .App.Scene.Root.Descendants()
            .OfType<Toggle>()
            .Any(toggle => toggle.Name == name && toggle.IsOn && toggle.ActiveInScene);
    }
}
