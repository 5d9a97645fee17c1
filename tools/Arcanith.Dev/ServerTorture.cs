using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Arcanith.Game;
using Arcanith.LocalServer;
using Arcanith.LocalServer.Data;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Requests that no honest game sends, fired at a real server on loopback: malformed, oversized, with fields or keys
/// given twice, many at once for one account, and for an account that is not the sender's. A request fails when it
/// is answered with a 5xx, when one that must be refused changes what the database holds, or when its reply names an
/// account, a save or a platform id that the sender did not prove its own; a parallel burst fails when more than one
/// of it restores, pays or takes a name.
/// </summary>
internal sealed class ServerTorture(int seed) : IAsyncDisposable
{
    private static readonly string[] Paths = ServerPaths.All;

    private static readonly string[] Fields = ServerPaths.Fields;

    /// <summary>Texts that no field takes: a user id, a platform id, a name, a list or a word of the protocol.</summary>
    private static readonly string[] Garbage =
    [
        "",
        " ",
        "{",
        "[[[[",
        "null",
        "-1",
        "1e99999",
        "' OR 1=1 --",
        "%00",
        "\u0000",
        "../../etc",
        "a b",
        new string('[', 3000),
        """{"post":["a"],"post":["b"]}""",
        "e30=",
        "eyJwb3N0IjpbImEiXSwicG9zdCI6WyJiIl19",
        "local-profile-1",
        "testGameId",
        new string('a', 64),
        "0123456789abcdef0123456789abcdef0123456789abcdef",
        "ｋｉｌｌ test",
        "k\u0456ll test",
        "\ud800",
        "<script>",
        "0123456789abcdef0123456",
    ];

