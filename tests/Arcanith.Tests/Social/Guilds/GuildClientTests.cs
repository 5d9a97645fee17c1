/*
 * Plays one or two games against a local server, or through a FaultyNetwork that spoils a chosen
 * reply, and checks what the guild code makes of the answers. The game's state is reached through
 * statics that belong to the game last made current, so with two games running MakeCurrent has to
 * come before each change of side. Answers arrive later than the call, so a test starts a request,
 * plays until its effect shows, and then asserts. The tests of buffs and member order need no
 * server and hand a made-up reply to _makeData.
 */
using System.Net.Http;
using System.Text.Json.Nodes;
using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Tests.Social.Guilds;

/// <summary>The game's guild rules against a local server: founding, joining, the record, buffs and missions.</summary>
public sealed class GuildClientTests
{
    /// <summary>
    /// Turns the chat's socket on. Player passes it when chat is true; without it a game hears of
    /// guild changes by fetching the record again.
    /// </summary>
    private static readonly Dictionary<string, string> ChatOn = new() { [SocketController.ConnectSetting] = "true" };

    /// <summary>
    /// Launches a game on the server and leaves it current; the caller disposes it. The name is
    /// posted straight to the server and then set locally, so both sides agree on it before a guild
    /// is founded or joined. The position decides whether the player may found: 6 is enough in
    /// these tests, 2 is not.
    /// </summary>
    private static TestGame Player(TestServer server, ulong seed, string name, int position, bool chat = false)
    {
        var game = TestGame.Launch(seed: seed, server: server, settings: chat ? ChatOn : null);
        game.StartPlaying();
        game.App.MakeCurrent();
        using var http = new HttpClient();
        var form = new FormUrlEncodedContent(
            new Dictionary<string, string> { ["userID"] = GameData.userIdentifier, ["newUserName"] = name }
        );
        http.PostAsync(server.BaseUrl + "userNameChange", form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        GameData.UserName = name;
        BasicData.UserPosition = position;
        return game;
    }

    /// <summary>
    /// Names the current game's user, so that game must be current when it is called. The address
    /// is passed in because FoundedOver sends this request directly to the shared server, past the
    /// faulty network, where it cannot meet a planned fault.
    /// </summary>
    private static void Rename(string baseUrl, string name)
    {
        using var http = new HttpClient();
        var form = new FormUrlEncodedContent(
            new Dictionary<string, string> { ["userID"] = GameData.userIdentifier, ["newUserName"] = name }
        );
        http.PostAsync(baseUrl + "userNameChange", form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
        GameData.UserName = name;
    }

    /// <summary>
    /// Makes the game current and plays half a second more, so that what follows from an answer has
    /// taken effect before the assertions.
    /// </summary>
    private static void Settle(TestGame game)
    {
        game.App.MakeCurrent();
        game.Play(0.5);
    }

    [Fact]
    public void A_founder_pays_once_an_applicant_is_approved_and_a_leaver_waits_a_day()
    {
        using var server = TestServer.Start();
        using var a = Player(server, 1, "Alpha", 6);
        using var b = Player(server, 2, "Bravo", 2);

        // Launching b left b's game current, so a's is brought back before its gems are touched.
        a.App.MakeCurrent();
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost - 1;
        Assert.Equal(GuildRefusal.gems, GuildFounding.Found("My Guild!", "Hello all", true, _ => { }));
        // The description keeps no character once spaces and marks are dropped. The gems are still
        // one short at this point, so the answer empty also shows that the text is judged before
        // the price.
        Assert.Equal(GuildRefusal.empty, GuildFounding.Found("My Guild!", " !? ", true, _ => { }));
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        JsonObject? founded = null;
        // The refusal none comes back at once and means that the request went out; the callback
        // fills founded later, when the server has answered.
        Assert.Equal(GuildRefusal.none, GuildFounding.Found("My Guild!", "Hello all", true, r => founded = r));
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.guildMakeSuccess, "My Guild!"),
            a.WaitForDialog()
        );
        // The price is already gone while the dialog is still open. It is checked again after the
        // confirmation, so a second charge would show.
        Assert.Equal(0, CurrencyData.current.enhance_gem_infinity);
        a.Confirm();
        a.PlayUntil(() => founded is not null);
        var mine = MyGuildData.current;
        // Spaces and marks are taken out of both texts: "My Guild!" is kept as "MyGuild" and
        // "Hello all" as "Helloall".
        Assert.Equal(
            (0, "MyGuild", "Helloall", 1, true),
            (
                CurrencyData.current.enhance_gem_infinity,
                mine.GuildName,
                mine.GuildDescription,
                mine.CurrentMemberCount,
                mine.Master
            )
        );
        var guildId = mine.GuildId;

        // With the full price in hand, b is refused for its position 2 alone, and that same
        // position does not keep it from joining.
        b.App.MakeCurrent();
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        Assert.Equal(GuildRefusal.position, GuildFounding.Found("Other", "Hello", false, _ => { }));
        Assert.Equal(GuildRefusal.none, GuildFounding.CanJoin());
        IReadOnlyList<SearchGuildObject>? found = null;
        Guild.current.Search("MyGui", list => found = list);
        b.PlayUntil(() => found is not null);
        // Found was given true as its third argument, which makes joining a matter of approval, so
        // the search must not show the guild as free to join.
        Assert.False(Assert.Single(found!).FreeJoin);
        var applied = false;
        // The callback tells that the application was received. b is no member until the master
        // approves, hence no guild yet.
        Guild.current.JoinGuild(guildId, null, () => applied = true);
        b.PlayUntil(() => applied);
        Assert.False(MyGuildData.current.HasGuild);

        a.App.MakeCurrent();
        IReadOnlyList<GuildJoinApplyWait>? waiting = null;
        Guild.current.GetJoinWaitingList(guildId, list => waiting = list);
        a.PlayUntil(() => waiting is not null);
        var applicant = Assert.Single(waiting!);
        Assert.Equal("Bravo", applicant.UserName);
        // The master sees the applicant by alias, never by its id.
        Assert.NotEqual(IdOf(b), applicant.UserId);
        // IdOf made b's game current to read its id, so a's has to be made current again before
        // the approval is sent.
        a.App.MakeCurrent();
        var approved = false;
        Guild.current.JoinApproval(guildId, applicant.UserId, () => approved = true);
        a.PlayUntil(() => approved);
        // The chat is off in this test, so the founder's record does not change by itself and is
        // fetched until it counts two members.
        Guild.current.GetMyGuildData(null);
        a.PlayUntil(() => MyGuildData.current.CurrentMemberCount == 2);
        Assert.Equal(["Alpha", "Bravo"], MyGuildData.current.GuildMembers.Select(m => m.UserName));

        b.App.MakeCurrent();
        Guild.current.GetMyGuildData(null);
        b.PlayUntil(() => MyGuildData.current.HasGuild);
        Assert.False(MyGuildData.current.Master);
        Guild.current.LeaveGuild(null);
        b.PlayUntil(() => !MyGuildData.current.HasGuild);
        // Asked for right after leaving, so the game answers with the time still to wait instead
        // of joining.
        Guild.current.JoinGuild(guildId, null, null);
        // A day from the leave as the game's clock reads it, never more: some minutes less while a loaded machine's game
        // lags the server's clock.
        var told = b.WaitForDialog();
        // A day is 86,400 seconds. The range yields 86,100 to 86,400, so a lag of up to five
        // minutes between the two clocks is accepted, and a wait longer than a day is not.
        Assert.Contains(
            told,
            Enumerable
                .Range(86_100, 301)
                .Select(left =>
                    TextUnit.GetText(
                        StringFileName.defaults,
                        TextUnit.defaults.guildJoinLeftTime,
                        NumberFormat.secToStringLong(left)
                    )
                )
        );
        b.Confirm();

        a.App.MakeCurrent();
        Guild.current.Breakup(guildId, null);
        a.PlayUntil(() => !MyGuildData.current.HasGuild);
    }

