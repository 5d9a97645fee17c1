/*
 * Lists what the normal or the gold pass box can hold, in one window that serves both.
 * ShowNormalBox and ShowGoldBox go through Show, which remembers the box, fills the list and then
 * opens the panel. Fill rebuilds title and lines from BattlePassData.BoxRewardObjects, and a
 * language change runs it again through Refill.
 */
using System.Globalization;

namespace Arcanith.Game;

/// <summary>What a pass box may hold: each row's goods, its count and its chance in whole percents.</summary>
public sealed class BattlePassChanceInfo : UIPanelBack
{
    private Card window = null!;
    private QVLabel title = null!;
    private Column lines = null!;
    /// <summary>
    /// Null until a box is first shown, which lets Refill skip a language change that comes before
    /// any list exists.
    /// </summary>
    private bool? normalShown;

    public static BattlePassChanceInfo current => Scene.Active.Get<BattlePassChanceInfo>();

    /// <summary>The lines shown, in table order.</summary>
    public IReadOnlyList<string> Lines => [.. lines.Children.OfType<Label>().Select(static l => l.Text)];

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                TextUnit.GetTextUnit(StringFileName.defaults, "normalPassBox"),
                new Column(gap: Space.S).Into(out lines),
                HideUI,
                out window,
                width: 620
            )
        );
        // PanelWindow.Build hands back only the card, so the title label is found by its name;
        // First throws if no label is called "title".
        title = window.Descendants().OfType<QVLabel>().First(static l => l.Name == "title");
        PanelWindow.Animate(this, window);
        base.Awake();
        Localize.LocalChangeEvent += Refill;
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Refill;
        base.OnDestroy();
    }

    public void ShowNormalBox() => Show(normal: true);

    public void ShowGoldBox() => Show(normal: false);

    private void Show(bool normal)
    {
        normalShown = normal;
        Fill(normal);
        ShowUIDrillDown();
    }

    private void Refill()
    {
        if (normalShown is { } normal)
            Fill(normal);
    }

    /// <summary>One line a row; the normal box leaves out the rows it never draws.</summary>
    private void Fill(bool normal)
    {
        title.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, normal ? "normalPassBox" : "goldPassBox");
        // Old lines go first, or a second showing would append to them.
        lines.DestroyChildren();
        foreach (var row in BattlePassData.BoxRewardObjects)
        {
            var weight = normal ? row.normalChance : row.goldChance;
            // Only the normal box skips zero weights; the gold box would list such a row as 0%.
            if (normal && weight == 0)
                continue;
            lines.Add(new Label(Line(row, normal), TextStyles.Body).With(static l => l.Wrap = true));
        }
    }

    public static string Line(BattlePassBoxReward row, bool normal)
    {
        var count = normal ? row.normalItemCount : row.goldItemCount;
        var weight = normal ? row.normalChance : row.goldChance;
        // Weights are in tenths of a percent: 250 prints as 25%.
        return string.Create(CultureInfo.InvariantCulture, $"{Name(row.reward)} : {count} ({weight / 10}%)");
    }

    /// <summary>
    /// The two charms join two texts; other rewards use their enum name as the text key, so
    /// renaming a member changes the lookup.
    /// </summary>
    private static string Name(BattlePassData.BoxReward reward) =>
        reward switch
        {
            BattlePassData.BoxReward.normalCham => Words("charm") + " " + Words("nomal"),
            BattlePassData.BoxReward.rareCham => Words("charm") + " " + Words("rare"),
            _ => Words(reward.ToString()),
        };

    private static string Words(string key) => TextUnit.GetText(StringFileName.defaults, key);
}
