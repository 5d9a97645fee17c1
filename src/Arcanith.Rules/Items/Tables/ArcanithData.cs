/*
 * Loads the legend item table into a list when the component awakes and looks rows up by key.
 * Calling makeItemDatas again replaces the whole list.
 */
namespace Arcanith.Game;

/// <summary>A legend item: its kind, its fixed options and how many random ones it draws.</summary>
public sealed record arcanith(
    string? key,
    Items.Category category,
    int randomOptionCount,
    IReadOnlyList<Items.Option>? absoluteOptions
)
{
    /// <summary>
    /// Its key and absoluteOptions are null, so test the key before using the options.
    /// </summary>
    public static readonly arcanith Empty = new(null, Items.Category.sword, 0, null);

    private const int OptionColumns = 8;

    public static arcanith Read(TableRow row) =>
        new(
            row.Key("key"),
            row.Name<Items.Category>("category"),
            row.Whole("randomOptionCount", 0),
            row.Names<Items.Option>("option", OptionColumns)
        );
}

/// <summary>The legend items.</summary>
public sealed class ArcanithData : Component
{
    public static ArcanithData current => Scene.Active.Get<ArcanithData>();

    public List<arcanith> dataList { get; private set; } = [];

    protected override void Awake() => makeItemDatas();

    public void makeItemDatas() => dataList = [.. StaticData.Typed(FileName.arcanith, arcanith.Read)];

    public arcanith getItem(string key)
    {
        // Searches in table order, so the first of two rows with the same key wins. An unknown key
        // is logged and gives Empty, not null.
        foreach (var row in dataList)
        {
            if (row.key == key)
                return row;
        }
        Log.Error($"아르카니스 키 {key} 값을 찾을 수 없습니다.");
        return arcanith.Empty;
    }
}
