/*
 * Builds the widget tree of the charm detail screen and hands out, through Into, the widgets that
 * SetData writes later. The base panel calls Layout from Awake, so the fields here are null before
 * that. Texts, picture and grade frame start empty and get their content when Show opens the
 * screen and SetData runs. The buttons lead to the handlers in the other part of the class, and
 * closing goes through hide.
 */
namespace Arcanith.Game;

public sealed partial class CharmExplainControl
{
    private Label NameLabel = null!;
    private Label GradeLabel = null!;
    private Label LvLabel = null!;
    /// <summary>
    /// Starts on the empty card. SetData swaps in the card of the charm's grade, or the empty one
    /// again while the charm is not owned.
    /// </summary>
    private Box CharmFrame = null!;
    private Image CharmImg = null!;
    /// <summary>
    /// Shown for an owned charm at its top level, exactly when CharmLvUpBtnObject is switched off
    /// for that charm.
    /// </summary>
    private Label MaxLvObject = null!;
    private Label SkillLabels = null!;
    private TextGauge CharmCardGauge = null!;
    private Label CharmStoneBtnLabel = null!;
    private Badge CanLvUpObject = null!;
    /// <summary>
    /// The same button as EquipBtnObject, captured twice: this reference is for changing its text
    /// between wearing and taking off, the other for showing or hiding it.
    /// </summary>
    private TextButton CharmEquipBtnLabel = null!;
    private Widget EquipBtnObject = null!;
    private Widget ExtractBtnObject = null!;
    /// <summary>
    /// The layer around both the level-up button and its badge, so switching it off hides the two
    /// together, whatever state ShowLevelUp gave them.
    /// </summary>
    private Widget CharmLvUpBtnObject = null!;
    /// <summary>
    /// ShowLevelUp enables it when the level can be paid for; CharmLvUpBtnObject decides whether it
    /// is seen at all.
    /// </summary>
    private Button LvUpBtn = null!;

    protected override Widget Layout(out Card window) =>
        PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.charm),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.L)
                {
                    new Layer
                    {
                        new Box(Grades.Empty).Into(out CharmFrame),
                        new Image().Sized(120, 120).Anchored(0.5f, 0.5f).Into(out CharmImg),
                    }.Sized(150, 150),
                    new Column(gap: Space.S)
                    {
                        new Label("", TextStyles.Title) { Wrap = true }.Into(out NameLabel),
                        new Row(gap: Space.M)
                        {
                            new Label("", TextStyles.Quiet).Into(out GradeLabel),
                            new Label("", TextStyles.Button).Into(out LvLabel),
                            new QVLabel(
                                TextStyles.Quiet,
                                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv)
                            ).Into(out MaxLvObject),
                        },
                        new Label("", TextStyles.Body) { Wrap = true }
                            .Named("charm options")
                            .Into(out SkillLabels),
                    }.Grow(),
                },
                new TextGauge(Tone.Info).High(34).Aligned(Align.Stretch).Named("charm cards").Into(out CharmCardGauge),
                new Row(gap: Space.S)
                {
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.doUse),
                        Tone.Confirm,
                        EquipBtnClicked
                    )
                        .Named("charm equip")
                        .Grow()
                        .Into(out CharmEquipBtnLabel)
                        .Into(out EquipBtnObject),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extract),
                        Tone.Plain,
                        ExtractBtnClicked
                    )
                        .Named("charm extract")
                        .Grow()
                        .Into(out ExtractBtnObject),
                }.High(80),
                new Layer
                {
                    LevelUpPanel
                        .PricedButton(CurrencyType.charmStone, LvUpBtnClicked, out CharmStoneBtnLabel, Align.Center)
                        .Named("charm level up")
                        .Into(out LvUpBtn),
                    new Badge().Into(out CanLvUpObject),
                }
                    .High(80)
                    .Into(out CharmLvUpBtnObject),
            },
            hide,
            out window,
            width: 680
        );
}
