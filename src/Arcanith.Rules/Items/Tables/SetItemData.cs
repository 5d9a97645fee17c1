/*
 * Loads the set item table and looks up a piece by its item key or a set's bonuses by its set key.
 * Awake loads the rows through makeItemData, which replaces the whole list when called again. Both
 * lookups scan in table order, take the first match and log an error on a miss.
 */
namespace Arcanith.Game;

/// <summary>One bonus of a set, counted by the pieces worn.</summary>
public readonly record struct SetOption(Items.Option option, double value);

/// <summary>A piece of a set: its set, kind, fixed options and the set's three bonuses.</summary>
public sealed record setItem(
    string? setKey,
    string? itemKey,
    string category,
    IReadOnlyList<Items.Option> absoluteOptions,
    IReadOnlyList<SetOption> setOptions
)
{
    /// <summary>
    /// What getSetItem returns on a miss, so callers get empty lists and null keys instead of a
    /// null record.
    /// </summary>
    public static readonly setItem Empty = new(null, null, "", [], []);

    private const int OptionColumns = 6;
    private const int BonusCount = 3;

    public static setItem Read(TableRow row)
    {
        // The parsed category is not kept; the record stores the cell's text.
        row.Name<Items.Category>("category");
        return new(
            row.Key("key"),
            row.Key("itemKey"),
            row.Text("category"),
            row.Names<Items.Option>("option", OptionColumns),
            [
                .. Enumerable
                    .Range(1, BonusCount)
                    .Select(i => new SetOption(row.Name<Items.Option>($"setOption{i}"), row.Whole($"setValue{i}"))),
            ]
        );
    }
}

/// <summary>The set items.</summary>
public sealed class SetItemData : Component
{
    public static SetItemData current => Scene.Active.Get<SetItemData>();

    public List<setItem> itemDatas { get; private set; } = [];

    protected override void Awake() => makeItemData();

    public void makeItemData() => itemDatas = [.. StaticData.Typed(FileName.setItem, setItem.Read)];

    public setItem getSetItem(string _key)
    {
        foreach (var row in itemDatas)
        {
            if (row.itemKey == _key)
                return row;
        }
        Log.Error($"세트 아이템 키 {_key} 값을 찾을 수 없습니다.");
        return setItem.Empty;
    }

    /// <summary>
    /// Each row carries its set's bonuses, so the first piece found answers for the set; an unknown
    /// key gives null, not an empty list.
    /// </summary>
    public IReadOnlyList<SetOption>? getSetOption(string setKey)
    {
        foreach (var row in itemDatas)
        {
            if (row.setKey == setKey)
                return row.setOptions;
        }
        Log.Error($"세트 키 {setKey} 값을 찾을 수 없습니다.");
        return null;
    }
}
