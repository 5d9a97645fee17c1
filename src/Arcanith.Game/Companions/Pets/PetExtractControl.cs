/*
 * Supplies PieceExtractPanel with the pet side of extraction: which pieces to count, which stone
 * to pay, and the rule that carries it out.
 */
namespace Arcanith.Game;

/// <summary>Turns a chosen number of a pet's pieces into pet stones, 10 a piece, always leaving one.</summary>
public sealed class PetExtractControl : PieceExtractPanel
{
    public static PetExtractControl current => Scene.Active.Get<PetExtractControl>();

    public Pet pet { get; private set; }

    /// <summary>
    /// Read from the store at each call, so the count follows an extraction.
    /// </summary>
    protected override int Pieces => PetData.current.getPetData(pet).pieceCount;

    protected override CurrencyType StoneType => CurrencyType.petStone;

    protected override TextUnit.defaults Explanation => TextUnit.defaults.extractPetPieceExplain;

    protected override string NamePrefix => "";

    public void showPet(Pet pet)
    {
        // Set before Open because Pieces depends on it.
        this.pet = pet;
        Open(PetImagePool.Look(PetData.current.getPetData(pet)));
    }

    protected override void Extract(int count) => PetRules.Extract(PetData.current, CurrencyData.current, pet, count);

    protected override void Closed() => CompanionDetailPanel.RefreshOpen<PetExplainControl>();
}
