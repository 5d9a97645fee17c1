namespace Arcanith.Game;

/// <summary>The player's guild on the server. Until guilds are built, only the fetch that login waits for.</summary>
public sealed class Guild : Component
{
    public static Guild current => Scene.Active.Get<Guild>();

    /// <summary>The player belongs to a guild; a refused reply means none.</summary>
    public bool HasGuild { get; private set; }

    public void GetMyGuildData(Action? callback)
    {
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        WebAccess.POST(
            WebKeys.myGuild,
            form,
            result =>
            {
                if (!result.IsSuccess)
                {
                    WebAccess.ServerError(result.status.ToString());
                    return;
                }
                HasGuild = ServerReply.Parse(result.results)?.Text(WebKeys._result) == WebKeys.complete;
                callback?.Invoke();
            },
            true
        );
    }
}
