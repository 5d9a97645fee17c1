namespace Arcanith.Game;

/// <summary>
/// Turns a chosen number of a companion's pieces (a charm's cards) into its stones, always leaving one. The
/// confirmation takes the pieces from the count held at that moment, and pays once however often it is pressed. Each
/// companion says whose pieces it counts, what one is worth, how they are extracted and which screen follows on
/// closing.
/// </summary>
public abstract partial class PieceExtractPanel : UIPanelBack
{
    /// <summary>The pieces that stay, the pieces to extract, and the stones they give.</summary>
    public int tempPiece { get; private set; }
    public int tempStone { get; private set; }
    public int tempResultStone { get; private set; }

    /// <summary>The pieces held now.</summary>
    protected abstract int Pieces { get; }

    /// <summary>The stones one piece gives: 10 for a pet's or a skin's.</summary>
    protected virtual int StonesPerPiece => FormulaData.cardToStoneVal;

    protected abstract CurrencyType StoneType { get; }

    protected abstract TextUnit.defaults Explanation { get; }

    /// <summary>What the controls' names begin with, so that each companion's stand apart.</summary>
    protected abstract string NamePrefix { get; }

    protected abstract void Extract(int count);

    /// <summary>The screen under this one is filled again once it closes.</summary>
    protected abstract void Closed();

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    protected void Open(Sprite picture)
    {
        ShowUIDrillDown(Closed);
        image.Sprite = picture;
        Set(0);
    }

    private void Set(int extract)
    {
        var pieces = Pieces;
        tempStone = Math.Clamp(extract, 0, Math.Max(pieces - 1, 0));
        tempPiece = pieces - tempStone;
        tempResultStone = tempStone * StonesPerPiece;
        pieceCountLabel.Text = NumberFormat.ToNumString(tempPiece, NumberFormat.Type.Dot);
        stoneCountLabel.Text = NumberFormat.ToNumString(tempResultStone, NumberFormat.Type.Dot);
        extractLabel.Text = NumberFormat.ToNumString(tempStone, NumberFormat.Type.Dot);
        var most = Math.Max(pieces - 1, 0);
        countSlider.Value = most > 0 ? tempStone / (float)most : 0;
    }

    public void PlusBtnClicked() => Set(tempStone + 1);

    public void MinusBtnClicked() => Set(tempStone - 1);

    public void MaxBtnClicked() => Set(int.MaxValue);

    public void SliderValueChange(float value) => Set((int)MathF.Round(value * Math.Max(Pieces - 1, 0)));

    public void OkBtnClicked()
    {
        if (!TakesInput)
            return;
        Extract(tempStone);
        AudioSourcePool.AudioPlay(SfxEffect.petExtract);
        Hide();
    }

    public void Hide() => HideUI();
}
