/*
 * Builds the automatic-extraction window: five extraction switches, a dividing rule and two lock
 * switches, each with a word for its state. A tap only calls the matching click handler, which
 * changes the setting or refuses; the handlers then redraw through SetBtnTitle and Draw. The
 * switches therefore show the stored settings and not their own last position.
 */
namespace Arcanith.Game;

public sealed partial class AutoExtractControl
{
    /// <summary>
    /// Set by Layout along with the switches, which is why Awake calls Layout before it animates
    /// the window or anything is drawn.
    /// </summary>
    private Card window = null!;
    private Switch NomalBtn = null!;
    private Switch MagicBtn = null!;
    private Switch RareBtn = null!;
    private Switch GemBtn = null!;
    private Switch SetExtractBtn = null!;
    private Switch SetBtn = null!;
    private Switch LegendBtn = null!;

    /// <summary>The labels beside the switches: "On" or "Off".</summary>
    private readonly Dictionary<Switch, Label> states = [];

    private Widget Layout() =>
        PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.autoExtract),
            new Column(gap: Space.S)
            {
                new QVLabel(TextStyles.Quiet, InventoryTexts.Unit(TextUnit.defaults.autoExtractExplain)).With(label =>
                    label.Wrap = true
                ),
                Line(InventoryTexts.Unit(TextUnit.defaults.autoExtractNormal), NomalBtnClicked, out NomalBtn),
                Line(InventoryTexts.Unit(TextUnit.defaults.autoExtractMagic), MagicBtnClicked, out MagicBtn),
                Line(InventoryTexts.Unit(TextUnit.defaults.autoExtractRare), RareBtnclicked, out RareBtn),
                Line(TextUnit.GetTextUnit(StringFileName.defaults, Caption.autoExtractGem), GemBtnclicked, out GemBtn),
                Line(
                    InventoryTexts.Unit(TextUnit.defaults.autoExtractSet),
                    SetAutoExtractBtnClicked,
                    out SetExtractBtn
                ),
                new Box(new BoxStyle(Palette.Rim.WithAlpha(0.5f)) { Radius = 1 }).High(2),
                Line(InventoryTexts.Unit(TextUnit.defaults.setAutoLock), SetAutoBtnClicked, out SetBtn),
                Line(InventoryTexts.Unit(TextUnit.defaults.legendAutoLock), LegendAutoBtnClicked, out LegendBtn),
            },
            HideUI,
            out window,
            width: 660
        );

    /// <summary>A switch's row: its name, bound so that it follows a change of language, its state and the switch.</summary>
    private Row Line(TextUnit text, Action clicked, out Switch toggle)
    {
        // The switch's own new value is dropped, because the click handler flips the stored
        // setting itself. The widget's name is resolved once, in the language at building time,
        // while the label beside it stays bound.
        var row = new Row(gap: Space.M)
        {
            new QVLabel(TextStyles.Body, text).Grow().Aligned(Align.Center),
            new Label("", TextStyles.Quiet with { Align = TextAlign.Right })
                .Wide(120)
                .Aligned(Align.Center)
                .Into(out var state),
            new Switch(_ => clicked()).Named(text.Resolve()).Aligned(Align.Center).Into(out toggle),
        };
        // Draw looks the label up by its switch and would throw for one not entered here, so a new
        // switch has to be made through Line.
        states[toggle] = state;
        return row.High(64);
    }

    private void Draw(Switch toggle, bool on)
    {
        toggle.Show(on);
        // The word is plain text resolved at each draw, unlike the bound name; Show redraws all
        // the switches, so an opened panel has it in the current language.
        states[toggle].Text = InventoryTexts.CaptionText(on ? Caption.switchOn : Caption.switchOff);
    }
}
