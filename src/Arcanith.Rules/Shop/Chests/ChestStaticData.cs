namespace Arcanith.Game;

/// <summary>
/// The chests' tables and their draws. A draw grants everything at once and leaves what it granted in
/// <see cref="chestRewardObjects"/>, which the opening show and the results then present. Pet, skin and charm boxes
/// take their cards from the pre-rolled queues; the stage chest rolls its own table here.
/// </summary>
public sealed class ChestStaticData : Component
{
    /// <summary>What a stage chest can hold: a pet or skin card, or one of five currencies.</summary>
    public static readonly string[] StageChestKeys =
    [
        "petCard",
        "skinCard",
        nameof(CurrencyType.gem_enhance_acce),
        nameof(CurrencyType.gem_enhance_defence),
        nameof(CurrencyType.gem_enhance_weapon),
        nameof(CurrencyType.petStone),
        nameof(CurrencyType.skinStone),
    ];

    private const int PetCount = 23;
    private const int SkinCount = 23;

    public readonly List<StageChestRow> stageDataList = [];
    public readonly List<ChestRewardObject> chestRewardObjects = [];
    public readonly List<CharmChanceRow> charmChanceObjects = [];
    public readonly List<ChanceItem> charmNormalChanceItems = [];
    public readonly List<ChanceItem> charmRareChanceItems = [];

    /// <summary>Per charm grade, the charms still below their maximum level, as the last charm draw counted them.</summary>
    public readonly int[] charmCount = new int[4];

    public static ChestStaticData current => Scene.Active.Get<ChestStaticData>();

    /// <summary>Reads the two tables, once a run.</summary>
    public void MakeData()
    {
        stageDataList.Clear();
        charmChanceObjects.Clear();
        charmNormalChanceItems.Clear();
        charmRareChanceItems.Clear();
        stageDataList.AddRange(StaticData.Typed(FileName.stageChest, StageChestRow.Read));
        foreach (var row in StaticData.Typed(FileName.charmChance, CharmChanceRow.Read))
        {
            charmChanceObjects.Add(row);
            charmNormalChanceItems.Add(new((int)(row.normalChance * 100), row.grade.ToString()));
            charmRareChanceItems.Add(new((int)(row.rareChance * 100), row.grade.ToString()));
        }
    }

    /// <summary>Draws and grants one chest of a type, fills the list and then calls back; another type does nothing.</summary>
    public void MakeChestData(ChestType type, Action? callback = null)
    {
        chestRewardObjects.Clear();
        switch (type)
        {
            case ChestType.stage:
                StageChest();
                StageChest();
                break;
            case ChestType.pet_normal:
                Pets(GachaDestinyControl.current.GetNormal(BoxSort.pet).Names, FormulaData.petSkinCardNormalCount);
                AddStones(CurrencyType.petStone, FormulaData.petSkinStoneNormalCount);
                break;
            case ChestType.pet_rare:
                Pets(GachaDestinyControl.current.GetRare(BoxSort.pet).Names, FormulaData.petSkinCardRareCount);
                AddStones(CurrencyType.petStone, FormulaData.petSkinStoneRareCount);
                break;
            case ChestType.pet_unique:
                foreach (var (name, count) in GachaDestinyControl.current.GetUnique(BoxSort.pet).Cards)
                    Pet(name, count);
                break;
            case ChestType.skin_normal:
                Skins(GachaDestinyControl.current.GetNormal(BoxSort.skin).Names, FormulaData.petSkinCardNormalCount);
                AddStones(CurrencyType.skinStone, FormulaData.petSkinStoneNormalCount);
                break;
            case ChestType.skin_rare:
                Skins(GachaDestinyControl.current.GetRare(BoxSort.skin).Names, FormulaData.petSkinCardRareCount);
                AddStones(CurrencyType.skinStone, FormulaData.petSkinStoneRareCount);
                break;
            case ChestType.skin_unique:
                foreach (var (name, count) in GachaDestinyControl.current.GetUnique(BoxSort.skin).Cards)
                    Skin(name, count);
                break;
            case ChestType.charm_normal:
                Charms(GachaDestinyControl.current.GetNormal(BoxSort.charm).Names, SkinPetBoxGrade.normal);
                AddStones(CurrencyType.charmStone, FormulaData.charmStoneNormalCount);
                break;
            case ChestType.charm_rare:
                Charms(GachaDestinyControl.current.GetRare(BoxSort.charm).Names, SkinPetBoxGrade.rare);
                AddStones(CurrencyType.charmStone, FormulaData.charmStoneRareCount);
                break;
            case ChestType.pass_normal:
            case ChestType.pass_gold:
                PassBox(type == ChestType.pass_normal);
                break;
            default:
                return;
        }
        callback?.Invoke();
    }

