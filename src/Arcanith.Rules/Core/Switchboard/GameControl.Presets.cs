/*
 * Holds developer switches with their amounts, and the pass that applies them. Awake fills the
 * fields from the settings file, and Start then schedules SetDataWithDelay, which walks Presets in
 * order and calls the registered owner of each row whose switch is on. An owner receives this
 * component itself, so amounts travel as public fields and not as arguments.
 */
namespace Arcanith.Game;

// One-off grants and settings, applied 3 s after every start while developer mode and their switch are on.
public sealed partial class GameControl
{
    /// <summary>
    /// Reflection in SwitchesOf finds these fields: a public instance field of a primitive type or
    /// string becomes a setting whose key is the field's name and whose default is its initial
    /// value. Renaming one changes the key in the settings file, and turning it into a property or
    /// making it private removes the setting.
    /// </summary>
    public bool addFairystone;
    public bool reduceFairystone;
    /// <summary>
    /// No range is checked here: "-5" is stored as it stands, while "3000000000" overflows int and
    /// makes Read throw a FormatException.
    /// </summary>
    public int fairystoneAmount;
    public bool setStage;
    public int stage;
    public bool setDificulty;
    public int dificulty;
    public bool testGiftBoxValue;
    public int AddedBoxValue;
    public int AddBoxValueCount;
    public bool addAccStone;
    public int AccStoneValue;
    public bool addArmorStone;
    public int ArmorStoneValue;
    public bool addWeaponStone;
    public int WeaponStoneValue;
    public bool addInfinityGem;
    public int InfinityGemValue;
    public bool addPetStone;
    public int petStoneValue;
    public bool addSkinStone;
    public int skinStoneValue;
    public bool addSummonGem;
    public int SummonGemCount;
    public bool addSummonerCurrency;
    public int SummonerCurrency;
    public bool setHeroSkin;
    /// <summary>
    /// Starts as "" because Known picks the text case by the default's runtime type; a null would
    /// fall through to the case described as a whole number.
    /// </summary>
    public string heroSkin = "";
    public bool setStageChest;
    public int stageChestCount;
    public bool setHeroPieceCount;
    public string lvSkin = "";
    public int heroSkinPieceCount;
    public bool addTrainTicket;
    public int trainTicketCount;
    public bool addBossChallengeTicket;
    public int bossChallengeTicketCount;
    public bool addAdSkipTicket;
    public int adSkipTicket;
    /// <summary>
    /// With both switches on, the setEssence row runs before the addEssence row.
    /// </summary>
    public bool setEssence;
    public bool addEssence;
    /// <summary>
    /// A long, so it accepts counts beyond the int range, such as "3000000000".
    /// </summary>
    public long EssenceCount;
    /// <summary>
    /// This switch and setHeroMasteryValue name the same preset, so with both on its owner is
    /// called twice with the same argument. Only the fields can tell it what is wanted.
    /// </summary>
    public bool setHeroLv;
    public int strenthLv;
    public int dexLv;
    public int inteligentLv;
    public int staminaLv;
    public bool setHeroMasteryValue;
    public int swordMastery;
    public int daggerMastery;
    public int hammerMastery;
    public int lightArmorMastery;
    public int heavyArmorMastery;
    /// <summary>
    /// Only the capitalised switch has a row in Presets; turning on permernentSpeedUp alone calls
    /// no owner. The next pair works the same way.
    /// </summary>
    public bool SetPermernentSpeedUp;
    public bool permernentSpeedUp;
    public bool SetDoubleSpeed;
    public bool doubleSpeed;
    public bool remainSpeedUpTimeZero;
    /// <summary>
    /// The four level switches from here to setStaminaLv share one preset name: strength and
    /// dexterity both on means two calls to the same owner.
    /// </summary>
    public bool setStrenthLv;
    public int strenth;
    public bool setDexLv;
    public int dex;
    public bool setInteliLv;
    public int inteligent;
    public bool setStaminaLv;
    public int stamina;
    public bool refundFairystoneSmallMission;
    public bool fairystoneReasonCheck;
    public bool addPetCard;
    public int petCardValue;
    /// <summary>
    /// Shares its preset name with setHeroPieceCount, whose row comes earlier.
    /// </summary>
    public bool addSkinCard;
    public int skinCardValue;
    public bool SetPromotePackage;
    public int promotePackNum;
    public bool AddCharmStone;
    public int charmStone;
    public bool AddCharmCard;
    public string charm = "";
    /// <summary>
    /// Has no row of its own, so it starts nothing unless another switch is on.
    /// </summary>
    public bool allCharm;
    public int charmCount;
    public bool SetCharmLv;
    public int charmLv;
    public bool setBattlePassScore;
    public int battlePassCount;
    public bool purchaseCountReset;

