using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// The panels and pages that random inputs seldom find by themselves: the modes behind the dungeons' list and their
/// fights, boards and shop, the guild's window and the full chat, each page of the companions and of the shop, and the
/// missions and the pass. A session of the monkey opens them in turn by the player's taps, and its inputs go on from
/// there.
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
        // Each mode entered as a player enters it; the inputs that follow find it running, and the next visit's
        // closing, or the mode's own end, leaves it.
        new(
            "training dungeon",
            false,
            game => Dungeon(game, "training enter"),
            _ => Mode(DungeonControl.Dungeon.sandbag)
        ),
        new(
            "boss dungeon",
            true,
            game =>
            {
                Idle(game);
                // The late hero falls back floors at its difficulty: it stands on floor 11, as one who climbed there.
                game.App.MakeCurrent();
                BasicData.currentStage = Math.Max(BasicData.currentStage, 11);
                // At the top of the dungeons' list, however far the last visit scrolled it.
                Taps(game, "dungeons");
                ScrollUp(game);
                game.Play(0.3);
                Taps(game, "boss dungeon enter");
            },
            _ => Mode(DungeonControl.Dungeon.boss)
        ),
        new("duel", true, game => Dungeon(game, "arena enter", "arena start"), _ => Mode(DungeonControl.Dungeon.pvp)),
        new(
            "ranking fight",
            true,
            game => Dungeon(game, "ranking open", "ranking start"),
            _ => Mode(DungeonControl.Dungeon.ranking)
        ),
        new(
            "summoner fight",
            true,
            game => Dungeon(game, "summoner open", "summon"),
            _ => Mode(DungeonControl.Dungeon.summoner)
        ),
        new(
            "summoner shop",
            true,
            game => Dungeon(game, "summoner open", "summoner shop tab"),
            game => SummonerUIControl.current.NowThisPanelShow && Shown(game, "summon shop purchase")
        ),
        new(
            "arena board",
            true,
            game => Dungeon(game, "arena enter", "arena leaderboard"),
            _ => PvPLeaderboardControl.current.NowThisPanelShow
        ),
        new(
            "difficulty",
            true,
            game => Dungeon(game, "difficulty move"),
            _ => DifficultyMoveControl.current.NowThisPanelShow
        ),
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

    /// <summary>
    /// A mode from the dungeons' tab, whose entries lie past the training dungeon's, down the list, and the taps that
    /// follow in its panel.
    /// </summary>
    private static void Dungeon(TestGame game, string entry, params string[] then)
    {
        Idle(game);
        Taps(game, "dungeons");
        game.Wheel("training enter", 10);
        game.Play(0.3);
        Taps(game, entry);
        // A panel that asks the server first shows its buttons once the answer is in.
        if (then.Length > 0)
            game.Play(1);
        Taps(game, then);
    }

    /// <summary>
    /// Plays on until no mode is pending or running, closing what stands open (a mode's result among it) and saying no
    /// to the quit, as a player who waits for a fight to end before the next: a mode is not entered over another.
    /// </summary>
    private static void Idle(TestGame game)
    {
        for (var second = 0; second < 150 && !game.App.HasShutDown; second++)
        {
            game.App.MakeCurrent();
            var open = game.App.Scene.All<UIPanelBack>().Any(panel => panel.NowThisPanelShow);
            if (Mode(DungeonControl.Dungeon.none) && !open && game.Dialog is null)
                return;
            if (game.Dialog is not null)
            {
                if (PopUp.current.Showing?.IsOk == true)
                    PopUp.current.OKBtnClicked();
                else
                    PopUp.current.NOBtnClicked();
            }
            // A reward on screen is taken with its button: the back key leaves it open.
            else if (SpecialItemGetControl.current.NowThisPanelShow)
                SpecialItemGetControl.current.OkBtnClicked();
            else if (open)
                game.Press(Key.Escape);
            game.Play(1);
        }
    }

    /// <summary>The dungeons' list turned back to its top, over whichever of its entries is in sight.</summary>
    private static void ScrollUp(TestGame game)
    {
        foreach (var entry in new[] { "training enter", "ranking open", "arena enter", "summoner open" })
            try
            {
                game.Wheel(entry, -20);
                return;
            }
            catch (InvalidOperationException)
            {
                // Out of sight: the next one down the list is.
            }
    }

    /// <summary>The widget of that name is in the scene and shown.</summary>
    private static bool Shown(TestGame game, string name)
    {
        game.App.MakeCurrent();
        return game.App.Scene.Root.Descendants().Any(widget => widget.Name == name && widget.ActiveInScene);
    }

    /// <summary>The mode is pending or running.</summary>
    private static bool Mode(DungeonControl.Dungeon mode) => DungeonControl.current.currentDungeon == mode;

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
