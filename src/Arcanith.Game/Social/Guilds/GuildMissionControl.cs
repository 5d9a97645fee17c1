namespace Arcanith.Game;

/// <summary>
/// The day's three guild missions, drawn as cells under the daily missions of the mission window: each with its
/// level of five, its target and count, its reward and experience, the time left of the day and its claim button.
/// Without a guild the cells stay, with a note over them and no claim. The mission window draws them with its daily
/// tab and is told to draw again whenever a mission or the guild record changes.
/// </summary>
public sealed partial class GuildMissionControl : Component
{
    public static GuildMissionControl current => Scene.Active.Get<GuildMissionControl>();

    protected override void Start()
    {
        var window = MissionTotalControl.current;
        window.DailyFooter = Cells;
        GuildMissionData.current.ValueChangeEvent += _ => window.Redraw();
        MyGuildData.current.Changed += window.Redraw;
    }

    /// <summary>A claim goes out once: a second tap waits until the first is answered.</summary>
    private static void ClaimClicked(GuildMissionKind mission)
    {
        if (GuildMissionData.current.MissionComplete(mission))
            MissionTotalControl.current.Redraw();
    }

    private static string Words(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);
}
