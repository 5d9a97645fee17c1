/*
 * Exercises the battle pass rules in a launched game: stars become levels, levels open rewards,
 * and claims pay currencies or draw from a box table. Setting the star count comes first in each
 * claim test, because a claim is refused below its row's level. The pass state is static and
 * shared, so the tests read balances before a claim and compare afterwards. Hooks stand in for the
 * neighbouring systems, recording gold pass offers and announced rewards.
 */
namespace Arcanith.Tests.Missions;

public sealed class BattlePassTests
{
    [Fact]
    public void Stars_make_levels_of_ten_up_to_thirty_one_and_a_negative_count_stores_nothing_below_zero()
    {
        using var game = MissionRig.Launch();
        var raised = new List<int>();
        BattlePassData.starChangeEvent += raised.Add;
        foreach (var (stars, level) in new[] { (9, 0), (10, 1), (315, 31), (310, 31) })
        {
            BattlePassData.CurrentStarCount = stars;
            Assert.Equal(level, BattlePassData.CurrentLv);
        }
        BattlePassData.CurrentStarCount = -5;
        Assert.Equal(0, BattlePassData.CurrentStarCount);
        // The event carries the count clamped to 0 through 310, so setting 315 reports 310. The
        // stored count is clamped only from below; the stars beyond 310 are kept for the next
        // track.
        Assert.Equal([9, 10, 310, 310, 0], raised);
    }

    [Fact]
    public void A_normal_claim_pays_once_at_its_level_and_a_gold_claim_without_the_pass_offers_it_and_records_nothing()
    {
        using var game = MissionRig.Launch();
        var offered = 0;
        // Counts the offers, so the test can tell a refused gold claim that prompts the purchase
        // from one made with the pass, which must leave the count at 1.
        MissionNeighbours.Hooks.OfferGoldPass = () => offered++;
        var first = BattlePassData.RewardObjects[0];
        Assert.Equal(CurrencyType.fairystone, first.normalRewardType);
        var stones = CurrencyData.current.fairystone;

        BattlePassData.CurrentStarCount = 9;
        // Level 1 needs ten stars, so nine are refused and the tenth opens both the claim and the
        // box indicator.
        Assert.False(BattlePassData.ClaimNormal(first));
        BattlePassData.CurrentStarCount = 10;
        Assert.True(BattlePassData.CheckEnableBox());
        Assert.True(BattlePassData.ClaimNormal(first));
        Assert.False(BattlePassData.ClaimNormal(first));
        Assert.Equal(stones + first.normalRewardValue, CurrencyData.current.fairystone);
        // The gold reward of this row is still unclaimed, but without the pass it does not keep
        // the indicator on.
        Assert.False(BattlePassData.CheckEnableBox());

        Assert.False(BattlePassData.ClaimGold(first));
        Assert.Equal(1, offered);
        Assert.False(first.goldRewardReceived);

        BattlePassData.PurchaseGoldPass();
        Assert.True(BattlePassData.ClaimGold(first));
        // Both rewards of this row are fairystones, so the two amounts add up in one balance.
        Assert.Equal(stones + first.normalRewardValue + first.goldRewardValue, CurrencyData.current.fairystone);
        Assert.Equal(1, offered);
    }

    [Fact]
    public void The_last_outstanding_claim_starts_the_track_over_and_keeps_the_stars_beyond_310()
    {
        using var game = MissionRig.Launch();
        var rows = BattlePassData.RewardObjects;
        Assert.Equal(Enumerable.Range(1, 31), rows.Select(row => row.Lv));

        // Without the gold pass the last normal claim resets at once; the gold rewards are forfeited.
        BattlePassData.CurrentStarCount = 327;
        // 327 stars give level 31, which opens all the rows. The claim of the last one triggers
        // the reset, which takes off the 310 stars of a full track: 327 - 310 = 17.
        foreach (var row in rows)
            Assert.True(BattlePassData.ClaimNormal(row));
        Assert.Equal(17, BattlePassData.CurrentStarCount);
        Assert.All(rows, row => Assert.False(row.normalRewardReceived));

        // With it, one unclaimed normal reward holds the track.
        BattlePassData.CurrentStarCount = 315;
        BattlePassData.PurchaseGoldPass();
        // Gold goes first and the normal claims skip row 0, which leaves exactly one reward
        // outstanding. The pass and all 315 stars must survive until that claim; then 315 - 310 =
        // 5 stars remain and the pass is gone, so the next track needs a new purchase.
        foreach (var row in rows)
            BattlePassData.ClaimGold(row);
        foreach (var row in rows.Skip(1))
            BattlePassData.ClaimNormal(row);
        Assert.True(BattlePassData.HasGoldPass);
        Assert.Equal(315, BattlePassData.CurrentStarCount);
        BattlePassData.ClaimNormal(rows[0]);
        Assert.Equal((5, false), (BattlePassData.CurrentStarCount, BattlePassData.HasGoldPass));
    }

