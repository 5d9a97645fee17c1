namespace Arcanith.Game;

/// <summary>A gauge of a tone with its figures written across it: "23 / 50".</summary>
public class TextGauge : Gauge
{
    /// <summary>
    /// The sunken track under every gauge, slider and switch. Its light rim keeps an empty track visible on any
    /// ground, the sunken well of a row included, where the track's own colour would vanish.
    /// </summary>
    public static readonly BoxStyle Track = new(Palette.Well, Color.Lerp(Palette.Well, Palette.Ink, 0.6f))
    {
        Radius = 18,
        Rim = Palette.Rim,
        RimWidth = 2,
        Ink = Palette.Ink,
        InkWidth = Space.Outline,
    };

    private readonly Label figures;

    public TextGauge(Tone tone)
        : base(Track, ToneLooks.Face(tone) with { Radius = 18, Sheen = 0.22f })
    {
        Height = 40;
        Align = Align.Center;
        Add(figures = new Label("", TextStyles.Gauge));
    }

    public string Text
    {
        get => figures.Text;
        set => figures.Text = value;
    }

    /// <summary>Shows how much of how much, as a share and in figures.</summary>
    public void Show(long value, long of)
    {
        Value = of > 0 ? value / (float)of : 0;
        Text = $"{value} / {of}";
    }
}
