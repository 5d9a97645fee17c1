/*
 * Follows a chest's show from its art and timing to how it is cut short. The two skipping tests
 * add fairystones, buy a rare pet box to start the show, and act after 0.2 seconds, which is
 * before the opening moment. They then read the show, the results and the quit question through
 * their current instances.
 */
namespace Arcanith.Tests.Shop;

/// <summary>The chest's rig in the show: a look for each chest, its opening moment, and a skip that stops it.</summary>
public sealed class ChestShowTests
{
    [Fact]
    public void Every_chest_has_its_own_body_and_lid_and_opens_between_six_tenths_and_a_second()
    {
        using var game = TestGame.Launch();
        foreach (var type in Enum.GetValues<ChestType>())
        {
            Assert.True(Art.Has("figures/chest/base-" + type), type.ToString());
            Assert.True(Art.Has("figures/chest/lid-" + type), type.ToString());
            Assert.Equal(12, ChestRewardEffectObject.ChestFigure(type)["open"].Frames.Count);
        }
        // The skip tests depend on this lower bound: at 0.2 seconds a chest that opens no sooner
        // than 0.6 is still shut.
        Assert.InRange(ChestRewardEffectObject.OpenMoment, 0.6f, 1.0f);
    }

    [Fact]
    public void A_skip_before_the_opening_moment_stops_the_chest_and_throws_no_card_over_the_results()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.AddFairystone(1000, FairystoneReason.devTest);
        var show = ChestRewardEffectObject.current;
        BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.rare);
        game.Play(0.2);
        Assert.True(show.Opening);
        game.Tap("skip chest");
        Assert.False(show.Opening);
        // Plays a full second past the moment the chest would have opened, so an opening that
        // outlived the skip would have turned its card up by now.
        game.Play(ChestRewardEffectObject.OpenMoment + 1);
        Assert.Contains(ChestResultControl.current.Slots, slot => slot.Active);
        Assert.False(show.CardFaceUp);
        Assert.False(show.nowEffect);
    }

    [Fact]
    public void Escape_skips_the_show_then_closes_its_results_and_never_asks_to_quit_over_them()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.AddFairystone(1000, FairystoneReason.devTest);
        BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.rare);
        game.Play(0.2);

        // The first press only skips: the results must be up and the quit question must not.
        game.Press(Key.Escape);
        game.Play(0.5);
        Assert.True(ChestResultControl.current.showthis);
        Assert.False(PopUp.current.NowThisPanelShow);

        // The second press closes the results and the chest screen together, still without the
        // quit question.
        game.Press(Key.Escape);
        game.Play(0.5);
        Assert.False(ChestResultControl.current.showthis);
        Assert.False(ChestControl.current.Showing);
        Assert.False(PopUp.current.NowThisPanelShow);

        game.Press(Key.Escape); // nothing is left open: now the game asks
        Assert.True(PopUp.current.NowThisPanelShow);
    }
}
