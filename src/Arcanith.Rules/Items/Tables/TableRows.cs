namespace Arcanith.Game;

/// <summary>Reads the cells of a static table's rows, which may be written as texts or as numbers.</summary>
internal static class TableRows
{
    public static IEnumerable<JSONNode> Rows(FileName table) =>
        StaticData.getData(table).Children.Where(row => row.IsObject);

    public static string Text(this JSONNode row, string column) => row[column].Value.Trim();

    public static double Number(this JSONNode row, string column) => row[column].AsDouble;

    public static int Whole(this JSONNode row, string column) => row[column].AsInt;

    /// <summary>The cells of the columns prefix1, prefix2 ... up to <paramref name="last"/>.</summary>
    public static IEnumerable<string> Numbered(this JSONNode row, string prefix, int last) =>
        Enumerable.Range(1, last).Select(i => row.Text(prefix + i));
}
