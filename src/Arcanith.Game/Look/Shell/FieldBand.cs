namespace Arcanith.Game;

/// <summary>Where the battlefield lies on the main screen: under the top bar, above the chat strip.</summary>
public static class FieldBand
{
    /// <summary>The field's top edge, under the top bar: the status panel and the field's buttons sit on it.</summary>
    public const float Top = 84;

    public const float Height = 470;
}
