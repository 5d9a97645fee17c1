/*
 * Takes the player through deleting the account, each step opening the next. Show draws a number,
 * DeleteBtnClicked compares it with the typed text and asks a last question, and sendDeleteAccount
 * posts the user's id. Only when deleteAccountCallback reads a complete result is the local save
 * wiped and the game quit; a failed or refused request shows an error and keeps the save.
 */
using System.Globalization;

namespace Arcanith.Game;

/// <summary>The deletion of the account: a number to type, a last question, the server's withdrawal, and a wiped save.</summary>
public sealed partial class DeleteAccountCheckControl : ServerPanel
{
    public static DeleteAccountCheckControl current => Scene.Active.Get<DeleteAccountCheckControl>();

    public int randNum { get; private set; }

    /// <summary>The number shown for the player to type.</summary>
    public string RandNumLabel => randNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>The input's text.</summary>
    public string NumInput { get; set; } = "";

    public void Show()
    {
        // A banned player is turned away before the panel opens, unless banIgnore is set.
        if (GameData.isBan && !GameData.banIgnore)
        {
            PopUp.Show(null, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.banUser), TextUnit.OK);
            return;
        }
        ShowUIDrillDown();
        NumInput = "";
        // Both bounds have four digits, so the number never needs a leading zero.
        randNum = Rng.Rules.Range(1000, 9999);
        ShowNumber();
    }

    public void DeleteBtnClicked()
    {
        // The comparison is by text: for 4821 only "4821" passes, while "04821" or "4821 " does
        // nothing and leaves the panel open.
        if (NumInput != RandNumLabel)
            return;
        // The panel closes before the question is asked. No has no callback, so a player who
        // declines has to open the panel again and gets a newly drawn number.
        HideUI();
        PopUp.Show(
            TextUnit.Warning,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.deleteAccountComplete),
            TextUnit.Yes,
            sendDeleteAccount,
            TextUnit.No,
            null
        );
    }

    public void sendDeleteAccount()
    {
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        WebAccess.POST(WebKeys.withdrawalURL, form, deleteAccountCallback, true);
    }

    public void deleteAccountCallback(WebResult result)
    {
        if (!result.IsSuccess)
        {
            ServerErrorDialog(result.status.ToString());
            return;
        }
        var reply = ServerReply.Parse(result.results);
        // A body that cannot be parsed gives a null reply, which also differs from complete. It
        // ends in the dialog with "DataProcessingError" in place of a server code.
        if (reply?.Text(WebKeys._result) != WebKeys.complete)
        {
            ServerErrorDialog(reply?.Text(WebKeys._resultCode) ?? "DataProcessingError");
            return;
        }
        Log.Info("account deleted");
        // The wipe waits for the server's confirmation; done earlier, a refused withdrawal would
        // cost the player the local save while the account lived on.
        SaveData.DeleteAll();
        GameSpeed.current.Hold(SpeedHold.Quitting);
        Application.Current.Quit();
    }

    private static void ServerErrorDialog(string message) =>
        PopUp.Show(
            null,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.severErrorMessage, message),
            TextUnit.OK
        );
}
