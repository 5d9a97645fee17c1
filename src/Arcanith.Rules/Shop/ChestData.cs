/*
 * Keeps the player's counts of unopened chests and boxes and two free-box flags, each in its own
 * value holder. MakeData creates the holders, so it has to run before the properties are used. The
 * add and spend methods go through the count properties, whose setters store the number and then
 * raise that counter's event. The Use methods answer whether a box was there to spend, and drawing
 * its contents is left to ChestControl. Stage chests differ: StageChestOpen spends them itself
 * through ReduceChest.
 */
namespace Arcanith.Game;

/// <summary>The grade of a pet, skin or charm box.</summary>
public enum SkinPetBoxGrade
{
    /// <summary>
    /// Zero is normal, so a grade left at its default counts as the normal box.
    /// </summary>
    normal = 0,
    rare = 1,
    /// <summary>
    /// Pet and skin boxes have a counter for this grade, charm boxes have none: for them it adds
    /// nothing, counts as 0 and cannot be spent.
    /// </summary>
    unique = 2,
}

/// <summary>How many unopened chests and boxes the player owns, and whether today's free boxes are still there.</summary>
public sealed class ChestData : DataBase
{
    /// <summary>
    /// Shared by all the holders, those of pet, skin and charm boxes too, so the second constructor
    /// argument alone tells them apart.
    /// </summary>
    public const string category = "stageChest";

    /// <summary>
    /// Two holder types are mixed: normal pet, normal skin and rare charm boxes use QVSecureInt,
    /// the other counts QVInt. The properties reach both through val, so they read alike.
    /// </summary>
    private QVInt _chestCount;
    private QVSecureInt _petBoxNormalCount;
    private QVInt _petBoxRareCount;
    private QVInt _petBoxUniqueCount;
    private QVSecureInt _skinBoxNormalCount;
    private QVInt _skinBoxRareCount;
    private QVInt _skinBoxUniqueCount;
    private QVBool _freeChestPet;
    private QVBool _freeChestSkin;
    private QVInt _charmBoxNormalCount;
    private QVSecureInt _charmBoxRareCount;

    /// <summary>
    /// Looked up at each read and not cached, so it follows a change of the active scene.
    /// </summary>
    public static ChestData current => Scene.Active.Get<ChestData>();

    /// <summary>
    /// Each of these events hands over the new total, not the difference. The two free-box flags
    /// have no event, so a screen has to read them again to notice a change.
    /// </summary>
    public event DataIntDelegate? chestCountEvent;
    public event DataIntDelegate? PetBoxNormalEvent;
    public event DataIntDelegate? PetBoxRareEvent;
    public event DataIntDelegate? PetBoxUniqueEvent;
    public event DataIntDelegate? SkinBoxNormalEvent;
    public event DataIntDelegate? SkinBoxRareEvent;
    public event DataIntDelegate? SkinBoxUniqueEvent;
    public event DataIntDelegate? CharmBoxNormalEvent;
    public event DataIntDelegate? CharmBoxRareEvent;

    public void MakeData()
    {
        // The keys must stay different from one another, since the category is the same. The order
        // of these lines does not matter, the pairing of field and key does.
        _chestCount = new(category, "chestCount");
        _petBoxNormalCount = new(category, "petNormal");
        _petBoxRareCount = new(category, "petRare");
        _skinBoxNormalCount = new(category, "skinNormal");
        _skinBoxRareCount = new(category, "skinRare");
        _freeChestPet = new(category, "freeChestPet");
        _freeChestSkin = new(category, "freeChestSkin");
        _petBoxUniqueCount = new(category, "petUnique");
        _skinBoxUniqueCount = new(category, "skinUnique");
        // The charm keys include the word charmBox, while the pet and skin keys are short, as in
        // petRare.
        _charmBoxRareCount = new(category, "charmBoxRare");
        _charmBoxNormalCount = new(category, "charmBoxNormal");
    }

    public int ChestCount
    {
        get => _chestCount.val;
        // Stores before raising the event, so a handler that reads ChestCount back gets the new
        // number. The event comes even when the value is unchanged, and no range is checked here.
        // The other count setters follow the same pattern.
        set
        {
            _chestCount.val = value;
            chestCountEvent?.Invoke(value);
        }
    }

    public int PetBoxNormalCount
    {
        get => _petBoxNormalCount.val;
        set
        {
            _petBoxNormalCount.val = value;
            PetBoxNormalEvent?.Invoke(value);
        }
    }

    public int PetBoxRareCount
    {
        get => _petBoxRareCount.val;
        set
        {
            _petBoxRareCount.val = value;
            PetBoxRareEvent?.Invoke(value);
        }
    }

    public int PetBoxUniqueCount
    {
        get => _petBoxUniqueCount.val;
        set
        {
            _petBoxUniqueCount.val = value;
            PetBoxUniqueEvent?.Invoke(value);
        }
    }

    public int SkinBoxNormalCount
    {
        get => _skinBoxNormalCount.val;
        set
        {
            _skinBoxNormalCount.val = value;
            SkinBoxNormalEvent?.Invoke(value);
        }
    }

    public int SkinBoxRareCount
    {
        get => _skinBoxRareCount.val;
        set
        {
            _skinBoxRareCount.val = value;
            SkinBoxRareEvent?.Invoke(value);
        }
    }

    public int SkinBoxUniqueCount
    {
        get => _skinBoxUniqueCount.val;
        set
        {
            _skinBoxUniqueCount.val = value;
            SkinBoxUniqueEvent?.Invoke(value);
        }
    }

    public int CharmBoxNormalCount
    {
        get => _charmBoxNormalCount.val;
        set
        {
            _charmBoxNormalCount.val = value;
            CharmBoxNormalEvent?.Invoke(value);
        }
    }

