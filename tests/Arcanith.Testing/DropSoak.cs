/*
 * Soak test of the path from a kill to a saved item, run once per difficulty. Run launches a game,
 * rolls drops for its share of the kills, checks each as it falls and puts it in the store. It
 * then serialises the save, launches a second game, loads the text there and compares the two
 * stores item by item. The game's state is reached through statics such as ItemSavedData.current,
 * so the order of launch, set-up, save and reload matters. Problems gather in one list and do not
 * stop the run.
 */
namespace Arcanith.Testing;

/// <summary>
/// Kills enemies on every difficulty, keeps their drops, saves and reloads the store, and names and pictures every
/// item in every language. Anything wrong on the way is collected as a problem.
/// </summary>
public static class DropSoak
{
    public const int Difficulties = 8;

    /// <summary>
    /// Kept is counted in the reloaded stores, while Drops counts items as they fell, so the two
    /// may differ.
    /// </summary>
    public sealed record Result(int Kills, int Drops, int Kept, List<string> Problems, TimeSpan Took);

    /// <summary>
    /// Kill numbers restart at 0 on each difficulty and the first boss is kill 99, so it takes 800
    /// kills for every difficulty to meet one.
    /// </summary>
    public static Result Run(int kills, ulong seed = 1)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var problems = new List<string>();
        var (drops, kept) = (0, 0);
        for (var difficulty = 0; difficulty < Difficulties; difficulty++)
        {
            // The remainder goes to the lowest difficulties, so the shares add up to kills: 20
            // gives 3 each to difficulties 0 to 3 and 2 each to the other four.
            var share = kills / Difficulties + (difficulty < kills % Difficulties ? 1 : 0);
            using var game = TestGame.Launch(seed + (ulong)difficulty);
            BasicData.currentDificulty = difficulty;
            BasicData.MaxEnhanceLvGlory = 50;
            var store = ItemSavedData.current;
            for (var kill = 0; kill < share; kill++)
            {
                // Stages run from 1 to 200 and wrap: kill 199 is on stage 200, kill 200 on stage 1
                // again.
                BasicData.currentStage = 1 + kill % 200;
                foreach (var item in ItemGetControl.current.MakeDropItems(TypeOf(kill), difficulty))
                {
                    drops++;
                    Check(item, difficulty, problems);
                    store.addNewItem(item);
                }
            }
            // Described into strings at once, so the second launch and the load cannot alter what
            // is compared.
            var before = store.savedItemObjects.Select(Describe).ToList();
            var text = SaveData.DataToStringNow();
            problems.AddRange(Errors(game, $"difficulty {difficulty}"));

            using var reloaded = TestGame.Launch(seed + 100 + (ulong)difficulty);
            SaveData.stringToData(text);
            ItemSavedData.current.makeSavedItems();
            var after = ItemSavedData.current.savedItemObjects;
            kept += after.Count;
            // Order counts too: the same items in another sequence are reported.
            if (!before.SequenceEqual(after.Select(Describe)))
                problems.Add($"difficulty {difficulty}: the store reads back otherwise than it was saved");
            NameAndPicture(after, difficulty, problems);
            problems.AddRange(Errors(reloaded, $"difficulty {difficulty} after the reload"));
        }
        return new Result(kills, drops, kept, problems, watch.Elapsed);
    }

    /// <summary>A monster in each round, an elite in each tenth and a boss on each tenth floor.</summary>
    private static EnemyType TypeOf(int kill) =>
        kill % 10 != 9 ? EnemyType.nomal
        : kill % 100 == 99 ? EnemyType.boss
        : EnemyType.elite;

    private static void Check(ItemContainer item, int difficulty, List<string> problems)
    {
        if (item.grade > Items.Grade.epic)
            problems.Add($"difficulty {difficulty}: a {item.grade} item dropped");
        if (item.isEssence)
            return;
        var picture = ItemImageContainer.PictureKey(item.grade, item.category, item.itemKey, item.accImage);
        if (picture is null || !Art.Has("icons/" + picture))
            problems.Add($"difficulty {difficulty}: {item} has no picture");
    }

    private static void NameAndPicture(List<SavedItemObject> items, int difficulty, List<string> problems)
    {
        foreach (var language in Enum.GetValues<Local>())
        {
            Localize.LocalChange(language);
            foreach (var item in items)
            {
                var name = ItemNameControl.current.getItemName(item);
                // A brace left in the name means a placeholder was not filled in.
                if (name.Trim() == "" || name.Contains('{'))
                    problems.Add($"difficulty {difficulty}: {item} is named '{name}' in {language}");
            }
        }
        // The picture key takes no language, so one pass is enough.
        foreach (var item in items)
        {
            var picture = ItemImageContainer.PictureKey(item.grade, item.category, item.itemKey, item.accImage);
            if (picture is null || !Art.Has("icons/" + picture))
                problems.Add($"difficulty {difficulty}: {item} has no picture after the reload");
        }
    }

    /// <summary>
    /// An error line logged repeatedly by one game is reported once.
    /// </summary>
    private static IEnumerable<string> Errors(TestGame game, string when) =>
        game.LogLines.Where(line => line.Level == LogLevel.Error).Select(line => $"{when}: {line.Line}").Distinct();

    /// <summary>Everything a saved item holds, as one line to compare.</summary>
    public static string Describe(SavedItemObject item) =>
        string.Join(
            " ",
            item.itemId,
            item.itemKey,
            item.grade,
            item.category,
            item.uiCategory,
            item.setKey,
            item.accImage,
            item.isLock,
            item.enhancedLv.val,
            item.getPainLoad.val,
            string.Join(",", item.sockets),
            string.Join(",", item.itemOptions),
            string.Join(",", item.ItemNameOption ?? [])
        );
}
