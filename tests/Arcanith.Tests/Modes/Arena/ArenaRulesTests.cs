/*
 * Checks the arena's rules without its screen: reading an opponent's record, building a fighter
 * from it, running a duel, refilling tickets and naming tiers. Record gives a valid HeroStat that
 * tests alter in a few figures, PvPStatus.From turns it into a fighter, and PvPDuel sets two of
 * them against each other. The duels get a callback that answers 0.1 to every call and a seeded
 * RandomSource, so a run repeats exactly. Tests that need the wallet, texts or a duel keep a
 * BattleGame open while they run.
 */
using System.Numerics;
using System.Text;
using Arcanith.Tests.Battle;

namespace Arcanith.Tests.Modes.Arena;

public sealed class ArenaRulesTests
{
    /// <summary>
    /// The uploaded defence of 999999999 lies far above the ceiling of 100000 asserted later, so a
    /// fighter that copied it would fail there.
    /// </summary>
    private static HeroStat Record(string atp = "1000", string hp = "20000", long armor = 50, long dex = 30) =>
        new()
        {
            atp = atp,
            dps = atp,
            hp = hp,
            defence = "999999999",
            atpSpeed = 40,
            criticalRate = 10,
            criticalDam = 100,
            armorDefence = armor,
            dex = dex,
            armorCategory = "lightArmor",
            lightArmorMastery = 5,
            skin = "Default",
            attackType = "sword",
            weapon = "",
        };

    private static string Json(HeroStat stat) => stat.ToJson();

    /// <summary>
    /// Each false row spoils a record in one way: a number in exponent form, an unknown skin,
    /// attack type, pet or armour, or missing hit points; the last three are no record at all. Pet
    /// and armour category may be absent, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData("""{"atp":"10","hp":"100","skin":"Default","attackType":"sword"}""", true)]
    [InlineData("""{"atp":"1e5","hp":"100","skin":"Default","attackType":"sword"}""", false)]
    [InlineData("""{"atp":"10","hp":"100","skin":"NoSuchSkin","attackType":"sword"}""", false)]
    [InlineData("""{"atp":"10","hp":"100","skin":"Default","attackType":"bow"}""", false)]
    [InlineData("""{"atp":"10","hp":"100","skin":"Default","attackType":"sword","pet":"nopet"}""", false)]
    [InlineData("""{"atp":"10","hp":"100","skin":"Default","attackType":"sword","armorCategory":"cape"}""", false)]
    [InlineData("""{"atp":"10","skin":"Default","attackType":"sword"}""", false)] // no hit points
    [InlineData("""{}""", false)]
    [InlineData("""[1,2]""", false)]
    [InlineData("""not json""", false)]
    public void An_opponent_record_is_read_only_when_every_name_and_number_can_build_a_fighter(
        string json,
        bool usable
    ) => Assert.Equal(usable, ArenaRecord.Read(json) is not null);

    [Fact]
    public void The_pet_stage_and_attack_speed_are_held_to_their_ranges_and_bad_base64_reads_as_nothing()
    {
        var stat = Record();
        stat.petGrade = 9;
        stat.atpSpeed = 400;
        // The encoded text is wrapped in quotes, like a JSON string, and Decode has to accept it
        // that way.
        var read = ArenaRecord.Read(ArenaRecord.Decode("\"" + ArenaRecord.Encode(stat) + "\"")!)!;
        // Figures out of range are clamped and the record stays usable: stage 9 becomes 3 and
        // speed 400 becomes 149, while negative ones below become 0.
        Assert.Equal((3, 149.0), (read.petGrade, read.atpSpeed));
        stat.petGrade = -2;
        stat.atpSpeed = -1;
        read = ArenaRecord.Read(Json(stat))!;
        Assert.Equal((0, 0.0), (read.petGrade, read.atpSpeed));
        Assert.Null(ArenaRecord.Decode("%%%"));
        // This is well-formed base64, but the bytes 0xff 0xfe are not UTF-8 text, so Decode must
        // return null here too.
        Assert.Null(ArenaRecord.Decode(Convert.ToBase64String([0xff, 0xfe])));
    }

