/*
 * Puts one system message and a fixed set of players' lines into the running game's chat, so a
 * screen can be shot with talk in it. Each line is serialized to JSON and handed to the chat
 * manager's Received as a message. The item link is read from the saved bag, so the prepared bag
 * has to be filled before Talk is called.
 */
using System.Text.Json;

namespace Arcanith.Dev;

/// <summary>A few players' lines in the chat, for the screens that show it: names, titles, a guild line and a link.</summary>
internal static class ChatScreens
{
    public static void Talk(TestGame game)
    {
        var chat = ChattingManager.current;
        chat.AddSystemMessage(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.mannerChattingPlease));
        // The tag's format takes three values in order: the legend colour, the item's data as
        // text, and its display name.
        var link = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            TextUnit.itemTag,
            GradeColors.OfChatLink("legend"),
            SaveData.getCategoryData(PreparedBag.PainLoad.itemId).ToString(),
            ItemNameControl.current.getItemName(ItemSavedData.current.getItem(PreparedBag.PainLoad.itemId))
        );
        var lines = new (string Name, int Lv, string Text)[]
        {
            ("Ayla", 3, "anyone past floor 50 yet?"),
            ("민준", 6, "50층 보스 어렵네요"),
            ("Мира", 11, "Привет всем!"),
            ("ソラ", 7, "こんにちは"),
            ("สมชาย", 12, "สวัสดีครับ"),
            ("小龙", 20, "大家好"),
            ("Bram", 18, "just did, the boss hits hard"),
            ("Corin", 24, link + " look what dropped"),
            // What a player types goes out with every "<" made inert.
            ("Dara", 9, "<b>nice</b> one".Replace("<", InputManager.LessThan, StringComparison.Ordinal)),
        };
        // The ID is derived from the name, "Ayla" giving "pAyla", so a repeated name would share
        // one ID.
        foreach (var (name, lv, text) in lines)
            chat.Received(
                JsonSerializer.Serialize(
                    new MessageData
                    {
                        name = name,
                        message = text,
                        scope = SocketCommand.NormalScope,
                        lv = lv,
                        userID = "p" + name,
                    }
                )
            );
        game.Play(0.2);
    }
}
