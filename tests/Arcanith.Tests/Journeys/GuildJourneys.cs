/*
 * Plays guild life against a test server: founding, applying, leaving, missions, buffs and the
 * guild's chat. Player makes one game per person and registers its name, OpenGuild and Found do
 * the tapping, and Named and Shown read the result from the scene. The static data and the
 * `current` controls belong to the game last made current, so a test with several players must
 * switch with MakeCurrent, or act through a game's own methods, before it reads them. A game moves
 * on only while it is played itself, so news from one player shows at another once that other has
 * been given time.
 */
using System.Net.Http;

namespace Arcanith.Tests.Journeys;

/// <summary>Two players on one server: one founds a guild by taps, the other finds it, applies and is let in.</summary>
public class GuildJourneys
{
    /// <summary>
    /// Expected texts are looked up by key with their values filled in, so the assertions hold no
    /// wording of their own.
    /// </summary>
    private static string Words(TextUnit.defaults key, params object[] values) =>
        TextUnit.GetText(StringFileName.defaults, key, values);

    /// <summary>
    /// Launches a player on the shared server and gives it a name and a position. The tests pass 6
    /// for a player who founds a guild and 2 for the others. With chat the connect setting is
    /// switched on; otherwise no settings are passed.
    /// </summary>
    private static TestGame Player(TestServer server, ulong seed, string name, int position, bool chat = false)
    {
        var game = TestGame.Launch(
            seed: seed,
            server: server,
            settings: chat ? new Dictionary<string, string> { [SocketController.ConnectSetting] = "true" } : null
        );
        game.StartPlaying();
        // GameData is static, so this game must be current before its identifier is read and its
        // name written.
        game.App.MakeCurrent();
        using var http = new HttpClient();
        using var form = new FormUrlEncodedContent(
            new Dictionary<string, string> { ["userID"] = GameData.userIdentifier, ["newUserName"] = name }
        );
        // The name is sent to the server because other players see it there, as in the master's
        // list of applicants. The call blocks, and a refused rename fails here instead of in a
        // later step that looks for the name.
        http.PostAsync(server.BaseUrl + "userNameChange", form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        // The game's own copy is set too, so that client and server agree on the name.
        GameData.UserName = name;
        BasicData.UserPosition = position;
        return game;
    }

    /// <summary>
    /// Brings the guild window to a tab from wherever the game stands: window open, side menu open,
    /// or neither. The tab is tapped in each case.
    /// </summary>
    private static void OpenGuild(TestGame game, GuildUIControl.Tab tab)
    {
        game.App.MakeCurrent();
        if (!GuildUIControl.current.NowThisPanelShow)
        {
            // The side menu may still be open from an earlier step, so it is tapped only when the
            // guild entry is out of reach.
            if (!game.Hands.CanTap(nameof(TextUnit.defaults.guild)))
            {
                game.Tap("menu");
                game.Play(0.4);
            }
            game.Tap(nameof(TextUnit.defaults.guild));
            game.Play(0.4);
        }
        game.Tap("guild " + tab);
        game.Play(0.6);
    }

    /// <summary>Founds a guild by taps with the gems it costs; the dialog's text, once the guild is the player's.</summary>
    private static string Found(TestGame game, string name, string description, bool byApproval)
    {
        game.App.MakeCurrent();
        // Exactly the price is given, so a founding that charges correctly leaves 0 gems.
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        OpenGuild(game, GuildUIControl.Tab.manageGuild);
        game.Tap("guild make name");
        game.Type(name);
        game.Tap("guild make description");
        game.Type(description);
        // Left untapped, the guild is open: in the chat test the second player becomes a member on
        // confirming, with nobody to accept.
        if (byApproval)
            game.Tap("guild make approval");
        game.Tap("guild make");
        // The text is kept before Confirm dismisses the dialog that holds it.
        var said = game.WaitForDialog();
        game.Confirm();
        game.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);
        return said;
    }

