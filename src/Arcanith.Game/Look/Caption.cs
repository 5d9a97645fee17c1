namespace Arcanith.Game;

/// <summary>
/// The texts of the screens' own labels and buttons that <c>defaults</c> has no member for. They are kept in
/// the same text table, under these names.
/// </summary>
public enum Caption
{
    // Frame
    close,

    // Settings and tutorial
    language,
    languageChanged,
    music,
    soundEffects,
    chat,

    // Account
    account,
    userId,

    // Mail and notices
    expired,

    // Items
    takeOff,
    sockets,
    chooseGem,
    emptySocket,
    pairBonus,
    socketExplain,
    setGem,
    setGemEmptySocket,

    // Hero
    equipmentSet,
    buySet,
    collectors,
    receive,
    statLevels,
    statDetails,

    // Battle
    floor,
    bossAppears,
    miss,
    dodge,
    wind_explain,
    fire_explain,
    earth_explain,
    water_explain,
    speedUpUses,
    skipTicketsHeld,

    // Rewarded video stand-in
    adStandInTitle,
    adStandInExplain,
    adStandInEarned,
    adStandInClose,

    // Bag
    weapons,
    armors,
    accessories,
    gems,
    emptyBag,
    extractCurrentCategory,
    extractAllCategories,
    autoExtractGem,
    bagFullHeroWaits,
    bagFullMatchWaits,
    bagFullMark,
    switchOn,
    switchOff,

    // Enhancement
    enhanceLevel,
    enhanceCost,
    buyShield,
    enhanceSuccess,
    enhanceFail,
    enhanceShieldHeld,

    // Encyclopedia
    undiscovered,

    // Myth items, level swap, infinity extraction, chat link
    itemView,
    unlock,
    choose,
    place,
    swapChooseFirst,
    swapChooseSecond,
    swapNoItem,
    infinityExtract,
    infinityExtractExplain,
    infinityExtractNoItem,
    infinityYield,
    mythRerollRange,
    mythRerollPick,
    chatLinkReady,

    // Arena
    newRank,
    arenaBoardEmpty,
    arenaNoHistory,
}
