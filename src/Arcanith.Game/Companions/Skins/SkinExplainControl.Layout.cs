namespace Arcanith.Game;

public sealed partial class SkinExplainControl
{
    private Label NameLabel = null!;
    private Label LvLabel = null!;
    private Image SkinImage = null!;
    private Image BodyImage = null!;
    private Image SwordImage = null!;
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

    // The rig's frame leaves room around the figure, more on the sword's side: drawn larger and moved to the middle,
    // the hero fills the card.
    private static void Enlarge(Image image)
    {
        image.Scale = new Vector2(1.6f);
        image.Position = new Vector2(28, -12);
    }

    protected override Widget Layout(out Card window)
    {
        var buttons = new DetailButtons(
            "skin",
            "wear",
            TextUnit.defaults.use,
            CurrencyType.skinStone,
            UseBtnClicked,
            ExtractBtnClicked,
            OptionChangeBtnClicked,
            UpgradeBtnClicked
        );
        (EquipBtnLabel, ExtractBtn, OptionChangeBtnObject) = (buttons.Use, buttons.Extract, buttons.OptionChange);
        (UseBtnObject, LvUpBtn, LvUpBtnObject) = (buttons.Use, buttons.LevelUp, buttons.LevelUp);
        (SkinUpgradeAmountLabel, CanLvUpObject) = (buttons.StoneCost, buttons.CanLvUp);
        var options = new Column(gap: 2);
        for (var i = 0; i < AddedSkillLabel.Length; i++)
            options.Add(AddedSkillLabel[i] = new Label("", TextStyles.Body));
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.skin),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.L)
                {
                    // The hero in the skin, standing at rest with a sword, over the skin's card.
                    new Layer
                    {
                        new Image().Sized(170, 224).Anchored(0.5f, 0.5f).Into(out SkinImage),
                        new Image().Sized(200, 200).Anchored(0.5f, 0.5f).With(Enlarge).Into(out BodyImage),
                        new Image().Sized(200, 200).Anchored(0.5f, 0.5f).With(Enlarge).Into(out SwordImage),
                    }
                        .Sized(200, 236)
                        .Aligned(Align.Center)
                        .Named("skin card"),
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
                new TextGauge(Tone.Info).High(34).Aligned(Align.Stretch).Named("skin pieces").Into(out skinPieceGage),
                buttons.First,
                buttons.Second,
            },
            hide,
            out window,
            width: 700
        );
    }
}
