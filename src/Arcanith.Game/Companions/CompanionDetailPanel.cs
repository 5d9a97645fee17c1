namespace Arcanith.Game;

/// <summary>
/// The detail screen of a pet, a skin or a charm: it keeps only which companion it shows and reads the record from
/// its store at each fill and each press, writes itself again on a change of language, and while it is open the
/// status panel compares the hero with the shown companion worn. Closing it, however it closes, ends that comparison
/// and refreshes the page under it.
/// </summary>
public abstract class CompanionDetailPanel : UIPanelBack
{
    public static readonly Color Filled = Color.FromFloats(1, 0.92156863f, 0.015686275f);
    public static readonly Color Empty = Color.FromFloats(0.5f, 0.5f, 0.5f);

    private Card window = null!;
    private HeroStatusCompare.CompareStatus comparing;

    public bool canLvUp { get; protected set; }

    /// <summary>The screen's tree, with its window.</summary>
    protected abstract Widget Layout(out Card window);

    /// <summary>Writes the screen from the record as it stands in the store now.</summary>
    public abstract void SetData();

    /// <summary>The page under the screen, once it has closed.</summary>
    protected abstract void AfterClose();

    protected override void Awake()
    {
        Node.Add(Layout(out window));
        PanelWindow.Animate(this, window);
        base.Awake();
        RewriteOnLanguageChange(SetData);
    }

    /// <summary>The detail screen <typeparamref name="T"/>, when it is open, is written again from the store.</summary>
    public static void RefreshOpen<T>()
        where T : CompanionDetailPanel
    {
        if (Scene.Active.Find<T>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }

    /// <summary>Opens the screen as a drill-down level and fills it.</summary>
    protected void Open()
    {
        ShowUIDrillDown(Closed);
        SetData();
    }

    public void hide() => HideUI();

    private void Closed()
    {
        EndComparison();
        AfterClose();
    }

    /// <summary>
    /// Shows in the status panel what the hero would be with this companion: its compared values are prepared, so
    /// the comparison's step of <paramref name="kind"/> reads them.
    /// </summary>
    protected void Compare(HeroStatusCompare.CompareStatus kind)
    {
        if (Scene.Active.Find<HeroStatusCompare>() is not { } compare)
            return;
        comparing = kind;
        compare.isPetComparing = kind == HeroStatusCompare.CompareStatus.pet;
        compare.isSkinComparing = kind == HeroStatusCompare.CompareStatus.skin;
        compare.isCharmComparing = kind == HeroStatusCompare.CompareStatus.charm;
        compare.StatCompare();
    }

    /// <summary>The status panel goes back to the hero's own values, if this screen was comparing.</summary>
    protected void EndComparison()
    {
        var kind = comparing;
        comparing = HeroStatusCompare.CompareStatus.none;
        if (kind == HeroStatusCompare.CompareStatus.none || Scene.Active.Find<HeroStatusCompare>() is not { } compare)
            return;
        var still = kind switch
        {
            HeroStatusCompare.CompareStatus.pet => compare.isPetComparing,
            HeroStatusCompare.CompareStatus.skin => compare.isSkinComparing,
            _ => compare.isCharmComparing,
        };
        if (!still)
            return;
        compare.EndCompare();
        Scene.Active.Find<StatusEquipUIControl>()?.setHeroStatValues();
    }

    /// <summary>The added options in slot order; a slot not open yet says at which level it opens.</summary>
    protected static void ShowAddedOptions(Label[] labels, CompanionRecord record)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            if (i < record.AddedOptions.Count)
            {
                var option = record.AddedOptions[i];
                label.Text = CompanionTexts.OptionLine(option.storedName, option.value);
                label.Tint = Filled;
            }
            else
            {
                label.Text = CompanionTexts.Defaults(
                    TextUnit.defaults.randOptionOpenLv,
                    PetSkinRandStaticData.GetAddedOptionLv(i, record.isEpic)
                );
                label.Tint = Empty;
            }
        }
    }

    /// <summary>The pieces (or cards) against the next level's need, its stone price and whether it can be paid now.</summary>
    protected void ShowLevelUp(
        TextGauge gauge,
        Label price,
        Badge badge,
        Button button,
        long held,
        long need,
        long stones,
        bool can
    )
    {
        gauge.Show(held, need);
        price.Text = NumberFormat.ToNumString(stones, NumberFormat.Type.Dot);
        canLvUp = can;
        badge.Active = can;
        button.Enabled = can;
    }
}