    /// <summary>The cards of a charm of a grade in a box of a grade; 0 without a row or for a unique box.</summary>
    public int CardCount(CharmGrade grade, SkinPetBoxGrade boxGrade)
    {
        var row = charmChanceObjects.FirstOrDefault(chance => chance.grade == grade);
        if (row is null)
            return 0;
        return boxGrade switch
        {
            SkinPetBoxGrade.rare => row.rareCardCount,
            SkinPetBoxGrade.normal => row.normalCardCount,
            _ => 0,
        };
    }

    /// <summary>The chances and cards of a grade; zeros when the table has no row of it.</summary>
    public CharmChanceRow GetCharmChance(CharmGrade grade) =>
        charmChanceObjects.FirstOrDefault(chance => chance.grade == grade) ?? new(grade, 0, 0, 0, 0);

    /// <summary>
    /// Draws the charm of a charm box: a grade by the box's weights among the grades that still have a charm below
    /// its maximum level (all grades when none has), then a charm of that grade, preferring those below the maximum.
    /// "" when there are no charms at all.
    /// </summary>
    public string GetRandCharm(SkinPetBoxGrade boxGrade)
    {
        var hooks = ChestCompanions.Hooks;
        foreach (var grade in Enum.GetValues<CharmGrade>())
            charmCount[(int)grade] = BelowMax(grade).Count;
        var source = boxGrade == SkinPetBoxGrade.rare ? charmRareChanceItems : charmNormalChanceItems;
        var open = source.Where(item => charmCount[(int)Enum.Parse<CharmGrade>(item.itemName)] > 0).ToList();
        var drawn = ChanceCalculate.Chance(open.Count > 0 ? open : source);
        if (!Enum.TryParse<CharmGrade>(drawn, out var chosen))
            return "";
        var below = BelowMax(chosen);
        if (below.Count > 0)
            return below[Rng.Rules.Range(0, below.Count)];
        var all = hooks.Charms(chosen);
        return all.Count > 0 ? all[Rng.Rules.Range(0, all.Count)] : "";
    }

    private static List<string> BelowMax(CharmGrade grade) =>
        [.. ChestCompanions.Hooks.Charms(grade).Where(charm => !ChestCompanions.Hooks.CharmIsMaxLv(charm))];

    private void StageChest()
    {
        if (stageDataList.Count == 0)
            return;
        var row = stageDataList[Rng.Rules.Range(0, stageDataList.Count)];
        var amount = Rng.Rules.Range(row.min, row.max);
        switch (row.key)
        {
            case "petCard":
                Pet(((Pet)Rng.Rules.Range(0, PetCount)).ToString(), amount);
                break;
            case "skinCard":
                Skin(((HeroSkin)Rng.Rules.Range(1, SkinCount)).ToString(), amount);
                break;
            default:
                var currency = Enum.Parse<CurrencyType>(row.key);
                CurrencyData.current.AddCurrency(amount, currency);
                chestRewardObjects.Add(new(currency, row.key, amount, ChestRewardType.currency));
                break;
        }
    }

    private void Pets(IEnumerable<string> names, int count)
    {
        foreach (var name in names)
            Pet(name, count);
    }

    private void Skins(IEnumerable<string> names, int count)
    {
        foreach (var name in names)
            Skin(name, count);
    }

