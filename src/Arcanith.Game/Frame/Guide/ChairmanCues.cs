namespace Arcanith.Game;

/// <summary>
/// When the guide comes back after its first two lines: each later line at the moment it speaks of, once the tour
/// is over and the guide is not on the field already. A moment missed waits for the next one of its kind. The two
/// greetings, left unheard when the game was closed during them, come with any moment.
/// </summary>
public sealed class ChairmanCues : Component
{
    /// <summary>Bag items from which the guide speaks of extracting.</summary>
    public const int ExtractCueItems = 10;

    private int bagCount;

    // After the start-up list, which comes first in the scene: the bag is loaded.
    protected override void Start()
    {
        bagCount = ItemSavedData.current.ItemCount();
        ItemSavedData.current.itemCountChangeEvent += BagCountChanged;
        ItemSavedData.current.itemChangeEvent += ItemChanged;
        HeroStatusCompare.current.ComparisonChanged += Compared;
        EssenceLvUpUIControl.current.Changed += LevelBadge;
        BasicData.stageCompleted += StageCompleted;
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<ItemSavedData>() is { } items)
        {
            items.itemCountChangeEvent -= BagCountChanged;
            items.itemChangeEvent -= ItemChanged;
        }
        if (Scene.Active.Find<HeroStatusCompare>() is { } compare)
            compare.ComparisonChanged -= Compared;
        if (Scene.Active.Find<EssenceLvUpUIControl>() is { } levels)
            levels.Changed -= LevelBadge;
        BasicData.stageCompleted -= StageCompleted;
    }

    /// <summary>Starts the guide's next line when it is this one and the guide is free to come.</summary>
    public static void Cue(ChairmanControl.key line)
    {
        var guide = ChairmanControl.current;
        var greeting = guide.LinesSaid <= (int)ChairmanControl.key.talk2;
        if ((greeting || guide.LinesSaid == (int)line) && !guide.moveControl.Figure.Active && TutorialData.Complete)
            guide.TutorialStart();
    }

    private void BagCountChanged(int count)
    {
        var arrived = count > bagCount;
        bagCount = count;
        if (!arrived)
            return;
        Cue(ChairmanControl.key.itemGet);
        if (count >= ExtractCueItems)
            Cue(ChairmanControl.key.extractItem);
    }

    private void ItemChanged(SavedItemObject item)
    {
        if (item.category == Items.Category.gem && ItemSavedData.current.savedItemObjects.Contains(item))
            Cue(ChairmanControl.key.gem);
    }

    private void Compared()
    {
        if (HeroStatusCompare.current.isComparing)
            Cue(ChairmanControl.key.statCompare);
    }

    private void LevelBadge()
    {
        if (EssenceLvUpUIControl.current.Badge)
            Cue(ChairmanControl.key.lvUp);
    }

    private void StageCompleted(int stage, int difficulty) => Cue(ChairmanControl.key.speedUp);
}
