namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddCore(Scene scene)
    {
        scene.Add(new SaveData());
        scene.Add(new TextParser());
        scene.Add(new ChanceData());
        scene.Add(new TimeStamp());
        scene.Add(new CurrencyData());
        scene.Add(new TimeChecker());
        scene.Add(new Formula());
    }
}
