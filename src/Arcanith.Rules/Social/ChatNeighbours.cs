using System.Text;
using System.Text.Json;

namespace Arcanith.Game;

/// <summary>The chat server's acknowledgement record.</summary>
public sealed record AckData
{
    public string state { get; init; } = "";
    public string result { get; init; } = "";
    public string lang { get; init; } = "";
    public int ch { get; init; }
    public bool isTest { get; init; }
}

/// <summary>A nickname change told to the chat server.</summary>
public sealed record UserNameChangeData
{
    public string userID { get; init; } = "";
    public string name { get; init; } = "";
}

/// <summary>The chat socket. Until the chat is built it is never connected, and says so to every emit.</summary>
public sealed class SocketController : Component
{
    public static SocketController current => Scene.Active.Get<SocketController>();

    public bool IsConnected => false;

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

    public int Emit(string eventName, string data, Action<string?, int> ack)
    {
        _ = Convert.ToBase64String(Encoding.UTF8.GetBytes(data));
        ack(null, -1);
        return -1;
    }
}
