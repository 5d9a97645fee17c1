/*
 * Names texts by table and key. GetText builds a string at once, while GetTextUnit packs the same
 * arguments into a TextUnit that can be handed on, as the buttons' captions are. Keys are plain
 * objects, so an enum member and a string such as "communityTitle" both work.
 */
namespace Arcanith.Game;

// Stands in for the text tables of core until they are part of the game; delete it then.

public enum StringFileName
{
    defaults,
    itemFix1,
    itemFix2,
    itemFix3,
    normalItemName,
    setItemName,
    legendItemName,
    bossName,
    itemOption,
    itemOptionValue,
    itemCategoryName,
    petName,
    skinName,
    postPosition,
    missionName,
    missionExplain,
    timeMissionName,
    timeMissionExplain,
    epicItemName,
    tutorial,
    tipTech,
    rankingBoss,
    buffName,
    chairmanTalk,
    mythItemName,
    charmName,
}

public sealed class TextUnit
{
    /// <summary>
    /// GetText and GetTextUnit turn a member into its name, not its number. Keep the numbers
    /// distinct: two members sharing one would make the name that comes out uncertain.
    /// </summary>
    public enum defaults
    {
        yes = 0,
        no = 1,
        ok = 2,
        notEnoughFairy = 3,
        severErrorMessage = 4,
        applicationQuit = 5,
        noAds = 10,
        currentFloor = 49,
        dificultyAndFloor = 154,
        training_ticket = 222,
        nowDungeonBattle = 170,
        speedUp = 185,
        speedUpExplain = 186,
        useTicket = 187,
        adShow = 188,
        speedUpLimit = 238,
        antiHpDrain = 250,
        easy = 252,
        normal = 253,
        hard = 254,
        nightmare = 255,
        hell = 256,
        inferno = 257,
        bossBattleAlert = 262,
        MoveFirstFloor = 296,
        painLoad = 301,
        tempDoubleSpeed = 411,
        receive = 420,
        gloryLoad = 429,
        tempHalfSpeed = 530,
    }

    public StringFileName fileName;
    public string key = "";
    /// <summary>
    /// Null when no arguments were given, so a reader has to test for it.
    /// </summary>
    public object[]? parameters;

    public static string Yes => GetText(StringFileName.defaults, defaults.yes);
    public static string No => GetText(StringFileName.defaults, defaults.no);
    public static string OK => GetText(StringFileName.defaults, defaults.ok);

    /// <summary>
    /// With defaults.severErrorMessage and "500" this gives "severErrorMessage 500"; without
    /// arguments the key stands alone, with no trailing space.
    /// </summary>
    public static string GetText(StringFileName file, object key, params object[] prams) =>
        prams.Length == 0 ? $"{key}" : $"{key} {string.Join(' ', prams)}";

    public static TextUnit GetTextUnit(StringFileName file, object key, params object[] prams) =>
        new()
        {
            fileName = file,
            key = $"{key}",
            parameters = prams.Length == 0 ? null : prams,
        };
}
