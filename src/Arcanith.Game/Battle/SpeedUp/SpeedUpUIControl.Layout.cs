/*
 * Builds the speed-up panel's widget tree in Awake and keeps the widgets that change later in
 * properties. The labels start empty; Fill and the Set methods write them when the panel opens or
 * its record changes, so Awake has to run before any of those. The two buttons lead to
 * AdShowBtnClicked and TicketBtnClicked, and the shade behind the panel is given HideUI.
 */
namespace Arcanith.Game;

// The panel's face: level, explanation, the gauge of uses, and the ad and ticket buttons.
public sealed partial class SpeedUpUIControl
{
    public Label ExplainLabel { get; private set; } = null!;
    public Gauge SpeedUpExpGage { get; private set; } = null!;
    public Label SpeedUpGageLabel { get; private set; } = null!;
    public Label TicketCountLabel { get; private set; } = null!;
    public Widget AdShowBtnObject { get; private set; } = null!;
    public Widget TicketUseBtnObject { get; private set; } = null!;
    public Label LvLabel { get; private set; } = null!;
    /// <summary>
    /// The same widget as AdShowLeftTimeLabel, once as something to hide and once as text.
    /// Switching this one off therefore hides the time label too.
    /// </summary>
    public Widget AdWaitObject { get; private set; } = null!;
    public Label AdShowLeftTimeLabel { get; private set; } = null!;
    public int adInterval { get; } = 3;

    protected override void Awake()
    {
        var shade = new Overlay(BattleLooks.Shade, HideUI);
        var panel = shade.AddChild(
            new Box(BattleLooks.Panel)
            {
                Width = 620,
                Anchor = new Vector2(0.5f, 0.4f),
                Padding = new Spacing(28),
            }
        );
        // The row is filled before the column is composed, because the column's initializer below
        // takes it as a finished child.
        var buttons = new Row(gap: 20) { Justify = Align.Center };
        buttons.Add(
            BattleLooks
                .TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.adShow),
                    BattleLooks.Gold,
                    AdShowBtnClicked,
                    250
                )
                .Named("SpeedUpAd")
                .Into(out var ad)
        );
        buttons.Add(
            BattleLooks
                .TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.useTicket),
                    BattleLooks.Green,
                    TicketBtnClicked,
                    250
                )
                .Named("SpeedUpTicket")
                .Into(out var ticket)
        );
        // Into hands each widget out as a local from within the nested initializer. The children
        // can so stand in their order on the panel, and the properties are assigned from the
        // locals afterwards.
        panel.Add(
            new Column(gap: 16)
            {
                new QVLabel(
                    BattleArt.Title(46),
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.speedUp)
                ),
                new Label("", BattleArt.Subtitle(30)).Into(out var level),
                new Label("", BattleLooks.Body()) { Wrap = true }.Into(out var explain),
                new Gauge(
                    new BoxStyle(Color.Hex("#120d22"))
                    {
                        Radius = 14,
                        Ink = BattleArt.Ink,
                        InkWidth = 3,
                    },
                    new BoxStyle(Color.Hex("#8cc4ff"), Color.Hex("#3f7fe0")) { Radius = 11, Sheen = 0.3f }
                )
                {
                    // The track's Radius of 14 is half this height, which makes its ends fully
                    // round. The fill's 11 is that 14 less the InkWidth of 3, so a change to one
                    // of these numbers calls for the others.
                    Height = 28,
                }.Into(out var gauge),
                new Label("", BattleLooks.Body(24)).Into(out var gaugeLabel),
                new Label("", BattleLooks.Body(24)).Into(out var tickets),
                buttons,
                new Label("", BattleLooks.Body(24)).Into(out var wait),
            }
        );
        (ExplainLabel, SpeedUpExpGage, SpeedUpGageLabel, TicketCountLabel, LvLabel) = (
            explain,
            gauge,
            gaugeLabel,
            tickets,
            level
        );
        (AdShowBtnObject, TicketUseBtnObject, AdWaitObject, AdShowLeftTimeLabel) = (ad, ticket, wait, wait);
        // By now the widget properties are assigned, and the tree is mounted before base.Awake
        // runs; keep that order when adding widgets.
        PanelFace.Mount(this, shade, panel, order: 50);
        base.Awake();
    }
}
