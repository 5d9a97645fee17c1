using System.Text.Json.Nodes;

namespace Arcanith.Tests.Server;

/// <summary>Replies mangled on the way from the real local server, as the torture found them mishandled.</summary>
public class BadReplyTests
{
    private static (TestGame Game, FaultyNetwork Network) Launch(
        string path,
        Func<string, string>? rewrite,
        ReplyFault fault = ReplyFault.MissingFields,
        int occurrence = 1
    )
    {
        var network = FaultyNetwork.Start(TestServer.Shared.BaseUrl);
        network.Plan = (new FaultyNetwork.Request(path, occurrence), fault, true);
        network.Rewrite = rewrite;
        var game = TestGame.Launch(serverUrl: network.BaseUrl);
        game.Network = network;
        return (game, network);
    }

    private static string Without(string text, params string[] keys)
    {
        var reply = JsonNode.Parse(text)!.AsObject();
        foreach (var key in keys)
            reply.Remove(key);
        return reply.ToJsonString();
    }

    /// <summary>Starts playing, types a name into the nickname panel and confirms it.</summary>
    private static void AskForName(TestGame game, string name)
    {
        game.StartPlaying();
        NicknameInputControl.current.Show(null);
        NicknameInputControl.current.CheckSlang(name);
        NicknameInputControl.current.EnterBtnClicked();
        game.WaitForDialog();
        game.Confirm();
    }

    [Theory]
    [InlineData("maintenanceNotice", "{}")] // a notice without its code does not keep the player out
    [InlineData("maintenanceNotice", "{\"resultCode\":12}")] // nor does one with a code of no maintenance word
    [InlineData("myGuild", null)] // nor does a guild that cannot be had
    public void A_mangled_or_lost_reply_before_the_start_button_still_lets_the_player_in(string path, string? reply)
    {
        var (game, network) = Launch(
            path,
            reply is null ? null : _ => reply,
            reply is null ? ReplyFault.Missing : ReplyFault.MissingFields
        );
        using (game)
        using (network)
        {
            var login = LogInControl.current;
            game.PlayUntil(() => login.GuestLogInBtn || login.StartBtnObject);
            if (!login.StartBtnObject)
                game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
            game.PlayUntil(() => game.Dialog is not null || login.StartBtnObject);
            if (game.Dialog is not null)
                game.Confirm();
            game.PlayUntil(() => login.StartBtnObject, 30);
            Assert.True(network.Struck);
            Assert.False(Loading.current.loadingBack);
        }
    }

    [Theory]
    [InlineData("36")] // the length of the id in place of the id
    [InlineData("true")]
    [InlineData("[]")]
    public void A_sign_up_reply_whose_id_is_no_text_keeps_the_player_at_the_login(string id)
    {
        var (game, network) = Launch(
            "signUp",
            text =>
            {
                var reply = JsonNode.Parse(text)!.AsObject();
                reply["userID"] = JsonNode.Parse(id);
                return reply.ToJsonString();
            },
            ReplyFault.WrongTypes
        );
        using (game)
        using (network)
        {
            var login = LogInControl.current;
            game.PlayUntil(() => login.GuestLogInBtn);
            game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
            game.WaitForDialog(10);
            game.Confirm();
            game.Play(5);

            Assert.True(network.Struck);
            Assert.Equal("", GameData.userIdentifier);
            Assert.False(login.StartBtnObject);
            Assert.DoesNotContain(network.Requests, request => request.Path == "login");
            Assert.False(Loading.current.loadingBack);
        }
    }

    [Fact]
    public void A_nickname_reply_without_the_name_keeps_the_name_asked_for()
    {
        var (game, network) = Launch("userNameChange", text => Without(text, "userName"));
        using (game)
        using (network)
        {
            AskForName(game, "Quill");
            game.PlayUntil(() => GameData.UserName != "" && !WebAccess.current.nowWebAccess);
            Assert.Equal("Quill", GameData.UserName);
        }
    }

    [Fact]
    public void A_login_reply_with_a_name_of_another_type_keeps_the_players_name()
    {
        var (game, network) = Launch("never", text => text);
        using (game)
        using (network)
        {
            AskForName(game, "Tamsin");
            game.PlayUntil(() => GameData.UserName == "Tamsin" && !WebAccess.current.nowWebAccess);
            var logins = network.Requests.Count(request => request.Path == "login");
            network.Plan = (new FaultyNetwork.Request("login", logins + 1), ReplyFault.WrongTypes, true);
            network.Rewrite = text =>
            {
                var reply = JsonNode.Parse(text)!.AsObject();
                reply["userName"] = 8;
                return reply.ToJsonString();
            };

            game.Relaunch();
            game.PlayUntil(() => LogInControl.current.StartBtnObject, 30);

            Assert.True(network.Struck);
            Assert.Equal("Tamsin", GameData.UserName);
        }
    }

    [Fact]
    public void A_nickname_change_whose_backup_fails_still_closes_the_panel_and_counts_once()
    {
        var (game, network) = Launch("saveBackup", null, ReplyFault.Missing);
        using (game)
        using (network)
        {
            AskForName(game, "Wren");
            game.PlayUntil(() => network.Struck && !WebAccess.current.nowWebAccess);

            Assert.Equal(("Wren", 1), (GameData.UserName, GameData.nicknameChangeCount));
            Assert.False(NicknameInputControl.current.NowThisPanelShow);
            Assert.NotNull(game.WaitForDialog(10));
            game.Confirm();
            Assert.False(Loading.current.loadingBack);
        }
    }