    [Theory]
    [InlineData(50, 0, 0, 50)] // no dexterity or mastery: the armour's own defence
    [InlineData(0, 30, 5, 0)] // no armour
    public void Defence_without_a_value_of_its_formula_is_the_armour_defence(
        long armor,
        long dex,
        long mastery,
        long expected
    )
    {
        var stat = Record(armor: armor, dex: dex);
        stat.lightArmorMastery = mastery;
        Assert.Equal(new BigInteger(expected), PvPStatus.From(stat, 1).defence);
    }

    [Fact]
    public void Defence_comes_from_the_armour_never_from_the_uploaded_figure_and_a_wall_of_it_leaves_blows_of_one()
    {
        using var game = BattleGame.Start();
        var a = PvPStatus.From(Record(), 10);
        // Armour of 50 with dexterity 30 and mastery 5 has to come out above the bare 50, so the
        // lower bound is 51.
        Assert.InRange(a.defence, new BigInteger(51), new BigInteger(100000));
        // The second argument of From scales hit points: 20000 with 10 gives 200000. Critical
        // damage of 100 comes out as 50.
        Assert.Equal(200000, (int)a.hp);
        Assert.Equal(50, a.criticalDam);

        var wall = Record(armor: 100000000, dex: 100000);
        var b = PvPStatus.From(wall, 10);
        // A blow is worked out against the other fighter's defence, so both sides must be linked
        // before normalDam is called.
        a.AgainstHeroStat = b;
        b.AgainstHeroStat = a;
        // Defence far above the attack does not bring a blow to zero or below; it stops at 1.
        Assert.Equal(BigInteger.One, a.normalDam(Rng.Rules));
        Assert.True(b.normalDam(Rng.Rules) > 100);
    }

    /// <summary>
    /// Runs the same seeded duel through RunToEnd and in steps of 1/60 second. The outcome and the
    /// exact end time are compared together, so neither may depend on how time is cut up.
    /// </summary>
    [Fact]
    public void A_duel_ends_alike_whether_it_runs_in_frames_or_at_once_and_the_stronger_wins()
    {
        (PvPDuel.Result, float) Run(bool frames, string enemyAtp)
        {
            using var game = BattleGame.Start();
            var duel = new PvPDuel(
                PvPStatus.From(Record(), 10),
                PvPStatus.From(Record(atp: enemyAtp), 10),
                static (_, _) => 0.1f,
                new RandomSource(5)
            );
            if (!frames)
                return (duel.RunToEnd(), duel.Time);
            while (duel.Outcome is null)
            {
                duel.Advance(1f / 60);
                // Moments are drained after each step, so taking them must not alter the course of
                // the duel either.
                duel.TakeMoments();
            }
            return (duel.Outcome.Value, duel.Time);
        }

        var atOnce = Run(false, "700");
        Assert.Equal(atOnce, Run(true, "700"));
        Assert.Equal(PvPDuel.Result.win, atOnce.Item1);
        // Only the enemy's attack differs between the runs: against the player's 1000, 700 loses
        // and 1500 wins.
        Assert.Equal(PvPDuel.Result.lose, Run(false, "1500").Item1);
    }

    [Fact]
    public void Sudden_death_comes_at_twenty_seconds_and_every_ten_after_and_multiplies_every_blow()
    {
        using var game = BattleGame.Start();
        // An attack of 1 against hit points in the hundreds of millions keeps both alive for the
        // whole minute, so only the clock matters.
        var duel = new PvPDuel(
            PvPStatus.From(Record(atp: "1", hp: "100000000"), 10),
            PvPStatus.From(Record(atp: "1", hp: "100000000"), 10),
            static (_, _) => 0.1f,
            new RandomSource(1)
        );
        Assert.Equal("20", duel.Countdown);
        duel.Advance(19.5f);
        // Half a second is left until the first step, and the countdown rounds it up to 1.
        Assert.Equal((0, "1"), (duel.SuddenDeath, duel.Countdown));
        duel.Advance(1);
        // At 20.5 s the first step has come; the next is at 30 s, and the 9.5 s left show as 10.
        Assert.Equal((1, "10"), (duel.SuddenDeath, duel.Countdown));
        Assert.Equal(new BigInteger(250), duel.Player.SuddenDeathDamage(100));
        duel.Advance(40);
        // At 60.5 s the steps at 20, 30, 40, 50 and 60 s have passed, five in all, though a single
        // Advance crossed four of them. The countdown is then empty.
        Assert.Equal((5, ""), (duel.SuddenDeath, duel.Countdown));
        Assert.Equal(new BigInteger(1100), duel.Player.SuddenDeathDamage(100));
        Assert.Null(duel.Outcome);
    }

