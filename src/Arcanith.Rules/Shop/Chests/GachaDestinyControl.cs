/*
 * Keeps pre-rolled box results in eight queues, each mirrored by a saved array under its own key.
 * MakeData comes first: it restores the queues from the save and rolls whatever is missing. After
 * that GetNormal, GetRare and GetUnique roll one new result and pass it to Take, which appends it
 * to both queue and array and hands out the oldest. The rolls go through Name, which picks pets
 * and skins here and leaves charms to ChestStaticData. Nothing is granted here; the caller turns
 * the returned names and counts into cards.
 */
namespace Arcanith.Game;

/// <summary>Two names of a normal box's cards.</summary>
public readonly record struct NormalGacha(string name1, string name2)
{
    /// <summary>
    /// Both names may be the same, since they are drawn independently; the caller then grants that
    /// companion twice.
    /// </summary>
    public IEnumerable<string> Names => [name1, name2];
}

/// <summary>Three names of a rare box's cards.</summary>
public readonly record struct RareGacha(string name1, string name2, string name3)
{
    public IEnumerable<string> Names => [name1, name2, name3];
}

/// <summary>Three names of a unique box's cards, each with its own count.</summary>
public readonly record struct UniqueGacha(string name1, int count1, string name2, int count2, string name3, int count3)
{
    public IEnumerable<(string name, int count)> Cards => [(name1, count1), (name2, count2), (name3, count3)];
}

/// <summary>
/// The boxes' results, rolled ahead and saved: each family and grade keeps a queue of a fixed length, a box takes
/// the oldest and rolls one onto the end. A result is rolled against the collection as it is at rolling time.
/// </summary>
public sealed class GachaDestinyControl : Component
{
    /// <summary>
    /// The save category shared by Load and Take; with the per-queue key it locates the array that
    /// mirrors a queue.
    /// </summary>
    public const string category = "gchD";
    /// <summary>
    /// A result waits a full queue length: with 5 entries, one rolled during a take is handed out
    /// by the fifth take after it. Raising a length makes the next Load roll the difference;
    /// lowering it leaves longer saved queues as they are, because Load only adds and Take keeps
    /// the size.
    /// </summary>
    public const int NormalLength = 5;
    public const int RareLength = 10;

    /// <summary>
    /// Pet values run from 0 to 22. ChestStaticData holds the same count and BoxShop.Refusal spells
    /// out the range, so a new pet needs all of them changed.
    /// </summary>
    private const int PetCount = 23;
    /// <summary>
    /// An exclusive upper bound, not the number of skins drawn: draws start at 1, giving 1 to 22.
    /// </summary>
    private const int SkinCount = 23;

    private readonly Queue<NormalGacha> petNGacha = new();
    private readonly Queue<NormalGacha> skinNGacha = new();
    private readonly Queue<RareGacha> petRGacha = new();
    private readonly Queue<RareGacha> skinRGacha = new();
    private readonly Queue<UniqueGacha> petUGacha = new();
    private readonly Queue<UniqueGacha> skinUGacha = new();
    private readonly Queue<NormalGacha> charmNGacha = new();
    private readonly Queue<RareGacha> charmRGacha = new();
    /// <summary>
    /// Scratch list, cleared and refilled by each non-normal GetRandPet call; it holds no state
    /// between calls.
    /// </summary>
    private readonly List<Pet> rarePets = [];
    private readonly List<HeroSkin> rareSkins = [];

    public static GachaDestinyControl current => Scene.Active.Get<GachaDestinyControl>();

