/*
 * Builds the value column of the hero status panel, either for one hero or as a comparison of two.
 * Both public methods first call prepareOptionTitle, which fills the on and off words, and then
 * return 32 strings in the order of StatRows, so that a value and its title share an index. The
 * single-hero path colours values that reach a limit and lets RankingBossRows overwrite rows in
 * place; the comparison path leaves colours and arrows to the comp methods.
 */
using System.Globalization;

namespace Arcanith.Game;

// The status panel's values of a hero, and the comparison with the values a candidate would give.
public sealed partial class OptionExplainText
{
    /// <summary>
    /// Marks a value that has reached its limit; the comparison texts use _green instead.
    /// </summary>
    private const string Green = "#2DFF00";

    public string[] getHeroStatValueStrings(HeroStatus heroStatus, NumberFormat.Type numType)
    {
        // Must run before the rows are built, because Flag reads active and inactive, which are
        // empty until then.
        prepareOptionTitle();
        var h = heroStatus;
        // Turns the integer into plain invariant digits first, since ToMString takes text, and
        // lets numType choose the notation.
        string Big(BigInteger value) => NumberFormat.ToMString(value.ToString(CultureInfo.InvariantCulture), numType);
        string Percent(double value) => General(value) + " %";
        // A value equal to reduceRegiMax already counts as reached and turns green.
        string Reduction(double value) =>
            value < FormulaData.reduceRegiMax
                ? $"- {General(value)} %"
                : $"<color={Green}>- {General(value)} %</color>";
        // The display stops at 100: a resistance of 130 shows a green 100, while 99.5 shows as
        // 99.5 %.
        string Resistance(double value) => value >= 100 ? $"<color={Green}>100</color> %" : Percent(value);
        string Flag(bool on) => on ? active : inactive;
        string Capped(double value, double cap) =>
            value >= cap ? $"<color={Green}>{General(value)}</color> %" : $"- {General(value)} %";
        // The order is fixed by StatRows, and RankingBossRows addresses evasion as index 3 and
        // life steal as index 7. Moving or inserting a row means changing all three places.
        string[] rows =
        [
            Big(h.dps),
            Big(h.defence),
            Big(h.hp),
            h.avoid < FormulaData.HeroAvoidMax ? Percent(h.avoid) : $"<color=red>{General(h.avoid)} % </color>",
            Percent(h.atpSpeed),
            Percent(h.criticalRate),
            Percent(h.criticalDam),
            Percent(h.hpDrain),
            Big(h.fireElementDps),
            Big(h.waterElementDps),
            Big(h.earthElementDps),
            Big(h.windElementDps),
            Reduction(h.reduceEnemyFire),
            Reduction(h.reduceEnemyWater),
            Reduction(h.reduceEnemyEarth),
            Reduction(h.reduceEnemyWind),
            Resistance(h.fireResistance),
            Resistance(h.waterResistance),
            Resistance(h.earthResistance),
            Resistance(h.windResistance),
            Flag(h.blindResistance),
            Flag(h.paralysisResistance),
            Flag(h.frozenResistance),
            Flag(h.bleedResistance),
            Percent(h.blindAttack),
            Percent(h.paralysisAttack),
            Percent(h.frozenAttack),
            Percent(h.bleedAttack),
            Capped(h.enemyReduceAtp, FormulaData.HeroReduceAtpMax),
            Capped(h.enemyReduceDef, FormulaData.HeroReduceDefMax),
            Percent(h.increaseEssence),
            Percent(h.avoidHeal),
        ];
        RankingBossRows(h, rows);
        return rows;
    }

