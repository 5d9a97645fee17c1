/*
 * Plays an account's life through launched games: sign-up, nickname changes, linking and backing
 * up a profile, restoring it elsewhere, and deletion. The tests act through control panels and
 * dialogs, then read the outcome from static state such as GameData and CurrencyData. That state
 * belongs to the game launched last, so where a test runs two games, whatever it needs from the
 * first must be read before the second launch. Panels answer over game time, hence the waits for a
 * dialog, a condition or a shutdown between a step and its check.
 */
namespace Arcanith.Tests.Journeys;

public class AccountJourneys
{
    [Fact]
    public void A_taken_nickname_is_refused_and_the_third_change_costs_exactly_500_fairystones()
    {
        using var first = TestGame.Launch(seed: 11);
        first.StartPlaying();
        // A sign-up takes the road of a stored id: the guest name and the login flag are there at once.
        Assert.StartsWith("Guest", GameData.guestName);
        Assert.True(LogInControl.current.LogInComplete);
        // The hash varies the name from launch to launch, so a nickname left over from elsewhere
        // is unlikely to clash with it.
        var taken = "Ayla" + first.App.GetHashCode();
        ChangeName(first, taken);

        using var second = TestGame.Launch(seed: 12);
        second.StartPlaying();
        // Done by hand instead of through ChangeName, because that helper waits for the change
        // count to rise, which a refused name does not bring about.
        NicknameInputControl.current.Show(null);
        // Lower case on purpose: a name that differs from a taken one in case alone must still be
        // refused.
        NicknameInputControl.current.CheckSlang(taken.ToLowerInvariant());
        NicknameInputControl.current.EnterBtnClicked();
        // Two dialogs follow one another: the first asks to confirm the name, the second, after
        // the confirmation, brings the refusal.
        second.WaitForDialog();
        second.Confirm();
        Assert.Contains(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.duplicateNickname),
            second.WaitForDialog()
        );
        second.Confirm();
        // The first game had already made one change, so 0 shows both that the refusal was not
        // counted and that the count is the second game's own.
        Assert.Equal(0, GameData.nicknameChangeCount);

