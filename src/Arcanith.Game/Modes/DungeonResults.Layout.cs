/*
 * Builds the training results panel once, from Awake: a row for each entry of
 * TrainingReward.Masteries with its icon, name and an empty count, then the OK button. OnPrepare
 * and Show later rewrite only the counts.
 */
namespace Arcanith.Game;

public sealed partial class DungeonResults
{
    private Card window = null!;
    /// <summary>
    /// Shares its index with TrainingReward.Masteries; OnPrepare fills it from its own fixed list
    /// of points, so the two orders must agree.
    /// </summary>
    private readonly Label[] CountLabels = new Label[TrainingReward.Masteries.Length];
    private Widget OkBtnObject = null!;

    private Widget Layout()
    {
        var cells = new Column(gap: Space.S);
        for (var i = 0; i < TrainingReward.Masteries.Length; i++)
        {
            var key = TrainingReward.Masteries[i];
            cells.Add(
                new Row(gap: Space.M)
                {
                    new Image(Art.Icon("item-" + key)).Sized(64, 64).Aligned(Align.Center),
                    new QVLabel(
                        TextStyles.Body,
                        TextUnit.GetTextUnit(StringFileName.normalItemName, key.ToString())
                    ).Grow(),
                    new Label("", TextStyles.Button).Into(out CountLabels[i]),
                }.Named("mastery " + key)
            );
        }
        // The button and the window get the same handler, so both end in HideUI; Show hides the
        // button while auto training is on.
        return PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.result),
            new Column(gap: Space.M)
            {
                cells,
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                    Tone.Primary,
                    OkBtnClicked
                )
                    .High(80)
                    .Named("training results ok")
                    .Into(out OkBtnObject),
            },
            OkBtnClicked,
            out window,
            width: 640
        );
    }
}
