namespace Arcanith.Game;

/// <summary>What a pet's or a skin's level-up did: the new level, and at the top level the pieces left turned into stones.</summary>
public readonly record struct CompanionLevelUp(bool done, int lv, int leftoverPieces, int leftoverStones);

/// <summary>The level-up that pets and skins share, on the store's own record at the moment of the press.</summary>
internal static class CompanionRules
{
    /// <summary>
    /// One level for the record's next level's pieces and stones, paid through <paramref name="pay"/>; reaching the
    /// top level turns the pieces left into stones, 10 each. A refusal changes nothing.
    /// </summary>
    internal static CompanionLevelUp LevelUp(
        CompanionRecord record,
        bool allowed,
        Func<int, bool> pay,
        Action<int> addStones
    )
    {
        var from = record.lv;
        var pieces = record.NextLevelPieces;
        if (!allowed || !pay(record.NextLevelStones))
            return new CompanionLevelUp(false, from, 0, 0);
        record.pieceCount -= pieces;
        record.lv = from + 1;
        if (!record.MaxLevel)
            return new CompanionLevelUp(true, record.lv, 0, 0);
        var leftover = record.pieceCount;
        var leftoverStones = (int)Math.Min((long)leftover * FormulaData.cardToStoneVal, int.MaxValue);
        record.pieceCount = 0;
        addStones(leftoverStones);
        return new CompanionLevelUp(true, record.lv, leftover, leftoverStones);
    }

    /// <summary>
    /// Takes up to <paramref name="count"/> pieces, always leaving one, and pays the stones they make, 10 each,
    /// through <paramref name="addStones"/>; the record is stored again through <paramref name="store"/>. Returns
    /// the stones given.
    /// </summary>
    internal static int Extract<T>(T record, int count, Action<int> addStones, Action<T> store)
        where T : CompanionRecord
    {
        count = Math.Clamp(count, 0, record.Extractable);
        if (count == 0)
            return 0;
        record.pieceCount -= count;
        var stones = count * FormulaData.cardToStoneVal;
        addStones(stones);
        store(record);
        return stones;
    }
}
