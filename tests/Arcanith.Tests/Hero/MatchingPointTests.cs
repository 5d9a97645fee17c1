/*
 * Checks the score used to match heroes and the JSON record that carries a hero into the arena.
 * The score must come out the same wherever it is computed, so its odd roundings are held fixed
 * here, as is its upper limit.
 */
namespace Arcanith.Tests.Hero;

public sealed class MatchingPointTests
{
    [Fact]
    public void A_small_hero_scores_as_every_other_client_scores_it()
    {
        // The non-critical share is whole percent of a fraction: 0 for any positive critical rate.
        var hero = new HeroStatus
        {
            criticalRate = 5,
            criticalDam = 50,
            dps = 1000,
        };
        // 1000 damage would be worth 10 points at the rate seen below, yet the rounded share makes
        // it 0.
        Assert.Equal(0, hero.GetMatchingPoint());

        hero.hp = 3700; // h = 100, which gives 1
        Assert.Equal(1, hero.GetMatchingPoint());

        var noCritical = new HeroStatus { criticalRate = 0, dps = 123_400 };
        // With no critical rate the whole damage counts, one point per hundred: 123,400 gives
        // 1234.
        Assert.Equal(1234, noCritical.GetMatchingPoint());
    }

    [Fact]
    public void A_hero_past_64_bits_scores_the_largest_value_instead_of_wrapping()
    {
        // About 2,700 times the largest `long`, so the score must be limited before it is narrowed
        // to 64 bits.
        var huge = BigInteger.Parse("25000000000000000000000");
        var hero = new HeroStatus
        {
            criticalRate = 40,
            criticalDam = 300,
            dps = huge,
            defence = huge,
            hp = huge,
            fireElementDps = huge,
            avoid = 50,
            enemyReduceDef = 70,
            enemyReduceAtp = 50,
            hpDrain = 10,
        };
        hero.fireResistance = 100;
        hero.reduceEnemyFire = 300;
        Assert.Equal(long.MaxValue, hero.GetMatchingPoint());
    }

    [Fact]
    public void The_arena_record_reads_back_as_it_was_written()
    {
        // Picked to break a lossy writer: a 30-digit number kept as text, and 0.1 + 0.2, which
        // needs 17 digits to read back exactly.
        var record = new HeroStat
        {
            atp = BigInteger.Parse("123456789012345678901234567890").ToString(),
            criticalDam = 0.1 + 0.2,
            avoid = 79.99999999999999,
            frozenResistance = true,
            swordMastery = 1_000_000_000_000,
            pet = "",
        };
        var back = HeroStat.FromJson(record.ToJson());
        Assert.Equal(record.ToJson(), back.ToJson());
        Assert.Equal(record.criticalDam, back.criticalDam);
        Assert.Equal(BigInteger.Parse("123456789012345678901234567890").ToString(), back.atp);

        // Fields missing from the text keep their type's default, null for strings and 0 for
        // numbers, and reading does not fail.
        var partial = HeroStat.FromJson("""{"dps":"77","hasPet":true}""");
        Assert.Equal(("77", true, (string?)null, 0.0), (partial.dps, partial.hasPet, partial.atp, partial.avoid));
    }
}
