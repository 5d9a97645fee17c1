/*
 * Checks what a full bag does to the hero and how the player gets out of it, and follows one
 * enhancement of the starting sword to its saved result. A halt is shown by comparing the pair of
 * small stage and stage over a stretch of play: unchanged means the hero stands still, changed
 * means it walks on. The bag tests fill the bag, wait for the halt, tap an answer and wait for
 * that pair to move. Named, Texts and Shown read the scene, so the checks cover what is on the
 * screen as well as the data.
 */
namespace Arcanith.Tests.Journeys;

/// <summary>A bag that fills, and the starting sword enhanced, by taps alone.</summary>
public sealed class BagFullJourneys
{
    [Fact]
    public void Fifty_unworn_items_halt_the_hero_the_free_first_upgrade_lets_it_walk_on_and_extract_all_keeps_the_locked_one()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // The count is asked each time instead of adding a fixed fifty, since the bag may already
        // hold something.
        while (ItemSavedData.current.ItemCount() < 50)
            InventoryTests.Gain(Items.Grade.magic);
        game.PlayUntil(() => InventoryFullAlert.current.IsShowing, withinSeconds: 30);
        var hero = HeroControl.current;
        // The fight in hand is fought to its end; only then does the hero stand still.
        game.Play(20);
        // Taken after the fight in hand has had 20 seconds to end; taken earlier, it could still
        // change and the halt would seem to fail.
        var round = (hero.smallStage, BasicData.currentStage);
        game.Play(20);
        Assert.Equal(round, (hero.smallStage, BasicData.currentStage));

