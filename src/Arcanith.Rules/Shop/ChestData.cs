namespace Arcanith.Game;

/// <summary>The grade of a pet, skin or charm box.</summary>
public enum SkinPetBoxGrade
{
    normal = 0,
    rare = 1,
    unique = 2,
}

/// <summary>
/// How many unopened chests and boxes the player owns, and whether today's free boxes are still there. Each count is
/// a persisted value that its screens bind to (<see cref="Chests"/>, <see cref="PetBoxes"/>, ...).
/// </summary>
public sealed class ChestData : DataBase
{
    public const string category = "stageChest";

    private QVInt chests;
    private readonly QVInt[] petBoxes = new QVInt[3];
    private readonly QVInt[] skinBoxes = new QVInt[3];

    /// <summary>Normal and rare: there are no unique charm boxes.</summary>
    private readonly QVInt[] charmBoxes = new QVInt[2];

    private QVBool _freeChestPet;
    private QVBool _freeChestSkin;

    public static ChestData current => Scene.Active.Get<ChestData>();

    public void MakeData()
    {
        chests = new(category, ChestKey);
        petBoxes[0] = new(category, PetKey(SkinPetBoxGrade.normal));
        petBoxes[1] = new(category, PetKey(SkinPetBoxGrade.rare));
        skinBoxes[0] = new(category, SkinKey(SkinPetBoxGrade.normal));
        skinBoxes[1] = new(category, SkinKey(SkinPetBoxGrade.rare));
        _freeChestPet = new(category, "freeChestPet");
        _freeChestSkin = new(category, "freeChestSkin");
        petBoxes[2] = new(category, PetKey(SkinPetBoxGrade.unique));
        skinBoxes[2] = new(category, SkinKey(SkinPetBoxGrade.unique));
        charmBoxes[1] = new(category, CharmKey(SkinPetBoxGrade.rare));
        charmBoxes[0] = new(category, CharmKey(SkinPetBoxGrade.normal));
    }

    /// <summary>The reward chests, as a value to bind to: the save's entry, so it follows a load too.</summary>
    public IBindable<int> Chests => Watch(ChestKey);

    public IBindable<int> PetBoxes(SkinPetBoxGrade grade) => Watch(PetKey(grade));

    public IBindable<int> SkinBoxes(SkinPetBoxGrade grade) => Watch(SkinKey(grade));

    public IBindable<int> CharmBoxes(SkinPetBoxGrade grade) =>
        grade == SkinPetBoxGrade.unique
            ? throw new ArgumentOutOfRangeException(nameof(grade), grade, "There are no unique charm boxes.")
            : Watch(CharmKey(grade));

    public int ChestCount
    {
        get => chests.val;
        set => chests.val = value;
    }

    public int PetBoxNormalCount
    {
        get => petBoxes[0].val;
        set => petBoxes[0].val = value;
    }

    public int PetBoxRareCount
    {
        get => petBoxes[1].val;
        set => petBoxes[1].val = value;
    }

    public int PetBoxUniqueCount
    {
        get => petBoxes[2].val;
        set => petBoxes[2].val = value;
    }

    public int SkinBoxNormalCount
    {
        get => skinBoxes[0].val;
        set => skinBoxes[0].val = value;
    }

    public int SkinBoxRareCount
    {
        get => skinBoxes[1].val;
        set => skinBoxes[1].val = value;
    }

    public int SkinBoxUniqueCount
    {
        get => skinBoxes[2].val;
        set => skinBoxes[2].val = value;
    }

    public int CharmBoxNormalCount
    {
        get => charmBoxes[0].val;
        set => charmBoxes[0].val = value;
    }

    public int CharmBoxRareCount
    {
        get => charmBoxes[1].val;
        set => charmBoxes[1].val = value;
    }

    public bool FreeChestPet
    {
        get => _freeChestPet.val;
        set => _freeChestPet.val = value;
    }

    public bool FreeChestSkin
    {
        get => _freeChestSkin.val;
        set => _freeChestSkin.val = value;
    }

    public void AddChest(int count) => ChestCount = Saturating.Add(ChestCount, count);

    public void ReduceChest()
    {
        if (ChestCount > 0)
            ChestCount--;
    }

    public void addPetBox(int count, SkinPetBoxGrade grade) => Add(petBoxes, grade, count);

    public void addSkinBox(int count, SkinPetBoxGrade grade) => Add(skinBoxes, grade, count);

    /// <summary>Normal and rare charm boxes; a unique grade adds nothing.</summary>
    public void AddCharmBox(int count, SkinPetBoxGrade grade) => Add(charmBoxes, grade, count);

    private static void Add(QVInt[] boxes, SkinPetBoxGrade grade, int count)
    {
        if ((uint)grade >= (uint)boxes.Length)
            return;
        ref var box = ref boxes[(int)grade];
        box.val = Saturating.Add(box.val, count);
    }

    private const string ChestKey = "chestCount";

    /// <summary>The switchboard's stage chests, in developer mode only.</summary>
    public void SetChestCountForDev(int count)
    {
        if (GameControl.current.isDevMode)
            ChestCount = count;
    }

    /// <summary>Spends one pet box of a grade; false, changing nothing, when none is owned.</summary>
    public bool UsePetBox(SkinPetBoxGrade grade) => Use(petBoxes, grade);

    /// <summary>Spends one skin box of a grade; false, changing nothing, when none is owned.</summary>
    public bool UseSkinBox(SkinPetBoxGrade grade) => Use(skinBoxes, grade);

    /// <summary>Spends one charm box of a grade; charm boxes have no unique grade.</summary>
    public bool UseCharmBox(SkinPetBoxGrade grade) => Use(charmBoxes, grade);

    private static bool Use(QVInt[] boxes, SkinPetBoxGrade grade)
    {
        if ((uint)grade >= (uint)boxes.Length || boxes[(int)grade].val <= 0)
            return false;
        ref var box = ref boxes[(int)grade];
        box.val--;
        return true;
    }

    /// <summary>The owned boxes of a family and grade.</summary>
    public int BoxCount(BoxSort sort, SkinPetBoxGrade grade)
    {
        var boxes = sort switch
        {
            BoxSort.pet => petBoxes,
            BoxSort.skin => skinBoxes,
            BoxSort.charm => charmBoxes,
            _ => [],
        };
        return (uint)grade < (uint)boxes.Length ? boxes[(int)grade].val : 0;
    }

    private static string PetKey(SkinPetBoxGrade grade) => "pet" + GradeName(grade);

    private static string SkinKey(SkinPetBoxGrade grade) => "skin" + GradeName(grade);

    private static string CharmKey(SkinPetBoxGrade grade) => "charmBox" + GradeName(grade);

    private static string GradeName(SkinPetBoxGrade grade) =>
        grade switch
        {
            SkinPetBoxGrade.normal => "Normal",
            SkinPetBoxGrade.rare => "Rare",
            _ => "Unique",
        };

    private static IBindable<int> Watch(string key) => SaveData.Store.Watch<int>(category, key);
}
