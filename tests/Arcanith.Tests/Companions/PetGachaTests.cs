/*
 * Checks the pet egg draw, from the chance table through payment to the pieces granted, and then
 * the show that opens the eggs. The draw tests queue numbers in Rng.Rules, which the summon takes
 * in order: for each egg the pet, then the row of the chance table. They then compare the results
 * returned with the wallet and the pet records. The last test drives PetGachaControl through
 * played time, as eggs fall, are touched and open.
 */
namespace Arcanith.Tests.Companions;

public class PetGachaTests
{
    private static PetData Pets => PetData.current;
    private static CurrencyData Wallet => CurrencyData.current;

    // The chance table's weights sum to 1,000; a draw of 1,000 picks its first row (1 piece), 1 its last (50).
    private const int OnePiece = 1000;
    private const int FiftyPieces = 1;

    /// <summary>
    /// Sums over all records, so a piece given to any pet shows up, not only to the expected one.
    /// </summary>
    private static int TotalPieces() => Pets.Records.Sum(record => record.pieceCount);

    /// <summary>
    /// The grades change at 10 and at 50 pieces; the rows test the counts on either side of each
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(1, PetGachaGrade.nomal)]
    [InlineData(9, PetGachaGrade.nomal)]
    [InlineData(10, PetGachaGrade.Rare)]
    [InlineData(49, PetGachaGrade.Rare)]
    [InlineData(50, PetGachaGrade.Legend)]
    public void A_result_is_shown_by_its_pieces(int count, PetGachaGrade grade) =>
        Assert.Equal(grade, PetGacha.GradeOf(count));

    [Fact]
    public void A_chance_row_that_is_no_number_gives_no_pieces()
    {
        // PieceCount needs no running game: text that is no number, empty text and a negative
        // number all give 0.
        Assert.Equal(
            (0, 0, 0, 20),
            (PetGacha.PieceCount("ten"), PetGacha.PieceCount(""), PetGacha.PieceCount("-3"), PetGacha.PieceCount("20"))
        );
        using var game = TestGame.Launch();
        var counts = ChanceData
            .current.getChanceItems(ChanceFile.petChance, "chance")
            .Select(item => item.itemName)
            .ToList();
        // A name in the shipped table that did not parse would make an egg worth nothing.
        Assert.All(counts, name => Assert.True(PetGacha.PieceCount(name) > 0, name));
        Assert.Contains("10", counts);
        // The scripted draw of 1 stands for fifty pieces only as long as the last row is the 50.
        Assert.Equal("50", counts[^1]);
        Assert.True(ChanceData.current.getChanceItems(ChanceFile.petChance, "chance")[^1].chance >= 2);
    }

    [Fact]
    public void One_egg_takes_a_ticket_first_then_fifty_fairystones_and_with_neither_draws_nothing()
    {
        using var game = TestGame.Launch();
        Wallet.petGachaTicket = 1;
        var pet = (Pet)5;
        Rng.Rules.Script(5, OnePiece);
        var first = Assert.Single(PetGacha.SummonOne(Pets, Wallet, ChanceData.current));
        Assert.Equal((pet, 1, PetGachaGrade.nomal, true), (first.pet, first.count, first.grade, first.isNew));
        // The wallet held no fairystones, so the ticket alone paid for this egg.
        Assert.Equal((0, 0), (Wallet.petGachaTicket, Wallet.fairystone));
        Assert.Equal((1, 1), (Pets.getPetData(pet).lv, Pets.getPetData(pet).pieceCount));

        // The same pet again is no longer new.
        Wallet.AddFairystone(50, default);
        Rng.Rules.Script(5, FiftyPieces);
        var second = Assert.Single(PetGacha.SummonOne(Pets, Wallet, ChanceData.current));
        Assert.Equal((50, PetGachaGrade.Legend, false), (second.count, second.grade, second.isNew));
        // The 50 stones are all spent, and the 50 new pieces join the one from the first egg.
        Assert.Equal((0, 51), (Wallet.fairystone, Pets.getPetData(pet).pieceCount));

        // One short of the price, so the summon must leave both wallet and pieces as they were and
        // say why.
        Wallet.AddFairystone(49, default);
        var pieces = TotalPieces();
        Assert.Empty(PetGacha.SummonOne(Pets, Wallet, ChanceData.current));
        Assert.Equal((49, pieces), (Wallet.fairystone, TotalPieces()));
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughFairy), game.Dialog);
    }

    [Fact]
    public void Ten_eggs_cost_500_never_a_ticket_and_hold_one_egg_of_fifty_pieces_without_the_new_mark()
    {
        using var game = TestGame.Launch();
        Wallet.petGachaTicket = 3;
        Wallet.AddFairystone(999, default);
        // The guaranteed egg is the fourth, of a pet not owned; no other egg gives that pet.
        Rng.Rules.Script(3);
        // All ten eggs are scripted to one piece, the fourth too, so its 50 can come only from the
        // guarantee.
        for (var i = 0; i < 10; i++)
            Rng.Rules.Script(i == 3 ? 22 : 0, OnePiece);
        var results = PetGacha.SummonTen(Pets, Wallet, ChanceData.current);
        Assert.Equal(10, results.Count);
        Assert.Equal(
            ((Pet)22, 50, PetGachaGrade.Legend, false),
            (results[3].pet, results[3].count, results[3].grade, results[3].isNew)
        );
        // 999 - 500 leaves 499, one short of a second draw, and the three tickets are untouched.
        Assert.Equal((3, 499), (Wallet.petGachaTicket, Wallet.fairystone));
        Assert.Equal(results.Sum(r => r.count), TotalPieces());
        // Nine eggs give pet 0 and only one of them may be marked as new; the guaranteed pet is
        // unowned as well but goes unmarked.
        Assert.Equal(1, results.Count(r => r.isNew));

        // Without 500 nothing is drawn.
        Assert.Empty(PetGacha.SummonTen(Pets, Wallet, ChanceData.current));
        Assert.Equal(499, Wallet.fairystone);
    }

    [Fact]
    public void Pieces_of_a_pet_at_the_top_level_arrive_as_stones_and_the_result_still_shows_them()
    {
        using var game = TestGame.Launch();
        Pets.AddPetPiece((Pet)2, 1);
        Pets.Live((Pet)2).lv = FormulaData.PetMaxLv;
        Pets.Live((Pet)2).pieceCount = 0;
        Wallet.AddFairystone(50, default);
        Rng.Rules.Script(2, FiftyPieces);
        var result = Assert.Single(PetGacha.SummonOne(Pets, Wallet, ChanceData.current));
        Assert.Equal((50, false), (result.count, result.isNew));
        // The 50 pieces become stones at 10 each, which makes 500, and none stays on the pet.
        Assert.Equal((0, 500), (Pets.getPetData((Pet)2).pieceCount, Wallet.petStone));
    }

    [Fact]
    public void The_show_ends_only_when_every_egg_has_dropped_and_been_touched_and_no_shake_outlives_it()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var gacha = PetGachaControl.current;
        // Pays for exactly one single egg at 50 and one round of ten at 500.
        Wallet.AddFairystone(550, default);
        gacha.Show();
        game.Play(0.5);

        // One egg, touched the moment it lands: the show opens it and nothing shakes afterwards.
        gacha.GachePet1();
        game.PlayUntil(() => gacha.droppedCount == 1, 2);
        gacha.Touch(0);
        Assert.False(gacha.nowShake);
        // Looks at each tenth of a second for four seconds, so even a short late shake is caught.
        for (var i = 0; i < 40; i++)
        {
            game.Play(0.1);
            Assert.False(gacha.nowShake);
        }
        Assert.Equal("x " + gacha.petGachaObjects[0].count, gacha.petGachaShowControl.petImageControls[0].CountText);
        gacha.SkipBtnClicked();
        gacha.OkBtnClicked();
        Assert.False(gacha.Showing);

        // Ten eggs: touching those that have landed while the others still fall opens nothing.
        gacha.GachaPet10();
        game.PlayUntil(() => gacha.droppedCount >= 3, 2);
        gacha.Touch(0);
        gacha.Touch(1);
        // The tenth egg has not landed yet, so this touch must be ignored and not remembered.
        gacha.Touch(9);
        Assert.False(gacha.petEggs[9].Touched);
        game.PlayUntil(() => gacha.droppedCount == 10, 3);
        // The first two eggs were touched before; touching them again does no harm to the count of
        // nine below.
        for (var i = 0; i < 9; i++)
            gacha.Touch(i);
        game.Play(2);
        Assert.True(gacha.Showing);
        Assert.Equal(9, gacha.petEggs.Count(egg => egg.Touched));
        // The last touch completes the ten and lets the show open them, after which no egg stays
        // on the screen.
        gacha.Touch(9);
        game.Play(2);
        Assert.False(gacha.nowShake);
        Assert.All(gacha.petEggs, egg => Assert.False(egg.Active));
    }
}
