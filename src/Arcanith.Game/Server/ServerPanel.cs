namespace Arcanith.Game;

/// <summary>
/// A panel of the server's screens. What it shows hangs on a layer of its own, so that closing it never stops its
/// behaviour (a badge check, a delayed dialog); it sits above the game and below the dialogs.
/// </summary>
public abstract class ServerPanel : UIPanelBack
{
    protected override void Awake()
    {
        Node.Order = ServerTexts.ScreenOrder + 10;
        BackgroundObject ??= Node.AddChild(Layout());
        base.Awake();
    }

    /// <summary>The panel's widgets; none by default.</summary>
    protected virtual Layer Layout() => new();

    /// <summary>A small dialog of the panel's own: the standard window with a title, a close button and rows.</summary>
    protected Layer Modal(string titleKey, params Widget[] rows)
    {
        var column = new Column(gap: Space.M);
        foreach (var row in rows)
            column.Add(row);
        return Window(titleKey, column, width: 640);
    }

    /// <summary>A text input in the panel's well.</summary>
    protected static TextInput Input(int maxLength, Action<string> changed, Action submitted) =>
        new TextInput(new BoxStyle(Palette.Well) { Radius = Space.Corner }, TextStyles.Body, TextStyles.Quiet)
        {
            MaxLength = maxLength,
            TextChanged = changed,
            Submitted = _ => submitted(),
        }.High(Space.Control);

    /// <summary>Buttons at the end of a row, after a cancel that closes the panel.</summary>
    protected Row Buttons(params Widget[] buttons)
    {
        var row = new Row(gap: Space.M)
        {
            new Widget().Grow(),
            new TextButton(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.no), Tone.Plain, () =>
                HideUI()
            ),
        };
        foreach (var button in buttons)
            row.Add(button);
        return row;
    }

    /// <summary>A list panel: the standard window, its content scrolled, and its buttons below.</summary>
    protected Layer Framed(string titleKey, Widget content, params Widget[] footer)
    {
        var buttons = new Row(gap: Space.M) { Justify = Align.End };
        foreach (var button in footer)
            buttons.Add(button);
        return Window(titleKey, new Column(gap: Space.M) { content.High(740), buttons }, width: 700);
    }

    /// <summary>The frame's panel window, animated as every panel is.</summary>
    private Layer Window(string titleKey, Widget content, float width)
    {
        var layer = PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, titleKey),
            content,
            () => HideUI(),
            out var card,
            width
        );
        PanelWindow.Animate(this, card);
        return layer;
    }
}
