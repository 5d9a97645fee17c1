/*
 * Turns its arguments into one string within a single call; the instance methods forward to the
 * static ones and hold nothing, so Clear has nothing to empty.
 */
using System.Globalization;
using System.Text;

namespace Arcanith.Game;

/// <summary>Joins texts without a separator: every key path of the save store goes through it.</summary>
public sealed class QVStringBuilder
{
    public static string Apend(params string?[] value) => string.Concat(value);

    /// <summary>
    /// Numbers are written in the invariant culture. A null element throws, while the string
    /// overload joins it as empty.
    /// </summary>
    public static string Apend(params object[] value)
    {
        var text = new StringBuilder();
        foreach (var element in value)
            text.Append(
                Convert.ToString(
                    element ?? throw new ArgumentNullException(nameof(value)),
                    CultureInfo.InvariantCulture
                )
            );
        return text.ToString();
    }

    public string apend(params string?[] value) => Apend(value);

    public string apend(params object[] value) => Apend(value);

    public void Clear() { }
}
