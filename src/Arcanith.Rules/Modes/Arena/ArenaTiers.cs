namespace Arcanith.Game;

/// <summary>A row of the arena's tier table: the points and rank a tier needs, and what it pays. 0 or less is none.</summary>
public sealed record PVPRewardObject(
    int tier,
    int winPoint,
    int rank,
    int dailyFairystone,
    int enhanceStone,
    int seasonFairystone
)
{
    public const int HighestTier = 34;

    public static PVPRewardObject Read(TableRow row) =>
        new(
            row.Whole("tier", 0, HighestTier),
            row.Whole("winPoint", 0),
            row.Whole("rank", 0),
            row.Whole("dailyFairystone", 0),
            row.Whole("enhanceStone", 0),
            row.Whole("seasonFairystone", 0)
        );
}

/// <summary>The arena's 35 tiers in 7 bands of 5: names and the reward list, highest tier first.</summary>
public static class ArenaTiers
{
    private static readonly TextUnit.defaults[] Bands =
    [
        TextUnit.defaults.bronze,
        TextUnit.defaults.silver,
        TextUnit.defaults.gold,
        TextUnit.defaults.ondrel,
        TextUnit.defaults.diamond,
        TextUnit.defaults.master,
        TextUnit.defaults.grandMaster,
    ];

    public static int Band(int tier) => tier / 5;

    /// <summary>The step within the band as shown, 1 (lowest) to 5.</summary>
    public static int Step(int tier) => tier % 5 + 1;

    /// <summary>The band's name and the step: "Gold 3". A band past the last has no name.</summary>
    public static string Name(int tier)
    {
        var band = Band(tier);
        var name = band >= 0 && band < Bands.Length ? TextUnit.GetText(StringFileName.defaults, Bands[band]) : "";
        return name + " " + Step(tier).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The reward list's rows, highest tier first; rows of one tier keep the table's order.</summary>
    public static IReadOnlyList<PVPRewardObject> Rewards() =>
        StaticData.Typed(FileName.pvpReward, PVPRewardObject.Read).OrderByDescending(r => r.tier).ToList();
}
