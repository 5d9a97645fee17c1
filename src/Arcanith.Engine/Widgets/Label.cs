using Topten.RichTextKit;

namespace Arcanith.Engine;

/// <summary>
/// Text in the game's rich-text form. It takes the room it is given: a long text wraps, when it may, and shrinks
/// until it fits with no word broken inside, never below <see cref="TextStyle.SmallestSize"/>; what still does not
/// fit is cut short. The
/// picture is made once for each text and size. Text inside a link tag can be tapped: see <see cref="LinkTapped"/>.
/// </summary>
public class Label : Widget
{
    private TextSprite? sprite;
    private (string Text, TextStyle Style, string Language, Vector2 Box, bool Wrap) made;
    private (TextBlock Block, (string, TextStyle, string, Vector2, bool) Key)? links;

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

    /// <summary>
    /// Shows a value in its format and follows it while on show (see <see cref="Node.Follow"/>); the format runs
    /// again on <see cref="Node.RefreshBindings"/>, so a text that depends on more than the value can be made anew.
    /// </summary>
    public Label Bind<T>(IBindable<T> value, Func<T, string> format)
    {
        Follow(value, v => Text = format(v));
        return this;
    }

    /// <summary>The text as the player reads it, without tags.</summary>
    public string Plain => RichText.Plain(Text);

    /// <summary>The size the text took at the last layout, for tests and tools.</summary>
    public float ShownSize { get; private set; }

    /// <summary>Whether the text had to be cut short to stay inside its frame.</summary>
    public bool Truncated { get; private set; }

    /// <summary>The lines the text took at the last layout, for tests and tools.</summary>
    public int LinesShown { get; private set; }

    /// <summary>The lines the text takes laid out in a box of this size, before the label is given it.</summary>
    public int LinesIn(Vector2 box) =>
        Application.Current.State<ShapedTexts>().Get(Text, Style, Language, box, Wrap).Lines;

    /// <summary>Whether a line of the text ended inside a word at the last layout: a word too wide for its box.</summary>
    public bool BrokeAWord { get; private set; }

    /// <summary>
    /// Hears the id of a link that is tapped. While it is set the label takes taps on its links, and only there: a
    /// tap anywhere else in it reaches what is behind, as a chat row's own button.
    /// </summary>
    public Action<string>? LinkTapped
    {
        get;
        set
        {
            field = value;
            Touchable = value is not null;
        }
    }

    /// <summary>The id of the link whose text lies under a point of the label's own space, if any.</summary>
    public string? LinkAt(Vector2 local)
    {
        var box = Padding.Inside(Bounds);
        if (!box.Contains(local) || !Text.Contains("<link=", StringComparison.Ordinal))
            return null;
        var key = (Text, Style, Language, box.Size, Wrap);
        if (links is not { } laid || laid.Key != key)
            links = laid = (TextLayout.Fit(Text, Style, Language, box.Size, Wrap), key);
        return TextLayout.LinkAt(laid.Block, box.Size, local - box.Position);
    }

    protected internal override bool Hits(Vector2 local) => LinkTapped is not null && LinkAt(local) is not null;

    protected internal override void OnClick(Pointer pointer)
    {
        if (LinkAt(Local(pointer)) is { } link)
            LinkTapped?.Invoke(link);
    }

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
            var shaped = Application.Current.State<ShapedTexts>().Get(Text, Style, Language, box.Size, Wrap);
            (sprite, ShownSize, Truncated, LinesShown, BrokeAWord) = (
                shaped.Sprite,
                shaped.ShownSize,
                shaped.Truncated,
                shaped.Lines,
                shaped.BrokenWord
            );
            made = key;
        }
        painter.DrawSprite(sprite, new Rect(box.Position - new Vector2(sprite.Padding), sprite.Size));
    }

    /// <summary>Where each line of the text lies in the label's own space, as it is laid out and drawn.</summary>
    internal List<Rect> LineAreas()
    {
        var box = Padding.Inside(Bounds);
        var block = TextLayout.Fit(Text, Style, Language, box.Size, Wrap);
        var top = box.Y + TextLayout.Top(block, box.Size);
        var areas = new List<Rect>();
        foreach (var line in block.Lines)
        {
            // The space a line breaks at is laid out past its end, and is not drawn.
            var runs = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace).ToList();
            if (runs.Count == 0)
                continue;
            var left = runs.Min(run => run.XCoord);
            var right = runs.Max(run => run.XCoord + run.Width);
            areas.Add(new Rect(box.X + left, top + line.YCoord, right - left, line.Height));
        }
        return areas;
    }

    private static string Language => Application.Current.Display.Language;
}
