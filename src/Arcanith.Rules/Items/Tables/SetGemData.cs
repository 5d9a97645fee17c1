namespace Arcanith.Game;

/// <summary>Set gems: the two halves of one set in an item's sockets give a bonus of their own.</summary>
public static class SetGemData
{
    public static optionData SetOption(Items.Gem gem) =>
        gem switch
        {
            Items.Gem.gem_set_1_a or Items.Gem.gem_set_1_b => Bonus(Items.Option.increaseATP, 50),
            Items.Gem.gem_set_2_a or Items.Gem.gem_set_2_b => Bonus(Items.Option.increaseDEF, 50),
            Items.Gem.gem_set_3_a or Items.Gem.gem_set_3_b => Bonus(Items.Option.allElement, 120),
            Items.Gem.gem_set_4_a or Items.Gem.gem_set_4_b => Bonus(Items.Option.criticalDam, 260),
            Items.Gem.gem_set_5_a or Items.Gem.gem_set_5_b => Bonus(Items.Option.increaseEssence, 29),
            _ => Bonus(Items.Option.increaseATP, 1),
        };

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
