namespace Arcanith.Game;

/// <summary>The charms; the order is that of the charm table and of the pictures.</summary>
public enum Charm
{
    DriedPollackSword,
    ElvenBracelet,
    Ginseng,
    HellcowMilk,
    IdeaRing,
    LuxuryArmor,
    LuxuryWatch,
    MesmerismEye,
    Phoenixfeather,
    StickOfTransformation,
    WayOfTheDragon,
    AncientPendant,
    Anesthesia,
    DragonPotion,
    FountainOfYouth,
    MastersUniform,
    RabbitHeadband,
    SecretKey,
    ARGlass,
    BabyDevilsRing,
    HolyWater,
    IntUp,
    MansPowerRing,
    PoisonDagger,
    Taegeuk,
    EternalBracelet,
    GlassRing,
    LeafRing,
    Peptic,
    ReapersMask,
    SunGlass,
}

/// <summary>The cost of going up from a level: cards of the charm and charm stones.</summary>
public sealed record CharmLvUpObject(int lv, int cards, int stones);

/// <summary>A row of the charm list: the charm, its grade and its one to four options.</summary>
public sealed record CharmRow(Charm charm, CharmGrade grade, IReadOnlyList<CharmOption> options)
{
    public static CharmRow Read(TableRow row) =>
        new(
            row.Name<Charm>("key"),
            row.Name<CharmGrade>("grade"),
            [
                .. new[] { "op1", "op2", "op3", "op4" }
                    .Where(column => row.Text(column).Length > 0)
                    .Select(column => row.Name<CharmOption>(column)),
            ]
        );
}

/// <summary>A row of the level costs: each grade's cards and stones; a grade with 0 cards has no such level.</summary>
public sealed record CharmUpgradeRow(int lv, int[] cards, int[] stones)
{
    public static CharmUpgradeRow Read(TableRow row)
    {
        var grades = Enum.GetNames<CharmGrade>();
        return new(
            row.Whole("lv", 1),
            [.. grades.Select(grade => row.Whole(grade + "_card", 0))],
            [.. grades.Select(grade => row.Whole(grade + "_stone", 0))]
        );
    }
}

/// <summary>A grade's option values at one level; a column the grade's table lacks reads 0.</summary>
public sealed record CharmSkillValue(int lv, IReadOnlyDictionary<CharmOption, double> optionValue)
{
    public static CharmSkillValue Read(TableRow row)
    {
        var values = new Dictionary<CharmOption, double>();
        foreach (var option in Enum.GetValues<CharmOption>())
            if (row.Text(option.ToString()).Length > 0)
                values[option] = row.Number(option.ToString(), 0);
        return new(row.Whole("lv", 1), values);
    }
}

/// <summary>
/// A charm's record: its grade, options, level and cards. It is a value record, copied on every hand-over; a copy's
/// level and cards write through to the same save entries but keep the values they had when copied, so a screen
/// takes a fresh copy from the store at every press.
/// </summary>
public sealed class CharmDataObject
{
    private QVSecureInt _lv;
    private QVSecureInt _cardCount;

    public CharmDataObject(CharmRow row)
    {
        charm = row.charm;
        grade = row.grade;
        options = row.options;
        _lv = new QVSecureInt(CharmStaticData.category, row.charm + CharmStaticData._lv);
        _cardCount = new QVSecureInt(CharmStaticData.category, row.charm + CharmStaticData._count);
    }

    public Charm charm { get; }
    public CharmGrade grade { get; }
    public IReadOnlyList<CharmOption> options { get; }

    /// <summary>0 while not owned, then 1 to the grade's top level.</summary>
    public int lv
    {
        get => _lv.val;
        set => _lv.val = value;
    }

    public int cardCount
    {
        get => _cardCount.val;
        set => _cardCount.val = value;
    }

    public bool Owned => lv > 0;

    public CharmDataObject Copy() => (CharmDataObject)MemberwiseClone();
}