    /// <summary>
    /// Looks through the whole tree and returns null when nothing has the name. It does not ask
    /// whether the widget is active, so a hidden one is found as well.
    /// </summary>
    private static Widget? Named(TestGame game, string name)
    {
        game.App.MakeCurrent();
        return game.App.Scene.Root.Descendants().OfType<Widget>().FirstOrDefault(w => w.Name == name);
    }

    /// <summary>
    /// A label's words without their markup. A missing widget or one that is no Label fails the
    /// assertion, and the invisible word joiners (U+2060) are removed because they would spoil a
    /// comparison.
    /// </summary>
    private static string Shown(TestGame game, string name) =>
        RichText
            .Plain(Assert.IsAssignableFrom<Label>(Named(game, name)).Text)
            .Replace("\u2060", "", StringComparison.Ordinal);

    [Fact]
    public void One_founds_a_guild_by_taps_the_other_applies_is_accepted_leaves_and_must_wait()
    {
        using var server = TestServer.Start();
        using var a = Player(server, 1, "Alpha", 6);
        using var b = Player(server, 2, "Bravo", 2);

        // The dialog repeats the name as typed, with its space and exclamation mark.
        Assert.Equal(Words(TextUnit.defaults.guildMakeSuccess, "My Guild!"), Found(a, "My Guild!", "Hello all", true));
        a.Play(0.5);
        Assert.Equal(0, CurrencyData.current.enhance_gem_infinity);
        // The guild itself bears the name without them: "My Guild!" has become "MyGuild", which
        // the search and the join button use from here on.
        Assert.Equal("MyGuild", Shown(a, "guild name"));
        Assert.Contains("(1 / 30)", Shown(a, "guild info"));
        // The break-up is offered while the founder is the only member; it is gone once a second
        // one is accepted.
        Assert.NotNull(Named(a, "guild destroy"));

        OpenGuild(b, GuildUIControl.Tab.findGuild);
        b.Tap("guild search input");
        // Part of the name is enough for the search to find the guild.
        b.Type("MyGu");
        b.Tap("guild search");
        b.Play(0.5);
        b.Tap("guild join MyGuild");
        // This guild takes members by approval, so the dialog speaks of applying, not of joining
        // as for an open guild.
        Assert.Equal(Words(TextUnit.defaults.applyGuildMessage, "MyGuild"), b.WaitForDialog());
        b.Confirm();

        // Outside the guild's window the master hears of the applicant as of other waiting things: once the guild
        // is fetched (as the log-in does), the menu's guild entry, the menu button and the manage tab show a dot.
        a.App.MakeCurrent();
        var guildWindow = GuildUIControl.current;
        guildWindow.Show(false);
        a.Play(0.5);
        // The application has reached the server, but this game has not fetched its guild since,
        // so the badge is still dark.
        Assert.False(guildWindow.Badge);
        Guild.current.GetMyGuildData(null);
        a.PlayUntil(() => guildWindow.Badge, withinSeconds: 10);
        Assert.True(MainScreenControl.current.MenuBadge.Active);
        Assert.True(Named(a, "guild manageGuild")!.Children.OfType<Badge>().Single().Active);

        // The master sees the applicant waiting, accepts, and the guild has two members: no break-up now.
        OpenGuild(a, GuildUIControl.Tab.myGuild);
        OpenGuild(a, GuildUIControl.Tab.manageGuild);
        Assert.Contains("(1)", Shown(a, "guild applicants"));
        a.Tap("guild accept Bravo");
        a.WaitForDialog();
        a.Confirm();
        // Accepting goes through the server, so the count is awaited before the dots and the
        // member line are read.
        a.PlayUntil(() => MyGuildData.current.CurrentMemberCount == 2, withinSeconds: 10);
        a.Play(0.5);
        // No one waits now: the dots go out.
        Assert.False(guildWindow.Badge);
        Assert.False(Named(a, "guild manageGuild")!.Children.OfType<Badge>().Single().Active);
        Assert.Contains("(2 / 30)", Shown(a, "guild info"));
        Assert.Null(Named(a, "guild destroy"));

        // The master's notice reaches the member as written: a tag in it opens nothing.
        OpenGuild(a, GuildUIControl.Tab.myGuild);
        a.Tap("guild notice input");
        a.Type("<color=#ff0000>[GM]</color> <b>hi");
        a.Tap("guild notice change");
        Assert.Equal(Words(TextUnit.defaults.notiChangeSuccess), a.WaitForDialog());
        a.Confirm();

        OpenGuild(b, GuildUIControl.Tab.myGuild);
        b.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);
        b.Play(0.5);
        Assert.Equal("MyGuild", Shown(b, "guild name"));
        // Shown strips working markup, so tags that survive it are plain characters in the label.
        Assert.Equal("<color=#ff0000>[GM]</color> <b>hi", Shown(b, "guild notice"));
        b.Tap("guild leave");
        b.WaitForDialog();
        b.Confirm();
        b.PlayUntil(() => !MyGuildData.current.HasGuild, withinSeconds: 10);
        // The search keeps what was typed in it.
        OpenGuild(b, GuildUIControl.Tab.findGuild);
        b.Tap("guild search");
        b.Play(0.5);
        b.Tap("guild join MyGuild");
        // A day from the leave as the game's clock reads it, never more: some minutes less while a loaded machine's game
        // lags the server's clock.
        Assert.Contains(
            b.WaitForDialog(),
            Enumerable
                .Range(86_100, 301)
                .Select(left => Words(TextUnit.defaults.guildJoinLeftTime, NumberFormat.secToStringLong(left)))
        );
        b.Confirm();

