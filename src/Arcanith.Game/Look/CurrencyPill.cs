namespace Arcanith.Game;

/// <summary>An amount the player holds, with its icon: the top bar's gems and essence.</summary>
public class CurrencyPill : Box
{
    public static readonly BoxStyle Pill = new(Palette.Well, Color.Lerp(Palette.Well, Palette.PanelTop, 0.6f))
    {
        Radius = 28,
        Ink = Palette.Ink,
        InkWidth = Space.Outline,
        Rim = Color.Lerp(Palette.PanelBottom, Palette.Rim, 0.5f),
        RimWidth = 2,
    };

    private readonly Label amount;

    public CurrencyPill(Sprite icon, string amount)
        : base(Pill)
    {
        Height = 56;
        Width = 230;
        Padding = new Spacing(Space.XS, Space.XS, Space.L, Space.XS);
        Add(
            new Row(gap: Space.S)
            {
                new Image(icon).Wide(48),
                new Label(amount, TextStyles.Number).Grow().Into(out this.amount),
            }
        );
    }

    public string Amount
    {
        get => amount.Text;
        set => amount.Text = value;
    }

    /// <summary>Shows a balance in its format, following it while on show.</summary>
    public CurrencyPill Bind<T>(IBindable<T> balance, Func<T, string> format)
    {
        amount.Bind(balance, format);
        return this;
    }
}
