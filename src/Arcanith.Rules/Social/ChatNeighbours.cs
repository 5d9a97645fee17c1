using System.Text;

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

    public int Emit(string eventName, string data, Action<string?, int> ack)
    {
        _ = Convert.ToBase64String(Encoding.UTF8.GetBytes(data));
        ack(null, -1);
        return -1;
    }
}
