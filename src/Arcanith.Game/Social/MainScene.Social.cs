namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddSocial(Scene scene)
    {
        scene.Add(new GuildBuffData());
        scene.Add(new SocketController());
        scene.Add(new InputManager());
        scene.Add(new ChatPrevent());
        scene.Add(new ChattingManager());
        scene.Add(new Guild());
        scene.Add(new ChattingUIControl());
    }
}
