namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>The item tables first, then what reads them: drops, names, pictures and the store.</summary>
    private static void AddItems(Scene scene)
    {
        scene.Add(new ItemOptionData());
        scene.Add(new ArcanithData());
        scene.Add(new SetItemData());
        scene.Add(new EpicItemExtraData());
        scene.Add(new EpicItemData());
        scene.Add(new MythItemData());
        scene.Add(new ItemImageContainer());
        scene.Add(new ItemNameControl());
        scene.Add(new OptionExplainText());
        scene.Add(new ItemGetControl());
        scene.Add(new ItemDropObjectPool());
        scene.Add(new ItemSavedData());
    }
}
