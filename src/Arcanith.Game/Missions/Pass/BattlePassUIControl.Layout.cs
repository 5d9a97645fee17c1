/*
 * Builds the battle pass window and draws its level rows. Layout runs once, from Awake, and fills
 * the widget fields that the rest of the class tints, scales and scrolls. Rebuild then throws away
 * the rows and makes new ones from BattlePassData.RewardObjects, with Row composing a level from a
 * marker and two calls to Side. A row is a snapshot: its colours, buttons and lock are fixed when
 * it is built, so a claim or a purchase shows only after the next Rebuild.
 */
using System.Globalization;

namespace Arcanith.Game;

public sealed partial class BattlePassUIControl
{
    /// <summary>
    /// SnapTo multiplies a row's index by this height plus Space.S, so index 2 starts at 2 * (150 +
    /// Space.S). The height set in Row and the gap of the rows column must agree with that sum, or
    /// opening the pass scrolls to the wrong place.
    /// </summary>
    private const float RowHeight = 150;
    private const float RewardSize = 64;
    private const float StarSize = 44;

    private static readonly Color Unlit = new(77, 71, 102, 255);
    private static readonly Color Claimed = new(128, 128, 128, 255);
    private static readonly TextStyle LevelStyle = TextStyles.Title with { Align = TextAlign.Center };
    private static readonly TextStyle CountStyle = TextStyles.Gauge with { Align = TextAlign.Center };
    private static readonly TextStyle SideStyle = TextStyles.Quiet with { Align = TextAlign.Center };

    private Card window = null!;
    /// <summary>
    /// Filled by Layout, left to right; ShowStars lights the first StarsLit of them and dims the
    /// rest.
    /// </summary>
    private readonly Image[] stars = new Image[BattlePassData.StarsPerLevel];
    private Label lvLabel = null!;
    private Image box = null!;
    /// <summary>
    /// Kept so that BoxAnimCheck can kill the running pulse before it resets the scale or starts
    /// another.
    /// </summary>
    private Tween? boxPulse;
    private ScrollView list = null!;
    private Column rows = null!;
    /// <summary>
    /// The same widgets as the children of rows, in the same order; SnapTo uses the count to clamp
    /// its index.
    /// </summary>
    private readonly List<Widget> rowWidgets = [];

