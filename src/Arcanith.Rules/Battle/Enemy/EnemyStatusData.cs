using System.Globalization;

namespace Arcanith.Game;

/// <summary>One line of the balance table.</summary>
public readonly record struct EnemyStatusObejct(long defence, long hp, long atp, long element);

/// <summary>The balance table of the first difficulty: one line per round of every floor.</summary>
public sealed class EnemyStatusData : Component
{
    public string[] StatStr { get; private set; } = [];

    public static EnemyStatusData current => Scene.Active.Get<EnemyStatusData>();

    public void MakeData() => StatStr = StaticData.getBalanceData(BalanceFile.Lv0).Split('\n');

    /// <summary>The line of a round: index round + 10 × floor − 10, so line 0 is never read.</summary>
    public EnemyStatusObejct getEnemyStatusObject(int dificult, int floor, int smallStage)
    {
        if (StatStr.Length == 0)
            MakeData();
        var fields = StatStr[smallStage + floor * 10 - 10].Split(',');
        return new EnemyStatusObejct(
            long.Parse(fields[1], CultureInfo.InvariantCulture),
            long.Parse(fields[2], CultureInfo.InvariantCulture),
            long.Parse(fields[3], CultureInfo.InvariantCulture),
            long.Parse(fields[4], CultureInfo.InvariantCulture)
        );
    }
}
