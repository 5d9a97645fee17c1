/*
 * Supplies the skin's side of PieceExtractPanel: showSkin picks the skin and opens the panel, the
 * base reads Pieces and calls Extract, and closing refreshes the detail screen.
 */
namespace Arcanith.Game;

/// <summary>Turns a chosen number of a skin's pieces into skin stones, 10 a piece, always leaving one.</summary>
public sealed class SkinExtractControl : PieceExtractPanel
{
    public static SkinExtractControl current => Scene.Active.Get<SkinExtractControl>();

    public HeroSkin skin { get; private set; }

    protected override int Pieces => HeroSkinData.current.getSkinObject(skin).pieceCount;

    protected override CurrencyType StoneType => CurrencyType.skinStone;

    protected override TextUnit.defaults Explanation => TextUnit.defaults.extractSkinPieceExplain;

    protected override string NamePrefix => "skin ";

    public void showSkin(HeroSkin skin)
    {
        // Set before Open, whose Set(0) reads Pieces through this skin; otherwise the first counts
        // would be the previous skin's.
        this.skin = skin;
        Open(SkinCards.Card(skin, owned: true));
    }

    protected override void Extract(int count) =>
        SkinRules.Extract(HeroSkinData.current, CurrencyData.current, skin, count);

    protected override void Closed() => CompanionDetailPanel.RefreshOpen<SkinExplainControl>();
}
