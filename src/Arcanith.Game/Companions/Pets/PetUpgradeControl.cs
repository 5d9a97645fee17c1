/*
 * Show keeps the pet and fills the card with its level beside the next one; LevelUp then has
 * PetRules do the raise, and ShowLevelReached fills the card again without a next level. Only the
 * pet itself is kept, so each step reads its record from the store.
 */
namespace Arcanith.Game;

/// <summary>
/// Raises a pet one level for its pieces and pet stones, and shows the new stage's picture and the new level's
/// skills; the field pet follows the equipped pet's new look.
/// </summary>
public sealed partial class PetUpgradeControl : LevelUpPanel
{
    public static PetUpgradeControl current => Scene.Active.Get<PetUpgradeControl>();

    public Pet pet { get; private set; }

    protected override bool AtMaxLevel => PetData.current.getPetData(pet).MaxLevel;

    public void Show(Pet pet)
    {
        // While the panel is showing, a second call is ignored and pet keeps its value.
        if (NowThisPanelShow)
            return;
        var record = PetData.current.getPetData(pet);
        if (record.MaxLevel)
            return;
        this.pet = pet;
        Open();
        Fill(record, withNext: true);
    }

    private void Fill(PetObjectData record, bool withNext)
    {
        petImage.Sprite = PetImagePool.Look(record);
        ShowCoinGain(FormulaData.petSkinCoinCountLv(record.lv + 1), withNext && !record.MaxLevel);
        ShowRecord(
            CompanionTexts.PetName(record.pet),
            record.lv,
            record.pieceCount,
            record.NextLevelPieces,
            record.NextLevelStones,
            record.MaxLevel
        );
        var now = record.petSkillValue;
        // With no next level to show, next is now itself, so the lookup past the top level is
        // skipped and both columns hold equal values.
        var next = withNext && !record.MaxLevel ? PetStaticData.getPetSkillNextLvValue(record) : now;
        SkillRows(SkillLabels, now.Count, i => (now[i].skill.ToString(), now[i].value, next[i].value));
    }

    protected override bool LevelUp()
    {
        var result = PetRules.LevelUp(PetData.current, CurrencyData.current, pet);
        Surplus = result.leftoverPieces;
        return result.done;
    }

    protected override void ShowLevelReached()
    {
        Fill(PetData.current.getPetData(pet), withNext: false);
        if (PetData.current.EquipedPet == pet.ToString())
            CompanionNeighbours.Hooks.PetShown();
    }

    protected override void AfterClose() => CompanionDetailPanel.RefreshOpen<PetExplainControl>();
}
