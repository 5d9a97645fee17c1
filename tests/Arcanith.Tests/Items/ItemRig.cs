namespace Arcanith.Tests;

/// <summary>What the item tests need of the game around the items.</summary>
internal static class ItemRig
{
    public static readonly Local[] Languages = Enum.GetValues<Local>();

    /// <summary>The grades that equipment drops with; epics come by their own roll.</summary>
    public static readonly Items.Grade[] DroppedGrades =
    [
        Items.Grade.nomal,
        Items.Grade.magic,
        Items.Grade.rare,
        Items.Grade.set,
        Items.Grade.legend,
    ];

    public static void SetProgress(int difficulty, int stage = 1)
    {
        BasicData.currentDificulty = difficulty;
        BasicData.currentStage = stage;
    }

    /// <summary>The drops of one enemy.</summary>
    public static List<ItemContainer> Kill(EnemyType type, int difficulty)
    {
        // Past the tutorial, whose first enemy drops fixed items: also for a game on content of its own.
        TutorialData.Complete = true;
        var drops = new List<ItemContainer>();
        ItemGetControl.current.MakeDropItems(type, difficulty, drops);
        return drops;
    }

    /// <summary>A drawn item of this grade and kind, or whatever the draws gave first.</summary>
    public static ItemContainer Find(Func<ItemContainer, bool> wanted, int difficulty = 1, int tries = 20000)
    {
        for (var i = 0; i < tries; i++)
        {
            foreach (var item in Kill(EnemyType.boss, difficulty))
            {
                if (wanted(item))
                    return item;
            }
        }
        throw new InvalidOperationException("No such drop came.");
    }

    /// <summary>A game whose starting items were given long ago and are gone: the bag holds nothing.</summary>
    public static TestGame EmptyBag(ulong seed = 1) =>
        TestGame.Launch(Saves.With((MainController.category, "alreadyPlayed", "True")), seed);

    /// <summary>The save store written out and read into a fresh game, as a relaunch does.</summary>
    public static TestGame Reload(TestGame game)
    {
        var text = SaveData.DataToStringNow();
        var next = EmptyBag(seed: 99);
        SaveData.stringToData(text);
        ItemSavedData.current.makeSavedItems();
        _ = game;
        return next;
    }

    /// <summary>The game on content of its own, for the faults that only bad content shows.</summary>
    public static Application Launch(ContentPack content, out List<string> errors)
    {
        var app = new Application(content, seed: 7);
        var logged = new List<string>();
        app.Logged += (level, line) =>
        {
            if (level == LogLevel.Error)
                logged.Add(line);
        };
        app.Activate(MainScene.Build());
        app.Step();
        errors = logged;
        return app;
    }

    public static SavedItemObject Gain(ItemContainer item)
    {
        var store = ItemSavedData.current;
        var before = store.savedItemObjects.Count;
        store.addNewItem(item);
        return store.savedItemObjects.Count > before ? store.savedItemObjects[^1] : SavedItemObject.Empty;
    }
}
