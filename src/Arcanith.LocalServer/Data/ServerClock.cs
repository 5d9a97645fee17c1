namespace Arcanith.LocalServer.Data;

/// <summary>The server's time: the machine's, shifted by whatever the owner asked for.</summary>
public sealed class ServerClock(Database database, TimeProvider time)
{
    public long Now => time.GetUtcNow().ToUnixTimeSeconds() + database.GetNumber(Settings.ClockOffset);

    public long NowMilliseconds => Now * 1000;
}
