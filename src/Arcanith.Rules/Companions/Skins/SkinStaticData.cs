namespace Arcanith.Game;

/// <summary>One skill of a skin with its value at some level.</summary>
public readonly record struct SkinSkillValue(HeroSkinSkill skill, double value);

/// <summary>A skin's row of <c>skinSkill</c>: two main skills, a set skill bound to a weapon, up to two extra skills.</summary>
public sealed record SkinSkillRow(
    HeroSkin skin,
    HeroSkinSkill? skill1,
    HeroSkinSkill? skill2,
    string setItem,
    HeroSkinSkill? setSkill,
    double setSkillValue,
    HeroSkinSkill? skill4,
    HeroSkinSkill? skill5
)
{
    public static SkinSkillRow Read(TableRow row)
    {
        var setItem = row.Text("setItem");
        return new(
            row.Name<HeroSkin>("skin"),
            row.OptionalName<HeroSkinSkill>("skill1"),
            row.OptionalName<HeroSkinSkill>("skill2"),
            setItem,
            setItem.Length == 0 ? null : row.Name<HeroSkinSkill>("skill3"),
            setItem.Length == 0 ? 0 : row.Number("skill3Val", 0),
            row.OptionalName<HeroSkinSkill>("skill4"),
            row.OptionalName<HeroSkinSkill>("skill5")
        );
    }
}

/// <summary>
/// The skins' skill tables: each skill's value by level from <c>skinSkillValue</c>, and the extra table that a
/// skin's extra skills read (shared with the pets). Read once per game.
/// </summary>
public static class SkinStaticData
{
    private sealed class Tables
    {
        public double[][] skills = [];
        public IReadOnlyList<SkinSkillRow> rows = [];
        public bool loaded;
    }

    private static Tables Loaded
    {
        get
        {
            var tables = Application.Current.State<Tables>();
            if (!tables.loaded)
                MakeData();
            return tables;
        }
    }

    public static void MakeData()
    {
        var tables = Application.Current.State<Tables>();
        var rows = StaticData.Rows(FileName.skinSkillValue);
        tables.skills =
        [
            .. Enum.GetValues<HeroSkinSkill>()
                .Select(skill => rows.Select(row => row[skill.ToString()].AsDouble).ToArray()),
        ];
        tables.rows = StaticData.Typed(FileName.skinSkill, SkinSkillRow.Read);
        tables.loaded = true;
    }

    /// <summary>The skin's row, or null when the table has none for it.</summary>
    public static SkinSkillRow? Row(HeroSkin skin) => Loaded.rows.FirstOrDefault(row => row.skin == skin);

    /// <summary>A main skill's value at a level from 1; past the table it reads the last row.</summary>
    public static double getSkillValue(HeroSkinSkill skill, int lv) => At(Loaded.skills[(int)skill], lv - 1);

    public static double getSkillNextLvVal(HeroSkinSkill skill, int lv) => At(Loaded.skills[(int)skill], lv);

    /// <summary>An extra skill's value: the attack, defence or else the all-element column of the extra table.</summary>
    public static double getExtraSkillValue(HeroSkinSkill skill, int lv) => At(Extra(skill), lv - 1);

    public static double getExtraSkillNextLvVal(HeroSkinSkill skill, int lv) => At(Extra(skill), lv);

    private static double[] Extra(HeroSkinSkill skill) =>
        PetStaticData
            .getExtraSkillObject(
                skill switch
                {
                    HeroSkinSkill.increaseATP => PetSkill.increaseATP,
                    HeroSkinSkill.increaseDEF => PetSkill.increaseDEF,
                    _ => PetSkill.allElement,
                }
            )
            .values;

    private static double At(double[] values, int index) =>
        values.Length == 0 ? 0 : values[Math.Clamp(index, 0, values.Length - 1)];

    /// <summary>A skin's skills at a level: the two main skills, then the extra ones.</summary>
    public static List<SkinSkillValue> SkillsAt(HeroSkin skin, int lv, bool next = false)
    {
        var list = new List<SkinSkillValue>();
        if (skin == HeroSkin.Default || Row(skin) is not { } row)
            return list;
        var level = Math.Max(lv, 1);
        foreach (var main in new[] { row.skill1, row.skill2 })
            if (main is { } skill)
                list.Add(new(skill, next ? getSkillNextLvVal(skill, level) : getSkillValue(skill, level)));
        foreach (var extra in new[] { row.skill4, row.skill5 })
            if (extra is { } skill)
                list.Add(new(skill, next ? getExtraSkillNextLvVal(skill, level) : getExtraSkillValue(skill, level)));
        return list;
    }
}
