using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// A persisted 32-bit integer: it reads its entry of the save store when constructed and writes every assignment
/// through at once. A value record: a copy caches its own value but writes the same entry.
/// </summary>
public struct QVInt(string category, params string[] keys)
{
    private Binding<int> bound = Binding<int>.Of(category, keys, StoreAccess.Int);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public int val
    {
        readonly get => bound.value;
        set => bound.Assign(value, StoreAccess.Int);
    }
}

/// <summary>
/// A persisted integer of currencies, levels and counts; it behaves exactly as <see cref="QVInt"/>.
/// </summary>
public struct QVSecureInt(string category, params string[] keys)
{
    private Binding<int> bound = Binding<int>.Of(category, keys, StoreAccess.Int);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public int val
    {
        readonly get => bound.value;
        set => bound.Assign(value, StoreAccess.Int);
    }

    public void setValue(int value) => val = value;
}

/// <summary>
/// A persisted 64-bit integer, exact over its whole range.
/// </summary>
public struct QVLong(string category, params string[] keys)
{
    private Binding<long> bound = Binding<long>.Of(category, keys, StoreAccess.Long);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public long val
    {
        readonly get => bound.value;
        set => bound.Assign(value, StoreAccess.Long);
    }
}

/// <summary>
/// A persisted 64-bit integer of currencies and counts; it behaves exactly as <see cref="QVLong"/>.
/// </summary>
public struct QVSecureLong(string category, params string[] keys)
{
    private Binding<long> bound = Binding<long>.Of(category, keys, StoreAccess.Long);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public long val
    {
        readonly get => bound.value;
        set => bound.Assign(value, StoreAccess.Long);
    }

    public void setValue(long value) => val = value;
}

/// <summary>
/// A persisted single-precision number, stored with at most 7 significant digits.
/// </summary>
public struct QVFloat(string category, params string[] keys)
{
    private Binding<float> bound = Binding<float>.Of(category, keys, StoreAccess.Float);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public float val
    {
        readonly get => bound.value;
        set => bound.Assign(value, StoreAccess.Float);
    }
}

/// <summary>
/// A persisted double, stored with at most 15 significant digits.
/// </summary>
public struct QVDouble(string category, params string[] keys)
{
    private Binding<double> bound = Binding<double>.Of(category, keys, StoreAccess.Double);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public double val
    {
        readonly get => bound.value;
        set => bound.Assign(value, StoreAccess.Double);
    }
}

/// <summary>
/// A persisted flag, stored as "True" or "False".
/// </summary>
public struct QVBool(string category, params string[] keys)
{
    private Binding<bool> bound = Binding<bool>.Of(category, keys, StoreAccess.Bool);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public bool val
    {
        readonly get => bound.value;
        set => bound.Assign(value, StoreAccess.Bool);
    }
}

/// <summary>
/// A persisted text; a missing entry reads "" and is not added.
/// </summary>
public struct QVString(string category, params string[] keys)
{
    private Binding<string> bound = Binding<string>.Of(category, keys, StoreAccess.String);

    public readonly string category => bound.category!;
    public readonly string[] keys => bound.keys;
    public readonly string key => bound.key;

    public string val
    {
        readonly get => bound.value ?? "";
        set => bound.Assign(value, StoreAccess.String);
    }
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

/// <summary>How one type of value is read from and written to the store.</summary>
internal sealed record StoreAccess<T>(Func<string, string[], T> Read, Action<T, string, string[]> Write);

internal static class StoreAccess
{
    public static readonly StoreAccess<int> Int = new(SaveData.getInt, SaveData.setInt);
    public static readonly StoreAccess<long> Long = new(SaveData.getLong, SaveData.setLong);
    public static readonly StoreAccess<float> Float = new(SaveData.getFloat, SaveData.setFloat);
    public static readonly StoreAccess<double> Double = new(SaveData.getDouble, SaveData.setDouble);
    public static readonly StoreAccess<bool> Bool = new(SaveData.getBool, SaveData.setBool);
    public static readonly StoreAccess<string> String = new(SaveData.getString, SaveData.setString);
}

/// <summary>The entry a persisted value is bound to, and the value it caches.</summary>
internal struct Binding<T>
{
    public string? category;
    public string[] keys;
    public string key;
    public T value;

    public static Binding<T> Of(string category, string[] keys, StoreAccess<T> access)
    {
        var key = SaveStore.MakeKey(keys);
        return new()
        {
            category = category,
            keys = keys,
            key = key,
            value = access.Read(category, [key]),
        };
    }

    public void Assign(T newValue, StoreAccess<T> access)
    {
        if (Persisted.Refuse(category))
            return;
        value = newValue;
        access.Write(newValue, category!, [key]);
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
