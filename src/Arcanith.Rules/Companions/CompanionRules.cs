namespace Arcanith.Game;

/// <summary>What a pet's or a skin's level-up did: the new level, and at the top level the pieces left turned into stones.</summary>
public readonly record struct CompanionLevelUp(bool done, int lv, int leftoverPieces, int leftoverStones);

/// <summary>The level-up that pets and skins share, on the store's own record at the moment of the press.</summary>
internal static class CompanionRules
{
    /// <summary>
    /// One level for <paramref name="pieces"/> and <paramref name="stones"/>, paid through <paramref name="pay"/>;
    /// reaching <paramref name="topLevel"/> turns the pieces left into stones, 10 each. A refusal changes nothing.
    /// </summary>
    internal static CompanionLevelUp LevelUp(
        CompanionRecord record,
        bool allowed,
        int topLevel,
        int pieces,
        int stones,
        Func<int, bool> pay,
        Action<int> addStones
    )
    {
        var from = record.lv;
        if (!allowed || !pay(stones))
            return new CompanionLevelUp(false, from, 0, 0);
        record.pieceCount -= pieces;
        record.lv = from + 1;
        if (record.lv < topLevel)
            return new CompanionLevelUp(true, record.lv, 0, 0);
        var leftover = record.pieceCount;
        var leftoverStones = (int)Math.Min((long)leftover * FormulaData.cardToStoneVal, int.MaxValue);
        record.pieceCount = 0;
        addStones(leftoverStones);
        return new CompanionLevelUp(true, record.lv, leftover, leftoverStones);
    }

    /// <summary>Takes up to <paramref name="count"/> pieces, always leaving one; returns the stones they make, 10 each.</summary>
    internal static int Extract(CompanionRecord record, int count)
    {
        count = Math.Clamp(count, 0, record.Extractable);
        record.pieceCount -= count;
        return count * FormulaData.cardToStoneVal;
    }
}
