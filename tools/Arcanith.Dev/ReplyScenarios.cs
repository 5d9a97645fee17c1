using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// What a player does that talks to the server, each from a new device that signs up as a guest: between them they
/// send every request the client makes. A step that the game does not allow (a button that never came, because a
/// reply went wrong) ends the scenario there; what the game did up to then is what is judged.
/// </summary>
internal static class ReplyScenarios
{
    public sealed record Scenario(string Name, Action<ServerPlayer> Play);

    public static readonly Scenario[] All = [new("first start", player =>
        {
            player.Start();
            // Past the quarter hour after which the periodic save also backs up to the server.
            player.Settle(16 * 60);
        }), new("mail", player =>
        {
            player.ReachStartButton();
            player.Game.Server.Owner.SendMail(GameData.userIdentifier, "fairystone", 120);
            player.Game.Server.Owner.SendMail(GameData.userIdentifier, "essence", 5000);
            player.Start();
            MailUIControl.current.Show(true);
            player.Settle(2);
            if (MailData.current.mailObjects.FirstOrDefault() is { } first)
            {
                MailUIControl.current.CellClicked(first);
                player.Settle(2);
            }
            MailUIControl.current.ReceiveAllBtnClicked();
            player.Settle(2);
            MailUIControl.current.Show(false);
            player.Settle(2);
        }), new("nickname, backup and restore", player =>
        {
            player.Start();
            NicknameInputControl.current.Show(null);
            NicknameInputControl.current.CheckSlang("Tester12");
            NicknameInputControl.current.EnterBtnClicked();
            player.Settle(2);
            BackupRestoreControl.backupData(null, isManual: true);
            player.Settle(2);
            player.Game.Server.Owner.ShiftClock(2 * 3600);
            BackupRestoreControl.restoreData();
            player.Settle(2);
        }), new("notices, online check and the community", player =>
        {
            player.Start();
            NoticeControl.current.Show(true);
            player.Settle(2);
            NoticeControl.current.Show(false);
            CheckInternetAccess.current.AccessCheck(() => CurrencyData.current.AddCurrency(1, CurrencyType.petStone));
            player.Settle(2);
            CommunityUIControl.current.Show();
            CommunityUIControl.current.SuggetionBtnClicked();
            CommunityInputControl.current.InputField = "The boss of floor 10 hits hard.";
            CommunityInputControl.current.SendBtnClick();
            player.Settle(2);
        }), new("platform sign-in and linking", player =>
        {
            player.StartWithPlatform();
            player.Settle(2);
            SignUpControl.current.RegistSocial();
            player.Settle(2);
            SignUpControl.current.updateUserTable();
            player.Settle(2);
        }), new("the ranking boss and the boards", player =>
        {
            player.Start();
            NicknameInputControl.current.Show(null);
            NicknameInputControl.current.CheckSlang("Ranker12");
            NicknameInputControl.current.EnterBtnClicked();
            player.Settle(2);
            RankingUIControl.current.Show();
            player.Settle(2);
            // The boss held to an eighth of the hero's health a blow, so that the hero lands some before it falls.
            var dev = GameControl.current;
            (dev.isDevMode, dev.setEnemyAtp) = (true, true);
            dev.enmeyAtp = (long)(HeroControl.current.heroStatus.hp / 8) + 1;
            RankingUIControl.current.BattleStartBtnClicked();
            player.Settle(90);
            RankingUIControl.current.HideUI();
            RankingResultUIControl.current.OkBtnClicked();
            player.Settle(2);
            RankingShowControl.current.Show(true);
            RankingShowControl.current.RankingDungeonBtnClicked();
            player.Settle(2);
            RankingShowControl.current.Show(false);
        }), new("an arena match", player =>
        {
            player.StartNamed("Dueler12");
            BasicData.UserPosition = 1;
            BasicData.maxDificulty = 1;
            var arena = PvPUIControl.current;
            arena.Show();
            player.Settle(2);
            if (!arena.PvPStartBtnClciked())
                return;
            player.Settle(60);
            if (PvPResultControl.current.NowThisPanelShow)
                PvPResultControl.current.OkBtnClicked();
            player.Settle(1);
            if (PvPRankUpControl.current.NowThisPanelShow)
                PvPRankUpControl.current.OkBtnClicked();
            arena.Show();
            player.Settle(2);
            arena.HideUI();
        }), new("joining a seeded guild, its mission and leaving", player =>
        {
            player.StartNamed("Joiner12");
            IReadOnlyList<SearchGuildObject> listed = [];
            Guild.current.GetRandomGuildList(guilds => listed = guilds);
            player.Settle(2);
            if (listed.FirstOrDefault(guild => guild.Seeded && guild.FreeJoin) is not { } open)
                return;
            Guild.current.JoinGuild(open.GuildId, null, null);
            player.Settle(2);
            var missions = GuildMissionData.current;
            missions.AddValue(GuildMissionKind.enemyKill, 1000);
            missions.MissionComplete(GuildMissionKind.enemyKill);
            player.Settle(2);
            Guild.current.LeaveGuild(null);
            player.Settle(2);
        }), new("founding a guild and breaking it up", player =>
        {
            player.Found("Founder12", "Torturers", byApproval: false);
            Guild.current.GetMyGuildData(null);
            player.Settle(2);
            if (MyGuildData.current.HasGuild)
                Guild.current.Breakup(MyGuildData.current.GuildId, null);
            player.Settle(2);
        }), new("a guild master's applicants and members", player =>
        {
            player.Found("Master12", "Keepers", byApproval: true);
            var guild = MyGuildData.current;
            if (!guild.HasGuild)
                return;
            // Three players of the same server ask to join, each from a device of its own.
            var server = player.Game.Server.BaseUrl;
            foreach (var name in new[] { "Asker1", "Asker2", "Asker3" })
                OtherPlayer.Apply(server, name, guild.GuildId);
            IReadOnlyList<GuildJoinApplyWait> waiting = [];
            Guild.current.GetJoinWaitingList(guild.GuildId, list => waiting = list);
            player.Settle(2);
            if (waiting.Count < 3)
                return;
            Guild.current.JoinApproval(guild.GuildId, waiting[0].UserId, () => { });
            player.Settle(2);
            Guild.current.JoinDeny(guild.GuildId, waiting[1].UserId, () => { });
            player.Settle(2);
            Guild.current.JoinApproval(guild.GuildId, waiting[2].UserId, () => { });
            player.Settle(2);
            Guild.current.SetNotice(guild.GuildId, "Hunt at nine");
            Guild.current.ModifyDescription(guild.GuildId, "we hold the gate");
            Guild.current.ModJoinType(guild.GuildId, WebKeys._free);
            player.Settle(2);
            Guild.current.Search("Keepers", _ => { });
            Guild.current.GetMyGuildData(null);
            player.Settle(2);
            var others = guild.GuildMembers.Where(member => !member.isMaster).ToList();
            if (others.Count < 2)
                return;
            Guild.current.KickMember(others[1].UserId, () => { });
            player.Settle(2);
            Guild.current.PassGuildMaster(guild.GuildId, others[0].UserId, () => { });
            player.Settle(2);
        }), new("a chat report, its history and the arena's board", player =>
        {
            player.StartNamed("Reporter12");
            ChatYellowCardControl.current.Show("someone-else", "Heckler", "rude words");
            ChatYellowCardControl.current.SendReport();
            player.Settle(2);
            ChatBanReportControl.current.Show();
            player.Settle(2);
            if (ChatBanReportControl.current.NowThisPanelShow)
                ChatBanReportControl.current.HideUI();
            PvPLeaderboardControl.current.Show();
            player.Settle(2);
            if (PvPLeaderboardControl.current.NowThisPanelShow)
                PvPLeaderboardControl.current.HideUI();
        }), new("account deletion", player =>
        {
            player.Start();
            player.Settle(5);
            DeleteAccountCheckControl.current.sendDeleteAccount();
            player.Settle(2);
        })];
}