    [Fact]
    public void A_pass_box_draws_one_row_of_its_table_and_loading_twice_doubles_nothing()
    {
        using var game = MissionRig.Launch();
        // Loading must replace the rows, not append to them; otherwise the counts would grow past
        // 31 and 8 with each call.
        BattlePassData.MakeData();
        BattlePassData.MakeData();
        Assert.Equal(31, BattlePassData.RewardObjects.Count);
        Assert.Equal(8, BattlePassData.BoxRewardObjects.Count);
        Assert.Equal(0, BattlePassData.GetRewardCount("noSuchReward", true));
        Assert.Equal(0, BattlePassData.GetRewardCount("skinstone", true)); // keys match in exact case
        Assert.Equal(30, BattlePassData.GetRewardCount("skinStone", true));

        var announced = new List<(CurrencyType Kind, int Count)>();
        // The draw is random to the test, so the hook captures which kind and how many were
        // announced, and the balance check below uses that.
        MissionNeighbours.Hooks.Announce = (kind, _, count, _) => announced.Add((kind, count));
        var box = BattlePassData.RewardObjects.First(row => row.normalRewardType == CurrencyType.normalPassBox);
        // Ten stars a level puts the count exactly at the threshold of the box's row.
        BattlePassData.CurrentStarCount = box.Lv * 10;
        // The balances of all kinds are read beforehand, since the drawn kind is known only after
        // the claim.
        var before = Enum.GetValues<CurrencyType>().ToDictionary(k => k, Balance);
        Assert.True(BattlePassData.ClaimNormal(box));
        var (kind, count) = Assert.Single(announced);
        Assert.True(count > 0);
        Assert.Equal(before[kind] + count, Balance(kind));
    }

    /// <summary>What the player holds of a kind: a currency's balance or a box kind's count.</summary>
    internal static long Balance(CurrencyType kind)
    {
        var c = CurrencyData.current;
        var chests = ChestData.current;
        // A kind without an arm reads -1 before and after. As a drawn count is above zero, the
        // balance check then fails instead of passing unnoticed, so a new reward kind in the table
        // needs an arm here.
        return kind switch
        {
            CurrencyType.fairystone => c.fairystone,
            CurrencyType.skinStone => c.skinStone,
            CurrencyType.petStone => c.petStone,
            CurrencyType.charmStone => c.charmStone,
            CurrencyType.essence => c.EssenceCount,
            CurrencyType.ad_skip_ticket => c.AdSkipTicket,
            CurrencyType.gem_enhance_weapon => c.enhance_gem_weapon,
            CurrencyType.gem_enhance_acce => c.enhance_gem_acc,
            CurrencyType.gem_enhance_defence => c.enhance_gem_armor,
            CurrencyType.unbroken_shield => c.itemUnbrokenShield,
            CurrencyType.petBox => chests.PetBoxNormalCount,
            CurrencyType.petBoxRare => chests.PetBoxRareCount,
            CurrencyType.skinBox => chests.SkinBoxNormalCount,
            CurrencyType.skinBoxRare => chests.SkinBoxRareCount,
            CurrencyType.charmBoxNormal => chests.CharmBoxNormalCount,
            CurrencyType.charmBoxRare => chests.CharmBoxRareCount,
            _ => -1,
        };
    }
}
