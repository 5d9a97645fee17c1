namespace Arcanith.Game;

/// <summary>The hero's weapon family, which sets its attack rhythm.</summary>
public enum attackType
{
    sword = 0,
    hammer = 1,
    dagger = 2,
}
