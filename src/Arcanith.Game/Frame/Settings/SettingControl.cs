namespace Arcanith.Game;

/// <summary>
/// The settings screen. It keeps nothing of its own: every switch is an account value or a device preference, and
/// every account operation belongs to the server's screens. Each opening reads every value and text afresh.
/// </summary>
public sealed partial class SettingControl : UIPanelBack
{
    private const int PaidNicknameChange = 500;

    public static SettingControl current => Scene.Active.Get<SettingControl>();

    public void Show(bool on)
    {
        if (!on)
        {
            HideUI();
            return;
        }
        ShowUIDrillDown();
        Refresh();
    }

    /// <summary>The nickname, or the guest name while there is none.</summary>
    public void SetNickName() =>
        NickNameLabel.Text = GameData.UserName.Length > 0 ? GameData.UserName : GameData.guestName;

    /// <summary>Lays out the account's buttons (the account part is the server's).</summary>
    public void SetBtns() => SetAccountBtns();

    public void BgmBtnClicked()
    {
        GameData.musicOff = !GameData.musicOff;
        Refresh();
    }

    public void SFXBtnClicked()
    {
        GameData.sfxOff = !GameData.sfxOff;
        Refresh();
    }

    public void ChatOnBtnClicked()
    {
        GameData.chatOff = !GameData.chatOff;
        ChattingUIControl.current.ChatOff(GameData.chatOff);
        Refresh();
    }

    public void EffectOnBtnClicked() =>
        PopUp.Show(
            null,
            Text(TextUnit.defaults.effectExplain),
            TextUnit.Yes,
            () =>
            {
                GameData.EffectOff = !GameData.EffectOff;
                Refresh();
            },
            TextUnit.No,
            null
        );

    public void NotiOffClicked()
    {
        GameData.NotiOff = !GameData.NotiOff;
        if (GameData.NotiOff)
            FirebaseCloudMsg.current.RemoveNotiEvent();
        else
            FirebaseCloudMsg.current.Setting();
        Refresh();
    }

    /// <summary>The question says what the mode does before it is switched.</summary>
    public void EnergySaveBtnClicked() =>
        PopUp.Show(
            null,
            Text(GameData.EnergySaveMode ? TextUnit.defaults.energySaveModeOff : TextUnit.defaults.energySaveModeOn),
            TextUnit.Yes,
            energyChangeOff,
            TextUnit.No,
            null
        );

    public void NicknameChangeBtnClicked()
    {
        if (GameData.nicknameChangeCount < 2)
        {
            if (GameData.userIdentifier.Length > 0)
                NicknameInputControl.current.Show(null);
            else
                PopUp.Show(null, Text(TextUnit.defaults.needSignUp), TextUnit.OK);
            return;
        }
        PopUp.Show(
            null,
            Text(TextUnit.defaults.nicknameChangeExplain),
            TextUnit.Yes,
            () =>
            {
                if (CurrencyData.current.checkFairystone(PaidNicknameChange))
                    NicknameInputControl.current.Show(() => CurrencyData.current.UseFairystone(PaidNicknameChange));
            },
            TextUnit.No,
            null
        );
    }

    public void LanguageBtnClicked() => LanguageSelect.current.ShowUIDrillDown();

    public void ContactUsBtnClicked() => Platform.Links.Open(ContactMail());

    /// <summary>Opens the privacy page; the button is labelled by the page it opens.</summary>
    public void PolicyBtnClicked() => Platform.Links.Open(TermsPage("privacyAgreement"));

    public void PrivacyBtnClicked() => Platform.Links.Open(TermsPage("userAgreement"));

    public void DeleteBtnClicked() =>
        PopUp.Show(
            Text(TextUnit.defaults.deleteAccountTitle),
            Text(TextUnit.defaults.deleteAccount),
            TextUnit.Yes,
            () => DeleteAccountCheckControl.current.Show(),
            TextUnit.No,
            null
        );

    /// <summary>URL-escapes with spaces as "%20", which every mail program reads as a space.</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    protected override void Awake()
    {
        Node.Add(Layout());
        base.Awake();
        Localize.LocalChangeEvent += Refresh;
    }

    private static string Text(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>
    /// On the desktop the frame rate changes at once; a phone's display settings are made at launch, so there the
    /// game ends after saying so.
    /// </summary>
    private void energyChangeOff()
    {
        GameData.EnergySaveMode = !GameData.EnergySaveMode;
        if (Platform.System == OperatingSystemKind.Desktop)
        {
            MainController.ApplyEnergySaveMode();
            Refresh();
            return;
        }
        PopUp.Show(null, Text(TextUnit.defaults.energySaveQuit), TextUnit.OK, UIPanelControl.current.ApplicationQuit);
    }

    /// <summary>Every label from the current values, in the current language.</summary>
    private void Refresh()
    {
        SetNickName();
        RefreshWords();
        UserIDText.Text =
            GameData.userIdentifier.Length > 0
                ? TextUnit.GetText(StringFileName.defaults, Caption.userId, GameData.userIdentifier)
                : "";
        VersionLabel.Text =
            "ver. "
            + MainController.current.currentVersion.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        Switch(BGMImage, !GameData.musicOff);
        Switch(SFXImage, !GameData.sfxOff);
        Switch(ChatImg, !GameData.chatOff);
        Switch(EffectOnBtn, !GameData.EffectOff);
        Switch(NotiOnBtn, !GameData.NotiOff);
        Switch(EnergySaveBtn, GameData.EnergySaveMode);
        languageLabel.Text = LanguageSelect.NameOf(Localize.currentLocal);
        policys.Active = Localize.currentLocal == Local.Korean;
        SetBtns();
    }

    private static string TermsPage(string page) =>
        SettingsLinks.TermsHost + page + (Localize.currentLocal == Local.Korean ? "" : "/en");

    private string ContactMail()
    {
        var subject =
            Text(TextUnit.defaults.contactMailTitle)
            + MainController.current.currentStore switch
            {
                StoreEdition.googlePlayTarsel => " tarsel",
                StoreEdition.googlePlayBrevo => " brevo",
                StoreEdition.googlePlayOndrel => " ondrel",
                _ => "",
            };
        var body = TextUnit.GetText(
            StringFileName.defaults,
            TextUnit.defaults.contackMailBody,
            NickNameLabel.Text,
            GameData.userIdentifier,
            MainController.current.currentVersion,
            Platform.System
        );
        return $"mailto:{SettingsLinks.SupportMail}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}";
    }
}
