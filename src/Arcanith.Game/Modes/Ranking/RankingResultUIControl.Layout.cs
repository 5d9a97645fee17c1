/*
 * Builds the ranking result window: an icon, three centred labels and the OK button. Awake calls
 * Layout once, which sets the fields through Into and out; Show then writes the labels for each
 * result.
 */
namespace Arcanith.Game;

public sealed partial class RankingResultUIControl
{
    private Card window = null!;
    private Label CurrentScoreLabel = null!;
    private Label TotalScoreLabel = null!;
    private Label CurrentRankLabel = null!;

    /// <summary>
    /// Score, season total and rank, in the order shown; all three are empty before the first Show.
    /// </summary>
    public string[] Lines => [CurrentScoreLabel.Text, TotalScoreLabel.Text, CurrentRankLabel.Text];

    /// <summary>
    /// OK and the window share OkBtnClicked, which only hides the panel; ending the battle is left
    /// to Closed.
    /// </summary>
    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.rankingResult),
            new Column(gap: Space.M)
            {
                new Image(Art.Icon("ranking-dungeon")).Sized(120, 120).Aligned(Align.Center),
                new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out CurrentScoreLabel),
                new Label("", TextStyles.Body with { Align = TextAlign.Center }).Into(out TotalScoreLabel),
                new Label("", TextStyles.Body with { Align = TextAlign.Center }).Into(out CurrentRankLabel),
                new TextButton(ModeTexts.Unit(TextUnit.defaults.ok), Tone.Primary, OkBtnClicked)
                    .High(80)
                    .Named("ranking result ok"),
            },
            OkBtnClicked,
            out window,
            width: 600
        );
}
