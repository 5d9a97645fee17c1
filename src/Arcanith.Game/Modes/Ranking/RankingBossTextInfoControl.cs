/*
 * Tells the player about today's boss in a small panel. Awake builds the window with one wrapped
 * label, and each Show composes the label's text anew from RankingData before opening the panel,
 * so it follows the boss of the moment. The OK button and the window both close through HideUI.
 */
namespace Arcanith.Game;

/// <summary>What today's boss resists and inflicts, in four lines.</summary>
public sealed class RankingBossTextInfoControl : UIPanelBack
{
    /// <summary>The chance of each of the boss's states, as the line shows it.</summary>
    public const int StateChance = 12;

    private Card window = null!;
    private Label BossInfoLabel = null!;

    public static RankingBossTextInfoControl current => Scene.Active.Get<RankingBossTextInfoControl>();

    /// <summary>
    /// Empty until the first Show.
    /// </summary>
    public string Info => BossInfoLabel.Text;

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                ModeTexts.Unit(TextUnit.defaults.rankingClowd),
                new Column(gap: Space.M)
                {
                    new Label("", TextStyles.Body) { Wrap = true }.Into(out BossInfoLabel),
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.ok), Tone.Primary, HideUI)
                        .High(80)
                        .Named("ranking info ok"),
                },
                HideUI,
                out window,
                width: 640
            )
        );
        // Build assigns window through its out argument, so the animation can only be set up after
        // it.
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show()
    {
        var ranking = RankingData.current;
        // The mage has one text of its own; the others take their element's, so fire reads the key
        // "fire_explain". The enum names are part of the keys, and renaming one would miss its
        // text.
        BossInfoLabel.Text = string.Join(
            "\n",
            ranking.BossKey == RankingBoss.mage
                ? ModeTexts.Defaults(TextUnit.defaults.rankingMageInfo)
                : TextUnit.GetText(StringFileName.defaults, ranking.BossElement + "_explain"),
            StateLine(ranking.BossState1),
            StateLine(ranking.BossState2),
            ModeTexts.Defaults(TextUnit.defaults.allClowdEmune)
        );
        ShowUIDrillDown();
    }

    /// <summary>
    /// A normal state gives an empty string, which Join still keeps as a blank line, so the text
    /// has four parts whatever the states.
    /// </summary>
    private static string StateLine(CharacterStateData.state state) =>
        state == CharacterStateData.state.normal
            ? ""
            : TextUnit.GetText(StringFileName.itemOptionValue, state + "Attack", StateChance);
}
