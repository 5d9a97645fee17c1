/*
 * Checks how drops are shown and collected. ItemDropObjectPool shows items on its pooled nodes,
 * MoveItem sends them towards the hero, and a drop that arrives goes into ItemSavedData while its
 * node is switched off. The tests start with an empty bag, so the number of saved items equals the
 * number picked up, and they play game time between steps because flying and sliding take a while.
 */
namespace Arcanith.Tests;

public sealed class DropPoolTests
{
    [Fact]
    public void A_drop_s_light_reaches_higher_with_each_grade_from_rare()
    {
        using var game = ItemRig.EmptyBag();
        // Sorted and distinct together mean strictly rising, so two grades may not share a reach.
        // The lowest enum value is skipped.
        var reach = Enum.GetValues<Items.Grade>().Skip(1).Select(grade => new DropGlow(grade).Reach).ToList();
        Assert.Equal(new float[] { 0, 150 }, reach.Take(2));
        Assert.Equal(reach.Order(), reach);
        Assert.Equal(reach.Count, reach.Distinct().Count());
    }

    [Fact]
    public void Drops_fly_out_glow_by_grade_slide_to_the_hero_and_reach_the_store()
    {
        using var game = ItemRig.EmptyBag();
        var pool = ItemDropObjectPool.current;
        var drops = Enumerable.Range(0, 3).Select(_ => Magic()).ToList();
        drops[2] = ItemRig.Find(item => item.grade == Items.Grade.legend);
        pool.ItemDrop(drops);
        game.Play(0.5);
        var shown = pool.pooledItems.Where(drop => drop.Node.Active).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, drop => Assert.NotEqual(Vector2.Zero, drop.Node.Position));
        var legend = shown.Single(drop => drop.grade == Items.Grade.legend);
        // The light of a grade sits at the grade's number minus one; the next line shows that no
        // other light is on.
        Assert.True(legend.effects[(int)Items.Grade.legend - 1].Active);
        Assert.Single(legend.effects, effect => effect.Active);

        game.Play(1);
        // Lying on the ground stores nothing; only the slide started below does.
        Assert.Empty(ItemSavedData.current.savedItemObjects);
        // The hero's x is on the field that holds the pool: a drop is picked up where it reaches the hero there.
        pool.Node.Position = new Vector2(300, 0);
        // With the pool at 300, a hero at 330 stands at 30 in the drops' own coordinates.
        // Comparing the two without the offset would pick drops up in the wrong place.
        pool.MoveItem(400, 330);
        game.Play(0.05);
        Assert.All(pool.pooledItems.Where(drop => drop.Node.Active), drop => Assert.True(300 + drop.Node.X > 330));
        game.PlayUntil(() => pool.pooledItems.All(drop => !drop.Node.Active), withinSeconds: 5);
        Assert.Equal(3, ItemSavedData.current.savedItemObjects.Count);
        Assert.All(pool.pooledItems.Take(3), drop => Assert.InRange(300 + drop.Node.X, 320, 330));
    }

    [Fact]
    public void A_full_pool_picks_its_oldest_drop_up_rather_than_losing_it()
    {
        using var game = ItemRig.EmptyBag();
        var pool = ItemDropObjectPool.current;
        // Nine drops go in. One is stored early to make room, and the other eight follow after
        // MoveItem, which gives nine in the end.
        for (var kill = 0; kill < 3; kill++)
            pool.ItemDrop([Magic(), Magic(), Magic()]);
        Assert.Equal(pool.pooledCount, pool.pooledItems.Count(drop => drop.Node.Active));
        Assert.Single(ItemSavedData.current.savedItemObjects);

        pool.MoveItem(400, 0);
        game.PlayUntil(() => pool.pooledItems.All(drop => !drop.Node.Active), withinSeconds: 5);
        Assert.Equal(9, ItemSavedData.current.savedItemObjects.Count);
    }

    [Fact]
    public void Training_books_are_only_shown_and_gem_halves_glow_as_legends()
    {
        using var game = ItemRig.EmptyBag();
        var pool = ItemDropObjectPool.current;
        var masteries = HeroSaveData.current.swordMastery;
        pool.ItemMasteryBookDrop([Items.Category.swordMastery]);
        pool.MoveItem(400, 0);
        game.PlayUntil(() => pool.pooledItems.All(drop => !drop.Node.Active), withinSeconds: 5);
        Assert.Equal(masteries, HeroSaveData.current.swordMastery);

        // The half is only of grade rare, so the legend glow must come from its key.
        var half = new ItemContainer
        {
            grade = Items.Grade.rare,
            category = Items.Category.gem,
            itemKey = "gem_set_3_a",
        };
        Assert.Equal(Items.Grade.legend, ItemDropObject.GlowGrade(half));
        Assert.Null(ItemDropObjectPool.DropSound(Items.Grade.myth));
    }

    private static ItemContainer Magic() =>
        ItemRig.Find(item => item.grade == Items.Grade.magic && Items.IsEquipment(item.category));
}
