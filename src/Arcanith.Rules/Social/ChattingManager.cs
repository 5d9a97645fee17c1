using System.Text.Json;

namespace Arcanith.Game;

/// <summary>
/// The chat's session: announces the player to the chat server, joins the language channel, receives the messages
/// and keeps the last ones, and checks the server every 20 seconds of real time while the socket is down: two
/// failed checks in a row end the session.
/// </summary>
public sealed class ChattingManager : Component
{
    public const int MaxMessageCount = 50;
    public const float CheckSeconds = 20;

    private readonly List<MessageData> messages = [];
    private bool checking;

    public static ChattingManager current => Scene.Active.Get<ChattingManager>();

    /// <summary>The player's name as the chat shows it.</summary>
    public string nickName { get; set; } = "";

    /// <summary>The player has been announced at least once.</summary>
    public bool yetConnected { get; private set; }

    /// <summary>The last server check failed.</summary>
    public bool disconnectFlag { get; private set; }

    /// <summary>One of the announcement and the channel join is under way.</summary>
    public bool isTryJoinChannel { get; private set; }

    /// <summary>The greeting is still to come, at the first channel joined.</summary>
    public bool isFirstChat { get; private set; } = true;

    /// <summary>The session has ended; nothing more is asked of the server.</summary>
    public bool SessionOver { get; private set; }

    /// <summary>The last messages, oldest first.</summary>
    public IReadOnlyList<MessageData> Messages => messages;

    private static SocketController Socket => SocketController.current;

    /// <summary>Starts the chat: the connection, the announcement, and the one server check of the run.</summary>
    public void ChatConnect()
    {
        if (!Socket.Allowed)
            return;
        nickName = GameData.UserName;
        if (!checking)
            // A new connection is a new session to the server: it must hear again who plays here.
            Socket.Reconnected += () => StartRoutine(ConnectChattingServer());
        Socket.Connect();
        StartRoutine(ConnectChattingServer());
        // A second start (the switch toggled before the first announcement) must not start a second check: two
        // checks would fail seconds apart and end the session early.
        if (checking)
            return;
        checking = true;
        Invoke(() => StartRoutine(ServerCheck()), 2);
    }

    /// <summary>Waits for the connection and tells the server who plays here.</summary>
    public IEnumerable<Wait> ConnectChattingServer()
    {
        if (isTryJoinChannel || !Socket.Allowed || SessionOver)
            yield break;
        isTryJoinChannel = true;
        while (!Socket.IsSocketConnected)
            yield return Wait.Frame;
        isTryJoinChannel = false;
        yetConnected = true;
        joining = true;
        Socket.Emit(
            SocketCommand.ConnectOn,
            JsonSerializer.Serialize(new ConnectOn { userID = GameData.userIdentifier }),
            (reply, _) =>
            {
                if (ChatCodec.Read<AckData>(reply)?.state != "good")
                {
                    Log.Info("chat: not announced: " + reply);
                    joining = false;
                    ReleaseHeld(false);
                    return;
                }
                StartRoutine(JoinChannel());
            }
        );
    }

    /// <summary>Joins the channel of the device's language and takes the server's events.</summary>
    public IEnumerable<Wait> JoinChannel()
    {
        if (isTryJoinChannel || !Socket.Allowed || SessionOver)
            yield break;
        isTryJoinChannel = true;
        while (!Socket.IsSocketConnected)
            yield return Wait.Frame;
        var join = new JoinChannelData
        {
            ch = 1,
            name = nickName,
            userID = GameData.userIdentifier,
            // The join takes the device's language, a later change the game's.
            lang = ChatHooks.Hooks.DeviceChatKey(),
            isTestServer = GameControl.current.isTestServer,
        };
        joining = true;
        Socket.Emit(SocketCommand.JoinChannel, JsonSerializer.Serialize(join), (reply, _) =>
            Joined(ChatCodec.Read<AckData>(reply))
        );
        Socket.On(SocketCommand.Message, Received);
        Socket.On(SocketCommand.SessionOut, _ => SessionDisconnect());
        Socket.On(SocketCommand.Command, Command);
        Socket.On(SocketCommand.SessionDisconnect, _ => SessionDisconnect());
        Socket.On(SocketCommand.NoticeImmediately, _ => ChatHooks.Hooks.NoticeArrived());
        isTryJoinChannel = false;
    }

    /// <summary>The channel the player talks in: 1 at the join, then the one chosen.</summary>
    public int Channel { get; private set; } = 1;

    /// <summary>The highest channel a player may move to.</summary>
    public const int MaxChannel = 10;

    /// <summary>Moves the player to another channel of the game's language; the server's answer is only logged.</summary>
    public void ChangeChannel(int ch)
    {
        if (ch is < 1 or > MaxChannel)
            return;
        StartRoutine(_changeChannel(ch));
    }

    private IEnumerable<Wait> _changeChannel(int ch)
    {
        if (isTryJoinChannel || !Socket.Allowed || SessionOver)
            yield break;
        isTryJoinChannel = true;
        while (!Socket.IsSocketConnected)
            yield return Wait.Frame;
        var move = new JoinChannelData
        {
            ch = ch,
            name = nickName,
            userID = GameData.userIdentifier,
            lang = TextParser.LocaleKey,
            isTestServer = GameControl.current.isTestServer,
        };
        Socket.Emit(SocketCommand.ChangeChannel, JsonSerializer.Serialize(move), (reply, _) =>
        {
            var ack = ChatCodec.Read<AckData>(reply);
            Log.Info("chat: channel change " + (ack?.state ?? "unanswered"));
            if (ack?.state == "good")
            {
                Channel = ch;
                ChatHooks.Hooks.ChannelChanged(ch);
            }
        });
        isTryJoinChannel = false;
    }