        OpenGuild(a, GuildUIControl.Tab.findGuild);
        OpenGuild(a, GuildUIControl.Tab.myGuild);
        OpenGuild(a, GuildUIControl.Tab.manageGuild);
        // With the other player gone the master is alone again, and the break-up is back.
        a.Tap("guild destroy");
        a.WaitForDialog();
        a.Confirm();
        a.PlayUntil(() => !MyGuildData.current.HasGuild, withinSeconds: 10);
        a.Play(0.5);
        // Without a guild the manage tab shows the founding form again.
        Assert.NotNull(Named(a, "guild make"));
        a.Tap(Caption.close.ToString());
        a.Play(0.5);
        Assert.False(GuildUIControl.current.NowThisPanelShow);
    }

    [Fact]
    public void A_player_alone_joins_a_seeded_guild_by_taps_and_is_still_in_it_after_a_relaunch()
    {
        using var server = TestServer.Start();
        using var game = Player(server, 3, "Alone", 2);
        OpenGuild(game, GuildUIControl.Tab.findGuild);
        game.Tap("guild join Wanderers");
        // A seeded guild that is open asks about joining straight away, with no application.
        Assert.Equal(Words(TextUnit.defaults.guildJoinMessage, "Wanderers"), game.WaitForDialog());
        game.Confirm();
        game.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);

        game.Relaunch();
        game.ReachStartButton();
        // No guild control is tapped after the relaunch, so the log-in alone has to bring the
        // membership back.
        game.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);
        BasicData.UserPosition = 2;
        OpenGuild(game, GuildUIControl.Tab.myGuild);
        game.Play(0.5);
        Assert.Equal("Wanderers", Shown(game, "guild name"));
        // A row for a seeded member shows that the member list has loaded too, not only the
        // guild's name.
        Assert.NotNull(Named(game, "guild member Rowan"));
    }

    [Fact]
    public void A_member_claims_a_guild_mission_and_spends_the_guilds_coins_on_a_buff_by_taps()
    {
        using var server = TestServer.Start();
        using var game = Player(server, 4, "Miner", 2);
        OpenGuild(game, GuildUIControl.Tab.findGuild);
        game.Tap("guild join Ironroot");
        game.WaitForDialog();
        game.Confirm();
        game.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);

        var missions = GuildMissionData.current;
        var first = missions.getDataObject(GuildMissionKind.enemyKill, 0)!.Value;
        // Adding the first step's full count completes that step without a single fight.
        missions.AddValue(GuildMissionKind.enemyKill, first.Count);
        var stars = BattlePassData.CurrentStarCount;
        var exp = MyGuildData.current.GuildExp;
        game.Play(0.5);
        // Completing a mission opens no dialog; it only becomes claimable.
        Assert.Null(game.Dialog);
        // The guild's missions sit under the daily ones, whose dot lights for a guild claim too; the side menu is
        // still open under the guild window.
        game.Tap("close");
        game.Play(0.4);
        game.Tap(nameof(TextUnit.defaults.mission));
        game.Play(0.4);
        game.Tap("missions " + MissionTotalControl.Tab.daily);
        game.Play(0.4);
        Assert.True(MissionTotalControl.current.Badge);
        Assert.Null(Named(game, "guild missions note"));
        // The guild's missions lie below the daily ones, so the list is scrolled until the claim
        // button can be tapped.
        game.Wheel("missions list", 20);
        game.Play(0.4);
        game.Tap("guild claim " + GuildMissionKind.enemyKill);
        game.PlayUntil(() => SpecialItemGetControl.current.NowThisPanelShow, withinSeconds: 10);
        game.Tap("Collect");
        game.Play(0.5);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Assert.Equal(exp + first.Exp, MyGuildData.current.GuildExp);
        // The claim has moved the mission from its first step to the second of five.
        Assert.Contains("(2 / 5)", Shown(game, "guild mission " + GuildMissionKind.enemyKill));
        Assert.False(MissionTotalControl.current.Badge);
        game.Tap("close");
        game.Play(0.4);

        // The buff table is the companions' own; a small one stands in for it here.
        var buffs = GuildBuffData.current;
        // The first row leads with 10 and holds ten values of 5, which gives the figures asserted
        // below: 10 coins fewer and 5 more attack. With ten equal values it makes no difference
        // which of them applies.
        buffs.skinPetLvvalues =
        [
            new(10, 10, [.. Enumerable.Repeat(5.0, 10)]),
            new(20, 30, [.. Enumerable.Repeat(9.0, 10)]),
        ];
        var coins = MyGuildData.current.BuffCoin;
        // The seeded guild must hold the price of the first level, or the purchase below would
        // prove nothing.
        Assert.True(coins >= 10);
        var attack = HeroStatus.hero.increaseATP;
        OpenGuild(game, GuildUIControl.Tab.guildBuff);
        game.Tap("guild buff " + SkinPetBuff.increaseATP);
        game.Play(0.3);
        Assert.Equal(
            (coins - 10).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Shown(game, "guild coins")
        );
        Assert.Equal(attack + 5, HeroStatus.hero.increaseATP);
        // The other slot shows the full coins and the attack from before the purchase: what was
        // bought counts in the slot where it was bought.
        game.Tap("guild slot 2");
        game.Play(0.3);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(game, "guild coins"));
        Assert.Equal(attack, HeroStatus.hero.increaseATP);
    }

    /// <summary>
    /// Copies the chat rows with their markup still in them, so that a caller can check the colour
    /// tag as well as the words.
    /// </summary>
    private static List<string> ChatRows(TestGame game)
    {
        game.App.MakeCurrent();
        return [.. ChatAreaControl.current.Rows.Select(row => row.Text.Text)];
    }

    [Fact]
    public void Guild_members_talk_in_the_guild_scope_in_its_colour_and_nobody_outside_hears_it()
    {
        using var server = TestServer.Start();
        using var a = Player(server, 11, "Alpha", 6, chat: true);
        using var b = Player(server, 12, "Bravo", 2, chat: true);
        using var c = Player(server, 13, "Charlie", 2, chat: true);
        var games = new[] { a, b, c };
        // Plays all three games side by side until the condition holds, one step each per round.
        // PlayUntil moves a single game, which would leave the others standing while messages pass
        // between them.
        void PlayAll(Func<bool> condition, double seconds)
        {
            // The budget is counted in rounds: 10 s allow 10 times StepsPerSecond. The condition
            // is asked before each round and once after the last, and only then does the assertion
            // fail.
            for (var steps = seconds * Clock.StepsPerSecond; !condition(); steps--)
            {
                Assert.True(steps > 0, $"not heard within {seconds} s");
                foreach (var game in games)
                    game.Play(1.0 / Clock.StepsPerSecond);
                // Messages travel in real time, so each round also waits as long as the step it
                // has played.
                Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond));
            }
        }
        // Read from the game's own scene, so it works whichever game is current.
        bool InChannel(TestGame game) => game.App.Scene.Get<ChattingManager>().InChannel;
        // All three must be in the channel before anyone writes, or silence at one of them would
        // prove nothing.
        PlayAll(() => games.All(InChannel), 20);

        // A founds a free guild and B joins it; C stays outside.
        Found(a, "Talkers", "We talk", byApproval: false);
        OpenGuild(b, GuildUIControl.Tab.findGuild);
        b.Tap("guild search input");
        b.Type("Talkers");
        b.Tap("guild search");
        b.Play(0.5);
        b.Tap("guild join Talkers");
        b.WaitForDialog();
        b.Confirm();
        b.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);
        // A hears that a member came online: its member list has B, shown online.
        PlayAll(
            () =>
            {
                // Each round ends with the third game played, so A must be made current again
                // before its data is read.
                a.App.MakeCurrent();
                return MyGuildData.current.GuildMembers.Count == 2 && MyGuildData.current.OnlineGuildMembers.Count == 2;
            },
            10
        );

        foreach (var game in games)
        {
            game.App.MakeCurrent();
            // The guild window lies over the side menu, so it is closed first, and each is closed
            // only where it is open.
            if (GuildUIControl.current.NowThisPanelShow)
            {
                game.Tap(Caption.close.ToString());
                game.Play(0.5);
            }
            if (MenuControl.current.NowThisPanelShow)
            {
                MenuControl.current.HideUI();
                game.Play(0.5);
            }
            game.Tap("chatOpen");
            game.Play(0.5);
            Assert.True(ChatAreaControl.current.NowThisPanelShow);
        }
        // A member turns the send scope to the guild; without a guild there is no scope to turn.
        b.App.MakeCurrent();
        b.Tap("chatScope");
        Assert.Equal(SocketCommand.GuildScope, InputManager.current.scope);
        c.App.MakeCurrent();
        Assert.False(c.Hands.CanTap("chatScope"));
        Assert.Equal(SocketCommand.NormalScope, InputManager.current.scope);

        b.App.MakeCurrent();
        b.Tap("chatAreaInput");
        b.Type("guild only");
        b.Press(Key.Enter);
        c.App.MakeCurrent();
        c.Play(ChatPrevent.WindowSeconds);
        c.Tap("chatAreaInput");
        c.Type("channel word");
        c.Press(Key.Enter);
        bool Heard(TestGame game, string text) => ChatRows(game).Any(row => row.Contains(text));
        // The guild's line was sent before the channel's. Once A has both, the guild's line has
        // had its time to travel, which gives weight to its absence at C.
        PlayAll(() => Heard(a, "guild only") && Heard(b, "guild only") && Heard(a, "channel word"), 5);
        foreach (var game in new[] { a, b })
            Assert.Contains(
                $"<color={ChatAreaControl.GuildColor}>guild only",
                ChatRows(game).Last(r => r.Contains("guild only"))
            );
        // Nothing of it reached C at all, not only its rows.
        Assert.DoesNotContain(c.App.Scene.Get<ChattingManager>().Messages, m => m.message.Contains("guild only"));

        // A's guild filter shows the guild's words alone.
        a.App.MakeCurrent();
        // A is known to hold both lines by now, so the channel's line can be missing only because
        // of the filter.
        a.Tap("chatFilter-" + SocketCommand.GuildScope);
        a.Play(0.2);
        Assert.Contains(ChatRows(a), row => row.Contains("guild only"));
        Assert.DoesNotContain(ChatRows(a), row => row.Contains("channel word"));
    }
}
