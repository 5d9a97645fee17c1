namespace Arcanith.Game;

/// <summary>How a box was paid for, or that it was not.</summary>
public enum BoxPayment
{
    refused,
    free,
    owned,
    fairystones,
}

/// <summary>
/// The box shop's rules: what each box costs and holds, whether it is offered, and paying for it, with today's free
/// box first (normal pet and skin boxes), then an owned box, then fairystones. A paid box opens at once.
/// </summary>
public static class BoxShop
{
    /// <summary>The boxes the shop sells, in the order of its cells.</summary>
    public static readonly (BoxSort sort, SkinPetBoxGrade grade)[] Boxes =
    [
        (BoxSort.pet, SkinPetBoxGrade.normal),
        (BoxSort.skin, SkinPetBoxGrade.normal),
        (BoxSort.pet, SkinPetBoxGrade.rare),
        (BoxSort.skin, SkinPetBoxGrade.rare),
        (BoxSort.pet, SkinPetBoxGrade.unique),
        (BoxSort.skin, SkinPetBoxGrade.unique),
        (BoxSort.charm, SkinPetBoxGrade.normal),
        (BoxSort.charm, SkinPetBoxGrade.rare),
    ];

    public static int Price(BoxSort sort, SkinPetBoxGrade grade) =>
        (sort, grade) switch
        {
            (BoxSort.charm, SkinPetBoxGrade.normal) => FormulaData.charmNormalBox,
            (BoxSort.charm, _) => FormulaData.charmRareBox,
            (_, SkinPetBoxGrade.normal) => FormulaData.normalBox,
            (_, SkinPetBoxGrade.rare) => FormulaData.rareBox,
            _ => FormulaData.uniqueBox,
        };

    /// <summary>Today's free box is there: normal pet and skin boxes only.</summary>
    public static bool IsFree(BoxSort sort, SkinPetBoxGrade grade) =>
        grade == SkinPetBoxGrade.normal
        && sort switch
        {
            BoxSort.pet => ChestData.current.FreeChestPet,
            BoxSort.skin => ChestData.current.FreeChestSkin,
            _ => false,
        };

    /// <summary>The cards on each of the box's cards; 0 where the box does not tell (charm and unique boxes).</summary>
    public static int CardsShown(BoxSort sort, SkinPetBoxGrade grade) =>
        sort == BoxSort.charm
            ? 0
            : grade switch
            {
                SkinPetBoxGrade.normal => FormulaData.petSkinCardNormalCount,
                SkinPetBoxGrade.rare => FormulaData.petSkinCardRareCount,
                _ => 0,
            };

    /// <summary>How many cards the box holds.</summary>
    public static int CardSlots(SkinPetBoxGrade grade) => grade == SkinPetBoxGrade.normal ? 2 : 3;

    /// <summary>The stones of the box; 0 for a unique box.</summary>
    public static int Stones(BoxSort sort, SkinPetBoxGrade grade) =>
        (sort, grade) switch
        {
            (BoxSort.charm, SkinPetBoxGrade.normal) => FormulaData.charmStoneNormalCount,
            (BoxSort.charm, _) => FormulaData.charmStoneRareCount,
            (_, SkinPetBoxGrade.normal) => FormulaData.petSkinStoneNormalCount,
            (_, SkinPetBoxGrade.rare) => FormulaData.petSkinStoneRareCount,
            _ => 0,
        };

    public static CurrencyType StoneOf(BoxSort sort) =>
        sort switch
        {
            BoxSort.pet => CurrencyType.petStone,
            BoxSort.skin => CurrencyType.skinStone,
            _ => CurrencyType.charmStone,
        };

    /// <summary>
    /// Why a box is not offered: every companion its cards could give is at its maximum level. Normal boxes are
    /// always offered. Null when it is.
    /// </summary>
    public static TextUnit.defaults? Refusal(BoxSort sort, SkinPetBoxGrade grade)
    {
        if (grade == SkinPetBoxGrade.normal)
            return null;
        return sort switch
        {
            BoxSort.pet when Enumerable.Range(0, 23).All(pet => ChestCompanions.PetAtMax((Pet)pet)) => TextUnit
                .defaults
                .allPetMaxLv,
            BoxSort.skin when Enumerable.Range(1, 22).All(skin => ChestCompanions.SkinAtMax((HeroSkin)skin)) => TextUnit
                .defaults
                .allSkinMaxLv,
            BoxSort.charm when AllCharmsAtMax() => TextUnit.defaults.allCharmMaxLv,
            _ => null,
        };
    }

    /// <summary>Pays for one box and opens it; a refusal (too few fairystones) opens and changes nothing.</summary>
    public static BoxPayment Buy(BoxSort sort, SkinPetBoxGrade grade)
    {
        var payment = Pay(sort, grade);
        if (payment != BoxPayment.refused)
            ChestControl.current.SetChestData(TypeOf(sort, grade));
        return payment;
    }

    public static ChestType TypeOf(BoxSort sort, SkinPetBoxGrade grade) =>
        (sort, grade) switch
        {
            (BoxSort.pet, SkinPetBoxGrade.normal) => ChestType.pet_normal,
            (BoxSort.pet, SkinPetBoxGrade.rare) => ChestType.pet_rare,
            (BoxSort.pet, _) => ChestType.pet_unique,
            (BoxSort.skin, SkinPetBoxGrade.normal) => ChestType.skin_normal,
            (BoxSort.skin, SkinPetBoxGrade.rare) => ChestType.skin_rare,
            (BoxSort.skin, _) => ChestType.skin_unique,
            (_, SkinPetBoxGrade.normal) => ChestType.charm_normal,
            _ => ChestType.charm_rare,
        };

    private static BoxPayment Pay(BoxSort sort, SkinPetBoxGrade grade)
    {
        var chests = ChestData.current;
        if (IsFree(sort, grade))
        {
            if (sort == BoxSort.pet)
                chests.FreeChestPet = false;
            else
                chests.FreeChestSkin = false;
            ShopNeighbours.checkBadge();
            return BoxPayment.free;
        }
        if (chests.BoxCount(sort, grade) > 0)
        {
            var used = sort switch
            {
                BoxSort.pet => chests.UsePetBox(grade),
                BoxSort.skin => chests.UseSkinBox(grade),
                _ => chests.UseCharmBox(grade),
            };
            return used ? BoxPayment.owned : BoxPayment.refused;
        }
        return CurrencyData.current.UseFairystone(Price(sort, grade)) ? BoxPayment.fairystones : BoxPayment.refused;
    }

    private static bool AllCharmsAtMax()
    {
        var hooks = ChestCompanions.Hooks;
        return Enum.GetValues<CharmGrade>().SelectMany(hooks.Charms).All(hooks.CharmIsMaxLv);
    }
}
