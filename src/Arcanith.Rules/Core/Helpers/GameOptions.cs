namespace Arcanith.Game;

/// <summary>The operating system the game believes it runs on. A value passed in, so every branch can be tested.</summary>
public enum OperatingSystemKind
{
    Desktop,
    Android,
    IPhone,
}

/// <summary>What the host tells the game at launch: where its data lives, which server to talk to, and its settings.</summary>
public sealed class GameOptions
{
    /// <summary>The folder of this player's save, preferences and logs. It exists and is writable.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The game server's base address, such as "http://127.0.0.1:5123/".</summary>
    public required string ServerUrl { get; init; }

    /// <summary>The values of the optional settings file, by key; the host has already refused unknown keys.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public OperatingSystemKind OperatingSystem { get; init; } = OperatingSystemKind.Desktop;

    /// <summary>The system's language as a tag such as "ko-KR" or "zh-Hant-TW". The first run takes it.</summary>
    public string SystemLanguage { get; init; } = "en";

    public static GameOptions current => Application.Current.Service<GameOptions>();
}
