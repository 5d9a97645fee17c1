using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>
/// The player's mail box on the server: fetched after login and whenever the mail panel opens, claimed one by one or
/// all at once. A reward is granted only once the server has confirmed its claim.
/// </summary>
public sealed partial class MailData : Component
{
    public const string category = "MailData";

    private static readonly string[] EditionWords = ["tarsel", "brevo", "ondrel"];

    public static MailData current => Scene.Active.Get<MailData>();

    /// <summary>The listed mails, in the order of the server's reply.</summary>
    public List<MailObject> mailObjects { get; } = [];

    public int removeIndex { get; private set; }

    /// <summary>The list changed; the badge and the panel follow it.</summary>
    public event Action? MailsChanged;

    public void getMailData(Action? mailCallback)
    {
        mailObjects.Clear();
        var offset = Platform.UtcOffsetSeconds(TimeStamp.value);
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._version] = BuildEdition.current.Version.ToString(CultureInfo.InvariantCulture),
            [WebKeys._now] = (TimeStamp.value + offset).ToString(CultureInfo.InvariantCulture),
            [WebKeys._utcOffset] = offset.ToString(CultureInfo.InvariantCulture),
        };
        WebAccess.POST(
            WebKeys.postBoxURL,
            form,
            result =>
            {
                List(result);
                mailCallback?.Invoke();
            },
            true
        );
    }

    private void List(WebResult result)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        var code = reply.Text(WebKeys._resultCode);
        if (code != WebKeys._RC0093 && code != WebKeys._DP0024)
        {
            WebAccess.ServerError(code);
            return;
        }
        if (reply.Array(WebKeys._post) is not { } posts)
        {
            WebAccess.ServerError("DataProcessingError");
            return;
        }
        foreach (var post in posts.OfType<JsonObject>())
            if (ReadMail(post) is { } mail)
                mailObjects.Add(mail);
        Log.Info($"mail count : {mailObjects.Count}");
        MailsChanged?.Invoke();
    }

    private static MailObject? ReadMail(JsonObject post)
    {
        var reward = post.Text(WebKeys._rewardItem);
        if (reward is "null" or "" || IsReceivedEdition(reward))
            return null;
        var mail = new MailObject
        {
            key = post.Text(WebKeys._postID),
            itemCount = (int)Math.Clamp(post.Number(WebKeys._rewardAmount), int.MinValue, int.MaxValue),
            expireDate = post.Number(WebKeys._expireDate),
        };
        var item = EnumParser.TryParse<CurrencyType>(reward, out var parsed);
        if (parsed)
            mail.item = item;
        else
            mail.inAppKey = EditionWords.Contains(reward) ? reward : ProductForEdition(reward, appendToThird: true);
        var text = post.Text(Localize.getLocaleKey);
        if (text.Length == 0)
            text = post.Text("English");
        var lines = text.Split('\n');
        mail.title = lines[0];
        mail.message = string.Concat(lines.Skip(1).Select(line => "\n" + line));
        return mail;
    }

    private static bool IsReceivedEdition(string reward) =>
        reward switch
        {
            "tarsel" => GameData.TarselRewardReceived,
            "brevo" => GameData.BrevoRewardReceived,
            "ondrel" => GameData.OndrelRewardReceived,
            _ => false,
        };

    /// <summary>
    /// A product id of the base edition in the running edition's form: the edition's word joins the third part. A
    /// listed mail's id gets the word appended; a claimed one has its third part replaced by the game's word with it.
    /// </summary>
    private static string ProductForEdition(string product, bool appendToThird)
    {
        if (BuildEdition.current.EditionWord is not { } word)
            return product;
        var parts = product.Split('.');
        if (parts.Length < (appendToThird ? 4 : 3))
            return product;
        parts[2] = appendToThird ? parts[2] + word : "arcanith" + word;
        return string.Join('.', appendToThird ? parts.Take(4) : parts);
    }

    public static byte[] ClaimAllForm(IEnumerable<string> keys)
    {
        var ids = keys.ToArray();
        var body =
            ids.Length == 0
                ? new JsonObject()
                : new JsonObject { ["post"] = new JsonArray([.. ids.Select(id => JsonValue.Create(id))]) };
        return Encoding.UTF8.GetBytes(body.ToJsonString());
    }
}
