namespace Arcanith.Game;

/// <summary>The guard before a paid action: the action runs only once the server has answered.</summary>
public sealed class CheckInternetAccess : Component
{
    public static CheckInternetAccess current => Scene.Active.Get<CheckInternetAccess>();

    /// <summary>
    /// Proves that the server answers, with any reply it would give, then runs the action, once. Each check keeps its
    /// own action, so a second check before the first answer neither drops the first nor runs the second twice.
    /// </summary>
    public void AccessCheck(Action callBack)
    {
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        WebAccess.POST(
            WebKeys.onlineCheckURL,
            form,
            result =>
            {
                // An answer that is no reply of the server (a captive portal's page, say) proves nothing.
                if (result.IsSuccess && ServerReply.Parse(result.results) is not null)
                    callBack();
                else
                    PopUp.Show(
                        null,
                        TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.severErrorMessage, ""),
                        TextUnit.OK
                    );
            },
            useFullLoading: true
        );
    }
}