    /// <summary>
    /// Has to run before PanelWindow.Animate and DataPrepare, which use the window, stars, label
    /// and box assigned here. The rows column stays empty until Rebuild.
    /// </summary>
    private Widget Layout()
    {
        var starRow = new Row(gap: Space.XS) { Justify = Align.Center };
        for (var i = 0; i < stars.Length; i++)
            starRow.Add(stars[i] = new Image(Art.Icon("pass-star")).Sized(StarSize, StarSize));
        var header = new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new Row(gap: Space.M)
            {
                new Image(RewardArt.Of(CurrencyType.goldPassBox))
                    .Sized(88, 88)
                    .Aligned(Align.Center)
                    .Named("pass box")
                    .Into(out box),
                new Column(gap: Space.S)
                {
                    new Label("", LevelStyle).Into(out lvLabel).Named("pass level"),
                    starRow.Named("pass stars"),
                }.Grow(),
            }.Padded(Space.M),
        };
        // The empty first cell is as wide as the marker cell in Row, 110, which keeps the two
        // headings over their reward columns.
        var sides = new Row(gap: Space.S)
        {
            new Widget().Wide(110),
            new QVLabel(SideStyle, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.nomal)).Grow(),
            new QVLabel(SideStyle, TextUnit.GetTextUnit(StringFileName.defaults, "goldPass")).Grow(),
        };
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, "battlePass"),
            new Column(gap: Space.M)
            {
                header,
                sides,
                new ScrollView(new Column(gap: Space.S).Into(out rows)).High(800).Named("pass list").Into(out list),
            },
            HideUI,
            out window,
            width: 780
        );
    }

    /// <summary>Draws every level's row again from the track.</summary>
    private void Rebuild()
    {
        // Both collections are emptied together; otherwise rowWidgets would keep destroyed rows
        // and its count would grow with each rebuild, upsetting the clamp in SnapTo.
        rows.DestroyChildren();
        rowWidgets.Clear();
        // Table order becomes screen order. RowToShow gives level 3 the index 2, so the table has
        // to run upward from level 1 without gaps.
        foreach (var reward in BattlePassData.RewardObjects)
        {
            var row = Row(reward);
            rowWidgets.Add(row);
            rows.Add(row);
        }
    }

    /// <summary>
    /// One level: its marker (lit once reached, large on the current level until its gold reward is taken), the
    /// normal and the gold side each with its reward, claim button or claimed mark, and the lock over the gold
    /// side while the gold pass is not owned.
    /// </summary>
    private Widget Row(BattlePassReward reward)
    {
        var lv = BattlePassData.CurrentLv;
        var reached = reward.Lv <= lv;
        // At level 4, row 4 gets the 96 marker until its gold reward is taken, while rows 1 to 3
        // are lit at 76. Both sizes fit the 110 cell, and half the size as radius makes a circle.
        var markerSize = reward.Lv == lv && !reward.goldRewardReceived ? 96f : 76f;
        var marker = new Box(
            new BoxStyle(reached ? Palette.Gold : Palette.Well)
            {
                Radius = markerSize / 2,
                Ink = Palette.Ink,
                InkWidth = 3,
            }
        )
        {
            new Label(
                reward.Lv.ToString(CultureInfo.InvariantCulture),
                TextStyles.Title with
                {
                    Align = TextAlign.Center,
                    Color = reached ? Palette.Ink : Palette.Text,
                    OutlineWidth = reached ? 0 : TextStyles.Title.OutlineWidth,
                }
            ).Aligned(Align.Center),
        }.Sized(markerSize, markerSize);
        // With the gold pass, CanClaimGold decides whether the button works. Without it, reaching
        // the level is enough, so a tap still gets to GoldClicked and ClaimGold settles what
        // happens.
        var gold = Side(
            reward.goldRewardType,
            reward.goldRewardValue,
            reward.goldRewardReceived,
            BattlePassData.HasGoldPass ? BattlePassData.CanClaimGold(reward) : reached,
            () => GoldClicked(reward),
            "pass gold " + reward.Lv,
            reward.goldRewardType == CurrencyType.goldPassBox ? () => BattlePassChanceInfo.current.ShowGoldBox() : null
        );
        // Added after the side's content and anchored to its top right corner. It goes away only
        // when the row is rebuilt with the pass owned.
        if (!BattlePassData.HasGoldPass)
            gold.Add(
                new Image(Art.Icon("lock"))
                    .Sized(44, 44)
                    .Anchored(1, 0)
                    .At(-Space.XS, Space.XS)
                    .Named("pass lock " + reward.Lv)
            );
        // The marker sits centred in a fixed cell, so its larger size does not shift the sides,
        // which share the remaining width.
        return new Row(gap: Space.S)
        {
            new Widget { marker.Anchored(0.5f, 0.5f) }.Wide(110),
            Side(
                    reward.normalRewardType,
                    reward.normalRewardValue,
                    reward.normalRewardReceived,
                    BattlePassData.CanClaimNormal(reward),
                    () => NormalClicked(reward),
                    "pass normal " + reward.Lv,
                    reward.normalRewardType == CurrencyType.normalPassBox
                        ? () => BattlePassChanceInfo.current.ShowNormalBox()
                        : null
                )
                .Grow(),
            gold.Grow(),
        }.High(RowHeight);
    }

    /// <summary>
    /// Draws one side purely from its arguments, so the normal and gold rules stay in Row. The name
    /// is the stem for the widgets inside: "pass gold 3" names the button, "pass gold 3 chances"
    /// the odds button and "pass gold 3 claimed" the mark.
    /// </summary>
    private static Box Side(
        CurrencyType kind,
        int value,
        bool taken,
        bool claimable,
        Action claim,
        string name,
        Action? chances
    )
    {
        var tint = taken ? Claimed : Color.White;
        var picture = new Image(RewardArt.Of(kind)).Sized(RewardSize, RewardSize).Aligned(Align.Center);
        picture.Tint = tint;
        var count = new Label("x" + value.ToString(CultureInfo.InvariantCulture), CountStyle);
        count.Tint = tint;
        var top = new Row(gap: Space.XS) { Justify = Align.Center };
        top.Add(picture);
        top.Add(count.Aligned(Align.Center));
        // Row passes null unless the reward is a pass box, so other rewards get no odds button.
        if (chances is not null)
            top.Add(
                new IconButton(Art.Icon("odds"), Tone.Plain, chances).Named(name + " chances").Aligned(Align.Center)
            );
        var column = new Column(gap: Space.XS) { top };
        // Taken is tested before claimable: a taken reward gets a mark in place of the button and
        // cannot be tapped again.
        if (taken)
            column.Add(
                new QVLabel(CountStyle, TextUnit.GetTextUnit(StringFileName.defaults, "claimed")).Named(
                    name + " claimed"
                )
            );
        else
        {
            var button = new TextButton(
                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.receive),
                claimable ? Tone.Confirm : Tone.Plain,
                claim
            ).Named(name);
            // A reward that cannot be claimed yet keeps its button, plain and disabled.
            button.Enabled = claimable;
            column.Add(button);
        }
        return new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner }) { column.Padded(Space.S) };
    }
}
