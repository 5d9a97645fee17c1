using Arcanith.Dev;

namespace Arcanith.Tests.Dev;

/// <summary>The plain player's use of the pain load's items beyond enhancement.</summary>
public class PainLoadPlayerTests
{
    [Theory]
    [InlineData(SavedItemObject.MythEvolutionLevel, FormulaData.mythUpgradeNeed, true)]
    [InlineData(SavedItemObject.MythEvolutionLevel - 1, FormulaData.mythUpgradeNeed, false)]
    [InlineData(SavedItemObject.MythEvolutionLevel, FormulaData.mythUpgradeNeed - 1, false)]
    public void A_worn_epic_at_the_evolution_level_becomes_a_myth_item_once_the_gems_are_there(
        int level,
        int infinityGems,
        bool evolved
    )
    {
        using var server = TestServer.Start();
        using var game = PainLoadGame(server, out var item, level);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_weapon = wallet.enhance_gem_armor = wallet.enhance_gem_acc = 10_000;
        wallet.enhance_gem_infinity = infinityGems;
        var player = new PlainPlayer();
        PlayLooks(game, player, 20);
        var held = ItemSavedData.current.getItem(item.itemId);
        Assert.Equal(evolved ? Items.Grade.myth : Items.Grade.epic, held.grade);
        Assert.Equal(evolved ? 1 : 0, player.PainLoadMoves.GetValueOrDefault(PainLoadMove.MythEvolution));
        Assert.Equal(evolved, held.MythItemOptions.Count > 0);
        Assert.True(held.equiped != 0);
        Assert.Equal(evolved, wallet.enhance_gem_infinity <= infinityGems - FormulaData.mythUpgradeNeed);
    }

