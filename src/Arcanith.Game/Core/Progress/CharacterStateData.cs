namespace Arcanith.Game;

/// <summary>The status effects that a fighter can suffer, shared by the hero, the enemies and the arena.</summary>
public sealed class CharacterStateData
{
    public enum state
    {
        normal = 0,
        blind = 1,
        paralysis = 2,
        frozen = 3,
        bleed = 4,
    }
}
