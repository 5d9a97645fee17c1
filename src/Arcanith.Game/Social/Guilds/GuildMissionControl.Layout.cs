/*
 * Draws the guild missions as a sequence of widgets for the mission window's daily tab: a heading,
 * a note if the player has no guild, then one cell for each mission. Cells reads the mission and
 * guild data, works out the time left and whether a reward can be claimed, and passes both to
 * Cell. The widgets are snapshots that do not follow the data, so a change shows only when the
 * window draws them again. A press on a claim button goes to ClaimClicked.
 */
namespace Arcanith.Game;

public sealed partial class GuildMissionControl
{
    private const float IconSize = 76;
    private const float RewardSize = 48;

    private static readonly TextStyle CountStyle = TextStyles.Gauge with { Align = TextAlign.Center };
    private static readonly TextStyle HeadingStyle = TextStyles.Title with { Size = 32 };
    private static readonly TextStyle NoteStyle = TextStyles.Body with { Align = TextAlign.Center };

    private static Box Panel(Widget content) =>
        new(new BoxStyle(Palette.Well) { Radius = Space.Corner }) { content.Padded(Space.M) };

    private static Label Text(string text, TextStyle style, string? name = null)
    {
        var label = new Label(text, style) { Wrap = true };
        return name is null ? label : label.Named(name);
    }

    /// <summary>The guild missions' heading, the note of a player without a guild, and one cell a mission.</summary>
    public static IEnumerable<Widget> Cells()
    {
        // This is an iterator, so the data is read when the result is enumerated, not when Cells
        // is called.
        var missions = GuildMissionData.current;
        var member = MyGuildData.current.HasGuild;
        yield return new Row(gap: Space.S)
        {
            new Image(Art.Icon("guild")).Sized(RewardSize, RewardSize).Aligned(Align.Center),
            Text(Words(TextUnit.defaults.guildMission), HeadingStyle, "guild missions").Grow().Aligned(Align.Center),
        }.Padded(new Spacing(Space.S, Space.XS));
        if (!member)
            yield return Panel(Text(Words(TextUnit.defaults.noJoinGuild), NoteStyle, "guild missions note"));
        // The clamp keeps a midnight that has already passed from giving a negative time; the text
        // then stands for 0 seconds. It is worked out once, so the cells agree.
        var left = NumberFormat.secToStringShort(Math.Max(0, TimeStamp.current.MidnightTimestamp - TimeStamp.value));
        // A claim needs a ready mission, no claim already under way, and a guild. Without a guild
        // the cells are still drawn, but with their buttons disabled.
        foreach (var container in missions.Containers)
            yield return Cell(container, missions.IsReady(container.Mission) && !container.Claiming && member, left);
    }

    private static Box Cell(GuildMissionContainer container, bool ready, string left)
    {
        var mission = container.Mission;
        // dieCount takes its name and explanation from the mission texts; the other kinds use the
        // timed mission texts. A new kind therefore needs entries in the timed tables unless it is
        // added here.
        var (names, explains) =
            mission == GuildMissionKind.dieCount
                ? (StringFileName.missionName, StringFileName.missionExplain)
                : (StringFileName.timeMissionName, StringFileName.timeMissionExplain);
        var done = container.MissionComplete;
        var gauge = new TextGauge(Tone.Info);
        // A finished mission shows a full bar as 1 of 1, with its text blanked afterwards.
        // Otherwise the count is capped at the target: 130 of 100 is drawn as 100 of 100.
        gauge.Show(done ? 1 : Math.Min(container.CurrentValue, container.MissionVal), done ? 1 : container.MissionVal);
        if (done)
            gauge.Text = "";
        var side = new Column(gap: Space.XS).Wide(184);
        if (done)
            side.Add(
                Text(TextUnit.GetText(StringFileName.defaults, "claimed"), CountStyle, "guild claimed " + mission)
            );
        else
        {
            side.Add(
                new Row(gap: Space.XS)
                {
                    new Image(RewardArt.Of(container.Reward)).Sized(RewardSize, RewardSize),
                    Text("+" + container.RewardValue, CountStyle).Grow(),
                }
            );
            var claim = new TextButton(Words(TextUnit.defaults.receive), ready ? Tone.Confirm : Tone.Plain, () =>
                ClaimClicked(mission)
            ).Named("guild claim " + mission);
            claim.Enabled = ready;
            side.Add(claim);
        }
        // CurrentLv counts finished levels, so the one in progress is one higher: 0 shows as 1 /
        // 5. The cap keeps a CurrentLv of 5 from showing as 6 / 5.
        var level = Math.Min(container.CurrentLv + 1, 5);
        return Panel(
            new Row(gap: Space.M)
            {
                new Image(Art.Icon("guild-mission-" + mission)).Sized(IconSize, IconSize).Aligned(Align.Center),
                new Column(gap: Space.XS)
                {
                    Text(
                        $"{TextUnit.GetText(names, mission)} ({level} / 5)",
                        TextStyles.Body,
                        "guild mission " + mission
                    ),
                    new Pips(5).With(p => p.Show(done ? 5 : container.CurrentLv)).High(18),
                    Text(TextUnit.GetText(explains, mission, container.MissionVal), TextStyles.Quiet),
                    gauge.Aligned(Align.Stretch),
                    Text(
                        done
                            ? ""
                            : $"{Words(TextUnit.defaults.exp)} +{container.RewardExp}   {Words(TextUnit.defaults.leftTime)} {left}",
                        TextStyles.Quiet
                    ),
                }.Grow(),
                side.Aligned(Align.Center),
            }
        );
    }
}
