/*
 * Turns a box currency into a higher count in ChestData, picked by family and grade; a type
 * without a case changes nothing.
 */
namespace Arcanith.Game;

/// <summary>Boxes granted as currencies go to the chests; a stage chest also opens its button.</summary>
internal static class BoxGrants
{
    public static void Grant(int count, CurrencyType type)
    {
        // Without ChestData in the active scene the grant is dropped, with no error and no result
        // to tell the caller.
        if (Scene.Active.Find<ChestData>() is not { } chests)
            return;
        switch (type)
        {
            case CurrencyType.rewardBox:
                // The count has to rise first, as StageChestOpen returns at zero. That call opens
                // one chest whatever the count: from 0, a grant of 3 leaves 2. Within 0.3 s of the
                // last opening, or without a ChestControl, all 3 stay.
                chests.AddChest(count);
                Scene.Active.Find<ChestControl>()?.StageChestOpen();
                break;
            case CurrencyType.petBox:
                chests.addPetBox(count, SkinPetBoxGrade.normal);
                break;
            case CurrencyType.petBoxRare:
                chests.addPetBox(count, SkinPetBoxGrade.rare);
                break;
            case CurrencyType.petBoxUnique:
                chests.addPetBox(count, SkinPetBoxGrade.unique);
                break;
            case CurrencyType.skinBox:
                chests.addSkinBox(count, SkinPetBoxGrade.normal);
                break;
            case CurrencyType.skinBoxRare:
                chests.addSkinBox(count, SkinPetBoxGrade.rare);
                break;
            case CurrencyType.skinBoxUnique:
                chests.addSkinBox(count, SkinPetBoxGrade.unique);
                break;
            case CurrencyType.charmBoxNormal:
                chests.AddCharmBox(count, SkinPetBoxGrade.normal);
                break;
            case CurrencyType.charmBoxRare:
                chests.AddCharmBox(count, SkinPetBoxGrade.rare);
                break;
        }
    }
}