    [Theory]
    // At the evolution level neither the exchanges nor the attempts spend the infinity gems until the evolution is
    // paid; below it the exchanges make the enhance gems that carry the item there.
    [InlineData(SavedItemObject.MythEvolutionLevel, 0, true)]
    [InlineData(SavedItemObject.MythEvolutionLevel, 10_000, true)]
    [InlineData(SavedItemObject.MythEvolutionLevel - 5, 0, false)]
    public void At_the_evolution_level_the_infinity_gems_are_put_by_for_it(int level, int enhanceGems, bool kept)
    {
        using var server = TestServer.Start();
        using var game = PainLoadGame(server, out var item, level);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_weapon = wallet.enhance_gem_armor = wallet.enhance_gem_acc = enhanceGems;
        const int held = FormulaData.mythUpgradeNeed - 100;
        wallet.enhance_gem_infinity = held;
        PlayLooks(game, new PlainPlayer(), 20);
        Assert.Equal(kept, wallet.enhance_gem_infinity == held);
        Assert.Equal(!kept, wallet.enhance_gem_infinity < held - 1000);
        Assert.Equal(Items.Grade.epic, ItemSavedData.current.getItem(item.itemId).grade);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_item_tried_with_the_worn_ones_level_is_kept_only_when_the_hero_is_stronger_for_it(bool stronger)
    {
        using var server = TestServer.Start();
        using var game = SwapGame(server, stronger, out var worn, out var fresh);
        var before = Strength();
        var player = new PlainPlayer { Leaves = new HashSet<PainLoadMove> { PainLoadMove.MythEvolution } };
        PlayLooks(game, player, 20);
        var (oldHeld, newHeld) = (
            ItemSavedData.current.getItem(worn.itemId),
            ItemSavedData.current.getItem(fresh.itemId)
        );
        Assert.Equal(stronger ? 1 : 0, player.PainLoadMoves.GetValueOrDefault(PainLoadMove.LevelSwap));
        // Either the new item wears the old level, or both stand as they were.
        Assert.Equal(stronger ? (23, 120) : (120, 23), (oldHeld.enhancedLv.val, newHeld.enhancedLv.val));
        Assert.Equal(stronger ? (0, 1) : (1, 0), (oldHeld.equiped, newHeld.equiped));
        Assert.True(Strength() >= before);
        // One try a day, and none again for the same item.
        var fairystones = CurrencyData.current.fairystone;
        PlayLooks(game, player, 20);
        Assert.True(CurrencyData.current.fairystone >= fairystones);
        Assert.Equal(stronger ? 23 : 120, ItemSavedData.current.getItem(worn.itemId).enhancedLv.val);
    }

    [Theory]
    // Short of one swap's price, as a player in the pain load may be for days.
    [InlineData(false)]
    // Both swaps and the reserve paid, but a stone short of the companions' purchases after them: a day could pass
    // with a kind of companion that nothing new can reach.
    [InlineData(true)]
    public void A_player_short_of_the_swaps_fairystones_neither_swaps_nor_leaves_a_refusal_on_screen(
        bool companionsShort
    )
    {
        using var server = TestServer.Start();
        using var game = SwapGame(server, stronger: true, out var worn, out _);
        var fairystones = companionsShort
            ? PlainPlayer.FairystoneReserve
                + PlainPlayer.CompanionPurchases
                + 2 * FormulaData.EnhanceChangeFairystone
                - 1
            : FormulaData.EnhanceChangeFairystone - 1000;
        var player = new PlainPlayer { Leaves = new HashSet<PainLoadMove> { PainLoadMove.MythEvolution } };
        // The day's rewards would bring the stones over the line: each look starts from the same purse.
        for (var look = 0; look < 20; look++)
        {
            game.Play(5);
            CurrencyData.current.fairystone = fairystones;
            player.Act(game);
        }
        Assert.Null(game.Dialog);
        Assert.Equal(0, player.PainLoadMoves.GetValueOrDefault(PainLoadMove.LevelSwap));
        Assert.Equal(120, ItemSavedData.current.getItem(worn.itemId).enhancedLv.val);
    }

    private static readonly Items.Epic[] Kinds = [Items.Epic.abyss, Items.Epic.immortalize, Items.Epic.silence];

    /// <summary>A game whose hero wears an epic at level 120 and holds a new one of its kind, the stronger or not at that level.</summary>
    private static TestGame SwapGame(
        TestServer server,
        bool stronger,
        out SavedItemObject worn,
        out SavedItemObject fresh
    )
    {
        foreach (var kind in Kinds)
        {
            var game = PainLoadGame(server, out worn, 120, kind);
            var wallet = CurrencyData.current;
            wallet.enhance_gem_weapon = wallet.enhance_gem_armor = wallet.enhance_gem_acc = 0;
            wallet.enhance_gem_infinity = 0;
            // The hero's values settle over the first looks (rewards, companions) before an item is weighed.
            PlayLooks(game, new PlainPlayer { Leaves = Enum.GetValues<PainLoadMove>().ToHashSet() }, 20);
            if (Candidate(worn, stronger) is { } found)
            {
                fresh = found;
                return game;
            }
            game.Dispose();
        }
        throw new InvalidOperationException("no such pair of amulets drawn");
    }

    /// <summary>
    /// A new unworn item of the worn one's kind at level 23 that, worn with the worn one's level, makes the hero two
    /// hundredths stronger or not at all, by the player's own measure: each is tried by the swap's own rules and put
    /// back before the next is drawn.
    /// </summary>
    private static SavedItemObject? Candidate(SavedItemObject worn, bool stronger)
    {
        var store = ItemSavedData.current;
        var equip = HeroEquipData.current;
        var swap = new EnhanceSwapRules(CurrencyData.current, store);
        foreach (var kind in Enumerable.Repeat(store.getItem(worn.itemId).itemKey, 12))
        {
            var fresh = ItemRig.Gain(EpicItemExtraData.current.GetEpicItem(Enum.Parse<Items.Epic>(kind), 23));
            var before = PlainPlayer.Worth(null);
            equip.UnEquip(store.getItem(worn.itemId));
            Unlock(store, worn);
            Unlock(store, fresh);
            Assert.Equal(SwapOutcome.Swapped, swap.Swap(worn.itemId, fresh.itemId).Outcome);
            equip.SetEquip(store.getItem(fresh.itemId));
            var now = PlainPlayer.Worth(null);
            var found = stronger ? now > before + 2 * PlainPlayer.SwapGain : now <= before;
            equip.UnEquip(store.getItem(fresh.itemId));
            swap.Swap(worn.itemId, fresh.itemId);
            equip.SetEquip(store.getItem(worn.itemId));
            CurrencyData.current.fairystone = 50_000;
            if (found)
                return fresh;
            store.removeItem(store.getItem(fresh.itemId));
        }
        return null;
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    // A pain-load accessory of a lower grade can be enhanced on as well: it stays.
    [InlineData(false, true, false)]
    public void A_pain_load_accessory_takes_the_place_of_one_that_cannot_be_enhanced_on(
        bool leftAlone,
        bool oldFromThePainLoad,
        bool replaced
    )
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        BasicData.maxDificulty = 6;
        ItemRig.SetProgress(oldFromThePainLoad ? 6 : 5, 50);
        CurrencyData.current.fairystone = 50_000;
        var ring = oldFromThePainLoad
            ? ItemRig.Find(item => item.grade == Items.Grade.legend && item.category == Items.Category.ring, 6)
            : EpicItemExtraData.current.GetEpicItem(Items.Epic.patience, 26);
        // A pain-load drop comes at level 23 or more.
        ring.enhacedLv = Math.Max(ring.enhacedLv, 26);
        var old = ItemRig.Gain(ring);
        Assert.Equal(oldFromThePainLoad, old.getPainLoad.val);
        HeroEquipData.current.SetEquip(old);
        ItemRig.SetProgress(6, 400);
        BasicData.MaxEnhanceCalValue = 100;
        // The new one is the weaker for now, so that only the move, not the plain choice of the better, wears it.
        var drop = EpicItemExtraData.current.GetEpicItem(Items.Epic.patience, 23);
        drop.itemOptions = [.. ring.itemOptions.Select(option => option with { optionVal = option.optionVal / 2 })];
        var fresh = ItemRig.Gain(drop);
        Assert.True(fresh.getPainLoad.val);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_weapon = wallet.enhance_gem_armor = wallet.enhance_gem_acc = 0;
        var player = new PlainPlayer
        {
            Leaves = leftAlone
                ? new HashSet<PainLoadMove> { PainLoadMove.Accessories, PainLoadMove.LevelSwap }
                : new HashSet<PainLoadMove> { PainLoadMove.LevelSwap },
        };
        // Long enough for the player to judge the old accessory again, were it not put aside.
        PlayLooks(game, player, 20);
        Assert.Equal(replaced ? 1 : 0, player.PainLoadMoves.GetValueOrDefault(PainLoadMove.Accessories));
        if (replaced)
            Assert.Equal(fresh.itemId, HeroEquipData.current.getCurrentEquips()[(int)Items.Equip.ring]);
    }

    [Fact]
    public void Three_unworn_pain_load_epics_of_one_kind_go_through_the_infinity_extraction()
    {
        using var server = TestServer.Start();
        using var game = PainLoadGame(server, out var worn, 60);
        var kind = ItemSavedData.current.getItem(worn.itemId).itemKey;
        var spare = Enumerable
            .Range(0, InfinityExtractControl.SlotCount + 1)
            .Select(_ => ItemRig.Gain(EpicItemExtraData.current.GetEpicItem(Items.Epic.silence, 100)))
            .ToList();
        var store = ItemSavedData.current;
        while (!store.InventoryFull)
            ItemRig.Gain(ItemRig.Find(item => item.grade == Items.Grade.nomal && Items.IsEquipment(item.category), 6));
        var wallet = CurrencyData.current;
        wallet.enhance_gem_weapon = wallet.enhance_gem_armor = wallet.enhance_gem_acc = 10_000;
        wallet.enhance_gem_infinity = 0;
        var player = new PlainPlayer();
        PlayLooks(game, player, 20);
        Assert.All(spare, item => Assert.True(store.getItem(item.itemId).IsEmpty));
        Assert.Equal(1, player.PainLoadMoves.GetValueOrDefault(PainLoadMove.InfinityExtraction));
        // Three at seven times the bag's gems, the fourth as the bag pays; the worn one stays.
        var bagGems = FormulaData.InfinityGemDropCount(true, Items.Grade.epic, 100);
        Assert.True(wallet.enhance_gem_infinity >= (3 * 7 + 1) * bagGems - 100, $"{wallet.enhance_gem_infinity}");
        Assert.Equal(kind, store.getItem(worn.itemId).itemKey);
    }

    private static void Unlock(ItemSavedData store, SavedItemObject item)
    {
        var held = store.getItem(item.itemId);
        held.isLock = false;
        store.ItemDataChange(held);
    }

    /// <summary>The hero's damage times staying power, as the player weighs it.</summary>
    private static double Strength()
    {
        var hero = HeroStatus.hero;
        return System.Numerics.BigInteger.Log(hero.dps) + System.Numerics.BigInteger.Log(hero.hp + hero.defence * 10);
    }

    /// <summary>A game on the pain-load difficulty whose hero wears a pain-load epic (an amulet, unless told) at the level given.</summary>
    private static TestGame PainLoadGame(
        TestServer server,
        out SavedItemObject item,
        int level,
        Items.Epic kind = Items.Epic.silence
    )
    {
        var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        BasicData.maxDificulty = 6;
        ItemRig.SetProgress(6, 400);
        BasicData.MaxEnhanceCalValue = 100;
        item = ItemRig.Gain(EpicItemExtraData.current.GetEpicItem(kind, 23));
        Assert.True(item.getPainLoad.val);
        item.SetEnhanceLv(level);
        HeroEquipData.current.SetEquip(item);
        // Without fairystones a new game's offers keep a refusal on screen, and the player waits on it.
        CurrencyData.current.fairystone = 50_000;
        return game;
    }

    private static void PlayLooks(TestGame game, PlainPlayer player, int looks) =>
        SimulateTests.PlayLooks(game, player, looks);
}
