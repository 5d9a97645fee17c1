/*
 * Builds the body of the skin upgrade card: a column of four skill lines and one wrapping
 * set-skill line, handed to CardLayout with the card image. The labels and image exist only once
 * Layout has run; Fill sets their content afterwards.
 */
namespace Arcanith.Game;

public sealed partial class SkinUpgradeControl
{
    private Image SkinCardImage = null!;
    private readonly Label[] SkillLabel = new Label[4];
    private Label SetSkillLabel = null!;

    protected override Widget Layout()
    {
        var rows = new Column(gap: 2);
        for (var i = 0; i < SkillLabel.Length; i++)
            rows.Add(SkillLabel[i] = new Label("", TextStyles.Body));
        rows.Add(SetSkillLabel = new Label("", TextStyles.Quiet) { Wrap = true });
        return CardLayout(
            "skin",
            "skin upgrade card",
            CurrencyType.skinStone,
            new Vector2(180, 236),
            244,
            rows,
            wrapName: false,
            new Image().Sized(170, 224).Anchored(0.5f, 0.5f).Into(out SkinCardImage)
        );
    }
}
