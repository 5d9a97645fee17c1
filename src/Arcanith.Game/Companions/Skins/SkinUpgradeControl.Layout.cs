namespace Arcanith.Game;

public sealed partial class SkinUpgradeControl
{
    private Card window = null!;
    private Layer SkinCardTransform = null!;
    private Image SkinCardImage = null!;
    private Box WhiteCard = null!;
    private Label SkinNameLabel = null!;
    private Label SkinLvLabel = null!;
    private QVLabel MaxLvLabel = null!;
    private Label CoinCountLabel = null!;
    private TextGauge SkinPieceGage = null!;
    private readonly Label[] SkillLabel = new Label[4];
    private Label SetSkillLabel = null!;
    private Label UpgradeCostLabel = null!;
    private Widget UpgradeBtn = null!;

    private Widget Layout()
    {
        var rows = new Column(gap: 2);
        for (var i = 0; i < SkillLabel.Length; i++)
            rows.Add(SkillLabel[i] = new Label("", TextStyles.Body));
        rows.Add(SetSkillLabel = new Label("", TextStyles.Quiet) { Wrap = true });
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp),
            new Column(gap: Space.M)
            {
                new Layer
                {
                    new Image().Sized(170, 224).Anchored(0.5f, 0.5f).Into(out SkinCardImage),
                    new Box(new BoxStyle(Color.White) { Radius = Space.Corner })
                        .Sized(180, 236)
                        .Anchored(0.5f, 0.5f)
                        .Into(out WhiteCard),
                }
                    .High(244)
                    .Named("skin upgrade card")
                    .Into(out SkinCardTransform),
                new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out SkinNameLabel),
                new Row(gap: Space.M)
                {
                    new Widget().Grow(),
                    new Label("", TextStyles.Button).Into(out SkinLvLabel),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv)
                    ).Into(out MaxLvLabel),
                    new Label("", TextStyles.Quiet).Into(out CoinCountLabel),
                    new Widget().Grow(),
                },
                new TextGauge(Tone.Info).High(34).Into(out SkinPieceGage),
                rows,
                new Button(ToneLooks.Of(Tone.Primary))
                {
                    new Row(gap: Space.S)
                    {
                        new Widget().Grow(),
                        new QVLabel(
                            TextStyles.Button,
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp)
                        ),
                        new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.skinStone)))
                            .Sized(32, 32)
                            .Aligned(Align.Center),
                        new Label("", TextStyles.Button).Into(out UpgradeCostLabel),
                        new Widget().Grow(),
                    },
                }
                    .High(80)
                    .Named("skin level up confirm")
                    .With(button => button.Clicked = UpgradeBtnClicked)
                    .Into(out UpgradeBtn),
            },
            Hide,
            out window,
            width: 640
        );
    }
}
