/*
 * Sends forms to a running local server and checks what it refuses, both in the reply and in what
 * it has stored. Most tests start a ServerRig on a temporary folder of its own, sign up guests
 * through it, and then post requests that must fail. Several take Owner.Digest() once the
 * accounts, saves and bans are in place and compare it after the requests, so setup has to come
 * before the digest. The restore tests run on a StandingClock, where time moves by ShiftClock
 * alone. The file-mode test starts LocalServerHost itself, because it needs a folder prepared
 * beforehand.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Arcanith.Game;
using Arcanith.LocalServer;
using Arcanith.LocalServer.Data;

namespace Arcanith.Tests.LocalServer;

/// <summary>What the server refuses to strangers, to banned accounts and to input that cannot be right.</summary>
public class TrustTests
{
    /// <summary>
    /// Taken from the server's own list, so a path added there is tried here without a change to
    /// the test.
    /// </summary>
    private static readonly string[] Paths = ServerPaths.All;

    /// <summary>
    /// Sent all together in each request, so a path also receives fields that it may have no use
    /// for.
    /// </summary>
    private static readonly string[] Fields = ServerPaths.Fields;

    /// <summary>
    /// Seven bad texts, the same seven in Base64 and one that is no Base64 make 15 values; with and
    /// without a real user that is 30 requests for each path.
    /// </summary>
    [Fact]
    public async Task Every_path_answers_json_that_parses_badly_with_a_refusal_in_the_protocols_words()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        // In order: a key given twice, nesting 5000 deep, a well-formed list of 600 objects, an
        // escape for half a surrogate pair, a number beyond a double's range, a text cut off
        // before its last brace, and two characters that are no JSON. Several are valid by grammar
        // and fail only when the value is read, so catching errors of the parser alone would not
        // be enough.
        string[] bad =
        [
            """{"post":["a"],"post":["b"]}""",
            new string('[', 5000) + new string(']', 5000),
            """{"post":[""" + string.Join(",", Enumerable.Repeat("{\"a\":1}", 600)) + "]}",
            """{"post":"\ud800"}""",
            """{"post":[1e99999]}""",
            "{\"post\":[\"a\"]",
            "\u0000\u00ff",
        ];
        // A claim of several mails carries its JSON in Base64. The plain texts try the decoding
        // step, and the encoded ones get past it to the JSON reader.
        var values = bad.Concat(bad.Select(text => Convert.ToBase64String(Encoding.UTF8.GetBytes(text)))).ToList();
        values.Add("not base64 at all ===");
        foreach (var path in Paths)
        foreach (var value in values)
        foreach (var withUser in new[] { false, true })
        {
            // The same bad value goes into all fields, except that userID holds a real id in every
            // second round. Without that round, a path that looks up the account first could
            // refuse there and its other fields would go untested.
            var fields = Fields
                .Select(field => (field, field == "userID" && withUser ? id : value))
                .Append(("platform", "android"))
                .ToArray();
            var (status, body) = await server.PostAsync(path, fields);
            // A refusal such as 400 passes, while an exception that escapes a handler would show
            // as a 500. The value is cut to 30 characters because some are 10,000 long.
            Assert.True((int)status < 500, $"{path} answered {(int)status} to {value[..Math.Min(30, value.Length)]}");
            // Of this path only the status is checked; its body is not read as a JSON object.
            if (path == "timestamp")
                continue;
            // Parse and AsObject are checks too: they throw if the body is no JSON or is something
            // other than an object.
            var reply = JsonNode.Parse(body)!.AsObject();
            Assert.True(reply.Count > 0, $"{path} answered an empty object");
        }
    }

    /// <summary>
    /// Each id runs as a case with its own server. Length alone does not make a secret: four of
    /// these are long, but are one letter repeated, a counting run repeated, the alphabet in order,
    /// and a number made almost wholly of zeros.
    /// </summary>
    [Theory]
    [InlineData("local-profile-1")]
    [InlineData("testGameId")]
    [InlineData("local-3b86de41dea6b2f01c9e7a54")] // an older folder's id: random, but short
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef")]
    [InlineData("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789")]
    [InlineData("10000000000000000000000000000000000000001")]
    public async Task A_platform_id_too_weak_to_be_a_secret_gives_no_stranger_the_account_it_is_linked_to(string weak)
    {
        await using var server = await ServerRig.StartAsync();
        var victim = await server.SignUpGuestAsync();
        await server.JsonAsync("saveBackup", ("userID", victim), ("dataFile", "victims-save"), ("backup", "manual"));
        // An older server linked any id; such a link stays in its database.
        var database = Database.Open(server.Folder);
        // Written through the database and not through a request, since the server's paths are
        // expected to refuse such an id. The result is asserted because without the links the
        // requests below would fail for want of an account and prove nothing.
        Assert.True(database.Link(victim, LinkKind.PlayGames, weak));
        Assert.True(database.Link(victim, LinkKind.Facebook, weak));
        var stranger = await server.SignUpGuestAsync();
        // Taken after both accounts, the save and the links exist, so that a difference later can
        // come only from the requests.
        var before = server.Owner.Digest();

        (string, (string, string)[])[] requests =
        [
            ("signUp", [("platform", "android"), ("gamecenterID", weak)]),
            ("signUp", [("platform", "facebook"), ("facebookUserID", weak)]),
            ("gamecenterCheck", [("platform", "android"), ("gamecenterID", weak)]),
            ("facebookIDSet", [("platform", "android"), ("gamecenterID", weak), ("userID", stranger)]),
            ("facebookIDSet", [("platform", "facebook"), ("gamecenterID", weak), ("userID", stranger)]),
            ("updateUser", [("facebookUserID", weak), ("userID", stranger)]),
            ("saveRestore", [("platform", "google"), ("gameID", weak)]),
            ("saveRestore", [("platform", "google"), ("facebookUserID", weak)]),
        ];
        // None of the requests names the victim other than by the weak id. The form of the refusal
        // is left open; what may not appear is the victim's id or "content", the field in which a
        // restore hands back a save.
        foreach (var (path, fields) in requests)
        {
            var (status, body) = await server.PostAsync(path, fields);
            Assert.True((int)status < 500, path);
            Assert.DoesNotContain(victim, body);
            Assert.DoesNotContain("content", body);
        }
        // The list holds sign-ups and links, which would change the stored state if they
        // succeeded, so clean replies alone would not be enough.
        Assert.Equal(before, server.Owner.Digest());
        // The owner's own login no longer shows the weak link, so the game offers to link its profile again.
        var login = await server.JsonAsync("login", ("userID", victim), ("loider", LocalServerOptions.DefaultLoginKey));
        Assert.Equal("", (string?)login["playgamesID"]);
    }

    /// <summary>
    /// The ids are random, so this checks by sampling that the server's test of a secret does not
    /// turn away ids the profile makes. A rule that refused one id in 1000 would slip through 5000
    /// draws with a chance of about 0.7 percent.
    /// </summary>
    [Fact]
    public async Task A_local_profile_id_is_a_secret_the_server_takes_on_every_platform_path()
    {
        // Every id the profile makes passes; a test of chance, over many draws.
        Assert.All(Enumerable.Range(0, 5000), _ => Assert.True(Ids.IsPlatformSecret(LocalProfile.NewId())));
        await using var server = await ServerRig.StartAsync();
        foreach (var platform in new[] { "android", "ios", "apple", "facebook" })
        {
            // A new profile for each platform keeps the first sign-up a new account. The second
            // sends the same profile and must find that account, with the same userID, instead of
            // making another.
            var profile = LocalProfile.NewId();
            var field = platform == "facebook" ? "facebookUserID" : "gamecenterID";
            var made = await server.JsonAsync("signUp", ("platform", platform), (field, profile));
            Assert.Equal("complete", (string?)made["result"]);
            var again = await server.JsonAsync("signUp", ("platform", platform), (field, profile));
            Assert.Equal(("exist", (string?)made["userID"]), ((string?)again["result"], (string?)again["userID"]));
        }
    }

    /// <summary>
    /// The clock stands still, so the time the test takes does not eat into the hour and the stamp
    /// can be compared to Now exactly.
    /// </summary>
    [Fact]
    public async Task A_restore_is_given_once_an_hour_on_every_path_and_under_parallel_requests()
    {
        await using var server = await ServerRig.StartAsync(new StandingClock());
        var profile = LocalProfile.NewId();
        var id = (string)
            (await server.JsonAsync("signUp", ("platform", "android"), ("gamecenterID", profile)))["userID"]!;
        await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", "the-save"), ("backup", "manual"));

        // This check finds the account and counts as its restore: it sets LastRestore, which
        // starts the hour for the other paths as well.
        var check = await server.JsonAsync("gamecenterCheck", ("platform", "android"), ("gamecenterID", profile));
        Assert.Equal("exist", (string?)check["result"]);
        var stamped = server.Owner.FindAccount(id)!.LastRestore;
        Assert.Equal(server.Owner.Now, stamped);
        foreach (
            var (path, fields) in new (string, (string, string)[])[]
            {
                ("gamecenterCheck", [("platform", "android"), ("gamecenterID", profile)]),
                ("saveRestore", [("userID", id)]),
                ("saveRestore", [("platform", "google"), ("gameID", profile)]),
                // A sign-up that finds the account within the hour would take it without its save.
                ("signUp", [("platform", "android"), ("gamecenterID", profile)]),
            }
        )
        {
            var (_, body) = await server.PostAsync(path, fields);
            Assert.DoesNotContain("content", body);
            Assert.Contains("cooldown", body);
        }
        // A refused try must leave the stamp alone; if it renewed it, a player who keeps trying
        // would push the end of the hour ahead of him.
        Assert.Equal(stamped, server.Owner.FindAccount(id)!.LastRestore);

        // Exactly 3600 seconds, with a clock that adds nothing of its own, so this also holds the
        // boundary: at the full hour the restore is allowed again.
        server.Owner.ShiftClock(3600);
        // Ten requests name the account by its userID and ten by its linked profile. Checking the
        // stamp and setting it must therefore be one step for the account, whichever way it was
        // found; otherwise two requests could both see the hour as over.
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 20)
                .Select(i =>
                    server.PostAsync(
                        "saveRestore",
                        i % 2 == 0 ? [("userID", id)] : [("platform", "google"), ("gameID", profile)]
                    )
                )
        );
        // One given and nineteen refused account for all twenty, so an error reply among them
        // fails the test too.
        Assert.Equal(1, replies.Count(reply => reply.Body.Contains("\"complete\"")));
        Assert.Equal(19, replies.Count(reply => reply.Body.Contains("\"cooldown\"")));
    }

    /// <summary>
    /// LastRestore is 0 for an account that has had no restore, and it must still be 0 after each
    /// of the three failures: no save, a ban, and a reply that was not read to its end.
    /// </summary>
    [Fact]
    public async Task A_refused_or_broken_off_restore_counts_as_none()
    {
        // The source is completed from inside the server's log call. Without this option the rest
        // of the test could run on that same call and hold up the server.
        var brokeOff = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var server = await ServerRig.StartAsync(new StandingClock(), line =>
        {
            // Depends on the wording of the server's log line; if that changes, the wait below
            // runs out. TrySetResult allows for the line coming more than once, where SetResult
            // would throw.
            if (line.Contains("broke off"))
                brokeOff.TrySetResult();
        });
        var empty = await server.SignUpGuestAsync();
        Assert.Equal("notExist", (string?)(await server.JsonAsync("saveRestore", ("userID", empty)))["result"]);
        Assert.Equal(0, server.Owner.FindAccount(empty)!.LastRestore);

        var banned = await server.SignUpGuestAsync();
        // The save is stored before the ban, so that the refusal is due to the ban and not to a
        // missing save.
        await server.JsonAsync("saveBackup", ("userID", banned), ("dataFile", "save"), ("backup", "manual"));
        server.Owner.SetBan(banned);
        var refused = await server.JsonAsync("saveRestore", ("userID", banned));
        Assert.NotEqual("complete", (string?)refused["result"]);
        Assert.Equal(0, server.Owner.FindAccount(banned)!.LastRestore);

        // A reply that the player's side stops reading: the restore never arrived. The save is near the largest the
        // server keeps, so that its reply is far more than the sockets' buffers can hold on any machine.
        var id = await server.SignUpGuestAsync();
        // 6,000,000 random bytes become 8,000,000 characters of Base64, which the next line holds
        // against the server's limit.
        var save = Convert.ToBase64String(
            Random.Shared.GetItems(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 6_000_000)
        );
        Assert.True(save.Length < LocalServerHost.MaxSaveLength);
        await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", save), ("backup", "manual"));
        // A client of its own, since the rig's client reads each reply to the end. Leaving this
        // block with most of the body unread closes the connection.
        using (var http = new HttpClient())
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, server.Host.BaseUrl + "saveRestore")
            {
                Content = new FormUrlEncodedContent([new("userID", id)]),
            };
            // ResponseHeadersRead returns once the headers are in; by default SendAsync would take
            // in the whole body first, and nothing would be broken off.
            using var response = await http.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                TestContext.Current.CancellationToken
            );
            var stream = await response.Content.ReadAsStreamAsync(TestContext.Current.CancellationToken);
            // Reading 100 bytes makes sure that the server had begun to send the save before the
            // connection goes.
            await stream.ReadExactlyAsync(new byte[100], TestContext.Current.CancellationToken);
        }
        // The server tells when it has given up on the reply; the bound only keeps a server that never does from
        // holding the run.
        await brokeOff.Task.WaitAsync(TimeSpan.FromMinutes(2), TestContext.Current.CancellationToken);
        // Must come after the wait: until the server has noticed the broken connection, the stamp
        // may not be settled.
        Assert.Equal(0, server.Owner.FindAccount(id)!.LastRestore);
        // With the clock standing still, a stamp left by the broken reply would make this one a
        // cooldown.
        Assert.Equal("complete", (string?)(await server.JsonAsync("saveRestore", ("userID", id)))["result"]);
    }

    [Fact]
    public async Task The_ids_of_a_deleted_account_are_never_given_to_another()
    {
        await using var server = await ServerRig.StartAsync();
        var profile = LocalProfile.NewId();
        var deleted = (string)
            (await server.JsonAsync("signUp", ("platform", "android"), ("gamecenterID", profile)))["userID"]!;
        Assert.Equal("complete", (string?)(await server.JsonAsync("withdrawal", ("userID", deleted)))["result"]);
        var other = await server.SignUpGuestAsync();
        // Taken after the deletion, so that it shows whether the requests below bring the account
        // back or move its profile to the other one.
        var before = server.Owner.Digest();

        var link = await server.PostAsync(
            "facebookIDSet",
            ("platform", "android"),
            ("gamecenterID", profile),
            ("userID", other)
        );
        // Here notExist would be good news for the sender: like complete, it can mean that what
        // was asked for was free and has been given.
        Assert.DoesNotContain("notExist", link.Body);
        // The profile of the deleted account may neither open a new account nor lead to the one
        // that has just tried to link it.
        var signUp = await server.PostAsync("signUp", ("platform", "android"), ("gamecenterID", profile));
        Assert.DoesNotContain(other, signUp.Body);
        Assert.DoesNotContain("complete", signUp.Body);
        var login = await server.JsonAsync(
            "login",
            ("userID", deleted),
            ("loider", LocalServerOptions.DefaultLoginKey)
        );
        Assert.NotEqual("RC0091", (string?)login["resultCode"]);
        Assert.Null(server.Owner.FindAccount(deleted));
        Assert.Equal(before, server.Owner.Digest());
    }

    /// <summary>
    /// Each request would have something to act on but for the ban: the save and the mail are put
    /// in place first. The digest is taken after the ban, so that the ban itself does not count as
    /// a change.
    /// </summary>
    [Fact]
    public async Task A_banned_account_backs_up_restores_claims_renames_links_and_suggests_nothing()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", "save"), ("backup", "manual"));
        var mail = server.Owner.SendMail(id, "fairystone", 5);
        server.Owner.SetBan(id);
        var before = server.Owner.Digest();
        // With two dollar signs, single braces are plain text and only the doubled ones are filled
        // in, giving {"post":["..."]} with the mail's id inside.
        var claimAll = Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"post":["{{mail}}"]}"""));
        (string, (string, string)[])[] requests =
        [
            ("saveBackup", [("userID", id), ("dataFile", "other"), ("backup", "manual")]),
            ("saveRestore", [("userID", id)]),
            ("receiveGift", [("userID", id), ("postID", mail)]),
            ("receiveGiftAll", [("userID", id), ("postID", claimAll)]),
            ("userNameChange", [("userID", id), ("newUserName", "Banned")]),
            ("suggestion", [("userID", id), ("content", "hello")]),
            ("facebookIDSet", [("userID", id), ("platform", "android"), ("gamecenterID", LocalProfile.NewId())]),
        ];
        foreach (var (path, fields) in requests)
        {
            var reply = JsonNode.Parse((await server.PostAsync(path, fields)).Body)!;
            // Both words are ruled out because some paths report success as notExist, as a rename
            // to a free name does.
            Assert.True((string?)reply["result"] is not ("complete" or "notExist"), path);
            Assert.Null(reply["content"]);
            // A claim may answer with an empty list of mails or with none at all, but not with a
            // mail in it.
            Assert.True(reply["post"] is null || reply["post"]!.AsArray().Count == 0, path);
        }
        Assert.Equal(before, server.Owner.Digest());
    }

    [Fact]
    public async Task Deleting_an_account_removes_its_suggestions_and_leaves_no_trace_of_it_in_the_files()
    {
        await using var server = await ServerRig.StartAsync();
        // This account stays, to show that the deletion takes only its own suggestions and that
        // the search of the files can find something.
        var keeper = await server.SignUpGuestAsync();
        await server.JsonAsync("suggestion", ("userID", keeper), ("content", "keep this one"));
        var id = await server.SignUpGuestAsync();
        await server.JsonAsync("userNameChange", ("userID", id), ("newUserName", "Vanishing"));
        await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", "SAVE-OF-THE-DELETED"), ("backup", "manual"));
        await server.JsonAsync(
            "suggestion",
            ("userID", id),
            ("userName", "Vanishing"),
            ("content", "A-SUGGESTION-TO-GO")
        );
        await server.JsonAsync("withdrawal", ("userID", id));

        Assert.Equal(["keep this one"], server.Owner.Suggestions().Select(s => s.Content));
        // The files are read while the server still runs, so whatever its database keeps beside
        // the main file is searched as well.
        var files = Directory
            .GetFiles(server.Folder)
            .Select(path =>
            {
                // The server has these files open, so the sharing must allow for its writing and
                // deleting; a narrower one can fail to open on Windows.
                using var file = new FileStream(
                    path,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite | FileShare.Delete
                );
                using var copy = new MemoryStream();
                file.CopyTo(copy);
                // Latin1 turns each byte into one character, so plain ASCII text can be found in a
                // binary file without any byte being lost or merged.
                return Encoding.Latin1.GetString(copy.ToArray());
            })
            .ToList();
        // The search minds case, so the name is looked for as written and in lower case, a form
        // that a comparison of names may have stored.
        foreach (var trace in new[] { id, "Vanishing", "vanishing", "SAVE-OF-THE-DELETED", "A-SUGGESTION-TO-GO" })
            Assert.DoesNotContain(files, text => text.Contains(trace));
        // Without a hit for the kept account, the checks above would also pass if the search read
        // nothing useful.
        Assert.Contains(files, text => text.Contains(keeper));
    }

    /// <summary>
    /// The attribute lets the platform analyzer accept the Unix calls below; it does not skip the
    /// test, which is why the body returns early on Windows.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_servers_folder_and_files_are_its_owners_alone_even_when_an_older_server_made_them()
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Directory.CreateTempSubdirectory("arcanith-server-").FullName;
        // Mode 755 on the folder and 644 on the database file let other users read them, as a
        // folder from before would. The server has to narrow both to 700 and 600, not merely
        // create new files correctly.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        File.WriteAllBytes(Path.Combine(folder, Database.FileName), []);
        File.SetUnixFileMode(Path.Combine(folder, Database.FileName), (UnixFileMode)0b110_100_100);
        try
        {
            await using (
                var host = await LocalServerHost.StartAsync(folder, cancellation: TestContext.Current.CancellationToken)
            )
            {
                using var http = new HttpClient();
                // A sign-up makes the server write, so that its side files exist when the modes
                // are read.
                using var form = new FormUrlEncodedContent([new("platform", "guest")]);
                (
                    await http.PostAsync(host.BaseUrl + "signUp", form, TestContext.Current.CancellationToken)
                ).EnsureSuccessStatusCode();
                Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
                var files = Directory.GetFiles(folder);
                // Makes sure that the check of all files covers the write-ahead log too, which
                // holds recent data just as the main file does.
                Assert.Contains(files, file => file.EndsWith("-wal"));
                Assert.All(files, file => Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(file)));
            }
            // A folder that does not exist yet, so the server must create it with the narrow mode.
            // It lies inside the first one, and the deletion at the end takes both.
            var fresh = Path.Combine(folder, "fresh");
            await using (await LocalServerHost.StartAsync(fresh, cancellation: TestContext.Current.CancellationToken))
            {
                Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(fresh));
                Assert.All(Directory.GetFiles(fresh), file =>
                    Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(file))
                );
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_save_beyond_what_the_game_makes_is_refused_and_one_within_comes_back_whole()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        // 8 * 1024 * 1024 is 8,388,608 characters, the largest save that is taken; one more is
        // refused below.
        var within = new string('A', 8 * 1024 * 1024);
        Assert.Equal(
            "complete",
            (string?)
                (await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", within), ("backup", "manual")))[
                    "result"
                ]
        );
        var (_, body) = await server.PostAsync(
            "saveBackup",
            ("userID", id),
            ("dataFile", within + "A"),
            ("backup", "manual")
        );
        Assert.NotEqual("complete", (string?)JsonNode.Parse(body)!["result"]);
        // The refused save must not have replaced or cut the one already kept.
        Assert.Equal(within.Length, server.Owner.SaveSize(id));
        var restore = await server.JsonAsync("saveRestore", ("userID", id));
        // The save comes back as an array with one element for each character, so its count equals
        // the length sent.
        Assert.Equal(within.Length, restore["content"]!["data"]!.AsArray().Count);
    }

    [Fact]
    public async Task Names_that_read_alike_are_one_name_and_names_made_to_pass_for_another_are_refused()
    {
        await using var server = await ServerRig.StartAsync();
        var (first, second) = (await server.SignUpGuestAsync(), await server.SignUpGuestAsync());
        // Gives the result word of a rename: notExist means that the name was free and is now the
        // account's, exist that another account has it, notSupportedUserName that the name itself
        // is refused.
        async Task<string?> Rename(string id, string name) =>
            (string?)(await server.JsonAsync("userNameChange", ("userID", id), ("newUserName", name)))["result"];

        Assert.Equal("notExist", await Rename(first, "killtest"));
        // Full-width letters are another way of writing the same letters, so the name counts as
        // taken and not as malformed.
        Assert.Equal("exist", await Rename(second, "ｋｉｌｌｔｅｓｔ")); // full-width
        Assert.Equal("notSupportedUserName", await Rename(second, "kіlltest")); // a Cyrillic і
        Assert.Equal("notSupportedUserName", await Rename(second, "kιlltest")); // a Greek ι
        // One letter under 40 combining accents: 41 characters that show as a single heap.
        Assert.Equal("notSupportedUserName", await Rename(second, "a" + new string('\u0301', 40)));
        // A name wholly in Cyrillic is fine; what was refused above is one foreign letter among
        // Latin ones. The next account then finds it taken in capitals, so case is ignored beyond
        // ASCII too.
        Assert.Equal("notExist", await Rename(second, "Миша"));
        var third = await server.SignUpGuestAsync();
        Assert.Equal("exist", await Rename(third, "МИША"));
        Assert.Equal("notSupportedUserName", await Rename(third, "Ωmega"));
        // Mixing scripts is not refused as such: Hangul with Latin and kana with Han characters
        // pass. The name is put in both tuples only so that a failure shows which one it was.
        foreach (var name in new[] { "용사Rhea", "ゆうしゃ勇者", "นักรบ", "Tiến_Dũng", "Ωμέγα" })
            Assert.Equal(("notExist", name), (await Rename(third, name), name));
    }

    [Fact]
    public async Task A_field_whose_bytes_are_not_utf8_is_refused_and_one_that_is_comes_back_as_sent()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        var before = server.Owner.Digest();
        // In order: a two-byte start with no continuation after it, a byte that UTF-8 does not
        // use, an encoded half of a surrogate pair, and a three-byte and a four-byte character
        // each missing its last byte.
        foreach (var bytes in new[] { "%C3%28", "%FF", "%ED%A0%80", "%E2%82", "%F0%9F%98" })
        {
            foreach (var (path, field) in new[] { ("userNameChange", "newUserName"), ("suggestion", "content") })
            {
                using var content = Encoded($"userID={id}&{field}=Rhea{bytes}");
                var (status, _) = await server.SendAsync(path, content);
                Assert.Equal(HttpStatusCode.BadRequest, status);
            }
        }
        // The bad bytes must not be stored in a mended form, for instance with replacement
        // characters.
        Assert.Equal(before, server.Owner.Digest());
        // ED 95 9C is U+D55C and EA B8 80 is U+AE00. The first begins with the same byte as the
        // refused ED A0 80, so the whole sequence decides and not its first byte.
        using var good = Encoded($"userID={id}&newUserName=%ED%95%9C%EA%B8%80");
        Assert.Equal(
            "한글",
            (string?)JsonNode.Parse((await server.SendAsync("userNameChange", good)).Body)!["userName"]
        );
        Assert.Equal("한글", server.Owner.FindAccount(id)!.Name);
    }

    /// <summary>
    /// Builds the form by hand, because FormUrlEncodedContent would escape the percent signs and
    /// could not carry broken bytes. The body must be ASCII already, with its escapes written out.
    /// </summary>
    private static ByteArrayContent Encoded(string body)
    {
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(body));
        // ByteArrayContent sets no type of its own. Without this one the server would refuse the
        // body as no form, also with a 400, and the test of the bytes would pass for the wrong
        // reason.
        content.Headers.ContentType = new("application/x-www-form-urlencoded");
        return content;
    }
}
