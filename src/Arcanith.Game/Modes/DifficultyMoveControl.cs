namespace Arcanith.Game;

/// <summary>
/// The difficulty move: one button for each difficulty reached, each asking before it moves the hero to the first
/// floor of that difficulty. The move waits for the next kill, and is refused while a dungeon is pending or running.
/// </summary>
public sealed class DifficultyMoveControl : UIPanelBack
{
    public const int Difficulties = 8;

    private Card window = null!;

    public static DifficultyMoveControl current => Scene.Active.Get<DifficultyMoveControl>();

    public DifficultyMoveCell[] cells { get; } = new DifficultyMoveCell[Difficulties];

    protected override void Awake()
    {
        var list = new Column(gap: Space.S);
        for (var i = 0; i < Difficulties; i++)
            list.Add(cells[i] = new DifficultyMoveCell(i));
        Node.Add(
            PanelWindow.Build(
                ModeTexts.Unit(TextUnit.defaults.dificultyMove),
                new ScrollView(list).High(760),
                HideUI,
                out window,
                width: 600
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>Opens with the difficulties reached so far.</summary>
    public void Show()
    {
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].Active = i <= BasicData.maxDificulty;
            if (cells[i].Active)
                cells[i].SetData(i);
        }
        ShowUIDrillDown();
    }
}

/// <summary>A difficulty of the move: its name, and the question before the move.</summary>
public sealed class DifficultyMoveCell : Button
{
    private readonly Label Label;

    public DifficultyMoveCell(int difficulty)
        : base(ToneLooks.Of(Tone.Plain))
    {
        dif = difficulty;
        Name = "difficulty " + difficulty;
        Add(new Label("", TextStyles.Button).Into(out Label));
        Height = 88;
        Clicked = BtnClicked;
    }

    public int dif { get; }

    public string difStr { get; private set; } = "";

    public void SetData(int difficulty)
    {
        difStr = StageShow.DifficultyName(difficulty);
        Label.Text = difStr;
    }

    public void BtnClicked() =>
        PopUp.Show(
            null,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dificultyMoveAlert, difStr),
            TextUnit.Yes,
            Move,
            TextUnit.No,
            null
        );

    private void Move()
    {
        DungeonControl.current.MoveDifficulty(dif);
        DifficultyMoveControl.current.HideUI();
    }
}
