/*
 * Checks collection sets, each made of skins, pets and charms that must reach a level before the
 * set can rise. Ready judges the members as they are now, CheckBadge carries that judgement over
 * to the set's status and the badge, and LvUp pays the reward together with the level. Own is the
 * shared helper that gives a set its members; skin levels come from a hook, so tests replace it
 * instead of adding skins.
 */
namespace Arcanith.Tests.Companions;

public class CollectionTests
{
    private static CollectionData Book => CollectionData.current;

    /// <summary>Every member of the hit-point set at the level given; its skin is reported by the skins' hook.</summary>
    private static void Own(CollectionList set, int lv)
    {
        foreach (var member in set.collections)
            switch (member.collectionType)
            {
                case CollectionType.skin:
                    // The hook is replaced, not extended: from now on it reports the level for
                    // this skin and 0 for other skins.
                    CompanionNeighbours.Hooks.SkinLevel = skin => skin == member.skin ? lv : 0;
                    break;
                case CollectionType.pet:
                    // The piece comes first so that the pet is owned; its level is then
                    // overwritten with the one asked for.
                    PetData.current.AddPetPiece(member.pet, 1);
                    PetData.current.Live(member.pet).lv = lv;
                    break;
                default:
                    CharmStaticData.current.AddCardCount(member.charm, 1);
                    CharmStaticData.current.Live(member.charm).lv = lv;
                    break;
            }
    }

    [Fact]
    public void A_set_is_ready_once_every_member_has_the_level_needed_and_one_short_is_not()
    {
        using var game = TestGame.Launch();
        var set = Book.getCollectionList(CollectionOption.increaseHP)!;
        Assert.False(CollectionData.Ready(set));
        Own(set, 1);
        // A companion first gained in this run counts at once, and lights the badge.
        Book.CheckBadge();
        Assert.True(CollectionData.Ready(set));
        Assert.Equal(MissionStatus.readyToComplete, set.missionStat);
        Assert.True(Book.Badge);

        // Picks a member that is a charm by ruling out the other two types, since its level can be
        // lowered directly in the charm store.
        var charm = set.collections.First(m =>
            m.collectionType != CollectionType.skin && m.collectionType != CollectionType.pet
        );
        CharmStaticData.current.Live(charm.charm).lv = 0;
        // The lowered level reaches the status and the badge through this check.
        Book.CheckBadge();
        Assert.Equal(MissionStatus.normal, set.missionStat);
        Assert.False(Book.Badge);
    }

    [Fact]
    public void A_rise_pays_the_fairystones_of_the_level_it_rose_from_with_the_level_and_a_star()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var set = Book.getCollectionList(CollectionOption.increaseHP)!;
        Own(set, 1);
        // Taken after Own, because owning a charm raises the hero's hit points too and would
        // otherwise blur the set's own bonus.
        var hp = HeroControl.current.heroStatus.increaseHP;
        var stones = CurrencyData.current.fairystone;
        var stars = BattlePassData.CurrentStarCount;

        var rise = Book.LvUp(CollectionOption.increaseHP);
        // The reward row is that of level 0, from which the set rose, while the level returned is
        // the new one, 1.
        Assert.Equal((true, 1, CollectionStaticData.rewardFairystone(0)), (rise.risen, rise.lv, rise.reward));
        Assert.True(rise.reward > 0);
        // Paid with the level, before any popup: a quit now loses nothing.
        Assert.Equal(stones + rise.reward, CurrencyData.current.fairystone);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        var bonus = CollectionStaticData.optionValue(1, CollectionOption.increaseHP);
        Assert.Equal(bonus, Book.GetOptionValue(CollectionOption.increaseHP));
        Assert.Equal(hp + bonus, HeroControl.current.heroStatus.increaseHP, 9);

        // Level 2 needs more than level 1 of its members: nothing changes.
        Assert.False(Book.LvUp(CollectionOption.increaseHP).risen);
        Assert.Equal((1, stones + rise.reward), (set.lv, CurrencyData.current.fairystone));

        game.Relaunch();
        // The set is looked up again, since the one held in the variable was taken before the
        // relaunch.
        Assert.Equal(1, CollectionData.current.getCollectionList(CollectionOption.increaseHP)!.lv);
        Assert.Equal(stones + rise.reward, CurrencyData.current.fairystone);
    }

    [Fact]
    public void The_badge_is_counted_at_load_and_a_set_at_the_top_cannot_rise()
    {
        // The save holds two charms and a pet at level 1; with the skin reported by the hook below
        // they complete the hpDrain set.
        using var game = TestGame.Launch(
            Saves.FromText(
                CharmStaticData.category
                    + """${"Pepticlv":1,"Pepticcount":1,"ReapersMasklv":1,"ReapersMaskcount":1}"""
                    + "\n"
                    + PetData.category
                    + """${"mummylv":1,"mummypieceCount":1}"""
                    + "\n"
            )
        );
        var lit = new List<bool>();
        CompanionNeighbours.Hooks.CollectionBadge = lit.Add;
        CompanionNeighbours.Hooks.SkinLevel = skin => skin == HeroSkin.hellPlague ? 1 : 0;
        // The hooks are put in place after the launch, so the data is built again to see them. The
        // list must then hold a single true: the badge is reported once, not per set.
        CollectionData.current.MakeData();
        Assert.Equal([true], lit);
        var set = CollectionData.current.getCollectionList(CollectionOption.hpDrain)!;
        Assert.Equal(MissionStatus.readyToComplete, set.missionStat);

        set.lv = CollectionStaticData.maxLv;
        // Members far above the need show that it is the set's own top level that keeps the badge
        // dark and refuses the rise.
        Own(set, 57);
        CollectionData.current.CheckBadge();
        Assert.False(CollectionData.current.Badge);
        var stones = CurrencyData.current.fairystone;
        Assert.False(CollectionData.current.LvUp(CollectionOption.hpDrain).risen);
        Assert.Equal((CollectionStaticData.maxLv, stones), (set.lv, CurrencyData.current.fairystone));
        // Asked for a level above the top, needLv answers with the last row instead of running
        // past the table.
        Assert.Equal(
            CollectionStaticData.objectList[^1].typeLvs[CollectionType.pet],
            CollectionStaticData.needLv(CollectionStaticData.maxLv + 1, CollectionType.pet)
        );
    }

    [Fact]
    public void A_ready_set_lights_the_mission_windows_entry_and_a_rise_puts_it_out()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Play(1);
        // Makes sure the entry is dark to begin with, so that the light seen later comes from the
        // set made ready below.
        Assert.False(MissionTotalControl.current.Badge);
        var set = Book.getCollectionList(CollectionOption.increaseHP)!;
        Own(set, 1);
        Book.CheckBadge();
        Assert.True(MissionTotalControl.current.Badge);
        Book.LvUp(CollectionOption.increaseHP);
        Book.CheckBadge();
        // After the rise the members at level 1 no longer meet the need for level 2, so the book's
        // badge and the window's entry both go dark.
        Assert.Equal(Book.Badge, MissionTotalControl.current.Badge);
        Assert.False(Book.Badge);
    }
}
