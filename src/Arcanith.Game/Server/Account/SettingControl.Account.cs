/*
 * Builds the settings screen's account section and answers its buttons. AccountSection creates the
 * widgets, and SetAccountBtns then fills in captions and visibility from the ...Check ids, the
 * platform, dev mode and the restore time. The link buttons hand over to SignUpControl, which
 * calls SetBtns once a link has succeeded; backup and restore go to BackupRestoreControl after a
 * confirmation. The click handlers test the link and cooldown state again for themselves instead
 * of relying on how the buttons look.
 */
namespace Arcanith.Game;

// The settings screen's account part: linking, backup and restore. The screen is the frame's; what it does with
// the account belongs to the server's screens, and lives here.
public sealed partial class SettingControl
{
    /// <summary>
    /// These four are assigned through Into while AccountSection builds the layout, so
    /// SetAccountBtns may run only after that.
    /// </summary>
    private TextButton socialBtn = null!;
    private TextButton AppleSignInBtn = null!;
    private TextButton FacebookBtn = null!;
    private TextButton RestoreBtn = null!;

    private Widget AccountSection() =>
        new Column(gap: Space.M)
        {
            new Row(gap: Space.M)
            {
                // Created without a caption, like the Facebook and restore buttons, because the
                // wording depends on state that SetAccountBtns reads.
                new TextButton("", Tone.Info, SignUpGameCenterBtnClicked).Grow().Into(out socialBtn),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.loginApple),
                    Tone.Plain,
                    SignInWithAppleBtnClicked
                )
                    .Grow()
                    .Into(out AppleSignInBtn),
                new TextButton("", Tone.Info, SignUpFacebookBtnClickeked).Grow().Into(out FacebookBtn),
            },
            new Row(gap: Space.M)
            {
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.backUpData),
                    Tone.Confirm,
                    BackupBtnClicked
                ).Grow(),
                new TextButton("", Tone.Primary, RestoreBtnClicked).Grow().Named("restore").Into(out RestoreBtn),
            },
            new TextButton(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.howToDataMove),
                Tone.Plain,
                HowToDataMoveClicked
            ),
        };

    /// <summary>The linking buttons follow what the server has linked to the account.</summary>
    private void SetAccountBtns()
    {
        var iPhone = Platform.System == OperatingSystemKind.IPhone;
        // Dev mode with the Apple test on makes any device behave like an iPhone here: the Apple
        // button takes the place of the platform button.
        var appleTest = GameControl.current.isDevMode && GameControl.current.isAppleTest;
        var linked = GameData.playgamesIDCheck.Length > 0;
        // Away from a phone the platform account is the local profile, and the button says so.
        socialBtn.Text =
            Platform.System == OperatingSystemKind.Android
                ? Text(linked ? TextUnit.defaults.googlePlayConected : TextUnit.defaults.googlePlayReg)
                : ServerTexts.Get(linked ? "localProfileLinked" : "linkLocalProfile");
        // Once linked it stays, greyed, and says so: the way to move the data starts from it.
        socialBtn.Active = !iPhone && !appleTest;
        socialBtn.Enabled = !linked;
        // Unlike the platform button, which stays greyed, this one disappears as soon as an Apple
        // id is linked.
        AppleSignInBtn.Active = (iPhone || appleTest) && GameData.appleIdCheck.Length == 0;
        FacebookBtn.Text = Text(
            GameData.facebookIDCheck.Length == 0 ? TextUnit.defaults.facebookReg : TextUnit.defaults.facebookConected
        );
        // The button of a service that is absent is hidden.
        FacebookBtn.Active =
            GameData.facebookIDCheck.Length == 0
            && BuildEdition.current.Store == StoreEdition.googlePlay
            && FacebookControl.current.IsAvailable;
        // During the cooldown the caption is the remaining time as it was when this method ran.
        // With RestoreAvailableTime 1000 and a time stamp of 940 it shows 60 seconds; at 1000 the
        // wait is 0 and still counts as waiting; from 1001 RestoreWaits is null and the normal
        // caption returns. The button stays enabled, and RestoreBtnClicked does the refusing.
        RestoreBtn.Text = RestoreWaits is { } wait
            ? NumberFormat.secToStringLong(wait)
            : Text(TextUnit.defaults.restoreData);
    }

    /// <summary>Seconds until the next restore is allowed; null once it is (the available time has passed).</summary>
    private static long? RestoreWaits =>
        GameData.RestoreAvailableTime < TimeStamp.value ? null : GameData.RestoreAvailableTime - TimeStamp.value;

    /// <summary>
    /// Any one of the three ids is enough. These are the ...Check values that LinkAnswered sets, so
    /// a new link counts at once.
    /// </summary>
    private static bool IsLinked =>
        GameData.appleIdCheck.Length > 0 || GameData.facebookIDCheck.Length > 0 || GameData.playgamesIDCheck.Length > 0;

    public void BackupBtnClicked()
    {
        // A manual backup needs a linked account; without one the player is told so and nothing is
        // sent.
        if (!IsLinked)
        {
            ServerTexts.Ok(TextUnit.defaults.needSocialLogInBackUp);
            return;
        }
        PopUp.Show(
            null,
            Text(TextUnit.defaults.backupDataWarn),
            TextUnit.Yes,
            () =>
                BackupRestoreControl.backupData(
                    () => ServerTexts.Ok(TextUnit.defaults.dataBackupComplete),
                    isManual: true,
                    useFullLoading: true
                ),
            TextUnit.No,
            null
        );
    }

    public void RestoreBtnClicked()
    {
        // Dev mode skips both the cooldown and the confirmation and restores at once.
        if (GameControl.current.isDevMode)
        {
            BackupRestoreControl.restoreData();
            return;
        }
        // The wait is worked out afresh on the click, because the caption may date from an earlier
        // refresh.
        if (RestoreWaits is { } wait)
        {
            ServerTexts.Ok(TextUnit.defaults.cooldown, null, NumberFormat.secToStringLong(wait));
            return;
        }
        PopUp.Show(
            null,
            Text(TextUnit.defaults.dataRestoreWarn),
            TextUnit.Yes,
            BackupRestoreControl.restoreData,
            TextUnit.No,
            null
        );
    }

    public void HowToDataMoveClicked() =>
        PopUp.Show(Text(TextUnit.defaults.howToDataMove), Text(TextUnit.defaults.howToDataMoveExplain), TextUnit.OK);

    public void SignUpGameCenterBtnClicked()
    {
        // Outside dev mode an account that already has a platform id sends no second link request.
        if (GameControl.current.isDevMode || GameData.playgamesIDCheck.Length == 0)
            SignUpControl.current.RegistSocial();
    }

    public void SignInWithAppleBtnClicked()
    {
        if (GameControl.current.isDevMode || GameData.appleIdCheck.Length == 0)
            SignUpControl.current.RegistAppleId();
    }

    public void SignUpFacebookBtnClickeked()
    {
        if (GameControl.current.isDevMode)
            SignUpControl.current.RegistFacebook();
        else if (GameData.facebookIDCheck.Length == 0)
        {
            // The login is started first because RegistFacebook only waits for it to finish. The
            // dev branch above needs no login, since a test id is used there.
            FacebookControl.current.LoginFacebook();
            SignUpControl.current.RegistFacebook();
        }
    }
}
