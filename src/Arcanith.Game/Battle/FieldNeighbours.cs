namespace Arcanith.Game;

/// <summary>
/// What the battle's screens ask of the shop, which registers it: a rewarded ad, the boss cleared for the promotion
/// package, and the Christmas package at the start of a Christmas game. Unregistered, no ad starts and nothing shows.
/// </summary>
public sealed class FieldNeighbours
{
    /// <summary>Shows a rewarded ad, with what happens when it paid out and when it ended unpaid; false when none started.</summary>
    public Func<Action?, Action?, bool> ShowRewardedAd { get; set; } = static (_, _) => false;

    /// <summary>A stage's boss was cleared (its stage value).</summary>
    public Action<int> BossCleared { get; set; } = static _ => { };

    /// <summary>A game after the tutorial starts on a Christmas day.</summary>
    public Action ChristmasStart { get; set; } = static () => { };

    public static FieldNeighbours Hooks => Application.Current.State<FieldNeighbours>();
}
