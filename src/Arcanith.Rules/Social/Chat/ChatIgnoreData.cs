namespace Arcanith.Game;

/// <summary>
/// The players whose messages this player does not want to see, by the alias the chat shows them under, kept in the
/// save so that they stay ignored after a relaunch. Ignoring one twice keeps two entries; removing takes one.
/// </summary>
public sealed class ChatIgnoreData : Component
{
    public const string category = "chatIgnore";
    private const string _data = "data";
    private const string _id = "id";
    private const string _name = "name";

    /// <summary>One ignored player: the id the chat showed, and the name as it was shown.</summary>
    public sealed record Item(string userId, string userName);

    private readonly List<Item> ignoreItems = [];

    public static ChatIgnoreData current => Scene.Active.Get<ChatIgnoreData>();

    public IReadOnlyList<Item> Items => ignoreItems;

    /// <summary>The list changed: a screen showing it writes itself again.</summary>
    public event Action? Changed;

    public void makeData()
    {
        ignoreItems.Clear();
        foreach (var element in SaveData.getArray(category, _data))
        {
            var id = element[_id].Value;
            if (id.Length > 0)
                ignoreItems.Add(new Item(id, element[_name].Value));
        }
    }

    public bool CheckId(string userId) => userId.Length > 0 && ignoreItems.Any(item => item.userId == userId);

    public void AddUser(string userName, string userId)
    {
        if (userId.Length == 0)
            return;
        ignoreItems.Add(new Item(userId, userName));
        Store();
    }

    /// <summary>Removes the first entry of that id; the name is not asked.</summary>
    public void RemoveUser(string userName, string userId)
    {
        var at = ignoreItems.FindIndex(item => item.userId == userId);
        if (at < 0)
            return;
        ignoreItems.RemoveAt(at);
        Store();
    }

    private void Store()
    {
        var array = new JSONArray();
        foreach (var item in ignoreItems)
            array.Add(new JSONObject { [_name] = item.userName, [_id] = item.userId });
        SaveData.SetArray(array, category, _data);
        Changed?.Invoke();
    }
}
