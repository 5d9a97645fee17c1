namespace Arcanith.Game;

/// <summary>
/// A raised button of a tone with a label in the display face. Given a text reference, the label follows the
/// language.
/// </summary>
public class TextButton : Button
{
    private readonly QVLabel label;

    public TextButton(string text, Tone tone, Action clicked)
        : this(tone, clicked) => label.text = text;

    public TextButton(TextUnit text, Tone tone, Action clicked)
        : this(tone, clicked) => label.textUnit = text;

    private TextButton(Tone tone, Action clicked)
        : base(ToneLooks.Of(tone), clicked)
    {
        BasePadding = new Spacing(Space.L, Space.S);
        Height = Space.Control;
        MinWidth = 150;
        Add(label = new QVLabel(TextStyles.Button).Anchored(0.5f, 0.5f));
    }

    /// <summary>A plain text, which stays as it is when the language changes.</summary>
    public string Text
    {
        get => label.Text;
        set => label.text = value;
    }

    /// <summary>A text reference, which follows the language when it changes.</summary>
    public TextUnit Words
    {
        set => label.textUnit = value;
    }

    protected override void ShowEnabled(bool enabled)
    {
        if (label is not null)
            label.Style = enabled ? TextStyles.Button : TextStyles.Button with { Color = Palette.Quiet, Shadow = 0 };
    }
}

/// <summary>A raised square button with an icon.</summary>
public class IconButton : Button
{
    private readonly Image image;

    public IconButton(Sprite icon, Tone tone, Action clicked)
        : base(ToneLooks.Of(tone), clicked)
    {
        BasePadding = Space.S;
        Width = Height = Space.Control;
        Add(image = new Image(icon));
    }

    protected override void ShowEnabled(bool enabled)
    {
        if (image is not null)
            image.Grey = !enabled;
    }
}

/// <summary>A small red dot on a corner: something new waits behind it.</summary>
public class Badge : Box
{
    public static readonly BoxStyle Dot = new(Color.Hex("#ff6b78"), Palette.Alert)
    {
        Radius = 11,
        Ink = Palette.Ink,
        InkWidth = 2.5f,
    };

    public Badge()
        : base(Dot)
    {
        Width = Height = 22;
        Anchor = new Vector2(1, 0);
        Position = new Vector2(6, -6);
    }

    /// <summary>Shows the dot while a value asks for it, following the value while its place is on show.</summary>
    public Badge Bind<T>(IBindable<T> value, Func<T, bool> shown)
    {
        Follow(value, v => Active = shown(v));
        return this;
    }
}
