namespace Arcanith.Game;

/// <summary>The bounds of a training's mastery points at one user position: min inclusive, max exclusive.</summary>
public sealed record TrainingRewardRow(int position, int min, int max)
{
    public static TrainingRewardRow Read(TableRow row) =>
        new(row.Whole("position", 0, BasicData.MaxUserPosition + 1), row.Whole("min", 1), row.Whole("max", 2));
}

/// <summary>The mastery points one training pays, rolled when the training is entered and credited at its results.</summary>
public sealed record TrainingReward(int total, int sword, int hammer, int dagger, int lightArmor, int heavyArmor)
{
    /// <summary>The books in the order the results list them.</summary>
    public static readonly Items.Key[] Masteries =
    [
        Items.Key.swordMastery,
        Items.Key.hammerMastery,
        Items.Key.daggerMastery,
        Items.Key.lightArmorMastery,
        Items.Key.heavyArmorMastery,
    ];

    public int Count(Items.Key mastery) =>
        mastery switch
        {
            Items.Key.swordMastery => sword,
            Items.Key.hammerMastery => hammer,
            Items.Key.daggerMastery => dagger,
            Items.Key.lightArmorMastery => lightArmor,
            Items.Key.heavyArmorMastery => heavyArmor,
            _ => 0,
        };

    /// <summary>The book kinds that drop on the field at the time-out: those with points, sword, dagger, hammer, then armour.</summary>
    public List<Items.Category> Books()
    {
        var books = new List<Items.Category>();
        if (sword > 0)
            books.Add(Items.Category.swordMastery);
        if (dagger > 0)
            books.Add(Items.Category.daggerMastery);
        if (hammer > 0)
            books.Add(Items.Category.hammerMastery);
        if (lightArmor > 0)
            books.Add(Items.Category.lightArmorMastery);
        if (heavyArmor > 0)
            books.Add(Items.Category.heavyArmorMastery);
        return books;
    }
}

/// <summary>Rolls and credits the training dungeon's mastery points.</summary>
public static class TrainingRewards
{
    /// <summary>
    /// A total between the position's bounds, a weapon share from 1 below four fifths of it and the rest for the armour;
    /// a share whose weapon or armour is of no mastery kind is lost, not given to the other.
    /// </summary>
    public static TrainingReward Roll(
        IReadOnlyList<TrainingRewardRow> rows,
        int position,
        Items.Category weapon,
        Items.Category armor,
        RandomSource rng
    )
    {
        var row = rows[Math.Clamp(position, 0, rows.Count - 1)];
        var total = rng.Range(row.min, row.max);
        var w = rng.Range(1, (int)(total * 0.8));
        var rest = total - w;
        return new TrainingReward(
            total,
            sword: weapon == Items.Category.sword ? w : 0,
            hammer: weapon == Items.Category.hammer ? w : 0,
            dagger: weapon == Items.Category.dagger ? w : 0,
            lightArmor: armor == Items.Category.lightArmor ? rest : 0,
            heavyArmor: armor == Items.Category.heavyArmor ? rest : 0
        );
    }

    /// <summary>Adds the points to the hero's masteries; the points each had before, in the order of the books.</summary>
    public static int[] Credit(HeroSaveData hero, TrainingReward reward)
    {
        int[] before =
        [
            hero.swordMastery,
            hero.hammerMastery,
            hero.daggerMastery,
            hero.lightArmorMastery,
            hero.heavyArmorMastery,
        ];
        hero.swordMastery = Saturating.Add(hero.swordMastery, reward.sword);
        hero.hammerMastery = Saturating.Add(hero.hammerMastery, reward.hammer);
        hero.daggerMastery = Saturating.Add(hero.daggerMastery, reward.dagger);
        hero.lightArmorMastery = Saturating.Add(hero.lightArmorMastery, reward.lightArmor);
        hero.heavyArmorMastery = Saturating.Add(hero.heavyArmorMastery, reward.heavyArmor);
        return before;
    }
}
