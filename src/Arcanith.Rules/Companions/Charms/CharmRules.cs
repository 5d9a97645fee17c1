namespace Arcanith.Game;

/// <summary>What a charm level-up did: the new level, and at the top level the cards left turned into stones.</summary>
public readonly record struct CharmLevelUp(bool done, int lv, int leftoverCards, int leftoverStones);

/// <summary>
/// The charm level-up and the extraction of cards. Each works on the charm's record as it stands in the store at the
/// moment of the press, so cards gained while a screen was open are kept.
/// </summary>
public static class CharmRules
{
    /// <summary>One level for cards and charm stones; a refusal changes nothing.</summary>
    public static CharmLevelUp LevelUp(CharmStaticData store, CharmData loadouts, CurrencyData wallet, Charm charm)
    {
        var record = store.Live(charm);
        var from = record.lv;
        var cost = store.getCharmLvUpObject(charm, from);
        if (!store.CanLevelUp(record, wallet.charmStone) || !wallet.ReduceCharmStone(cost.stones))
            return new CharmLevelUp(false, from, 0, 0);
        record.cardCount -= cost.cards;
        record.lv = from + 1;
        store.RaiseLevelUp(charm, record.lv);
        var leftover = 0;
        var leftoverStones = 0;
        if (record.lv >= store.maxLv(record.grade))
        {
            leftover = record.cardCount;
            leftoverStones = (int)Math.Min((long)leftover * FormulaData.CharmSellPrice(record.grade), int.MaxValue);
            record.cardCount = 0;
            wallet.AddCharmStoneCountUp(leftoverStones);
        }
        store.SetExtraIncreaseHp();
        store.RaiseCards(charm);
        loadouts.SetEquipedCharmSkillValue();
        store.CheckBadge();
        return new CharmLevelUp(true, record.lv, leftover, leftoverStones);
    }

    /// <summary>The most cards that can be turned into stones: all but one.</summary>
    public static int Extractable(CharmDataObject record) => Math.Max(record.cardCount - 1, 0);

    /// <summary>
    /// Turns cards into charm stones by the grade's card value, always leaving one card; the count is taken from the
    /// cards held now. Returns the stones given.
    /// </summary>
    public static int Extract(CharmStaticData store, CurrencyData wallet, Charm charm, int count)
    {
        var record = store.Live(charm);
        count = Math.Clamp(count, 0, Extractable(record));
        if (count == 0)
            return 0;
        record.cardCount -= count;
        var stones = (int)Math.Min((long)count * FormulaData.CharmSellPrice(record.grade), int.MaxValue);
        wallet.AddCharmStone(stones);
        store.RaiseCards(charm);
        store.CheckBadge();
        return stones;
    }
}
