using System.Globalization;

namespace Arcanith.Game;

/// <summary>A cell of a static table that does not read as its readers need it: the table, row and field named.</summary>
public sealed class TableException(FileName table, int row, string field, string problem)
    : FormatException($"The table {table}, row {row}, field '{field}': {problem}.")
{
    public FileName Table { get; } = table;
    public int Row { get; } = row;
    public string Field { get; } = field;
}

/// <summary>
/// One row of a static table while it is read into its typed form. Every read names its field and checks the cell:
/// a cell that is absent, of the wrong kind or out of its range stops the load with a <see cref="TableException"/>.
/// </summary>
public readonly struct TableRow(FileName table, int index, JSONNode node)
{
    public FileName Table => table;

    /// <summary>The row's place in its table, from 0.</summary>
    public int Index => index;

    /// <summary>The cell as written, trimmed; empty when the row has no such field.</summary>
    public string Text(string field) => node[field].Value.Trim();

    /// <summary>A text that must be written.</summary>
    public string Key(string field) => Text(field) is { Length: > 0 } text ? text : throw Fail(field, "is empty");

    public double Number(string field, double min = double.MinValue, double max = double.MaxValue)
    {
        var cell = node[field].Value;
        if (
            !double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || !double.IsFinite(number)
        )
            throw Fail(field, $"'{cell}' is no number");
        if (number < min)
            throw Fail(field, $"{cell} lies below {min.ToString(CultureInfo.InvariantCulture)}");
        return number <= max
            ? number
            : throw Fail(field, $"{cell} lies above {max.ToString(CultureInfo.InvariantCulture)}");
    }

    public long Long(string field, long min = long.MinValue, long max = long.MaxValue)
    {
        var number = Number(field, min, max);
        return number == Math.Floor(number) ? (long)number : throw Fail(field, $"{number} is no whole number");
    }

    public int Whole(string field, int min = int.MinValue, int max = int.MaxValue) => (int)Long(field, min, max);

    /// <summary>true or false, or 1 or 0.</summary>
    public bool Flag(string field) =>
        Text(field) switch
        {
            var text when bool.TryParse(text, out var flag) => flag,
            "1" => true,
            "0" => false,
            var text => throw Fail(field, $"'{text}' is neither true nor false"),
        };

    /// <summary>A member of <typeparamref name="T"/> by its name, in any letter case.</summary>
    public T Name<T>(string field)
        where T : struct, Enum =>
        TryName<T>(Text(field), out var value)
            ? value
            : throw Fail(field, $"'{Text(field)}' names no {typeof(T).Name}");

    /// <summary>A member of <typeparamref name="T"/>, or null when the cell is empty.</summary>
    public T? OptionalName<T>(string field)
        where T : struct, Enum => Text(field).Length == 0 ? null : Name<T>(field);

    /// <summary>The cells of the fields prefix1, prefix2 ... up to <paramref name="last"/>, as written.</summary>
    public IEnumerable<string> Numbered(string prefix, int last)
    {
        var row = this;
        return Enumerable.Range(1, last).Select(i => row.Text(prefix + i.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The members of <typeparamref name="T"/> named in the fields prefix1, prefix2 ... up to <paramref name="last"/>:
    /// the written ones come first, and the rest are empty.
    /// </summary>
    public IReadOnlyList<T> Names<T>(string prefix, int last)
        where T : struct, Enum
    {
        var names = new List<T>();
        for (var i = 1; i <= last; i++)
        {
            var field = prefix + i.ToString(CultureInfo.InvariantCulture);
            if (Text(field).Length == 0)
                continue;
            if (names.Count < i - 1)
                throw Fail(field, $"is written after an empty {prefix}{names.Count + 1}");
            names.Add(Name<T>(field));
        }
        return names.AsReadOnly();
    }

    /// <summary>The problem with a field, to throw.</summary>
    public TableException Fail(string field, string problem) => new(table, index, field, problem);

    internal static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        value = default;
        return text.Length > 0
            && !char.IsAsciiDigit(text[0])
            && text[0] != '-'
            && Enum.TryParse(text, ignoreCase: true, out value)
            && Enum.IsDefined(value);
    }
}
