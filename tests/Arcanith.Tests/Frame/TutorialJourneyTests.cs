/*
 * Plays the whole tutorial in each system language from LanguageScreenTests, doing what the screen
 * asks for until the tour ends. The loop looks at the state in a fixed order: an open question, a
 * waiting arrow, the next button, then the special item panel. Text problems are gathered on the
 * way and reported together at the end. The reward, the finished flag and the equipped sword are
 * checked last, and a relaunch shows that the tour does not pay again.
 */
namespace Arcanith.Tests.Frame;

public class TutorialJourneyTests
{
    [Theory]
    [MemberData(nameof(LanguageScreenTests.SystemLanguages), MemberType = typeof(LanguageScreenTests))]
    public void A_new_player_goes_through_the_tour_by_clicks_alone_in_the_systems_language_and_it_pays_once(
        string systemLanguage
    )
    {
        using var game = TestGame.Launch(systemLanguage: systemLanguage, tutorial: true);
        // A system language the game does not know falls back to English.
        Assert.Equal(Localize.FromSystem(systemLanguage) ?? Local.English, Localize.currentLocal);
        game.StartPlaying();
        // A set, as the same problem may be seen at several looks and should be reported once.
        var problems = new HashSet<string>();
        var tutorial = TutorialControl.current;
        Assert.True(tutorial.Running);
        var before = CurrencyData.current.fairystone;
        var next = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.next);
        // The special item panel can outlast the tour, so the loop runs on until it is closed too.
        // The guard allows 3000 turns of 0.2 seconds, ten minutes of game time, before a stuck
        // tour fails.
        for (
            var guard = 0;
            guard < 3000 && (tutorial.Running || SpecialItemGetControl.current.NowThisPanelShow);
            guard++
        )
        {
            // Must come first, since an open question lies over whatever the arrow points at.
            if (PopUp.current.NowThisPanelShow)
                game.Tap(TextUnit.Yes); // fitting the gem asks first
            else if (tutorial.Arrow.Target is { } target && tutorial.Arrow.Pointing && tutorial.Arrow.Waits)
                game.Hands.Tap(target.LocalToScreen(target.Bounds.Center));
            else if (tutorial.NextShown)
            {
                problems.UnionWith(ScreenText.Problems(game).Select(problem => $"{tutorial.currentStatus}: {problem}"));
                game.Tap(next);
            }
            else if (SpecialItemGetControl.current.NowThisPanelShow)
                SpecialItemGetControl.current.OkBtnClicked();
            game.Play(0.2);
        }
        Assert.False(tutorial.Running, $"stuck at {tutorial.currentStatus}");
        Assert.Empty(problems);
        Assert.Equal(before + 300, CurrencyData.current.fairystone);
        Assert.True(TutorialData.Finished);
        Assert.Contains(ItemSavedData.current.savedItemObjects, static item =>
            item.itemKey == "bastardSword" && item.equiped > 0
        );

        game.Relaunch();
        Assert.True(TutorialData.Finished);
        Assert.Equal(before + 300, CurrencyData.current.fairystone);
    }
}
