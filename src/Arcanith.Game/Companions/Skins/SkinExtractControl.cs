namespace Arcanith.Game;

/// <summary>
/// Turns a chosen number of a skin's pieces into skin stones, 10 a piece, always leaving one. The confirmation takes the
/// pieces from the count held at that moment, and pays once however often it is pressed.
/// </summary>
public sealed partial class SkinExtractControl : UIPanelBack
{
    public static SkinExtractControl current => Scene.Active.Get<SkinExtractControl>();

    public HeroSkin skin { get; private set; }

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

    public void showSkin(HeroSkin skin)
    {
        this.skin = skin;
        ShowUIDrillDown(Closed);
        var record = HeroSkinData.current.getSkinObject(skin);
        skinImage.Sprite = SkinCards.Card(skin, record.Owned);
        Set(0);
    }

    private int Pieces => HeroSkinData.current.getSkinObject(skin).pieceCount;

    private void Set(int extract)
    {
        var pieces = Pieces;
        tempStone = Math.Clamp(extract, 0, Math.Max(pieces - 1, 0));
        tempPiece = pieces - tempStone;
        tempResultStone = tempStone * FormulaData.cardToStoneVal;
        skinPieceCountLabel.Text = NumberFormat.ToNumString(tempPiece, NumberFormat.Type.Dot);
        skinStoneCountLabel.Text = NumberFormat.ToNumString(tempResultStone, NumberFormat.Type.Dot);
        extractLabel.Text = NumberFormat.ToNumString(tempStone, NumberFormat.Type.Dot);
        var most = Math.Max(pieces - 1, 0);
        skinCountSlider.Value = most > 0 ? tempStone / (float)most : 0;
    }

    public void PlusBtnClicked() => Set(tempStone + 1);

    public void MinusBtnClicked() => Set(tempStone - 1);

    public void MaxBtnClicked() => Set(int.MaxValue);

    public void SliderValueChange(float value) => Set((int)MathF.Round(value * Math.Max(Pieces - 1, 0)));

    public void OkBtnClicked()
    {
        if (!TakesInput)
            return;
        SkinRules.Extract(HeroSkinData.current, CurrencyData.current, skin, tempStone);
        AudioSourcePool.AudioPlay(SfxEffect.petExtract);
        Hide();
    }

    public void Hide() => HideUI();

    private void Closed()
    {
        if (Scene.Active.Find<SkinExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
