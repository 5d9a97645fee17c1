/*
 * Checks one rule for pets and skins alike: the level-up that reaches the top level takes its cost
 * and turns the pieces left over into stones. The theory names a kind, Kind.Of turns that name
 * into delegates over the kind's own data, wallet and rules, and one test body then runs the same
 * steps for both. The delegates are built from the current data objects, so a game has to be
 * launched before Kind.Of is called.
 */
namespace Arcanith.Tests.Companions;

/// <summary>The level-up that pets and skins share, played on each through its own rules.</summary>
public class CompanionLevelTests
{
    /// <summary>A pet or a skin as the tests handle it: its pieces, its stones and its level-up.</summary>
    private sealed record Kind(
        Action<int> AddPieces,
        Func<CompanionRecord> Live,
        Func<CompanionRecord> Record,
        Action<int> AddStones,
        Func<int> Stones,
        Func<CompanionLevelUp> LevelUp
    )
    {
        /// <summary>
        /// Any name other than "pet" gives the skin.
        /// </summary>
        public static Kind Of(string name) =>
            name == "pet"
                ? new(
                    pieces => PetData.current.AddPetPiece(Pet.leaf, pieces),
                    () => PetData.current.Live(Pet.leaf),
                    () => PetData.current.getPetData(Pet.leaf),
                    CurrencyData.current.AddPetStone,
                    () => CurrencyData.current.petStone,
                    () => PetRules.LevelUp(PetData.current, CurrencyData.current, Pet.leaf)
                )
                : new(
                    pieces => HeroSkinData.current.AddSkinPiece(HeroSkin.Rapper, pieces),
                    () => HeroSkinData.current.Live(HeroSkin.Rapper),
                    () => HeroSkinData.current.getSkinObject(HeroSkin.Rapper),
                    CurrencyData.current.AddSkinStone,
                    () => CurrencyData.current.skinStone,
                    () => SkinRules.LevelUp(HeroSkinData.current, CurrencyData.current, HeroSkin.Rapper)
                );
    }

    [Theory]
    [InlineData("pet", 5200, 200, 2000)]
    [InlineData("skin", 7000, 2000, 20000)]
    public void The_last_level_turns_the_pieces_left_into_stones(string kind, int pieces, int left, int stones)
    {
        using var game = TestGame.Launch();
        var companion = Kind.Of(kind);
        companion.AddPieces(pieces);
        companion.Live().lv = 56;
        companion.AddStones(12000);
        // Both rows pay 5,000 pieces and all 12,000 stones. For the pet, 5,200 - 5,000 leaves 200
        // pieces, and at 10 stones each they are the 2,000 stones then in the wallet.
        var result = companion.LevelUp();
        Assert.Equal((true, 57, left, stones), (result.done, result.lv, result.leftoverPieces, result.leftoverStones));
        Assert.Equal(0, companion.Record().pieceCount);
        Assert.Equal(stones, companion.Stones());
        // Level 57 opens six option slots, and they are filled by the time the level-up returns.
        Assert.Equal(6, companion.Record().AddedOptions.Count);
    }
}
