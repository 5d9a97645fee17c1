using System.CommandLine;

namespace Arcanith.Dev;

/// <summary>The options that the developer tools share the shape of.</summary>
internal static class Options
{
    public static Option<T> Valued<T>(string name, string description, T initial) =>
        new(name) { Description = description, DefaultValueFactory = _ => initial };
}
