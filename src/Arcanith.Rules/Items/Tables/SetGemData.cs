namespace Arcanith.Game;

/// <summary>Set gems: the two halves of one set in an item's sockets give a bonus of their own.</summary>
public static class SetGemData
{
    /// <summary>The bonus of a set gem's set, from the set gems' table; a gem of no set gives increaseATP 1.</summary>
    public static optionData SetOption(Items.Gem gem)
    {
        if (!Items.IsSetGemHalf(gem))
            return Bonus(Items.Option.increaseATP, 1);
        var set = (gem - Items.Gem.gem_set_1_a) / 2 + 1;
        var row = StaticData.Typed(FileName.setGemBonus, SetGemBonus.Read).First(bonus => bonus.set == set);
        return Bonus(row.option, (float)row.value);
    }

    /// <summary>Whether the first two sockets hold the a and the b half of one set, in either order.</summary>
    public static bool CheckIsSet(IReadOnlyList<string>? gems)
    {
        if (
            gems is not { Count: >= 2 }
            || !Items.TryParse<Items.Gem>(gems[0], out var first)
            || !Items.TryParse<Items.Gem>(gems[1], out var second)
            || !Items.IsSetGemHalf(first)
            || !Items.IsSetGemHalf(second)
        )
            return false;
        // The halves of a set are neighbours: a at an even distance from gem_set_1_a, b right after it.
        var (low, high) = first < second ? (first, second) : (second, first);
        return high - low == 1 && (low - Items.Gem.gem_set_1_a) % 2 == 0;
    }

    private static optionData Bonus(Items.Option option, float value) => new(option.ToString(), value, value);
}

/// <summary>A row of the set gems' bonuses: a set, numbered from 1, and what its two halves give together.</summary>
public readonly record struct SetGemBonus(int set, Items.Option option, double value)
{
    public static SetGemBonus Read(TableRow row) =>
        new(row.Whole("set", 1), row.Name<Items.Option>("option"), row.Number("value"));
}
