namespace Arcanith.Game;

/// <summary>
/// Raises a pet one level for its pieces and pet stones, and shows the new stage's picture and the new level's
/// skills; the field pet follows the equipped pet's new look.
/// </summary>
public sealed partial class PetUpgradeControl : LevelUpPanel
{
    public static PetUpgradeControl current => Scene.Active.Get<PetUpgradeControl>();

    public Pet pet { get; private set; }

    protected override Widget CardTransform => PetCardTransform;
    protected override Box WhiteCardImage => WhiteCard;
    protected override Label LvLabel => PetLvLabel;
    protected override Label MaxLvImage => MaxLvLabel;
    protected override Widget UpgradeBtnObject => UpgradeBtn;
    protected override bool AtMaxLevel => PetData.current.getPetData(pet).MaxLevel;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(Pet pet)
    {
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
        PetNameLabel.Text = CompanionTexts.PetName(record.pet);
        PetLvLabel.Text = CompanionTexts.Level(record.lv);
        CoinCountLabel.Text = "+ " + FormulaData.petSkinCoinCountLv(record.lv + 1);
        if (record.MaxLevel)
            PetPieceGage.Text = NumberFormat.ToNumString(record.pieceCount, NumberFormat.Type.Dot);
        else
            PetPieceGage.Show(record.pieceCount, FormulaData.NeedPetPiecePerLv(record.lv));
        UpgradeCostLabel.Text = NumberFormat.ToNumString(
            FormulaData.NeedPetStonePerLv(record.lv),
            NumberFormat.Type.Dot
        );
        var now = record.petSkillValue;
        var next = withNext && !record.MaxLevel ? PetStaticData.getPetSkillNextLvValue(record) : now;
        for (var i = 0; i < SkillLabels.Length; i++)
        {
            SkillLabels[i].Active = i < now.Count;
            if (i < now.Count)
                SkillRow(SkillLabels[i], now[i].skill.ToString(), now[i].value, next[i].value);
        }
    }

    protected override bool LevelUp()
    {
        var result = PetRules.LevelUp(PetData.current, CurrencyData.current, pet);
        Surplus = result.leftoverPieces;
        return result.done;
    }

    protected override void ShowSurplus(string count) => PetPieceGage.Text = count;

    protected override void ShowLevelReached()
    {
        Fill(PetData.current.getPetData(pet), withNext: false);
        if (PetData.current.EquipedPet == pet.ToString())
            CompanionNeighbours.Hooks.PetShown();
    }

    protected override void AfterClose()
    {
        if (Scene.Active.Find<PetExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