    public int CharmBoxRareCount
    {
        get => _charmBoxRareCount.val;
        set
        {
            _charmBoxRareCount.val = value;
            CharmBoxRareEvent?.Invoke(value);
        }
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

    /// <summary>
    /// One assignment raises chestCountEvent once, however many chests are added: 2 owned and 3
    /// added give a single call with 5.
    /// </summary>
    public void AddChest(int count) => ChestCount = Saturating.Add(ChestCount, count);

    public void ReduceChest()
    {
        // At zero nothing changes, no event is raised and the caller is not told. StageChestOpen
        // therefore tests ChestCount itself before it calls this.
        if (ChestCount > 0)
            ChestCount--;
    }

    public void addPetBox(int count, SkinPetBoxGrade grade)
    {
        // A grade outside the three cases adds nothing and raises no event.
        switch (grade)
        {
            case SkinPetBoxGrade.normal:
                PetBoxNormalCount = Saturating.Add(PetBoxNormalCount, count);
                break;
            case SkinPetBoxGrade.rare:
                PetBoxRareCount = Saturating.Add(PetBoxRareCount, count);
                break;
            case SkinPetBoxGrade.unique:
                PetBoxUniqueCount = Saturating.Add(PetBoxUniqueCount, count);
                break;
        }
    }

    public void addSkinBox(int count, SkinPetBoxGrade grade)
    {
        switch (grade)
        {
            case SkinPetBoxGrade.normal:
                SkinBoxNormalCount = Saturating.Add(SkinBoxNormalCount, count);
                break;
            case SkinPetBoxGrade.rare:
                SkinBoxRareCount = Saturating.Add(SkinBoxRareCount, count);
                break;
            case SkinPetBoxGrade.unique:
                SkinBoxUniqueCount = Saturating.Add(SkinBoxUniqueCount, count);
                break;
        }
    }

    public void AddCharmBox(int count, SkinPetBoxGrade grade)
    {
        // The unique grade matches neither branch, so such a call leaves the counts alone and
        // raises no event.
        if (grade == SkinPetBoxGrade.rare)
            CharmBoxRareCount = Saturating.Add(CharmBoxRareCount, count);
        else if (grade == SkinPetBoxGrade.normal)
            CharmBoxNormalCount = Saturating.Add(CharmBoxNormalCount, count);
    }

    /// <summary>The switchboard's stage chests, in developer mode only.</summary>
    public void SetChestCountForDev(int count)
    {
        // Replaces the count where AddChest adds to it, and still raises chestCountEvent. Outside
        // developer mode the call does nothing.
        if (GameControl.current.isDevMode)
            ChestCount = count;
    }

    /// <summary>Spends one pet box of a grade; false, changing nothing, when none is owned.</summary>
    public bool UsePetBox(SkinPetBoxGrade grade)
    {
        // The guard and the grade are tested together, so an empty counter falls through to
        // default just like an unknown grade. With 1 owned, the first call leaves 0, raises the
        // event with 0 and returns true; the second returns false. Call the matching ChestControl
        // opener only after true, because the opener does not spend the box.
        switch (grade)
        {
            case SkinPetBoxGrade.normal when PetBoxNormalCount > 0:
                PetBoxNormalCount--;
                return true;
            case SkinPetBoxGrade.rare when PetBoxRareCount > 0:
                PetBoxRareCount--;
                return true;
            case SkinPetBoxGrade.unique when PetBoxUniqueCount > 0:
                PetBoxUniqueCount--;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Spends one skin box of a grade; false, changing nothing, when none is owned.</summary>
    public bool UseSkinBox(SkinPetBoxGrade grade)
    {
        // Works on the skin counters as UsePetBox does on the pet ones; an empty grade is not made
        // up from another grade.
        switch (grade)
        {
            case SkinPetBoxGrade.normal when SkinBoxNormalCount > 0:
                SkinBoxNormalCount--;
                return true;
            case SkinPetBoxGrade.rare when SkinBoxRareCount > 0:
                SkinBoxRareCount--;
                return true;
            case SkinPetBoxGrade.unique when SkinBoxUniqueCount > 0:
                SkinBoxUniqueCount--;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Spends one charm box of a grade; charm boxes have no unique grade.</summary>
    public bool UseCharmBox(SkinPetBoxGrade grade)
    {
        // False has two causes here: the grade's counter is empty, or the grade is unique, which
        // has no case and ends in default.
        switch (grade)
        {
            case SkinPetBoxGrade.normal when CharmBoxNormalCount > 0:
                CharmBoxNormalCount--;
                return true;
            case SkinPetBoxGrade.rare when CharmBoxRareCount > 0:
                CharmBoxRareCount--;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The owned boxes of a family and grade.</summary>
    public int BoxCount(BoxSort sort, SkinPetBoxGrade grade) =>
        (sort, grade) switch
        {
            (BoxSort.pet, SkinPetBoxGrade.normal) => PetBoxNormalCount,
            (BoxSort.pet, SkinPetBoxGrade.rare) => PetBoxRareCount,
            (BoxSort.pet, SkinPetBoxGrade.unique) => PetBoxUniqueCount,
            (BoxSort.skin, SkinPetBoxGrade.normal) => SkinBoxNormalCount,
            (BoxSort.skin, SkinPetBoxGrade.rare) => SkinBoxRareCount,
            (BoxSort.skin, SkinPetBoxGrade.unique) => SkinBoxUniqueCount,
            (BoxSort.charm, SkinPetBoxGrade.normal) => CharmBoxNormalCount,
            (BoxSort.charm, SkinPetBoxGrade.rare) => CharmBoxRareCount,
            _ => 0,
        };
}
