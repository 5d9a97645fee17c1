namespace Arcanith.Game;

public enum Summoner
{
    fire,
    water,
    earth,
    wind,
}

/// <summary>
/// A summoner level's row: the progress from which it applies (difficulty x 100 + stage, 1100 + stage in the last
/// difficulty), the summoner's values, the summon currency of reward levels 1 to 5 and the essence a shop unit buys.
/// </summary>
public sealed record SummonDataObject(
    int lv,
    long hp,
    long atp,
    long defence,
    long element,
    int stage = 0,
    int percent20 = 0,
    int percent40 = 0,
    int percent60 = 0,
    int percent80 = 0,
    int percent100 = 0,
    int essence = 0
)
{
    /// <summary>The most essence a shop unit may buy, so that a full cart's total stays a 32-bit count.</summary>
    public const int MaxEssence = 47_483_647;

    public static readonly SummonDataObject Empty = new(0, 0, 0, 0, 0);

    public static SummonDataObject Read(TableRow row) =>
        new(
            row.Whole("lv", 1, FormulaData.SummonerMaxLv),
            row.Long("hp", 1),
            row.Long("atp", 0),
            row.Long("defence", 0),
            row.Long("element", 0),
            row.Whole("stage", 0),
            row.Whole("20%", 0),
            row.Whole("40%", 0),
            row.Whole("60%", 0),
            row.Whole("80%", 0),
            row.Whole("100%", 0),
            row.Whole("essence", 0, MaxEssence)
        );

    /// <summary>The summon currency of a reward level: nothing at 0, the row's share at 1 to 5.</summary>
    public int Reward(int rewardLv) =>
        rewardLv switch
        {
            1 => percent20,
            2 => percent40,
            3 => percent60,
            4 => percent80,
            5 => percent100,
            _ => 0,
        };
}

/// <summary>
/// The summoner levels: the one the next fight uses and the highest unlocked, both within the table's last row, and
/// whether the first sure gem has dropped.
/// </summary>
public sealed class SummonData : Component
{
    public const string category = "summonData";

    private QVInt sulv;
    private QVInt sulvmax;
    private QVBool dropSummon;
    private bool made;

    public static SummonData current => Scene.Active.Get<SummonData>();

    /// <summary>Raised with the level whenever the level to fight is set.</summary>
    public static event Action<int>? SummonerLvChangeEvent;

    public IReadOnlyList<SummonDataObject> summonDataObjects =>
        StaticData.Typed(FileName.summonerData, SummonDataObject.Read);

    /// <summary>The level of the table's last row, at most the game's highest summoner level.</summary>
    public int SummonerLvLimit =>
        summonDataObjects.Count == 0 ? 1 : Math.Min(summonDataObjects[^1].lv, FormulaData.SummonerMaxLv);

    public void MakeData()
    {
        sulv = new QVInt(category, "sulv");
        sulvmax = new QVInt(category, "sulvmax");
        dropSummon = new QVBool(category, "dropSummon");
        made = true;
        // A level kept from a longer table is brought back within this one.
        if (sulvmax.val > SummonerLvLimit)
            sulvmax.val = SummonerLvLimit;
        if (sulv.val > SummonerLvLimit)
            sulv.val = SummonerLvLimit;
    }

    /// <summary>The level the next fight uses, from 1; a level without a row is never kept.</summary>
    public int SummonerLv
    {
        get => Read(ref sulv);
        set
        {
            if (!made)
                return;
            sulv.val = Math.Clamp(value, 1, SummonerLvLimit);
            SummonerLvChangeEvent?.Invoke(sulv.val);
        }
    }

    /// <summary>The highest level unlocked, from 1.</summary>
    public int SummonerMaxLv
    {
        get => Read(ref sulvmax);
        set
        {
            if (made)
                sulvmax.val = Math.Clamp(value, 1, SummonerLvLimit);
        }
    }

    public bool DropSummonGemOnce
    {
        get => made && dropSummon.val;
        set
        {
            if (made)
                dropSummon.val = value;
        }
    }

    private int Read(ref QVInt value)
    {
        if (!made)
            return 1;
        if (value.val == 0)
            value.val = 1;
        return value.val;
    }

    public SummonDataObject GetObjectByLv(int lv) =>
        lv >= 1 && lv <= summonDataObjects.Count ? summonDataObjects[lv - 1] : SummonDataObject.Empty;

    public SummonDataObject GetCurrentObject() => GetObjectByLv(SummonerLv);

    public SummonDataObject getMaxObject() => GetObjectByLv(SummonerMaxLv);

    /// <summary>The row of a progress: the last whose stage it has reached, the first before any; none beyond all.</summary>
    public SummonDataObject getObject(int difficulty, int stage)
    {
        var progress = difficulty == 7 ? 1100 + stage : stage + difficulty * 100;
        var rows = summonDataObjects;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].stage > progress)
                return i == 0 ? rows[0] : rows[i - 1];
        return SummonDataObject.Empty;
    }

    /// <summary>A full win at the highest unlocked level unlocks the next; a win below it unlocks nothing.</summary>
    public void CheckMaxLv()
    {
        if (SummonerLv != SummonerMaxLv)
            return;
        SummonerMaxLv = SummonerMaxLv + 1;
        SummonerLv = SummonerLv + 1;
    }
}

/// <summary>
/// The members of the summon battle's party: one hero status per place, each the hero in that place's skin and pet,
/// computed by the hero's own pipeline.
/// </summary>
public sealed class BattleHeroTotalControl : Component
{
    private readonly List<HeroStatus> heroes = [];

    public static BattleHeroTotalControl current => Scene.Active.Get<BattleHeroTotalControl>();

    /// <summary>The members of the party last prepared; null where the place holds no skin.</summary>
    public IReadOnlyList<HeroStatus?> Party { get; private set; } = [];

    /// <summary>Computes a member for each place of the party that holds a skin, at full hit points.</summary>
    public IReadOnlyList<HeroStatus?> Prepare(IReadOnlyList<SummonSkinPet> party)
    {
        HeroSkinData.current.MakeSummonSkinValue(SummonSkinPet.Skins(party));
        PetData.current.MakeSummonPetValue(SummonSkinPet.Pets(party));
        while (heroes.Count < party.Count)
        {
            var member = new HeroStatus
            {
                isSummonBattleHero = true,
                summonHeroNum = heroes.Count,
                category = "summonBattleHero",
            };
            Node.AddChild(new Node { Name = "SummonBattleHero" + heroes.Count }).Attach(member);
            heroes.Add(member);
        }
        var members = new HeroStatus?[party.Count];
        for (var i = 0; i < party.Count; i++)
        {
            if (!party[i].HasSkin)
                continue;
            var member = heroes[i];
            member.die = false;
            member.DataPrepare();
            members[i] = member;
        }
        Party = members;
        return members;
    }

    /// <summary>The boss was set up: every member's element damage is reckoned against it.</summary>
    public void CalcElementDam()
    {
        foreach (var member in Party)
            member?.CalcElementDam();
    }
}