/// <summary>A player of the scenarios: plays on, and answers each dialog as it comes with its OK or Yes.</summary>
internal sealed class ServerPlayer(TestGame game, Func<bool> struck)
{
    public TestGame Game => game;

    /// <summary>The texts of the dialogs answered, in order.</summary>
    public List<string> Dialogs { get; } = [];

    /// <summary>The texts of the dialogs answered once the request done wrong had gone out.</summary>
    public List<string> DialogsAfterStrike { get; } = [];

    /// <summary>
    /// Plays for a while, answering dialogs, and then on until no request is waiting and no dialog is up (or the
    /// game has ended itself).
    /// </summary>
    public void Settle(double seconds)
    {
        for (var steps = seconds * Clock.StepsPerSecond; steps > 0 && !game.App.HasShutDown; steps--)
        {
            Step();
            Answer();
        }
        // A request may take its full time-out, and an answer may bring a dialog that brings another request.
        for (var steps = 30 * Clock.StepsPerSecond; steps > 0 && !game.App.HasShutDown && Busy(); steps--)
        {
            Step();
            Answer();
        }
    }

    /// <summary>
    /// One step, with the disk made instant as the test game makes the network: a save written off the frame reports
    /// at the next step, so that the automatic backup it brings goes out at the same step in every run of a seed.
    /// </summary>
    private void Step()
    {
        game.App.Scene.Find<SaveData>()?.Writer.WaitUntilIdle();
        game.Step();
    }

