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
                // A guild that cannot be had is told, and keeps nobody from playing: the login goes on without it.
                if (!result.IsSuccess)
                    WebAccess.ServerError(result.status.ToString());
                HasGuild =
                    result.IsSuccess && ServerReply.Parse(result.results)?.Text(WebKeys._result) == WebKeys.complete;
                callback?.Invoke();
            },
            true
        );
    }
}