        var name = "Bram" + second.App.GetHashCode();
        ChangeName(second, name + "a");
        ChangeName(second, name + "b");
        CurrencyData.current.AddFairystone(700, FairystoneReason.devTest);
        // Read after the grant and after the two changes without a payment, so the difference
        // below is the third change's cost alone.
        var stones = CurrencyData.current.fairystone;
        // The price is charged by this callback, not by the helper; if the panel never ran it, the
        // balance below would stay whole.
        ChangeName(second, name + "c", () => CurrencyData.current.UseFairystone(500));
        Assert.Equal(stones - 500, CurrencyData.current.fairystone);
        Assert.Equal(3, GameData.nicknameChangeCount);
        Assert.Equal(name + "c", GameData.UserName);
    }

    [Fact]
    public void A_new_account_is_on_the_disk_at_once_and_an_empty_name_is_never_sent()
    {
        using var game = TestGame.Launch(tutorial: true);
        game.ReachStartButton();
        var account = GameData.userIdentifier;
        Assert.NotEqual("", account);
        // Written at the sign-up itself, not by a periodic save the tutorial may hold back.
        SaveData.current.Writer.WaitUntilIdle();
        var onDisk = AES.Decrypt(File.ReadAllText(Path.Combine(game.DataFolder, "saveData.txt")), AES.aesKey);
        Assert.Contains(account, onDisk);

        NicknameInputControl.current.Show(null);
        // The panel strips blanks and punctuation, as ChangeName also relies on, so nothing is
        // left of this input to send.
        NicknameInputControl.current.CheckSlang("!? ");
        NicknameInputControl.current.EnterBtnClicked();
        // Gives a dialog or a request time to appear; checked at once, the two assertions below
        // could pass too early.
        game.Play(0.5);
        Assert.Null(game.Dialog);
        Assert.False(WebAccess.current.nowWebAccess);
    }

    /// <summary>
    /// Changes the nickname through the panel and returns once the change is counted. The name is
    /// typed with a blank and an exclamation mark after its second character, so "Bram7" goes in as
    /// "Br !am7" and must come out clean. It needs at least two characters, since Insert throws on
    /// a shorter one. The paid callback is handed to the panel and stays null for a change without
    /// a payment.
    /// </summary>
    private static void ChangeName(TestGame game, string name, Action? paid = null)
    {
        var count = GameData.nicknameChangeCount;
        NicknameInputControl.current.Show(paid);
        NicknameInputControl.current.CheckSlang(name.Insert(2, " !"));
        Assert.Equal(name, NicknameInputControl.current.inputField);
        NicknameInputControl.current.EnterBtnClicked();
        game.WaitForDialog();
        game.Confirm();
        // Waiting for the request to end as well as for the count keeps a following change from
        // starting while this one is still under way.
        game.PlayUntil(() => GameData.nicknameChangeCount == count + 1 && !WebAccess.current.nowWebAccess);
        Assert.False(NicknameInputControl.current.NowThisPanelShow);
    }

    [Fact]
    public void A_linked_profile_backs_up_and_a_new_data_folder_with_it_restores_the_same_game()
    {
        using var first = TestGame.Launch(seed: 21);
        first.StartPlaying();
        CurrencyData.current.AddFairystone(4321, FairystoneReason.devTest);
        var account = GameData.userIdentifier;
        var stones = CurrencyData.current.fairystone;
        SettingControl.current.Show(true);
        first.Play(0.5);
        var link = ServerTexts.Get("linkLocalProfile");
        first.Tap(link);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.idRegOk), first.WaitForDialog());
        first.Confirm();
        Assert.Equal(GameData.gameCenterId, GameData.playgamesIDCheck);
        // The open settings screen shows the link made at once, greyed, where the way to move the data starts.
        Assert.Throws<InvalidOperationException>(() => first.Hands.Find(link));
        Assert.False(((Button)first.Hands.Find(ServerTexts.Get("localProfileLinked"))).Enabled);
        first.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.backUpData));
        first.WaitForDialog();
        first.Confirm();
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dataBackupComplete),
            first.WaitForDialog()
        );
        first.Confirm();
        // Stage and items are read while the first game is still the current one; after the next
        // launch the same names would give the second game's values.
        var stage = BasicData.currentStage;
        var items = ItemIds();
        var profile = File.ReadAllText(Path.Combine(first.DataFolder, LocalProfile.FileName));

        using var second = TestGame.Launch(seed: 22);
        // Set before the relaunch, so the login screen comes up with the profile in place and
        // offers the social login.
        second.Settings[LocalProfile.Setting] = profile;
        second.Relaunch();
        second.PlayUntil(() => LogInControl.current.SocialLogInBtn);
        LogInControl.current.SocialBtnClicked();
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.restoreDataComplete),
            second.WaitForDialog()
        );
        // The restore ends by closing the app, so the restored game can be checked only after
        // another launch.
        second.PlayUntil(() => second.App.HasShutDown);

        second.Relaunch();
        second.ReachStartButton();
        Assert.Equal(account, GameData.userIdentifier);
        Assert.Equal(stones, CurrencyData.current.fairystone);
        Assert.Equal(stage, BasicData.currentStage);
        Assert.Equal(items, ItemIds());
        Assert.True(TimeStamp.value < GameData.RestoreAvailableTime);
        // A second restore within the hour is refused in the settings, with the time left.
        second.Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
        SettingControl.current.Show(true);
        second.Play(0.5);
        second.Tap("restore");
        // The text is built with nothing in the time's place and trimmed of the dots and blanks
        // left at its ends, so the comparison covers the words before the time and holds whatever
        // time is left.
        var refusal = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.cooldown, "").Trim('.', ' ');
        Assert.StartsWith(refusal, second.WaitForDialog());
        Assert.Matches("[0-9]", second.Dialog!);

        // Neither the account id nor the save is ever written to the log.
        var save = SaveData.DataToStringNow();
        Assert.DoesNotContain(first.LogLines.Concat(second.LogLines), line =>
            line.Line.Contains(account) || line.Line.Contains(AES.Encrypt(save, AES.aesKey)[..40])
        );
    }

    /// <summary>
    /// Sorted, so that two bags compare equal whatever order they store their items in, and copied
    /// to a list, so the result outlives the switch to another game.
    /// </summary>
    private static List<string> ItemIds() =>
        ItemSavedData.current.savedItemObjects.Select(item => item.itemId).Order().ToList();

    [Fact]
    public void Deleting_the_account_starts_a_new_game_at_the_next_launch()
    {
        using var game = TestGame.Launch(seed: 31);
        game.StartPlaying();
        var account = GameData.userIdentifier;
        CurrencyData.current.AddFairystone(900, FairystoneReason.devTest);
        // Stage 12 and the added fairystones differ from a new game's 1 and 0, so the values read
        // after the relaunch prove a reset.
        BasicData.currentStage = 12;
        DeleteAccountCheckControl.current.Show();
        // A leading zero keeps the number's value but not its text: "0123" for "123" must be
        // rejected and the panel must stay open.
        DeleteAccountCheckControl.current.NumInput = "0" + DeleteAccountCheckControl.current.RandNumLabel;
        DeleteAccountCheckControl.current.DeleteBtnClicked();
        Assert.True(DeleteAccountCheckControl.current.NowThisPanelShow);
        DeleteAccountCheckControl.current.NumInput = DeleteAccountCheckControl.current.RandNumLabel;
        DeleteAccountCheckControl.current.DeleteBtnClicked();
        game.WaitForDialog();
        game.Confirm();
        game.PlayUntil(() => game.App.HasShutDown);
        // Looks on the server itself, since an empty local save would not prove that the account
        // is gone there.
        Assert.Null(game.Server.Owner.FindAccount(account));

        game.Relaunch();
        game.PlayUntil(() => LogInControl.current.GuestLogInBtn);
        // Read at the login screen, before StartPlaying signs up again and fills in a new id.
        Assert.Equal("", GameData.userIdentifier);
        Assert.Equal(0, CurrencyData.current.fairystone);
        Assert.Equal(1, BasicData.currentStage);
        game.StartPlaying();
        Assert.NotEqual(account, GameData.userIdentifier);
    }
}
