namespace Arcanith.Game;

/// <summary>
/// Turns a chosen number of a charm's cards into charm stones by its grade's card value, always leaving one card.
/// The confirmation takes the cards from the count held at that moment, and pays once however often it is pressed.
/// </summary>
public sealed class CharmExtractControl : PieceExtractPanel
{
    public static CharmExtractControl current => Scene.Active.Get<CharmExtractControl>();

    public Charm charm { get; private set; }

    private CharmDataObject Record => CharmStaticData.current.getCharmDataObject(charm);

    protected override int Pieces => Record.cardCount;

    protected override int StonesPerPiece => FormulaData.CharmSellPrice(Record.grade);

    protected override CurrencyType StoneType => CurrencyType.charmStone;

    protected override TextUnit.defaults Explanation => TextUnit.defaults.extractCharmCardExplain;

    protected override string NamePrefix => "charm ";

    public void Show(Charm charm)
    {
        this.charm = charm;
        Open(CharmLook.Picture(charm));
    }

    protected override void Extract(int count) =>
        CharmRules.Extract(CharmStaticData.current, CurrencyData.current, charm, count);

    protected override void Closed() => CompanionDetailPanel.RefreshOpen<CharmExplainControl>();
}
