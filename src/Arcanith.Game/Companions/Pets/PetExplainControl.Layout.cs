namespace Arcanith.Game;

public sealed partial class PetExplainControl
{
    private Card window = null!;
    private Label NameLabel = null!;
    private Label LvLabel = null!;
    private Image PetImg = null!;
    private Label MaxLvObject = null!;
    private Label PetSkills = null!;
    private readonly Label[] AddedSkillLabels = new Label[6];
    private TextGauge PetPieceGage = null!;
    private Label PetStoneBtnLabel = null!;
    private Badge CanLvUpObject = null!;
    private TextButton EquipBtn = null!;
    private Widget EquipBtnObejct = null!;
    private Widget ExtractBtnObject = null!;
    private Widget OptionChangeBtnObject = null!;
    private Widget PetLvUpBtnObject = null!;
    private Button LvUpBtn = null!;

    private Widget Layout()
    {
        var options = new Column(gap: 2);
        for (var i = 0; i < AddedSkillLabels.Length; i++)
            options.Add(AddedSkillLabels[i] = new Label("", TextStyles.Body));
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.pet),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.L)
                {
                    new Image().Sized(150, 150).Aligned(Align.Center).Into(out PetImg),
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
                        new Label("", TextStyles.Body) { Wrap = true }.Into(out PetSkills),
                    }.Grow(),
                },
                options,
                new TextGauge(Tone.Info).High(34).Named("pet pieces").Into(out PetPieceGage),
                new Row(gap: Space.S)
                {
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.doUse),
                        Tone.Confirm,
                        EquipBtnClicked
                    )
                        .Named("pet equip")
                        .Grow()
                        .Into(out EquipBtn)
                        .Into(out EquipBtnObejct),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extract),
                        Tone.Plain,
                        ExtractBtnClicked
                    )
                        .Named("pet extract")
                        .Grow()
                        .Into(out ExtractBtnObject),
                }.High(84),
                // The level-up shares its row only with the option change: its label and price are the longest.
                new Row(gap: Space.S)
                {
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.optionChange),
                        Tone.Info,
                        OptionChangeBtnClicked
                    )
                        .Named("pet option")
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
                                new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.petStone))).Sized(28, 28),
                                new Label("", TextStyles.Quiet).Into(out PetStoneBtnLabel),
                                new Widget().Grow(),
                            },
                        }.Padded(new Spacing(Space.S, Space.XS)),
                        new Badge().Into(out CanLvUpObject),
                    }
                        .Named("pet level up")
                        .Grow()
                        .With(button => button.Clicked = LvUpBtnClicked)
                        .Into(out LvUpBtn)
                        .Into(out PetLvUpBtnObject),
                }.High(96),
            },
            hide,
            out window,
            width: 700
        );
    }
}
