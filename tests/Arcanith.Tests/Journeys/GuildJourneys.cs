using System.Net.Http;

namespace Arcanith.Tests.Journeys;

/// <summary>Two players on one server: one founds a guild by taps, the other finds it, applies and is let in.</summary>
public class GuildJourneys
{
    private static string Words(TextUnit.defaults key, params object[] values) =>
        TextUnit.GetText(StringFileName.defaults, key, values);

    private static TestGame Player(TestServer server, ulong seed, string name, int position)
    {
        var game = TestGame.Launch(seed: seed, server: server);
        game.StartPlaying();
        game.App.MakeCurrent();
        using var http = new HttpClient();
        using var form = new FormUrlEncodedContent(
            new Dictionary<string, string> { ["userID"] = GameData.userIdentifier, ["newUserName"] = name }
        );
        http.PostAsync(server.BaseUrl + "userNameChange", form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        GameData.UserName = name;
        BasicData.UserPosition = position;
        return game;
    }

    private static void OpenGuild(TestGame game, GuildUIControl.Tab tab)
    {
        game.App.MakeCurrent();
        if (!GuildUIControl.current.NowThisPanelShow)
        {
            game.Tap("menu");
            game.Play(0.4);
            game.Tap(nameof(TextUnit.defaults.guild));
            game.Play(0.4);
        }
        game.Tap("guild " + tab);
        game.Play(0.6);
    }

    private static Widget? Named(TestGame game, string name)
    {
        game.App.MakeCurrent();
        return game.App.Scene.Root.Descendants().OfType<Widget>().FirstOrDefault(w => w.Name == name);
    }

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

        a.App.MakeCurrent();
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        OpenGuild(a, GuildUIControl.Tab.manageGuild);
        a.Tap("guild make name");
        a.Type("My Guild!");
        a.Tap("guild make description");
        a.Type("Hello all");
        a.Tap("guild make approval");
        a.Tap("guild make");
        Assert.Equal(Words(TextUnit.defaults.guildMakeSuccess, "My Guild!"), a.WaitForDialog());
        a.Confirm();
        a.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);
        a.Play(0.5);
        Assert.Equal(0, CurrencyData.current.enhance_gem_infinity);
        Assert.Equal("MyGuild", Shown(a, "guild name"));
        Assert.Contains("(1 / 30)", Shown(a, "guild info"));
        Assert.NotNull(Named(a, "guild destroy"));

        OpenGuild(b, GuildUIControl.Tab.findGuild);
        b.Tap("guild search input");
        b.Type("MyGu");
        b.Tap("guild search");
        b.Play(0.5);
        b.Tap("guild join MyGuild");
        Assert.Equal(Words(TextUnit.defaults.applyGuildMessage, "MyGuild"), b.WaitForDialog());
        b.Confirm();

        // The master sees the applicant waiting, accepts, and the guild has two members: no break-up now.
        OpenGuild(a, GuildUIControl.Tab.myGuild);
        OpenGuild(a, GuildUIControl.Tab.manageGuild);
        Assert.Contains("(1)", Shown(a, "guild applicants"));
        a.Tap("guild accept Bravo");
        a.WaitForDialog();
        a.Confirm();
        a.PlayUntil(() => MyGuildData.current.CurrentMemberCount == 2, withinSeconds: 10);
        a.Play(0.5);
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
        // A day from the leave, as the game's clock reads it: a moment less, or the whole day while its clock lags.
        Assert.Contains(
            b.WaitForDialog(),
            Enumerable
                .Range(86_370, 31)
                .Select(left => Words(TextUnit.defaults.guildJoinLeftTime, NumberFormat.secToStringLong(left)))
        );
        b.Confirm();

        OpenGuild(a, GuildUIControl.Tab.findGuild);
        OpenGuild(a, GuildUIControl.Tab.myGuild);
        OpenGuild(a, GuildUIControl.Tab.manageGuild);
        a.Tap("guild destroy");
        a.WaitForDialog();
        a.Confirm();
        a.PlayUntil(() => !MyGuildData.current.HasGuild, withinSeconds: 10);
        a.Play(0.5);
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
        Assert.Equal(Words(TextUnit.defaults.guildJoinMessage, "Wanderers"), game.WaitForDialog());
        game.Confirm();
        game.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);

        game.Relaunch();
        game.ReachStartButton();
        game.PlayUntil(() => MyGuildData.current.HasGuild, withinSeconds: 10);
        BasicData.UserPosition = 2;
        OpenGuild(game, GuildUIControl.Tab.myGuild);
        game.Play(0.5);
        Assert.Equal("Wanderers", Shown(game, "guild name"));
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
        missions.AddValue(GuildMissionKind.enemyKill, first.Count);
        var stars = BattlePassData.CurrentStarCount;
        var exp = MyGuildData.current.GuildExp;
        game.Play(0.5);
        Assert.Null(game.Dialog);
        OpenGuild(game, GuildUIControl.Tab.guildMission);
        game.Tap("guild claim " + GuildMissionKind.enemyKill);
        game.PlayUntil(() => SpecialItemGetControl.current.NowThisPanelShow, withinSeconds: 10);
        game.Tap("Collect");
        game.Play(0.5);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Assert.Equal(exp + first.Exp, MyGuildData.current.GuildExp);
        Assert.Contains("(2 / 5)", Shown(game, "guild mission " + GuildMissionKind.enemyKill));

        // The buff table is the companions' own; a small one stands in for it here.
        var buffs = GuildBuffData.current;
        buffs.skinPetLvvalues =
        [
            new(10, 10, [.. Enumerable.Repeat(5.0, 10)]),
            new(20, 30, [.. Enumerable.Repeat(9.0, 10)]),
        ];
        var coins = MyGuildData.current.BuffCoin;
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
        game.Tap("guild slot 2");
        game.Play(0.3);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(game, "guild coins"));
        Assert.Equal(attack, HeroStatus.hero.increaseATP);
    }
}
