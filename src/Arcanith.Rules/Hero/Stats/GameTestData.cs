using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// A developer bench for the damage formula: it runs the hero's own normal damage on fixed sample values, once
/// within the range of doubles and once far beyond it, and logs both. The texts are notes a developer keeps beside
/// it. Nothing in the game calls it.
/// </summary>
public sealed class GameTestData : Component
{
    private static readonly BigInteger SmallAtp = 12_000;
    private static readonly BigInteger SmallDefence = 3_000;
    private static readonly BigInteger LargeAtp = BigInteger.Pow(10, 320) * 7;
    private static readonly BigInteger LargeDefence = BigInteger.Pow(10, 319) * 4;

    // A sword's blow at the middle of its spread.
    private const float Spread = 1f;

    public static GameTestData current => Scene.Active.Get<GameTestData>();

    public string enemyInfoColumn = "";
    public string enemyInfo = "";
    public string heroInfoColumn = "";
    public string heroInfo = "";
    public string itemDropInfoColumn = "";
    public string itemDropInfo = "";

    /// <summary>The two sample damages, for a test or a developer's look: within doubles, then beyond them.</summary>
    public (BigInteger small, BigInteger large) TestCalculate()
    {
        var tmpAtp = SmallAtp;
        var normalDam = HeroStatus.NormalDamage(tmpAtp, SmallDefence, Spread);
        QVLOG.log(nameof(tmpAtp), tmpAtp, LogColor.Red);
        QVLOG.log(nameof(normalDam), normalDam, LogColor.Red);
        var _tmpAtp = LargeAtp;
        var _normalDam = HeroStatus.NormalDamage(_tmpAtp, LargeDefence, Spread);
        QVLOG.log(nameof(_tmpAtp), _tmpAtp, LogColor.Red);
        QVLOG.log(nameof(_normalDam), _normalDam, LogColor.Red);
        return (normalDam, _normalDam);
    }
}
