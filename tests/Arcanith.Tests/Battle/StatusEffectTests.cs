/*
 * Follows blindness, paralysis, frost and bleeding on both fighters, from the blow that brings the
 * effect to the moment its pictures are gone. Fight prepares a battle that neither side can soon
 * lose. Effects on the hero are forced through the chances on GameControl, effects on the enemy
 * through the hero's own attack chances. Both tests set the chances to 0 once the effect is on,
 * because a later blow could otherwise renew it and the wait for the normal state would run out.
 */
namespace Arcanith.Tests.Battle;

public sealed class StatusEffectTests
{
    private static HeroControl Hero => HeroControl.current;
    private static EnemyControl Enemy => EnemyControl.current;

    /// <summary>Floor 12, where enemy blows may inflict effects, against an enemy that does not fall.</summary>
    private static TestGame Fight()
    {
        var game = BattleGame.Start(before: () =>
        {
            BattleCycleTests.Put(floor: 12, round: 1);
            var dev = GameControl.current;
            dev.setEnemyHP = true;
            dev.enemyHP = 1_000_000_000;
        });
        game.PlayUntil(() => BattleGame.Fighting, 10);
        Hero.heroStatus.hp = 1_000_000_000;
        // Raising the maximum alone would leave the hero at the old hit points, so the current
        // value is filled up too.
        Hero.heroStatus.currentHp = Hero.heroStatus.hp;
        return game;
    }

    [Theory]
    [InlineData(CharacterStateData.state.blind)]
    [InlineData(CharacterStateData.state.paralysis)]
    [InlineData(CharacterStateData.state.frozen)]
    [InlineData(CharacterStateData.state.bleed)]
    public void An_effect_on_the_hero_shows_and_ends(CharacterStateData.state state)
    {
        using var game = Fight();
        var dev = GameControl.current;
        // Only the effect under test gets a chance of 100; bleed, the fourth row, takes the
        // default branch.
        switch (state)
        {
            case CharacterStateData.state.blind:
                (dev.setblind, dev.blind) = (true, 100);
                break;
            case CharacterStateData.state.paralysis:
                (dev.setParalysis, dev.paralysis) = (true, 100);
                break;
            case CharacterStateData.state.frozen:
                (dev.setFrozen, dev.frozen) = (true, 100);
                break;
            default:
                (dev.setBleed, dev.bleed) = (true, 100);
                break;
        }
        // A certain chance still needs an enemy blow to land, so the test waits for the state
        // instead of expecting it at once.
        game.PlayUntil(() => Hero.heroStatus.state == state, 10);
        Assert.True(Hero.StateImage.Active);
        Assert.NotNull(Hero.StateImage.Sprite);
        var overlay = state switch
        {
            CharacterStateData.state.blind => Hero.BlindEffect,
            CharacterStateData.state.paralysis => Hero.ParalysisEffect,
            CharacterStateData.state.frozen => Hero.frozenAnim.Node,
            _ => Hero.BleedEffect,
        };
        Assert.True(overlay.Active);
        // For the frozen state the overlay is the ice, and the aura is found among its children;
        // the other three overlays are auras themselves.
        var aura = Aura(overlay);
        game.Play(1);
        Assert.True(aura.Particles > 0, "the effect moves while it lasts");
        (dev.setblind, dev.setParalysis, dev.setFrozen, dev.setBleed) = (true, true, true, true);
        (dev.blind, dev.paralysis, dev.frozen, dev.bleed) = (0, 0, 0, 0);

        // All four chances were just forced to 0, so the running effect can only wear off.
        game.PlayUntil(() => Hero.heroStatus.state == CharacterStateData.state.normal, 16);
        // The state turns normal before the pictures have to be gone; 0.6 seconds are left for
        // them to clear.
        game.Play(0.6);
        Assert.False(Hero.StateImage.Active);
        Assert.False(overlay.Active);
        Assert.Equal(0, aura.Particles);
        Assert.Equal(Color.White, Hero.heroSprite.Tint);
    }

    /// <summary>The effect drawn over a fighter: the overlay itself, or the frost that goes with the ice.</summary>
    private static StateAura Aura(Node overlay) =>
        overlay as StateAura ?? overlay.Children.OfType<StateAura>().Single();

    [Theory]
    [InlineData(CharacterStateData.state.blind)]
    [InlineData(CharacterStateData.state.paralysis)]
    [InlineData(CharacterStateData.state.frozen)]
    [InlineData(CharacterStateData.state.bleed)]
    public void An_effect_on_the_enemy_shows_and_ends(CharacterStateData.state state)
    {
        using var game = Fight();
        var hero = Hero.heroStatus;
        // Sets the chance of the tested effect and clears the other three, so that a different
        // effect cannot take its place. Chances(0) clears all four.
        void Chances(double value)
        {
            hero.blindAttack = state == CharacterStateData.state.blind ? value : 0;
            hero.paralysisAttack = state == CharacterStateData.state.paralysis ? value : 0;
            hero.frozenAttack = state == CharacterStateData.state.frozen ? value : 0;
            hero.bleedAttack = state == CharacterStateData.state.bleed ? value : 0;
        }
        Chances(100);
        game.PlayUntil(() => EnemyStatus.current.state == state, 10);
        Assert.True(Enemy.StateImage.Active);
        var overlay = state switch
        {
            CharacterStateData.state.blind => Enemy.BlindEffect,
            CharacterStateData.state.paralysis => Enemy.ParalisysEffect,
            CharacterStateData.state.frozen => Enemy.FrozenEffect.Node,
            _ => Enemy.BleedEffect,
        };
        Assert.True(overlay.Active);
        // The monster's first sprite must be tinted while the effect lasts, in each of the four
        // cases, and be white again afterwards.
        Assert.NotEqual(Color.White, Enemy.currentMonster!.sprites[0].Tint);
        Chances(0);

        game.PlayUntil(() => EnemyStatus.current.state == CharacterStateData.state.normal, 16);
        game.Play(0.6);
        Assert.False(Enemy.StateImage.Active);
        Assert.False(overlay.Active);
        Assert.Equal(Color.White, Enemy.currentMonster!.sprites[0].Tint);
    }
}
