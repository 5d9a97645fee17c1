namespace Arcanith.Game;

/// <summary>
/// Turns a chosen number of a charm's cards into charm stones by its grade's card value, always leaving one card.
/// The confirmation takes the cards from the count held at that moment, and pays once however often it is pressed.
/// </summary>
public sealed partial class CharmExtractControl : UIPanelBack
{
    public static CharmExtractControl current => Scene.Active.Get<CharmExtractControl>();

    public Charm charm { get; private set; }

    /// <summary>The cards that stay, the cards to convert, and the stones they give.</summary>
    public int tempPiece { get; private set; }
    public int tempStone { get; private set; }
    public int tempResultStone { get; private set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(Charm charm)
    {
        this.charm = charm;
        ShowUIDrillDown(Closed);
        CharmImage.Sprite = CharmLook.Picture(charm);
        Set(0);
    }

    private CharmDataObject Record => CharmStaticData.current.getCharmDataObject(charm);

    private void Set(int extract)
    {
        var record = Record;
        var cards = record.cardCount;
        tempStone = Math.Clamp(extract, 0, CharmRules.Extractable(record));
        tempPiece = cards - tempStone;
        tempResultStone = tempStone * FormulaData.CharmSellPrice(record.grade);
        CharmCardLabel.Text = NumberFormat.ToNumString(tempPiece, NumberFormat.Type.Dot);
        CharmStoneLabel.Text = NumberFormat.ToNumString(tempResultStone, NumberFormat.Type.Dot);
        ExtractLabel.Text = NumberFormat.ToNumString(tempStone, NumberFormat.Type.Dot);
        var most = CharmRules.Extractable(record);
        CharmCountSlider.Value = most > 0 ? tempStone / (float)most : 0;
    }

    public void PlusBtnClicked() => Set(tempStone + 1);

    public void MinusBtnClicked() => Set(tempStone - 1);

    public void MaxBtnClicked() => Set(int.MaxValue);

    public void SliderValueChange(float value) => Set((int)MathF.Round(value * CharmRules.Extractable(Record)));

    public void OkBtnClicked()
    {
        if (!TakesInput)
            return;
        CharmRules.Extract(CharmStaticData.current, CurrencyData.current, charm, tempStone);
        AudioSourcePool.AudioPlay(SfxEffect.petExtract);
        Hide();
    }

    public void Hide() => HideUI();

    private void Closed()
    {
        if (Scene.Active.Find<CharmExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
