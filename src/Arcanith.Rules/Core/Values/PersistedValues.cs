using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// A persisted value (the names <c>QVInt</c>, <c>QVSecureInt</c>, <c>QVLong</c>, <c>QVSecureLong</c>,
/// <c>QVFloat</c>, <c>QVDouble</c>, <c>QVBool</c> and <c>QVString</c> are this record of their type): it reads its
/// entry of the save store when constructed and writes every assignment through at once. A value record: a copy
/// caches its own <see cref="val"/> but writes the same entry. Integers are stored exactly, a float with at most 7
/// significant digits, a double with 15, a flag as "True" or "False"; a missing text reads "" and is not added.
/// <para>
/// As a bindable value it is its entry's: every copy, and every later record of the same entry, shares the
/// listeners, which the store of the running game keeps (<see cref="SaveStore.Watch{T}"/>).
/// </para>
/// </summary>
public struct QV<T> : IBindable<T>
{
    private readonly string? entryCategory;
    private readonly string[] entryKeys;
    private readonly string entryKey;
    private T value;

    public QV(string category, params string[] keys)
    {
        entryCategory = category;
        entryKeys = keys;
        entryKey = SaveStore.MakeKey(keys);
        value = StoreAccess<T>.Read(category, [entryKey]);
    }

    public readonly string category => entryCategory!;
    public readonly string[] keys => entryKeys;
    public readonly string key => entryKey;

    public T val
    {
        readonly get => value ?? StoreAccess<T>.Unset;
        set
        {
            if (Persisted.Refuse(entryCategory))
                return;
            this.value = value;
            StoreAccess<T>.Write(value, entryCategory!, [entryKey]);
        }
    }

    public void setValue(T value) => val = value;

    /// <summary>What the entry holds now, whichever copy wrote it last.</summary>
    readonly T IBindable<T>.Value => entryCategory is null ? val : Entry.Value;

    public readonly IDisposable Subscribe(Action<T> changed) => Entry.Subscribe(changed);

    private readonly IBindable<T> Entry =>
        entryCategory is null
            ? throw new InvalidOperationException("A persisted value that was never bound has no entry to follow.")
            : SaveData.Store.Watch<T>(entryCategory, entryKey);
}

/// <summary>A persisted big integer, stored as its decimal digits. Unlike the others, a reference type.</summary>
public sealed class QVBigInt(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private BigInteger _val = SaveData.getBigInt(category, SaveStore.MakeKey(keys));

    public BigInteger val
    {
        get => _val;
        set
        {
            _val = value;
            SaveData.setBigInt(value, category, key);
        }
    }
}

/// <summary>Two persisted floats, in the entries of the key followed by "x" and by "y".</summary>
public struct QVVector2(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private Vector2 _val = new(
        SaveData.getFloat(category, SaveStore.MakeKey(keys), "x"),
        SaveData.getFloat(category, SaveStore.MakeKey(keys), "y")
    );

    public Vector2 val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setFloat(value.X, category, key, "x");
            SaveData.setFloat(value.Y, category, key, "y");
        }
    }
}

/// <summary>Three persisted floats, in the entries of the key followed by "x", "y" and "z".</summary>
public struct QVVector3(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private Vector3 _val = new(
        SaveData.getFloat(category, SaveStore.MakeKey(keys), "x"),
        SaveData.getFloat(category, SaveStore.MakeKey(keys), "y"),
        SaveData.getFloat(category, SaveStore.MakeKey(keys), "z")
    );

    public Vector3 val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setFloat(value.X, category, key, "x");
            SaveData.setFloat(value.Y, category, key, "y");
            SaveData.setFloat(value.Z, category, key, "z");
        }
    }
}

/// <summary>How one type of persisted value is read from and written to the store, and what an entry holds.</summary>
internal static class StoreAccess<T>
{
    public static readonly Func<string, string[], T> Read;
    public static readonly Action<T, string, string[]> Write;

    /// <summary>The value of an entry's node as it stands; a missing node reads as the store's default.</summary>
    public static readonly Func<JSONNode, T> FromNode;

    /// <summary>What a record that was never constructed reads: "" for a text, else the type's default.</summary>
    public static readonly T Unset = typeof(T) == typeof(string) ? (T)(object)"" : default!;

    static StoreAccess()
    {
        (Delegate read, Delegate write, Delegate fromNode) access = typeof(T) switch
        {
            var t when t == typeof(int) => (
                (Func<string, string[], int>)SaveData.getInt,
                (Action<int, string, string[]>)SaveData.setInt,
                (Func<JSONNode, int>)(static node => node.AsInt)
            ),
            var t when t == typeof(long) => (
                (Func<string, string[], long>)SaveData.getLong,
                (Action<long, string, string[]>)SaveData.setLong,
                (Func<JSONNode, long>)(static node => node.AsLong)
            ),
            var t when t == typeof(float) => (
                (Func<string, string[], float>)SaveData.getFloat,
                (Action<float, string, string[]>)SaveData.setFloat,
                (Func<JSONNode, float>)(static node => node.AsFloat)
            ),
            var t when t == typeof(double) => (
                (Func<string, string[], double>)SaveData.getDouble,
                (Action<double, string, string[]>)SaveData.setDouble,
                (Func<JSONNode, double>)(static node => node.AsDouble)
            ),
            var t when t == typeof(bool) => (
                (Func<string, string[], bool>)SaveData.getBool,
                (Action<bool, string, string[]>)SaveData.setBool,
                (Func<JSONNode, bool>)SaveStore.FlagOf
            ),
            var t when t == typeof(string) => (
                (Func<string, string[], string>)SaveData.getString,
                (Action<string, string, string[]>)SaveData.setString,
                (Func<JSONNode, string>)(static node => node.Value)
            ),
            _ => throw new NotSupportedException($"No persisted value stores a {typeof(T).Name}."),
        };
        Read = (Func<string, string[], T>)access.read;
        Write = (Action<T, string, string[]>)access.write;
        FromNode = (Func<JSONNode, T>)access.fromNode;
    }
}

internal static class Persisted
{
    /// <summary>A record that was never constructed has no entry to write to; its assignment is refused.</summary>
    public static bool Refuse(string? category)
    {
        if (category is not null)
            return false;
        Log.Error("A persisted value that was never bound was assigned; the value is not kept.");
        return true;
    }
}
