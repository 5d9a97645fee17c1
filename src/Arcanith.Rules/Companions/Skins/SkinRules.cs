namespace Arcanith.Game;

/// <summary>
/// Wearing a skin, its level-up and the extraction of its pieces. Each works on the skin's record as it stands in the
/// store at the moment of the press, so pieces gained while a screen was open (a box, the random store) are kept.
/// </summary>
public static class SkinRules
{
    /// <summary>Can the skin go up a level with its pieces and the stones held? The hero's own look has no levels.</summary>
    public static bool CanLevelUp(HeroSkinObject record, int stones) =>
        record.skin != HeroSkin.Default && record.CanLevelUp(stones);

    /// <summary>One level for pieces and skin stones; a refusal changes nothing.</summary>
    public static CompanionLevelUp LevelUp(HeroSkinData skins, CurrencyData wallet, HeroSkin skin)
    {
        var record = skins.Live(skin);
        var result = CompanionRules.LevelUp(
            record,
            CanLevelUp(record, wallet.skinStone),
            wallet.ReduceSkinstone,
            wallet.AddSkinStoneCountUp
        );
        if (!result.done)
            return result;
        FirstMissionData.complete(FirstMission.skinLvUp);
        skins.SetHeroSkinData(record);
        skins.RaiseLevelUp(skin, record.lv);
        CompanionNeighbours.Hooks.CoinsChanged();
        if (HeroSaveData.current.currentSkin == skin)
            skins.SetWornSkills();
        return result;
    }

    /// <summary>
    /// Turns pieces into skin stones, 10 each, always leaving one piece; the count is taken from the pieces held now.
    /// Returns the stones given.
    /// </summary>
    public static int Extract(HeroSkinData skins, CurrencyData wallet, HeroSkin skin, int count) =>
        CompanionRules.Extract(skins.Live(skin), count, wallet.AddSkinStone, skins.SetHeroSkinData);

    /// <summary>
    /// Wears an owned skin, or takes the worn one off (back to the hero's own look) when it is pressed again. The
    /// hero's skills, options and look follow at once. Returns false, changing nothing, for a skin not owned.
    /// </summary>
    public static bool WearOrTakeOff(HeroSkinData skins, HeroSkin skin)
    {
        if (HeroSaveData.current.currentSkin == skin)
            Wear(skins, HeroSkin.Default);
        else if (skins.Live(skin).Owned)
        {
            Wear(skins, skin);
            FirstMissionData.complete(FirstMission.skinChange);
        }
        else
            return false;
        return true;
    }

    /// <summary>
    /// Puts the skin on, owned or not (the developer preset sets the worn skin this way): its skills, options and
    /// look follow at once.
    /// </summary>
    public static void Wear(HeroSkinData skins, HeroSkin skin)
    {
        HeroSaveData.current.currentSkin = skin;
        skins.SetWornSkills();
        CompanionNeighbours.Hooks.SkinShown();
    }
}
