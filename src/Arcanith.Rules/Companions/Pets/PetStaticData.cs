namespace Arcanith.Game;

/// <summary>A skill's table column: its cap (0 or less: none) and its value at each level from 1.</summary>
public sealed record PetSkillObject(PetSkill skill, double limitValue, double[] values);

/// <summary>One skill of a pet with its value at some level.</summary>
public readonly record struct PetSkillValue(PetSkill skill, double value);

/// <summary>
/// The pets' skill tables: each skill's value by level with its cap, and the extra table that a pet's third and
/// fourth skills read. Read once per game from the shipped tables.
/// </summary>
public static class PetStaticData
{
    private sealed class Tables
    {
        public List<PetSkillObject> skills = [];
        public List<PetSkillObject> extra = [];
        public bool loaded;
    }

    private static readonly PetSkill[] ExtraSkills = [PetSkill.increaseATP, PetSkill.increaseDEF, PetSkill.allElement];

    private static Tables Loaded
    {
        get
        {
            var tables = Application.Current.State<Tables>();
            if (!tables.loaded)
                Load(tables);
            return tables;
        }
    }

    public static IReadOnlyList<PetSkillObject> petSkillList => Loaded.skills;

    public static IReadOnlyList<PetSkillObject> extraPetSkillList => Loaded.extra;

    public static void setPetSkillData() => Load(Application.Current.State<Tables>());

    private static void Load(Tables tables)
    {
        var rows = StaticData.Rows(FileName.petSkillValue);
        tables.skills =
        [
            .. Enum.GetValues<PetSkill>()
                .Select(skill =>
                {
                    var name = skill.ToString();
                    var values = new double[rows.Count];
                    for (var r = 1; r < rows.Count; r++)
                        values[r - 1] = rows[r][name].AsDouble;
                    return new PetSkillObject(skill, rows.Count > 0 ? rows[0][name].AsDouble : 0, values);
                }),
        ];
        var extraRows = StaticData.Rows(FileName.petSkinExtraSkillValue);
        tables.extra =
        [
            .. ExtraSkills.Select(skill => new PetSkillObject(
                skill,
                0,
                [.. extraRows.Select(row => row[skill.ToString()].AsDouble)]
            )),
        ];
        tables.loaded = true;
    }

    public static double getSkillLimit(PetSkill skill) => Loaded.skills[(int)skill].limitValue;

    /// <summary>The extra table's column that a third or fourth skill reads: attack, defence, or else all elements.</summary>
    public static PetSkillObject getExtraSkillObject(PetSkill skill) =>
        Loaded.extra[
            skill switch
            {
                PetSkill.increaseATP => 0,
                PetSkill.increaseDEF => 1,
                _ => 2,
            }
        ];

    /// <summary>The record's skills at its level; the special skill always has its level-1 value.</summary>
    public static List<PetSkillValue> getPetSkillValue(PetObjectData record) => Values(record, record.lv - 1);

    /// <summary>The record's skills at the next level.</summary>
    public static List<PetSkillValue> getPetSkillNextLvValue(PetObjectData record) => Values(record, record.lv);

    private static List<PetSkillValue> Values(PetObjectData record, int level)
    {
        var list = new List<PetSkillValue>();
        var skills = Loaded.skills;
        for (var p = 0; p < record.petSkill.Count; p++)
        {
            var skill = record.petSkill[p];
            var column = p < 2 ? skills[(int)skill] : getExtraSkillObject(skill);
            list.Add(new PetSkillValue(skill, At(column.values, level)));
        }
        if (record.hasSpecialSkill)
            list.Add(new PetSkillValue(record.specialSkill, At(skills[(int)record.specialSkill].values, 0)));
        return list;
    }

    private static double At(double[] values, int index)
    {
        if (values.Length == 0)
            return 0;
        index = Math.Max(index, 0);
        // The next level's values have no upper bound in the rule; past the table they read its last row.
        return values[Math.Min(index, values.Length - 1)];
    }

    /// <summary>True while a record has fewer added options than its level opens.</summary>
    public static bool checkAddedOptionNeed(int addedOptionCount, int lv, bool isEpic) =>
        addedOptionCount < PetSkinRandStaticData.currentAvailableOptionCount(lv, isEpic);
}
