/*
 * Gives static, typed access to the values of the running game's save store. Each call looks the
 * store up anew through Store and hands its arguments on unchanged, so nothing is cached here and
 * the conversions are the store's own. A setter writes nothing to the disk itself: the value
 * leaves with the next periodic, immediate, pause or quit save. None of these methods checks
 * dataReady, so a value set before getGameData has loaded the save is subject to the Store.Replace
 * done there.
 */
using System.Numerics;

namespace Arcanith.Game;

// The typed accessors of the store: the category, then the key path, whose parts are joined without a separator.
public sealed partial class SaveData
{
    public static JSONObject getCategoryData(string category) => Store.getCategoryData(category);

    public static void RemoveData(string category) => Store.RemoveData(category);

    /// <summary>
    /// Since the parts are joined without a separator, ("1", "23") and ("12", "3") both give "123";
    /// choose parts that cannot run into each other.
    /// </summary>
    public static string MakeKey(params string[] keys) => SaveStore.MakeKey(keys);

    public static JSONNode getJSON(string category, params string[] keys) => Store.getJSON(category, keys);

    public static int getInt(string category, params string[] keys) => Store.getInt(category, keys);

    public static long getLong(string category, params string[] keys) => Store.getLong(category, keys);

    public static float getFloat(string category, params string[] keys) => Store.getFloat(category, keys);

    public static double getDouble(string category, params string[] keys) => Store.getDouble(category, keys);

    public static bool getBool(string category, params string[] keys) => Store.getBool(category, keys);

    public static string getString(string category, params string[] keys) => Store.getString(category, keys);

    public static JSONArray getArray(string category, params string[] keys) => Store.getArray(category, keys);

    public static BigInteger getBigInt(string category, params string[] keys) => Store.getBigInt(category, keys);

    public static Vector3 getVector3(string category, params string[] keys) => Store.getVector3(category, keys);

    /// <summary>
    /// Goes to the same getInt as the plain accessor, so a value set through setInt reads back here
    /// under the same category and keys.
    /// </summary>
    public static int getSecureInt(string category, params string[] keys) => Store.getInt(category, keys);

    public static long getSecureLong(string category, params string[] keys) => Store.getLong(category, keys);

    public static void setInt(int value, string category, params string[] keys) => Store.setInt(value, category, keys);

    public static void setSecureInt(int value, string category, params string[] keys) =>
        Store.setInt(value, category, keys);

    public static void setLong(long value, string category, params string[] keys) =>
        Store.setLong(value, category, keys);

    /// <summary>
    /// Shares its entry with setLong: with equal category and keys, the later of the two calls
    /// wins.
    /// </summary>
    public static void setSecureLong(long value, string category, params string[] keys) =>
        Store.setLong(value, category, keys);

    public static void setFloat(float value, string category, params string[] keys) =>
        Store.setFloat(value, category, keys);

    public static void setDouble(double value, string category, params string[] keys) =>
        Store.setDouble(value, category, keys);

    public static void setBool(bool value, string category, params string[] keys) =>
        Store.setBool(value, category, keys);

    /// <summary>
    /// The value comes first because params must stand last. All arguments are strings here, so the
    /// compiler does not notice a swapped value and category.
    /// </summary>
    public static void setString(string? value, string category, params string[] keys) =>
        Store.setString(value, category, keys);

    public static void setBigInt(BigInteger value, string category, params string[] keys) =>
        Store.setBigInt(value, category, keys);

    /// <summary>
    /// A bare null binds to this overload, as BigInteger is a struct and cannot take it.
    /// </summary>
    public static void setBigInt(string? value, string category, params string[] keys) =>
        Store.setBigInt(value, category, keys);

    public static void setData(object? value, string category, params string[] keys) =>
        Store.setData(value, category, keys);

    public static void SetArray(JSONArray array, string category, params string[] keys) =>
        Store.SetArray(array, category, keys);

    public static void setVector3(Vector3 value, string category, params string[] keys) =>
        Store.setVector3(value, category, keys);
}
