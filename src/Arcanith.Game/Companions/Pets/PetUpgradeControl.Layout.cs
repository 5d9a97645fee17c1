/*
 * Lays out the pet level-up card by giving CardLayout a column of five skill rows and the pet's
 * picture; the labels and image stay in fields that Fill writes to later.
 */
namespace Arcanith.Game;

public sealed partial class PetUpgradeControl
{
    private Image petImage = null!;
    private readonly Label[] SkillLabels = new Label[5];

    protected override Widget Layout()
    {
        var rows = new Column(gap: 2);
        for (var i = 0; i < SkillLabels.Length; i++)
            rows.Add(SkillLabels[i] = new Label("", TextStyles.Body));
        return CardLayout(
            "pet",
            "pet card",
            CurrencyType.petStone,
            new Vector2(190, 190),
            200,
            rows,
            wrapName: false,
            new Image().Sized(170, 170).Anchored(0.5f, 0.5f).Into(out petImage)
        );
    }
}
