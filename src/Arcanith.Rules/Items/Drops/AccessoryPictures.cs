namespace Arcanith.Game;

/// <summary>The look a ring, bangle or amulet drop gets: one of the same number of pictures for each kind.</summary>
public static class AccessoryPictures
{
    /// <summary>How many looks each kind of accessory has.</summary>
    public const int Count = 8;

    /// <summary>A look for a new accessory, drawn from the rules' chance.</summary>
    public static int Draw() => Rng.Rules.Range(0, Count);
}