        // Kept to show that the first expansion costs nothing, though the bag grows from 50 to 100
        // places.
        var fairystones = CurrencyData.current.fairystone;
        game.Tap(InventoryTexts.Defaults(TextUnit.defaults.bagExpand));
        game.Play(0.5);
        game.Tap(InventoryTexts.Defaults(TextUnit.defaults.bagExpand));
        Assert.Equal(fairystones, CurrencyData.current.fairystone);
        Assert.Equal("50 / 100", ((TextGauge)game.Hands.Find("bag gauge")).Text);
        Assert.False(InventoryFullAlert.current.IsShowing);
        game.Tap(Caption.close.ToString());
        game.PlayUntil(() => (hero.smallStage, BasicData.currentStage) != round, withinSeconds: 30);

        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
        // Whatever item stands in the first cell is the one locked, so its id has to be remembered
        // for the final check.
        var kept = ItemInfoControl.current.itemObject;
        game.Tap("lock");
        game.Tap(Caption.close.ToString());
        game.Play(0.5);
        game.Tap(InventoryTexts.Defaults(TextUnit.defaults.throwAll));
        game.Play(0.5);
        var before = ItemSavedData
            .current.savedItemObjects.Where(item => item.equiped == 0)
            .Select(item => item.itemId);
        // Runs the lazy query now, before the extraction. Left as a query, it would be evaluated
        // afterwards against the emptied bag, and the check could not tell old items from new
        // drops.
        var held = before.ToHashSet();
        game.Tap(InventoryTexts.CaptionText(Caption.extractAllCategories));
        game.PlayUntil(() => !InventoryControl.current.Extracting, withinSeconds: 30);
        // Drops that came during the run stay: the run took the bag as it was.
        var left = ItemSavedData.current.savedItemObjects.Where(item => held.Contains(item.itemId));
        Assert.Equal([kept.itemId], left.Where(item => item.equiped == 0).Select(item => item.itemId));
    }

    [Fact]
    public void A_bag_filled_by_play_is_told_on_the_field_and_its_tab_and_each_named_answer_there_lets_the_hero_walk_on()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Filled by drops alone this time, hence the long limit of 900 seconds.
        game.PlayUntil(() => InventoryData.inventoryFull, withinSeconds: 900);
        var answers = new (string Button, Action Answer)[]
        {
            ("full expand", () => game.Tap(InventoryTexts.Defaults(TextUnit.defaults.bagExpand))),
            ("full extract", () => game.Tap(InventoryTexts.CaptionText(Caption.extractAllCategories))),
            ("full auto extract", () => game.Tap(InventoryTexts.Defaults(TextUnit.defaults.autoExtractMagic))),
        };
        // Every pass refills the bag, lets the hero halt, checks the notice, taps the card's
        // button and then the control it leads to, and expects the notice gone and the hero
        // moving.
        foreach (var (button, answer) in answers)
        {
            // The size is read afresh because the expansion in the first pass enlarges the bag,
            // and the extractions in the later ones empty it.
            while (ItemSavedData.current.ItemCount() < InventoryData.current.getInventorySize())
                InventoryTests.Gain(Items.Grade.magic);
            var hero = HeroControl.current;
            game.Play(20);
            var round = (hero.smallStage, BasicData.currentStage);
            game.Play(20);
            Assert.Equal(round, (hero.smallStage, BasicData.currentStage));
            // Said where the player looks: on the field, in the language's words, and on the bag's tab.
            var card = Named(game, "bag full");
            // The button's name goes along as the failure message, so a failed run tells which
            // answer it was on.
            Assert.True(card.ActiveInScene, button);
            Assert.Contains(InventoryTexts.Defaults(TextUnit.defaults.bagFull), Texts(card));
            Assert.True(Named(game, "bag full mark").ActiveInScene, button);

            game.Tap(button);
            game.Play(0.5);
            answer();
            // Passes at once for the expansion, which extracts nothing; the other two answers need
            // the run to finish first.
            game.PlayUntil(() => !InventoryControl.current.Extracting, withinSeconds: 30);
            Assert.False(Named(game, "bag full").ActiveInScene, button);
            Assert.False(Named(game, "bag full mark").ActiveInScene, button);
            // Not every answer has to leave a window open, so the close button is tapped only when
            // it can be.
            if (game.Hands.CanTap(Caption.close.ToString()))
                game.Tap(Caption.close.ToString());
            game.PlayUntil(() => (hero.smallStage, BasicData.currentStage) != round, withinSeconds: 30);
        }
    }

    [Fact]
    public void The_starting_sword_enhances_at_95_percent_from_98_to_102_with_its_show_by_taps()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Five gems to start with; one attempt uses one, which leaves the 4 checked at the end.
        CurrencyData.current.enhance_gem_weapon = 5;
        var sword = ItemSavedData.current.savedItemObjects.First(item =>
            item.equiped != 0 && item.category == Items.Category.sword
        );
        SaveData.setInt(1, sword.itemId, "enhance2");
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        game.Tap(TutorialTargets.swordCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);

        game.Tap("enhance item");
        game.Play(0.5);
        // The blank before the number keeps a longer one that merely ends in 95 from matching.
        Assert.Contains(Shown(game), text => text.EndsWith(" 95%", StringComparison.Ordinal));
        game.Tap("enhance");
        game.Play(0.5);
        game.Tap(TextUnit.Yes);
        game.PlayUntil(() => EnhanceEffect.current.IsShowing, withinSeconds: 15);
        game.PlayUntil(() => EnhanceEffect.current.OkShown, withinSeconds: 15);
        // Time for the displayed value to settle: _val must have reached 102, the same as
        // afterVal, when the tuple is compared.
        game.Play(1.5);
        Assert.Equal(
            (EnhanceEffect.EnhanceResult.success, 98.0, 102.0, 102.0),
            (
                EnhanceEffect.current.result,
                EnhanceEffect.current.beforeVal,
                EnhanceEffect.current.afterVal,
                EnhanceEffect.current._val
            )
        );
        game.Tap("enhance ok");
        game.Play(1);
        // Fetched again from the saved items, so the check does not rest on the object held since
        // before the enhancement.
        var enhanced = ItemSavedData.current.getItem(sword.itemId);
        Assert.Equal(102, enhanced.itemOptions.First(option => option._option == Items.Option.atp).optionVal);
        Assert.Equal(4, CurrencyData.current.enhance_gem_weapon);
    }

    /// <summary>
    /// Finds hidden widgets too, which lets a test assert that one is not active. Single throws
    /// when the name is missing or used twice.
    /// </summary>
    private static Widget Named(TestGame game, string name) =>
        game.App.Scene.Root.Descendants().OfType<Widget>().Single(widget => widget.Name == name);

    private static List<string> Texts(Widget widget) =>
        [.. widget.Descendants().OfType<Label>().Where(label => label.ActiveInScene).Select(label => label.Text)];

    /// <summary>
    /// Like Texts, but over the whole scene and not under one widget; labels that are hidden are
    /// left out in both.
    /// </summary>
    private static List<string> Shown(TestGame game) =>
        [.. game.App.Scene.Root.Descendants().OfType<Label>().Where(label => label.ActiveInScene).Select(l => l.Text)];
}
