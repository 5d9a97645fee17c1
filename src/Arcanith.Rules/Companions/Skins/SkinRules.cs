namespace Arcanith.Game;

/// <summary>What a skin level-up did: the new level, and at the maximum level the pieces left over turned into stones.</summary>
public readonly record struct SkinLevelUp(bool done, int lv, int leftoverPieces, int leftoverStones);

/// <summary>
/// Wearing a skin, its level-up and the extraction of its pieces. Each works on the skin's record as it stands in the
/// store at the moment of the press, so pieces gained while a screen was open (a box, the random store) are kept.
/// </summary>
public static class SkinRules
{
    public static bool CanLevelUp(HeroSkinObject record, int stones) =>
        record.skin != HeroSkin.Default
        && record.Owned
        && !record.MaxLevel
        && record.pieceCount >= FormulaData.HeroSkinLvNeedCount(record.lv)
        && stones >= FormulaData.HeroSkinStoneNeedCount(record.lv);

    /// <summary>One level for pieces and skin stones; a refusal changes nothing.</summary>
    public static SkinLevelUp LevelUp(HeroSkinData skins, CurrencyData wallet, HeroSkin skin)
    {
        var record = skins.Live(skin);
        var from = record.lv;
        var pieces = FormulaData.HeroSkinLvNeedCount(from);
        var stones = FormulaData.HeroSkinStoneNeedCount(from);
        if (!CanLevelUp(record, wallet.skinStone) || !wallet.ReduceSkinstone(stones))
            return new SkinLevelUp(false, from, 0, 0);
        record.pieceCount -= pieces;
        record.lv = from + 1;
        var leftover = 0;
        var leftoverStones = 0;
        if (record.MaxLevel)
        {
            leftover = record.pieceCount;
            leftoverStones = (int)Math.Min((long)leftover * FormulaData.cardToStoneVal, int.MaxValue);
            record.pieceCount = 0;
            wallet.AddSkinStoneCountUp(leftoverStones);
        }
        FirstMissionData.complete(FirstMission.skinLvUp);
        skins.SetHeroSkinData(record);
        skins.RaiseLevelUp(skin, record.lv);
        CompanionNeighbours.Hooks.CoinsChanged();
        if (HeroSaveData.current.currentSkin == skin)
            skins.SetWornSkills();
        return new SkinLevelUp(true, record.lv, leftover, leftoverStones);
    }

    /// <summary>
    /// Turns pieces into skin stones, 10 each, always leaving one piece; the count is taken from the pieces held now.
    /// Returns the stones given.
    /// </summary>
    public static int Extract(HeroSkinData skins, CurrencyData wallet, HeroSkin skin, int count)
    {
        var record = skins.Live(skin);
        count = Math.Clamp(count, 0, record.Extractable);
        if (count == 0)
            return 0;
        record.pieceCount -= count;
        var stones = count * FormulaData.cardToStoneVal;
        wallet.AddSkinStone(stones);
        skins.SetHeroSkinData(record);
        return stones;
    }

    /// <summary>
    /// Wears an owned skin, or takes the worn one off (back to the hero's own look) when it is pressed again. The
    /// hero's skills, options and look follow at once. Returns false, changing nothing, for a skin not owned.
    /// </summary>
    public static bool WearOrTakeOff(HeroSkinData skins, HeroSkin skin)
    {
        var save = HeroSaveData.current;
        if (save.currentSkin == skin)
            save.currentSkin = HeroSkin.Default;
        else if (skins.Live(skin).Owned)
        {
            save.currentSkin = skin;
            FirstMissionData.complete(FirstMission.skinChange);
        }
        else
            return false;
        skins.SetWornSkills();
        CompanionNeighbours.Hooks.SkinShown();
        return true;
    }
}
