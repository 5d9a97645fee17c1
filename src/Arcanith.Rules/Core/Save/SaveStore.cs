using System.Globalization;
using System.Numerics;
using System.Text;

namespace Arcanith.Game;

/// <summary>
/// The whole state of one player's game: category name to the category's JSON object. Every persisted value is an
/// entry of one category, under a key path whose parts are joined without a separator. No accessor fails on a
/// missing category or entry: numbers and flags read their default and store it, a text reads "".
/// </summary>
public sealed class SaveStore
{
    /// <summary>The line of each category as last written, kept while the category is as it was then.</summary>
    private readonly Dictionary<string, WrittenLine> lines = new(StringComparer.Ordinal);

    /// <summary>The entries that something follows, each with its listeners: see <see cref="Watch{T}"/>.</summary>
    private readonly Dictionary<(string Category, string Key), EntryWatch> watched = [];

    public OrderedDictionary<string, JSONNode> data { get; private set; } = new(StringComparer.Ordinal);

    public static string MakeKey(string[] keys) => QVStringBuilder.Apend(keys);

    /// <summary>The category's own object, made and added when the store has none.</summary>
    public JSONObject getCategoryData(string category)
    {
        if (data.TryGetValue(category, out var node) && node is JSONObject found)
            return found;
        var made = new JSONObject();
        data[category] = made;
        return made;
    }

    public void RemoveData(string category)
    {
        data.Remove(category);
        TellAll();
    }

    /// <summary>
    /// An entry as a value that tells its listeners of every change, whoever writes it: a persisted value, an
    /// accessor, a load or a removed category. Watching stores nothing and makes no category; a store keeps the
    /// watch of an entry while it lives, so the listeners stay with the entry and not with any record of it.
    /// </summary>
    public IBindable<T> Watch<T>(string category, string key)
    {
        if (watched.TryGetValue((category, key), out var found))
        {
            return found as EntryWatch<T>
                ?? throw new InvalidOperationException($"The entry {category}/{key} is followed as another type.");
        }
        var made = new EntryWatch<T>(Peek(category, key));
        watched[(category, key)] = made;
        return made;
    }

    /// <summary>An entry's node as it stands, without storing a default or making its category.</summary>
    private JSONNode Peek(string category, string key) =>
        data.TryGetValue(category, out var node) && node is JSONObject members ? members[key] : JSONNull.Missing;

    private void Tell(string category, string key)
    {
        if (watched.Count > 0 && watched.TryGetValue((category, key), out var watch))
            watch.Take(Peek(category, key));
    }

    private void TellAll()
    {
        foreach (var ((category, key), watch) in watched.ToArray())
            watch.Take(Peek(category, key));
    }

    private abstract class EntryWatch
    {
        public abstract void Take(JSONNode node);
    }

    private sealed class EntryWatch<T>(JSONNode node) : EntryWatch, IBindable<T>
    {
        private readonly Bindable<T> value = new(StoreAccess<T>.FromNode(node));

        public T Value => value.Value;

        public IDisposable Subscribe(Action<T> changed) => value.Subscribe(changed);

        public override void Take(JSONNode node) => value.Value = StoreAccess<T>.FromNode(node);
    }

    public JSONNode getJSON(string category, string[] keys) => getCategoryData(category)[MakeKey(keys)];

    public int getInt(string category, string[] keys) => Read(category, keys, static node => node.AsInt, 0);

    public long getLong(string category, string[] keys) => Read(category, keys, static node => node.AsLong, 0);

    public float getFloat(string category, string[] keys) => Read(category, keys, static node => node.AsFloat, 0);

    public double getDouble(string category, string[] keys) => Read(category, keys, static node => node.AsDouble, 0);

    /// <summary>"True" and "False" in any case; any other text that is not empty, even "0", reads true.</summary>
    public bool getBool(string category, string[] keys) => Read(category, keys, FlagOf, false);

    internal static bool FlagOf(JSONNode node) =>
        node.Value switch
        {
            "" => false,
            var text when text.Equals("false", StringComparison.OrdinalIgnoreCase) => false,
            _ => true,
        };

    public string getString(string category, string[] keys) => getJSON(category, keys).Value;

    /// <summary>The store's own array: what is added to or removed from it is changed in the store.</summary>
    public JSONArray getArray(string category, string[] keys)
    {
        var members = getCategoryData(category);
        var key = MakeKey(keys);
        if (members[key] is JSONArray found)
            return found;
        var made = new JSONArray();
        members[key] = made;
        return made;
    }

