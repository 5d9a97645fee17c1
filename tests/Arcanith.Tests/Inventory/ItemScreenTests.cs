/*
 * Checks the item information screen: where it fits, which actions it offers, how its texts read
 * in several languages, and where its chat link and encyclopedia buttons lead. A test gains an
 * item through InventoryTests or MythItemTests, opens it with ItemInfoControl.Show, lets game time
 * pass so the screen can settle, and then inspects the scene tree or the screen that opened.
 * Bounds and StatusBottom turn widgets into screen rectangles for the layout test.
 */
namespace Arcanith.Tests;

public sealed class ItemScreenTests
{
    [Theory]
    [InlineData(Items.Grade.rare, Items.Category.sword)]
    [InlineData(Items.Grade.set, Items.Category.heavyArmor)]
    [InlineData(Items.Grade.legend, Items.Category.sword)]
    [InlineData(Items.Grade.myth, Items.Category.sword)]
    public void Every_item_screen_shows_whole_over_the_status_panel_and_alone_at_540_and_1080_wide(
        Items.Grade grade,
        Items.Category category
    )
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // A myth item is made by evolving an epic, while the other grades can be gained directly.
        var item =
            grade == Items.Grade.myth
                ? MythItemTests.Myth(Items.Epic.abyss, 150)
                : InventoryTests.Gain(grade, category: category);
        // Both sizes have the same 9:16 shape, so the layout is checked at two scales of one
        // screen.
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            game.App.Display.Resize(width, height);
            foreach (var docked in new[] { true, false })
            {
                // Tapping the status button opens the panel that the item screen must then stay
                // below.
                if (docked)
                    game.Tap(TutorialTargets.statusBtn);
                game.Play(0.5);
                ItemInfoControl.current.Show(ItemSavedData.current.getItem(item.itemId));
                game.Play(1);
                var screen = Bounds(game.Hands.Find("item screen"));
                // Docked, the screen may start no higher than the lowest edge of the status panel;
                // alone, it may use the display from the top.
                var top = docked ? StatusBottom() : 0;
                var where = $"{grade} at {width}, {(docked ? "docked" : "alone")}: {screen}";
                Assert.True(screen.Y >= top && screen.Bottom <= game.App.Display.UnitsHigh, where);
                // A bonus line shows whole, or scrolls out of sight: none is cut at the foot.
                var lines = (ScrollView)game.Hands.Find("item lines");
                var view = Bounds(lines);
                // Inactive cells are left out, as they are not drawn and their position means
                // nothing here.
                foreach (var line in lines.Content!.Children.OfType<ItemInfoCell>().Where(line => line.Active))
                {
                    var at = Bounds(line);
                    // Half a unit of slack absorbs rounding. In a view from 100 to 300, a line
                    // from 290 to 310 is neither whole nor away and fails, while one from 300 to
                    // 320 is out of sight and passes.
                    var whole = at.Y >= view.Y - 0.5f && at.Bottom <= view.Bottom + 0.5f;
                    var away = at.Y >= view.Bottom - 0.5f || at.Bottom <= view.Y + 0.5f;
                    Assert.True(whole || away, $"{where}: a line at {at} in {view}");
                }
                // Both screens are closed before the next pass, so the second pass really shows
                // the item screen alone.
                ItemInfoControl.current.HideUI();
                if (docked)
                    StatusEquipUIControl.current.Hide();
            }
        }
    }

    /// <summary>
    /// Position on the screen with the widget's own size, so widgets under different parents can be
    /// compared.
    /// </summary>
    private static Rect Bounds(Widget widget)
    {
        var at = widget.LocalToScreen(Vector2.Zero);
        return new Rect(at.X, at.Y, widget.Size.X, widget.Size.Y);
    }

    /// <summary>
    /// Takes the lowest bottom edge among the panel's child widgets. Max throws when there are
    /// none, so this is called only while the panel is docked.
    /// </summary>
    private static float StatusBottom() =>
        StatusEquipUIControl.current.Node.Children.OfType<Widget>().Max(panel => Bounds(panel).Bottom);

    /// <summary>
    /// Each row lists the offered actions in the order of the actions array below, because the
    /// comparison is ordered. No row names "enhance swap", so that action must stay hidden for all
    /// of them.
    /// </summary>
    [Theory]
    [InlineData(Items.Grade.rare, false, "")]
    [InlineData(Items.Grade.legend, false, "item encyclopedia,chat link")]
    [InlineData(Items.Grade.epic, false, "item encyclopedia,chat link")]
    [InlineData(Items.Grade.epic, true, "item encyclopedia,chat link,myth evolution,infinity extraction")]
    [InlineData(Items.Grade.myth, true, "item encyclopedia,chat link,myth option change")]
    public void The_item_screen_offers_the_encyclopedia_chat_and_road_of_pain_actions_by_grade(
        Items.Grade grade,
        bool painLoad,
        string offered
    )
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // The myth arm has to come first: a myth item also has painLoad set and would otherwise be
        // built as a plain epic.
        var item = (grade, painLoad) switch
        {
            (Items.Grade.myth, _) => MythItemTests.Myth(Items.Epic.abyss, 150),
            (_, true) => InventoryTests.PainLoadEpic(Items.Epic.abyss, 30),
            (Items.Grade.epic, _) => InventoryTests.Gain(Items.Grade.epic),
            _ => InventoryTests.Gain(grade),
        };
        // Confirms that the item made really has the pain-load state the row describes before its
        // actions are judged.
        Assert.Equal(painLoad, item.getPainLoad.val);
        ItemInfoControl.current.Show(item);
        game.Play(0.5);

        string[] actions =
        [
            "item encyclopedia",
            "chat link",
            "myth evolution",
            "myth option change",
            "infinity extraction",
            "enhance swap",
        ];
        var shown = actions
            .Where(name => game.App.Scene.Root.Descendants().Any(node => node.Name == name && node.ActiveInScene))
            .ToList();
        // Blank entries are dropped from the split, so a row without actions compares as an empty
        // list.
        Assert.Equal(offered.Split(',', StringSplitOptions.RemoveEmptyEntries), shown);
    }

    /// <summary>
    /// The two nouns differ in number or gender, which shows in the adjective: Russian has the
    /// plural "Мифические" for boots and the neuter "Легендарное" for the ring. English and Russian
    /// put the grade before the noun; Spanish, Portuguese, Vietnamese and Thai put it after.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "Mythic boots", "Legendary ring")]
    [InlineData("ru-RU", "Мифические сапоги", "Легендарное кольцо")]
    [InlineData("es-ES", "Botas míticas", "Anillo legendario")]
    [InlineData("pt-BR", "Botas míticas", "Anel lendário")]
    [InlineData("vi-VN", "Giày thần thoại", "Nhẫn huyền thoại")]
    [InlineData("th-TH", "รองเท้าระดับเทพนิยาย", "แหวนระดับตำนาน")]
    public void The_grade_line_agrees_with_its_noun_and_stands_on_its_side_of_it(
        string language,
        string mythBoots,
        string legendRing
    )
    {
        using var game = TestGame.Launch(systemLanguage: language);
        game.StartPlaying();
        var boots = MythItemTests.Myth(Items.Epic.abyss, 150);
        var ring = InventoryTests.Gain(Items.Grade.legend, category: Items.Category.ring);
        // The expected texts speak of boots, so they hold only while this epic belongs to that
        // category.
        Assert.Equal(Items.UICategory.boots, boots.uiCategory);

        foreach (var (item, line) in new[] { (boots, mythBoots), (ring, legendRing) })
        {
            ItemInfoControl.current.Show(item);
            game.Play(0.5);
            // The whole plain text must match, so a line with the right words in the wrong order
            // fails.
            Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
                label.ActiveInScene && label.Plain == line
            );
            ItemInfoControl.current.HideUI();
            game.Play(0.5);
        }
    }

    [Theory]
    [InlineData(TextUnit.defaults.boreSocketTitle, TextUnit.defaults.boreSocket)]
    [InlineData(TextUnit.defaults.unbrokenTitle, TextUnit.defaults.unbrokenExplain)]
    public void A_spending_confirmation_s_explanation_says_more_than_its_title_in_every_language(
        TextUnit.defaults title,
        TextUnit.defaults explanation
    )
    {
        using var game = TestGame.Launch();
        var texts = TextParser.getStringData(StringFileName.defaults);
        // Compares the title and the explanation for each language key, so a language where both
        // carry the same text fails even if the others differ.
        Assert.All(TextParser.LocaleKeys, language =>
            Assert.NotEqual(texts[title.ToString()][language].Value, texts[explanation.ToString()][language].Value)
        );
    }

    [Fact]
    public void The_chat_link_carries_the_item_s_whole_saved_record_and_the_small_chat_names_it()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        GameData.UserName = "Ayla";
        var legend = InventoryTests.Gain(Items.Grade.legend);
        var name = ItemNameControl.current.getItemName(legend);
        ItemInfoControl.current.Show(legend);
        game.Play(0.5);

        game.Tap("chat link");
        var tag = InputManager.current.itemListOptions[0];
        // The expected tag is rebuilt from the item's stored data, its name and its grade word, so
        // the link must carry the full record and not just an id.
        Assert.Equal(
            ItemInfoControl.makeItemTag(SaveData.getCategoryData(legend.itemId).ToString(), name, "legend"),
            tag
        );
        Assert.StartsWith("<color=#EB52F6><Item={", tag);
        Assert.Contains("\"options\"", tag);
        Assert.Contains("[" + name + "]", ChattingUIControl.current.LinkedItemName);
        Assert.Contains(name, ChattingUIControl.current.LastLine);
        game.Play(0.5);
        // The link closes the item screen as it opens the chat.
        Assert.False(ItemInfoControl.current.NowThisPanelShow);
        // The link opened the full chat over the bag; the player closes it to look at the item again.
        Assert.True(ChatAreaControl.current.NowThisPanelShow);
        ChatAreaControl.current.TotalChatOff();
        game.Play(0.5);

        // The slot is cleared first, so anything the second tap wrote there would be seen.
        InputManager.current.itemListOptions[0] = "";
        // With chat turned off the same tap must neither write a tag nor close the item screen.
        GameData.chatOff = true;
        ItemInfoControl.current.Show(legend);
        game.Play(0.5);
        game.Tap("chat link");
        Assert.Equal("", InputManager.current.itemListOptions[0]);
        Assert.True(ItemInfoControl.current.NowThisPanelShow);
    }

    [Fact]
    public void The_encyclopedia_button_opens_the_item_s_entry_at_its_level()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // An uncommon level such as 42 makes the " +42" looked for below hard to find by chance.
        var epic = InventoryTests.PainLoadEpic(Items.Epic.judgment, 42);
        ItemInfoControl.current.Show(epic);
        game.Play(0.5);

        game.Tap("item encyclopedia");
        game.Play(0.5);
        var entry = itemDicOptionControl.current;
        Assert.True(entry.NowThisPanelShow);
        // The entry must have the epic tab selected as well as the item's key.
        Assert.Equal((ItemDicUIControl.GradeSelect.epic, epic.itemKey), (entry._select, entry.itemDic.itemKey));
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text.EndsWith(" +42", StringComparison.Ordinal)
        );
    }
}
