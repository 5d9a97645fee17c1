namespace Arcanith.Game;

/// <summary>The shop's texts and pictures, by the names the boxes and chests use.</summary>
internal static class ShopTexts
{
    public static string Get(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    public static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Cards(int count) => "x " + Number(count);

    public static string Amount(int count) => "+ " + Number(count);

    /// <summary>The owned boxes, as the cells and the dialog write them.</summary>
    public static string Owned(int count) => Get(TextUnit.defaults.alreadyHave) + " : " + Number(count);

    /// <summary>The box's name: its family and grade.</summary>
    public static string BoxTitle(BoxSort sort, SkinPetBoxGrade grade) =>
        Get(
            (sort, grade) switch
            {
                (BoxSort.pet, SkinPetBoxGrade.normal) => TextUnit.defaults.petBox,
                (BoxSort.pet, SkinPetBoxGrade.rare) => TextUnit.defaults.petBoxRare,
                (BoxSort.pet, _) => TextUnit.defaults.magicPetBox,
                (BoxSort.skin, SkinPetBoxGrade.normal) => TextUnit.defaults.skinBox,
                (BoxSort.skin, SkinPetBoxGrade.rare) => TextUnit.defaults.skinBoxRare,
                (BoxSort.skin, _) => TextUnit.defaults.magicSkinBox,
                (_, SkinPetBoxGrade.normal) => TextUnit.defaults.charmBoxNormal,
                _ => TextUnit.defaults.charmBoxRare,
            }
        );

    public static Sprite BoxPicture(BoxSort sort, SkinPetBoxGrade grade) => ChestPicture(BoxShop.TypeOf(sort, grade));

    public static Sprite ChestPicture(ChestType type) => Art.Icon("chest-" + type);

    public static Sprite CardPicture(BoxSort sort) => Art.Icon("card-" + sort);

    /// <summary>The grade's colour of the theme: normal, rare and unique boxes as the item grades 0, 2 and 4.</summary>
    public static Color GradeColour(SkinPetBoxGrade grade) =>
        Grades.Of(
            grade switch
            {
                SkinPetBoxGrade.normal => 0,
                SkinPetBoxGrade.rare => 2,
                _ => 4,
            }
        );

    /// <summary>The name of a chest's entry: a companion's from its own file, a currency's from the item names.</summary>
    public static string EntryName(ChestRewardObject entry) =>
        entry.rewardType switch
        {
            ChestRewardType.pet => Named(StringFileName.petName, entry.rewardKey, TextUnit.defaults.pet),
            ChestRewardType.skin => Named(StringFileName.skinName, entry.rewardKey, TextUnit.defaults.skin),
            ChestRewardType.charm => Named(StringFileName.charmName, entry.rewardKey, TextUnit.defaults.charm),
            _ when entry.rewardKey == nameof(CurrencyType.charmStone) => Get(TextUnit.defaults.charmStone),
            _ => TextUnit.GetText(StringFileName.normalItemName, entry.rewardKey),
        };

    // A companion whose name is not written yet goes by its family's name.
    private static string Named(StringFileName file, string key, TextUnit.defaults family) =>
        TextUnit.GetText(file, key) is { Length: > 0 } name ? name : Get(family);

    public static string EntryCount(ChestRewardObject entry) =>
        entry.rewardType == ChestRewardType.currency ? Amount(entry.rewardCount) : Cards(entry.rewardCount);

    /// <summary>The entry's picture: the companion family's card mark, or the currency's icon.</summary>
    public static Sprite EntryPicture(ChestRewardObject entry) =>
        entry.rewardType switch
        {
            ChestRewardType.pet => CardPicture(BoxSort.pet),
            ChestRewardType.skin => CardPicture(BoxSort.skin),
            ChestRewardType.charm => CardPicture(BoxSort.charm),
            _ => RewardArt.Of(entry.reward),
        };

    /// <summary>A package row's picture: the benefit's own, a speed's, the currency's, or a charm card.</summary>
    public static Sprite GoodsPicture(PackageGoods goods) =>
        goods.Icon is { } icon ? Art.Icon(icon)
        : PackageShop.CurrencyOf(goods.Kind) is { } currency ? RewardArt.Of(currency)
        : goods.Kind switch
        {
            InAppCurrency.permernentSpeedUp => Art.Icon("speed-permanent"),
            InAppCurrency.doubleSpeed => Art.Icon("speed-double"),
            _ => CardPicture(BoxSort.charm),
        };
}
