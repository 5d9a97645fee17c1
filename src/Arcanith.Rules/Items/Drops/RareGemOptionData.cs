namespace Arcanith.Game;

/// <summary>The options a multi-option gem could be rolled with: names drawn from its kind's chance table.</summary>
public static class RareGemOptionData
{
    private const int DrawLimit = 100;

    /// <summary>Three distinct option names for the rare multi-option gem, two for the others; fewer if the table runs dry.</summary>
    public static List<Items.Option> getItemOptions(Items.Gem gem, Items.Category itemCat)
    {
        var table = ChanceData.current.getChanceItems(Enum.Parse<ChanceFile>(itemCat.ToString()), gem.ToString());
        var wanted = gem == Items.Gem.gem_multOption_rare ? 3 : 2;
        var drawn = new List<Items.Option>();
        for (var draw = 0; draw < DrawLimit && drawn.Count < wanted; draw++)
        {
            var option = Items.Parse<Items.Option>(ChanceCalculate.Chance(table));
            if (!checkOption(option, drawn))
                drawn.Add(option);
        }
        return drawn;
    }

    public static bool checkOption(Items.Option option, List<Items.Option> drawn) => drawn.Contains(option);
}
