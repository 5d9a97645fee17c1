namespace Arcanith.Game;

/// <summary>
/// The hero's values beside the worn equipment of the active set. While a comparison is open it shows the values
/// with the candidate, each change marked by its colour and arrow, from the moment it opens until it ends.
/// </summary>
public sealed partial class StatusEquipUIControl : UIPanelBack
{
    public const int StatLineCount = 32;

    private HeroStatus? watched;

    public static StatusEquipUIControl current => Scene.Active.Get<StatusEquipUIControl>();

    public string[] StatTitles { get; } = new string[StatLineCount];
    public string[] StatValues { get; } = Enumerable.Repeat("", StatLineCount).ToArray();

    /// <summary>Strength, dex, intelligence and stamina.</summary>
    public string[] StatTexts { get; } = ["", "", "", ""];

    /// <summary>Sword, hammer, dagger, light armour and heavy armour.</summary>
    public string[] MasteryTexts { get; } = ["", "", "", "", ""];

    /// <summary>A mastery at its cap shows in red.</summary>
    public bool[] MasteryAtCap { get; } = new bool[5];

    public EquipCell[] equipCells { get; } = [.. Enum.GetValues<Items.Equip>().Select(slot => new EquipCell(slot))];

    public bool heroTitleSet { get; private set; }
    public bool nowCompareShow { get; private set; }

    /// <summary>Whether the compared values are on screen at this moment.</summary>
    public bool ShowingCompared { get; private set; }

    /// <summary>Raised when any text of the panel changed.</summary>
    public event Action? Changed;

    private static HeroStatus Hero => HeroControl.current.heroStatus;

    protected override void Awake()
    {
        base.Awake();
        BuildLayout();
        FrameNeighbours.Offer(TutorialTargets.attackStat, TutorialTargets.swordCell);
        HeroStatusCompare.current.ComparisonChanged += SetHeroStatValuesCompare;
        Localize.LocalChangeEvent += Rewrite;
    }

    /// <summary>A new language: the titles and the values' words are written again in it.</summary>
    private void Rewrite()
    {
        heroTitleSet = false;
        setHeroTitles();
        if (ShowingCompared)
            ShowCompared();
        else
            ShowCurrent();
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<HeroStatusCompare>() is { } compare)
            compare.ComparisonChanged -= SetHeroStatValuesCompare;
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Rewrite;
        Watch(null);
        base.OnDestroy();
    }

    public void Show()
    {
        if (!ShowUIDrillDown(Closed))
            return;
        setHeroTitles();
        Watch(Hero);
        SlideIn();
        LoadData();
    }

    protected internal override void OnPrepare()
    {
        setHeroTitles();
        setEquipCells();
        ShowCurrent();
    }

    /// <summary>Closes the panel, as its own button and the back key do.</summary>
    public void Hide() => HideUI();

    /// <summary>The panel's back action: it stops following the hero and returns to plain values.</summary>
    private void Closed()
    {
        Watch(null);
        var compare = HeroStatusCompare.current;
        compare.isComparing = compare.isPetComparing = compare.isSkinComparing = false;
        setHeroStatValues();
        setBasePos();
    }

    /// <summary>The status button's handler: opens the panel, or closes it when it is open.</summary>
    public void Toggle()
    {
        if (NowThisPanelShow)
            Hide();
        else
            Show();
    }

    /// <summary>After a recomputation of the hero, a low-HP switch or a set switch.</summary>
    public void LoadData()
    {
        setEquipCells();
        if (nowCompareShow)
            SetHeroStatValuesCompare();
        else
            setHeroStatValues();
    }

    public void setEquipCells()
    {
        var ids = HeroEquipData.current.getCurrentEquips();
        foreach (var cell in equipCells)
            cell.SetData(ids[(int)cell.slot]);
        Changed?.Invoke();
    }

    /// <summary>Leaves comparison mode and shows the hero's values.</summary>
    public void setHeroStatValues()
    {
        nowCompareShow = false;
        HeroStatusCompare.current.EndCompare();
        ShowCurrent();
    }

    public void SetHeroStatValuesCompare()
    {
        nowCompareShow = true;
        ShowCompared();
    }

    public void setHeroTitles()
    {
        if (heroTitleSet)
            return;
        heroTitleSet = true;
        OptionExplainText.current.Titles.CopyTo(StatTitles, 0);
    }

    private void ShowCurrent()
    {
        var hero = Hero;
        OptionExplainText.current.getHeroStatValueStrings(hero, NumberFormat.Type.Short).CopyTo(StatValues, 0);
        long[] stats = [hero.strength, hero.dex, hero.intelligent, hero.stamina];
        for (var i = 0; i < stats.Length; i++)
            StatTexts[i] = NumberFormat.ToNumString(stats[i], NumberFormat.Type.Dot);
        long[] masteries = Masteries(hero);
        for (var i = 0; i < masteries.Length; i++)
        {
            MasteryTexts[i] = masteries[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            MasteryAtCap[i] = masteries[i] >= FormulaData.heroMasteryMax;
        }
        ShowingCompared = false;
        Changed?.Invoke();
    }

    private void ShowCompared()
    {
        var hero = Hero;
        var compare = HeroStatusCompare.current;
        var texts = OptionExplainText.current;
        texts.getHeroStatValueSwapStrings(hero, compare).CopyTo(StatValues, 0);
        StatTexts[0] = texts.compDotOption(hero.strength, compare.strength);
        StatTexts[1] = texts.compDotOption(hero.dex, compare.dex);
        StatTexts[2] = texts.compDotOption(hero.intelligent, compare.intelligent);
        StatTexts[3] = texts.compDotOption(hero.stamina, compare.stamina);
        long[] now = Masteries(hero),
            then = Masteries(compare);
        for (var i = 0; i < now.Length; i++)
            MasteryTexts[i] = texts.compStrOption(now[i], then[i]);
        ShowingCompared = true;
        Changed?.Invoke();
    }

    private static long[] Masteries(HeroStatus hero) =>
        [hero.swordMastery, hero.hammerMastery, hero.daggerMastery, hero.lightArmorMastery, hero.heavyArmorMastery];

    /// <summary>While shown, the panel follows every pass of the hero.</summary>
    private void Watch(HeroStatus? hero)
    {
        if (watched is not null)
            watched.StatusChanged -= LoadData;
        watched = hero;
        if (hero is not null)
            hero.StatusChanged += LoadData;
    }
}
