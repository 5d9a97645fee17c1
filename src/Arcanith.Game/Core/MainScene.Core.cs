namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddCore(Scene scene)
    {
        scene.Add(new SaveData());
        scene.Add(new BuildEdition());
        scene.Add(new TextParser());
        scene.Add(new ChanceData());
        scene.Add(new TimeStamp());
        scene.Add(new CurrencyData());
        scene.Add(new TimeChecker());
        scene.Add(new Formula());
    }

    /// <summary>Last of all, so that the pause and quit saves hold what every other component did on leaving.</summary>
    private static void AddSaveOnLeave(Scene scene) => scene.Add(new SaveOnLeave());
}
