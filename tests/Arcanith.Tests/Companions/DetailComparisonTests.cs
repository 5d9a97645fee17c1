/*
 * Checks that the status comparison shown beside a pet's or charm's detail screen agrees with what
 * wearing it really does to the hero. The main test opens the screen, copies the previewed values,
 * closes it, wears the companion and compares the hero with the copy. A second test covers a charm
 * already worn, which starts no comparison.
 */
using System.Numerics;

namespace Arcanith.Tests.Companions;

public class DetailComparisonTests
{
    /// <summary>
    /// Copies the numbers into a tuple, so a preview taken now survives the closing of the screen
    /// and two statuses compare by value.
    /// </summary>
    private static (BigInteger, BigInteger, double, double, double, double) Values(HeroStatus s) =>
        (s.atp, s.hp, s.increaseATP, s.increaseHP, s.criticalDam, s.elementIncrease);

    [Theory]
    [InlineData("pet")]
    [InlineData("charm")]
    public void A_detail_screen_previews_in_the_status_panel_exactly_what_wearing_the_companion_gives(string kind)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var hero = HeroControl.current.heroStatus;
        var compare = HeroStatusCompare.current;
        // Kept for later: the companion is put on only after its preview has been read and closed.
        Action wear;
        if (kind == "pet")
        {
            PetData.current.AddPetPiece(Pet.dolongnyong, 3);
            PetExplainControl.current.ShowPet(Pet.dolongnyong);
            wear = () => PetData.current.EquipPet(PetData.current.getPetData(Pet.dolongnyong));
        }
        else
        {
            CharmStaticData.current.AddCardCount(Charm.Ginseng, 3);
            CharmExplainControl.current.Show(Charm.Ginseng);
            wear = () => Assert.True(CharmData.current.EquipCharm(Charm.Ginseng));
        }
        game.Play(0.5);
        var before = Values(hero);
        var preview = Values(compare);
        Assert.True(compare.isComparing);
        // Without a visible difference, the last check would also pass for a companion that gives
        // nothing.
        Assert.NotEqual(before, preview);
        Assert.Equal(before, Values(hero));

        if (kind == "pet")
            PetExplainControl.current.hide();
        else
            CharmExplainControl.current.hide();
        game.Play(0.5);
        Assert.False(compare.isComparing || compare.isPetComparing || compare.isCharmComparing);
        // No time is played between wearing and reading, so the hero's values must follow at once.
        wear();
        Assert.Equal(preview, Values(hero));
    }

    [Fact]
    public void A_worn_charm_is_not_compared()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var charms = CharmStaticData.current;
        charms.AddCardCount(Charm.Ginseng, 3);
        Assert.True(CharmData.current.EquipCharm(Charm.Ginseng));
        CharmExplainControl.current.Show(Charm.Ginseng);
        game.Play(0.5);
        Assert.False(HeroStatusCompare.current.isCharmComparing);
    }
}
