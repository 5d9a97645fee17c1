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
    public enum defaults
    {
        yes = 0,
        no = 1,
        ok = 2,
        notEnoughFairy = 3,
        severErrorMessage = 4,
        applicationQuit = 5,
    }

    public StringFileName fileName;
    public string key = "";
    public object[]? parameters;

    public static string Yes => GetText(StringFileName.defaults, defaults.yes);
    public static string No => GetText(StringFileName.defaults, defaults.no);
    public static string OK => GetText(StringFileName.defaults, defaults.ok);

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