    /// <summary>Loads the eight queues and rolls each up to its length.</summary>
    public void MakeData()
    {
        // The key and writer given here must match those in the Get method for the same queue, or
        // the save and the queue drift apart.
        Load(petNGacha, "petN", NormalLength, ReadNormal, () => RollNormal(BoxSort.pet), WriteNormal);
        Load(skinNGacha, "skinN", NormalLength, ReadNormal, () => RollNormal(BoxSort.skin), WriteNormal);
        Load(petRGacha, "petR", RareLength, ReadRare, () => RollRare(BoxSort.pet), WriteRare);
        Load(skinRGacha, "skinR", RareLength, ReadRare, () => RollRare(BoxSort.skin), WriteRare);
        Load(petUGacha, "petU", RareLength, ReadUnique, () => RollUnique(BoxSort.pet), WriteUnique);
        Load(skinUGacha, "skinU", RareLength, ReadUnique, () => RollUnique(BoxSort.skin), WriteUnique);
        // Charm rolls read the chance lists that ChestStaticData.MakeData fills, so those tables
        // have to be loaded before this point.
        Load(charmNGacha, "charmN", NormalLength, ReadNormal, () => RollNormal(BoxSort.charm), WriteNormal);
        Load(charmRGacha, "charmR", RareLength, ReadRare, () => RollRare(BoxSort.charm), WriteRare);
    }

    /// <summary>
    /// Only the chosen arm runs, so one call makes one roll. That roll is an argument of Take and
    /// happens before the caller grants the box's cards, so it does not see levels those cards may
    /// change.
    /// </summary>
    public NormalGacha GetNormal(BoxSort sort) =>
        sort switch
        {
            BoxSort.pet => Take(petNGacha, "petN", RollNormal(sort), WriteNormal),
            BoxSort.skin => Take(skinNGacha, "skinN", RollNormal(sort), WriteNormal),
            _ => Take(charmNGacha, "charmN", RollNormal(BoxSort.charm), WriteNormal),
        };

    public RareGacha GetRare(BoxSort sort) =>
        sort switch
        {
            BoxSort.pet => Take(petRGacha, "petR", RollRare(sort), WriteRare),
            BoxSort.skin => Take(skinRGacha, "skinR", RollRare(sort), WriteRare),
            _ => Take(charmRGacha, "charmR", RollRare(BoxSort.charm), WriteRare),
        };

    /// <summary>The next unique result of pets or skins; charms have no unique box, and get an empty one.</summary>
    public UniqueGacha GetUnique(BoxSort sort) =>
        sort switch
        {
            BoxSort.pet => Take(petUGacha, "petU", RollUnique(sort), WriteUnique),
            BoxSort.skin => Take(skinUGacha, "skinU", RollUnique(sort), WriteUnique),
            _ => new("", 0, "", 0, "", 0),
        };

    /// <summary>A pet for a box: any pet for a normal box, one below the maximum level for the others.</summary>
    public Pet GetRandPet(bool normal)
    {
        if (normal)
            return (Pet)Rng.Rules.Range(0, PetCount);
        // Levels are checked at each roll, so a pet that reaches its maximum while its result
        // waits in the queue still comes out of the box.
        rarePets.Clear();
        for (var i = 0; i < PetCount; i++)
            if (!ChestCompanions.PetAtMax((Pet)i))
                rarePets.Add((Pet)i);
        // A queue entry needs a name even when every pet is at its maximum, hence the fixed
        // fallback.
        return rarePets.Count == 0 ? Pet.babyAngel : rarePets[Rng.Rules.Range(0, rarePets.Count)];
    }

    /// <summary>A skin for a box, never the default one: any for a normal box, one below the maximum for the others.</summary>
    public HeroSkin GetRandHeroSkin(bool normal)
    {
        if (normal)
            return (HeroSkin)Rng.Rules.Range(1, SkinCount);
        rareSkins.Clear();
        // Starts at 1 to leave out the default skin, which ChestStaticData would replace with a
        // random one.
        for (var i = 1; i < SkinCount; i++)
            if (!ChestCompanions.SkinAtMax((HeroSkin)i))
                rareSkins.Add((HeroSkin)i);
        return rareSkins.Count == 0 ? HeroSkin.Angelic : rareSkins[Rng.Rules.Range(0, rareSkins.Count)];
    }

    public string GetRandCharm(SkinPetBoxGrade grade) => ChestStaticData.current.GetRandCharm(grade);

