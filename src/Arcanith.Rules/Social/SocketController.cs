using System.Text.Json;

namespace Arcanith.Game;

/// <summary>
/// The chat socket: one connection to the chat server, opened by <see cref="Connect"/> and kept until the game
/// quits. Every argument goes out as the Base64 text of its record's JSON; every event and acknowledgement comes
/// back on the game's thread.
/// </summary>
public sealed class SocketController : Component
{
    /// <summary>The chat server's address; without it, the game server's own "socket.io/".</summary>
    public const string UrlSetting = "chatUrl";

    /// <summary>False keeps the game off the chat server altogether, as the test games are unless a test asks.</summary>
    public const string ConnectSetting = "chat";

    public static IEnumerable<Setting> Declared =>
        [
            new Setting(
                UrlSetting,
                "",
                "The chat server's address; empty for the game server's own.",
                value =>
                    value.Length == 0
                    || Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https",
                "empty, or an http or https address"
            ),
            Setting.Flag(ConnectSetting, true, "Connects to the chat server; false keeps the game off it."),
        ];

    private SocketEventClient? client;
    private readonly HashSet<string> registered = new(StringComparer.Ordinal);

    public static SocketController current => Scene.Active.Get<SocketController>();

    /// <summary>The chat server's address, with its path.</summary>
    public string url { get; private set; } = "";

    /// <summary>The game may talk to the chat server at all.</summary>
    public bool Allowed { get; private set; }

    /// <summary>Each connection after the first: the server knows nobody on it until told again.</summary>
    public event Action? Reconnected;

    public bool IsConnected => client?.IsConnected == true;

    public bool IsSocketConnected => IsConnected;

    /// <summary>How many times the connection has been made: each reconnection counts one more.</summary>
    public int Connections => client?.Connections ?? 0;

    protected override void Awake()
    {
        var options = GameOptions.current;
        var set = options.Settings.TryGetValue(UrlSetting, out var chosen) ? chosen : "";
        url = set.Length > 0 ? set : options.ServerUrl.TrimEnd('/') + "/socket.io/";
        Allowed = options.Settings.Flag(ConnectSetting);
    }

    /// <summary>Opens the connection unless it is open; the client itself connects again after a loss.</summary>
    public void Connect()
    {
        if (!Allowed || client is not null)
            return;
        client = new SocketEventClient(new Uri(url));
        var game = Application.Current;
        var opened = client;
        opened.Connected += () =>
        {
            if (opened.Connections > 1)
                game.Post(() => Reconnected?.Invoke());
        };
        client.Disconnected += reason => game.Post(() => Log.Info("chat: connection lost: " + reason));
        client.Open();
        Log.Info("chat: connecting to " + url);
    }

    /// <summary>Tells the chat server the player's new nickname, and logs its answer.</summary>
    public void TellNameChange(string name)
    {
        var change = JsonSerializer.Serialize(new UserNameChangeData { userID = GameData.userIdentifier, name = name });
        Emit("userNameChange", change, (ack, _) => LogAck(ack));
    }

    private static void LogAck(string? ack)
    {
        if (string.IsNullOrEmpty(ack))
            return;
        try
        {
            Log.Info("userNameChange ack: " + JsonSerializer.Deserialize<AckData>(ack)?.result);
        }
        catch (JsonException)
        {
            Log.Warning("userNameChange ack unreadable");
        }
    }

    /// <summary>
    /// Sends <paramref name="eventName"/> with the record's JSON. Not connected, <paramref name="ack"/> hears
    /// (null, -1) at once; else it hears the decoded acknowledgement and 0, or (null, -1) when none has come within
    /// the client's patience (a connection lost on the way takes its acknowledgements with it).
    /// </summary>
    public int Emit(string eventName, string data, Action<string?, int> ack)
    {
        var game = Application.Current;
        var argument = ChatCodec.stringToBase64(data);
        if (
            client is null
            || !client.Emit(
                eventName,
                argument,
                payload => game.Post(() => ack(ChatCodec.base64ToString(payload), 0)),
                () => game.Post(() => ack(null, -1))
            )
        )
        {
            ack(null, -1);
            return -1;
        }
        return 0;
    }

    /// <summary>Handles a server event once: its decoded argument, or null when it has none or is not Base64.</summary>
    public void On(string eventName, Action<string?> callback)
    {
        if (client is null || !registered.Add(eventName))
            return;
        var game = Application.Current;
        client.On(eventName, argument =>
        {
            var text = argument is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;
            game.Post(() => callback(ChatCodec.base64ToString(text)));
        });
    }

    /// <summary>Drops the connection as a network would; the client connects again by itself.</summary>
    internal void DropConnection() => client?.DropConnection();

    public void Disconnect()
    {
        if (client is null)
            return;
        var closing = client;
        client = null;
        registered.Clear();
        _ = closing.DisposeAsync().AsTask();
    }

    protected override void OnQuit() => Disconnect();

    protected override void OnDestroy() => Disconnect();
}
