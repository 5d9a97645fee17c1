/*
 * Builds the settings panel once and keeps the handles through which it is redrawn. Layout, called
 * from Awake, creates the rows and hands out the labels and switch buttons that Refresh later
 * fills; a click handler changes a setting and leaves the redrawing to Refresh. Buttons made by
 * Labelled are listed with their text key for RefreshWords, and buttons made by SwitchRow are
 * registered in a map that Switch reads. Layout must therefore have run before Refresh,
 * RefreshWords or Switch can do useful work.
 */
namespace Arcanith.Game;

public sealed partial class SettingControl
{
    /// <summary>
    /// Finds a row's picture and name from its state button. SwitchRow fills it and Switch reads
    /// it, so a button built in any other way cannot be passed to Switch.
    /// </summary>
    private readonly Dictionary<TextButton, QVToggle> looks = [];
    /// <summary>
    /// These fields stay null until Layout assigns them through its out arguments, so nothing may
    /// touch them before Awake has added the layout.
    /// </summary>
    private Label NickNameLabel = null!;
    private Label UserIDText = null!;
    private Label VersionLabel = null!;
    private TextButton EnergySaveBtn = null!;
    private TextButton EffectOnBtn = null!;
    private TextButton NotiOnBtn = null!;
    private Label languageLabel = null!;
    private TextButton BGMImage = null!;
    private TextButton SFXImage = null!;
    private TextButton ChatImg = null!;
    /// <summary>
    /// The row of the two policy links. Refresh shows it only while the current language is Korean.
    /// </summary>
    private Widget policys = null!;

