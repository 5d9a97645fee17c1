namespace Arcanith.Game;

/// <summary>
/// The item pictures, and which one an item shows: by its key within its grade for the named grades, by its picture
/// index for rings, bangles and amulets, and by its base key for everything else.
/// </summary>
public sealed class ItemImageContainer : Component
{
    /// <summary>How many looks each kind of accessory has.</summary>
    public const int AccessoryLooks = AccessoryPictures.Count;

    public static ItemImageContainer current => Scene.Active.Get<ItemImageContainer>();

    public static IReadOnlyList<string> itemImages { get; } = Names<Items.Key>("item");
    public static IReadOnlyList<string> ringImages { get; } = Looks("ring");
    public static IReadOnlyList<string> bangleImages { get; } = Looks("bangle");
    public static IReadOnlyList<string> amuletImages { get; } = Looks("amulet");
    public static IReadOnlyList<string> SetItemImages { get; } = Names<Items.Set>("set");
    public static IReadOnlyList<string> LegendItemImages { get; } = Names<Items.Legend>("legend");
    public static IReadOnlyList<string> EpicItemImages { get; } = Names<Items.Epic>("epic");
    public static IReadOnlyList<string> MythItemImages { get; } = Names<Items.Myth>("myth");

    public Sprite fariystone => Art.Icon("item-fairystone");
    public Sprite enhance_acc => getItemImage(Items.Key.gem_enhance_acce);
    public Sprite enhance_weapon => getItemImage(Items.Key.gem_enhance_weapon);
    public Sprite enhance_armor => getItemImage(Items.Key.gem_enhance_defence);
    public Sprite unbrokenItem => Art.Icon("item-unbroken");
    public Sprite essence => Art.Icon("item-essence");

    /// <summary>Every picture key an item can show, for the content checks.</summary>
    public static IEnumerable<string> AllPictures =>
        itemImages
            .Concat(ringImages)
            .Concat(bangleImages)
            .Concat(amuletImages)
            .Concat(SetItemImages)
            .Concat(LegendItemImages)
            .Concat(EpicItemImages)
            .Concat(MythItemImages);

    /// <summary>
    /// A drop shows its item's picture on the field in the frame it falls: every item picture is read ahead, so that
    /// the frame only bakes it.
    /// </summary>
    protected override void Start() => Art.ReadAhead(AllPictures.Select(Art.Icon));

    public Sprite getItemImage(ItemContainer itemObject) =>
        Picture(itemObject.grade, itemObject.category, itemObject.itemKey, itemObject.accImage) ?? Fallback;

    public Sprite getItemImage(SavedItemObject itemObject) =>
        Picture(itemObject.grade, itemObject.category, itemObject.itemKey, itemObject.accImage) ?? Fallback;

    /// <summary>The picture of an item from another player's link; null for a key or index that names none.</summary>
    public Sprite? getItemImageChat(LinkedItem itemObject) =>
        Picture(itemObject.grade, itemObject.category, itemObject.itemKey, itemObject.accImage);

    public Sprite getItemImage(Items.Key _key) => Art.Icon(itemImages[(int)_key]);

    public Sprite GetSetItemImage(Items.Set set) => Art.Icon(SetItemImages[(int)set]);

    public int getRandRingAccImg() => AccessoryPictures.Draw();

    public int getRandBangleImg() => AccessoryPictures.Draw();

    public int getRandAmuletImg() => AccessoryPictures.Draw();

    public int getRandAccImage(Items.Category category) =>
        category switch
        {
            Items.Category.ring => getRandRingAccImg(),
            Items.Category.bangle => getRandBangleImg(),
            _ => getRandAmuletImg(),
        };

    /// <summary>The picture's key, or null when the item names none.</summary>
    public static string? PictureKey(Items.Grade grade, Items.Category category, string itemKey, int accImage) =>
        grade switch
        {
            Items.Grade.set => Named<Items.Set>(SetItemImages, itemKey),
            Items.Grade.legend => Named<Items.Legend>(LegendItemImages, itemKey),
            Items.Grade.epic => Named<Items.Epic>(EpicItemImages, itemKey),
            Items.Grade.myth => Named<Items.Myth>(MythItemImages, itemKey),
            _ => category switch
            {
                Items.Category.ring => At(ringImages, accImage),
                Items.Category.bangle => At(bangleImages, accImage),
                Items.Category.amulet => At(amuletImages, accImage),
                _ => Named<Items.Key>(itemImages, itemKey),
            },
        };

    /// <summary>What an item shows when its save names no picture: better a plain bag than a hole.</summary>
    private static Sprite Fallback => Art.Icon("item-unknown");

    private static Sprite? Picture(Items.Grade grade, Items.Category category, string itemKey, int accImage) =>
        PictureKey(grade, category, itemKey, accImage) is { } key ? Art.Icon(key) : null;

    private static string? Named<T>(IReadOnlyList<string> pictures, string itemKey)
        where T : struct, Enum =>
        Items.TryParse<T>(itemKey, out var value)
            ? At(pictures, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture))
            : null;

    private static string? At(IReadOnlyList<string> pictures, int index) =>
        index >= 0 && index < pictures.Count ? pictures[index] : null;

    private static IReadOnlyList<string> Names<T>(string group)
        where T : struct, Enum => [.. Enum.GetNames<T>().Select(name => $"{group}-{name}")];

    private static IReadOnlyList<string> Looks(string group) =>
        [.. Enumerable.Range(0, AccessoryLooks).Select(i => $"{group}-{i}")];
}
