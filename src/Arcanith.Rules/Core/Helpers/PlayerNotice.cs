namespace Arcanith.Game;

/// <summary>How a rule tells the player something: the frame registers its dialog, its toast and the way out.</summary>
public sealed class PlayerNotice
{
    /// <summary>A dialog of a title (none for null), a text and one button, which then runs the action given.</summary>
    public Action<string?, string, string, Action?> ShowDialog { get; set; } = static (_, _, _, _) => { };

    /// <summary>A short message that fades by itself.</summary>
    public Action<string> ShowToast { get; set; } = static _ => { };

    /// <summary>Saves and ends the application.</summary>
    public Action Quit { get; set; } = static () => { };

    public static PlayerNotice Hooks => Application.Current.State<PlayerNotice>();

    public static void Dialog(string? title, string text, string button, Action? then = null) =>
        Hooks.ShowDialog(title, text, button, then);

    public static void Toast(string text) => Hooks.ShowToast(text);

    /// <summary>The dialog's button ends the application.</summary>
    public static void DialogThenQuit(string? title, string text, string button) =>
        Hooks.ShowDialog(title, text, button, static () => Hooks.Quit());
}
