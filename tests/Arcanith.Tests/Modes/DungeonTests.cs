/*
 * Checks training rewards, the daily ticket reset and the rules for entering a dungeon. The reward
 * tests call TrainingRewards.Roll with two fixed rows and a RandomSource, scripted where the exact
 * split matters and seeded where only the bounds do. The others open a BattleGame and work on
 * shared state: the wallet, DungeonData and DungeonControl, whose currentDungeon makes further
 * presses ignored while an entry is pending.
 */
using Arcanith.Tests.Battle;

namespace Arcanith.Tests.Modes;

public sealed class DungeonTests
{
    /// <summary>
    /// Each row holds a position, the least total and an upper bound that is itself never rolled: 8
    /// to 24 for the first, 15 to 44 for the second.
    /// </summary>
    private static readonly IReadOnlyList<TrainingRewardRow> Rows = [new(0, 8, 25), new(1, 15, 45)];

    /// <summary>
    /// The armour takes what the weapon leaves: a total of 24 with a weapon draw of 1 gives hammer
    /// 1 and heavy armour 23.
    /// </summary>
    [Theory]
    // A scripted total of 8 leaves a weapon share below trunc(8 x 0.8) = 6: the script's 9 is held to 5.
    [InlineData(8, 9, Items.Category.sword, Items.Category.lightArmor, 8, 5, 0, 0, 3, 0)]
    [InlineData(24, 1, Items.Category.hammer, Items.Category.heavyArmor, 24, 0, 1, 0, 0, 23)]
    [InlineData(10, 4, Items.Category.dagger, Items.Category.lightArmor, 10, 0, 0, 4, 6, 0)]
    // A weapon or armour of no mastery kind loses its share; it is not given to the other.
    [InlineData(10, 4, Items.Category.ring, Items.Category.heavyArmor, 10, 0, 0, 0, 0, 6)]
    [InlineData(10, 4, Items.Category.sword, Items.Category.ring, 10, 4, 0, 0, 0, 0)]
    public void A_training_rolls_a_total_split_between_the_worn_weapon_and_armour(
        int total,
        int weaponDraw,
        Items.Category weapon,
        Items.Category armor,
        int expectTotal,
        int sword,
        int hammer,
        int dagger,
        int light,
        int heavy
    )
    {
        var rng = new RandomSource(1);
        // The order matters: Roll draws the total first and the weapon share second.
        rng.Script(total, weaponDraw);
        var reward = TrainingRewards.Roll(Rows, position: 0, weapon, armor, rng);
        Assert.Equal(new TrainingReward(expectTotal, sword, hammer, dagger, light, heavy), reward);
    }

    [Fact]
    public void Unscripted_rolls_stay_within_the_position_bounds_and_a_high_position_takes_the_last_row()
    {
        var rng = new RandomSource(7);
        for (var i = 0; i < 200; i++)
        {
            var reward = TrainingRewards.Roll(Rows, 0, Items.Category.sword, Items.Category.lightArmor, rng);
            Assert.InRange(reward.total, 8, 24);
            Assert.Equal(reward.total, reward.sword + reward.lightArmor);
            // The weapon gets at least 1 and stays below trunc(total x 0.8): for a total of 24
            // that is 19, so at most 18.
            Assert.InRange(reward.sword, 1, (int)(reward.total * 0.8) - 1);
            // Position 24 has no row of its own and falls to the last one. Only the total is
            // checked, so the armour passed does not matter.
            Assert.InRange(TrainingRewards.Roll(Rows, 24, Items.Category.sword, default, rng).total, 15, 44);
        }
    }

    [Fact]
    public void The_daily_reset_sets_the_daily_tickets_once_a_day_and_leaves_the_added_ones()
    {
        using var game = BattleGame.Start();
        var wallet = CurrencyData.current;
        var now = (int)TimeStamp.value;
        // Opening the game has already made the first reset, which is why both tickets stand at
        // 10.
        Assert.True(DungeonData.TicketGetTime > 0);
        Assert.Equal((10, 10), (wallet.BossChallengeTicket, wallet.TrainingTicket));

        wallet.SetBossTicket(2);
        wallet.SetTrainTicket(0);
        wallet.AddBossTicket(5);
        // A second call on the same day must leave everything as it is: 2 daily and 5 added boss
        // tickets, and no training ones.
        DungeonData.MakeDataAfterGetTimestamp();
        Assert.Equal((7, 0), (wallet.BossChallengeTicket, wallet.TrainingTicket));

        // Two days away: one reset, to 10 daily tickets, the 5 added ones kept.
        DungeonData.TicketGetTime = now - 2 * 86400;
        DungeonData.MakeDataAfterGetTimestamp();
        // The 2 daily boss tickets are set to 10, not raised by 10 for each day missed: 10 + 5 =
        // 15.
        Assert.Equal((15, 10), (wallet.BossChallengeTicket, wallet.TrainingTicket));
        // The mark moves to the present, not one day on, so the second missed day cannot cause
        // another reset.
        Assert.Equal(now, DungeonData.TicketGetTime);
    }

    [Fact]
    public void A_pending_boss_entry_ignores_every_other_entry_press_and_stage_move()
    {
        using var game = BattleGame.Start();
        var dungeon = DungeonControl.current;
        Assert.Equal(DungeonEntry.lowStage, dungeon.BossBattleDungeonEnterBtnClicked());
        Assert.Equal(DungeonControl.Dungeon.none, dungeon.currentDungeon);
        // The refusal says where the dungeon opens, in every language, not the boss intro's words.
        game.Step();
        Assert.Contains("11", ToastMessageObject.current.context);
        var texts = TextParser.getStringData(StringFileName.defaults);
        foreach (var language in new[] { "kr", "en", "jp", "ch2", "ch1", "es", "th", "pt", "ru", "vi" })
        {
            var refusal = texts[nameof(TextUnit.defaults.bossBattleAlert)][language].Value;
            Assert.Contains("11", refusal);
            Assert.NotEqual(texts[nameof(Caption.bossAppears)][language].Value, refusal);
        }

        BasicData.currentStage = 15;
        Assert.Equal(DungeonEntry.entered, dungeon.BossBattleDungeonEnterBtnClicked());
        // Read after the accepted entry, so the comparison below shows that ignored presses do not
        // advance the daily mission.
        var counted = DailyMissionData.GetDailyMission(DailyMission.bossDungeon)!.currentValue;
        Assert.Equal(DungeonEntry.ignored, dungeon.BossBattleDungeonEnterBtnClicked());
        Assert.Equal(DungeonEntry.ignored, dungeon.SandBagDungeonEnterBtnClicked());
        Assert.False(dungeon.MoveFirstFloorBtnClicked());
        Assert.False(dungeon.MoveDifficulty(0));
        Assert.Equal(counted, DailyMissionData.GetDailyMission(DailyMission.bossDungeon)!.currentValue);
        Assert.Equal((DungeonControl.Dungeon.boss, 15), (dungeon.currentDungeon, BasicData.currentStage));
        // A pending entry has not spent a ticket yet.
        Assert.Equal(10, CurrencyData.current.BossChallengeTicket);

        // Without tickets the entry is refused with its dialog.
        dungeon.currentDungeon = DungeonControl.Dungeon.none;
        CurrencyData.current.SetBossTicket(0);
        Assert.Equal(DungeonEntry.noTicket, dungeon.BossBattleDungeonEnterBtnClicked());
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.useAllTicket), game.Dialog);
    }
}
