namespace Arcanith.Game;

/// <summary>A dot for each step of something, gold for those done: the rounds of a floor, the pages of a tour.</summary>
public class Pips : Row
{
    private static readonly BoxStyle Dot = new(Palette.Well)
    {
        Radius = 8,
        Rim = Palette.Rim,
        RimWidth = 2,
        Ink = Palette.Ink,
        InkWidth = 2,
    };

    private readonly Tone last;

    /// <param name="last">The tone of the final step when it is not yet done, as red marks the boss's round.</param>
    public Pips(int count, Tone last = Tone.Plain)
        : base(gap: Space.S)
    {
        this.last = last;
        Justify = Align.Center;
        Height = 18;
        for (var i = 0; i < count; i++)
            Add(new Box(Dot).Sized(16, 16).Aligned(Align.Center));
        Show(0);
    }

    /// <summary>Shows how many steps are done.</summary>
    public void Show(int done)
    {
        var dots = Widgets().Cast<Box>().ToList();
        for (var i = 0; i < dots.Count; i++)
        {
            var tone =
                i < done ? Tone.Primary
                : i == dots.Count - 1 ? last
                : Tone.Plain;
            dots[i].Style =
                tone == Tone.Plain
                    ? Dot
                    : Dot with
                    {
                        Top = ToneLooks.Face(tone).Top,
                        Bottom = ToneLooks.Face(tone).Bottom,
                    };
        }
    }
}
