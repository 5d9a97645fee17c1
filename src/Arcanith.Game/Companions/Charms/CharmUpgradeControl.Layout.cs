namespace Arcanith.Game;

public sealed partial class CharmUpgradeControl
{
    private Card window = null!;
    private Layer CharmCardTransform = null!;
    private Box CharmCellImage = null!;
    private Image CharmImage = null!;
    private Box WhiteCardImage = null!;
    private Label CharmNameLabel = null!;
    private Label CharmLvLabel = null!;
    private QVLabel MaxLvImage = null!;
    private Label ExtraHpLabel = null!;
    private TextGauge CharmCardGauge = null!;
    private Label SkillLabels = null!;
    private Label UpgradeCostLabel = null!;
    private Widget UpgradeBtnObject = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp),
            new Column(gap: Space.M)
            {
                new Layer
                {
                    new Box(Grades.Empty).Sized(170, 170).Anchored(0.5f, 0.5f).Into(out CharmCellImage),
                    new Image().Sized(140, 140).Anchored(0.5f, 0.5f).Into(out CharmImage),
                    new Box(new BoxStyle(Color.White) { Radius = Space.Corner })
                        .Sized(190, 190)
                        .Anchored(0.5f, 0.5f)
                        .Into(out WhiteCardImage),
                }
                    .High(200)
                    .Named("charm card")
                    .Into(out CharmCardTransform),
                new Label("", TextStyles.Title with { Align = TextAlign.Center }) { Wrap = true }.Into(
                    out CharmNameLabel
                ),
                new Row(gap: Space.M)
                {
                    new Widget().Grow(),
                    new Label("", TextStyles.Button).Into(out CharmLvLabel),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv)
                    ).Into(out MaxLvImage),
                    new Label("", TextStyles.Quiet).Named("charm hp step").Into(out ExtraHpLabel),
                    new Widget().Grow(),
                },
                new TextGauge(Tone.Info).High(34).Into(out CharmCardGauge),
                new Label("", TextStyles.Body) { Wrap = true }.Into(out SkillLabels),
                new Button(ToneLooks.Of(Tone.Primary))
                {
                    new Row(gap: Space.S)
                    {
                        new Widget().Grow(),
                        new QVLabel(
                            TextStyles.Button,
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp)
                        ),
                        new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.charmStone)))
                            .Sized(32, 32)
                            .Aligned(Align.Center),
                        new Label("", TextStyles.Button).Into(out UpgradeCostLabel),
                        new Widget().Grow(),
                    },
                }
                    .High(80)
                    .Named("charm level up confirm")
                    .With(button => button.Clicked = UpgradeBtnClicked)
                    .Into(out UpgradeBtnObject),
            },
            Hide,
            out window,
            width: 640
        );
}
