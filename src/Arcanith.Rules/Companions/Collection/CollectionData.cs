namespace Arcanith.Game;

/// <summary>One set of the collection book: the option it gives, its stored level and its members.</summary>
public sealed class CollectionList
{
    private QV<int> _lv;

    public CollectionList(CollectionSetRow row)
    {
        option = row.option;
        collections = row.members;
        _lv = new QV<int>(CollectionData.category, row.optionText, "lv");
    }

    public CollectionOption option { get; }
    public IReadOnlyList<CollectionMember> collections { get; }

    public int lv
    {
        get => _lv.val;
        internal set => _lv.val = value;
    }

    /// <summary>The bonus at the set's level.</summary>
    public double optionValue => CollectionStaticData.optionValue(lv, option);

    public MissionStatus missionStat { get; internal set; }
}

/// <summary>What a press of a set's rise did: whether it rose, and the fairystones it paid.</summary>
public readonly record struct CollectionRise(bool risen, int lv, int reward);

/// <summary>
/// The collection book: a set rises a level when every member has the level the next one needs, and then pays the
/// fairystones of the level it rose from and one pass star; its bonus is that of its level. Member levels are read
/// from their stores whenever they are counted, so a companion gained in this run counts at once.
/// </summary>
public sealed class CollectionData : Component
{
    public const string category = "collection";

    private readonly List<CollectionList> collections = [];

    public static CollectionData current => Scene.Active.Get<CollectionData>();

    public IReadOnlyList<CollectionList> Sets => collections;

    /// <summary>Some set below the top level is ready to rise.</summary>
    public bool Badge { get; private set; }

    public void MakeData()
    {
        collections.Clear();
        foreach (var row in StaticData.Typed(FileName.collectionSet, CollectionSetRow.Read))
            collections.Add(new CollectionList(row));
        CheckBadge();
    }

    protected override void Start()
    {
        if (Scene.Active.Find<PetData>() is { } pets)
        {
            pets.petLvUpEvent += MemberLevelled;
            pets.petPieceChangeEvent += MemberLevelled;
        }
        if (Scene.Active.Find<HeroSkinData>() is { } skins)
        {
            skins.skinLvUpEvent += MemberLevelled;
            skins.skinPieceChangeEvent += MemberLevelled;
        }
        if (Scene.Active.Find<CharmStaticData>() is { } charms)
            charms.charmLvUpEvent += MemberLevelled;
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<PetData>() is { } pets)
        {
            pets.petLvUpEvent -= MemberLevelled;
            pets.petPieceChangeEvent -= MemberLevelled;
        }
        if (Scene.Active.Find<HeroSkinData>() is { } skins)
        {
            skins.skinLvUpEvent -= MemberLevelled;
            skins.skinPieceChangeEvent -= MemberLevelled;
        }
        if (Scene.Active.Find<CharmStaticData>() is { } charms)
            charms.charmLvUpEvent -= MemberLevelled;
    }

    private void MemberLevelled<T>(T member, int lv) => CheckBadge();

    public double GetOptionValue(CollectionOption option) =>
        (int)option < collections.Count ? collections[(int)option].optionValue : 0;

    public CollectionList? getCollectionList(CollectionOption option) =>
        collections.FirstOrDefault(set => set.option == option);

    /// <summary>A member's level as its store holds it now; 0 while not owned.</summary>
    public static int MemberLevel(CollectionMember member) =>
        member.collectionType switch
        {
            CollectionType.skin => CompanionNeighbours.Hooks.SkinLevel(member.skin),
            CollectionType.pet => Scene.Active.Find<PetData>()?.getPetData(member.pet).lv ?? 0,
            _ => Scene.Active.Find<CharmStaticData>() is { Made: true } charms ? charms.Live(member.charm).lv : 0,
        };

    /// <summary>The level a member needs for the set's next level.</summary>
    public static int NeededLevel(CollectionList set, CollectionMember member) =>
        CollectionStaticData.needLv(set.lv + 1, member.collectionType);

    public static bool Ready(CollectionList set) =>
        set.collections.All(member => MemberLevel(member) >= NeededLevel(set, member));

    /// <summary>Counts every set's readiness again and lights the badge when one below the top can rise.</summary>
    public void CheckBadge()
    {
        var max = CollectionStaticData.maxLv;
        var lit = false;
        foreach (var set in collections)
        {
            var ready = Ready(set);
            set.missionStat = ready ? MissionStatus.readyToComplete : MissionStatus.normal;
            if (ready && set.lv < max)
                lit = true;
        }
        Badge = lit;
        CompanionNeighbours.Hooks.CollectionBadge(lit);
    }

    /// <summary>
    /// Raises a ready set one level. The fairystones of the level it rose from are paid with the level, so that no
    /// quit before the announcement loses them; a set not ready or at the top changes nothing.
    /// </summary>
    public CollectionRise LvUp(CollectionOption option)
    {
        var set = getCollectionList(option);
        if (set is null)
            return default;
        if (set.lv >= CollectionStaticData.maxLv || !Ready(set))
        {
            CheckBadge();
            return new CollectionRise(false, set.lv, 0);
        }
        var reward = CollectionStaticData.rewardFairystone(set.lv);
        set.lv++;
        set.missionStat = MissionStatus.complete;
        if (reward > 0)
            CurrencyData.current.AddFairystone(reward, FairystoneReason.mission);
        BattlePassData.AddStar();
        CompanionNeighbours.Hooks.HeroChanged();
        CheckBadge();
        return new CollectionRise(true, set.lv, reward);
    }
}
