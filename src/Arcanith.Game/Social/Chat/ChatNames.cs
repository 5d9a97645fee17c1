using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// How the chat names a sender: the rank title of their position joined to the name with no blank, the name coloured
/// from position 17 up, and the player's own name always in its own colour. Names are drawn as typed.
/// </summary>
public static class ChatNames
{
    public const string OwnColor = "#39b1a3";

    /// <summary>The name's colour of positions 17 to 24, in order.</summary>
    private static readonly string[] RankColors =
    [
        "#fffe54",
        "#74fbfd",
        "#87fa6b",
        "#f19f3a",
        "#ea3323",
        "#484ff5",
        "#ea3ff7",
        "#9635f6",
    ];

    /// <summary>The rank title of a position, held to the table.</summary>
    public static string GetUserPostPosition(int lv) => TextUnit.GetText(StringFileName.postPosition, TitleKey(lv));

    /// <summary>The key of a position's title: grade1 for position 0, up to grade25.</summary>
    public static string TitleKey(int lv) =>
        "grade" + (Math.Clamp(lv, 0, BasicData.MaxUserPosition) + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Another player's name as a row shows it; a position outside the titles is held to them.</summary>
    public static string getUserNameWithLv(string name, int lv)
    {
        lv = Math.Clamp(lv, 0, BasicData.MaxUserPosition);
        var shown = ChatText.Escape(Named(name));
        var title = ChatText.Escape(GetUserPostPosition(lv));
        return lv <= 16 ? title + shown : $"{title}<color={RankColors[lv - 17]}>{shown}</color>";
    }

    /// <summary>The player's own name as the chat shows it.</summary>
    public static string getUserNameWithLv() =>
        ChatText.Escape(GetUserPostPosition(BasicData.UserPosition))
        + $"<color={OwnColor}>{ChatText.Escape(Named(GameData.UserName))}</color>";

    /// <summary>A player who has not taken a name yet speaks as a guest.</summary>
    public static string Named(string name) =>
        name.Length > 0 ? name : TextUnit.GetText(StringFileName.defaults, "chatGuest");

    /// <summary>The message is the player's own: names are unique, and the server speaks under the account's.</summary>
    public static bool IsOwn(MessageData message) =>
        !message.IsSystem && GameData.UserName.Length > 0 && message.name == GameData.UserName;
}
