/*
 * Sends form requests to a local server started by ServerRig and checks what becomes of an
 * account: sign-up, name, save, login, platform link, deletion, and the owner's settings as a
 * login reports them. Each test starts a server of its own, makes accounts through the endpoints,
 * and reads the JSON replies, where the strings in "result" and "resultCode" carry the outcome.
 * server.Owner works on the same server from inside, to look up accounts, move the clock or change
 * settings between two requests. The order of requests matters, since a later reply depends on the
 * state the earlier ones left.
 */
using System.Text;
using Arcanith.LocalServer;

namespace Arcanith.Tests.LocalServer;

public class AccountTests
{
    [Fact]
    public async Task Accounts_names_and_saves_survive_a_restart_and_a_large_save_comes_back_byte_for_byte()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        // Ids are 24 lowercase hex digits. The login test below relies on this form when it makes
        // up an id that no sign-up gave out.
        Assert.Matches("^[0-9a-f]{24}$", id);
        Assert.NotEqual(id, await server.SignUpGuestAsync());
        // For a name change "notExist" is the good answer: no account holds the name yet, so it is
        // given. A taken name answers "exist".
        Assert.Equal(
            "notExist",
            (string?)(await server.JsonAsync("userNameChange", ("userID", id), ("newUserName", "Rhea")))["result"]
        );