    private readonly Random random = new(seed);
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(60) };
    private readonly List<string> faults = [];
    private readonly List<Player> players = [];
    private readonly Dictionary<string, int> kinds = [];
    private LocalServerHost host = null!;
    private string folder = "";

    public int Sent { get; private set; }
    public int Failed { get; private set; }
    public List<string> Faults => faults;
    public IReadOnlyDictionary<string, int> Kinds => kinds;

    /// <summary>An account of the run, with what only it knows: its user id, its profile's secret, its save.</summary>
    private sealed record Player(string Id, string Profile, string Save, string WeakLink, string Alias);

    public async Task RunAsync(int count)
    {
        folder = Directory.CreateTempSubdirectory("arcanith-server-torture-").FullName;
        host = await LocalServerHost.StartAsync(folder);
        for (var i = 0; i < 4; i++)
            players.Add(await MakePlayer(i));
        (string Name, Func<Task> Send)[] kindsOfRequest =
        [
            ("malformed", Malformed),
            ("oversized", Oversized),
            ("duplicate", Duplicate),
            ("another's account", Stranger),
            ("parallel", Parallel),
        ];
        while (Sent < count)
        {
            var (name, send) = kindsOfRequest[random.Next(kindsOfRequest.Length)];
            kinds[name] = kinds.GetValueOrDefault(name) + 1;
            await send();
        }
    }

    private async Task<Player> MakePlayer(int number)
    {
        var profile = LocalProfile.NewId();
        var (_, body) = await Post("signUp", ("platform", "android"), ("gamecenterID", profile));
        var id = (string)JsonNode.Parse(body)!["userID"]!;
        var save = $"SAVE{number}-" + Convert.ToHexStringLower(Guid.NewGuid().ToByteArray());
        await Post("saveBackup", ("userID", id), ("dataFile", save), ("backup", "manual"));
        await Post("userNameChange", ("userID", id), ("newUserName", $"Torture{number}"));
        // An older server's link to a weak id: a stranger who guesses it must get nothing.
        var weak = $"weak-{number}-profile";
        var database = Database.Open(folder);
        database.Link(id, LinkKind.Facebook, weak);
        // What the others see of the account in matches, boards, guilds and the chat.
        return new Player(id, profile, save, weak, database.Of(id));
    }

    /// <summary>Garbage in every field of a path, or a body that is no form, sent by nobody in particular.</summary>
    private Task Malformed()
    {
        var path = Pick(Paths);
        if (random.Next(4) == 0)
        {
            var bytes = new byte[random.Next(1, 400)];
            random.NextBytes(bytes);
            var type = Pick([
                "application/x-www-form-urlencoded",
                "multipart/form-data; boundary=x",
                "application/json",
                "text/plain",
            ]);
            return Refused(path, Raw(bytes, type), mayName: null);
        }
        var fields = Fields.Where(_ => random.Next(2) == 0).Select(field => (field, Pick(Garbage))).ToArray();
        return Refused(path, Form(fields), mayName: null);
    }

    /// <summary>Fields past their limits, for an account the sender does hold.</summary>
    private Task Oversized()
    {
        var player = Pick(players);
        var choice = random.Next(6);
        var fields = choice switch
        {
            0 => [("userID", player.Id + new string('0', 300)), ("dataFile", "x"), ("backup", "manual")],
            1 => [("userID", player.Id), ("newUserName", new string('n', 100))],
            2 => [("userID", player.Id), ("content", new string('c', 3000))],
            3 =>
            [
                ("userID", player.Id),
                ("postID", Base64($$"""{"post":[{{string.Join(",", Enumerable.Repeat("\"a\"", 501))}}]}""")),
            ],
            4 => [("platform", "android"), ("gamecenterID", LocalProfile.NewId() + new string('f', 200))],
            // A save beyond the largest the server keeps: rare, it is megabytes.
            _ => random.Next(10) == 0
                ?
                [
                    ("userID", player.Id),
                    ("dataFile", new string('S', LocalServerHost.MaxSaveLength + 1)),
                    ("backup", "manual"),
                ]
                : (new[] { ("userID", player.Id), ("loider", new string('k', 5000)) }),
        };
        string[] paths =
        [
            "saveBackup",
            "userNameChange",
            "suggestion",
            "receiveGiftAll",
            "signUp",
            choice == 5 ? "saveBackup" : "login",
        ];
        return Refused(paths[choice], Form(fields), mayName: player);
    }

    /// <summary>A field sent twice, or a JSON key twice, or bytes that are not UTF-8, for the sender's own account.</summary>
    private Task Duplicate()
    {
        var player = Pick(players);
        return random.Next(5) switch
        {
            0 => Refused(
                "userNameChange",
                Form(("userID", player.Id), ("newUserName", "Twice1"), ("newUserName", "Twice2")),
                player
            ),
            1 => Refused(
                "saveBackup",
                Form(("userID", player.Id), ("userID", Pick(players).Id), ("dataFile", "dup"), ("backup", "auto")),
                player
            ),
            2 => Refused(
                "receiveGiftAll",
                Form(("userID", player.Id), ("postID", Base64("""{"post":["a"],"post":["b"]}"""))),
                player
            ),
            3 => Refused(
                "userNameChange",
                Raw(
                    Encoding.ASCII.GetBytes($"userID={player.Id}&newUserName=Bad%C3%28"),
                    "application/x-www-form-urlencoded"
                ),
                player
            ),
            _ => Refused(
                "suggestion",
                Raw(Encoding.ASCII.GetBytes($"userID={player.Id}&content=%FF%FE"), "application/x-www-form-urlencoded"),
                player
            ),
        };
    }

    /// <summary>
    /// What a stranger can try with what it can guess or has seen: weak platform ids, unknown user ids, others' names
    /// and aliases.
    /// </summary>
    private Task Stranger()
    {
        var victim = Pick(players);
        var stranger = Pick(players.Where(p => p != victim).ToList());
        var guessedId = Ids.NewUserId();
        return random.Next(9) switch
        {
            // The alias that matches, boards, guilds and the chat show in place of the id is no credential.
            8 => Refused(
                Pick(Paths),
                Form(
                    ("userID", victim.Alias),
                    ("guildID", Pick(Garbage)),
                    ("matchingPoint", "0"),
                    ("battleResult", "win"),
                    ("damage", "1000")
                ),
                null
            ),
            0 => Refused("signUp", Form(("platform", "facebook"), ("facebookUserID", victim.WeakLink)), null),
            1 => Refused("gamecenterCheck", Form(("platform", "facebook"), ("gamecenterID", victim.WeakLink)), null),
            2 => Refused("saveRestore", Form(("platform", "google"), ("facebookUserID", victim.WeakLink)), null),
            3 => Refused("updateUser", Form(("userID", stranger.Id), ("facebookUserID", victim.WeakLink)), stranger),
            4 => Refused(
                "facebookIDSet",
                Form(("userID", stranger.Id), ("platform", "facebook"), ("gamecenterID", victim.WeakLink)),
                stranger
            ),
            5 => Refused("saveRestore", Form(("userID", guessedId)), null),
            6 => Refused("receiveGift", Form(("userID", guessedId), ("postID", "0123456789abcdef")), null),
            _ => Refused(
                "userNameChange",
                Form(("userID", stranger.Id), ("newUserName", $"Torture{players.IndexOf(victim)}")),
                stranger
            ),
        };
    }

    /// <summary>Many requests at once for one account: a restore, a mail's claim, a name; each may happen once.</summary>
    private async Task Parallel()
    {
        var player = Pick(players);
        const int burst = 10;
        switch (random.Next(3))
        {
            case 0:
                host.Owner.ShiftClock(3600);
                var restores = await Burst(burst, _ => ("saveRestore", Form(("userID", player.Id))));
                Expect(restores, "\"complete\"", 1, "restores");
                foreach (var (_, body) in restores)
                    CheckNames(body, player, "parallel restore");
                break;
            case 1:
                var mail = host.Owner.SendMail(player.Id, "fairystone", 1);
                var claims = await Burst(burst, i =>
                    i % 2 == 0
                        ? ("receiveGift", Form(("userID", player.Id), ("postID", mail)))
                        : (
                            "receiveGiftAll",
                            Form(("userID", player.Id), ("postID", Base64($$"""{"post":["{{mail}}"]}""")))
                        )
                );
                // A claim of one mail pays with "complete"; a claim of all lists the mails it paid.
                var paid = claims.Count(c => c.Body == """{"result":"complete"}""" || c.Body.Contains(mail));
                if (paid != 1)
                    Fail($"a mail paid {paid} times under {burst} parallel claims");
                break;
            default:
                var name = $"Same{random.Next(1_000_000)}";
                string[] forms = [name, name.ToUpperInvariant(), name.ToLowerInvariant(), FullWidth(name)];
                var renames = await Burst(players.Count, i =>
                    ("userNameChange", Form(("userID", players[i].Id), ("newUserName", forms[i % forms.Length])))
                );
                Expect(renames, "\"notExist\"", 1, "names taken");
                // Put the names back, so that the stranger's tries above stay tries at another's name.
                for (var i = 0; i < players.Count; i++)
                    await Post("userNameChange", ("userID", players[i].Id), ("newUserName", $"Torture{i}"));
                break;
        }
    }

    private async Task<(HttpStatusCode Status, string Body)[]> Burst(
        int count,
        Func<int, (string, HttpContent)> request
    )
    {
        var requests = Enumerable.Range(0, count).Select(request).ToList();
        var replies = await Task.WhenAll(requests.Select(r => Send(r.Item1, r.Item2)));
        foreach (var (status, _) in replies)
            if ((int)status >= 500)
                Fail($"a parallel request answered {(int)status}");
        return replies;
    }

    private void Expect((HttpStatusCode, string Body)[] replies, string mark, int most, string what)
    {
        var count = replies.Count(reply => reply.Body.Contains(mark));
        if (count != most)
            Fail($"{count} {what} of {replies.Length} parallel requests, not {most}");
    }

    /// <summary>Sends a request that must be refused: nothing changes, nothing of another account comes back.</summary>
    private async Task Refused(string path, HttpContent content, Player? mayName)
    {
        var before = host.Owner.Digest();
        var (status, body) = await Send(path, content);
        if ((int)status >= 500)
            Fail($"{path} answered {(int)status}");
        if (host.Owner.Digest() != before)
            Fail($"{path} changed the database on a request it should refuse");
        CheckNames(body, mayName, path);
    }

    private void CheckNames(string body, Player? sender, string what)
    {
        foreach (var player in players)
            if (
                player != sender
                && (
                    body.Contains(player.Id)
                    || body.Contains(player.Profile)
                    || body.Contains(player.WeakLink)
                    || body.Contains(player.Save)
                )
            )
                Fail($"{what} named another account");
        if (body.Contains("\"content\"") && sender is null)
            Fail($"{what} gave a save to a sender who proved no account");
    }

    private async Task<(HttpStatusCode Status, string Body)> Send(string path, HttpContent content)
    {
        Sent++;
        try
        {
            using var response = await http.PostAsync(host.BaseUrl + path, content);
            return (response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (HttpRequestException error)
        {
            Fail($"{path}: no answer ({error.Message})");
            return (HttpStatusCode.InternalServerError, "");
        }
        finally
        {
            content.Dispose();
        }
    }

    private Task<(HttpStatusCode Status, string Body)> Post(string path, params (string, string)[] fields) =>
        Send(path, Form(fields));

    private static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));

    private static ByteArrayContent Raw(byte[] bytes, string type)
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        return content;
    }

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    private static string FullWidth(string text) =>
        string.Concat(text.Select(c => char.IsAsciiLetterOrDigit(c) ? (char)(c - 0x20 + 0xFF00) : c));

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private void Fail(string fault)
    {
        Failed++;
        faults.Add(fault);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        if (host is not null)
            await host.DisposeAsync();
        if (folder.Length > 0)
            Directory.Delete(folder, recursive: true);
    }
}
