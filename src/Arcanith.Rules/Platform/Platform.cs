namespace Arcanith.Game;

/// <summary>
/// What a phone would do for the game and a desktop or a test does in its own way. The host provides each service;
/// the game reaches them here.
/// </summary>
public static class Platform
{
    public static ILinkOpener Links => Application.Current.Service<ILinkOpener>();
    public static IClipboard Clipboard => Application.Current.Service<IClipboard>();
    public static IScreenshotStore Screenshots => Application.Current.Service<IScreenshotStore>();

    /// <summary>
    /// The device's offset from UTC at a server time, in seconds, minutes included: what the server is told and
    /// what its times are shown in. The host may provide the zone; otherwise it is the machine's.
    /// </summary>
    public static long UtcOffsetSeconds(long serverTime) =>
        (long)
            (Application.Current.FindService<TimeZoneInfo>() ?? TimeZoneInfo.Local)
                .GetUtcOffset(DateTimeOffset.FromUnixTimeSeconds(serverTime))
                .TotalSeconds;

    /// <summary>The system the game believes it runs on, so that the phones' branches run in tests as well.</summary>
    public static OperatingSystemKind System => GameOptions.current.OperatingSystem;
}

/// <summary>Opens a web page or a mail to write in the system's own program.</summary>
public interface ILinkOpener
{
    /// <summary>Opens a link that <see cref="Link.Openable"/> accepts; any other is refused and false.</summary>
    bool Open(string link);
}

/// <summary>The system's clipboard, for text.</summary>
public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}

/// <summary>Keeps a screenshot where the player can find it, in place of a phone's share sheet.</summary>
public interface IScreenshotStore
{
    /// <summary>Stores a PNG picture and returns the path to show the player.</summary>
    string Save(byte[] png);
}
