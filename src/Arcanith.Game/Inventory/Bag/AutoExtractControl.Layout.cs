namespace Arcanith.Game;

public sealed partial class AutoExtractControl
{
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
                Line(InventoryTexts.Defaults(TextUnit.defaults.autoExtractNormal), NomalBtnClicked, out NomalBtn),
                Line(InventoryTexts.Defaults(TextUnit.defaults.autoExtractMagic), MagicBtnClicked, out MagicBtn),
                Line(InventoryTexts.Defaults(TextUnit.defaults.autoExtractRare), RareBtnclicked, out RareBtn),
                Line(InventoryTexts.CaptionText(Caption.autoExtractGem), GemBtnclicked, out GemBtn),
                Line(
                    InventoryTexts.Defaults(TextUnit.defaults.autoExtractSet),
                    SetAutoExtractBtnClicked,
                    out SetExtractBtn
                ),
                new Box(new BoxStyle(Palette.Rim.WithAlpha(0.5f)) { Radius = 1 }).High(2),
                Line(InventoryTexts.Defaults(TextUnit.defaults.setAutoLock), SetAutoBtnClicked, out SetBtn),
                Line(InventoryTexts.Defaults(TextUnit.defaults.legendAutoLock), LegendAutoBtnClicked, out LegendBtn),
            },
            HideUI,
            out window,
            width: 660
        );

    private Row Line(string text, Action clicked, out Switch toggle)
    {
        var row = new Row(gap: Space.M)
        {
            new Label(text, TextStyles.Body).Grow().Aligned(Align.Center),
            new Label("", TextStyles.Quiet with { Align = TextAlign.Right })
                .Wide(120)
                .Aligned(Align.Center)
                .Into(out var state),
            new Switch(_ => clicked()).Named(text).Aligned(Align.Center).Into(out toggle),
        };
        states[toggle] = state;
        return row.High(64);
    }

    private void Draw(Switch toggle, bool on)
    {
        toggle.Show(on);
        states[toggle].Text = InventoryTexts.CaptionText(on ? Caption.switchOn : Caption.switchOff);
    }
}
