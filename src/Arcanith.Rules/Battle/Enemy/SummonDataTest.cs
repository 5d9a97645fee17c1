namespace Arcanith.Game;

/// <summary>
/// The summoner fight's tuning: what the hero's element damage and resistance reduction count for against a
/// summoner, and the summoner's own element resistances. It sits with the enemy's status, which the hero's damage
/// already reads, so that the hero's status needs nothing of the game modes.
/// </summary>
public sealed class SummonDataTest : Component
{
    public static SummonDataTest current => Scene.Active.Get<SummonDataTest>();

    /// <summary>What the hero's summed element damage counts for against a summoner.</summary>
    public double HeroReduceElement { get; } = 0.15;

    /// <summary>What the hero's element-resistance reduction counts for against a summoner.</summary>
    public float enemyRegiReduce { get; } = 0.5f;

    public double enemyElementHigh { get; } = 143;
    public double enemyElementMiddle { get; } = 135;
    public double enemyElementLow { get; } = 120;
}
