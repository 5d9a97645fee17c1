namespace Arcanith.Game;

public sealed partial class PetExplainControl
{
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

    protected override Widget Layout(out Card window)
    {
        var buttons = new DetailButtons(
            "pet",
            "equip",
            TextUnit.defaults.doUse,
            CurrencyType.petStone,
            EquipBtnClicked,
            ExtractBtnClicked,
            OptionChangeBtnClicked,
            LvUpBtnClicked
        );
        (EquipBtn, EquipBtnObejct, ExtractBtnObject) = (buttons.Use, buttons.Use, buttons.Extract);
        (OptionChangeBtnObject, PetLvUpBtnObject, LvUpBtn) = (buttons.OptionChange, buttons.LevelUp, buttons.LevelUp);
        (PetStoneBtnLabel, CanLvUpObject) = (buttons.StoneCost, buttons.CanLvUp);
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
                new TextGauge(Tone.Info).High(34).Aligned(Align.Stretch).Named("pet pieces").Into(out PetPieceGage),
                buttons.First,
                buttons.Second,
            },
            hide,
            out window,
            width: 700
        );
    }
}
