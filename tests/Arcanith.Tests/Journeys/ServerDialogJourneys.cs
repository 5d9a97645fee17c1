/*
 * Checks which dialog stops the login during maintenance, for a banned player, for an outdated
 * version and when the server cannot be reached. Each test first plays normally, or just launches,
 * then changes the server's state or address and relaunches, because the login meets the change at
 * the next start.
 */
using System.Globalization;

namespace Arcanith.Tests.Journeys;

public class ServerDialogJourneys
{
    private static string Text(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    [Fact]
    public void Maintenance_a_ban_and_a_required_version_each_stop_the_login_with_their_dialog()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var owner = server.Owner;

        // Began a minute ago and ends in an hour, so the relaunch falls inside it.
        owner.SetMaintenance(owner.Now - 60, owner.Now + 3600);
        game.Relaunch();
        // The text has a placeholder for the end, so only the words before its first brace are
        // compared.
        Assert.Contains(Text(TextUnit.defaults.maintenanceWillEnd).Split('{')[0], game.WaitForDialog());
        Assert.False(LogInControl.current.StartBtnObject);
        // Behind it the login screen offers nothing: this player has an account and is not asked to sign in.
        foreach (var offer in new[] { "loginGuest", "loginApple", "loginFacebook", "gameStart" })
            Assert.Throws<InvalidOperationException>(() => game.Hands.Find(ServerTexts.Get(offer)));
        game.Confirm();
        game.PlayUntil(() => game.App.HasShutDown);
        owner.ClearMaintenance();

        owner.SetRequiredVersion("99");
        game.Relaunch();
        Assert.Equal(Text(TextUnit.defaults.needUpdate), game.WaitForDialog());
        // Gives the login time to go on by mistake before the start button is checked.
        game.Play(3);
        Assert.False(LogInControl.current.StartBtnObject);
        owner.SetRequiredVersion(null);

        owner.SetBan(GameData.userIdentifier);
        game.Relaunch();
        Assert.Contains(GameData.userIdentifier, game.WaitForDialog());
        game.Confirm();
        game.PlayUntil(() => game.App.HasShutDown);
    }

    [Fact]
    public void The_maintenance_end_shows_in_the_devices_own_offset_to_the_second()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var india = TimeZoneInfo.CreateCustomTimeZone("test+5:30", TimeSpan.FromMinutes(330), "", "");
        // Set before the relaunch, which is when the zone is handed to the app.
        game.BeforeEachLaunch = app => app.Provide(india);
        // The odd 17 seconds would expose an end rounded to minutes.
        var end = server.Owner.Now + 3600 + 17;
        server.Owner.SetMaintenance(server.Owner.Now - 60, end);

        game.Relaunch();
        // Adds 330 minutes, or 19,800 seconds, to UTC by hand.
        var local = DateTime.UnixEpoch.AddSeconds(end + 5.5 * 3600);
        Assert.Contains(local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), game.WaitForDialog());
        Assert.Equal(19800, Platform.UtcOffsetSeconds(end));
    }

    [Fact]
    public void An_unreachable_server_shows_its_dialog()
    {
        using var game = TestGame.Launch();
        game.ServerUrl = TestServer.Unreachable;
        game.Relaunch();
        Assert.StartsWith(Text(TextUnit.defaults.timestampError).Split('{')[0], game.WaitForDialog());
        Assert.False(LogInControl.current.StartBtnObject);
    }
}
