using System.Globalization;

namespace Arcanith.Game;

/// <summary>What each tier needs and pays, highest tier first. The server mails these rewards; this only lists them.</summary>
public sealed partial class PVPRewardControl : UIPanelBack
{
    public const string None = "---";

    public static PVPRewardControl current => Scene.Active.Get<PVPRewardControl>();

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show()
    {
        if (rows.Children.Count == 0)
            foreach (var row in ArenaTiers.Rewards())
                rows.Add(Row(row));
        ShowUIDrillDown();
    }

    /// <summary>The rows' texts in order: tier, points, rank, daily, season and enhancement stones.</summary>
    public IReadOnlyList<string[]> RowsShown { get; private set; } = [];

    private readonly List<string[]> shown = [];

    /// <summary>A row's texts; "---" for a value of none, and no stone at all when the tier pays none.</summary>
    public static string[] Texts(PVPRewardObject row) =>
        [
            ArenaTiers.Name(row.tier),
            row.winPoint <= 0 ? None : ModeTexts.Defaults(TextUnit.defaults.victoryScore) + " " + Number(row.winPoint),
            row.rank <= 0 ? None : ModeTexts.Defaults(TextUnit.defaults.rank) + " " + Number(row.rank),
            row.dailyFairystone <= 0 ? None : Number(row.dailyFairystone),
            row.seasonFairystone <= 0 ? None : Number(row.seasonFairystone),
            row.enhanceStone <= 0 ? "" : Number(row.enhanceStone),
        ];

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private Widget Row(PVPRewardObject row)
    {
        var texts = Texts(row);
        shown.Add(texts);
        RowsShown = shown;
        return Cell(row.tier, texts);
    }
}