    [Theory]
    [InlineData("receiveGift", "{}")] // no result at all
    [InlineData("receiveGiftAll", "{\"result\":\"complete\"}")] // claimed, with no word of what
    public void A_mail_claim_that_is_not_told_what_was_paid_pays_nothing_and_says_so(string path, string reply)
    {
        var (game, network) = Launch(path, _ => reply);
        using (game)
        using (network)
        {
            game.StartPlaying();
            var stones = CurrencyData.current.fairystone;
            var welcome = MailData.current.mailObjects.Single();
            if (path == "receiveGift")
                MailData.current.removeMail(welcome.key);
            else
                MailUIControl.current.ReceiveAllBtnClicked();
            game.WaitForDialog(10);
            game.Confirm();
            game.Play(1);
            Assert.Equal(stones, CurrencyData.current.fairystone);
            Assert.False(Loading.current.loadingBack);
        }
    }

    /// <summary>
    /// The torture judges a wrong-typed reply by what a lost one does: a field that kept its kind (a flag of zero
    /// turned into some other number, which reads as on) would be a reply a good server might give.
    /// </summary>
    [Fact]
    public void A_wrong_typed_reply_holds_no_field_of_the_kind_it_had()
    {
        const string good = "{\"n\":0,\"one\":1,\"s\":\"RC0091\",\"empty\":\"\",\"a\":[1],\"o\":{\"k\":1}}";
        var original = JsonNode.Parse(good)!.AsObject();
        for (var seed = 0; seed < 200; seed++)
        {
            var mangled = JsonNode.Parse(FaultyNetwork.Mangle(ReplyFault.WrongTypes, good, new Random(seed)))!;
            var changed = mangled
                .AsObject()
                .Where(field => field.Value?.ToJsonString() != original[field.Key]?.ToJsonString())
                .ToList();
            Assert.NotEmpty(changed);
            foreach (var (key, value) in changed)
                Assert.NotEqual(Kind(original[key]), Kind(value));
        }
    }

    private static string Kind(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            null => "null",
            System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False => "flag",
            { } kind => kind.ToString(),
        };

    /// <summary>The torture starts a server of its own for each of its thousands of runs.</summary>
    [Fact]
    public void A_test_server_once_disposed_is_held_by_nothing()
    {
        var server = StartAndDispose();
        for (var tries = 0; tries < 10 && server.IsAlive; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(server.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference StartAndDispose()
    {
        var server = TestServer.Start();
        server.Dispose();
        return new WeakReference(server);
    }

    /// <summary>Names the account on the server and in the game, as a named player's game has it.</summary>
    private static void Rename(string userId, string name)
    {
        using var http = new System.Net.Http.HttpClient();
        using var form = new System.Net.Http.FormUrlEncodedContent(
            new Dictionary<string, string> { ["userID"] = userId, ["newUserName"] = name }
        );
        http.PostAsync(TestServer.Shared.BaseUrl + "userNameChange", form).GetAwaiter().GetResult();
        GameData.UserName = name;
    }

    [Fact]
    public void A_guild_mission_claim_answered_with_no_reply_it_can_read_is_told()
    {
        var (game, network) = Launch("guildMissionUpdate", _ => "<html>busy</html>");
        using (game)
        using (network)
        {
            game.StartPlaying();
            Rename(GameData.userIdentifier, "Claimer" + Guid.NewGuid().ToString("N")[..4]);
            BasicData.UserPosition = GuildFounding.FoundPosition;
            CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
            Assert.Equal(
                GuildRefusal.none,
                GuildFounding.Found("G" + Guid.NewGuid().ToString("N")[..7], "dig", false, _ => { })
            );
            game.WaitForDialog();
            game.Confirm();
            game.PlayUntil(() => MyGuildData.current.HasGuild);
            var missions = GuildMissionData.current;
            missions.AddValue(GuildMissionKind.enemyKill, 1000);
            Assert.True(missions.MissionComplete(GuildMissionKind.enemyKill));
            game.PlayUntil(() => network.Struck && !WebAccess.current.nowWebAccess);
            Assert.NotNull(game.WaitForDialog());
        }
    }

    [Theory]
    [InlineData("<html>busy</html>", "DataProcessingError")] // no JSON at all
    [InlineData("{}", "resultData Null")] // JSON without a result
    [InlineData("{\"result\":\"busy\"}", "busy")] // a result that is none of a report's
    public void A_chat_report_answered_with_no_reply_it_can_read_is_told(string reply, string told)
    {
        var (game, network) = Launch("banReport", _ => reply);
        using (game)
        using (network)
        {
            game.StartPlaying();
            ChatYellowCardControl.current.Show("someone-else", "Heckler", "rude words");
            ChatYellowCardControl.current.SendReport();
            game.WaitForDialog();
            game.Confirm();
            game.PlayUntil(() => network.Struck && !WebAccess.current.nowWebAccess);
            Assert.Contains(told, game.WaitForDialog());
            // The report was not taken: its panel stays open to try again.
            Assert.True(ChatYellowCardControl.current.NowThisPanelShow);
        }
    }

    [Fact]
    public void An_arena_board_answered_with_no_reply_it_can_read_is_told_once()
    {
        var (game, network) = Launch("pvpViewLeaderboard", _ => "<html>busy</html>");
        using (game)
        using (network)
        {
            game.StartPlaying();
            var before = PopUp.current.Requested;
            PvPLeaderboardControl.current.Show();
            game.PlayUntil(() => network.Struck && !WebAccess.current.nowWebAccess);
            Assert.Contains("DataProcessingError", game.WaitForDialog());
            Assert.Equal(1, PopUp.current.Requested - before);
            Assert.False(PvPLeaderboardControl.current.NowThisPanelShow);
        }
    }
}