    /// <summary>The server took a channel join on this very connection: messages sent now reach the channel.</summary>
    public bool InChannel => Socket.IsSocketConnected && joinedOn == Socket.Connections;

    private int joinedOn = -1;

    /// <summary>An announcement or a channel join has gone out and its answer is still to come.</summary>
    private bool joining;

    /// <summary>Messages typed while a new connection takes its channel again, oldest first.</summary>
    private readonly List<string> held = [];

    /// <summary>
    /// Keeps a message typed while the connection is up but its channel not yet taken (just after a reconnection):
    /// sent now, the server would refuse it and the player's words would be lost. It goes once the server has taken
    /// the join. False when the message may go now, or cannot go at all.
    /// </summary>
    public bool HoldForChannel(string message)
    {
        if (!Socket.IsSocketConnected || InChannel || SessionOver)
            return false;
        held.Add(message);
        // With nothing on its way to take the channel (an announcement unanswered), it is asked for again.
        if (!joining)
            StartRoutine(ConnectChattingServer());
        return true;
    }

    /// <summary>The held messages go out once the channel is joined; a join refused tells the player they did not.</summary>
    private void ReleaseHeld(bool joined)
    {
        if (held.Count == 0)
            return;
        string[] messages = [.. held];
        held.Clear();
        if (joined)
            foreach (var message in messages)
                InputManager.Send(message);
        else
            AddSystemMessage(TextUnit.GetTextUnit(StringFileName.defaults, "chattingServerNotGood"));
    }

    private void Joined(AckData? ack)
    {
        joining = false;
        if (ack?.state != "good")
        {
            Log.Info("chat: channel refused: " + ack?.result);
            ReleaseHeld(false);
            return;
        }
        joinedOn = Socket.Connections;
        ReleaseHeld(true);
        GuildChannel.current.ChannelJoined();
        if (!isFirstChat)
            return;
        isFirstChat = false;
        AddSystemMessage(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.mannerChattingPlease));
    }

    /// <summary>
    /// Another player's message, as the server relays it. What does not decode is logged and dropped, and a
    /// position outside the title table is held to it.
    /// </summary>
    public void Received(string? json)
    {
        if (ChatCodec.Read<MessageData>(json) is not { } message || message.IsSystem)
        {
            Log.Warning("chat: a message that does not read is dropped");
            return;
        }
        if (ChatIgnoreData.current.CheckId(message.userID))
            return;
        message = message with { lv = Math.Clamp(message.lv, 0, BasicData.MaxUserPosition) };
        Keep(message);
    }

    private void Command(string? json)
    {
        using var document = Parse(json);
        var command = document?.RootElement.TryGetProperty("command", out var value) == true ? value.ToString() : "";
        if (command == SocketCommand.SessionDisconnect)
            SessionDisconnect();
        else if (command == "chatBanImmediately")
            GameData.chatBan = true;
    }

    private static JsonDocument? Parse(string? json)
    {
        try
        {
            return json is null ? null : JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void AddSystemMessage(TextUnit words) =>
        Keep(
            new MessageData
            {
                message = words.ToString(),
                words = words,
                scope = SocketCommand.AllScope,
            }
        );

    private void Keep(MessageData message)
    {
        messages.Add(message);
        if (messages.Count > MaxMessageCount)
            messages.RemoveAt(0);
        ChatHooks.Hooks.MessageArrived(message);
    }

    private IEnumerable<Wait> ServerCheck()
    {
        while (!SessionOver)
        {
            if (!Socket.IsSocketConnected)
                WebAccess.POST("dbConnectionCheck", [], DBCheckCallback);
            else if (disconnectFlag)
            {
                disconnectFlag = false;
                StartRoutine(ConnectChattingServer());
            }
            yield return CoroutineUtil.WaitForRealSeconds(CheckSeconds);
        }
    }

    /// <summary>A check's reply: a second failure in a row ends the session; "maintenance" neither counts nor clears.</summary>
    public void DBCheckCallback(WebResult result)
    {
        if (!result.IsSuccess)
        {
            if (disconnectFlag)
                SessionDisconnect();
            disconnectFlag = true;
            return;
        }
        using var document = Parse(result.results);
        var word =
            document?.RootElement.ValueKind == JsonValueKind.Object
            && document.RootElement.TryGetProperty("result", out var value)
                ? value.ToString()
                : "";
        switch (word)
        {
            case "complete":
                disconnectFlag = false;
                StartRoutine(JoinChannel());
                break;
            case "fail" or "maintenance_exit":
                if (disconnectFlag)
                    SessionDisconnect();
                disconnectFlag = true;
                break;
        }
    }

    /// <summary>Ends the session: the dialog, which saves and quits, and the game stopped behind it.</summary>
    public void SessionDisconnect()
    {
        if (SessionOver)
            return;
        SessionOver = true;
        Socket.Disconnect();
        ChatHooks.Hooks.SessionEnded();
        // The game stops behind the dialog, whose queue and motion run in real time, so that it still answers.
        Invoke(() => GameSpeed.current.Hold(SpeedHold.SessionEnded), StopDelay);
    }

    /// <summary>Game seconds from the session's end to the game standing still.</summary>
    public const float StopDelay = 2;
}
