namespace Arcanith.Game;

/// <summary>The colours of the grades, as item names and glows show them.</summary>
public static class GradeColors
{
    public static string Code(Items.Grade grade) =>
        grade switch
        {
            Items.Grade.magic => TextUnit.itemGradeColor_magic,
            Items.Grade.rare => TextUnit.itemGradeColor_rare,
            Items.Grade.set => TextUnit.itemGradeColor_set,
            Items.Grade.legend => TextUnit.itemGradeColor_legend,
            Items.Grade.epic => TextUnit.itemGradeColor_epic,
            Items.Grade.myth => TextUnit.itemGradeColor_myth,
            _ => TextUnit.itemGradeColor_normal,
        };

    /// <summary>The colour of a grade's name in a chat link, by the grade's name: set, legend, epic and myth only.</summary>
    public static string? OfChatLink(string grade) =>
        grade switch
        {
            "legend" => "#EB52F6",
            "set" => "#52F686",
            "rare" => "#F3DC6A",
            "epic" => "#FF1645",
            "myth" => "#3B00FF",
            _ => null,
        };

    /// <summary>On screen; the myth code, kept as it is for chat links, is too dark to read on the panels.</summary>
    public static Color Of(Items.Grade grade) => grade == Items.Grade.myth ? MythOnScreen : Color.Hex(Code(grade));

    private static readonly Color MythOnScreen = Color.Hex("#9a8cff");
}
