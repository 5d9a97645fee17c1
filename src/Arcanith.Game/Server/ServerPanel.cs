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

    /// <summary>A small dialog of the panel's own: a dimmed page and a card of rows, a little above the middle.</summary>
    protected static Layer Modal(string title, params Widget[] rows)
    {
        var column = new Column(gap: Space.M) { new Label(title, TextStyles.Title with { Align = TextAlign.Center }) };
        foreach (var row in rows)
            column.Add(row);
        return new Layer
        {
            new Box(new BoxStyle(Palette.Ink with { A = 180 }) { Radius = 0 }),
            new Card { column }
                .Wide(640)
                .Anchored(0.5f, 0.4f),
        };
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
            new TextButton(TextUnit.No, Tone.Plain, () => HideUI()),
        };
        foreach (var button in buttons)
            row.Add(button);
        return row;
    }

    /// <summary>The standard frame of a panel: a dimmed page, a card with a title, a close button and the content.</summary>
    protected Layer Framed(string title, Widget content, params Widget[] footer)
    {
        var buttons = new Row(gap: Space.M) { Justify = Align.End };
        foreach (var button in footer)
            buttons.Add(button);
        buttons.Add(new TextButton(TextUnit.OK, Tone.Plain, () => HideUI()));
        return new Layer
        {
            new Box(new BoxStyle(Palette.Ink with { A = 180 }) { Radius = 0 }),
            new Card
            {
                new Column(gap: Space.M)
                {
                    new Label(title, TextStyles.Title with { Align = TextAlign.Center }),
                    content.Grow(),
                    buttons,
                },
            }
                .Sized(700, 1000)
                .Anchored(0.5f, 0.5f),
        };
    }
}
