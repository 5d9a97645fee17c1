namespace Arcanith.Game;

/// <summary>
/// The welcome charm gift on screen: both grades of boxes are in the chests already; the normal boxes are announced
/// first, the rare ones after them, and taking the rare ones backs the save up.
/// </summary>
public static class CharmGift
{
    public static void Grant(int normal, int rare)
    {
        var chests = ChestData.current;
        chests.AddCharmBox(normal, SkinPetBoxGrade.normal);
        chests.AddCharmBox(rare, SkinPetBoxGrade.rare);
        Announce(CurrencyType.charmBoxNormal, normal, () => SendRareGift(rare));
    }

    private static void SendRareGift(int rare) =>
        Announce(CurrencyType.charmBoxRare, rare, static () =>
            BackupRestoreControl.backupData(null, isManual: false, useFullLoading: false)
        );

    private static void Announce(CurrencyType kind, int count, Action taken) =>
        SpecialItemGetControl.current.Show(
            kind,
            CompanionTexts.Defaults(TextUnit.defaults.sendCharmBox),
            count,
            taken,
            null,
            false
        );
}
