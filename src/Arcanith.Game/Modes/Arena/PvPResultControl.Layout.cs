/*
 * Builds the duel's result window once, with an empty picture and labels that ShowResult fills
 * before each opening. The button and the action given to PanelWindow.Build both run OkBtnClicked,
 * which only hides the panel; the match moves on from the callback ShowResult hands to
 * ShowUIDrillDown.
 */
namespace Arcanith.Game;

public sealed partial class PvPResultControl
{
    private Card window = null!;
    private Image IconImage = null!;
    private Label TitleLabel = null!;
    private Label ScoreLabel = null!;
    private Label RankLabel = null!;

    /// <summary>
    /// Shared by the points and rank labels, whose texts hold a caption, a line break and the value
    /// with its change.
    /// </summary>
    private static readonly TextStyle Centred = TextStyles.Body with { Align = TextAlign.Center };

    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.result),
            new Column(gap: Space.M)
            {
                new Image().Sized(200, 200).Aligned(Align.Center).Into(out IconImage),
                new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out TitleLabel),
                new Row(gap: Space.M)
                {
                    new Label("", Centred).High(90).Named("arena result points").Grow().Into(out ScoreLabel),
                    new Label("", Centred).High(90).Named("arena result rank").Grow().Into(out RankLabel),
                },
                new TextButton(ModeTexts.Unit(TextUnit.defaults.ok), Tone.Primary, OkBtnClicked)
                    .High(80)
                    .Named("arena result ok"),
            },
            OkBtnClicked,
            out window,
            width: 600
        );
}
