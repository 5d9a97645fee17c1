namespace Arcanith.Game;

/// <summary>The ten languages of the game. The names are stored as the "currentLan" preference.</summary>
public enum Local
{
    Korean,
    English,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    Spanish,
    Thai,
    Portuguese,
    Russian,
    Vietnamese,
}
