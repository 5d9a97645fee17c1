using System.Text.Json.Nodes;

namespace Arcanith.Game;

public sealed partial class MailData
{
    /// <summary>
    /// Claims one mail: it leaves the list at once, and its reward is granted when the server confirms. Each claim
    /// carries its own grant, so two claims in the queue pay each mail once.
    /// </summary>
    public void removeMail(string key, Action? removeAction = null)
    {
        var index = mailObjects.FindIndex(mail => mail.key == key);
        if (index < 0)
            return;
        var mail = mailObjects[index];
        mailObjects.RemoveAt(index);
        MailsChanged?.Invoke();
        var grant = removeAction ?? (() => Grant(mail));
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._postID] = key,
        };
        WebAccess.POST(
            WebKeys.receiveGiftURL,
            form,
            result =>
            {
                if (!Completed(result))
                    return;
                grant();
                MailsChanged?.Invoke();
            },
            true
        );
    }

    /// <summary>Claims every listed mail that has not expired.</summary>
    public void RemoveAllMails()
    {
        Log.Info($"mailcount : {mailObjects.Count}");
        if (mailObjects.Count == 0)
            return;
        removeIndex = 0;
        Loading.loadingStart(true);
        var keys = mailObjects.Where(mail => mail.expireDate >= TimeStamp.value).Select(mail => mail.key);
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._postID] = Convert.ToBase64String(ClaimAllForm(keys)),
        };
        WebAccess.POST(WebKeys.receiveGiftAllURL, form, AllClaimed, true);
    }

    private void AllClaimed(WebResult result)
    {
        if (!Completed(result, out var reply))
            return;
        if (reply.Array(WebKeys._post) is not { } posts)
        {
            WebAccess.ServerError("DataProcessingError"); // claimed, and no word of what: the player is told
            return;
        }
        foreach (var post in posts.OfType<JsonObject>())
            if (ReadMail(post) is { } mail)
                Grant(mail);
        Loading.loadingStop();
        MailUIControl.current.Show(true);
    }

    private static bool Completed(WebResult result) => Completed(result, out _);

    /// <summary>Whether the server paid out the claim; any other readable answer is shown with its code, or its word.</summary>
    private static bool Completed(WebResult result, out JsonObject reply)
    {
        reply = ServerReply.Read(result)!;
        if (reply is null)
            return false;
        var answer = reply.Text(WebKeys._result);
        if (answer == WebKeys.complete)
            return true;
        var code = reply.Text(WebKeys._resultCode);
        WebAccess.ServerError(code == "" ? answer : code);
        return false;
    }

    /// <summary>Pays one mail's reward: a currency, an edition gift, or a store product as if it were bought.</summary>
    public static void Grant(MailObject mail)
    {
        switch (mail.inAppKey)
        {
            case "":
                if (mail.item == CurrencyType.fairystone)
                    CurrencyData.current.AddFairystone(mail.itemCount, FairystoneReason.postBox);
                else
                    CurrencyData.current.AddCurrency(mail.itemCount, mail.item);
                break;
            case "tarsel" or "brevo" or "ondrel":
                FrameNeighbours.Hooks.PartnerGiftClaimed(mail.inAppKey);
                break;
            default:
                ServerNeighbours.Hooks.ProductMailed(ProductForEdition(mail.inAppKey, appendToThird: false));
                break;
        }
    }
}
