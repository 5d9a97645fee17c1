/*
 * Builds a command line whose root runs the game server until it stops, and whose subcommands each
 * do one job for the owner and exit. A subcommand's action opens a LocalServerOwner on the --data
 * folder, calls it and prints one line. Options and commands are declared first, then joined to
 * the root, and only then are the arguments parsed and the chosen action run. The exit code is 0
 * on success, 2 for an unreadable --bind address and 1 for other failures. Exceptions that an
 * action lets through end in the catch near the bottom.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using Arcanith.LocalServer;

// The local server by itself, for several players, and the owner's commands on its database.
var data = new Option<string>("--data")
{
    Description = "The server's data folder",
    DefaultValueFactory = _ =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Arcanith", "server"),
    Recursive = true,
};

var port = new Option<int>("--port") { Description = "The port to listen on", DefaultValueFactory = _ => 5123 };
var bind = new Option<string>("--bind")
{
    Description = "The address to listen on; other machines reach it only if it is not loopback",
    DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
};
var loginKey = new Option<string>("--login-key")
{
    Description = "The build key the game must send",
    DefaultValueFactory = _ => LocalServerOptions.DefaultLoginKey,
};
// Only --data is recursive, so it also works after a subcommand's name; the port, address and
// login key are options of the root alone.
var root = new RootCommand("The Arcanith game server on this machine.") { data, port, bind, loginKey };
root.SetAction(
    async (result, cancellation) =>
    {
        // Checked before the server starts, since a host name such as "localhost" is no IP address
        // and does not parse.
        if (!IPAddress.TryParse(result.GetValue(bind), out var address))
        {
            Console.Error.WriteLine("--bind takes an IP address, such as 127.0.0.1.");
            return 2;
        }
        try
        {
            // Completes only when the server stops, so the 0 below reports a finished run, not a
            // successful start.
            await LocalServerHost.RunAsync(
                result.GetValue(data)!,
                new LocalServerOptions
                {
                    Address = address,
                    Port = result.GetValue(port),
                    LoginKey = result.GetValue(loginKey)!,
                    Log = line => Console.WriteLine($"{DateTime.Now:HH:mm:ss} {line}"),
                    OwnsConsole = true,
                }
            );
            return 0;
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(
                $"The server could not start on {address}:{result.GetValue(port)}: {error.Message}"
            );
            return 1;
        }
    }
);

// Commands that need several calls keep the returned owner in a local, because each call here
// makes a new one.
LocalServerOwner Owner(ParseResult result) => new(result.GetValue(data)!);

var to = new Option<string?>("--to") { Description = "The account's id; every account when left out" };
var reward = new Option<string>("--reward")
{
    Description = "A currency's name or a store product id",
    Required = true,
};
var amount = new Option<int>("--amount") { DefaultValueFactory = _ => 1 };
var text = new Option<string?>("--text") { Description = "Title and text, in every language; lines split at \\n" };
var days = new Option<double>("--days") { Description = "Days until it expires", DefaultValueFactory = _ => 30 };
var mail = new Command("mail", "Send a mail") { to, reward, amount, text, days };
mail.SetAction(result =>
{
    // Null when --text is left out, which leaves the wording to the owner's defaults. Otherwise a
    // typed Hello\nEnjoy becomes two lines, the same in every language.
    var body = result.GetValue(text) is { } given ? OwnerTexts.SameEverywhere(Lines(given)) : null;
    Owner(result)
        .SendMail(
            result.GetValue(to),
            result.GetValue(reward)!,
            result.GetValue(amount),
            body,
            TimeSpan.FromDays(result.GetValue(days))
        );
    Console.WriteLine("Mail sent.");
});

var subject = new Option<string>("--subject") { Required = true };
var content = new Option<string>("--content")
{
    Description = "The full text, in every language; lines split at \\n",
    Required = true,
};
var category = new Option<string>("--category") { DefaultValueFactory = _ => OwnerTexts.NoticeCategory };
var notice = new Command("notice", "Post a notice, in every language") { subject, content, category };
notice.SetAction(result =>
{
    // Only the content has its \n turned into line breaks; the subject is passed on as typed.
    Owner(result).PostNotice(result.GetValue(subject)!, Lines(result.GetValue(content)!), result.GetValue(category)!);
    Console.WriteLine("Notice posted.");
});

var inMinutes = new Option<double>("--in") { Description = "Minutes until it starts", DefaultValueFactory = _ => 0 };
var minutes = new Option<double>("--minutes") { Description = "How long it lasts", DefaultValueFactory = _ => 60 };
// One option object shared by maintenance, ban and season, so a change to its name or default
// reaches all three.
var off = new Option<bool>("--off") { Description = "Lift it" };
var maintenance = new Command("maintenance", "Schedule a maintenance, or lift it") { inMinutes, minutes, off };
maintenance.SetAction(result =>
{
    var owner = Owner(result);
    // Lifting comes first and returns, so --in and --minutes have no effect beside --off.
    if (result.GetValue(off))
    {
        owner.ClearMaintenance();
        Console.WriteLine("Maintenance lifted.");
        return;
    }
    // Counts in Unix seconds from the server's own time, not the machine's. With --in 1.5 and
    // --minutes 10 it starts at Now + 90 and ends at Now + 690; the casts drop any fraction of a
    // second.
    var start = owner.Now + (long)(result.GetValue(inMinutes) * 60);
    owner.SetMaintenance(start, start + (long)(result.GetValue(minutes) * 60));
    Console.WriteLine("Maintenance set.");
});

var user = new Argument<string>("user") { Description = "The account's id, or its nickname" };
var ban = new Command("ban", "Ban an account, or lift its ban") { user, off };
ban.SetAction(result =>
{
    var owner = Owner(result);
    var who = result.GetValue(user)!;
    // An id match wins over a nickname, so a word that is one account's id and another's nickname
    // picks the first.
    var id = owner.FindAccount(who)?.Id ?? owner.FindAccountByName(who)?.Id;
    // The flag is inverted because SetBan takes true to ban. An unknown name and a refusal by
    // SetBan give the same message and exit code 1.
    if (id is null || !owner.SetBan(id, !result.GetValue(off)))
    {
        Console.Error.WriteLine("No account has that id or nickname.");
        return 1;
    }
    Console.WriteLine(result.GetValue(off) ? "Ban lifted." : "Account banned.");
    return 0;
});

var required = new Argument<string?>("version") { Description = "Such as 1.05; left out, no version is required" };
var version = new Command("version", "Set the lowest client version that may play") { required };
version.SetAction(result =>
{
    Owner(result).SetRequiredVersion(result.GetValue(required));
    Console.WriteLine("Required version set.");
});

var end = new Option<string?>("--until") { Description = "Its last day, yyyy-MM-dd" };
var season = new Command("season", "Turn the seasonal event on, or off with --off") { end, off };
season.SetAction(result =>
{
    // Parsed before the owner is opened, so a day in another form, such as one without its leading
    // zeros, throws FormatException with nothing changed. Without --until it stays null.
    DateOnly? until = result.GetValue(end) is { } day
        ? DateOnly.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture)
        : null;
    Owner(result).SetSeasonalEvent(!result.GetValue(off), until);
    Console.WriteLine("Seasonal event set.");
});

var seconds = new Argument<long>("seconds") { Description = "Seconds to move the clock on (negative: back)" };
var clock = new Command("clock", "Shift the server's clock") { seconds };
clock.SetAction(result =>
{
    var owner = Owner(result);
    owner.ShiftClock(result.GetValue(seconds));
    // Reads Now after the shift, so the line shows the new time, in UTC.
    Console.WriteLine($"Server time is now {DateTimeOffset.FromUnixTimeSeconds(owner.Now):u}.");
});

var word = new Argument<string>("command") { Description = "Such as sessionDisconnect or chatBanImmediately" };
var toUser = new Option<string?>("--to")
{
    Description = "The account's id or nickname; everyone in the chat when left out",
};
var chatCommand = new Command("chat-command", "Have the chat tell players a command") { word, toUser };
chatCommand.SetAction(result =>
{
    var owner = Owner(result);
    string? id = null;
    if (result.GetValue(toUser) is { } who)
    {
        id = owner.FindAccount(who)?.Id ?? owner.FindAccountByName(who)?.Id;
        // A null id means everyone in the chat, so a name that matches no account must stop here;
        // otherwise a mistyped one would send the command to all players.
        if (id is null)
        {
            Console.Error.WriteLine("No account has that id or nickname.");
            return 1;
        }
    }
    owner.SendChatCommand(result.GetValue(word)!, id);
    Console.WriteLine("Command sent to the chat.");
    return 0;
});

var noticeNow = new Command("notice-now", "Have every game in the chat show the notices at once");
noticeNow.SetAction(result =>
{
    Owner(result).NoticeNow();
    Console.WriteLine("Notice pushed to the chat.");
});

// A command is recognised only once it is added here, before the parse below.
root.Subcommands.Add(mail);
root.Subcommands.Add(chatCommand);
root.Subcommands.Add(noticeNow);
root.Subcommands.Add(notice);
root.Subcommands.Add(maintenance);
root.Subcommands.Add(ban);
root.Subcommands.Add(version);
root.Subcommands.Add(season);
root.Subcommands.Add(clock);
try
{
    // The library's own exception handler is turned off so that exceptions from the actions reach
    // the catch below.
    return await root.Parse(args).InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error)
    when (error
            is IOException
                or UnauthorizedAccessException
                or Microsoft.Data.Sqlite.SqliteException
                or ArgumentException
                or FormatException
    )
{
    // The owner's mistake or the machine's refusal, in one sentence: never a stack trace.
    Console.Error.WriteLine(error.Message);
    // Same code as a command that finds no account, so scripts can treat any non-zero result as
    // failure. Exception types outside the filter are not caught here.
    return 1;
}

// A shell gives no line break in an argument: the owner writes \n for one.
static string Lines(string typed) => typed.Replace("\\n", "\n");
