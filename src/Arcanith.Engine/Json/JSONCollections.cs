/*
 * Holds the two containers of the JSON tree, one keyed and one positional, and a recorder that
 * tells whether such a tree has changed. Each container counts its own edits in a version; an edit
 * to a nested container does not raise its parent's. JSONShape.Take therefore walks the tree
 * parents first and lists each container with its version, and Matches repeats that walk in the
 * same order, stopping at the first difference. Reads outside a container give the shared
 * JSONNull.Missing, so reads can be chained without null checks.
 */
using System.Collections;
using System.Text;

namespace Arcanith.Engine;

/// <summary>An object whose members keep the order in which they were added.</summary>
public sealed class JSONObject : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    private readonly OrderedDictionary<string, JSONNode> members = new(StringComparer.Ordinal);
    /// <summary>
    /// Each method that edits the members must raise this, or JSONShape.Matches would go on
    /// answering true.
    /// </summary>
    private int version;

    public override JSONNode this[string key]
    {
        get => members.TryGetValue(key, out var node) ? node : JSONNull.Missing;
        set
        {
            // A null is stored as a JSON null node. An existing key keeps its place, and a new one
            // goes to the end.
            members[key] = value ?? new JSONNull();
            version++;
        }
    }

    public override JSONNode this[int index]
    {
        get => index >= 0 && index < members.Count ? members.GetAt(index).Value : JSONNull.Missing;
        set
        {
            // There is no key to give a new member here, so unlike in the array a position past
            // the end is ignored, and the version stays.
            if (index < 0 || index >= members.Count)
                return;
            members.SetAt(index, value);
            version++;
        }
    }

    internal override int Version => version;

    public override int Count => members.Count;
    public override bool IsObject => true;
    public override IEnumerable<string> Keys => members.Keys;
    public override IEnumerable<JSONNode> Children => members.Values;

    public override bool HasKey(string key) => members.ContainsKey(key);

    /// <summary>
    /// The current count becomes the key: the first node added to an empty object gets "0", the
    /// next "1".
    /// </summary>
    public override void Add(JSONNode node) =>
        this[members.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)] = node;

    public override JSONNode? Remove(string key)
    {
        // An absent key changes nothing, so the version stays and a recorded shape still matches.
        if (!members.Remove(key, out var node))
            return null;
        version++;
        return node;
    }

    public override JSONNode? RemoveAt(int index)
    {
        if (index < 0 || index >= members.Count)
            return null;
        var node = members.GetAt(index).Value;
        members.RemoveAt(index);
        version++;
        return node;
    }

    internal override void RecordShape(List<(JSONNode Node, int Version)> shape)
    {
        shape.Add((this, version));
        for (var i = 0; i < members.Count; i++)
            members.GetAt(i).Value.RecordShape(shape);
    }

    /// <summary>
    /// Uses up one entry for itself, then lets each member use up its own through the shared
    /// position. Plain values have no entry and answer true, since replacing one raises the version
    /// of its container.
    /// </summary>
    internal override bool HasShape(List<(JSONNode Node, int Version)> shape, ref int at)
    {
        // The node is compared by reference as well as by version, since another object may have
        // had just as many edits.
        if (at >= shape.Count || shape[at].Node != this || shape[at].Version != version)
            return false;
        at++;
        for (var i = 0; i < members.Count; i++)
        {
            if (!members.GetAt(i).Value.HasShape(shape, ref at))
                return false;
        }
        return true;
    }

    public override JSONNode Clone()
    {
        var copy = new JSONObject();
        // Fills the copy directly, so its version starts at 0. Nested containers are cloned into
        // new nodes, so the copy never matches a shape taken of the source.
        foreach (var (key, node) in members)
            copy.members.Add(key, node.Clone());
        return copy;
    }

    public override void WriteTo(StringBuilder text)
    {
        text.Append('{');
        var first = true;
        foreach (var (key, node) in members)
        {
            if (!first)
                text.Append(',');
            first = false;
            WriteString(text, key);
            text.Append(':');
            node.WriteTo(text);
        }
        text.Append('}');
    }

    public IEnumerator<KeyValuePair<string, JSONNode>> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>
