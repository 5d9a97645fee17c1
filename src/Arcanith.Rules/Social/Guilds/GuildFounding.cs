using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Arcanith.Game;

/// <summary>Why a guild could not be founded or joined before anything was sent.</summary>
public enum GuildRefusal
{
    none,
    needNickname,
    position,
    hasSlang,
    empty,
    gems,
    alreadyHasGuild,
}

/// <summary>
/// Founding a guild: the name and description keep only letters, digits, dots and underscores, must hold no slang
/// and must not be empty, and the founder needs the position and the infinity gems; the gems are taken only when
/// the server has made the guild.
/// </summary>
public static partial class GuildFounding
{
    public const int Cost = 1000;
    public const int SearchPosition = 2;
    public const int FoundPosition = 6;

    [GeneratedRegex(@"[^\w\._]")]
    private static partial Regex NotKept();

    public static string Strip(string text) => NotKept().Replace(text, "");

    /// <summary>Checks and sends a founding; the refusal when nothing was sent.</summary>
    public static GuildRefusal Found(string name, string description, bool byApproval, Action<JsonObject> replied)
    {
        if (GameData.UserName.Length == 0)
            return GuildRefusal.needNickname;
        if (BasicData.UserPosition < FoundPosition)
            return GuildRefusal.position;
        var strippedName = Strip(name);
        var strippedDescription = Strip(description);
        if (TextFilter.hasSlang(strippedName) || TextFilter.hasSlang(strippedDescription))
            return GuildRefusal.hasSlang;
        if (strippedName.Length == 0 || strippedDescription.Length == 0)
            return GuildRefusal.empty;
        if (CurrencyData.current.enhance_gem_infinity < Cost)
            return GuildRefusal.gems;
        Guild.current.CreateGuild(
            strippedName,
            strippedDescription,
            byApproval ? WebKeys._approval : WebKeys._free,
            reply => Replied(reply, name, replied)
        );
        return GuildRefusal.none;
    }

    private static void Replied(JsonObject reply, string typedName, Action<JsonObject> replied)
    {
        switch (reply.Text(WebKeys._result))
        {
            case WebKeys.complete:
                // The cost is taken once the server has the guild, and only from a founder who still holds it.
                if (CurrencyData.current.enhance_gem_infinity >= Cost)
                {
                    CurrencyData.current.enhance_gem_infinity -= Cost;
                    PlayerNotice.Dialog(
                        null,
                        TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.guildMakeSuccess, typedName),
                        TextUnit.OK,
                        () => Guild.current.GetMyGuildData(() => replied(reply))
                    );
                }
                return;
            case WebKeys.joined:
                Tell(TextUnit.defaults.alreadyHasGuild);
                break;
            case WebKeys.exist:
                Tell(TextUnit.defaults.guildNameDuplicate);
                break;
            case WebKeys.cooldown:
                Guild.TellCooldown(reply);
                break;
            default:
                WebAccess.ServerError(reply.Text(WebKeys._resultCode));
                break;
        }
        replied(reply);
    }

    private static void Tell(TextUnit.defaults key) =>
        PlayerNotice.Dialog(null, TextUnit.GetText(StringFileName.defaults, key), TextUnit.OK);

    /// <summary>Whether the player may ask to join a guild; the refusal when not.</summary>
    public static GuildRefusal CanJoin()
    {
        if (GameData.UserName.Length == 0)
            return GuildRefusal.needNickname;
        if (BasicData.UserPosition < SearchPosition)
            return GuildRefusal.position;
        return MyGuildData.current.HasGuild ? GuildRefusal.alreadyHasGuild : GuildRefusal.none;
    }
}
