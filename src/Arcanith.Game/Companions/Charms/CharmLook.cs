namespace Arcanith.Game;

/// <summary>The charms' pictures, frames and texts: a charm's picture, its grade's card, and its name.</summary>
public static class CharmLook
{
    private static readonly int[] GradeShades = [0, 2, 5, 6];

    public static Sprite Picture(Charm charm) => Art.Icon("charm-" + charm);

    /// <summary>The colour of a grade, as the items of the same rank show it.</summary>
    public static Color Of(CharmGrade grade) => Grades.Of(GradeShades[(int)grade]);

    /// <summary>A card of a grade; a charm not owned shows on the grey card.</summary>
    public static BoxStyle Card(CharmGrade grade, bool owned) =>
        owned ? Grades.Cell(GradeShades[(int)grade]) : Grades.Empty;

    public static ButtonLook CardLook(CharmGrade grade, bool owned)
    {
        var cell = Card(grade, owned);
        return new ButtonLook(cell, cell with { Sheen = 0.16f }, cell with { Sheen = 0 }, cell);
    }

    public static string Name(Charm charm) => TextUnit.GetText(StringFileName.charmName, charm.ToString());

    public static string GradeName(CharmGrade grade) => CompanionTexts.Defaults(GradeText(grade));

    private static TextUnit.defaults GradeText(CharmGrade grade) =>
        grade switch
        {
            CharmGrade.normal => TextUnit.defaults.normal,
            CharmGrade.rare => TextUnit.defaults.rare,
            CharmGrade.epic => TextUnit.defaults.epic,
            _ => TextUnit.defaults.myth,
        };

    /// <summary>A charm's option lines at a level.</summary>
    public static IEnumerable<string> OptionLines(CharmDataObject record) =>
        record.options.Select(option =>
            CompanionTexts.OptionLine(
                option.ToString(),
                CharmStaticData.current.GetSkillValue(record.grade, option, record.lv)
            )
        );
}
