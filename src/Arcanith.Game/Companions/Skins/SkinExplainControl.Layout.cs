namespace Arcanith.Game;

public sealed partial class SkinExplainControl
{
    private Card window = null!;
    private Label NameLabel = null!;
    private Label LvLabel = null!;
    private Image SkinImage = null!;
    private Label MaxLvObject = null!;
    private Label SkillLabel = null!;
    private Label SetSkillLabel = null!;
    private readonly Label[] AddedSkillLabel = new Label[6];
    private TextGauge skinPieceGage = null!;
    private Label SkinUpgradeAmountLabel = null!;
    private Badge CanLvUpObject = null!;
    private TextButton EquipBtnLabel = null!;
    private Widget UseBtnObject = null!;
    private Widget ExtractBtn = null!;
    private Widget OptionChangeBtnObject = null!;
    private Widget LvUpBtnObject = null!;
    private Button LvUpBtn = null!;

    private Widget Layout()
    {
        var options = new Column(gap: 2);
        for (var i = 0; i < AddedSkillLabel.Length; i++)
            options.Add(AddedSkillLabel[i] = new Label("", TextStyles.Body));
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.skin),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.L)
                {
                    new Image().Sized(170, 224).Aligned(Align.Center).Named("skin card").Into(out SkinImage),
                    new Column(gap: Space.S)
                    {
                        new Label("", TextStyles.Title).Into(out NameLabel),
                        new Row(gap: Space.M)
                        {
                            new Label("", TextStyles.Button).Into(out LvLabel),
                            new QVLabel(
                                TextStyles.Quiet,
                                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv)
                            ).Into(out MaxLvObject),
                        },
                        new Label("", TextStyles.Body) { Wrap = true }.Into(out SkillLabel),
                        new Label("", TextStyles.Quiet) { Wrap = true }.Into(out SetSkillLabel),
                    }.Grow(),
                },
                options,
                new TextGauge(Tone.Info).High(34).Named("skin pieces").Into(out skinPieceGage),
                new Row(gap: Space.S)
                {
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.use),
                        Tone.Confirm,
                        UseBtnClicked
                    )
                        .Named("skin wear")
                        .Grow()
                        .Into(out EquipBtnLabel)
                        .Into(out UseBtnObject),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extract),
                        Tone.Plain,
                        ExtractBtnClicked
                    )
                        .Named("skin extract")
                        .Grow()
                        .Into(out ExtractBtn),
                }.High(84),
                new Row(gap: Space.S)
                {
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.optionChange),
                        Tone.Info,
                        OptionChangeBtnClicked
                    )
                        .Named("skin option")
                        .Grow()
                        .Into(out OptionChangeBtnObject),
                    new Button(ToneLooks.Of(Tone.Primary))
                    {
                        new Column(gap: 0)
                        {
                            new QVLabel(
                                TextStyles.Button with
                                {
                                    Align = TextAlign.Center,
                                },
                                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp)
                            ),
                            new Row(gap: Space.XS)
                            {
                                new Widget().Grow(),
                                new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.skinStone))).Sized(28, 28),
                                new Label("", TextStyles.Quiet).Into(out SkinUpgradeAmountLabel),
                                new Widget().Grow(),
                            },
                        }.Padded(new Spacing(Space.S, Space.XS)),
                        new Badge().Into(out CanLvUpObject),
                    }
                        .Named("skin level up")
                        .Grow()
                        .With(button => button.Clicked = UpgradeBtnClicked)
                        .Into(out LvUpBtn)
                        .Into(out LvUpBtnObject),
                }.High(96),
            },
            hide,
            out window,
            width: 700
        );
    }
}
