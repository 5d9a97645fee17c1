namespace Arcanith.Game;

/// <summary>The tips screen: five topics of advice, each opening all of its lines.</summary>
public sealed class TipControl : UIPanelBack
{
    private readonly List<TipCell> cells = [];

    public enum Tip
    {
        battle,
        item,
        status,
        dungeon,
        dificulty,
    }

    /// <summary>
    /// The topics the screen offers: those of what the game holds. The dungeons' topic waits for its screens, so
    /// that no tip speaks of a place the player cannot go.
    /// </summary>
    public static readonly Tip[] Offered = [Tip.battle, Tip.item, Tip.status, Tip.dificulty];

    /// <summary>The number of lines of each topic, by <see cref="Tip"/>.</summary>
    public static readonly int[] contextLenth = [27, 29, 14, 12, 15];

    public static TipControl current => Scene.Active.Get<TipControl>();

    public IReadOnlyList<TipCell> Cells => cells;

    public void Show(bool on)
    {
        if (!on)
        {
            HideUI();
            return;
        }
        ShowUIDrillDown();
        foreach (var cell in cells)
            cell.Refresh();
    }

    /// <summary>Every line of a topic, one to a line.</summary>
    public static string Lines(Tip tip) =>
        string.Join(
            '\n',
            Enumerable
                .Range(1, contextLenth[(int)tip])
                .Select(number => TextUnit.GetText(StringFileName.tipTech, $"{tip}_{number}"))
        );

    protected override void Awake()
    {
        var list = new Column(gap: Space.M);
        foreach (var tip in Offered)
        {
            var cell = new TipCell(tip);
            cells.Add(cell);
            list.Add(cell.Button);
        }
        Node.Add(
            PanelWindow.Build(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.tip),
                list,
                HideUI,
                out var card
            )
        );
        PanelWindow.Animate(this, card);
        base.Awake();
    }
}

/// <summary>One topic of the tips screen.</summary>
public sealed class TipCell
{
    private readonly Label Title;

    public TipCell(TipControl.Tip tip)
    {
        this.tip = tip;
        length = TipControl.contextLenth[(int)tip];
        Button = new Button(ToneLooks.Of(Tone.Plain), Clicked)
        {
            new Label("", TextStyles.Title).Anchored(0, 0.5f).Padded(new Spacing(Space.L, 0)).Into(out Title),
        }
            .High(96)
            .Named(tip.ToString());
    }

    public TipControl.Tip tip { get; }
    public int length { get; }
    public Button Button { get; }
    public string tipContext { get; private set; } = "";

    public void Clicked()
    {
        tipContext = TipControl.Lines(tip);
        TipInfoUIControl.current.Show(TextUnit.GetTextUnit(StringFileName.tipTech, tip), tipContext);
    }

    internal void Refresh() => Title.Text = TextUnit.GetText(StringFileName.tipTech, tip);
}

/// <summary>The panel with every line of one topic, scrolled when it is long.</summary>
public sealed class TipInfoUIControl : UIPanelBack
{
    private Label contextLabel = null!;
    private QVLabel title = null!;
    private ScrollView scroll = null!;

    public static TipInfoUIControl current => Scene.Active.Get<TipInfoUIControl>();

    public string Text => contextLabel.Text;

    public void Show(TextUnit topic, string text)
    {
        ShowUIDrillDown();
        title.textUnit = topic;
        contextLabel.Text = text;
        scroll.ScrollTo(0);
    }

    protected override void Awake()
    {
        var layer = PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.tipTech, TipControl.Tip.battle),
            new ScrollView(
                new Label("", TextStyles.Body with { LineHeight = 1.35f })
                    .With(l => l.Wrap = true)
                    .Into(out contextLabel)
            )
                .High(980)
                .Into(out scroll),
            HideUI,
            out var card
        );
        title = (QVLabel)layer.Descendants().First(static node => node.Name == "title");
        Node.Add(layer);
        PanelWindow.Animate(this, card);
        base.Awake();
    }
}
