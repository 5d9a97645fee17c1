/*
 * Exercises the local server's post box: what mail an account finds, how it is claimed, when it is
 * gone, and how bad requests are met. server.Owner puts mail in from inside, while postBox,
 * receiveGift and receiveGiftAll read and claim it over HTTP, as a player would. A new account
 * already holds a welcome mail, so the counts and orders expected here include it. The last test
 * sends broken bodies to all paths in ServerPaths.All and then checks that the account, its save
 * and its mail are as they were.
 */
using System.Net;
using System.Text;

namespace Arcanith.Tests.LocalServer;

public class MailTests
{
    [Fact]
    public async Task A_mail_pays_once_however_many_claims_arrive_together()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        var mail = server.Owner.SendMail(id, "fairystone", 500);
        // Read after SendMail, the box still lists the welcome mail first, so index 0 is its id
        // and not that of the mail just sent.
        var welcome = (string)(await server.JsonAsync("postBox", ("userID", id)))["post"]![0]!["postID"]!;
        // receiveGiftAll takes its ids as one field: a JSON object with a "post" list, in Base64.
        var all = Convert.ToBase64String(Encoding.UTF8.GetBytes($$"""{"post":["{{mail}}","{{welcome}}"]}"""));

        // The 24 requests split evenly: 8 ask for both mails at once, 8 for the sent one and 8 for
        // the welcome. Each mail is thus claimed 16 times, and the two kinds of claim compete for
        // the same mail.
        var claims = Enumerable
            .Range(0, 24)
            .Select(i =>
                i % 3 == 0
                    ? server.JsonAsync("receiveGiftAll", ("userID", id), ("postID", all))
                    : server.JsonAsync("receiveGift", ("userID", id), ("postID", i % 3 == 1 ? mail : welcome))
            );
        var replies = await Task.WhenAll(claims);

