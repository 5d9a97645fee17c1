using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// The battle pass, opened by its button at the field's right edge: the stars toward the next level, the level, the
/// box that moves while a reward waits, and one row a level with its normal and gold claims. The field button's star
/// row, level and box follow every star from start-up on, whether the panel is open or not.
/// </summary>
public sealed partial class BattlePassUIControl : UIPanelBack
{
    public static BattlePassUIControl current => Scene.Active.Get<BattlePassUIControl>();

    /// <summary>The stars lit in the row: the stars toward the next level, all ten on a level's tenth.</summary>
    public static int LitStars(int count) =>
        count <= BattlePassData.StarsPerLevel ? Math.Max(count, 0)
        : count % BattlePassData.StarsPerLevel == 0 ? BattlePassData.StarsPerLevel
        : count % BattlePassData.StarsPerLevel;

    /// <summary>"MAX" past the last level; otherwise the level word and the number.</summary>
    public static string LevelText(int lv) =>
        lv > BattlePassData.RewardObjects.Count - 1
            ? TextUnit.GetText(StringFileName.defaults, "MAX")
            : TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.lv)
                + " "
                + lv.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row brought into view on opening: the current level's, or the first before level 1.</summary>
    public static int RowToShow(int stars) =>
        stars < BattlePassData.StarsPerLevel
            ? 0
            : Math.Min(stars, BattlePassData.MaxStars) / BattlePassData.StarsPerLevel - 1;

    /// <summary>The lit stars of the header row.</summary>
    public int StarsLit { get; private set; }

    /// <summary>The level label's text.</summary>
    public string LevelShown => lvLabel.Text;

    /// <summary>The box moves: some reached level has a reward waiting.</summary>
    public bool BoxMoving { get; private set; }

    private bool stale;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
        BattlePassData.starChangeEvent += setStarCount;
        BattlePassData.goldPassBuyEvent += Redraw;
        Localize.LocalChangeEvent += Relabel;
        DataPrepare();
    }

    protected override void OnDestroy()
    {
        BattlePassData.starChangeEvent -= setStarCount;
        BattlePassData.goldPassBuyEvent -= Redraw;
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Relabel;
        base.OnDestroy();
    }

    /// <summary>Draws the star row, the level and the box from the stored count.</summary>
    public void DataPrepare()
    {
        ShowStars(BattlePassData.CurrentStarCount);
        BoxAnimCheck();
    }

    private void setStarCount(int count)
    {
        ShowStars(count);
        BoxAnimCheck();
        Redraw();
    }

    private void ShowStars(int count)
    {
        StarsLit = LitStars(count);
        for (var i = 0; i < stars.Length; i++)
            stars[i].Tint = i < StarsLit ? Color.White : Unlit;
        lvLabel.Text = LevelText(BattlePassData.CurrentLv);
    }

    private void Relabel()
    {
        lvLabel.Text = LevelText(BattlePassData.CurrentLv);
        Redraw();
    }

    /// <summary>The moving box while a reward waits, the still one otherwise.</summary>
    public void BoxAnimCheck()
    {
        BoxMoving = BattlePassData.CheckEnableBox();
        boxPulse?.Kill();
        box.Scale = Vector2.One;
        boxPulse = BoxMoving ? box.TweenScale(1.12f, 0.35f).Yoyo() : null;
        box.Tint = BoxMoving ? Color.White : Unlit;
    }

    /// <summary>The pass or its gold flag changed: the rows and the box are drawn again at the next frame.</summary>
    public void Redraw() => stale = true;

    protected override void Update()
    {
        base.Update();
        if (stale)
        {
            stale = false;
            BoxAnimCheck();
            if (NowThisPanelShow)
                Rebuild();
        }
    }

    public void Show()
    {
        ShowUIDrillDown();
        Rebuild();
        StartRoutine(jumpTo(RowToShow(BattlePassData.CurrentStarCount)));
    }

    private IEnumerable<Wait> jumpTo(int index)
    {
        yield return Wait.Seconds(0.05f);
        SnapTo(index);
    }

    /// <summary>Brings a level's row into view.</summary>
    public void SnapTo(int index)
    {
        var target = Math.Clamp(index, 0, Math.Max(0, rowWidgets.Count - 1)) * (RowHeight + Space.S);
        list.ScrollTo(Math.Min(target, list.MaxOffset));
    }

    private void NormalClicked(BattlePassReward row)
    {
        if (BattlePassData.ClaimNormal(row))
            Redraw();
    }

    private void GoldClicked(BattlePassReward row)
    {
        if (BattlePassData.ClaimGold(row))
            Redraw();
    }
}
