/*
 * Puts the guild and chat objects into a scene and connects code elsewhere to them. AddSocial
 * registers the data holders, managers and window controls, while HookSocial fills the server,
 * chat and mission hooks with lambdas that forward to those objects. The lambdas capture nothing
 * and read current when they are called, so a hook needs its object to be reachable by then, not
 * when it is assigned.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddSocial(Scene scene)
    {
        scene.Add(new GuildBuffData());
        scene.Add(new MyGuildData());
        scene.Add(new GuildStaticData());
        scene.Add(new GuildMissionData());
        scene.Add(new GuildChannel());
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
        // Its Awake subscribes to MyGuildData, GuildBuffData and Guild through their current, so
        // keep it after those three.
        scene.Add(new GuildUIControl());
        scene.Add(new GuildMissionControl());
    }

    private static void HookSocial()
    {
        var server = ServerNeighbours.Hooks;
        server.GuildAsked = static next => Guild.current.GetMyGuildData(next);
        server.ChatSwitched = static off => ChattingUIControl.current.ChatOff(off);
        server.NameChanged = static name => SocketController.current.TellNameChange(name);
        ChatHooks.Hooks.DeviceChatKey = static () => Localize.getLocalChatKey;
        var missions = MissionNeighbours.Hooks;
        // Only enemyKill is matched by name; whatever other TimeMission arrives here is counted as
        // extractItem.
        missions.GuildMission = static (mission, value) =>
            GuildMissionData.current.AddValue(
                mission == TimeMission.enemyKill ? GuildMissionKind.enemyKill : GuildMissionKind.extractItem,
                value
            );
        missions.GuildDeath = static () => GuildMissionData.current.AddValue(GuildMissionKind.dieCount, 1);
        missions.GuildMissionReady = static () => GuildMissionData.current.AnyReady;
    }
}