    /// <summary>The stored decimal digits; 0 for a missing entry or a text that is no whole number.</summary>
    public BigInteger getBigInt(string category, string[] keys) =>
        BigInteger.TryParse(getString(category, keys), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : BigInteger.Zero;

    public Vector3 getVector3(string category, string[] keys)
    {
        var node = getJSON(category, keys);
        return new(node["x"].AsFloat, node["y"].AsFloat, node["z"].AsFloat);
    }

    public void setInt(int value, string category, string[] keys) => Set(category, keys, Invariant(value));

    public void setLong(long value, string category, string[] keys) => Set(category, keys, Invariant(value));

    public void setFloat(float value, string category, string[] keys) => Set(category, keys, FloatText(value));

    public void setDouble(double value, string category, string[] keys) =>
        Set(category, keys, value.ToString("G15", CultureInfo.InvariantCulture));

    public void setBool(bool value, string category, string[] keys) => Set(category, keys, value ? "True" : "False");

    public void setString(string? value, string category, string[] keys) => Set(category, keys, value ?? "");

    public void setBigInt(BigInteger value, string category, string[] keys) =>
        Set(category, keys, value.ToString(CultureInfo.InvariantCulture));

    public void setBigInt(string? value, string category, string[] keys) => Set(category, keys, value ?? "");

    public void setData(object? value, string category, string[] keys) =>
        Set(category, keys, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    public void SetArray(JSONArray array, string category, string[] keys) => Put(category, MakeKey(keys), array);

    public void setVector3(Vector3 value, string category, string[] keys) =>
        Put(
            category,
            MakeKey(keys),
            new JSONObject
            {
                ["x"] = FloatText(value.X),
                ["y"] = FloatText(value.Y),
                ["z"] = FloatText(value.Z),
            }
        );

    /// <summary>The save text: a line of the name, "$" and the compact JSON of every category.</summary>
    public string DataToStringNow() => string.Concat(LinesNow());

    /// <summary>
    /// The lines of the save text as the store stands now, one a category in order: joined, they are the text. A
    /// line is a string that nothing changes afterwards, so another thread may join them while play goes on, and a
    /// frame that saves a large store pays only for the categories that changed.
    /// </summary>
    public string[] LinesNow()
    {
        var taken = new string[data.Count];
        var at = 0;
        foreach (var (name, category) in data)
            taken[at++] = LineOf(name, category);
        if (lines.Count > data.Count)
        {
            foreach (var gone in lines.Keys.Where(name => !data.ContainsKey(name)).ToList())
                lines.Remove(gone);
        }
        return taken;
    }

    /// <summary>
    /// A category's line, written anew only when something in it has changed: of 550 saved items a save rewrites the
    /// few that did, which keeps the frame that takes it short.
    /// </summary>
    private string LineOf(string name, JSONNode category)
    {
        if (lines.TryGetValue(name, out var known) && known.Category == category && known.Shape.Matches(category))
            return known.Line;
        var line = new StringBuilder(name.Length + 64).Append(name).Append('$');
        category.WriteTo(line);
        var written = known ?? new WrittenLine();
        written.Category = category;
        written.Line = line.Append('\n').ToString();
        written.Shape.Take(category);
        lines[name] = written;
        return written.Line;
    }

    private sealed class WrittenLine
    {
        public JSONNode Category { get; set; } = JSONNull.Missing;
        public string Line { get; set; } = "";
        public JSONShape Shape { get; } = new();
    }

    /// <summary>Replaces the store with a save text's categories; a text that does not read leaves it as it was.</summary>
    public bool stringToData(string text)
    {
        if (!TryRead(text, out var categories, out var problem))
        {
            Log.Error("The save text does not read: " + problem);
            return false;
        }
        data = categories;
        TellAll();
        return true;
    }

    /// <summary>
    /// Reads a save text into a fresh map. The category's JSON is everything after the first "$" of its line, so
    /// a "$" inside a nickname reads back unchanged; empty lines are passed over.
    /// </summary>
    public static bool TryRead(string text, out OrderedDictionary<string, JSONNode> categories, out string problem)
    {
        categories = new(StringComparer.Ordinal);
        var number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            if (line.Length == 0)
                continue;
            var split = line.IndexOf('$', StringComparison.Ordinal);
            if (split < 0)
            {
                problem = $"line {number} has no \"$\"";
                return false;
            }
            var name = line[..split];
            if (!JSON.TryParse(line[(split + 1)..], out var category) || category is not JSONObject)
            {
                problem = $"the category {name} on line {number} is no JSON object";
                return false;
            }
            if (!categories.TryAdd(name, category))
            {
                problem = string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "savedata 카테고리 이름 {0} 이 이미 들어갔습니다",
                    name
                );
                return false;
            }
        }
        problem = "";
        return true;
    }

    internal void Replace(OrderedDictionary<string, JSONNode> categories)
    {
        data = categories;
        TellAll();
    }

    internal static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);

    private T Read<T>(string category, string[] keys, Func<JSONNode, T> read, JSONNode whenMissing)
    {
        var members = getCategoryData(category);
        var key = MakeKey(keys);
        var node = members[key];
        if (!node.IsMissing)
            return read(node);
        members[key] = whenMissing;
        return read(whenMissing);
    }

    private void Set(string category, string[] keys, string value) =>
        Put(category, MakeKey(keys), new JSONString(value));

    private void Put(string category, string key, JSONNode node)
    {
        getCategoryData(category)[key] = node;
        Tell(category, key);
    }
}
