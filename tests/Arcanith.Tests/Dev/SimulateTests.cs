using Arcanith.Dev;
using SkiaSharp;

namespace Arcanith.Tests.Dev;

public class SimulateTests
{
    [Fact]
    public void A_system_misses_each_day_after_its_first_use_on_which_its_count_stands_still()
    {
        var days = new DailyUse();
        var uses = new Dictionary<string, int> { ["arena"] = 2 };
        days.DayOver(uses);
        // The guild opens on the second day; the arena is not played on the third.
        uses["guild"] = 1;
        uses["arena"] = 3;
        Assert.Empty(days.DayOver(uses));
        Assert.Equal(["arena", "guild"], days.DayOver(uses).Order());
        uses["arena"] = 4;
        Assert.Equal(["guild"], days.DayOver(uses));
        Assert.Equal((1, 2, 0), (days.DaysMissed("arena"), days.DaysMissed("guild"), days.DaysMissed("ranking")));
        // A day on which the game kept the arena shut at every look is no miss; it is counted apart.
        days.DayOver(uses, new HashSet<string> { "arena" });
        Assert.Equal((1, 1, 3), (days.DaysMissed("arena"), days.DaysShut("arena"), days.DaysMissed("guild")));
        // The days missed are named, counted from the first; a shut day is not among them.
        Assert.Equal([3], days.DaysMissedOn("arena"));
        Assert.Equal([3, 4, 5], days.DaysMissedOn("guild"));
    }

