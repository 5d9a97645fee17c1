namespace Arcanith.Engine;

/// <summary>
/// Text in the game's rich-text form. It takes the room it is given: a long text wraps, when it may, and shrinks
/// until it fits, never below <see cref="TextStyle.SmallestSize"/>; what still does not fit is cut short. The
/// picture is made once for each text and size.
/// </summary>
public class Label : Widget
{
    private TextSprite? sprite;
    private (string Text, TextStyle Style, string Language, Vector2 Box, bool Wrap) made;

    public Label(string text, TextStyle style)
    {
        Text = text;
        Style = style;
    }

    public string Text
    {
        get;
        set => Resized(ref field, value);
    }

    public TextStyle Style
    {
        get;
        set => Resized(ref field, value);
    }

    /// <summary>May break into lines; otherwise it stays on one line and shrinks to fit.</summary>
    public bool Wrap
    {
        get;
        set => Resized(ref field, value);
    }

    /// <summary>The text as the player reads it, without tags.</summary>
    public string Plain => RichText.Plain(Text);

    /// <summary>The size the text took at the last layout, for tests and tools.</summary>
    public float ShownSize { get; private set; }

    /// <summary>Whether the text had to be cut short to stay inside its frame.</summary>
    public bool Truncated { get; private set; }

    protected override Vector2 MeasureContent(Vector2 available) =>
        Application
            .Current.State<MeasuredTexts>()
            .Measure(Text, Style, Language, Wrap && float.IsFinite(available.X) ? available.X : 0);

    protected override void ArrangeContent(Rect content) => sprite = null;

    internal override void Draw(Painter painter)
    {
        var box = Padding.Inside(Bounds);
        if (box.IsEmpty)
            return;
        var key = (Text, Style, Language, box.Size, Wrap);
        if (sprite is null || made != key)
        {
            var block = TextLayout.Fit(Text, Style, Language, box.Size, Wrap);
            ShownSize = block.Lines.Count > 0 ? block.Lines[0].Runs[0].Style.FontSize : Style.Size;
            Truncated = block.Truncated;
            var padding = MathF.Ceiling(Style.OutlineWidth + Style.Shadow + Style.Size * 0.25f);
            sprite = new TextSprite(TextLayout.Record(block, Style, box.Size, padding), box.Size, padding);
            made = key;
        }
        painter.DrawSprite(sprite, new Rect(box.Position - new Vector2(sprite.Padding), sprite.Size));
    }

    private static string Language => Application.Current.Display.Language;
}
