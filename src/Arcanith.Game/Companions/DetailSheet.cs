namespace Arcanith.Game;

/// <summary>
/// What a pet's and a skin's detail screens show alike: the picture beside the name, the level with the top mark and
/// the skill lines, then the added options' slots, the piece gauge and the two rows of buttons.
/// </summary>
public sealed class DetailSheet(string piecesName)
{
    public Label Name { get; } = new("", TextStyles.Title);

    public Label Level { get; } = new("", TextStyles.Button);

    public Label MaxLevel { get; } =
        new QVLabel(TextStyles.Quiet, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv));

    /// <summary>One label for each added option's slot.</summary>
    public Label[] Options { get; } = [.. Enumerable.Range(0, 6).Select(_ => new Label("", TextStyles.Body))];

    public TextGauge Pieces { get; } = new TextGauge(Tone.Info).High(34).Aligned(Align.Stretch).Named(piecesName);

    /// <summary>The screen's window under <paramref name="title"/>, with the skill <paramref name="lines"/> under the level.</summary>
    public Widget Build(
        TextUnit.defaults title,
        Widget picture,
        DetailButtons buttons,
        Action hide,
        out Card window,
        params Widget[] lines
    )
    {
        var info = new Column(gap: Space.S)
        {
            Name,
            new Row(gap: Space.M) { Level, MaxLevel },
            lines,
        };
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, title),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.L) { picture, info.Grow() },
                new Column(gap: 2) { Options },
                Pieces,
                buttons.First,
                buttons.Second,
            },
            hide,
            out window,
            width: 700
        );
    }
}
