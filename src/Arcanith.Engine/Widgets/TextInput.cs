/*
 * Edits a single line of text: the input system's press, drag, key, text and compose callbacks
 * change the text, the caret and the selection anchor, and Draw paints the result. Typing,
 * deleting and cutting go through Insert, which replaces the selection; moves and presses change
 * only the two indices. The shaped line and its picture are a cache that Draw rebuilds when
 * missing, so a change to the text, the composing text or the focus must go through Edited, which
 * drops both. The scroll offset is settled in Draw and read back when a pointer position becomes
 * an index.
 */
using System.Globalization;

namespace Arcanith.Engine;

/// <summary>
/// A line the player types into: a caret, a selection made by shift and arrows or by dragging, copy, cut and paste,
/// and the input method's unfinished text drawn in place, underlined. Text past <see cref="MaxLength"/> characters
/// is refused.
/// </summary>
public class TextInput : Box
{
    private EditLine? line;
    private PictureSprite? picture;
    private string composing = "";
    /// <summary>
    /// Counted from the start of the composing text, not of Text; Draw adds it to Caret.
    /// </summary>
    private int composeCaret;
    private bool caretShown = true;
    private Routine? blinking;
    private float scroll;

    public TextInput(BoxStyle style, TextStyle text, TextStyle placeholder)
        : base(style)
    {
        TextStyle = text;
        PlaceholderStyle = placeholder;
        Touchable = true;
        Padding = new Spacing(16, 8);
    }

    public TextStyle TextStyle { get; }
    public TextStyle PlaceholderStyle { get; }

    public string Text
    {
        get;
        set
        {
            // Line breaks become spaces before the length is cut, so the text stays one line. A
            // value that comes out equal to the current text returns early and raises no
            // TextChanged.
            var clipped = Clip(value.ReplaceLineEndings(" "));
            if (clipped == field)
                return;
            field = clipped;
            // Both ends are pulled inside the new text before Edited runs, so a listener that
            // reads SelectedText does not ask for a range past the end.
            Caret = Math.Min(Caret, field.Length);
            SelectionAnchor = Math.Min(SelectionAnchor, field.Length);
            Edited();
        }
    } = "";

