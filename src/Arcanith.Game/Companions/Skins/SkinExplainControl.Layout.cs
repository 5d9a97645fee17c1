/*
 * Builds the skin's detail screen and gives its controls to the fields that SetData fills.
 * DetailButtons and DetailSheet create the buttons, name, level, options and piece gauge, which
 * are copied out of them; the pictures and the two skill labels are made here. Layout has to run
 * before SetData or the animators touch these fields, because they are null until then.
 */
namespace Arcanith.Game;

public sealed partial class SkinExplainControl
{
    private Label NameLabel = null!;
    private Label LvLabel = null!;
    private Image SkinImage = null!;
    /// <summary>
    /// Body and sword are separate images because each is driven by its own animator.
    /// </summary>
    private Image BodyImage = null!;
    private Image SwordImage = null!;
    private Label MaxLvObject = null!;
    private Label SkillLabel = null!;
    private Label SetSkillLabel = null!;
    private Label[] AddedSkillLabel = null!;
    private TextGauge skinPieceGage = null!;
    private Label SkinUpgradeAmountLabel = null!;
    private Badge CanLvUpObject = null!;
    private TextButton EquipBtnLabel = null!;
    /// <summary>
    /// The same button as EquipBtnLabel: one field is used for its text, this one to show or hide
    /// it.
    /// </summary>
    private Widget UseBtnObject = null!;
    private Widget ExtractBtn = null!;
    private Widget OptionChangeBtnObject = null!;
    /// <summary>
    /// The same button as LvUpBtn, kept as a plain widget for showing and hiding.
    /// </summary>
    private Widget LvUpBtnObject = null!;
    private Button LvUpBtn = null!;

    // The rig's frame leaves room around the figure, more on the sword's side: drawn larger and moved to the middle,
    // the hero fills the card.
    private static void Enlarge(Image image)
    {
        // The 200 by 200 image is drawn at 320 by 320. Body and sword both pass through here,
        // since a different scale or offset would part the sword from the hand.
        image.Scale = new Vector2(1.6f);
        image.Position = new Vector2(28, -12);
    }

    protected override Widget Layout(out Card window)
    {
        var buttons = new DetailButtons(
            "skin",
            "wear",
            TextUnit.defaults.use,
            CurrencyType.skinStone,
            UseBtnClicked,
            ExtractBtnClicked,
            OptionChangeBtnClicked,
            UpgradeBtnClicked
        );
        (EquipBtnLabel, ExtractBtn, OptionChangeBtnObject) = (buttons.Use, buttons.Extract, buttons.OptionChange);
        (UseBtnObject, LvUpBtn, LvUpBtnObject) = (buttons.Use, buttons.LevelUp, buttons.LevelUp);
        (SkinUpgradeAmountLabel, CanLvUpObject) = (buttons.StoneCost, buttons.CanLvUp);
        var sheet = new DetailSheet("skin pieces");
        (NameLabel, LvLabel, MaxLvObject) = (sheet.Name, sheet.Level, sheet.MaxLevel);
        (AddedSkillLabel, skinPieceGage) = (sheet.Options, sheet.Pieces);
        return sheet.Build(
            TextUnit.defaults.skin,
            // The hero in the skin, standing at rest with a sword, over the skin's card.
            new Layer
            {
                new Image().Sized(170, 224).Anchored(0.5f, 0.5f).Into(out SkinImage),
                new Image().Sized(200, 200).Anchored(0.5f, 0.5f).With(Enlarge).Into(out BodyImage),
                new Image().Sized(200, 200).Anchored(0.5f, 0.5f).With(Enlarge).Into(out SwordImage),
            }
                .Sized(200, 236)
                .Aligned(Align.Center)
                .Named("skin card"),
            buttons,
            hide,
            out window,
            new Label("", TextStyles.Body) { Wrap = true }.Into(out SkillLabel),
            new Label("", TextStyles.Quiet) { Wrap = true }.Into(out SetSkillLabel)
        );
    }
}
