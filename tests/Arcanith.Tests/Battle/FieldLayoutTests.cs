namespace Arcanith.Tests.Battle;

/// <summary>Where the battle's words stand: clear of the fighters they speak of.</summary>
public sealed class FieldLayoutTests
{
    /// <summary>Above its feet, where the hero's helmet meets its brow: the face lies below.</summary>
    private const float HeroBrow = 175;

    [Fact]
    public void Blows_on_the_hero_show_over_its_helmet_and_a_critical_one_is_not_dressed_as_the_hero_s_own()
    {
        using var game = BattleGame.Start();
        game.PlayTo(floor: 1, round: 1);
        var hero = HeroControl.current;
        hero.heroStatus.avoid = 0;
        hero.heroStatus.hp = hero.heroStatus.currentHp = 1_000_000;
        var pool = DamageTextPool.current;

        hero.Hit(120, 30, isCritical: true);
        hero.Hit(80, 0, isCritical: false);
        hero.Heal(15);
        game.Play(0.6); // the element part follows half a second later
        var taken = pool.pooledObject.Where(text => text.Node.Active && text.Side == DamageSide.hero).ToList();
        // The fight goes on meanwhile: the enemy's own blows join these.
        Assert.Superset(
            new HashSet<DamageType>
            {
                DamageType.critical,
                DamageType.heroHit,
                DamageType.heal,
                DamageType.heroElement,
            },
            taken.Select(text => text.Type).ToHashSet()
        );
        foreach (var text in taken)
        {
            var bottom = text.Node.Y + text.text.Style.Size / 2;
            Assert.True(bottom < hero._transform.Y - HeroBrow, $"{text.Type} {text.Shown} reaches down to {bottom}");
        }

        pool.ShowDam(hero.criticalEffect.Position, 500, DamageType.critical);
        var dealt = pool.pooledObject.Single(text => text.Node.Active && text.Shown == "500");
        // The enemy may land a critical blow of its own meanwhile: the one struck here is the 120.
        var struck = taken.Single(text => text.Type == DamageType.critical && text.Shown == "120");
        Assert.Same(BattleArt.Effect("crit_burst"), dealt.Backing);
        Assert.NotNull(struck.Backing);
        Assert.NotSame(dealt.Backing, struck.Backing);
        Assert.NotEqual(dealt.text.Style.Color, struck.text.Style.Color);
    }

    [Fact]
    public void The_boss_s_name_plate_lies_on_the_ground_under_the_fighters_within_the_field()
    {
        using var game = BattleGame.Start(before: () => BattleCycleTests.Put(floor: 10, round: 10));
        game.PlayUntil(() => BossShowEffect.current.NameObject.Active, 60);
        game.Play(1.2);
        var plate = BossShowEffect.current.NameObject;
        var box = plate.Children.OfType<Box>().Single();
        var top = plate.Y + box.Y;
        var bottom = top + box.Size.Y;
        // Every boss stands on the ground and rises above it: below the ground the plate hides none of them.
        Assert.InRange(top, BattleField.Ground + 40, BattleField.Size.Y);
        Assert.InRange(bottom, top, BattleField.Size.Y);
        Assert.Equal(BossShowEffect.BossName(BossShowEffect.current._boss), BossShowEffect.current.BossNameLabel.Text);
    }
}