    [Fact]
    public void The_plot_draws_the_floor_rising_left_to_right_and_a_line_at_each_difficulty()
    {
        var file = Path.Combine(Path.GetTempPath(), "floor-plot-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            FloorPlot.Write(file, [new(0, 0), new(5, 50), new(10, 100)], [(1, 5)], "test");
            using var bitmap = SKBitmap.Decode(file);
            Assert.Equal((1200, 600), (bitmap.Width, bitmap.Height));
            static bool Blue(SKColor pixel) => pixel.Blue > 150 && pixel.Red < 100;
            static bool Marked(SKColor pixel) => pixel.Red > 150 && pixel.Blue < 100;
            // Inside the 60-pixel margins the line runs from the lower left to the upper right quarter, past the other two.
            Assert.True(Blue(bitmap.GetPixel(330, 420)));
            Assert.True(Blue(bitmap.GetPixel(870, 180)));
            Assert.False(Blue(bitmap.GetPixel(870, 420)));
            Assert.False(Blue(bitmap.GetPixel(330, 180)));
            Assert.Contains(Enumerable.Range(200, 200), y => Marked(bitmap.GetPixel(600, y)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_stage_chest_that_a_reward_opens_by_itself_is_closed_by_the_plain_player_and_counted()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        CurrencyData.current.AddCurrency(1, CurrencyType.rewardBox);
        game.Play(1);
        Assert.True(ChestControl.current.Showing);
        var player = new PlainPlayer();
        player.Act(game);
        Assert.False(ChestControl.current.Showing);
        Assert.Equal(1, player.Uses.GetValueOrDefault("stage_chests"));
    }

    [Theory]
    [InlineData("BasicData${\"maxSg\":\"608\"}\nTime${\"pauseTime\":\"1799280002\",\"timeZone\":\"0\"}\n", 1799280002L)]
    [InlineData("Time${\"pauseTime\":\"0\"}\n", null)]
    [InlineData("BasicData${\"pauseTime\":\"5\"}\n", null)]
    public void A_run_from_a_save_starts_the_server_clock_where_the_save_stopped(string save, long? second) =>
        Assert.Equal(second, SimulateCommand.SavedMoment(save));

    [Theory]
    [InlineData(false, true)]
    // The first level of the table at which an attempt is no likelier to gain a level than to lose one.
    [InlineData(true, false)]
    public void A_plain_player_enhances_a_worn_pain_load_item_while_a_success_is_likelier_than_a_loss(
        bool atEvenChance,
        bool enhanced
    )
    {
        using var server = TestServer.Start();
        // The table is read from a game of its own: a test may be the first on its thread.
        int level;
        using (TestGame.Launch(seed: 5, server: server))
            level = atEvenChance
                ? EnhanceRules.FirstTableLevel + EnhanceData.Rows.ToList().FindIndex(row => row.chance <= 50)
                : EnhanceRules.FirstTableLevel;
        using var game = PainLoadGame(server, out var item, level);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_weapon = wallet.enhance_gem_armor = wallet.enhance_gem_acc = 10_000;
        wallet.enhance_gem_infinity = 10_000;
        PlayLooks(game, EnhancingOnly(), 20);
        Assert.Equal(enhanced, wallet.enhance_gem_infinity < 10_000);
        Assert.Equal(enhanced, ItemSavedData.current.getItem(item.itemId).enhancedLv.val > level);
    }

    [Theory]
    // Short of weapon gems: three armour gems make one, the worn armour keeping its own; else fifteen infinity gems do.
    [InlineData(10_000, 1_000, "armour")]
    [InlineData(0, 10_000, "infinity")]
    // Too little of either to pay for one attempt: nothing is exchanged.
    [InlineData(30, 100, null)]
    public void A_plain_player_short_of_one_kind_of_enhance_gem_makes_it_from_the_surplus_of_another(
        int armourGems,
        int infinityGems,
        string? spent
    )
    {
        using var server = TestServer.Start();
        using var game = PainLoadGame(server, out var item, 30);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_weapon = wallet.enhance_gem_acc = 0;
        wallet.enhance_gem_armor = armourGems;
        wallet.enhance_gem_infinity = infinityGems;
        PlayLooks(game, EnhancingOnly(), 20);
        // The worn starting armour's own attempts spend a gem or two; an exchange spends three for each weapon gem.
        var oneAttempt = EnhanceRules.GemCost(ItemSavedData.current.getItem(item.itemId));
        Assert.Equal(spent == "armour", wallet.enhance_gem_armor <= armourGems - 3 * oneAttempt);
        // An attempt spends an infinity gem or two; the exchange spends fifteen for each weapon gem.
        Assert.Equal(spent == "infinity", wallet.enhance_gem_infinity <= infinityGems - 15 * oneAttempt);
        Assert.Equal(spent is not null, ItemSavedData.current.getItem(item.itemId).enhancedLv.val != 30);
    }

    /// <summary>A game on the pain-load difficulty whose hero wears a pain-load epic dagger at the level given.</summary>
    private static TestGame PainLoadGame(TestServer server, out SavedItemObject item, int level)
    {
        var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        BasicData.maxDificulty = 6;
        ItemRig.SetProgress(6, 400);
        BasicData.MaxEnhanceCalValue = 100;
        item = ItemRig.Gain(EpicItemExtraData.current.GetEpicItem(Items.Epic.silence, 23));
        Assert.True(item.getPainLoad.val);
        item.SetEnhanceLv(level);
        HeroEquipData.current.SetEquip(item);
        return game;
    }

    /// <summary>
    /// A player who leaves the pain load's other moves alone: with the epics that drop on the fixture's floor, a
    /// level swap would change the worn item's level under the enhancement being measured.
    /// </summary>
    private static PlainPlayer EnhancingOnly() => new() { Leaves = Enum.GetValues<PainLoadMove>().ToHashSet() };

    /// <summary>Plays five seconds before each of the player's looks.</summary>
    internal static void PlayLooks(TestGame game, PlainPlayer player, int looks)
    {
        for (var look = 0; look < looks; look++)
        {
            game.Play(5);
            player.Act(game);
        }
    }

    [Fact]
    public void Once_half_a_day_passes_without_a_level_spare_pieces_pay_the_stones_of_one_whose_pieces_are_there()
    {
        var clock = new NoonClock();
        using var server = TestServer.Start(clock);
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        var pets = PetData.current;
        var skins = HeroSkinData.current;
        foreach (var record in pets.Records)
            (record.lv, record.pieceCount) = (0, 0);
        foreach (var record in skins.Records)
            (record.lv, record.pieceCount) = (0, 0);
        var waiting = pets.Live((Pet)3);
        var top = pets.Live((Pet)8);
        waiting.lv = top.lv = 1;
        pets.CheckBadge();
        var player = new PlainPlayer();
        void Looks(int count, Func<bool>? until = null) => CompanionLooks(game, player, count, until);
        // The rewards ready are taken first (two pets owned pay stones), so that none pays in the middle.
        Looks(10);
        // The level from 7 asks 150 pieces and 400 stones. The pet has 10 pieces beyond that, the pet at the top 20
        // it may give (one always stays): 30 pieces make the 300 stones missing, the largest spare going first.
        (waiting.lv, waiting.pieceCount) = (7, 160);
        (top.lv, top.pieceCount) = (FormulaData.PetMaxLv, 21);
        CurrencyData.current.petStone = 100;
        // The skin's 10 spare pieces make only 100 of the 300 stones missing: nothing is extracted.
        var skin = skins.Live((HeroSkin)4);
        (skin.lv, skin.pieceCount) = (7, 160);
        CurrencyData.current.skinStone = 100;
        Looks(3);
        Assert.Equal(
            (7, 160, 21, 100),
            (waiting.lv, waiting.pieceCount, top.pieceCount, CurrencyData.current.petStone)
        );
        var before = TimeStamp.value;
        clock.Shift = TimeSpan.FromHours(13);
        game.App.Pause(true);
        game.App.Pause(false);
        game.PlayUntil(() => TimeStamp.value > before + 12 * 3600, withinSeconds: 10);
        Looks(20, until: () => waiting.lv != 7);
        Assert.Equal((8, 0, 1, 0), (waiting.lv, waiting.pieceCount, top.pieceCount, CurrencyData.current.petStone));
        Assert.Equal((7, 160, 100), (skin.lv, skin.pieceCount, CurrencyData.current.skinStone));
    }

    [Fact]
    public void A_companion_kind_that_stands_most_of_a_day_gets_one_purchase_from_the_fairystones_above_the_reserve()
    {
        var clock = new NoonClock();
        using var server = TestServer.Start(clock);
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        PetData.current.Live((Pet)3).lv = 1;
        HeroSkinData.current.Live((HeroSkin)4).lv = 1;
        CharmStaticData.current.Records[0].lv = 1;
        // The beginner goals of the first pet worn and levelled are behind this player: their fairystones are not
        // the day's.
        foreach (var goal in new[] { FirstMission.setPet, FirstMission.petLvUp })
        {
            FirstMissionData.complete(goal);
            FirstMissionData.getRewrad(goal);
        }
        var player = new PlainPlayer();
        void Looks(int count) => CompanionLooks(game, player, count);
        // The pet, the skin and a charm are worn, which opens their kinds; the rewards ready are taken.
        Looks(10);
        var wallet = CurrencyData.current;
        string[] kinds = ["pets", "skins", "charms"];
        int[] Counts() => [.. kinds.Select(kind => player.Uses.GetValueOrDefault(kind))];
        Assert.All(kinds, kind => Assert.True(player.Uses.ContainsKey(kind), kind + " unopened"));
        var (before, spent) = (Counts(), wallet.FairystoneUsage);
        // An egg, a skin box and a charm box take 300 of these, down to the reserve of 500: no second of any.
        wallet.fairystone = 800;
        clock.Shift = TimeSpan.FromHours(19);
        game.App.Pause(true);
        game.App.Pause(false);
        Looks(20);
        Assert.All(kinds.Zip(before, Counts()), use => Assert.True(use.Third > use.Second, use.First + " unused"));
        Assert.Equal(300, wallet.FairystoneUsage - spent);
    }

    [Theory]
    // Far down the pain load the monsters' element comes through a starting hero's resistance in full: a ring of
    // resistance keeps it standing longer than one of critical hits lets it strike.
    [InlineData(6, 400, 60, Items.Option.allResistance)]
    // On the first floors the critical hits pay, against a point of resistance.
    [InlineData(0, 5, 1, Items.Option.criticalRate)]
    public void The_plain_player_wears_the_ring_that_helps_the_fight_against_the_monsters_of_its_floor(
        int difficulty,
        int stage,
        double resistanceValue,
        Items.Option wanted
    )
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        BasicData.maxDificulty = difficulty;
        ItemRig.SetProgress(difficulty, stage);
        var ring = new ItemContainer
        {
            grade = Items.Grade.rare,
            category = Items.Category.ring,
            uiCategory = Items.UICategory.ring,
            itemKey = "ring",
        };
        SavedItemObject Ring(Items.Option option, double value)
        {
            var made = ring.Copy();
            made.itemOptions = [new(option, Items.OptionGrade.high, false, value)];
            return ItemRig.Gain(made);
        }
        var attack = Ring(Items.Option.criticalRate, 20);
        var resistance = Ring(Items.Option.allResistance, resistanceValue);
        PlayLooks(game, new PlainPlayer(), 2);
        var worn = ItemSavedData.current.savedItemObjects.Where(item => item.equiped != 0).Select(item => item.itemId);
        Assert.Contains(wanted == Items.Option.criticalRate ? attack.itemId : resistance.itemId, worn);
    }

    [Fact]
    public void A_full_bag_is_cleared_but_for_a_locked_spare_weapon_that_the_hero_wears_once_its_own_is_destroyed()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        var store = ItemSavedData.current;
        for (var i = 0; i < 3; i++)
            ItemRig.Gain(ItemRig.Find(item => item.category == Items.Category.sword, 3));
        var equip = HeroEquipData.current;
        var player = new PlainPlayer();
        PlayLooks(game, player, 2);
        while (!store.InventoryFull)
            ItemRig.Gain(ItemRig.Find(item => item.grade == Items.Grade.nomal && Items.IsEquipment(item.category), 2));
        PlayLooks(game, player, 10);
        var wornWeapon = equip.getCurrentEquips()[(int)Items.Equip.weapon];
        var unworn = store.savedItemObjects.Where(item => item.equiped == 0).ToList();
        Assert.True(
            unworn.Count < 5,
            $"{unworn.Count} left in the bag: "
                + string.Join(", ", unworn.Select(item => $"{item.category} {item.isLock}"))
        );
        var spare = Assert.Single(unworn, item => item.isLock);
        Assert.Equal(Items.Equip.weapon, FormulaData.itemCatToEquip(spare.category, out _));
        // A failed enhancement takes the worn weapon away.
        store.removeItemNoEvent(store.getItem(wornWeapon));
        PlayLooks(game, player, 2);
        Assert.Equal(spare.itemId, equip.getCurrentEquips()[(int)Items.Equip.weapon]);
    }

    [Fact]
    public void The_best_charms_take_the_usable_positions_the_spare_fairystones_buy_one_more_and_buff_coins_are_spent()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        var store = CharmStaticData.current;
        CharmDataObject Record(Charm charm) => store.Records.First(record => record.charm == charm);
        var normals = store.OfGrade(CharmGrade.normal).Take(3).ToList();
        normals.ForEach(charm => Record(charm).lv = 1);
        var player = new PlainPlayer();
        var loadout = CharmData.current;
        CompanionLooks(game, player, 2);
        Assert.All(normals, charm => Assert.True(loadout.CheckEquiped(charm)));
        // The three usable positions are taken (two of the five are not bought): a myth and an epic charm of attack,
        // defence and hit points come, and past the first climb the fairystones pay for the fourth position with the
        // reserve left.
        var (myth, epic) = (Charm.EternalBracelet, Charm.DragonPotion);
        Record(myth).lv = Record(epic).lv = 1;
        var wallet = CurrencyData.current;
        BasicData.maxDificulty = 2;
        wallet.fairystone = 500 + CharmData.FourthSlotPrice;
        var spent = wallet.FairystoneUsage;
        CompanionLooks(game, player, 20);
        Assert.Equal((4, CharmData.FourthSlotPrice), (loadout.EquipCount, wallet.FairystoneUsage - spent));
        Assert.True(loadout.CheckEquiped(myth) && loadout.CheckEquiped(epic));
        Assert.Equal(2, normals.Count(loadout.CheckEquiped));
        // Pets' levels give buff coins: the attack's buff is levelled first, then the others in turn.
        var buffs = SkinPetBuffData.current;
        PetData.current.Live((Pet)2).lv = 20;
        buffs.CalculateTotalCoin();
        Assert.True(buffs.currentCoin > buffs.LvUpCost(0), "no coins: " + buffs.currentCoin);
        CompanionLooks(game, player, 5);
        Assert.True(buffs.GetBuffLv(SkinPetBuff.increaseATP) > 0);
        Assert.True(buffs.GetBuffLv(SkinPetBuff.increaseHP) > 0);
        Assert.True(buffs.currentCoin < buffs.LvUpCost(buffs.GetBuffLv(SkinPetBuff.increaseATP)));
    }

