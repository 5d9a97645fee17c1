using System.Text.Json;

namespace Arcanith.Game;

/// <summary>
/// The chat input: sends the player's line after the bans, the flood guard and the slang check, with the item link
/// waiting to go with it.
/// </summary>
public sealed class InputManager : Component
{
    public static InputManager current => Scene.Active.Get<InputManager>();

    /// <summary>The item link slots of the input; a link needs one.</summary>
    public List<string> itemList { get; } = [""];

    /// <summary>Entry 0 is the pending item link tag, sent with the next message and then cleared.</summary>
    public string[] itemListOptions { get; } = [""];

    /// <summary>The scope of sent messages: "normal", or "guild" for a member.</summary>
    public string scope { get; set; } = SocketCommand.NormalScope;

    /// <summary>What a typed "&lt;" goes out as, so that nobody's typing opens a tag.</summary>
    public const string LessThan = "<<b></b>";

    /// <summary>
    /// Sends a typed line. True when it went out (or was refused by the server later); false when the game
    /// held it back, and the input keeps it.
    /// </summary>
    public bool Done(string text)
    {
        var hooks = ChatHooks.Hooks;
        if (GameData.chatBan && !GameData.banIgnore)
        {
            hooks.Toast(TextUnit.GetText(StringFileName.defaults, "chatBanAlert"));
            return false;
        }
        if (GameData.isBan)
        {
            hooks.Toast(TextUnit.GetText(StringFileName.defaults, "banUser"));
            return false;
        }
        if (text.Length == 0)
            return false;
        var guard = ChatPrevent.current;
        if (guard.RestrictChat)
        {
            hooks.Toast(TextUnit.GetText(StringFileName.defaults, "preventChatExplain"));
            return false;
        }
        // Counted from here on, whether it goes out or not.
        guard.activeChatObject();
        if (TextFilter.hasSlang(text))
        {
            hooks.Toast(TextUnit.GetText(StringFileName.defaults, "hasSlang"));
            return true;
        }
        var message = text.Replace("<", LessThan, StringComparison.Ordinal);
        if (itemListOptions[0].Length > 0)
        {
            message = itemListOptions[0] + " " + message;
            itemListOptions[0] = "";
            itemList[0] = "";
        }
        var position = BasicData.UserPosition;
        var record = new MessageData
        {
            name = ChattingManager.current.nickName,
            message = message,
            scope = scope,
            lv = position,
            userID = GameData.userIdentifier,
            lang = TextParser.LocaleKey,
            icon = position > 16 ? $"Chairman{position - 16}" : "",
        };
        var json = JsonSerializer.Serialize(record);
        if (!ChattingManager.current.HoldForChannel(json))
            Send(json);
        return true;
    }

    /// <summary>Sends a message record as it stands.</summary>
    internal static void Send(string json) => SocketController.current.Emit(SocketCommand.Message, json, Replied);

    private static void Replied(string? reply, int status)
    {
        var chat = ChattingManager.current;
        if (status != 0 || ChatCodec.Read<AckData>(reply) is not { } ack)
        {
            chat.AddSystemMessage(TextUnit.GetTextUnit(StringFileName.defaults, "chattingServerNotGood"));
            chat.StartRoutine(chat.ConnectChattingServer());
            return;
        }
        if (ack.result == "chatBaned")
            chat.AddSystemMessage(TextUnit.GetTextUnit(StringFileName.defaults, "chatBaned"));
        else if (ack.state != "good")
            chat.AddSystemMessage(TextUnit.GetTextUnit(StringFileName.defaults, "chattingServerNotGood"));
        if (ack.result == "notJoinedChannel")
            chat.StartRoutine(chat.JoinChannel());
    }
}

/// <summary>
/// The flood guard: every message opens a window of 3 seconds of game time and counts in every window still open;
/// a window that reaches 3 blocks sending for 10 seconds. The message that reaches it is still sent.
/// </summary>
public sealed class ChatPrevent : Component
{
    public const int pooledCount = 10;
    public const float WindowSeconds = 3;
    public const float BlockSeconds = 10;

    private readonly int[] counts = new int[pooledCount];
    private readonly bool[] open = new bool[pooledCount];
    private readonly Queue<int> chatQueue = new();

    public static ChatPrevent current => Scene.Active.Get<ChatPrevent>();

    public bool RestrictChat { get; private set; }

    public void activeChatObject()
    {
        var opened = false;
        for (var i = 0; i < pooledCount; i++)
        {
            if (open[i])
            {
                if (++counts[i] > 2)
                    Restrict();
            }
            else if (!opened)
            {
                opened = true;
                open[i] = true;
                counts[i] = 1;
                chatQueue.Enqueue(i);
                Invoke(Close, WindowSeconds);
            }
        }
    }

    private void Close()
    {
        if (!chatQueue.TryDequeue(out var index))
            return;
        open[index] = false;
        counts[index] = 0;
    }

    private void Restrict()
    {
        RestrictChat = true;
        CancelInvoke(RestrictOff);
        Invoke(RestrictOff, BlockSeconds);
    }

    private void RestrictOff() => RestrictChat = false;
}
