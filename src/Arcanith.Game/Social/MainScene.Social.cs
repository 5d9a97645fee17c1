namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddSocial(Scene scene)
    {
        scene.Add(new GuildBuffData());
        scene.Add(new SocketController());
        scene.Add(new InputManager());
        scene.Add(new ChatPrevent());
        scene.Add(new ChatIgnoreData());
        scene.Add(new ChattingManager());
        scene.Add(new Guild());
        scene.Add(new ChattingUIControl());
        scene.Add(new ChatAreaControl());
        scene.Add(new ChatIgnoreControl());
        scene.Add(new ChatYellowCardControl());
        scene.Add(new ChatItemInfoControl());
        scene.Add(new ChatBanReportControl());
    }

    private static void HookSocial()
    {
        var server = ServerNeighbours.Hooks;
        server.GuildAsked = static next => Guild.current.GetMyGuildData(next);
        server.ChatSwitched = static off => ChattingUIControl.current.ChatOff(off);
        server.NameChanged = static name => SocketController.current.TellNameChange(name);
    }
}
