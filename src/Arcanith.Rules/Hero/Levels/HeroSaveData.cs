/*
 * Keeps the hero's stat levels, masteries and skin in saved values, and works out stat points from
 * the levels. makeData ties the saved values to their keys, so it has to run before anything else
 * here is read or written. Essence purchases go through the public level-up methods into one
 * private LvUp, which checks the cap, takes the essence, then changes level and points together.
 * Points are cached per stat on first read, while levels and masteries are read from the saved
 * value each time.
 */
namespace Arcanith.Game;

/// <summary>
/// The hero's permanent growth: the four stat levels bought with essence, the five masteries that books raise, and
/// the worn skin.
/// </summary>
public sealed class HeroSaveData : Component
{
    public static readonly string category = "heroSaveData";

    private QVInt _strenthLv;
    /// <summary>
    /// Points derived from the level beside it, held in memory only. A negative value means not
    /// worked out yet, which is why it starts at -1 and not 0; the other three stats do the same.
    /// </summary>
    private int _strenth = -1;
    private QVInt _dexLv;
    private int _dex = -1;
    private QVInt _inteligentLv;
    private int _inteligent = -1;
    private QVInt _staminaLv;
    private int _stamina = -1;
    private QVInt _swordMastery;
    private QVInt _daggerMastery;
    private QVInt _hammerMastery;
    private QVInt _lightArmorMastery;
    private QVInt _heavyArmorMastery;
    private QVString _currentSkin;
    /// <summary>
    /// True once the saved skin name has been parsed, so that later reads return the enum value
    /// without parsing again.
    /// </summary>
    private bool setCurrentSkin;
    private HeroSkin __currentSkin;

    public static HeroSaveData current => Scene.Active.Get<HeroSaveData>();

    public int StrenthLv
    {
        get => AtLeastOne(ref _strenthLv);
        set => _strenthLv.val = value;
    }

    public int DexLv
    {
        get => AtLeastOne(ref _dexLv);
        set => _dexLv.val = value;
    }

    public int InteligentLv
    {
        get => AtLeastOne(ref _inteligentLv);
        set => _inteligentLv.val = value;
    }

    public int StaminaLv
    {
        get => AtLeastOne(ref _staminaLv);
        set => _staminaLv.val = value;
    }

    public int strenth
    {
        // The level is passed as a function so that it is read only when the cache is empty. It
        // goes through the property, so a level never stored counts as 1 here as well.
        get => Points(ref _strenth, () => StrenthLv);
        set => _strenth = value;
    }

    public int dex
    {
        get => Points(ref _dex, () => DexLv);
        set => _dex = value;
    }

    public int inteligent
    {
        get => Points(ref _inteligent, () => InteligentLv);
        set => _inteligent = value;
    }

    public int stamina
    {
        get => Points(ref _stamina, () => StaminaLv);
        set => _stamina = value;
    }

    public int swordMastery
    {
        get => Mastery(ref _swordMastery);
        set => _swordMastery.val = value;
    }

    public int daggerMastery
    {
        get => Mastery(ref _daggerMastery);
        set => _daggerMastery.val = value;
    }

    public int hammerMastery
    {
        get => Mastery(ref _hammerMastery);
        set => _hammerMastery.val = value;
    }

    public int lightArmorMastery
    {
        get => Mastery(ref _lightArmorMastery);
        set => _lightArmorMastery.val = value;
    }

    public int heavyArmorMastery
    {
        get => Mastery(ref _heavyArmorMastery);
        set => _heavyArmorMastery.val = value;
    }

    public HeroSkin currentSkin
    {
        get
        {
            if (setCurrentSkin)
                return __currentSkin;
            setCurrentSkin = true;
            // A saved name that is no HeroSkin falls through to Default, which is also written
            // back, so the save then holds a valid name.
            if (Items.TryParse<HeroSkin>(_currentSkin.val, out var skin))
                return __currentSkin = skin;
            __currentSkin = HeroSkin.Default;
            _currentSkin.val = nameof(HeroSkin.Default);
            return __currentSkin;
        }
        set
        {
            // Both copies are written, so a read gives the new skin whether or not the saved name
            // was parsed before. They come ahead of the calls below, so code reached from there
            // that asks for the current skin gets the new one.
            __currentSkin = value;
            _currentSkin.val = value.ToString();
            PetSkinRandStaticData.current.MakePetSkinRandData();
            AnalyticsControl.SkinUse(value.ToString());
        }
    }

    public void makeData()
    {
        // The key texts, with their spelling and the closing "l" of the stat levels, are the names
        // the values are saved under. Changing one would cut existing saves off from that value.
        _strenthLv = new QVInt(category, "strenthl");
        _dexLv = new QVInt(category, "dexl");
        _inteligentLv = new QVInt(category, "inteligentl");
        _staminaLv = new QVInt(category, "staminal");
        _swordMastery = new QVInt(category, "swordMastery");
        _daggerMastery = new QVInt(category, "daggerMastery");
        _hammerMastery = new QVInt(category, "hammerMastery");
        _lightArmorMastery = new QVInt(category, "lightArmorMastery");
        _heavyArmorMastery = new QVInt(category, "heavyArmorMastery");
        _currentSkin = new QVString(category, "currentSkin");
    }

