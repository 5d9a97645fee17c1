using System.Reflection;
using System.Text.Json;

namespace Arcanith.LocalServer.Data;

/// <summary>One row of the arena's tier table: the points and rank a tier needs and what it pays. 0 means none.</summary>
public sealed record ArenaTierRow(
    int Tier,
    int WinPoint,
    int Rank,
    int DailyFairystone,
    int EnhanceStone,
    int SeasonFairystone
);

/// <summary>
/// The arena's tiers, read from the same table the game ships. A tier is held by points, and the highest tiers also
/// by a place on the board.
/// </summary>
public static class ArenaRewards
{
    public const int HighestTier = 34;

    private static readonly Lazy<IReadOnlyList<ArenaTierRow>> Table = new(Load);

    public static IReadOnlyList<ArenaTierRow> Rows => Table.Value;

    /// <summary>The tier of a score at a rank (0: unranked).</summary>
    public static int TierOf(long points, int rank)
    {
        var tier = 0;
        foreach (var row in Rows)
            if (points >= row.WinPoint && (row.Rank <= 0 || (rank > 0 && rank <= row.Rank)))
                tier = Math.Max(tier, row.Tier);
        return tier;
    }

    public static ArenaTierRow? Row(int tier) => Rows.FirstOrDefault(r => r.Tier == tier);

    private static IReadOnlyList<ArenaTierRow> Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("pvpReward.json")
            ?? throw new InvalidOperationException("The arena's tier table is missing.");
        using var document = JsonDocument.Parse(stream);
        var rows = new List<ArenaTierRow>();
        foreach (var row in document.RootElement.EnumerateArray())
            rows.Add(
                new ArenaTierRow(
                    row.GetProperty("tier").GetInt32(),
                    row.GetProperty("winPoint").GetInt32(),
                    row.GetProperty("rank").GetInt32(),
                    row.GetProperty("dailyFairystone").GetInt32(),
                    row.GetProperty("enhanceStone").GetInt32(),
                    row.GetProperty("seasonFairystone").GetInt32()
                )
            );
        if (rows.Count == 0 || rows.Any(r => r.Tier is < 0 or > HighestTier))
            throw new InvalidOperationException("The arena's tier table holds a tier out of range.");
        return rows;
    }
}
