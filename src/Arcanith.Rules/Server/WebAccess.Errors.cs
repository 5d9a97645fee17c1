namespace Arcanith.Game;

public sealed partial class WebAccess
{
    /// <summary>The texts of server-error dialogs that are shown or waiting.</summary>
    private readonly HashSet<string> errorsShown = [];

    /// <summary>
    /// The server-error dialog with a message, unless one with the same text is already shown or waiting: a game
    /// left alone with its server down retries its backup at every save and would pile up hundreds.
    /// </summary>
    public static void ServerError(string message)
    {
        var text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.severErrorMessage, message ?? "");
        var shown = current.errorsShown;
        if (!shown.Add(text))
            return;
        PlayerNotice.Dialog(null, text, TextUnit.OK, () => shown.Remove(text));
    }
}