    /// <summary>
    /// The presets in the order they apply. A row carried out by a folder above core names it, and its owner registers
    /// it with <see cref="PresetOwners"/>; one whose owner has not registered does nothing.
    /// </summary>
    private IEnumerable<(bool On, string Preset, Action? Apply)> Presets =>
        [
            (addFairystone, "AddFairystone of CurrencyData", null),
            (reduceFairystone, "ReduceFairystoneForDev of CurrencyData", null),
            (setStage, "currentStage of BasicData", null),
            (setDificulty, "currentDificulty of BasicData", null),
            (testGiftBoxValue, "AddValue of GiftBoxData", null),
            (addAccStone, "enhance_gem_acc of CurrencyData", null),
            (addArmorStone, "enhance_gem_armor of CurrencyData", null),
            (addWeaponStone, "enhance_gem_weapon of CurrencyData", null),
            (addInfinityGem, "enhance_gem_infinity of CurrencyData", null),
            (addPetStone, "AddPetStone of CurrencyData", null),
            (addSkinStone, "AddSkinStone of CurrencyData", null),
            (addSummonGem, "SummonGem of CurrencyData", null),
            (addSummonerCurrency, "SummonCurrency of CurrencyData", null),
            (setHeroSkin, "currentSkin of HeroSaveData", null),
            (setStageChest, "SetChestCountForDev of ChestData", null),
            (setHeroPieceCount, "pieces of HeroSkinData", null),
            (addTrainTicket, "AddTrainTicket of CurrencyData", null),
            (addBossChallengeTicket, "AddBossTicket of CurrencyData", null),
            (addAdSkipTicket, "AddAdSkipTicket of CurrencyData", null),
            (setEssence, "SetEssenceForDev of CurrencyData", null),
            (addEssence, "AddEssence of CurrencyData", null),
            (setHeroLv, "SetDataForDev of HeroSaveData", null),
            (setHeroMasteryValue, "SetDataForDev of HeroSaveData", null),
            (SetPermernentSpeedUp, "PermernentSpeedUp of SpeedUpAd", null),
            (SetDoubleSpeed, "PermernentDoubleSpeed of SpeedUpAd", null),
            (remainSpeedUpTimeZero, "RemainTimeToZero of SpeedUpAd", null),
            (setStrenthLv, "SetLvForDev of HeroSaveData", null),
            (setDexLv, "SetLvForDev of HeroSaveData", null),
            (setInteliLv, "SetLvForDev of HeroSaveData", null),
            (setStaminaLv, "SetLvForDev of HeroSaveData", null),
            (SetBan, "isBan of GameData", null),
            (refundFairystoneSmallMission, "ContractFairySmallGetTime of TimeMissionData", null),
            (fairystoneReasonCheck, "LogFairystoneReason of CurrencyData", null),
            (addPetCard, "AddPetPiece of PetData", null),
            (addSkinCard, "pieces of HeroSkinData", null),
            (SetPromotePackage, "PromotePackage of PromotionPackageData", null),
            (AddCharmStone, "CharmstoneTestSet of CurrencyData", null),
            (AddCharmCard, "cards of CharmStaticData", null),
            (SetCharmLv, "levels of CharmStaticData", null),
            (setBattlePassScore, "CurrentStarCount of BattlePassData", null),
            (purchaseCountReset, "TestReset of ShopData", null),
        ];

    /// <summary>
    /// Runs after Awake has read the settings. Nothing here records that a preset was applied or
    /// turns its switch off, so a switch left on calls its owner again at the next start.
    /// </summary>
    private void SetDataWithDelay()
    {
        // Read fills the switches whatever the mode, so this check is what keeps a switch left on
        // in the file from acting outside developer mode.
        if (!isDevMode)
            return;
        // The list is built once for this loop, with each switch's state copied into its row: an
        // owner that flips a switch does not alter later rows, though an amount it changes is seen
        // by later owners. An exception from an owner ends the loop and skips the remaining rows.
        foreach (var (on, preset, apply) in Presets)
        {
            // Skipping before the lookup keeps presets that are off from logging a warning about a
            // missing owner.
            if (!on)
                continue;
            // A row's own action would win over a registered owner; the rows above pass null, so
            // they go to the lookup. The preset text is the lookup key as well as the log text, so
            // rewording a row cuts it off from an owner registered under the old text.
            if (apply is not null)
                apply();
            else if (PresetOwners.Hooks.Find(preset) is { } owner)
                owner(this);
            else
                Log.Warning($"The developer preset '{preset}' waits for its owner to join the game.");
        }
    }
}
