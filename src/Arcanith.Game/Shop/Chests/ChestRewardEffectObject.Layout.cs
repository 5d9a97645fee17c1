/*
 * Builds the widgets of the chest show under one full-screen shade and fills the card's face.
 * Awake calls Mount before it subscribes to the chest events, because their handlers use the
 * fields set here. The stage and the skip button are separate children of the shade, so ShowStage
 * can hide both while the shade stays up behind the results. SetData calls FillFace for each
 * entry, and the result slots use CardGrade as well, which keeps a card's base colour the same in
 * both places.
 */
namespace Arcanith.Game;

// The show's face: a shade over the whole screen that takes the taps, the chest with its burst, the card with its
// back, front, picture, name and count, and the skip button.
public sealed partial class ChestRewardEffectObject
{
    /// <summary>
    /// EffectStart puts the card here and moves it to EndPos, 380 units along one axis.
    /// </summary>
    private static readonly Vector2 StartPos = new(0, 120);
    private static readonly Vector2 EndPos = new(0, -260);

    private Button shade = null!;
    private Widget stage = null!;
    private Widget skip = null!;
    private Image chest = null!;
    private ShowGlow burst = null!;
    private Widget card = null!;
    private Box cardFront = null!;
    private Widget cardBack = null!;
    private Image picture = null!;
    private Label nameLabel = null!;
    private Label countLabel = null!;

    private void Mount()
    {
        shade = new Button(ButtonLook.Same(ShopLooks.Shade), EffectBackgroundClicked)
        {
            Name = "chest show",
            Order = ShopLooks.ShowOrder,
            Active = false,
        };
        stage = new Widget().Anchored(0.5f, 0.55f);
        stage.Add(new ShowGlow(Palette.Gold, 360, burst: 24).Into(out burst).Anchored(0.5f, 0.5f));
        stage.Add(new Image().Sized(260, 260).Anchored(0.5f, 0.5f).Into(out chest));
        // Front and back have the same size and anchor inside one parent. TurnHalf narrows that
        // parent to zero width, and TurnFace switches the back off at that moment, so the swap is
        // not seen.
        stage.Add(
            new Widget
            {
                new Box(Grades.Cell(0))
                {
                    new Column(gap: Space.XS)
                    {
                        new Image().Sized(120, 120).Aligned(Align.Center).Into(out picture),
                        new Label("", ShopLooks.CardName) { Wrap = true }.Into(out nameLabel),
                        new Label("", ShopLooks.CardCount).Into(out countLabel),
                    }.Padded(new Spacing(Space.S, Space.M)),
                }
                    .Sized(220, 300)
                    .Anchored(0.5f, 0.5f)
                    .Into(out cardFront),
                new Box(Grades.Cell(3)) { new Image(Art.Icon("card-back")).Sized(150, 150).Anchored(0.5f, 0.5f) }
                    .Sized(220, 300)
                    .Anchored(0.5f, 0.5f)
                    .Into(out cardBack),
            }.Into(out card)
        );
        shade.Add(stage);
        shade.Add(
            new TextButton(ShopTexts.Get(TextUnit.defaults.skip), Tone.Plain, () =>
                ChestControl.current.SkipBtnClicked()
            )
                .Named("skip chest")
                .Anchored(0.92f, 0.06f)
                .Into(out skip)
        );
        Scene.Active.Root.Add(shade);
    }

    /// <summary>
    /// Sets only the contents. Whether the count is visible is decided by EffectStart, which hides
    /// it for the flight, and TurnFace, which brings it back.
    /// </summary>
    private void FillFace(ChestRewardObject reward)
    {
        picture.Sprite = ShopTexts.EntryPicture(reward);
        nameLabel.Text = ShopTexts.EntryName(reward);
        countLabel.Text = ShopTexts.EntryCount(reward);
        cardFront.Style = Grades.Cell(CardGrade(reward));
    }

    /// <summary>The card's rim: the bigger the count, the rarer its colour; a charm by its grade.</summary>
    internal static int CardGrade(ChestRewardObject reward)
    {
        // Charm rims go in steps of two: a grade whose enum value is 2 gives 4. A key with no
        // known grade falls to 0.
        if (reward.rewardType == ChestRewardType.charm)
            return ChestCompanions.GradeOf(reward.rewardKey) is { } grade ? (int)grade * 2 : 0;
        if (reward.rewardType == ChestRewardType.currency)
            return 1;
        // The arms are tested from the top, so each needs only its lower bound: 700 gives 3, 699
        // gives 2 and 299 gives 1.
        return reward.rewardCount switch
        {
            >= 2000 => 5,
            >= 1000 => 4,
            >= 700 => 3,
            >= 300 => 2,
            _ => 1,
        };
    }
}
