using System.Text.Json;

namespace Arcanith.Game;

/// <summary>A guild's room of the chat, asked for and left.</summary>
public sealed record JoinGuildChannelData
{
    public string userID { get; init; } = "";
    public string guildID { get; init; } = "";
}

/// <summary>
/// The guild's side of the chat connection: joining the guild's room once the player has a channel, leaving it,
/// and the server's guild pushes (who is online, a kick, a join to fetch).
/// </summary>
public sealed class GuildChannel : Component
{
    public const string GuildMembers = "guildMembers";
    public const string KickGuildChannel = "kickGuildChannel";
    public const string GuildJoin = "guildJoin";
    public const string JoinGuildChannel = "joinGuildChannel";

    public static GuildChannel current => Scene.Active.Get<GuildChannel>();

    private static SocketController Socket => SocketController.current;

    /// <summary>The chat has announced the player and joined its channel: the guild's room and pushes follow.</summary>
    public void ChannelJoined()
    {
        Socket.On(GuildMembers, MembersOnline);
        Socket.On(KickGuildChannel, _ => Refused());
        Socket.On(GuildJoin, _ => Guild.current.GetMyGuildData(() => Join(MyGuildData.current.GuildId)));
        if (MyGuildData.current.HasGuild)
            Join(MyGuildData.current.GuildId);
    }

    /// <summary>Asks for the guild's room; the server lets only members in.</summary>
    public void Join(string guildId)
    {
        if (guildId.Length == 0)
            return;
        Socket.Emit(
            JoinGuildChannel,
            JsonSerializer.Serialize(new JoinGuildChannelData { guildID = guildId }),
            (reply, _) =>
            {
                if (ChatCodec.Read<AckData>(reply)?.state == "good")
                    Log.Info("chat: joined the guild channel");
                else
                {
                    Log.Info("chat: guild channel refused: " + ChatCodec.Read<AckData>(reply)?.result);
                    Refused();
                }
            }
        );
    }

    public void Leave() =>
        Socket.Emit(
            KickGuildChannel,
            JsonSerializer.Serialize(
                new JoinGuildChannelData { guildID = MyGuildData.current.GuildId, userID = GameData.userIdentifier }
            ),
            (reply, _) =>
            {
                if (ChatCodec.Read<AckData>(reply)?.state == "good")
                    Refused();
            }
        );

    private static void Refused() =>
        ChattingManager.current.AddSystemMessage(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.cannotJoinGuildChannel)
        );

    /// <summary>The ids of the members online, as the server lists them.</summary>
    public void MembersOnline(string? text)
    {
        if (text is null)
            return;
        var ids = text.Replace("[", "", StringComparison.Ordinal)
            .Replace("]", "", StringComparison.Ordinal)
            .Replace("\"", "", StringComparison.Ordinal)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var mine = MyGuildData.current;
        mine.OnlineGuildMembers = ids;
        mine.SetGuildMembersConnectState();
        // Someone online who is not on the list has just joined: the list is fetched again.
        if (ids.Any(id => mine.GuildMembers.All(m => m.UserId != id)))
            Guild.current.GetMyGuildData(null);
    }
}
