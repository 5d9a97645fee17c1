namespace Arcanith.Tests.Server;

public class BackupTests
{
    [Fact]
    public void The_periodic_save_backs_up_once_more_than_900_seconds_have_passed()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var owner = game.Server.Owner;
        PlaySaving(game, seconds: 880);
        Assert.Null(owner.SaveSize(GameData.userIdentifier));

        PlaySaving(game, seconds: 900, until: () => owner.SaveSize(GameData.userIdentifier) is > 0);
        Assert.True(owner.SaveSize(GameData.userIdentifier) > 0);
        Assert.True(BackupRestoreControl.LastSavedTime > TimeStamp.value - 60);
    }

    /// <summary>
    /// Plays while letting each periodic save reach the disk, as it does in a window's real time: a test steps far
    /// faster, and a save still being written when the next begins is overtaken and never backed up.
    /// </summary>
    private static void PlaySaving(TestGame game, double seconds, Func<bool>? until = null)
    {
        for (var played = 0.0; played < seconds && until?.Invoke() != true; played += 1)
        {
            game.Play(1);
            SaveData.current.Writer.WaitUntilIdle();
        }
    }

    [Fact]
    public void The_protocol_words_are_spelt_as_the_server_knows_them()
    {
        Assert.Equal("guildMember", WebKeys.guildMemeber);
        Assert.Equal("breakupGuild", WebKeys.breakup);
        Assert.Equal(WebKeys._facebookUserID, WebKeys._facebookID);
        Assert.Equal(WebKeys.loginURL, WebKeys.LoginURL);
        Assert.Equal(("backup", "isDev", "username"), (WebKeys._backUp, WebKeys._isDevMode, WebKeys._rank_userName));
    }
}
