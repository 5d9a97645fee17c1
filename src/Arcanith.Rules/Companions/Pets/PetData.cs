namespace Arcanith.Game;

/// <summary>
/// The pet store: one record for each of the 23 pets, the equipped pet's name and its summed skill values, and the
/// comparison values of a candidate pet. Every source of pieces goes through <see cref="AddPetPiece"/>.
/// </summary>
public sealed class PetData : Component
{
    public const string category = "petData";
    public const string _equipedPetKey = "equipedPet";
    public const string _lv = "lv";
    public const string _pieceCount = "pieceCount";
    public const string _specialOp = "specialOp";
    public const string _addedOption = "addedOption";
    public const string _opChCo = "opChCo";
    public const string _opChToco = "opChToco";
    public const string _addedSkill = AddedOptionStore._addedSkill;
    public const string _addedSV = AddedOptionStore._addedSV;

    /// <summary>What unequipping stores; any text that is no pet's name means no pet.</summary>
    public const string NoPet = "null";

    /// <summary>The equipped pet's skill values.</summary>
    public readonly OptionSums<PetSkill> petValues = new();

    /// <summary>The skill values of the pet last prepared for a comparison.</summary>
    public readonly OptionSums<PetSkill> compareValues = new();

    private readonly List<PetObjectData> petObjectDatas = [];
    private QVString _equipedPet;
    private bool made;

    public static PetData current => Scene.Active.Get<PetData>();

    /// <summary>A record's pieces or options were stored: the pet and its piece count now.</summary>
    public event Action<Pet, int>? petPieceChangeEvent;

    /// <summary>A pet gained a level: the pet and its new level.</summary>
    public event Action<Pet, int>? petLvUpEvent;

    /// <summary>The equipped pet's name as stored; "null" after unequipping, empty before any pet was worn.</summary>
    public string EquipedPet
    {
        get => made ? _equipedPet.val ?? "" : "";
        set => _equipedPet.val = value;
    }

    /// <summary>A copy of the equipped pet's record, refreshed whenever the summed values are rebuilt.</summary>
    public PetObjectData EquipedPetObject = new();

    public int openedPetCount { get; private set; }

    /// <summary>Some owned pet can be levelled with the pieces and stones held.</summary>
    public bool Badge { get; private set; }

    public IReadOnlyList<PetObjectData> Records => petObjectDatas;

    public static bool PetEmpty(string? name) => !Items.TryParse<Pet>(name, out _);

    public static Pet ParsePet(string name) => Items.Parse<Pet>(name);

    public void makeData()
    {
        petObjectDatas.Clear();
        _equipedPet = new QVString(category, _equipedPetKey);
        made = true;
        var skills = StaticData.Rows(FileName.petSkill);
        var owned = 0;
        foreach (var pet in Enum.GetValues<Pet>())
        {
            var name = pet.ToString();
            var record = new PetObjectData(pet);
            if (
                Scene.Active.Find<GameControl>() is { isDevMode: true, setPetLv: true } switches
                && (switches.allPet || string.Equals(switches.pet, name, StringComparison.OrdinalIgnoreCase))
            )
                record.lv = switches.petLv;
            var special = SaveData.getString(category, name + _specialOp);
            if (Items.TryParse<PetSkill>(special, out var specialSkill))
            {
                record.hasSpecialSkill = true;
                record.specialSkill = specialSkill;
            }
            record.evolution = FormulaData.PetEvolution(record.lv);
            record.petSkill = SkillsOf(skills, name);
            if (record.lv > 0)
                owned++;
            record.AddedOptions = ReadOptions(name);
            petObjectDatas.Add(record);
            CheckAddedOptions(record);
        }
        openedPetCount = owned;
        MissionData.OpenPetCount = owned;
        setEquipedPetSkillValue();
        CompanionNeighbours.Hooks.PetShown();
        CheckBadge();
    }

    private static List<PetSkill> SkillsOf(IReadOnlyList<JSONNode> rows, string name)
    {
        var row = rows.FirstOrDefault(r => r["pet"].Value == name);
        if (row is null)
            return [];
        var list = new List<PetSkill>();
        foreach (var column in new[] { "skill1", "skill2", "skill3", "skill4" })
            if (Items.TryParse<PetSkill>(row[column].Value, out var skill))
                list.Add(skill);
        return list;
    }

    private static List<OptionValue> ReadOptions(string name) => AddedOptionStore.Read(category, name + _addedOption);

    private static void StoreOptions(PetObjectData record) =>
        AddedOptionStore.Store(category, record.pet + _addedOption, record.AddedOptions);

    /// <summary>A copy of a pet's record as it stands in the store now.</summary>
    public PetObjectData getPetData(Pet pet) => petObjectDatas[(int)pet].Copy();

    /// <summary>The store's own record, which the store's operations change.</summary>
    internal PetObjectData Live(Pet pet) => petObjectDatas[(int)pet];

    /// <summary>Puts a changed record back: its special skill is stored, slots its level opens are filled.</summary>
    public void SetPetData(PetObjectData record)
    {
        petObjectDatas[(int)record.pet] = record;
        if (record.hasSpecialSkill)
            SaveData.setString(record.specialSkill.ToString(), category, record.pet + _specialOp);
        record.evolution = FormulaData.PetEvolution(record.lv);
        CheckAddedOptions(record);
        petPieceChangeEvent?.Invoke(record.pet, record.pieceCount);
        CheckBadge();
    }

