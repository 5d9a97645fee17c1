namespace Arcanith.Game;

/// <summary>The four stats that essence raises.</summary>
public enum EssenceLvUpType
{
    strength,
    dex,
    intelligent,
    stamina,
}
