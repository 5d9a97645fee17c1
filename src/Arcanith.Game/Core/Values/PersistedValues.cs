using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// A persisted 32-bit integer: it reads its entry of the save store when constructed and writes every assignment
/// through at once. A value record: a copy caches its own value but writes the same entry.
/// </summary>
public struct QVInt(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private int _val = SaveData.getInt(category, SaveStore.MakeKey(keys));

    public int val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setInt(value, category, key);
        }
    }
}

/// <summary>A persisted integer of currencies, levels and counts; it behaves exactly as <see cref="QVInt"/>.</summary>
public struct QVSecureInt(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private int _val = SaveData.getSecureInt(category, SaveStore.MakeKey(keys));

    public int val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setSecureInt(value, category, key);
        }
    }

    public void setValue(int value) => val = value;
}

public struct QVLong(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private long _val = SaveData.getLong(category, SaveStore.MakeKey(keys));

    public long val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setLong(value, category, key);
        }
    }
}

public struct QVSecureLong(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private long _val = SaveData.getSecureLong(category, SaveStore.MakeKey(keys));

    public long val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setSecureLong(value, category, key);
        }
    }

    public void setValue(long value) => val = value;
}

/// <summary>A persisted single-precision number, stored with at most 7 significant digits.</summary>
public struct QVFloat(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private float _val = SaveData.getFloat(category, SaveStore.MakeKey(keys));

    public float val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setFloat(value, category, key);
        }
    }
}

/// <summary>A persisted double, stored with at most 15 significant digits.</summary>
public struct QVDouble(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private double _val = SaveData.getDouble(category, SaveStore.MakeKey(keys));

    public double val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setDouble(value, category, key);
        }
    }
}

/// <summary>A persisted flag, stored as "True" or "False".</summary>
public struct QVBool(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private bool _val = SaveData.getBool(category, SaveStore.MakeKey(keys));

    public bool val
    {
        readonly get => _val;
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value;
            SaveData.setBool(value, category, key);
        }
    }
}

/// <summary>A persisted text; a missing entry reads "" and is not added.</summary>
public struct QVString(string category, params string[] keys)
{
    public string category = category;
    public string[] keys = keys;
    public string key = SaveStore.MakeKey(keys);
    private string? _val = SaveData.getString(category, SaveStore.MakeKey(keys));

    public string val
    {
        readonly get => _val ?? "";
        set
        {
            if (Persisted.Refuse(category))
                return;
            _val = value ?? "";
            SaveData.setString(_val, category, key);
        }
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
