namespace Arcanith.Game;

public sealed partial class ShowcaseControl
{
    private Widget Layout() =>
        new Layer
        {
            new Box(new BoxStyle(Palette.Page) { Radius = 0 }),
            new Column
            {
                TopBar(),
                Field(),
                new Label("", TextStyles.Quiet).High(56).Padded(new Spacing(Space.L, 0)).Into(out chat),
                new Column(gap: Space.M)
                {
                    CategoryTabs(),
                    new Card { new VirtualGrid<ItemFrame>(columns: 6, gap: Space.S + 2).Into(out grid) }.Grow(),
                    new Row(gap: Space.M)
                    {
                        new TextGauge(Tone.Info).Into(out capacity).Grow(),
                        new TextButton("Expand", Tone.Confirm, ExpandBtnClicked),
                        new TextButton("Extract all", Tone.Primary, ExtractAllBtnClicked),
                    },
                }
                    .Padded(new Spacing(Space.M, 0, Space.M, Space.M))
                    .Grow(),
                Tabs(),
            },
        };

    private static Widget TopBar() =>
        new Box(new BoxStyle(Palette.Bar) { Radius = 0 })
        {
            new Row(gap: Space.M)
            {
                new CurrencyPill(Art.Icon("gem"), "1,250").Aligned(Align.Center),
                new CurrencyPill(Art.Icon("essence"), "48.31K").Aligned(Align.Center),
                new Widget().Grow(),
                new IconButton(Art.Icon("menu"), Tone.Plain, () => { }) { new Badge() }.Aligned(Align.Center),
            }.Padded(new Spacing(Space.M, Space.S)),
        }.High(84);

    /// <summary>Where the battle is fought: a still of the field and the floor's banner with its rounds.</summary>
    private static Widget Field() =>
        new Widget
        {
            new Image(Art.Get("showcase/field")),
            new Card
            {
                new Column(gap: Space.XS)
                {
                    new Label("Easy · Floor 12", TextStyles.Title with { Align = TextAlign.Center }),
                    Rounds(done: 6, of: 10),
                },
            }
                .Padded(new Spacing(Space.XL, Space.S))
                .Anchored(0.5f, 0)
                .With(banner => banner.Position = new Vector2(0, Space.L)),
        }.High(470);

    /// <summary>A dot for each round of the floor: gold for those won, red for the boss at the end.</summary>
    private static Widget Rounds(int done, int of) =>
        new Row(gap: Space.S)
        {
            Enumerable
                .Range(0, of)
                .Select(round =>
                    new Box(
                        RoundDot(
                            round < done ? Tone.Primary
                            : round == of - 1 ? Tone.Danger
                            : Tone.Plain
                        )
                    ).Sized(16, 16)
                ),
        }
            .With(row => row.Justify = Align.Center)
            .High(18);

    private static BoxStyle RoundDot(Tone tone) =>
        ToneLooks.Face(tone) with
        {
            Radius = 8,
            Ink = Palette.Ink,
            InkWidth = 2,
        };

    private static Widget CategoryTabs()
    {
        var group = new ToggleGroup();
        var row = new Row(gap: Space.S).High(76);
        foreach (var icon in new[] { "swords", "armor", "ring", "jewel" })
            row.Add(
                group
                    .Add(
                        new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info))
                        {
                            new Image(Art.Icon(icon)),
                        }.Grow()
                    )
                    .With(t => t.BasePadding = Space.S)
            );
        group.Select(0);
        return row;
    }

    private static Widget Tabs() =>
        new TabBar().With(bar =>
        {
            bar.Tab("Bag", Art.Icon("swords"));
            bar.Tab("Levels", Art.Icon("levels")).Add(new Badge().With(b => b.Position = new Vector2(-24, 18)));
            bar.Tab("Companions", Art.Icon("paw"));
            bar.Tab("Dungeons", Art.Icon("dungeon"));
            bar.Tab("Shop", Art.Icon("shop"));
        });
}
