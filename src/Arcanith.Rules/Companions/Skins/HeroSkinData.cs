namespace Arcanith.Game;

/// <summary>
/// The skin store: one record for each of the 23 skins, and the worn skin's skills as the hero's values read them.
/// Every source of pieces goes through <see cref="AddSkinPiece"/>.
/// </summary>
public sealed class HeroSkinData : Component
{
    public const string category = "HeroSkinData";
    public const string _lv = "lv";
    public const string _pieceCount = "pieceCount";
    public const string _addedOption = "addedOption";
    public const string _optionChangeCount = "opChCo";
    public const string _optionTotalChangeCount = "opChToco";
    public const string _addSkill = AddedOptionStore._addedSkill;
    public const string _addSkillValue = AddedOptionStore._addedSV;

    /// <summary>The worn skin's own skill values.</summary>
    public readonly OptionSums<HeroSkinSkill> skillValues = new();

    /// <summary>The skill values of the skin shown on the skin screen.</summary>
    public readonly OptionSums<HeroSkinSkill> compareValues = new();

    /// <summary>The worn skin's set skill, which counts only while the weapon it names is worn.</summary>
    public SkinSetSkill? setSkill;

    public SkinSetSkill? compareSetSkill;

    /// <summary>The skills of the summon-battle team's skins, by member.</summary>
    public readonly List<OptionSums<HeroSkinSkill>?> summonSkins = [];

    private readonly List<HeroSkinObject> skinObjects = [];

    // The worn skin is read only once the hero's save is bound.
    private bool wornKnown;

    public static HeroSkinData current => Scene.Active.Get<HeroSkinData>();

    /// <summary>A skin gained a level by a level-up: the skin and its new level.</summary>
    public event Action<HeroSkin, int>? skinLvUpEvent;

    /// <summary>A record's pieces, level or options were stored: the skin and its piece count now.</summary>
    public event Action<HeroSkin, int>? skinPieceChangeEvent;

    /// <summary>Some owned skin can be levelled with the pieces and stones held.</summary>
    public bool Badge { get; private set; }

    public IReadOnlyList<HeroSkinObject> Records => skinObjects;

    public void MakeData()
    {
        skinObjects.Clear();
        var owned = 0;
        foreach (var skin in Enum.GetValues<HeroSkin>())
        {
            var record = new HeroSkinObject(skin);
            var name = skin.ToString();
            if (
                Scene.Active.Find<GameControl>() is { isDevMode: true, setSkinLv: true } switches
                && (switches.allSkin || string.Equals(switches.skin, name, StringComparison.OrdinalIgnoreCase))
            )
                record.lv = switches.skinLv;
            if (skin == HeroSkin.Default)
            {
                if (record.lv == 0)
                    record.lv = 1;
            }
            else
            {
                if (SkinStaticData.Row(skin) is { } row && row.setSkill is { } set)
                {
                    record.setLegendItem = row.setItem;
                    record.setSkill = new SkinSkillValue(set, row.setSkillValue);
                }
                record.skillValue = SkinStaticData.SkillsAt(skin, record.lv);
                record.AddedOptions = ReadOptions(name);
                if (record.lv > 0)
                    owned++;
            }
            skinObjects.Add(record);
            CheckAddedOptions(record);
        }
        MissionData.OpenSkinCount = owned;
        if (Scene.Active.Find<PetSkinRandStaticData>() is { } options)
            options.WornSkinOptions = WornOptions;
        CheckBadge();
    }

    /// <summary>Once the hero's save is bound: the worn skin's skills and options count from now on.</summary>
    public void SetWornSkin()
    {
        wornKnown = true;
        SetWornSkills();
    }

    private IReadOnlyList<OptionValue> WornOptions() =>
        wornKnown && skinObjects.Count > 0 ? Live(HeroSaveData.current.currentSkin).AddedOptions : [];

    private static List<OptionValue> ReadOptions(string name) => AddedOptionStore.Read(category, name + _addedOption);

    private static void StoreOptions(HeroSkinObject record) =>
        AddedOptionStore.Store(category, record.skin + _addedOption, record.AddedOptions);

    /// <summary>A copy of a skin's record as it stands in the store now.</summary>
    public HeroSkinObject getSkinObject(HeroSkin skin) => skinObjects[(int)skin].Copy();

    /// <summary>The store's own record, which the store's operations change.</summary>
    internal HeroSkinObject Live(HeroSkin skin) => skinObjects[(int)skin];

    /// <summary>Puts a changed record back: its skills follow its level, slots its level opens are filled.</summary>
    public void SetHeroSkinData(HeroSkinObject record)
    {
        skinObjects[(int)record.skin] = record;
        if (record.skin != HeroSkin.Default)
            record.skillValue = SkinStaticData.SkillsAt(record.skin, record.lv);
        CheckAddedOptions(record);
        skinPieceChangeEvent?.Invoke(record.skin, record.pieceCount);
        CheckBadge();
    }

