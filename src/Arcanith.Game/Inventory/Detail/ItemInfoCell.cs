namespace Arcanith.Game;

/// <summary>One option line of an item screen: a diamond and the option's text, yellow for a drawn option.</summary>
public sealed class ItemInfoCell : Row
{
    private static readonly Color Absolute = Color.White;
    private static readonly Color Drawn = Color.FromFloats(1, 0.92156863f, 0.015686275f);

    private readonly Label mark;
    private readonly Label optionLabel;

    public ItemInfoCell()
        : base(gap: Space.S)
    {
        Add(mark = new Label("◆", TextStyles.Body).Aligned(Align.Center));
        Add(optionLabel = new Label("", TextStyles.Body).Grow().Aligned(Align.Center));
    }

    /// <summary>The socket a socket line belongs to; 0 for other lines.</summary>
    public int socketNum { get; private set; }

    public string Text => optionLabel.Text;

    public void SetOption(string value, bool isAbsolute) => Set(value, isAbsolute ? Absolute : Drawn, 0);

    public void SetOption(string value) => Set(value, Absolute, 0);

    public void SetOption(string value, int socketNum) => Set(value, Absolute, socketNum);

    private void Set(string value, Color color, int socket)
    {
        optionLabel.Text = value;
        optionLabel.Style = optionLabel.Style with { Color = color };
        mark.Style = mark.Style with { Color = color == Absolute ? Palette.Name : color };
        socketNum = socket;
    }
}
