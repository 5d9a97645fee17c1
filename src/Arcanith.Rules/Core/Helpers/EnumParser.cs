namespace Arcanith.Game;

/// <summary>Enumeration values stored and sent as their names, parsed back ignoring letter case.</summary>
public static class EnumParser
{
    /// <summary>The value a name (or a number) gives; an empty text or an unknown name throws.</summary>
    public static T ParseEnum<T>(string? value)
        where T : struct, Enum =>
        string.IsNullOrWhiteSpace(value)
            ? throw new ArgumentException($"An empty text names no {typeof(T).Name}.", nameof(value))
            : Enum.Parse<T>(value.Trim(), ignoreCase: true);

    public static T TryParse<T>(string? value, out bool success)
        where T : struct, Enum
    {
        success = !string.IsNullOrWhiteSpace(value) && Enum.TryParse(value.Trim(), ignoreCase: true, out T result);
        return success ? Enum.Parse<T>(value!.Trim(), ignoreCase: true) : default;
    }

    /// <summary>The number of declared values, which loops over every value of an enumeration use.</summary>
    public static int enumCount<T>()
        where T : struct, Enum => Enum.GetValues<T>().Length;
}