    /// <summary>
    /// Pieces from any source. At the maximum level they become skin stones at once; a skin not owned becomes
    /// level 1 and keeps all of them. The hero's own look takes none.
    /// </summary>
    public void AddSkinPiece(HeroSkin skin, int count)
    {
        if (skin == HeroSkin.Default || count <= 0 || skinObjects.Count == 0)
            return;
        var record = Live(skin);
        if (record.lv >= FormulaData.HeroSkinMaxLv)
        {
            CurrencyData.current.AddSkinStone((int)Math.Min((long)count * FormulaData.cardToStoneVal, int.MaxValue));
            return;
        }
        record.pieceCount = Saturating.Add(record.pieceCount, count);
        var first = record.lv == 0;
        if (first)
        {
            record.lv = 1;
            MissionData.OpenSkinCount = skinObjects.Count(r => r.skin != HeroSkin.Default && r.lv > 0);
        }
        skinPieceChangeEvent?.Invoke(skin, record.pieceCount);
        if (first)
            CompanionNeighbours.Hooks.CoinsChanged();
        CheckBadge();
    }

    internal void RaiseLevelUp(HeroSkin skin, int lv) => skinLvUpEvent?.Invoke(skin, lv);

    public void CheckBadge()
    {
        if (skinObjects.Count == 0)
            return;
        var stones = CurrencyData.current.skinStone;
        Badge = skinObjects.Any(record => SkinRules.CanLevelUp(record, stones));
        CompanionNeighbours.Hooks.SkinBadge(Badge);
    }

    /// <summary>Fills the option slots that the record's level opens; records never lose options.</summary>
    public void CheckAddedOptions(HeroSkinObject record)
    {
        if (record.skin != HeroSkin.Default && AddedOptionStore.FillOpenSlots(record))
            StoreOptions(record);
    }

    /// <summary>Draws option <paramref name="index"/> anew, of another kind; both change counts rise by one.</summary>
    public void ChangeAddedOptionData(HeroSkin skin, int index, Items.Option originalOption)
    {
        var record = Live(skin);
        if (!AddedOptionStore.Redraw(record, index, originalOption))
            return;
        StoreOptions(record);
        skinPieceChangeEvent?.Invoke(skin, record.pieceCount);
    }

    /// <summary>Rebuilds the worn skin's skills and set skill, then the option sums and the hero.</summary>
    public void SetWornSkills()
    {
        skillValues.Clear();
        setSkill = null;
        if (wornKnown && skinObjects.Count > 0)
        {
            var worn = Live(HeroSaveData.current.currentSkin);
            foreach (var (skill, value) in worn.skillValue)
                skillValues[skill] += value;
            setSkill = worn.SetSkill;
        }
        if (Scene.Active.Find<PetSkinRandStaticData>() is { } options)
            options.MakePetSkinRandData();
        CompanionNeighbours.Hooks.HeroChanged();
    }

    /// <summary>Prepares the comparison with a skin worn in place of the hero's.</summary>
    public void MakeCompare(HeroSkinObject record)
    {
        compareValues.Clear();
        foreach (var (skill, value) in record.skillValue)
            compareValues[skill] += value;
        compareSetSkill = record.SetSkill;
    }

    /// <summary>
    /// A skill of the worn skin. Its set skill replaces the skill of the same name while the hero wields the set's
    /// weapon now (<paramref name="weaponKey"/>); a skin without a set weapon, or a hero without it, keeps its own.
    /// Each pipeline passes its own weapon, so a comparison never changes what the hero gets.
    /// </summary>
    public double SkillValue(HeroSkinSkill skill, string weaponKey) =>
        Holds(setSkill, skill, weaponKey) ? setSkill!.value : skillValues[skill];

    /// <summary>The shown skin's skill; here a skill of the skin's own comes before its set skill.</summary>
    public double compareSkillValue(HeroSkinSkill skill, string weaponKey)
    {
        var own = compareValues[skill];
        if (own != 0)
            return own;
        return Holds(compareSetSkill, skill, weaponKey) ? compareSetSkill!.value : 0;
    }

    /// <summary>The skills of each summon-battle member's skin, from the skins as they stand; none for an empty place.</summary>
    public void MakeSummonSkinValue(IReadOnlyList<HeroSkin?> party)
    {
        summonSkins.Clear();
        foreach (var skin in party)
        {
            if (skin is not { } held || (int)held >= skinObjects.Count)
            {
                summonSkins.Add(null);
                continue;
            }
            var sums = new OptionSums<HeroSkinSkill>();
            foreach (var (skill, value) in skinObjects[(int)held].skillValue)
                sums[skill] += value;
            summonSkins.Add(sums);
        }
    }

    public double getSummonSkinSkill(int heroNum, HeroSkinSkill skill) =>
        heroNum >= 0 && heroNum < summonSkins.Count && summonSkins[heroNum] is { } skin ? skin[skill] : 0;

    private static bool Holds(SkinSetSkill? set, HeroSkinSkill skill, string weaponKey) =>
        set is { } bound && bound.skill == skill && bound.weaponKey.Length > 0 && bound.weaponKey == weaponKey;
}

/// <summary>A skin's skill that holds only with one weapon worn.</summary>
public sealed record SkinSetSkill(HeroSkinSkill skill, double value, string weaponKey);
