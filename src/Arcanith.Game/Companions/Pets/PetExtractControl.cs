namespace Arcanith.Game;

/// <summary>
/// Turns a chosen number of a pet's pieces into pet stones, 10 a piece, always leaving one. The confirmation takes the
/// pieces from the count held at that moment, and pays once however often it is pressed.
/// </summary>
public sealed partial class PetExtractControl : UIPanelBack
{
    public static PetExtractControl current => Scene.Active.Get<PetExtractControl>();

    public Pet pet { get; private set; }

    /// <summary>The pieces that stay, the pieces to extract, and the stones they give.</summary>
    public int tempPiece { get; private set; }
    public int tempStone { get; private set; }
    public int tempResultStone { get; private set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void showPet(Pet pet)
    {
        this.pet = pet;
        ShowUIDrillDown(Closed);
        var record = PetData.current.getPetData(pet);
        petImage.Sprite = PetImagePool.Icon(pet, record.evolution);
        Set(0);
    }

    private int Pieces => PetData.current.getPetData(pet).pieceCount;

    private void Set(int extract)
    {
        var pieces = Pieces;
        tempStone = Math.Clamp(extract, 0, Math.Max(pieces - 1, 0));
        tempPiece = pieces - tempStone;
        tempResultStone = tempStone * FormulaData.cardToStoneVal;
        petPieceCountLabel.Text = NumberFormat.ToNumString(tempPiece, NumberFormat.Type.Dot);
        petStoneCountLabel.Text = NumberFormat.ToNumString(tempResultStone, NumberFormat.Type.Dot);
        extractLabel.Text = NumberFormat.ToNumString(tempStone, NumberFormat.Type.Dot);
        var most = Math.Max(pieces - 1, 0);
        petCountSlider.Value = most > 0 ? tempStone / (float)most : 0;
    }

    public void PlusBtnClicked() => Set(tempStone + 1);

    public void MinusBtnClicked() => Set(tempStone - 1);

    public void MaxBtnClicked() => Set(int.MaxValue);

    public void SliderValueChange(float value) => Set((int)MathF.Round(value * Math.Max(Pieces - 1, 0)));

    public void OkBtnClicked()
    {
        if (!TakesInput)
            return;
        PetRules.Extract(PetData.current, CurrencyData.current, pet, tempStone);
        AudioSourcePool.AudioPlay(SfxEffect.petExtract);
        Hide();
    }

    public void Hide() => HideUI();

    private void Closed()
    {
        if (Scene.Active.Find<PetExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