    private void Pet(string name, int count)
    {
        if (!Enum.TryParse<Pet>(name, out var pet) || !Enum.IsDefined(pet))
        {
            Log.Info($"파싱 실패 : {name}");
            pet = (Pet)Rng.Rules.Range(0, PetCount);
            Log.Info($"새로운 펫 : {pet}");
        }
        chestRewardObjects.Add(new(CurrencyType.fairystone, pet.ToString(), count, ChestRewardType.pet));
        ChestCompanions.Hooks.AddPetPiece(pet, count);
    }

    private void Skin(string name, int count)
    {
        if (!Enum.TryParse<HeroSkin>(name, out var skin) || !Enum.IsDefined(skin) || skin == HeroSkin.Default)
            skin = (HeroSkin)Rng.Rules.Range(1, SkinCount);
        ChestCompanions.Hooks.AddSkinPiece(skin, count);
        chestRewardObjects.Add(new(CurrencyType.fairystone, skin.ToString(), count, ChestRewardType.skin));
    }

    // A stored name that is missing or names no charm is drawn again for the box's grade, so a paid box always
    // gives its cards.
    private void Charms(IEnumerable<string> names, SkinPetBoxGrade boxGrade)
    {
        foreach (var stored in names)
        {
            var charm = stored;
            if (ChestCompanions.GradeOf(charm) is null)
                charm = GetRandCharm(boxGrade);
            if (ChestCompanions.GradeOf(charm) is not { } grade)
                continue;
            var count = CardCount(grade, boxGrade);
            ChestCompanions.Hooks.AddCharmCards(charm, count);
            chestRewardObjects.Add(new(CurrencyType.fairystone, charm, count, ChestRewardType.charm));
        }
    }

    private void AddStones(CurrencyType stone, int amount)
    {
        if (amount <= 0)
            return;
        CurrencyData.current.AddCurrency(amount, stone);
        chestRewardObjects.Add(new(stone, stone.ToString(), amount, ChestRewardType.currency));
    }

    private void PassBox(bool isNormal)
    {
        var (key, count) = ShopNeighbours.Hooks.PassBoxReward(isNormal);
        if (key.Length == 0)
            return;
        if (Enum.TryParse<CurrencyType>(key, out var currency))
        {
            if (currency == CurrencyType.fairystone)
                CurrencyData.current.AddFairystone(count, FairystoneReason.box);
            else
                CurrencyData.current.AddCurrency(count, currency);
            chestRewardObjects.Add(new(currency, key, count, ChestRewardType.currency));
            return;
        }
        switch (key)
        {
            case "skinCard":
                Skin(((HeroSkin)Rng.Rules.Range(1, SkinCount)).ToString(), count);
                break;
            case "petCard":
                Pet(((Pet)Rng.Rules.Range(0, PetCount)).ToString(), count);
                break;
            case "normalCham" or "rareCham":
                var grade = key == "normalCham" ? CharmGrade.normal : CharmGrade.rare;
                var charms = ChestCompanions.Hooks.Charms(grade);
                if (charms.Count == 0)
                    return;
                var charm = charms[Rng.Rules.Range(0, charms.Count)];
                ChestCompanions.Hooks.AddCharmCards(charm, count);
                chestRewardObjects.Add(new(CurrencyType.fairystone, charm, count, ChestRewardType.charm));
                break;
        }
    }
}

/// <summary>A row of the stage chest: what it holds and how many, from min to just below max.</summary>
public sealed record StageChestRow(string key, int min, int max)
{
    public static StageChestRow Read(TableRow row) =>
        new(row.Key("key"), row.Whole("minCount", 1), row.Whole("maxCount", 2));
}

/// <summary>A charm grade's chance, in percent, and its cards, in the normal and in the rare charm box.</summary>
public sealed record CharmChanceRow(
    CharmGrade grade,
    double normalChance,
    int normalCardCount,
    double rareChance,
    int rareCardCount
)
{
    public static CharmChanceRow Read(TableRow row) =>
        new(
            row.Name<CharmGrade>("grade"),
            row.Number("normalBox", 0, 100),
            row.Whole("normalCard", 1),
            row.Number("rareBox", 0, 100),
            row.Whole("rareCard", 1)
        );
}