    private bool Busy()
    {
        game.App.MakeCurrent();
        return WebAccess.current.nowWebAccess || game.Dialog is not null;
    }

    /// <summary>
    /// Answers the dialog on screen at once, so that a run with a dialog more keeps step with one without: what the
    /// runs are compared by must not hang on how long a player reads.
    /// </summary>
    private void Answer()
    {
        if (game.App.HasShutDown || game.Dialog is not { } text)
            return;
        Dialogs.Add(text);
        if (struck())
            DialogsAfterStrike.Add(text);
        game.Confirm();
    }

    /// <summary>Plays the login through, as a guest when asked, and presses the start button.</summary>
    public void Start()
    {
        ReachStartButton();
        game.Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
    }

    /// <summary>Plays the login through, presses start and takes a nickname, which the social modes ask for.</summary>
    public void StartNamed(string nickname)
    {
        Start();
        NicknameInputControl.current.Show(null);
        NicknameInputControl.current.CheckSlang(nickname);
        NicknameInputControl.current.EnterBtnClicked();
        Settle(2);
    }

    /// <summary>Starts named, at the position where guilds are founded with the gems it costs, and founds one.</summary>
    public void Found(string nickname, string guildName, bool byApproval)
    {
        StartNamed(nickname);
        BasicData.UserPosition = GuildFounding.FoundPosition;
        CurrencyData.current.enhance_gem_infinity = GuildFounding.Cost;
        GuildFounding.Found(guildName, "we hold", byApproval, _ => { });
        Settle(2);
    }

    /// <summary>Signs in with the platform's account, as a new device with one does, and presses start.</summary>
    public void StartWithPlatform()
    {
        var login = LogInControl.current;
        Until(() => login.StartBtnObject || login.SocialLogInBtn);
        if (!login.StartBtnObject)
        {
            login.SocialBtnClicked();
            Until(() => login.StartBtnObject);
        }
        game.Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
    }

    /// <summary>Plays to the start button, answering dialogs and signing up as a guest when the game offers it.</summary>
    public void ReachStartButton()
    {
        var login = LogInControl.current;
        Until(() => login.StartBtnObject || login.GuestLogInBtn);
        if (login.StartBtnObject)
            return;
        game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
        Until(() => login.StartBtnObject);
    }

    private void Until(Func<bool> reached)
    {
        for (var steps = 60 * Clock.StepsPerSecond; !reached(); steps--)
        {
            if (steps <= 0 || game.App.HasShutDown)
                throw new TimeoutException("The login did not reach its buttons.");
            Step();
            Answer();
            game.App.MakeCurrent();
        }
    }
}

/// <summary>Another player of the same server, on a device of its own, which talks to the server directly.</summary>
internal static class OtherPlayer
{
    /// <summary>A new named account at the guilds' position that asks to join the guild.</summary>
    public static void Apply(string serverUrl, string name, string guildId)
    {
        using var http = new HttpClient();
        string Post(string path, params (string Key, string Value)[] fields)
        {
            using var form = new FormUrlEncodedContent(
                fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value))
            );
            using var response = http.PostAsync(serverUrl + path, form).GetAwaiter().GetResult();
            return response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        }
        var signUp = Post("signUp", ("platform", "android"), ("gamecenterID", LocalProfile.NewId()));
        var id = (string)System.Text.Json.Nodes.JsonNode.Parse(signUp)!["userID"]!;
        Post("userNameChange", ("userID", id), ("newUserName", name));
        Post("joinGuild", ("userID", id), ("guildID", guildId));
    }
}
