namespace Arcanith.Game;

public sealed partial class SettingControl
{
    private readonly Dictionary<TextButton, QVToggle> looks = [];
    private Label NickNameLabel = null!;
    private Label UserIDText = null!;
    private Label VersionLabel = null!;
    private Label EnergySaveBtnLabel = null!;
    private Label EffectOnBtnLabel = null!;
    private Label NotiOnLabel = null!;
    private Label languageLabel = null!;
    private TextButton BGMImage = null!;
    private TextButton SFXImage = null!;
    private TextButton ChatImg = null!;
    private Widget policys = null!;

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
                    ActionRow("effects", EffectOnBtnClicked, out EffectOnBtnLabel),
                    ActionRow("notify", NotiOffClicked, out NotiOnLabel),
                    ActionRow("energy", EnergySaveBtnClicked, out EnergySaveBtnLabel),
                    // One to a line: side by side, the longer names of some languages would not fit.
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
        PanelWindow.Animate(this, card);
        return layer;
    }

    private readonly List<(TextButton Button, TextUnit.defaults Key)> buttons = [];
    private readonly List<(QVLabel Label, Caption Key)> captions = [];

    /// <summary>A button whose words are read again at every opening, so that they follow the language.</summary>
    private TextButton Labelled(TextUnit.defaults key, Tone tone, Action clicked)
    {
        var button = new TextButton(Text(key), tone, clicked);
        buttons.Add((button, key));
        return button;
    }

    private void RefreshWords()
    {
        foreach (var (button, key) in buttons)
            button.Text = Text(key);
    }

    private Widget SwitchRow(string icon, Caption caption, Action clicked, out TextButton state)
    {
        var row = new Row(gap: Space.M)
        {
            new Image(Art.Icon(icon)).Wide(56).Into(out var picture),
            new QVLabel(TextStyles.Body, TextUnit.GetTextUnit(StringFileName.defaults, caption))
                .Grow()
                .Aligned(Align.Center)
                .Into(out var name),
            new TextButton("", Tone.Info, clicked).Wide(150).Named(caption.ToString()).Into(out state),
        }.High(Space.Control);
        looks[state] = new QVToggle { image = picture, text = name };
        return row;
    }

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
        button.Text = on ? "ON" : "OFF";
        button.Look = ToneLooks.Of(on ? Tone.Info : Tone.Plain);
        looks[button].Show(on);
    }
}