        // A joint claim lists the mails it paid in "post", while a single one says "complete".
        // Which request wins is left to chance, but the sum must be 2.
        var paid = replies.Sum(reply =>
            reply["post"] is { } post ? post.AsArray().Count
            : (string?)reply["result"] == "complete" ? 1
            : 0
        );
        Assert.Equal(2, paid);
        Assert.Empty((await server.JsonAsync("postBox", ("userID", id)))["post"]!.AsArray());
    }

    [Fact]
    public async Task Mail_for_everyone_reaches_later_accounts_and_mail_for_one_reaches_only_that_one()
    {
        await using var server = await ServerRig.StartAsync();
        var first = await server.SignUpGuestAsync();
        server.Owner.SendMail(first, "essence", 1000);
        // Null as the receiver means everyone, including accounts made afterwards: the later
        // account signs up after this line and still finds the mail. The essence mail above names
        // one id and stays out of that box.
        server.Owner.SendMail(null, "com.quorvanegames.arcanith.battlepass", 1);
        var later = await server.SignUpGuestAsync();

        var firstBox = (await server.JsonAsync("postBox", ("userID", first)))["post"]!.AsArray();
        var laterBox = (await server.JsonAsync("postBox", ("userID", later)))["post"]!.AsArray();
        Assert.Equal(
            ["fairystone", "essence", "com.quorvanegames.arcanith.battlepass"],
            firstBox.Select(m => (string)m!["rewardItem"]!)
        );
        Assert.Equal(
            ["fairystone", "com.quorvanegames.arcanith.battlepass"],
            laterBox.Select(m => (string)m!["rewardItem"]!)
        );
        Assert.All(firstBox, m => Assert.False(string.IsNullOrEmpty((string?)m!["English"])));

        // After 31 days the first box has shrunk from three mails to one, without a claim.
        server.Owner.ShiftClock(31L * 86400);
        Assert.Single((await server.JsonAsync("postBox", ("userID", first)))["post"]!.AsArray());
        // An object without a "post" list is a valid claim for nothing. One mail is still in the
        // box, so the empty reply shows that it isn't read as a claim for all.
        var empty = await server.JsonAsync(
            "receiveGiftAll",
            ("userID", first),
            ("postID", Convert.ToBase64String("{}"u8))
        );
        Assert.Equal("complete", (string?)empty["result"]);
        Assert.Empty(empty["post"]!.AsArray());
    }

    [Fact]
    public async Task A_new_database_greets_every_player_with_a_mail_and_a_notice_in_ten_languages()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        var welcome = (await server.JsonAsync("postBox", ("userID", id)))["post"]!.AsArray().Single()!.AsObject();
        // Asks for "th" alone, yet the notice must carry subject and content in all ten languages.
        // Single() also fails the test if there is more than one mail or notice.
        var notice = (await server.JsonAsync("notice", ("lang", "th")))["notices"]!.AsArray().Single()!.AsObject();
        string[] languages = ["kr", "en", "jp", "ch2", "ch1", "es", "th", "pt", "ru", "vi"];

        Assert.All(languages.Append("English"), key => Assert.Contains('\n', (string)welcome[key]!));
        Assert.All(languages, key => Assert.False(string.IsNullOrWhiteSpace((string?)notice[key + "_subject"])));
        Assert.All(languages, key => Assert.False(string.IsNullOrWhiteSpace((string?)notice[key + "_content"])));
        // Ten different subjects, so no language may be filled with a copy of another's text.
        Assert.Equal(10, languages.Select(key => (string?)notice[key + "_subject"]).Distinct().Count());
    }

    [Fact]
    public async Task Bad_input_is_refused_without_a_server_fault_and_changes_nothing()
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        await server.JsonAsync("saveBackup", ("userID", id), ("dataFile", "kept"), ("backup", "auto"));
        // One character over the limit, the smallest save that is too long.
        var huge = new string('x', Arcanith.LocalServer.LocalServerHost.MaxSaveLength + 1);
        var paths = ServerPaths.All;
        // Functions and not ready contents, so that each path gets a fresh body and none is sent
        // twice. In order: no body, a doubled userID, a quote in the id with broken Base64, an id
        // one digit too long with a JSON array, a JSON body, bytes that are not UTF-8 and end in a
        // bare '%', and a multipart body without a boundary. The doubled userID names the real
        // account, so a handler that picked either value would act on it.
        var bodies = new Func<HttpContent?>[]
        {
            () => null,
            () => new FormUrlEncodedContent([new("userID", id), new("userID", id)]),
            () =>
                new FormUrlEncodedContent([
                    new("userID", "' OR 1=1 --"),
                    new("postID", "!!notbase64"),
                    new("platform", "x"),
                ]),
            () =>
                new FormUrlEncodedContent([
                    new("userID", id + "0"),
                    new("postID", Convert.ToBase64String("[1,2]"u8)),
                    new("backup", "weekly"),
                ]),
            () => new StringContent("{\"userID\":1}", Encoding.UTF8, "application/json"),
            () =>
                new ByteArrayContent([0xff, 0xfe, 0x00, 0x25])
                {
                    Headers = { { "Content-Type", "application/x-www-form-urlencoded" } },
                },
            () => new StringContent("--x\r\ngarbage", Encoding.UTF8, "multipart/form-data"),
        };
        foreach (var path in paths.Append("noSuchPath"))
        foreach (var body in bodies)
        {
            var (status, _) = await server.SendAsync(path, body());
            // Any answer below 500 will do, since the paths differ in how they refuse; what counts
            // is that no handler breaks down.
            Assert.True((int)status < 500, $"{path} answered {status}");
        }
        // All three are refused as bad requests: a JSON array in place of the object, a list with
        // a number where an id string belongs, and text that is not Base64.
        foreach (
            var postId in new[]
            {
                Convert.ToBase64String("[1,2]"u8),
                Convert.ToBase64String("""{"post":[1]}"""u8),
                "@@",
            }
        )
            Assert.Equal(
                HttpStatusCode.BadRequest,
                (await server.PostAsync("receiveGiftAll", ("userID", id), ("postID", postId))).Status
            );
        var (hugeStatus, hugeBody) = await server.PostAsync(
            "saveBackup",
            ("userID", id),
            ("dataFile", huge),
            ("backup", "auto")
        );
        Assert.True(
            (int)hugeStatus < 500 && !hugeBody.Contains("complete"),
            $"a huge save got {hugeStatus} {hugeBody}"
        );

        // These checks come after the whole sweep: no account was added or lost, the save is still
        // "kept", and the welcome mail is unclaimed.
        Assert.Equal(1, server.Owner.AccountCount);
        var restore = await server.JsonAsync("saveRestore", ("userID", id));
        Assert.Equal("kept"u8.ToArray(), restore["content"]!["data"]!.AsArray().Select(n => (byte)(int)n!));
        Assert.Single((await server.JsonAsync("postBox", ("userID", id)))["post"]!.AsArray());
        Assert.Equal(HttpStatusCode.NotFound, (await server.PostAsync("noSuchPath")).Status);
    }
}