/// An array. A read past the end gives the missing node; a write at or past the end appends, so records that were
/// written by position read back in the same places.
/// </summary>
public sealed class JSONArray : JSONNode, IEnumerable<JSONNode>
{
    private readonly List<JSONNode> elements = [];
    private int version;

    public override JSONNode this[int index]
    {
        get => index >= 0 && index < elements.Count ? elements[index] : JSONNull.Missing;
        set
        {
            // With two elements, a write at 7 lands at 2 and leaves no gap. A negative position
            // returns before the version is raised.
            if (index >= 0 && index < elements.Count)
                elements[index] = value ?? new JSONNull();
            else if (index >= elements.Count)
                elements.Add(value ?? new JSONNull());
            else
                return;
            version++;
        }
    }

    internal override int Version => version;

    public override int Count => elements.Count;
    public override bool IsArray => true;
    public override IEnumerable<JSONNode> Children => elements;

    public override void Add(JSONNode node)
    {
        elements.Add(node ?? new JSONNull());
        version++;
    }

    /// <summary>
    /// Drops the key and appends, because the inherited keyed setter would ignore the write.
    /// </summary>
    public override void Add(string key, JSONNode node) => Add(node);

    public override JSONNode? RemoveAt(int index)
    {
        if (index < 0 || index >= elements.Count)
            return null;
        var node = elements[index];
        elements.RemoveAt(index);
        version++;
        return node;
    }

    public void Insert(int index, JSONNode node)
    {
        // The position is held between 0 and the count, so -3 inserts at the front and 99 at the
        // end instead of throwing.
        elements.Insert(Math.Clamp(index, 0, elements.Count), node);
        version++;
    }

    public void Clear()
    {
        // Counts as an edit even when the array is already empty.
        elements.Clear();
        version++;
    }

    internal override void RecordShape(List<(JSONNode Node, int Version)> shape)
    {
        shape.Add((this, version));
        foreach (var element in elements)
            element.RecordShape(shape);
    }

    /// <summary>
    /// On success, the position is left just past this array and everything nested in it, where the
    /// next sibling starts.
    /// </summary>
    internal override bool HasShape(List<(JSONNode Node, int Version)> shape, ref int at)
    {
        if (at >= shape.Count || shape[at].Node != this || shape[at].Version != version)
            return false;
        at++;
        foreach (var element in elements)
        {
            if (!element.HasShape(shape, ref at))
                return false;
        }
        return true;
    }

    public override JSONNode Clone()
    {
        var copy = new JSONArray();
        foreach (var node in elements)
            copy.elements.Add(node.Clone());
        return copy;
    }

    public override void WriteTo(StringBuilder text)
    {
        text.Append('[');
        for (var i = 0; i < elements.Count; i++)
        {
            if (i > 0)
                text.Append(',');
            elements[i].WriteTo(text);
        }
        text.Append(']');
    }

    public IEnumerator<JSONNode> GetEnumerator() => elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>
/// The objects and arrays of a tree with their versions, taken at one moment: whether the tree is still as it was
/// then is told by a walk, without writing it out.
/// </summary>
public sealed class JSONShape
{
    private readonly List<(JSONNode Node, int Version)> nodes = [];

    /// <summary>
    /// Replaces any earlier recording. The list refers to the nodes themselves, so they stay in
    /// memory until the next call.
    /// </summary>
    public void Take(JSONNode root)
    {
        nodes.Clear();
        root.RecordShape(nodes);
    }

    /// <summary>Nothing in the tree has been added, removed or replaced since it was taken.</summary>
    public bool Matches(JSONNode root)
    {
        // For {"a":[1]} the list holds the object, then the array. Adding 2 to the array leaves
        // the object's entry matching but raises the array's version, so the walk fails at the
        // second entry.
        var at = 0;
        // An empty list, from no Take yet or from a root that is a plain value, never matches. The
        // last test requires that the walk met every recorded entry.
        return nodes.Count > 0 && root.HasShape(nodes, ref at) && at == nodes.Count;
    }
}
