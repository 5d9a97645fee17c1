namespace Arcanith.Game;

/// <summary>A legend item: its kind, its fixed options and how many random ones it draws.</summary>
public sealed record arcanith(
    string? key,
    Items.Category category,
    int randomOptionCount,
    IReadOnlyList<Items.Option>? absoluteOptions
)
{
    public static readonly arcanith Empty = new(null, Items.Category.sword, 0, null);
}

/// <summary>The legend items.</summary>
public sealed class ArcanithData : Component
{
    private const int OptionColumns = 8;

    public static ArcanithData current => Scene.Active.Get<ArcanithData>();

    public List<arcanith> dataList { get; private set; } = [];

    protected override void Awake() => makeItemDatas();

    public void makeItemDatas() =>
        dataList = [
            .. TableRows
                .Rows(FileName.arcanith)
                .Select(row => new arcanith(
                    row.Text("key"),
                    Items.Parse<Items.Category>(row.Text("category")),
                    row.Whole("randomOptionCount"),
                    [
                        .. row.Numbered("option", OptionColumns)
                            .TakeWhile(name => name != "")
                            .Select(name => Items.Parse<Items.Option>(name)),
                    ]
                )),
        ];

    public arcanith getItem(string key)
    {
        foreach (var row in dataList)
        {
            if (row.key == key)
                return row;
        }
        Log.Error($"아르카니스 키 {key} 값을 찾을 수 없습니다.");
        return arcanith.Empty;
    }
}
