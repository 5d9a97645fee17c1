/*
 * Plays a new game as far as stage 3 and watches the drop pool on the way, then checks that drops
 * lay in numbers, glowed and were gained by the hero. The saved items are described as text before
 * a relaunch and compared, in order, with those loaded after it.
 */
using Arcanith.Tests.Battle;

namespace Arcanith.Tests.Journeys;

public sealed class ItemJourneys
{
    [Fact]
    public void A_new_player_s_kills_drop_items_that_glow_reach_the_hero_and_are_there_after_a_relaunch()
    {
        using var game = BattleGame.Start();
        var pool = ItemDropObjectPool.current;
        var store = ItemSavedData.current;
        var startingItems = store.savedItemObjects.Count;
        var essence = CurrencyData.current.EssenceCount;
        var most = 0;
        var glowed = false;
        // The condition also samples: most and glowed keep the best seen at any check, since drops
        // seen earlier may be gone by stage 3.
        game.PlayUntil(
            () =>
            {
                var lying = pool.pooledItems.Where(drop => drop.Node.Active).ToList();
                most = Math.Max(most, lying.Count);
                glowed |= lying.Any(drop =>
                    drop.grade > Items.Grade.nomal && drop.effects.Any(effect => effect.Active)
                );
                return BasicData.currentStage == 3;
            },
            withinSeconds: 1200
        );

        Assert.True(most >= 2, "an elite drops two items");
        Assert.True(glowed);
        Assert.True(store.savedItemObjects.Count > startingItems || CurrencyData.current.EssenceCount > essence);
        Assert.All(store.savedItemObjects, item => Assert.NotEqual("", ItemNameControl.current.getItemName(item)));
        var before = store.savedItemObjects.Select(DropSoak.Describe).ToList();

        game.Relaunch();
        Assert.Equal(before, ItemSavedData.current.savedItemObjects.Select(DropSoak.Describe));
    }
}
