namespace Arcanith.Game;

/// <summary>
/// The charm store: the charm tables, one record for each of the 31 charms with its level and cards, the way cards
/// come in, the charm badge and the random picks of the boxes. Which charms are worn is <see cref="CharmData"/>.
/// </summary>
public sealed class CharmStaticData : Component
{
    public const string category = "charmData";
    public const string _lv = "lv";
    public const string _count = "count";

    private static readonly FileName[] ValueTables =
    [
        FileName.charmNormal,
        FileName.charmRare,
        FileName.charmEpic,
        FileName.charmMyth,
    ];

    private readonly List<CharmLvUpObject>[] costs =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly List<CharmSkillValue>[] values =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly List<CharmDataObject> dataObjects = [];
    private bool made;

    public static CharmStaticData current => Scene.Active.Get<CharmStaticData>();

    /// <summary>Cards were added to a charm: the charm and its card count now.</summary>
    public event Action<Charm, int>? charmCardChangeEvent;

    /// <summary>A charm gained a level by a level-up: the charm and its new level.</summary>
    public event Action<Charm, int>? charmLvUpEvent;

    /// <summary>Some owned charm can go up a level with its cards and the stones held.</summary>
    public bool Badge { get; private set; }

    public bool Made => made;

    public IReadOnlyList<CharmDataObject> Records => dataObjects;

    public void MakeData()
    {
        foreach (var list in costs)
            list.Clear();
        foreach (var row in StaticData.Typed(FileName.charmUpgradeData, CharmUpgradeRow.Read))
            for (var grade = 0; grade < costs.Length; grade++)
                if (row.cards[grade] > 0)
                    costs[grade].Add(new CharmLvUpObject(row.lv, row.cards[grade], row.stones[grade]));
        dataObjects.Clear();
        foreach (var row in StaticData.Typed(FileName.charmData, CharmRow.Read))
            dataObjects.Add(new CharmDataObject(row));
        for (var grade = 0; grade < values.Length; grade++)
            values[grade] = [.. StaticData.Typed(ValueTables[grade], CharmSkillValue.Read)];
        made = true;
        if (Scene.Active.Find<GameControl>() is { isDevMode: true } switches)
            ApplySwitches(switches);
        SetExtraIncreaseHp();
        CheckBadge();
    }

    private void ApplySwitches(GameControl switches)
    {
        foreach (var record in dataObjects)
        {
            if (
                !switches.allCharm
                && !string.Equals(switches.charm, record.charm.ToString(), StringComparison.OrdinalIgnoreCase)
            )
                continue;
            if (switches.SetCharmLv)
                record.lv = Math.Clamp(switches.charmLv, 0, maxLv(record.grade));
            if (switches.AddCharmCard)
                record.cardCount = Saturating.Add(record.cardCount, switches.charmCount);
        }
    }

    public int maxLv(CharmGrade grade) =>
        grade is >= CharmGrade.normal and <= CharmGrade.myth && costs[(int)grade].Count > 0
            ? costs[(int)grade][^1].lv
            : 0;

    public bool isMaxLv(Charm charm) => Live(charm).lv >= maxLv(Live(charm).grade);

    public bool AllMaxLv() => dataObjects.All(record => record.lv >= maxLv(record.grade));

    /// <summary>An option's value for a grade at a level; level 0 reads as level 1, a level above the top as 0.</summary>
    public double GetSkillValue(CharmGrade grade, CharmOption option, int lv)
    {
        if (grade is < CharmGrade.normal or > CharmGrade.myth)
            return 0;
        lv = Math.Max(lv, 1);
        if (lv > maxLv(grade))
            return 0;
        var rows = values[(int)grade];
        return lv <= rows.Count && rows[lv - 1].optionValue.TryGetValue(option, out var value) ? value : 0;
    }

    /// <summary>The cost of going up from level <paramref name="lv"/>; nothing at level 0.</summary>
    public CharmLvUpObject getCharmLvUpObject(Charm charm, int lv)
    {
        if (lv <= 0)
            return new CharmLvUpObject(0, 0, 0);
        var list = costs[(int)Live(charm).grade];
        return list.Count == 0 ? new CharmLvUpObject(lv, 0, 0) : list[Math.Clamp(lv - 1, 0, list.Count - 1)];
    }

    /// <summary>A copy of a charm's record as it stands in the store now.</summary>
    public CharmDataObject getCharmDataObject(Charm charm) => Live(charm).Copy();

    /// <summary>The store's own record, which the store's operations change.</summary>
    internal CharmDataObject Live(Charm charm) => dataObjects[(int)charm];

    public CharmGrade CheckCharmGrade(Charm charm) => Live(charm).grade;

    public IEnumerable<Charm> OfGrade(CharmGrade grade) =>
        dataObjects.Where(record => record.grade == grade).Select(record => record.charm);

    /// <summary>
    /// Cards from any source. A charm not owned becomes level 1 and keeps them all; at the top level they become
    /// charm stones at once.
    /// </summary>
    public void AddCardCount(Charm charm, int count)
    {
        if (count <= 0)
            return;
        var record = Live(charm);
        if (record.lv >= maxLv(record.grade))
        {
            var stones = (long)count * FormulaData.CharmSellPrice(record.grade);
            CurrencyData.current.AddCharmStone((int)Math.Min(stones, int.MaxValue));
            return;
        }
        record.cardCount = Saturating.Add(record.cardCount, count);
        var first = record.lv == 0;
        if (first)
            record.lv = 1;
        charmCardChangeEvent?.Invoke(charm, record.cardCount);
        if (first)
        {
            // A first level counts in the hit-point bonus of all charm levels at once, and the book sees it.
            SetExtraIncreaseHp();
            CompanionNeighbours.Hooks.HeroChanged();
            CompanionNeighbours.Hooks.CollectionMemberChanged();
        }
        CheckBadge();
    }

    internal void RaiseLevelUp(Charm charm, int lv) => charmLvUpEvent?.Invoke(charm, lv);

    internal void RaiseCards(Charm charm) => charmCardChangeEvent?.Invoke(charm, Live(charm).cardCount);

    public bool CanLevelUp(CharmDataObject record, int stones)
    {
        if (!record.Owned || record.lv >= maxLv(record.grade))
            return false;
        var cost = getCharmLvUpObject(record.charm, record.lv);
        return record.cardCount >= cost.cards && stones >= cost.stones;
    }

    public void CheckBadge()
    {
        if (!made)
            return;
        var stones = CurrencyData.current.charmStone;
        Badge = dataObjects.Any(record => CanLevelUp(record, stones));
        CompanionNeighbours.Hooks.CharmBadge(Badge);
    }

    /// <summary>Every charm level gives 0.1 of hit points, worn or not.</summary>
    public void SetExtraIncreaseHp()
    {
        if (Scene.Active.Find<CharmData>() is { } charms)
            charms.ExtraIncreaseHp = dataObjects.Sum(record => record.lv) * 0.1;
    }

    /// <summary>The charms of a grade below their top level, in charm order.</summary>
    public List<Charm> GetRandCharmsWithoutMaxLv(CharmGrade grade) => [.. OfGrade(grade).Where(c => !isMaxLv(c))];

    /// <summary>A charm of a grade drawn evenly, top level or not.</summary>
    public Charm GetRandCharm(CharmGrade grade)
    {
        var all = OfGrade(grade).ToList();
        return all[Rng.Rules.Range(0, all.Count)];
    }
}
