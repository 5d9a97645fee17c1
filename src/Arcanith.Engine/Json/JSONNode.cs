using System.Globalization;
using System.Text;

namespace Arcanith.Engine;

/// <summary>
/// A node of a forgiving JSON tree: save categories, table rows and server replies. Reading a key that is absent, or
/// a position past the end, gives an empty node instead of failing, and every value reads as any type, so a cell
/// may be written as a string or a number. Numbers keep the text they were read from, so 64-bit values stay exact.
/// </summary>
public abstract class JSONNode
{
    public virtual JSONNode this[string key]
    {
        get => JSONNull.Missing;
        set { }
    }

    public virtual JSONNode this[int index]
    {
        get => JSONNull.Missing;
        set { }
    }

    /// <summary>The text of a string, the digits of a number, "true" or "false"; "" for null and missing nodes.</summary>
    public virtual string Value => "";

    public virtual int Count => 0;

    public virtual bool IsObject => false;
    public virtual bool IsArray => false;
    public virtual bool IsString => false;
    public virtual bool IsNumber => false;
    public virtual bool IsBool => false;
    public virtual bool IsNull => false;

    /// <summary>The placeholder that a read of an absent key or position gives.</summary>
    public bool IsMissing => ReferenceEquals(this, JSONNull.Missing);

    public virtual IEnumerable<string> Keys => [];

    /// <summary>The members of an object or the elements of an array, in order.</summary>
    public virtual IEnumerable<JSONNode> Children => [];

    public virtual bool HasKey(string key) => false;

    public virtual void Add(JSONNode node) { }

    public virtual void Add(string key, JSONNode node) => this[key] = node;

    public virtual JSONNode? Remove(string key) => null;

    public virtual JSONNode? RemoveAt(int index) => null;

    /// <summary>A copy that shares nothing with this node.</summary>
    public abstract JSONNode Clone();

    /// <summary>
    /// Counts the changes made to an object or an array. Values are never changed, only replaced, so the objects and
    /// arrays of a tree with their versions tell whether anything in it has changed.
    /// </summary>
    internal virtual int Version => 0;

    /// <summary>Lists the objects and arrays of this tree, parents first, with their versions.</summary>
    internal virtual void RecordShape(List<(JSONNode Node, int Version)> shape) { }

    /// <summary>Whether the tree still has the objects, arrays and versions recorded from <paramref name="at"/> on.</summary>
    internal virtual bool HasShape(List<(JSONNode Node, int Version)> shape, ref int at) => true;

    /// <summary>The value as a decimal number, truncated toward zero; 0 when it is no number.</summary>
    public virtual int AsInt
    {
        get
        {
            var text = Value;
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                return whole;
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? (int)number
                : 0;
        }
    }

    /// <summary>The value as a 64-bit integer, exactly when it is written as one.</summary>
    public virtual long AsLong
    {
        get
        {
            var text = Value;
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
                return whole;
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? (long)number
                : 0;
        }
    }

    public virtual double AsDouble =>
        double.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public virtual float AsFloat =>
        float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>true or false in any letter case, or a number other than 0.</summary>
    public virtual bool AsBool
    {
        get
        {
            var text = Value.Trim();
            if (bool.TryParse(text, out var flag))
                return flag;
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                && number != 0;
        }
    }

    public JSONArray AsArray => this as JSONArray ?? [];

    public JSONObject AsObject => this as JSONObject ?? [];

    /// <summary>Compact JSON text, with no blanks between tokens.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        WriteTo(text);
        return text.ToString();
    }

    public abstract void WriteTo(StringBuilder text);

    public static implicit operator JSONNode(string? text) => text is null ? new JSONNull() : new JSONString(text);

    public static implicit operator JSONNode(int number) => new JSONNumber(number);

    public static implicit operator JSONNode(long number) => new JSONNumber(number);

    public static implicit operator JSONNode(double number) => new JSONNumber(number);

    public static implicit operator JSONNode(float number) => new JSONNumber(number);

    public static implicit operator JSONNode(bool flag) => new JSONBool(flag);

    internal static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        var start = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c >= ' ' && c != '"' && c != '\\')
                continue;
            text.Append(value, start, i - start);
            start = i + 1;
            text.Append(
                c switch
                {
                    '"' => "\\\"",
                    '\\' => "\\\\",
                    '\n' => "\\n",
                    '\r' => "\\r",
                    '\t' => "\\t",
                    '\b' => "\\b",
                    '\f' => "\\f",
                    _ => $"\\u{(int)c:x4}",
                }
            );
        }
        text.Append(value, start, value.Length - start).Append('"');
    }
}

public sealed class JSONString(string value) : JSONNode
{
    public override string Value => value;

    public override bool IsString => true;

    public override JSONNode Clone() => new JSONString(value);

    public override void WriteTo(StringBuilder text) => WriteString(text, value);
}

/// <summary>A number, kept as the invariant text it was read or made from.</summary>
public sealed class JSONNumber : JSONNode
{
    private readonly string text;

    public JSONNumber(string invariantText) => text = invariantText;

    public JSONNumber(long number)
        : this(number.ToString(CultureInfo.InvariantCulture)) { }

    public JSONNumber(double number)
        : this(double.IsFinite(number) ? number.ToString("R", CultureInfo.InvariantCulture) : "0") { }

    public JSONNumber(float number)
        : this(float.IsFinite(number) ? number.ToString("R", CultureInfo.InvariantCulture) : "0") { }

    public override string Value => text;
    public override bool IsNumber => true;

    public override JSONNode Clone() => this;

    public override void WriteTo(StringBuilder builder) => builder.Append(text);
}

public sealed class JSONBool(bool flag) : JSONNode
{
    public override string Value => flag ? "true" : "false";
    public override bool IsBool => true;
    public override bool AsBool => flag;

    public override JSONNode Clone() => this;

    public override void WriteTo(StringBuilder text) => text.Append(Value);
}

public sealed class JSONNull : JSONNode
{
    /// <summary>What an absent key or position reads as. It ignores writes, so sharing it is safe.</summary>
    public static readonly JSONNull Missing = new();

    public override bool IsNull => true;

    public override JSONNode Clone() => IsMissing ? this : new JSONNull();

    public override void WriteTo(StringBuilder text) => text.Append("null");
}
