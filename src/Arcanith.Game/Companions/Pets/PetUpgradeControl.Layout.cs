namespace Arcanith.Game;

public sealed partial class PetUpgradeControl
{
    private Card window = null!;
    private Layer PetCardTransform = null!;
    private Image petImage = null!;
    private Box WhiteCard = null!;
    private Label PetNameLabel = null!;
    private Label PetLvLabel = null!;
    private QVLabel MaxLvLabel = null!;
    private Label CoinCountLabel = null!;
    private TextGauge PetPieceGage = null!;
    private readonly Label[] SkillLabels = new Label[5];
    private Label UpgradeCostLabel = null!;
    private Widget UpgradeBtn = null!;

    private Widget Layout()
    {
        var rows = new Column(gap: 2);
        for (var i = 0; i < SkillLabels.Length; i++)
            rows.Add(SkillLabels[i] = new Label("", TextStyles.Body));
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp),
            new Column(gap: Space.M)
            {
                new Layer
                {
                    new Image().Sized(170, 170).Anchored(0.5f, 0.5f).Into(out petImage),
                    new Box(new BoxStyle(Color.White) { Radius = Space.Corner })
                        .Sized(190, 190)
                        .Anchored(0.5f, 0.5f)
                        .Into(out WhiteCard),
                }
                    .High(200)
                    .Named("pet card")
                    .Into(out PetCardTransform),
                new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out PetNameLabel),
                new Row(gap: Space.M)
                {
                    new Widget().Grow(),
                    new Label("", TextStyles.Button).Into(out PetLvLabel),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv)
                    ).Into(out MaxLvLabel),
                    new Label("", TextStyles.Quiet).Into(out CoinCountLabel),
                    new Widget().Grow(),
                },
                new TextGauge(Tone.Info).High(34).Into(out PetPieceGage),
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
                        new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.petStone)))
                            .Sized(32, 32)
                            .Aligned(Align.Center),
                        new Label("", TextStyles.Button).Into(out UpgradeCostLabel),
                        new Widget().Grow(),
                    },
                }
                    .High(80)
                    .Named("pet level up confirm")
                    .With(button => button.Clicked = UpgradeBtnClicked)
                    .Into(out UpgradeBtn),
            },
            Hide,
            out window,
            width: 640
        );
    }
}