    /// <summary>Steps both games, each step taking at least its own share of real time, until the condition holds.</summary>
    private static void PlayBoth(TestGame a, TestGame b, Func<bool> condition, double withinSeconds)
    {
        // The condition is tested before the first step and again after each one, and the
        // exception comes when the steps are used up and it still does not hold. Both games
        // advance by one step per turn, and the sleep gives the server's real answers time to
        // arrive; without it the allowed game time could pass before they do.
        for (var steps = withinSeconds * Clock.StepsPerSecond; !condition(); steps--)
        {
            if (steps <= 0)
                throw new TimeoutException($"Played {withinSeconds} s without both games seeing it.");
            a.Play(1.0 / Clock.StepsPerSecond);
            b.Play(1.0 / Clock.StepsPerSecond);
            Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond));
        }
    }

    /// <summary>
    /// The game stays current after the read, so code that follows and means the other game has to
    /// switch first.
    /// </summary>
    private static T In<T>(TestGame game, Func<T> read)
    {
        game.App.MakeCurrent();
        return read();
    }

    [Fact]
    public void When_one_joins_the_founders_list_changes_live_and_both_are_online()
    {
        using var server = TestServer.Start();
        using var a = Player(server, 5, "Alpha", 6, chat: true);
        using var b = Player(server, 6, "Bravo", 2, chat: true);
        bool Greeted(TestGame game) => In(game, () => ChattingManager.current.Messages.Count > 0);
        // Waits until each game's chat shows a first line before the guild is founded, since the
        // changes tested below have to come over that connection.
        PlayBoth(a, b, () => Greeted(a) && Greeted(b), 20);

        a.App.MakeCurrent();
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        // With false the guild is free to join, so b becomes a member on asking and no approval is
        // needed.
        GuildFounding.Found("Live", "Come in", false, _ => { });
        a.WaitForDialog();
        a.Confirm();
        PlayBoth(a, b, () => In(a, () => MyGuildData.current.OnlineCount) == 1, 10);
        var guildId = In(a, () => MyGuildData.current.GuildId);

        b.App.MakeCurrent();
        Guild.current.JoinGuild(guildId, null, null);
        // Neither game fetches its record here. The second member and both online marks have to
        // come by themselves, or the wait throws after ten seconds.
        PlayBoth(
            a,
            b,
            () =>
                In(a, () => MyGuildData.current.GuildMembers.Count(m => m.nowAccess)) == 2
                && In(b, () => MyGuildData.current.GuildMembers.Count(m => m.nowAccess)) == 2,
            10
        );
        // The Select runs when the assertion reads it, but the member list was already taken from
        // the right game inside In, so a later switch does not change whose names are compared.
        Assert.Equal(["Alpha", "Bravo"], In(a, () => MyGuildData.current.GuildMembers.Select(m => m.UserName)));
        // Each sees itself by its own id and the other by alias.
        Assert.DoesNotContain(IdOf(b), In(a, () => MyGuildData.current.GuildMembers.Select(m => m.UserId)));
        Assert.DoesNotContain(IdOf(a), In(b, () => MyGuildData.current.GuildMembers.Select(m => m.UserId)));
    }

    /// <summary>
    /// Makes the given game current as a side effect; the caller has to switch back before it goes
    /// on with another.
    /// </summary>
    private static string IdOf(TestGame game)
    {
        game.App.MakeCurrent();
        return GameData.userIdentifier;
    }

    [Fact]
    public void A_failing_server_keeps_the_guild_and_its_buffs_and_only_a_refusal_resets_them()
    {
        using var game = TestGame.Launch();
        game.App.MakeCurrent();
        var buffs = GuildBuffData.current;
        buffs.skinPetLvvalues = Levels();
        MyGuildData.current._makeData(GuildReply(coins: 100));
        // Costs 10 of the 100 coins and gives the level 1 that has to outlast the failed answers
        // below.
        Assert.True(buffs.LvUp(SkinPetBuff.increaseATP));
        // These words say that the server could not answer, not that the guild is gone, so neither
        // the guild nor its buff may be lost.
        foreach (var word in new[] { "ERROR", "maintenance", "maintenance_exit" })
        {
            MyGuildData.current._makeData(new JsonObject { ["result"] = word });
            Assert.True(MyGuildData.current.HasGuild, word);
            Assert.Equal(1, buffs.GetBuffLv(SkinPetBuff.increaseATP));
        }
        // A result that is no word is no answer: the record stays, and the caller tells it as unreadable.
        foreach (var odd in new JsonNode?[] { 7, new JsonArray(), new JsonObject(), null })
        {
            Assert.False(MyGuildData.current._makeData(new JsonObject { ["result"] = odd }));
            Assert.True(MyGuildData.current.HasGuild, odd?.ToJsonString() ?? "null");
        }
        // A reply without a result field is treated like one whose result is no word.
        Assert.False(MyGuildData.current._makeData([]));
        Assert.True(MyGuildData.current.HasGuild);
        Assert.Equal(1, buffs.GetBuffLv(SkinPetBuff.increaseATP));
        // This word is the server's own statement that there is no guild. It clears the record and
        // takes the buff's level and value down with it.
        MyGuildData.current._makeData(new JsonObject { ["result"] = "notExist" });
        Assert.False(MyGuildData.current.HasGuild);
        Assert.Equal(0, buffs.GetBuffLv(SkinPetBuff.increaseATP));
        Assert.Equal(0, buffs.GetBuffValue(SkinPetBuff.increaseATP));
    }

    /// <summary>A record whose fields changed kind on the way is told as a lost one is, and the record stays.</summary>
    [Theory]
    [InlineData("result", "1")]
    [InlineData("guildName", "5")]
    [InlineData("guildLv", "\"twelve\"")]
    [InlineData("buffCoin", "{}")]
    [InlineData("seeded", "2")]
    [InlineData("guildMembers", "\"[]\"")]
    [InlineData("guildMembers", "[{\"userName\":\"A\",\"userID\":true}]")]
    public void A_guild_record_with_a_field_of_another_type_is_told_and_changes_nothing(string key, string value)
    {
        // The network sits between the game and the shared server. It is declared first and so
        // disposed last, after the game that uses it.
        using var network = FaultyNetwork.Start(TestServer.Shared.BaseUrl);
        using var game = FoundedOver(network, byApproval: false);
        var record = MyGuildData.current;
        // Copies the values now, because the record object itself stays the same and would show
        // later changes on both sides of the comparison.
        var before = (record.GuildName, record.GuildLv, record.BuffCoin, record.GuildMembers.Count, record.Seeded);

        Strike(network, "myGuild", key, value);
        var called = false;
        Guild.current.GetMyGuildData(() => called = true);
        Assert.NotNull(game.WaitForDialog(10));
        // Proves that the planned fault was used, so the dialog is not taken for the result of an
        // answer left whole.
        Assert.True(network.Struck);
        // The caller's callback runs on a reply that cannot be read too, so code waiting for the
        // answer is not left hanging.
        Assert.True(called);
        Assert.True(record.HasGuild);
        Assert.Equal(
            before,
            (record.GuildName, record.GuildLv, record.BuffCoin, record.GuildMembers.Count, record.Seeded)
        );
    }

    /// <summary>
    /// Two rows spoil the list, first as a text instead of an array and then with a bare name
    /// instead of a record. The third denies the master's right to a player who has just founded
    /// the guild. In all three an empty list would wrongly say that nobody is waiting.
    /// </summary>
    [Theory]
    [InlineData("list", "\"[]\"")]
    [InlineData("list", "[\"Bravo\"]")]
    [InlineData("result", "\"notGuildMaster\"")]
    public void A_waiting_list_the_master_asked_for_that_cannot_be_read_is_told_not_shown_empty(
        string key,
        string value
    )
    {
        using var network = FaultyNetwork.Start(TestServer.Shared.BaseUrl);
        using var game = FoundedOver(network, byApproval: true);
        Strike(network, "joinGuildWaitingList", key, value);
        IReadOnlyList<GuildJoinApplyWait>? shown = null;
        Guild.current.GetJoinWaitingList(MyGuildData.current.GuildId, list => shown = list);
        Assert.NotNull(game.WaitForDialog(10));
        Assert.True(network.Struck);
        // The callback was not given a list, not even an empty one; the dialog alone tells the
        // player.
        Assert.Null(shown);
    }

    [Fact]
    public void A_founding_or_a_breakup_whose_answer_does_not_read_is_told_and_takes_no_gems()
    {
        using var network = FaultyNetwork.Start(TestServer.Shared.BaseUrl);
        using var game = FoundedOver(network, byApproval: false);
        // The number picks which request of that path is hit. This is the game's first breakup;
        // the founding further down is the second createGuild, because FoundedOver has already
        // sent one.
        network.Plan = (new FaultyNetwork.Request("breakupGuild", 1), ReplyFault.Garbage, true);
        Guild.current.Breakup(MyGuildData.current.GuildId, null);
        Assert.NotNull(game.WaitForDialog(10));
        Assert.True(network.Struck);
        game.Confirm();

        // The guild is gone on the server; the next founding's answer does not read.
        Guild.current.GetMyGuildData(null);
        // Waiting for the web access to fall idle as well keeps the fetch from overlapping the
        // founding that follows.
        game.PlayUntil(() => !MyGuildData.current.HasGuild && !WebAccess.current.nowWebAccess);
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        network.Plan = (new FaultyNetwork.Request("createGuild", 2), ReplyFault.Garbage, true);
        // Eight characters, random because other tests found guilds on the same shared server.
        var name = "T" + Guid.NewGuid().ToString("N")[..7];
        Assert.Equal(GuildRefusal.none, GuildFounding.Found(name, "dig", false, _ => { }));
        Assert.NotNull(game.WaitForDialog(10));
        Assert.True(network.Struck);
        // The whole price is still there: gems are not taken for a founding whose answer could not
        // be read.
        Assert.Equal(GuildFounding.Cost, CurrencyData.current.enhance_gem_infinity);
    }

    /// <summary>A named player at the founding position who founded a guild, over the faulty network.</summary>
    private static TestGame FoundedOver(FaultyNetwork network, bool byApproval)
    {
        // Goes through the same steps as a player, from launch to the confirmed dialog, and
        // returns with the game current and the guild in its record. The caller disposes the game.
        var game = TestGame.Launch(serverUrl: network.BaseUrl);
        game.Network = network;
        game.StartPlaying();
        game.App.MakeCurrent();
        Rename(TestServer.Shared.BaseUrl, "Typed" + Guid.NewGuid().ToString("N")[..4]);
        BasicData.UserPosition = GuildFounding.FoundPosition;
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        var name = "T" + Guid.NewGuid().ToString("N")[..7];
        Assert.Equal(GuildRefusal.none, GuildFounding.Found(name, "dig", byApproval, _ => { }));
        game.WaitForDialog();
        game.Confirm();
        // Returning while a request is still open would let it use up the fault that a test plans
        // next, so the web access must be idle too.
        game.PlayUntil(() => MyGuildData.current.HasGuild && !WebAccess.current.nowWebAccess);
        return game;
    }

    /// <summary>The next reply of the path comes back with one field set to another value.</summary>
    private static void Strike(FaultyNetwork network, string path, string key, string value)
    {
        // Counts what the path has been asked so far and aims at the one after: with two requests
        // sent, the third is hit. It therefore has to be called right before the request it is
        // meant for, with no other to that path still to come.
        var sent = network.Requests.Count(request => request.Path == path);
        network.Plan = (new FaultyNetwork.Request(path, sent + 1), ReplyFault.WrongTypes, true);
        network.Rewrite = text =>
        {
            var reply = JsonNode.Parse(text)!.AsObject();
            // The value is JSON text, so 5 sets a number and "twelve" in its own quotes sets a
            // text.
            reply[key] = JsonNode.Parse(value);
            return reply.ToJsonString();
        };
    }

    [Fact]
    public void Buffs_are_paid_from_the_guilds_coins_per_slot_and_an_overspent_slot_resets_all_three()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.App.MakeCurrent();
        var buffs = GuildBuffData.current;
        buffs.skinPetLvvalues = Levels();
        // Without a guild there are no coins, so the rise is refused.
        Assert.Equal(0, buffs.currentCoin());
        Assert.False(buffs.LvUp(SkinPetBuff.increaseATP));

        MyGuildData.current._makeData(GuildReply(coins: 100));
        var hero = HeroStatus.hero;
        var attack = hero.increaseATP;
        Assert.True(buffs.LvUp(SkinPetBuff.increaseATP));
        // The first row of the table costs 10 coins, which leaves 90.
        Assert.Equal(100 - 10, buffs.currentCoin());
        Assert.True(hero.increaseATP > attack);
        buffs.ChangeSlot(2);
        // Each slot spends from the full sum by itself, so the 10 coins used in the first slot are
        // not missing here. The hero loses that slot's bonus at the change, since the chosen slot
        // alone counts.
        Assert.Equal(100, buffs.currentCoin());
        Assert.Equal(attack, hero.increaseATP);

        // The table's top and the option's maximum both stop a rise.
        for (var i = 0; i < 5; i++)
            buffs.LvUp(SkinPetBuff.avoidHeal);
        // Three rises cost 10 + 20 + 30 = 60 of the 100 coins. With 40 left it is not the money
        // that refuses the fourth and fifth try but the end of the table.
        Assert.Equal(3, buffs.GetBuffLv(SkinPetBuff.avoidHeal));

        // Coins fall below what a slot costs: every slot goes back to 0.
        buffs.ChangeSlot(0);
        // 5 coins are fewer than the 10 spent in slot 0 and the 60 spent in slot 2, and both slots
        // are emptied. Their levels are added below, so one check covers both.
        MyGuildData.current._makeData(GuildReply(coins: 5));
        Assert.Equal(5, buffs.currentCoin());
        Assert.Equal(0, buffs.GetBuffLv(0, SkinPetBuff.increaseATP) + buffs.GetBuffLv(2, SkinPetBuff.avoidHeal));

        game.Relaunch();
        game.App.MakeCurrent();
        Assert.Equal(0, GuildBuffData.current.CurrentSlot);
    }

    [Fact]
    public void A_reached_mission_level_is_claimed_once_and_pays_what_it_was_sent_for()
    {
        using var server = TestServer.Start();
        using var game = Player(server, 3, "Miner", 6);
        game.App.MakeCurrent();
        var missions = GuildMissionData.current;
        // Progress is not counted before the player has a guild, so these 1000 kills are lost and
        // the mission starts from 0 later.
        missions.AddValue(GuildMissionKind.enemyKill, 1000);
        Assert.Equal(0, missions.Get(GuildMissionKind.enemyKill).CurrentValue);

        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        GuildFounding.Found("Miners", "dig", false, _ => { });
        game.WaitForDialog();
        game.Confirm();
        game.PlayUntil(() => MyGuildData.current.HasGuild);

        var kill = missions.Get(GuildMissionKind.enemyKill);
        var die = missions.Get(GuildMissionKind.dieCount);
        var first = missions.getDataObject(GuildMissionKind.enemyKill, 0)!.Value;
        var second = missions.getDataObject(GuildMissionKind.enemyKill, 1)!.Value;
        // One more than the second level asks for, so the count is enough for the first claim and
        // still enough for the level after it.
        missions.AddValue(GuildMissionKind.enemyKill, second.Count + 1);
        missions.AddValue(GuildMissionKind.dieCount, 1);
        Assert.Equal(MissionStatus.readyToComplete, kill.MissionStat);
        var stars = BattlePassData.CurrentStarCount;
        var fairystones = CurrencyData.current.fairystone;
        var exp = MyGuildData.current.GuildExp;

        // Two claims of two missions wait together; a second tap on one waits on its first.
        Assert.True(missions.MissionComplete(GuildMissionKind.enemyKill));
        // Refused because the first claim of this mission has not been answered yet; a claim of
        // another mission is not held up by it.
        Assert.False(missions.MissionComplete(GuildMissionKind.enemyKill));
        Assert.True(missions.MissionComplete(GuildMissionKind.dieCount));
        game.PlayUntil(() => kill.CurrentLv == 1 && die.CurrentLv == 1, withinSeconds: 30);
        Settle(game);
        // Each of the two claims pays one star.
        Assert.Equal(stars + 2, BattlePassData.CurrentStarCount);
        Assert.Equal(
            exp + first.Exp + missions.getDataObject(GuildMissionKind.dieCount, 0)!.Value.Exp,
            MyGuildData.current.GuildExp
        );
        // At least the reward rather than exactly it, which leaves room for fairystones gained in
        // another way while the game plays.
        Assert.True(CurrencyData.current.fairystone >= fairystones + first.RewardValue);
        // The day's count carries to the next level, which it already reaches.
        Assert.Equal(MissionStatus.readyToComplete, kill.MissionStat);

        game.Relaunch();
        game.App.MakeCurrent();
        // The level and the count were saved, so after a relaunch the claim is still spent and the
        // day's progress is not lost.
        Assert.Equal(
            (1, second.Count + 1),
            (
                GuildMissionData.current.Get(GuildMissionKind.enemyKill).CurrentLv,
                GuildMissionData.current.Get(GuildMissionKind.enemyKill).CurrentValue
            )
        );
    }

    [Fact]
    public void The_member_list_puts_the_master_first_then_who_is_online_and_the_gauge_is_full_at_the_top()
    {
        using var game = TestGame.Launch();
        game.App.MakeCurrent();
        var reply = GuildReply(coins: 0);
        reply["masterID"] = "m";
        reply["guildMembers"] = new JsonArray(Member("x"), Member("y"), Member("m"));
        MyGuildData.current._makeData(reply);
        // Takes a JSON array of user ids as text. y moves ahead of x, which came before it in the
        // reply, while the master stays first although it is not in the list.
        GuildChannel.current.MembersOnline("[\"y\"]");
        Assert.Equal(["m", "y", "x"], MyGuildData.current.GuildMembers.Select(m => m.UserId));
        // An empty list takes nobody offline: y keeps its mark from the list before.
        GuildChannel.current.MembersOnline("[]");
        Assert.True(MyGuildData.current.GuildMembers.Single(m => m.UserId == "y").nowAccess);

        var levels = GuildStaticData.current;
        var top = levels.LvDataObjects.Count;
        // Levels are counted from 1. A level below that reads the first row and one past the top
        // reads the last, so neither leaves the table.
        Assert.Equal(levels.GetExp(1), levels.GetExp(0));
        Assert.Equal(levels.LvDataObjects[^1].Exp, levels.GetExp(top + 5));
        Assert.Equal(1f, levels.Fill(top, levels.GetExp(top)));
        // The gauge of level 1 is measured against what level 2 asks for, so half of that fills it
        // to 0.5.
        Assert.Equal(0.5f, levels.Fill(1, levels.GetExp(2) / 2));
    }

    /// <summary>
    /// The id serves as the name as well, so a test can tell the members apart by either.
    /// </summary>
    private static JsonObject Member(string id) =>
        new()
        {
            ["userName"] = id,
            ["userID"] = id,
            ["experience"] = 0,
            ["lastLogin"] = 0,
        };

    /// <summary>
    /// A complete record that reads without error, with no members and a freely chosen sum of
    /// coins. Tests change single fields of it afterwards.
    /// </summary>
    private static JsonObject GuildReply(int coins) =>
        new()
        {
            ["result"] = "complete",
            ["guildName"] = "G",
            ["guildID"] = "g1",
            ["masterName"] = "M",
            ["masterID"] = "m",
            ["guildLv"] = 1,
            ["exp"] = 0,
            ["noti"] = "",
            ["buffCoin"] = coins,
            ["description"] = "",
            ["joinType"] = "free",
            ["guildMembers"] = new JsonArray(),
        };

    /// <summary>Three levels: 10, 20 and 30 coins to rise, each level worth one more point of every option.</summary>
    private static IReadOnlyList<BuffLvRow> Levels() =>
        [
            new(10, 10, [.. Enumerable.Repeat(1.0, 10)]),
            new(20, 30, [.. Enumerable.Repeat(2.0, 10)]),
            new(30, 60, [.. Enumerable.Repeat(3.0, 10)]),
        ];
}
