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
    public static readonly setItem Empty = new(null, null, "", [], []);
}

/// <summary>The set items.</summary>
public sealed class SetItemData : Component
{
    private const int OptionColumns = 6;
    private const int BonusCount = 3;

    public static SetItemData current => Scene.Active.Get<SetItemData>();

    public List<setItem> itemDatas { get; private set; } = [];

    protected override void Awake() => makeItemData();

    public void makeItemData() =>
        itemDatas = [
            .. TableRows
                .Rows(FileName.setItem)
                .Select(row => new setItem(
                    row.Text("key"),
                    row.Text("itemKey"),
                    row.Text("category"),
                    [
                        .. row.Numbered("option", OptionColumns)
                            .Where(name => name != "")
                            .Select(name => Items.Parse<Items.Option>(name)),
                    ],
                    [
                        .. Enumerable
                            .Range(1, BonusCount)
                            .Select(i => new SetOption(
                                Items.Parse<Items.Option>(row.Text("setOption" + i)),
                                row.Whole("setValue" + i)
                            )),
                    ]
                )),
        ];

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