    /// <summary>Shown, quietly, while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            // The line drawn last is kept until the text changes: a new placeholder must drop it too.
            line = null;
            picture = null;
            Redraw();
        }
    } = "";

    /// <summary>The most characters, as a reader counts them; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Where the caret stands, as an index into <see cref="Text"/>.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    /// <summary>
    /// The caret may stand on either side of the anchor: caret 2 and anchor 5 give start 2, length
    /// 3.
    /// </summary>
    public (int Start, int Length) Selection => (Math.Min(Caret, SelectionAnchor), Math.Abs(Caret - SelectionAnchor));

    public string SelectedText => Text.Substring(Selection.Start, Selection.Length);

    /// <summary>The input method's unfinished text.</summary>
    public string Composing => composing;

    public Action<string>? TextChanged { get; set; }
    public Action<string>? Submitted { get; set; }

    public override bool Focusable => true;

    protected internal override bool DragsAtOnce => true;

    protected internal override Rect? TextArea
    {
        get
        {
            var box = Padding.Inside(Bounds);
            var corner = LocalToScreen(box.Position);
            var far = LocalToScreen(new Vector2(box.Right, box.Bottom));
            return Rect.FromEdges(corner.X, corner.Y, far.X, far.Y);
        }
    }

    public void Select(int start, int end)
    {
        SelectionAnchor = Math.Clamp(start, 0, Text.Length);
        Caret = Math.Clamp(end, 0, Text.Length);
        Redraw();
    }

    public void SelectAll() => Select(0, Text.Length);

    /// <summary>
    /// Takes all the width on offer, or 200 when that is unbounded. The height follows the text
    /// size: 24 gives 33.6, rounded up to 34.
    /// </summary>
    protected override Vector2 MeasureContent(Vector2 available) =>
        new(available.X is var x && float.IsFinite(x) ? x : 200, MathF.Ceiling(TextStyle.Size * 1.4f));

    protected internal override void OnPress(Pointer pointer)
    {
        var at = IndexAt(pointer);
        // Both ends land on the pressed index, which clears the selection and leaves the anchor
        // that OnDrag then extends from.
        Select(at, at);
    }

    /// <summary>
    /// Taking the drag keeps it from a scroll view around the field.
    /// </summary>
    protected internal override bool OnDragStart(Pointer pointer) => true;

    protected internal override void OnDrag(Pointer pointer) => Select(SelectionAnchor, IndexAt(pointer));

    protected internal override void OnFocus(bool focused)
    {
        // Unfinished text is dropped on gaining and on losing focus. The old blink routine is
        // stopped before another starts, so two never toggle the caret at once.
        composing = "";
        blinking?.Stop();
        blinking = focused ? Run(Blink()) : null;
        Edited(changed: false);
    }

    protected internal override void OnText(string text) => Insert(text);

    protected internal override void OnCompose(string text, int caret)
    {
        composing = text;
        composeCaret = Math.Clamp(caret, 0, text.Length);
        Edited(changed: false);
    }

    protected internal override bool OnKey(Key key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var control = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Left:
                // Without shift, an arrow collapses a selection to its edge instead of stepping:
                // with 2 to 5 selected, Left goes to 2 and Right to 5.
                Move(Selection.Length > 0 && !shift ? Selection.Start : Step(-1), shift);
                return true;
            case Key.Right:
                Move(Selection.Length > 0 && !shift ? Selection.Start + Selection.Length : Step(1), shift);
                return true;
            case Key.Home:
                Move(0, shift);
                return true;
            case Key.End:
                Move(Text.Length, shift);
                return true;
            case Key.Backspace:
                // With nothing selected, the character before the caret is selected first, so that
                // Insert removes it. At index 0 the step stays at 0 and nothing is removed.
                if (Selection.Length == 0)
                    Select(Step(-1), Caret);
                Insert("");
                return true;
            case Key.Delete:
                if (Selection.Length == 0)
                    Select(Caret, Step(1));
                Insert("");
                return true;
            case Key.A when control:
                SelectAll();
                return true;
            case Key.C when control:
                Copy();
                return true;
            case Key.X when control:
                Copy();
                Insert("");
                return true;
            case Key.Enter:
                Submitted?.Invoke(Text);
                return true;
            case Key.Escape:
                Application.Current.Input.Focus(null);
                return true;
            default:
                // Control+V is answered as used without touching the text here; inserted text
                // comes in through OnText.
                return key == Key.V && control;
        }
    }

    internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        var box = Padding.Inside(Bounds);
        if (box.IsEmpty)
            return;
        var empty = Text.Length == 0 && composing.Length == 0;
        // The placeholder needs an empty field without focus; once focused, an empty field shows
        // just the caret.
        var style = empty && !IsFocused ? PlaceholderStyle : TextStyle;
        if (line is null || picture is null)
        {
            line = new EditLine(
                empty && !IsFocused ? Placeholder : Text,
                style,
                Language,
                empty ? 0 : Caret,
                composing
            );
            // At least one unit each way, so that an empty line still gives a picture with a size.
            picture = new PictureSprite(
                line.Record(),
                new Vector2(Math.Max(1, line.Width + 4), Math.Max(1, line.Height)),
                Vector2.Zero,
                "input"
            );
        }
        // The index counts the composing text too: caret 3 with the composing caret at 2 asks for
        // index 5. Without focus it is 0, which scrolls the line back to its start.
        var caretX = IsFocused ? line.CaretX(empty ? 0 : Caret + (composing.Length > 0 ? composeCaret : 0)) : 0;
        // Keep the caret in sight: scroll the line within the box.
        scroll = Math.Clamp(
            scroll,
            Math.Max(0, caretX - box.Width + 2),
            Math.Max(0, Math.Min(caretX, line.Width - box.Width + 2))
        );
        var top = box.Y + MathF.Round((box.Height - line.Height) / 2);
        var origin = new Vector2(box.X - MathF.Round(scroll), top);
        painter.PushClip(box);
        // Selection indices refer to Text alone, so no highlight is drawn while composing text
        // stands in the line. It is filled before the picture so that the letters lie on top.
        if (IsFocused && Selection.Length > 0 && composing.Length == 0)
        {
            var from = line.CaretX(Selection.Start);
            var to = line.CaretX(Selection.Start + Selection.Length);
            painter.Fill(new Rect(origin.X + from, top, to - from, line.Height), SelectionColor);
        }
        painter.DrawSprite(picture, new Rect(origin, picture.Size));
        if (IsFocused && caretShown)
            painter.Fill(new Rect(origin.X + caretX - 1, top + 2, 3, line.Height - 4), TextStyle.Color);
        painter.PopClip();
    }

    private static Color SelectionColor => new(88, 166, 255, 110);

    private static string Language => Application.Current.Display.Language;

    private int IndexAt(Pointer pointer)
    {
        var local = Local(pointer);
        // Measured on a fresh line of Text alone, because the cached one may hold the placeholder
        // or composing text, whose indices do not fit Text.
        var line = new EditLine(Text, TextStyle, Language, 0, "");
        // Undoes the offset used in Draw: with left padding 16 and scroll 40, a touch at 66 is 90
        // along the line.
        return line.IndexAt(local.X - Padding.Left + scroll);
    }

    private void Move(int to, bool extend)
    {
        Caret = Math.Clamp(to, 0, Text.Length);
        if (!extend)
            SelectionAnchor = Caret;
        Edited(changed: false);
    }

    /// <summary>The caret index one whole character to the left or right.</summary>
    private int Step(int direction)
    {
        // Steps between boundaries, not single chars, so the caret does not land inside a
        // character made of several. Past the last stop on either side the answer is 0 or the
        // text's length.
        var stops = EditLine.Boundaries(Text).ToList();
        return direction < 0
            ? stops.LastOrDefault(stop => stop < Caret)
            : stops.FirstOrDefault(stop => stop > Caret, Text.Length);
    }

    private void Insert(string text)
    {
        var (start, length) = Selection;
        // The selection goes first, so the room it frees counts for the new text.
        var kept = Text.Remove(start, length);
        text = text.ReplaceLineEndings(" ");
        if (MaxLength > 0)
        {
            // With a limit of 10 and 8 characters kept, "abcd" goes in as "ab". Room can be
            // negative if MaxLength was lowered after the text was set, hence the floor of 0
            // below.
            var room = MaxLength - new StringInfo(kept).LengthInTextElements;
            text = Prefix(text, Math.Max(0, room));
        }
        var before = Text;
        Text = kept.Insert(start, text);
        // A listener of the edit may have rewritten the text already, shorter than what was typed.
        Caret = SelectionAnchor = Math.Min(start + text.Length, Text.Length);
        composing = "";
        Edited(changed: Text != before);
    }

    private void Copy()
    {
        // An empty selection leaves the text copied earlier in place.
        if (Selection.Length > 0)
            Application.Current.Input.CopiedText = SelectedText;
    }

    private string Clip(string text) => MaxLength > 0 ? Prefix(text, MaxLength) : text;

    private static string Prefix(string text, int elements)
    {
        // Counts text elements, so an emoji of two chars is one and is not cut in half.
        var info = new StringInfo(text);
        return info.LengthInTextElements <= elements ? text : info.SubstringByTextElements(0, elements);
    }

    /// <summary>The caret blinks while the field has the focus, and shows steadily just after each edit.</summary>
    private IEnumerable<Wait> Blink()
    {
        // Does not end by itself; OnFocus stops it. Real time keeps the caret blinking while the
        // game is paused.
        while (true)
        {
            yield return Wait.RealSeconds(0.53f);
            caretShown = !caretShown;
            Redraw();
        }
    }

    /// <summary>
    /// Pass false when only the caret, focus or composing text changed: the line is still rebuilt,
    /// but TextChanged stays quiet. Listeners are called last, after the cache is dropped, since
    /// they may set Text again.
    /// </summary>
    private void Edited(bool changed = true)
    {
        caretShown = true;
        line = null;
        picture = null;
        Redraw();
        if (changed)
            TextChanged?.Invoke(Text);
    }
}