    [Fact]
    public void A_plain_player_on_the_fourth_difficulty_plays_every_mode_with_its_tickets_and_joins_a_guild()
    {
        using var server = TestServer.Start();
        using var game = FourthDifficulty(server);
        BasicData.UserPosition = 3;
        CurrencyData.current.SummonGem = 1;
        var player = new PlainPlayer();
        string[] modes = ["training", "boss_dungeon", "summoner", "arena", "ranking", "guild"];
        for (var look = 0; look < 12 * 60 && !modes.All(player.Uses.ContainsKey); look++)
        {
            game.Play(5);
            player.Act(game);
        }
        Assert.All(modes, mode => Assert.True(player.Uses.ContainsKey(mode), mode + " unused"));
        Assert.Equal(PlainPlayer.Nickname, GameData.UserName);
        Assert.True(MyGuildData.current.HasGuild);
        Assert.Equal(0, CurrencyData.current.SummonGem);
    }

    [Fact]
    public void The_boss_dungeon_is_open_on_a_day_only_at_a_look_where_the_player_was_free_to_enter_it()
    {
        using var server = TestServer.Start();
        using var game = FourthDifficulty(server);
        CurrencyData.current.SetBossTicket(0);
        var player = new PlainPlayer();
        // Past the tenth floor, but in a training: the day so far is one the dungeon was shut to this player.
        CurrencyData.current.AddCurrency(1, CurrencyType.training_ticket);
        Assert.Equal(DungeonEntry.entered, DungeonControl.current.SandBagDungeonEnterBtnClicked());
        player.DayBegins();
        game.Play(5);
        player.Act(game);
        Assert.Contains(PlainPlayer.BossDungeon, player.ShutAllDay);
        Assert.Equal((0, 0, 0), player.BossDungeonToday);
        // Back in the main battle it is open, and a look without a ticket says so.
        game.PlayUntil(() => DungeonControl.current.currentDungeon == DungeonControl.Dungeon.none);
        BasicData.currentStage = 20;
        // The training's results are closed at the first look, and a later one finds the player free.
        for (var look = 0; look < 3; look++)
        {
            player.Act(game);
            game.Play(5);
        }
        Assert.Empty(player.ShutAllDay);
        var (open, noTicket, refused) = player.BossDungeonToday;
        Assert.Equal((open, 0), (noTicket, refused));
        Assert.True(open > 0);
        player.DayBegins();
        Assert.Contains(PlainPlayer.BossDungeon, player.ShutAllDay);
    }

    /// <summary>A game past its first boss, on the twentieth floor of the fourth difficulty.</summary>
    private static TestGame FourthDifficulty(TestServer server)
    {
        var game = TestGame.Launch(seed: 5, server: server);
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        BasicData.currentStage = 20;
        return game;
    }

    /// <summary>Looks of the plain player every five seconds, with no free box to open: the companions' own pieces only.</summary>
    private static void CompanionLooks(TestGame game, PlainPlayer player, int count, Func<bool>? until = null)
    {
        for (var look = 0; look < count && until?.Invoke() != true; look++)
        {
            ChestData.current.FreeChestPet = false;
            ChestData.current.FreeChestSkin = false;
            game.Play(5);
            player.Act(game);
        }
    }
}