    /// <summary>
    /// Against today's ranking boss the evasion row, and against the accuracy boss the life-steal row too, show in
    /// yellow what the boss changes: computed in single precision and written with one decimal.
    /// </summary>
    private static void RankingBossRows(HeroStatus h, string[] rows)
    {
        // With no enemy status in the scene, or an enemy of another type, the rows stay as they
        // were built.
        if (Scene.Active.Find<EnemyStatus>() is not { enemyType: EnemyType.rankingBoss })
            return;
        static string Change(string sign, float value) =>
            $"<color=yellow>({sign}{value.ToString("N1", CultureInfo.InvariantCulture)})</color>";
        var avoid = (float)h.avoid;
        switch (EnemyStatus.RankingBossKind)
        {
            case RankingBoss.smash:
                // The raised evasion is capped at 80 before the present value is taken off: 30
                // gives 45 - 30 = +15.0, and 60 gives 80 - 60 = +20.0. The row is written afresh,
                // so the red markup it may have had is replaced.
                rows[3] = General(h.avoid) + " %" + Change("+", Math.Min(avoid * 1.5f, 80) - avoid);
                break;
            case RankingBoss.accuracy:
                var drain = (float)h.hpDrain;
                rows[3] = General(h.avoid) + " %" + Change("-", avoid + avoid * -0.2f);
                // Shows only the gain, half of the present value: a life steal of 10 gives 15 - 10
                // = +5.0.
                rows[7] = General(h.hpDrain) + " %" + Change("+", drain * 1.5f - drain);
                break;
        }
    }

    /// <summary>
    /// Sets the present hero against the candidate, row by row. Equal values come out plain;
    /// otherwise the candidate's value is shown with a colour and an arrow.
    /// </summary>
    public string[] getHeroStatValueSwapStrings(HeroStatus heroStatus, HeroStatusCompare newHeroStatus)
    {
        prepareOptionTitle();
        // The present hero is o and the candidate n; every call below passes them in that order,
        // and swapping them would turn each arrow round.
        HeroStatus o = heroStatus,
            n = newHeroStatus;
        // Same row order as StatRows. Evasion and resistances show their raw values here, without
        // the limit colours of getHeroStatValueStrings.
        return
        [
            compOptionBigInt(o.dps, n.dps),
            compOptionBigInt(o.defence, n.defence),
            compOptionBigInt(o.hp, n.hp),
            compPercentOption(o.avoid, n.avoid),
            compPercentOption(o.atpSpeed, n.atpSpeed),
            compPercentOption(o.criticalRate, n.criticalRate),
            compPercentOption(o.criticalDam, n.criticalDam),
            compPercentOption(o.hpDrain, n.hpDrain),
            compOptionBigInt(o.fireElementDps, n.fireElementDps),
            compOptionBigInt(o.waterElementDps, n.waterElementDps),
            compOptionBigInt(o.earthElementDps, n.earthElementDps),
            compOptionBigInt(o.windElementDps, n.windElementDps),
            compEnemyElementReduceOption(o.reduceEnemyFire, n.reduceEnemyFire),
            compEnemyElementReduceOption(o.reduceEnemyWater, n.reduceEnemyWater),
            compEnemyElementReduceOption(o.reduceEnemyEarth, n.reduceEnemyEarth),
            compEnemyElementReduceOption(o.reduceEnemyWind, n.reduceEnemyWind),
            compPercentOption(o.fireResistance, n.fireResistance),
            compPercentOption(o.waterResistance, n.waterResistance),
            compPercentOption(o.earthResistance, n.earthResistance),
            compPercentOption(o.windResistance, n.windResistance),
            compBoolOption(o.blindResistance, n.blindResistance),
            compBoolOption(o.paralysisResistance, n.paralysisResistance),
            compBoolOption(o.frozenResistance, n.frozenResistance),
            compBoolOption(o.bleedResistance, n.bleedResistance),
            compPercentOption(o.blindAttack, n.blindAttack),
            compPercentOption(o.paralysisAttack, n.paralysisAttack),
            compPercentOption(o.frozenAttack, n.frozenAttack),
            compPercentOption(o.bleedAttack, n.bleedAttack),
            compEnemyElementReduceOption(o.enemyReduceAtp, n.enemyReduceAtp),
            compEnemyElementReduceOption(o.enemyReduceDef, n.enemyReduceDef),
            compPercentOption(o.increaseEssence, n.increaseEssence),
            compPercentOption(o.avoidHeal, n.avoidHeal),
        ];
    }
}
