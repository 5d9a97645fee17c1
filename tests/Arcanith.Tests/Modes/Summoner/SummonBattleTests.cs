using System.Numerics;

namespace Arcanith.Tests.Modes.Summoner;

public sealed class SummonBattleTests
{
    private const float Frame = 0.1f;

    /// <summary>A party of the given places, the boss summoned against it, and the fight between them.</summary>
    private static SummonBattle Fight(params int[] places)
    {
        HeroSkinData.current.Records[(int)HeroSkin.Calico].lv = 5;
        HeroSkinData.current.Records[(int)HeroSkin.Anubis].lv = 5;
        var data = SummonSkinPetData.current;
        foreach (var place in places)
            data.SetSkin(0, place, place % 2 == 0 ? nameof(HeroSkin.Calico) : nameof(HeroSkin.Anubis));
        var members = BattleHeroTotalControl.current.Prepare(data.GetCurrentPetSkinList());
        EnemyStatus.current.SummonBossSetting_nouse(1, EnemyElement.fire);
        return new SummonBattle(members, EnemyStatus.current, _ => Frame);
    }

    private static List<(float Time, SummonEvent Moment)> Run(SummonBattle battle, float seconds = 600)
    {
        var seen = new List<(float, SummonEvent)>();
        while (battle.End is null && battle.Time < seconds)
        {
            battle.Advance(0.05f);
            seen.AddRange(battle.TakeMoments().Select(m => (battle.Time, m)));
        }
        return seen;
    }

    [Fact]
    public void The_party_strikes_on_its_rhythm_until_the_boss_blow_at_ten_seconds_fells_it_and_the_damage_adds_up()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var heroHp = SaveData.getBigInt("heroStatus", "currentHp");
        var battle = Fight(1, 4);
        Assert.Equal([1, 4], battle.Places);
        var seen = Run(battle);

        // The boss's first blow, at ten seconds, is far above a new hero's hit points.
        Assert.Equal(SummonBattleEnd.partyDown, battle.End);
        Assert.Equal(SummonBattle.BossAttackEvery, battle.Time, 3);
        Assert.Equal(2, seen.Count(s => s.Moment.Moment == SummonMoment.death));
        // Each member swings every five frames from its landing: 1.5 s and 1.65 s, then every 0.5 s up to 10 s.
        var swings = seen.Where(s => s.Moment.Moment == SummonMoment.attack).GroupBy(s => s.Moment.Member);
        Assert.Equal([17, 17], swings.Select(g => g.Count()));
        Assert.Equal(1.5f, swings.Single(g => g.Key == 1).First().Time, 1);
        var dealt = seen.Where(s =>
                s.Moment.Member < 0
                && s.Moment.Moment is SummonMoment.hit or SummonMoment.critical or SummonMoment.element
            )
            .Aggregate(BigInteger.Zero, (sum, s) => sum + s.Moment.Amount);
        Assert.True(dealt > 0);
        Assert.Equal(dealt, battle.Dealt);
        Assert.Equal(battle.StartHp - battle.Dealt, EnemyStatus.current.currentHp);
        // The members' hit points are their own: the hero's saved ones are untouched.
        Assert.Equal(heroHp, SaveData.getBigInt("heroStatus", "currentHp"));
    }

    [Fact]
    public void A_boss_blow_that_does_not_kill_throws_members_back_the_fight_has_no_time_limit_and_stops_with_the_boss()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var battle = Fight(0);
        var boss = EnemyStatus.current;
        boss.atp = 0;
        boss.fireElement = 0;
        var seen = Run(battle, 200);
        // Two hundred seconds on, nothing has ended it: the boss struck twenty times and the member still swings.
        Assert.Null(battle.End);
        var knocks = seen.Where(s => s.Moment.Moment == SummonMoment.knockBack).Select(s => s.Time).ToList();
        Assert.Equal(20, knocks.Count);
        Assert.Contains(seen, s => s.Moment.Moment == SummonMoment.attack && s.Time > 195);
        // Thrown back, a member swings again only once it is back in its place.
        foreach (var at in knocks)
            Assert.DoesNotContain(seen, s =>
                s.Moment.Moment == SummonMoment.attack
                && s.Time > at
                && s.Time < at + SummonBattle.KnockBackSeconds - 0.06f
            );

        // A boss brought low falls to the next blow, and the fight ends there.
        var second = Fight(0);
        EnemyStatus.current.currentHp = 10;
        var felled = new SummonBattle(BattleHeroTotalControl.current.Party, EnemyStatus.current, _ => Frame);
        Assert.Equal(SummonBattleEnd.bossDown, felled.RunFor(30));
        Assert.True(EnemyStatus.current.die);
        Assert.Equal(1.0, felled.DealtShare);
        Assert.Null(second.End);
        // A fallen boss strikes no more, and the party swings at nothing.
        var fellAt = felled.Time;
        felled.TakeMoments();
        felled.Advance(30);
        Assert.Equal(fellAt, felled.Time);
        Assert.Empty(felled.TakeMoments());

        // A party without a skin is down before it begins.
        Assert.Equal(SummonBattleEnd.partyDown, new SummonBattle([null, null], EnemyStatus.current, _ => Frame).End);
    }

    [Theory]
    [InlineData(Items.Category.sword, 0.5f)]
    [InlineData(Items.Category.dagger, 0.5f)]
    [InlineData(Items.Category.hammer, 0.7f)]
    public void A_swing_takes_five_frames_and_seven_with_a_hammer(Items.Category weapon, float seconds)
    {
        using var game = TestGame.Launch();
        var status = BattleHeroTotalControl.current.Prepare([new SummonSkinPet("Calico", "")])[0]!;
        status.weaponCategory = weapon;
        Assert.Equal(seconds, SummonBattle.SwingSeconds(status, Frame), 4);
    }
}