    /// <summary>
    /// Gives the level, where getStat gives the points derived from it. Stamina is the fallback
    /// arm, so a new member of the enum would be answered with stamina until it gets an arm of its
    /// own, here and in the other switch expressions on this type.
    /// </summary>
    public int StatLv(EssenceLvUpType type) =>
        type switch
        {
            EssenceLvUpType.strength => StrenthLv,
            EssenceLvUpType.dex => DexLv,
            EssenceLvUpType.intelligent => InteligentLv,
            _ => StaminaLv,
        };

    public int getStat(EssenceLvUpType type) =>
        type switch
        {
            EssenceLvUpType.strength => strenth,
            EssenceLvUpType.dex => dex,
            EssenceLvUpType.intelligent => inteligent,
            _ => stamina,
        };

    /// <summary>
    /// The caller works out the price: useEssence is charged as passed and is not compared with the
    /// cost of addedLv levels. False means that nothing was bought.
    /// </summary>
    public bool StrenthLvUp(int addedLv, long useEssence) => LvUp(ref _strenthLv, ref _strenth, addedLv, useEssence);

    public bool DexLvUp(int addedLv, long useEssence) => LvUp(ref _dexLv, ref _dex, addedLv, useEssence);

    public bool InteligentLvUp(int addedLv, long useEssence) =>
        LvUp(ref _inteligentLv, ref _inteligent, addedLv, useEssence);

    public bool StaminaLvUp(int addedLv, long useEssence) => LvUp(ref _staminaLv, ref _stamina, addedLv, useEssence);

    /// <summary>The level-up of one stat, by its type.</summary>
    public bool LvUp(EssenceLvUpType type, int addedLv, long useEssence) =>
        type switch
        {
            EssenceLvUpType.strength => StrenthLvUp(addedLv, useEssence),
            EssenceLvUpType.dex => DexLvUp(addedLv, useEssence),
            EssenceLvUpType.intelligent => InteligentLvUp(addedLv, useEssence),
            _ => StaminaLvUp(addedLv, useEssence),
        };

    /// <summary>Whether this much essence pays for the next level of at least one stat.</summary>
    public bool checkBadge(long count) =>
        count >= FormulaData.needEssenceCount(StrenthLv)
        || count >= FormulaData.needEssenceCount(DexLv)
        || count >= FormulaData.needEssenceCount(InteligentLv)
        || count >= FormulaData.needEssenceCount(StaminaLv);

    /// <summary>
    /// Sets a level without charging essence or checking the cap, and does nothing outside dev
    /// mode.
    /// </summary>
    public void SetLvForDev(int lv, EssenceLvUpType type)
    {
        if (!GameControl.current.isDevMode)
            return;
        switch (type)
        {
            case EssenceLvUpType.strength:
                StrenthLv = lv;
                break;
            case EssenceLvUpType.dex:
                DexLv = lv;
                break;
            case EssenceLvUpType.intelligent:
                InteligentLv = lv;
                break;
            case EssenceLvUpType.stamina:
                StaminaLv = lv;
                break;
        }
    }

    /// <summary>
    /// For the four stats the value is a level, not points. Options other than the nine listed are
    /// ignored.
    /// </summary>
    public void SetDataForDev(Items.Option option, int value)
    {
        switch (option)
        {
            case Items.Option.swordMastery:
                swordMastery = value;
                break;
            case Items.Option.hammerMastery:
                hammerMastery = value;
                break;
            case Items.Option.daggerMastery:
                daggerMastery = value;
                break;
            case Items.Option.lightArmorMastery:
                lightArmorMastery = value;
                break;
            case Items.Option.heavyArmorMastery:
                heavyArmorMastery = value;
                break;
            case Items.Option.strength:
                StrenthLv = value;
                break;
            case Items.Option.dex:
                DexLv = value;
                break;
            case Items.Option.intelligent:
                InteligentLv = value;
                break;
            case Items.Option.stamina:
                StaminaLv = value;
                break;
        }
    }

    /// <summary>
    /// Level and points come by reference, so this one method serves all four stats. With a level
    /// of 5 and addedLv 3, the saved level becomes 8 and the points getHeroStat(8).
    /// </summary>
    private bool LvUp(ref QVInt level, ref int points, int addedLv, long useEssence)
    {
        var lv = AtLeastOne(ref level);
        // Checked before payment, so a hero already at the cap sees the notice and keeps the
        // essence.
        if (lv >= FormulaData.heroStatMaxLv)
        {
            PlayerNotice.Toast(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.maxLv));
            return false;
        }
        // The payment is the last step that can refuse; until it succeeds, neither level nor
        // points have been raised.
        if (!CurrencyData.current.UseEssence(useEssence))
            return false;
        level.val = lv + addedLv;
        // The cache is refilled at once, since Points would otherwise go on returning the value of
        // the old level.
        points = FormulaData.getHeroStat(lv + addedLv);
        GrowthMissionData.CheckBadge();
        return true;
    }

    /// <summary>A level or mastery never stored reads 0; it starts at 1, written back on the first read.</summary>
    private static int AtLeastOne(ref QVInt value)
    {
        if (value.val == 0)
            value.val = 1;
        return value.val;
    }

    /// <summary>
    /// The cap applies to the value returned only: a saved mastery above heroMasteryMax reads as
    /// the maximum, while the saved number stays as it is.
    /// </summary>
    private static int Mastery(ref QVInt value) => Math.Min(AtLeastOne(ref value), FormulaData.heroMasteryMax);

    private static int Points(ref int cache, Func<int> level)
    {
        // Any negative cache triggers the calculation, so assigning -1 to a points property makes
        // its next read derive the points from the level again.
        if (cache < 0)
            cache = FormulaData.getHeroStat(level());
        return cache;
    }
}
