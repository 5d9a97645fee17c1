/*
 * Keeps named values as text in the settings table, one row a key. Each read queries the database
 * with no cache, so a change by another process shows at the next call.
 */
namespace Arcanith.LocalServer.Data;

/// <summary>The owner's switches, kept in the database so that a command in another process reaches a running server.</summary>
public static class Settings
{
    /// <summary>
    /// In seconds, added by ServerClock to the machine's time; a negative value sets the clock
    /// back.
    /// </summary>
    public const string ClockOffset = "clockOffset";
    public const string MaintenanceStart = "maintenanceStart";
    public const string MaintenanceEnd = "maintenanceEnd";
    public const string MaintenanceTexts = "maintenanceTexts";
    public const string RequiredVersion = "version";
    /// <summary>
    /// When this is unset, login answers with RequiredVersion, then with 0.
    /// </summary>
    public const string RequiredVersionAndroid = "versiona";
    public const string SeasonalEvent = "isXmas";
    public const string SeasonalEventEnd = "xmasEndDate";

    public static string? Get(this Database database, string key) =>
        database.Scalar<string>("SELECT value FROM settings WHERE key = $key", ("$key", key));

    /// <summary>
    /// A missing or unparsable value counts as 0, so an unset clock offset shifts nothing.
    /// </summary>
    public static long GetNumber(this Database database, string key) =>
        long.TryParse(database.Get(key), out var value) ? value : 0;

    public static void Set(this Database database, string key, string? value)
    {
        // Null removes the row, so that the readers' fallbacks apply again.
        if (value is null)
            database.Execute("DELETE FROM settings WHERE key = $key", ("$key", key));
        else
            database.Execute(
                "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value",
                ("$key", key),
                ("$value", value)
            );
    }
}