    /// <summary>
    /// Called once, from Awake. A second call would add the Labelled buttons to the list again and
    /// point the fields at the newer widgets. The labels start empty, because Refresh writes the
    /// values at each opening.
    /// </summary>
    private Widget Layout()
    {
        var layer = PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.setting),
            new ScrollView(
                new Column(gap: Space.M)
                {
                    new Row(gap: Space.M)
                    {
                        new Label("", TextStyles.Body).Aligned(Align.Center).Grow().Into(out NickNameLabel),
                        Labelled(TextUnit.defaults.changeNickName, Tone.Primary, NicknameChangeBtnClicked),
                    },
                    // The whole id, on a line of its own: the player reads it out to support.
                    new Label("", TextStyles.Quiet) { Wrap = true }.Into(out UserIDText),
                    AccountSection(),
                    ActionRow("language", LanguageBtnClicked, out languageLabel),
                    SwitchRow("music", Caption.music, BgmBtnClicked, out BGMImage),
                    SwitchRow("sound", Caption.soundEffects, SFXBtnClicked, out SFXImage),
                    SwitchRow("chat", Caption.chat, ChatOnBtnClicked, out ChatImg),
                    SwitchRow("effects", TextUnit.defaults.effect, EffectOnBtnClicked, out EffectOnBtn),
                    SwitchRow("notify", TextUnit.defaults.pushNotification, NotiOffClicked, out NotiOnBtn),
                    SwitchRow("energy", TextUnit.defaults.energySaveMode, EnergySaveBtnClicked, out EnergySaveBtn),
                    // One to a line: side by side, the longer names of some languages would not fit.
                    Labelled(TextUnit.defaults.ranking, Tone.Plain, static () => RankingShowControl.current.Show(true))
                        .Named("ranking board"),
                    Labelled(TextUnit.defaults.contactUs, Tone.Plain, ContactUsBtnClicked),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.deleteAccountTitle),
                        Tone.Danger,
                        DeleteBtnClicked
                    ),
                    new Row(gap: Space.M)
                    {
                        Labelled(TextUnit.defaults.personalPolicy, Tone.Plain, PolicyBtnClicked).Grow(),
                        Labelled(TextUnit.defaults.policy, Tone.Plain, PrivacyBtnClicked).Grow(),
                    }.Into(out policys),
                    new Label("", TextStyles.Quiet with { Align = TextAlign.Right }).Into(out VersionLabel),
                }
            ).High(900),
            HideUI,
            out var card
        );
        // Build returns the whole layer, which goes into the node, and gives the inner card
        // separately; the animation needs that card as well as the panel.
        PanelWindow.Animate(this, card);
        return layer;
    }

    /// <summary>
    /// The key is kept beside the button because the button receives finished text, from which the
    /// key could not be found again.
    /// </summary>
    private readonly List<(TextButton Button, TextUnit.defaults Key)> buttons = [];
    private readonly List<(QVLabel Label, Caption Key)> captions = [];

    /// <summary>A button whose words are read again at every opening, so that they follow the language.</summary>
    private TextButton Labelled(TextUnit.defaults key, Tone tone, Action clicked)
    {
        // Text resolves the key in the language of this moment. Without the entry in the list the
        // button would keep these words after a language change.
        var button = new TextButton(Text(key), tone, clicked);
        buttons.Add((button, key));
        return button;
    }

    /// <summary>
    /// Refresh calls this both when the screen is shown and when the language changes. It reaches
    /// only the buttons made through Labelled.
    /// </summary>
    private void RefreshWords()
    {
        foreach (var (button, key) in buttons)
            button.Text = Text(key);
    }

    /// <summary>
    /// Two overloads exist because the words come from two enums, Caption and TextUnit.defaults.
    /// Both also pass the enum member's name on as the button's name, so Caption.music names its
    /// button "music" whatever the language; renaming a member renames the widget.
    /// </summary>
    private Widget SwitchRow(string icon, Caption caption, Action clicked, out TextButton state) =>
        SwitchRow(icon, TextUnit.GetTextUnit(StringFileName.defaults, caption), caption.ToString(), clicked, out state);

    private Widget SwitchRow(string icon, TextUnit.defaults key, Action clicked, out TextButton state) =>
        SwitchRow(icon, TextUnit.GetTextUnit(StringFileName.defaults, key), key.ToString(), clicked, out state);

    /// <summary>Every switch of the screen: its picture, its name, and an ON or OFF button at the end of the row.</summary>
    private Widget SwitchRow(string icon, TextUnit words, string name, Action clicked, out TextButton state)
    {
        // The state button starts with no word and the Info tone, which say nothing about the
        // setting yet. The first Refresh gives it the real state through Switch.
        var row = new Row(gap: Space.M)
        {
            new Image(Art.Icon(icon)).Wide(56).Into(out var picture),
            new QVLabel(TextStyles.Body, words) { Wrap = true }
                .Grow()
                .Aligned(Align.Center)
                .Into(out var label),
            // As wide as its state's word needs, from the button's least width.
            new TextButton("", Tone.Info, clicked)
                .Named(name)
                .Into(out state),
        }.High(Space.Control);
        // This has to come after the row is built, since the initializer above assigns state,
        // picture and label. Switch looks the button up here and would throw for one that is
        // missing.
        looks[state] = new QVToggle { image = picture, text = label };
        return row;
    }

    /// <summary>
    /// The whole row is one button, so a tap on the picture or the text counts too. The text is
    /// left empty and handed out for the caller to fill; for the language row, Refresh writes the
    /// current language's own name.
    /// </summary>
    private static Widget ActionRow(string icon, Action clicked, out Label text) =>
        new Button(ToneLooks.Of(Tone.Plain), clicked)
        {
            new Row(gap: Space.M)
            {
                new Image(Art.Icon(icon)).Wide(56),
                new Label("", TextStyles.Body).Grow().Aligned(Align.Center).Into(out text),
            }.Padded(new Spacing(Space.S, 0)),
        }
            .High(Space.Control + Space.S)
            .Named(icon);

    /// <summary>A switch shows its state in its own words and colour, blue for on; its row is greyed when off.</summary>
    private void Switch(TextButton button, bool on)
    {
        // The caller passes whether the feature is on, while most settings store whether it is
        // off. With musicOff true, Refresh passes false, and the button gets the switchOff word
        // and the Plain tone. EnergySaveMode is stored as on and is passed unchanged.
        button.Words = TextUnit.GetTextUnit(StringFileName.defaults, on ? Caption.switchOn : Caption.switchOff);
        button.Look = ToneLooks.Of(on ? Tone.Info : Tone.Plain);
        looks[button].Show(on);
    }
}
