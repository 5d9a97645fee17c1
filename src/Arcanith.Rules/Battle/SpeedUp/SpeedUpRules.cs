namespace Arcanith.Game;

/// <summary>What the speed-up does now.</summary>
public enum SpeedUpState
{
    /// <summary>A pass runs the game fast; the reserve waits.</summary>
    Pass,

    /// <summary>No pass and an empty reserve: normal speed.</summary>
    Idle,

    /// <summary>No pass and seconds in reserve that are not counting down yet: the countdown starts.</summary>
    Start,

    /// <summary>The reserve counts down already.</summary>
    Counting,
}

/// <summary>
/// The rules of the battle's speed-up: a reserve of seconds that watched ads and tickets fill, a level that grows
/// with the uses and lengthens each use, and passes that run the game fast without the reserve.
/// </summary>
public static class SpeedUpRules
{
    public const float HalfSpeed = 1.5f;
    public const float DoubleSpeed = 2f;
    public const int MaxLv = 10;

    /// <summary>The seconds one use adds at each level.</summary>
    private static readonly int[] SecondsPerUseAt = [300, 330, 360, 390, 420, 450, 480, 510, 540, 570, 600];

    /// <summary>The uses that each level needs to reach the next.</summary>
    private static readonly int[] UsesAt = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    public static int SecondsPerUse(int lv) => SecondsPerUseAt[Math.Clamp(lv, 0, MaxLv)];

    public static int UsesToNextLevel(int lv) => UsesAt[Math.Clamp(lv, 0, UsesAt.Length - 1)];

    /// <summary>The count shown at the top level, where counting stops.</summary>
    public static int TopCount => UsesAt[^1];

    /// <summary>A new count of uses at a level: the count and level it leaves, a full count starting the next level.</summary>
    public static (int Count, int Lv) Counted(int count, int lv) =>
        lv < MaxLv && count >= UsesAt[lv] ? (0, Math.Min(lv + 1, MaxLv)) : (count, lv);

    /// <summary>The speed while the speed-up runs: double with a double-speed pass, one and a half otherwise.</summary>
    public static float RunningScale(bool doubleSpeed) => doubleSpeed ? DoubleSpeed : HalfSpeed;

    public static SpeedUpState Decide(bool pass, int leftSeconds, bool counting) =>
        pass ? SpeedUpState.Pass
        : leftSeconds <= 0 ? SpeedUpState.Idle
        : counting ? SpeedUpState.Counting
        : SpeedUpState.Start;
}
