namespace Arcanith.Game;

/// <summary>The server screens' texts of the defaults table, by key.</summary>
internal static class ServerTexts
{
    public static string Get(TextUnit.defaults key, params object[] args) =>
        TextUnit.GetText(StringFileName.defaults, key, args);

    /// <summary>A text that only the server screens show, keyed by its name.</summary>
    public static string Get(string key, params object[] args) => TextUnit.GetText(StringFileName.defaults, key, args);

    /// <summary>The same text as a reference, for a label that follows the language.</summary>
    public static TextUnit Unit(string key) => TextUnit.GetTextUnit(StringFileName.defaults, key);

    /// <summary>A one-button dialog with a defaults text.</summary>
    public static void Ok(TextUnit.defaults key, Action? ok = null, params object[] args) =>
        PopUp.Show(null, Get(key, args), TextUnit.OK, ok);

    /// <summary>The layer order of the server's screens: above the game, below the dialogs.</summary>
    public const int ScreenOrder = 800;
}