    [Fact]
    public void Fighters_that_cannot_bring_each_other_down_draw_at_the_time_limit_and_a_death_before_it_decides()
    {
        using var game = BattleGame.Start();
        PvPDuel Duel(string enemyAtp) =>
            new(
                PvPStatus.From(Record(atp: "1", hp: "100000000"), 10),
                PvPStatus.From(Record(atp: enemyAtp, hp: "100000000"), 10),
                static (_, _) => 0.1f,
                new RandomSource(3)
            );
        // Blows of 1 against hundreds of millions: played frame by frame as the screen does, the duel ends.
        var endless = Duel("1");
        // The bound of twice the limit ends the loop if the draw never comes, so the test fails
        // instead of hanging.
        while (endless.Outcome is null && endless.Time < 2 * PvPDuel.DrawAfter)
        {
            endless.Advance(1f / 30);
            endless.TakeMoments();
        }
        // The time must equal the limit itself, although steps of 1/30 second need not land on it
        // exactly.
        Assert.Equal((PvPDuel.Result.draw, PvPDuel.DrawAfter), (endless.Outcome, endless.Time));
        Assert.True(endless.Player.currentHp > 0 && endless.Enemy.currentHp > 0);
        // A fighter that does come through is not cut short.
        var decided = Duel("100000000");
        Assert.Equal(PvPDuel.Result.lose, decided.RunToEnd());
        Assert.True(decided.Time < PvPDuel.DrawAfter);
    }

    [Fact]
    public void The_local_refill_credits_each_interval_once_and_never_past_the_most()
    {
        using var game = BattleGame.Start();
        var data = PvPData.current;
        var wallet = CurrencyData.current;
        wallet.SetPvpTicket(3);
        // With no last use recorded, a huge number of intervals has passed, yet the wallet stops
        // at 10.
        data.lastUseTime = 0;
        data.TimeCheck(1_800_000_000);
        Assert.Equal(10, wallet.PvpTicket);

        wallet.SetPvpTicket(3);
        data.lastUseTime = 1_000_000;
        // 820 s have passed: two intervals of 360 s add two tickets, 3 to 5. The last use moves on
        // by 720 s, not to the present, so the remaining 100 s still count toward the next ticket.
        data.TimeCheck(1_000_000 + 2 * 360 + 100);
        Assert.Equal((5, 1_000_720, 100), (wallet.PvpTicket, data.lastUseTime, data.leftTime));
        // Now 200 s have passed since the moved mark, less than an interval, so nothing is added.
        data.TimeCheck(1_000_000 + 2 * 360 + 200);
        Assert.Equal(5, wallet.PvpTicket);
        // A clock that reads earlier than the last use neither adds nor takes tickets.
        data.TimeCheck(900_000);
        Assert.Equal(5, wallet.PvpTicket);
    }

    [Fact]
    public void Tiers_are_named_by_band_and_step_and_the_reward_list_starts_at_the_top()
    {
        using var game = BattleGame.Start();
        string Band(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);
        // Five steps make a band: tier 17 is 3 x 5 + 2, hence step 3 of the fourth band, and 34 is
        // the last step of the seventh.
        Assert.Equal(Band(TextUnit.defaults.bronze) + " 1", ArenaTiers.Name(0));
        Assert.Equal(Band(TextUnit.defaults.ondrel) + " 3", ArenaTiers.Name(17));
        Assert.Equal(Band(TextUnit.defaults.grandMaster) + " 5", ArenaTiers.Name(34));
        // Tier 35 is past the end: the band name is empty but the step is still written, and
        // nothing throws.
        Assert.Equal(" 1", ArenaTiers.Name(35));
        var rows = ArenaTiers.Rewards();
        Assert.Equal(Enumerable.Range(0, 35).Reverse(), rows.Select(r => r.tier));
        // Taken in tier order, the win points must already be sorted, so a higher tier never pays
        // fewer than a lower one.
        Assert.Equal(rows.OrderBy(r => r.tier).Select(r => r.winPoint), rows.Select(r => r.winPoint).Reverse().Order());
    }
}
