using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// The login cycle, opened from the side menu: one cell a day with its reward, and the completed mark on the days
/// taken before and the day taken today. Before the cycle is set (the tutorial or the clock still to come) every day
/// shows as ahead.
/// </summary>
public sealed class DailyRewardUIControl : UIPanelBack
{
    private const int PerRow = 4;

    private static readonly TextStyle DayStyle = TextStyles.Body with { Align = TextAlign.Center };
    private static readonly TextStyle CountStyle = TextStyles.Gauge with { Align = TextAlign.Center };

    private Card window = null!;
    private Column cells = null!;
    private bool stale;

    public static DailyRewardUIControl current => Scene.Active.Get<DailyRewardUIControl>();

    /// <summary>The days drawn, with the state each is drawn in.</summary>
    public IReadOnlyList<DailyRewardData> Days { get; private set; } = [];

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.dailyReward),
                new ScrollView(new Column(gap: Space.S).Into(out cells)).High(800).Named("daily reward days"),
                HideUI,
                out window,
                width: 760
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
        Localize.LocalChangeEvent += Redraw;
        // The panel's node stays switched off until it opens, so its entry joins the side menu now.
        SideMenuNeighbours
            .Hooks.Find()
            ?.AddEntry(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.dailyReward),
                Art.Icon("daily-reward"),
                Show
            );
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Redraw;
        base.OnDestroy();
    }

    public void Show()
    {
        ShowUIDrillDown();
        Fill();
    }

    /// <summary>A day was taken or the language changed: the cells are drawn again at the next frame.</summary>
    public void Redraw() => stale = true;

    protected override void Update()
    {
        base.Update();
        if (stale)
        {
            stale = false;
            if (NowThisPanelShow)
                Fill();
        }
    }

    private void Fill()
    {
        Days = DailyRewardControl.current.rewardDatas is { Count: > 0 } days ? days : Table();
        cells.DestroyChildren();
        for (var start = 0; start < Days.Count; start += PerRow)
        {
            var row = new Row(gap: Space.S);
            foreach (var day in Days.Skip(start).Take(PerRow))
                row.Add(Cell(day).Grow());
            for (var empty = Days.Count - start; empty < PerRow; empty++)
                row.Add(new Widget().Grow());
            cells.Add(row);
        }
    }

    private static List<DailyRewardData> Table() =>
        [
            .. StaticData
                .Rows(FileName.dailyReward)
                .Select(
                    (row, i) =>
                        new DailyRewardData(
                            i + 1,
                            EnumParser.ParseEnum<CurrencyType>(row["reward"].Value),
                            row["count"].AsInt,
                            RewardStatus.notReceive
                        )
                ),
        ];

    /// <summary>One day: its number, the reward's picture and count, and the completed mark once taken.</summary>
    private static Box Cell(DailyRewardData day)
    {
        var taken = day.status != RewardStatus.notReceive;
        var today = day.status == RewardStatus.todayReceive;
        var picture = new Layer { new Image(RewardArt.Of(day.reward)).Sized(72, 72).Anchored(0.5f, 0.5f) }.High(80);
        if (taken)
            picture.Add(
                new Image(Art.Icon("equipped")).Sized(48, 48).Anchored(1, 1).Named("daily reward taken " + day.day)
            );
        return new Box(
            new BoxStyle(today ? Color.Lerp(Palette.Well, Palette.Gold, 0.22f) : Palette.Well)
            {
                Radius = Space.Corner,
                Ink = today ? Palette.Gold : Palette.Ink,
                InkWidth = today ? 3 : 1,
            }
        )
        {
            new Column(gap: Space.XS)
            {
                new Label(
                    TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.day)
                        + " "
                        + day.day.ToString(CultureInfo.InvariantCulture),
                    DayStyle
                ),
                picture,
                new Label(
                    "x" + NumberFormat.ToMShotString(day.count.ToString(CultureInfo.InvariantCulture)),
                    CountStyle
                ),
            }.Padded(Space.S),
        }.Named("daily reward day " + day.day);
    }
}
