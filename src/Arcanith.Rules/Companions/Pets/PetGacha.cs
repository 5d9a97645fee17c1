using System.Globalization;

namespace Arcanith.Game;

/// <summary>How an egg's result is shown: 50 pieces or more a legend, 10 or more rare, fewer plain.</summary>
public enum PetGachaGrade
{
    Legend = 0,
    Rare = 1,
    maic = 2,
    nomal = 3,
}

/// <summary>One egg's result: the pet, its pieces, how it is shown, and whether the pet was not owned before.</summary>
public readonly record struct PetGachaObject(Pet pet, int count, PetGachaGrade grade, bool isNew);

/// <summary>
/// The pet summon: one egg for a ticket or 50 fairystones, ten eggs for 500 with one egg of 50 pieces among them.
/// The price is taken and the pieces credited before any egg is shown, so leaving the show loses nothing.
/// </summary>
public static class PetGacha
{
    public const int TenCount = 10;

    /// <summary>The pieces of the egg that ten eggs always hold.</summary>
    public const int GuaranteedPieces = 50;

    public static PetGachaGrade GradeOf(int count) =>
        count switch
        {
            >= 50 => PetGachaGrade.Legend,
            >= 10 => PetGachaGrade.Rare,
            _ => PetGachaGrade.nomal,
        };

    /// <summary>A chance row's name as a piece count; a name that is no whole number gives none.</summary>
    public static int PieceCount(string name) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : 0;

    /// <summary>One egg: a pet drawn evenly, its pieces from the chance table, credited at once.</summary>
    public static PetGachaObject GachaPet(PetData pets, ChanceData chances)
    {
        var pet = (Pet)Rng.Rules.Range(0, Enum.GetValues<Pet>().Length);
        var count = PieceCount(ChanceCalculate.Chance(chances.getChanceItems(ChanceFile.petChance, "chance")));
        var isNew = !pets.Live(pet).Owned;
        pets.AddPetPiece(pet, count);
        Log.Info($"Gacha pet : {pet}");
        return new PetGachaObject(pet, count, GradeOf(count), isNew);
    }

    /// <summary>
    /// One egg, for a ticket when one is held, else for fairystones; too few of them shows the shortage dialog and
    /// gives nothing.
    /// </summary>
    public static IReadOnlyList<PetGachaObject> SummonOne(PetData pets, CurrencyData wallet, ChanceData chances)
    {
        if (wallet.petGachaTicket > 0)
            wallet.petGachaTicket--;
        else if (!wallet.checkFairystone(FormulaData.pet1Cost) || !wallet.UseFairystone(FormulaData.pet1Cost))
            return [];
        return [GachaPet(pets, chances)];
    }

    /// <summary>Ten eggs for fairystones only; one of them, at a place drawn evenly, holds 50 pieces.</summary>
    public static IReadOnlyList<PetGachaObject> SummonTen(PetData pets, CurrencyData wallet, ChanceData chances)
    {
        if (!wallet.checkFairystone(FormulaData.pet10Cost) || !wallet.UseFairystone(FormulaData.pet10Cost))
            return [];
        var guaranteed = Rng.Rules.Range(0, TenCount);
        var results = new List<PetGachaObject>(TenCount);
        for (var i = 0; i < TenCount; i++)
        {
            if (i != guaranteed)
            {
                results.Add(GachaPet(pets, chances));
                continue;
            }
            // This egg never shows the new mark, even for a pet not owned before.
            var pet = (Pet)Rng.Rules.Range(0, Enum.GetValues<Pet>().Length);
            pets.AddPetPiece(pet, GuaranteedPieces);
            results.Add(new PetGachaObject(pet, GuaranteedPieces, PetGachaGrade.Legend, false));
        }
        return results;
    }
}
