namespace Arcanith.Game;

/// <summary>An older route from a text to a saved item record; it gives an empty record whatever it is given.</summary>
public static class DataConverter
{
    public static SavedItemObject convertSavedItem(string dataStr) => SavedItemObject.Empty;
}