    /// <summary>
    /// Pieces from any source. At the maximum level they become pet stones at once; a pet not owned becomes
    /// level 1 and keeps all of them.
    /// </summary>
    public void AddPetPiece(Pet pet, int count)
    {
        if (count <= 0)
            return;
        var record = Live(pet);
        if (record.lv >= FormulaData.PetMaxLv)
        {
            CurrencyData.current.AddPetStone((int)Math.Min((long)count * FormulaData.cardToStoneVal, int.MaxValue));
            return;
        }
        record.pieceCount = Saturating.Add(record.pieceCount, count);
        if (record.lv == 0)
        {
            record.lv = 1;
            record.evolution = FormulaData.PetEvolution(1);
        }
        petPieceChangeEvent?.Invoke(pet, record.pieceCount);
        if (record.lv == 1)
            CompanionNeighbours.Hooks.CoinsChanged();
        CheckBadge();
    }

    /// <summary>A level gained by a level-up: the collection book and other followers hear of it.</summary>
    internal void RaiseLevelUp(Pet pet, int lv) => petLvUpEvent?.Invoke(pet, lv);

    internal void RaisePieces(Pet pet) => petPieceChangeEvent?.Invoke(pet, Live(pet).pieceCount);

    public void CheckBadge()
    {
        if (!made)
            return;
        var owned = petObjectDatas.Count(record => record.lv > 0);
        if (owned != openedPetCount)
        {
            openedPetCount = owned;
            MissionData.OpenPetCount = owned;
        }
        var stones = CurrencyData.current.petStone;
        Badge = petObjectDatas.Any(record => PetRules.CanLevelUp(record, stones));
        CompanionNeighbours.Hooks.PetBadge(Badge);
    }

    public void EquipPet(PetObjectData record)
    {
        if (!Live(record.pet).Owned)
            return;
        EquipedPet = record.pet.ToString();
        setEquipedPetSkillValue();
        CompanionNeighbours.Hooks.PetShown();
        FirstMissionData.complete(FirstMission.setPet);
        AnalyticsControl.PetUse(record.pet);
    }

    public void UnEquip()
    {
        EquipedPet = NoPet;
        setEquipedPetSkillValue();
        CompanionNeighbours.Hooks.PetShown();
    }

    /// <summary>Rebuilds the equipped pet's sums, each skill held to its cap, then the options and the hero.</summary>
    public void setEquipedPetSkillValue()
    {
        petValues.Clear();
        if (!PetEmpty(EquipedPet))
        {
            EquipedPetObject = getPetData(ParsePet(EquipedPet));
            Sum(EquipedPetObject, petValues);
        }
        else
        {
            // The copy lets go of the shared list; the pet's own record keeps its options.
            EquipedPetObject = EquipedPetObject.Copy();
            EquipedPetObject.AddedOptions = [];
        }
        if (Scene.Active.Find<PetSkinRandStaticData>() is { } options)
            options.MakePetSkinRandData();
        CompanionNeighbours.Hooks.HeroChanged();
    }

    public void makeComparePetSkillValue(PetObjectData record)
    {
        compareValues.Clear();
        Sum(record, compareValues);
    }

    private static void Sum(PetObjectData record, OptionSums<PetSkill> into)
    {
        foreach (var (skill, value) in PetStaticData.getPetSkillValue(record))
        {
            var limit = PetStaticData.getSkillLimit(skill);
            var sum = into[skill] + value;
            into[skill] = limit > 0 && sum > limit ? limit : sum;
        }
    }

    public double petSkillValue(PetSkill skill) => petValues[skill];

    /// <summary>The pet skills of the summon-battle members, by place.</summary>
    public readonly List<OptionSums<PetSkill>?> summonPets = [];

    /// <summary>Each summon-battle member's pet skills, from the pets as they stand; none for a place without a pet.</summary>
    public void MakeSummonPetValue(IReadOnlyList<Pet?> party)
    {
        summonPets.Clear();
        foreach (var pet in party)
        {
            if (pet is not { } held)
            {
                summonPets.Add(null);
                continue;
            }
            var sums = new OptionSums<PetSkill>();
            Sum(getPetData(held), sums);
            summonPets.Add(sums);
        }
    }

    public double getSummonPetSkill(int heroNum, PetSkill skill) =>
        heroNum >= 0 && heroNum < summonPets.Count && summonPets[heroNum] is { } pet ? pet[skill] : 0;

    public double compareSkillValue(PetSkill skill) => compareValues[skill];

    /// <summary>Fills the option slots that the record's level opens; records never lose options.</summary>
    public void CheckAddedOptions(PetObjectData record)
    {
        if (AddedOptionStore.FillOpenSlots(record))
            StoreOptions(record);
    }

    /// <summary>Draws option <paramref name="index"/> anew, of another kind; both change counts rise by one.</summary>
    public void ChangeAddedOptionData(Pet pet, int index, Items.Option originalOption)
    {
        var record = Live(pet);
        if (!AddedOptionStore.Redraw(record, index, originalOption))
            return;
        StoreOptions(record);
        petPieceChangeEvent?.Invoke(pet, record.pieceCount);
    }
}
