/*
 * Keeps arrays and lists in memory and mirrors their changes to a store array of element texts.
 * Constructors load the texts through ElementText, reads are answered from memory, and writes
 * change memory first, then the same index of the store array, so both must keep the same order.
 * Copies of one struct share its collection, while two built separately for the same entry each
 * hold their own. An element changed in place is not stored until it is assigned through the
 * indexer.
 */
using System.Globalization;
using System.Text.Json;

namespace Arcanith.Game;

/// <summary>Element texts of persisted arrays and lists: simple values by their invariant text, records as JSON.</summary>
internal static class ElementText
{
    /// <summary>
    /// Without IncludeFields the serializer would leave out the public fields of records.
    /// </summary>
    private static readonly JsonSerializerOptions Records = new() { IncludeFields = true };

    /// <summary>
    /// A bool is primitive but not IFormattable, so it is written by JSON as true or false, which
    /// Convert reads back; an enum becomes its JSON number.
    /// </summary>
    public static string Of<T>(T value) =>
        value switch
        {
            null => "null",
            string text => text,
            IFormattable number when typeof(T).IsPrimitive => number.ToString(null, CultureInfo.InvariantCulture),
            _ => JsonSerializer.Serialize(value, Records),
        };

    public static T Read<T>(string text)
    {
        if (typeof(T) == typeof(string))
            return (T)(object)text;
        if (typeof(T).IsPrimitive)
            return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        return JsonSerializer.Deserialize<T>(text, Records)!;
    }
}

/// <summary>A persisted fixed-length array: one text per element in a store array; "null" marks an empty slot.</summary>
public struct QVArray<T>
{
    public const string strNull = "null";

    public T[] _listData;
    public string category;
    public string[] keys;
    public string key;

    public QVArray(int length, string _category, params string[] _keys)
    {
        _listData = new T[length];
        category = _category;
        keys = _keys;
        key = QVStringBuilder.Apend(_keys);
        var stored = SaveData.getArray(category, key);
        // Pads the store array to the length: with 3 slots and only a stored 5 it becomes 5, null,
        // null, and the two empty slots keep the default of T. Stored elements beyond the length
        // stay there and are not loaded.
        for (var i = 0; i < length; i++)
        {
            if (stored.Count < i + 1)
                stored.Add(strNull);
            var text = stored[i].Value;
            if (text != strNull)
                _listData[i] = GetObjectFromJson(text);
        }
    }

    public readonly int Length => _listData.Length;

    public readonly T this[int index]
    {
        get => _listData[index];
        set
        {
            // An index out of range throws here, before the store is touched.
            _listData[index] = value;
            SaveData.getArray(category, key)[index] = GetObjectToJson(value);
        }
    }

    public static T GetObjectFromJson(string jsonData) => ElementText.Read<T>(jsonData);

    public static string GetObjectToJson(T val) => ElementText.Of(val);
}

/// <summary>A persisted growable list: one text per element in a store array.</summary>
public struct QVList<T>
{
    public List<T> _listData;
    public string category;
    public string[] keys;
    public string key;

    /// <summary>
    /// The capacity only presizes the list; its count comes from the stored elements.
    /// </summary>
    public QVList(int capacity, string _category, params string[] _keys)
    {
        _listData = new List<T>(capacity);
        category = _category;
        keys = _keys;
        key = QVStringBuilder.Apend(_keys);
        foreach (var element in SaveData.getArray(category, key))
            _listData.Add(GetObjectFromJson(element.Value));
    }

    public readonly int Count => _listData.Count;

    public readonly T this[int index]
    {
        get => _listData[index];
        set
        {
            _listData[index] = value;
            Stored[index] = GetObjectToJson(value);
        }
    }

    private readonly JSONArray Stored => SaveData.getArray(category, key);

    public readonly void Add(T val)
    {
        _listData.Add(val);
        Stored.Add(GetObjectToJson(val));
    }

    public readonly void RemoveAt(int index)
    {
        _listData.RemoveAt(index);
        Stored.RemoveAt(index);
    }

    public readonly void Remove(T val)
    {
        // Finds the first equal element in memory; its index serves both sides, and a value not
        // found changes neither.
        var index = _listData.IndexOf(val);
        if (index < 0)
            return;
        _listData.RemoveAt(index);
        Stored.RemoveAt(index);
    }

    public static T GetObjectFromJson(string jsonData) => ElementText.Read<T>(jsonData);

    public static string GetObjectToJson(T val) => ElementText.Of(val);
}
