/*
 * Builds the pet's detail screen from the shared DetailButtons and DetailSheet, then copies their
 * widgets into fields for the rest of the class to update. The fields are null until Layout has
 * run, so nothing may touch them earlier. Only the picture and the skill text are created here.
 */
namespace Arcanith.Game;

public sealed partial class PetExplainControl
{
    private Label NameLabel = null!;
    private Label LvLabel = null!;
    private Image PetImg = null!;
    private Label MaxLvObject = null!;
    private Label PetSkills = null!;
    private Label[] AddedSkillLabels = null!;
    private TextGauge PetPieceGage = null!;
    private Label PetStoneBtnLabel = null!;
    private Badge CanLvUpObject = null!;
    private TextButton EquipBtn = null!;
    /// <summary>
    /// Refers to the same button as EquipBtn, so hiding one hides the other; PetLvUpBtnObject and
    /// LvUpBtn are paired likewise.
    /// </summary>
    private Widget EquipBtnObejct = null!;
    private Widget ExtractBtnObject = null!;
    private Widget OptionChangeBtnObject = null!;
    private Widget PetLvUpBtnObject = null!;
    private Button LvUpBtn = null!;

    protected override Widget Layout(out Card window)
    {
        var buttons = new DetailButtons(
            "pet",
            "equip",
            TextUnit.defaults.doUse,
            CurrencyType.petStone,
            EquipBtnClicked,
            ExtractBtnClicked,
            OptionChangeBtnClicked,
            LvUpBtnClicked
        );
        (EquipBtn, EquipBtnObejct, ExtractBtnObject) = (buttons.Use, buttons.Use, buttons.Extract);
        (OptionChangeBtnObject, PetLvUpBtnObject, LvUpBtn) = (buttons.OptionChange, buttons.LevelUp, buttons.LevelUp);
        (PetStoneBtnLabel, CanLvUpObject) = (buttons.StoneCost, buttons.CanLvUp);
        var sheet = new DetailSheet("pet pieces");
        (NameLabel, LvLabel, MaxLvObject) = (sheet.Name, sheet.Level, sheet.MaxLevel);
        (AddedSkillLabels, PetPieceGage) = (sheet.Options, sheet.Pieces);
        // The skills share one wrapping label, passed as the sheet's only extra line, so it lands
        // under the level.
        return sheet.Build(
            TextUnit.defaults.pet,
            new Image().Sized(150, 150).Aligned(Align.Center).Into(out PetImg),
            buttons,
            hide,
            out window,
            new Label("", TextStyles.Body) { Wrap = true }.Into(out PetSkills)
        );
    }
}
