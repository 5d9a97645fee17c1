namespace Arcanith.Tests.Server;

public class BackupTests
{
    [Fact]
    public void The_periodic_save_backs_up_once_more_than_900_seconds_have_passed()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var owner = game.Server.Owner;
        game.Play(seconds: 880);
        Assert.Null(owner.SaveSize(GameData.userIdentifier));

        game.PlayUntil(() => owner.SaveSize(GameData.userIdentifier) is > 0, withinSeconds: 900);
        Assert.True(BackupRestoreControl.LastSavedTime > TimeStamp.value - 60);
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