    /// <summary>
    /// Unique rolls pass normal as false and so share the rare rule. A charm name can be "" when no
    /// charms exist; ChestStaticData draws again for such a stored name when the box is opened.
    /// </summary>
    private string Name(BoxSort sort, bool normal) =>
        sort switch
        {
            BoxSort.pet => GetRandPet(normal).ToString(),
            BoxSort.skin => GetRandHeroSkin(normal).ToString(),
            _ => GetRandCharm(normal ? SkinPetBoxGrade.normal : SkinPetBoxGrade.rare),
        };

    private NormalGacha RollNormal(BoxSort sort) => new(Name(sort, true), Name(sort, true));

    private RareGacha RollRare(BoxSort sort) => new(Name(sort, false), Name(sort, false), Name(sort, false));

    private UniqueGacha RollUnique(BoxSort sort)
    {
        // Each name is drawn separately and paired with its own count, so one companion can appear
        // twice with different counts.
        var name1 = Name(sort, false);
        var count1 = FormulaData.UniqueBoxCardCount();
        var name2 = Name(sort, false);
        var count2 = FormulaData.UniqueBoxCardCount();
        var name3 = Name(sort, false);
        var count3 = FormulaData.UniqueBoxCardCount();
        return new(name1, count1, name2, count2, name3, count3);
    }

    private static void Load<T>(
        Queue<T> queue,
        string key,
        int length,
        Func<JSONNode, T> read,
        Func<T> roll,
        Func<T, JSONNode> write
    )
    {
        queue.Clear();
        var stored = SaveData.getArray(category, key);
        // Saved order is queue order, the first element being the next one handed out.
        foreach (var element in stored.Children)
            queue.Enqueue(read(element));
        // With 3 saved results and a length of 5, two are rolled and added to both array and
        // queue; a full queue rolls nothing.
        while (queue.Count < length)
        {
            var fresh = roll();
            stored.Add(write(fresh));
            queue.Enqueue(fresh);
        }
        SaveData.SetArray(stored, category, key);
    }

    /// <summary>
    /// Expects queue and saved array to hold the same results in the same order, and keeps it so by
    /// adding one at the end and removing one at the front of each.
    /// </summary>
    private static T Take<T>(Queue<T> queue, string key, T fresh, Func<T, JSONNode> write)
    {
        var stored = SaveData.getArray(category, key);
        // Adding before removing means index 0 exists even for an empty array.
        stored.Add(write(fresh));
        stored.RemoveAt(0);
        SaveData.SetArray(stored, category, key);
        // Enqueued before dequeuing, so an empty queue returns the fresh result instead of
        // throwing.
        queue.Enqueue(fresh);
        return queue.Dequeue();
    }

    private static NormalGacha ReadNormal(JSONNode node) => new(node["name1"].Value, node["name2"].Value);

    private static RareGacha ReadRare(JSONNode node) =>
        new(node["name1"].Value, node["name2"].Value, node["name3"].Value);

    /// <summary>
    /// The field names are the save format shared with WriteUnique; renaming one on a single side
    /// loses the stored values.
    /// </summary>
    private static UniqueGacha ReadUnique(JSONNode node) =>
        new(
            node["name1"].Value,
            node["count1"].AsInt,
            node["name2"].Value,
            node["count2"].AsInt,
            node["name3"].Value,
            node["count3"].AsInt
        );

    private static JSONNode WriteNormal(NormalGacha result) =>
        new JSONObject { ["name1"] = result.name1, ["name2"] = result.name2 };

    private static JSONNode WriteRare(RareGacha result) =>
        new JSONObject
        {
            ["name1"] = result.name1,
            ["name2"] = result.name2,
            ["name3"] = result.name3,
        };

    private static JSONNode WriteUnique(UniqueGacha result) =>
        new JSONObject
        {
            ["name1"] = result.name1,
            ["count1"] = result.count1,
            ["name2"] = result.name2,
            ["count2"] = result.count2,
            ["name3"] = result.name3,
            ["count3"] = result.count3,
        };
}