        // An enciphered save is Base64 text; a long game's runs to megabytes.
        var save = Convert.ToBase64String(
            Random.Shared.GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 4_500_000)
        );
        // The 4,500,000 random bytes become 6,000,000 Base64 characters, including '+' and '/',
        // which a form must escape to keep whole.
        var backup = await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", save), ("backup", "manual"));
        Assert.Equal("complete", (string?)backup["result"]);

        // The restart stands between the writes and the reads, so the name and save checked below
        // must have outlived the running server.
        await server.RestartAsync();

        var login = await server.JsonAsync("login", ("userID", id), ("loider", LocalServerOptions.DefaultLoginKey));
        Assert.Equal("RC0091", (string?)login["resultCode"]);
        Assert.Equal("Rhea", (string?)login["userName"]);
        var restore = await server.JsonAsync("saveRestore", ("userID", id), ("platform", "google"));
        Assert.Equal("complete", (string?)restore["result"]);
        // The reply carries the save as a JSON array with one number per byte of its text. The
        // bytes decode to the Base64 string as it was sent, so the server hands it back without
        // decoding it.
        var bytes = restore["content"]!["data"]!.AsArray().Select(node => (byte)(int)node!).ToArray();
        Assert.Equal(save, Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public async Task The_server_listens_on_loopback_and_a_developer_flag_skips_no_restore_wait()
    {
        await using var server = await ServerRig.StartAsync();
        Assert.True(System.Net.IPAddress.IsLoopback(System.Net.IPAddress.Parse(new Uri(server.Host.BaseUrl).Host)));
        var id = await server.SignUpGuestAsync();
        await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", "c2F2ZQ=="), ("backup", "manual"));
        var first = await server.JsonAsync("saveRestore", ("userID", id), ("platform", "google"));
        Assert.Equal("complete", (string?)first["result"]);
        // The first restore has just started the wait. This one differs only in sending isDev, and
        // still gets "cooldown".
        var again = await server.JsonAsync("saveRestore", ("userID", id), ("platform", "google"), ("isDev", "1"));
        Assert.Equal("cooldown", (string?)again["result"]);
    }

    [Fact]
    public async Task Nicknames_are_unique_whatever_their_case_and_deletion_frees_the_name_and_the_save()
    {
        await using var server = await ServerRig.StartAsync();
        var (first, second) = (await server.SignUpGuestAsync(), await server.SignUpGuestAsync());
        await server.JsonAsync("userNameChange", ("userID", first), ("newUserName", "Mira_9"));

        // Differs from the first player's name only in the case of one letter, which must still
        // count as the same name.
        var taken = await server.JsonAsync("userNameChange", ("userID", second), ("newUserName", "mira_9"));
        Assert.Equal("exist", (string?)taken["result"]);
        // One case for each rule: empty, a space, punctuation, 30 letters, and a line break at the
        // end. The last matters because '$' in a .NET pattern also matches just before a final
        // line break, so a check built on it would let the name through.
        foreach (var bad in new[] { "", "a b", "x!", "toolongnamewithmorethansixteen", "line\n" })
            Assert.Equal(
                "notSupportedUserName",
                (string?)(await server.JsonAsync("userNameChange", ("userID", second), ("newUserName", bad)))["result"]
            );

        // The save has to exist before the withdrawal, or the "notExist" from saveRestore would
        // prove nothing about deletion.
        await server.JsonAsync("saveBackup", ("userID", first), ("dataFile", "save"), ("backup", "auto"));
        Assert.Equal("complete", (string?)(await server.JsonAsync("withdrawal", ("userID", first)))["result"]);
        Assert.Null(server.Owner.FindAccount(first));
        Assert.Equal("notExist", (string?)(await server.JsonAsync("saveRestore", ("userID", first)))["result"]);
        Assert.Equal(
            "notExist",
            (string?)(await server.JsonAsync("userNameChange", ("userID", second), ("newUserName", "Mira_9")))["result"]
        );
    }

    /// <summary>
    /// The id was never handed out by this server, yet its form is right and the login key matches,
    /// so the login itself makes the account. A wrong key or an id of another form must be turned
    /// away.
    /// </summary>
    [Fact]
    public async Task A_login_with_a_well_formed_unknown_id_makes_that_account_again()
    {
        await using var server = await ServerRig.StartAsync();
        const string lost = "0123456789abcdef01234567";
        var login = await server.JsonAsync("login", ("userID", lost), ("loider", LocalServerOptions.DefaultLoginKey));
        Assert.Equal("RC0091", (string?)login["resultCode"]);
        Assert.NotNull(server.Owner.FindAccount(lost));

        // The account exists by now, so it is the key alone that makes this login fail.
        var wrongKey = await server.JsonAsync("login", ("userID", lost), ("loider", "SomethingElse12"));
        Assert.NotEqual("RC0091", (string?)wrongKey["resultCode"]);
        var malformed = await server.JsonAsync(
            "login",
            ("userID", "1; DROP TABLE accounts"),
            ("loider", LocalServerOptions.DefaultLoginKey)
        );
        Assert.NotEqual("RC0091", (string?)malformed["resultCode"]);
        // No guest signs up in this test, so the one account is the one made by the first login;
        // neither refused login added another.
        Assert.Equal(1, server.Owner.AccountCount);
    }

    [Fact]
    public async Task A_linked_platform_account_finds_its_save_and_a_restore_waits_an_hour()
    {
        // The restore's time is compared with now below: on a running clock a second may pass in between.
        await using var server = await ServerRig.StartAsync(new StandingClock());
        var profile = Arcanith.Game.LocalProfile.NewId();
        var id = await server.SignUpGuestAsync();
        var link = await server.JsonAsync(
            "facebookIDSet",
            ("gamecenterID", profile),
            ("userID", id),
            ("platform", "android")
        );
        Assert.Equal("notExist", (string?)link["result"]);
        // The profile is linked by now, but the account has no save, so the check still says
        // "notExist". The same call after the saveBackup below says "exist".
        Assert.Equal(
            "notExist",
            (string?)
                (await server.JsonAsync("gamecenterCheck", ("gamecenterID", profile), ("platform", "android")))[
                    "result"
                ]
        );

        await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", "enciphered"), ("backup", "manual"));
        var other = await server.SignUpGuestAsync();
        // A second account asks for a profile that is already linked. The reply names the first
        // account as its holder, and the steps below show that the link has not moved.
        var duplicate = await server.JsonAsync(
            "facebookIDSet",
            ("gamecenterID", profile),
            ("userID", other),
            ("platform", "android")
        );
        Assert.Equal(("exist", id), ((string?)duplicate["result"], (string?)duplicate["userID"]));

        var check = await server.JsonAsync("gamecenterCheck", ("gamecenterID", profile), ("platform", "android"));
        Assert.Equal("exist", (string?)check["result"]);
        Assert.Equal("enciphered"u8.ToArray(), check["content"]!["data"]!.AsArray().Select(n => (byte)(int)n!));

        // The account is found by its linked profile, with no userID sent. No saveRestore came
        // before, yet the answer is "cooldown": the check above delivered the save, and that
        // counts as a restore.
        var soon = await server.JsonAsync("saveRestore", ("platform", "google"), ("gameID", profile));
        Assert.Equal("cooldown", (string?)soon["result"]);
        // The clock stands still, so exactly 3600 seconds have passed: the wait is over at the
        // full hour, not one second after it.
        server.Owner.ShiftClock(3600);
        Assert.Equal("complete", (string?)(await server.JsonAsync("saveRestore", ("userID", id)))["result"]);
        var login = await server.JsonAsync("login", ("userID", id), ("loider", LocalServerOptions.DefaultLoginKey));
        Assert.Equal(server.Owner.Now, (long)login["lastRestoreTime"]!);
        Assert.Equal(profile, (string?)login["playgamesID"]);
    }

    [Fact]
    public async Task The_owner_sets_maintenance_ban_version_and_season_as_the_game_reads_them()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        var owner = server.Owner;
        Assert.Equal("RC0088", (string?)(await server.JsonAsync("maintenanceNotice"))["resultCode"]);
        // The window opens 600 seconds from now and closes at 1200. Before it opens the notice
        // answers "exist"; the shift of 700 below lands inside it, where the answer becomes
        // "maintenance" with code RC0090.
        owner.SetMaintenance(owner.Now + 600, owner.Now + 1200);
        Assert.Equal("exist", (string?)(await server.JsonAsync("maintenanceNotice"))["result"]);
        owner.ShiftClock(700);
        var running = await server.JsonAsync("maintenanceNotice");
        Assert.Equal(("RC0090", "maintenance"), ((string?)running["resultCode"], (string?)running["result"]));
        Assert.False(string.IsNullOrEmpty((string?)running["data"]!["ru"]!["subject"]));
        owner.ClearMaintenance();
        Assert.Equal("RC0088", (string?)(await server.JsonAsync("maintenanceNotice"))["resultCode"]);

        // A ban does not stop the login from answering: the reply carries it as ban = 1, next to
        // the version and season fields set here.
        owner.SetBan(id);
        owner.SetRequiredVersion("1.5", "1.51");
        owner.SetSeasonalEvent(true, new DateOnly(2027, 1, 6));
        var login = await server.JsonAsync("login", ("userID", id), ("loider", LocalServerOptions.DefaultLoginKey));
        Assert.Equal(1, (int)login["ban"]!);
        Assert.Equal(("1.5", "1.51"), ((string?)login["version"], (string?)login["versiona"]));
        Assert.Equal((1, "2027-01-06"), ((int)login["isXmas"]!, (string?)login["xmasEndDate"]));
    }
}
