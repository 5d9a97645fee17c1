/*
 * Drives the running game as a player would: each test launches its own TestGame, taps widgets by
 * name or visible text, lets game time pass, and compares the result with text from the game's own
 * string table. Taps go through the game's input, while expectations are read from the static
 * "current" controllers and data objects, so the game must be launched before any of them is
 * touched. Tests about notices and suggestions also start a TestServer, declared before the game
 * so that disposal, which runs in reverse, ends the game first. The Play calls between steps give
 * panels time to open or close.
 */
namespace Arcanith.Tests.Journeys;

/// <summary>Buttons of the first hour that did nothing, or nothing a player could see: each now shows its answer.</summary>
public class ButtonJourneys
{
    /// <summary>
    /// Expected texts come from the same table the game reads, so a reworded string does not break
    /// a test, only a wrong key or wrong values do. The values fill the placeholders of the text.
    /// </summary>
    private static string Defaults(string key, params object[] values) =>
        TextUnit.GetText(StringFileName.defaults, key, values);

    /// <summary>
    /// Takes the enum key and no values, so a placeholder such as {0} stays in the result.
    /// Select(Defaults) below binds to this overload.
    /// </summary>
    private static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    [Fact]
    public void Enhance_without_the_gems_says_which_gems_are_short_and_by_how_many()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var item = InventoryTests.Gain(Items.Grade.rare);
        var cost = EnhanceRules.GemCost(item);
        // Exactly one gem short, the closest refusal: with a cost of 5 the player holds 4, and the
        // toast must name both 5 and 4.
        CurrencyData.current.enhance_gem_weapon = cost - 1;
        EnhanceUIControl.current.Show(item);
        game.Play(0.5);

        game.Tap("enhance");
        // The refusal is a passing toast, not a dialog that has to be confirmed.
        Assert.Null(game.Dialog);
        Assert.Equal(
            Defaults("enhanceGemsShort", Defaults(TextUnit.defaults.gem_enhance_weapon), cost, cost - 1),
            ToastMessageObject.current.context
        );
        Assert.Contains(Defaults(TextUnit.defaults.gem_enhance_weapon), ToastMessageObject.current.context);
        // A refused attempt must not spend the gems that are held.
        Assert.Equal(cost - 1, CurrencyData.current.enhance_gem_weapon);
    }

    [Fact]
    public void A_stat_level_without_the_essence_says_how_much_it_takes_and_how_much_is_held()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var cost = FormulaData.needEssenceCount(HeroSaveData.current.StrenthLv);
        var held = CurrencyData.current.EssenceCount;
        // Guards the premise: if a new player could pay, the tap would raise the stat and there
        // would be no refusal to read.
        Assert.True(held < cost);
        game.Tap(TutorialTargets.levelTab);
        game.Play(0.3);

        game.Tap(TutorialTargets.strenthLvUpBtn);
        Assert.True(ToastMessageObject.current.nowShow);
        // The sentence is shared with the gem refusal; only the currency name differs, and both
        // amounts pass through the Dot number format before they are filled in.
        Assert.Equal(
            Defaults(
                "enhanceGemsShort",
                CurrencyData.CurrencyName(CurrencyType.essence),
                NumberFormat.ToNumString(cost, NumberFormat.Type.Dot),
                NumberFormat.ToNumString(held, NumberFormat.Type.Dot)
            ),
            ToastMessageObject.current.context
        );
        // The stat stays at level 1 and the essence is untouched.
        Assert.Equal((1, held), (HeroSaveData.current.StrenthLv, CurrencyData.current.EssenceCount));
    }

    [Fact]
    public void The_notice_board_shows_more_only_while_more_notices_wait()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var more = Defaults(TextUnit.defaults.moreView);
        NoticeControl.current.Show(true);
        // The notices come from the server, so the test waits for the list instead of a fixed
        // time. A fresh server already holds one notice.
        game.PlayUntil(() => NoticeControl.current.ListNoticeData.Count == 1);
        game.Play(0.5);
        Assert.False(game.Hands.CanTap(more));
        // Closed here and shown again after the posts, so that the second Show brings in the new
        // notices.
        NoticeControl.current.Show(false);

        // Six posts on top of the one already there make the 7 awaited below, enough for some to
        // wait behind the button.
        for (var i = 1; i <= 6; i++)
            server.Owner.PostNotice($"Notice {i}", $"Text {i}");
        NoticeControl.current.Show(true);
        game.PlayUntil(() => NoticeControl.current.ListNoticeData.Count == 7);
        game.Play(0.5);
        game.Tap(more);
        Assert.Equal(7, NoticeControl.current.noticeCells.Count);
        // With all 7 cells built nothing waits any more, so the button must be gone.
        Assert.False(game.Hands.CanTap(more));
    }

    [Fact]
    public void A_sent_suggestion_closes_the_form_with_thanks_and_the_form_offers_only_cancel_and_send()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var community = CommunityUIControl.current;
        var close = Defaults("close");
        community.Show();
        game.Play(0.3);
        Assert.True(game.Hands.CanTap(close));
        game.Tap(Defaults("suggestion"));
        game.Play(0.3);
        // The panel behind has a close button too; while the form is open it must not be
        // reachable, nor may the form bring an ok button of its own.
        Assert.False(game.Hands.CanTap(close));
        Assert.False(game.Hands.CanTap(Defaults(TextUnit.defaults.ok)));
        // An empty suggestion cannot be sent: the button is enabled only after the text below is
        // typed.
        Assert.False(((Button)game.Hands.Find(Defaults("send"))).Enabled);

        game.Tap("suggestionInput");
        game.Type("A second bag tab");
        game.Tap(Defaults("send"));
        // The thanks appear after the exchange with the server, so this waits for the toast before
        // asking the server what it stored.
        game.PlayUntil(() => ToastMessageObject.current.context == Defaults("suggestionSent"));
        Assert.Single(server.Owner.Suggestions());
        // Only the form goes away; the community panel stays and its own close button works again.
        Assert.False(community.DetailViewObject);
        Assert.True(community.mainObject);
        game.Tap(close);
        Assert.False(community.nowShow);
    }

    [Fact]
    public void The_offer_of_the_first_floor_closes_by_a_tap_beside_it_or_by_escape_before_any_question_to_quit()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var back = BattleText.Get(TextUnit.defaults.MoveFirstFloor);
        game.Tap("RoundPlate");
        Assert.True(game.Hands.CanTap(back));
        // Escape must be used up by the offer. Were it passed on, the question to quit would show
        // as a dialog, which the null check rules out.
        game.Press(Key.Escape);
        Assert.False(game.Hands.CanTap(back));
        Assert.Null(game.Dialog);

        game.Play(0.5);
        game.Tap("RoundPlate");
        Assert.True(game.Hands.CanTap(back));
        // A bare screen point outside the offer, tapped without naming a widget.
        game.Hands.Tap(new Vector2(60, 400));
        Assert.False(game.Hands.CanTap(back));
        Assert.Null(game.Dialog);

        // The flying box, come over the very place of the offer, stays behind it.
        game.Tap("RoundPlate");
        AdBoxObject.Of(seasonal: false).Show();
        var offer = game.Hands.Find(back);
        var box = game.Hands.Find("ad box");
        // Moves the box by the distance between the two centres on screen: an offer centred at
        // (300, 500) and a box at (100, 200) give a shift of (200, 300). With the centres
        // together, only the stacking order decides which of them can be tapped.
        box.Position += offer.LocalToScreen(offer.Bounds.Center) - box.LocalToScreen(box.Bounds.Center);
        Assert.True(game.Hands.CanTap(back));
        Assert.False(game.Hands.CanTap("ad box"));
    }

    [Fact]
    public void Energy_saving_says_what_it_does_and_on_the_desktop_applies_at_once_without_quitting()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        SettingControl.current.Show(true);
        game.Play(0.5);
        game.Tap(nameof(TextUnit.defaults.energySaveMode));
        Assert.Equal(Defaults(TextUnit.defaults.energySaveModeOn), game.WaitForDialog());
        // The question has to tell the player the number 30 itself, not only that something is
        // saved.
        Assert.Contains("30", game.Dialog);
        game.Confirm();
        game.Play(0.5);
        Assert.True(GameData.EnergySaveMode);
        Assert.Equal(MainController.EnergySaveFrameRate, game.App.TargetFrameRate);
        Assert.Null(game.Dialog);
        Assert.False(game.App.QuitRequested);

        // The same row switches back, with its own question, and the frame rate returns to 60.
        game.Tap(nameof(TextUnit.defaults.energySaveMode));
        Assert.Equal(Defaults(TextUnit.defaults.energySaveModeOff), game.WaitForDialog());
        game.Confirm();
        game.Play(0.5);
        Assert.False(GameData.EnergySaveMode);
        Assert.Equal(60, game.App.TargetFrameRate);
    }

    [Fact]
    public void Every_switch_of_the_settings_is_one_kind_of_row_that_says_on_or_off_at_its_end()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        SettingControl.current.Show(true);
        game.Play(0.5);
        // The rows are found by widget name, which is the name of the caption or text key, so
        // these stay valid in any language.
        string[] switches =
        [
            nameof(Caption.music),
            nameof(Caption.soundEffects),
            nameof(Caption.chat),
            nameof(TextUnit.defaults.effect),
            nameof(TextUnit.defaults.pushNotification),
            nameof(TextUnit.defaults.energySaveMode),
        ];
        foreach (var name in switches)
        {
            // IsType demands exactly TextButton; a derived class would fail, which holds all rows
            // to one kind.
            var button = Assert.IsType<TextButton>(game.Hands.Find(name));
            Assert.Contains(
                button.Text,
                new[]
                {
                    TextUnit.GetText(StringFileName.defaults, Caption.switchOn),
                    TextUnit.GetText(StringFileName.defaults, Caption.switchOff),
                }
            );
        }
        // One switch that starts off and one that starts on show that the word follows the state
        // and is not the same for every row.
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, Caption.switchOff),
            ((TextButton)game.Hands.Find(nameof(TextUnit.defaults.energySaveMode))).Text
        );
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, Caption.switchOn),
            ((TextButton)game.Hands.Find(nameof(TextUnit.defaults.effect))).Text
        );
    }

    [Fact]
    public void The_skip_to_start_button_goes_to_the_first_category_and_a_swipe_steps_back_one()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var toggles = ItemSelectToggleControl.current;
        toggles.changeCategory(Items.UICategory.ring);
        game.Play(0.3);
        toggles.EndDrag(new Vector2(0, 0));
        toggles.BeginDrag(new Vector2(0, 0));
        // A drag of 200 to the right steps back one category. The expected value is enum
        // arithmetic, so it depends on the order in which UICategory is declared.
        toggles.EndDrag(new Vector2(200, 0));
        Assert.Equal(Items.UICategory.ring - 1, toggles.currentCategory);
        // The button named "previous" jumps to the first category, sword, from wherever the player
        // is.
        game.Tap("previous");
        Assert.Equal(Items.UICategory.sword, toggles.currentCategory);
    }

    [Theory]
    [InlineData(Items.Category.sword)]
    [InlineData(Items.Category.dagger)]
    [InlineData(Items.Category.hammer)]
    public void A_weapon_s_attack_speed_line_names_its_pace(Items.Category category)
    {
        using var game = TestGame.Launch();
        var line = ItemLines.AttackSpeed(InventoryTests.Gain(Items.Grade.rare, category: category));
        var paces = new[] { TextUnit.defaults.daggerSpeed, TextUnit.defaults.swordSpeed, TextUnit.defaults.hammerSpeed }
            .Select(Defaults)
            .ToArray();
        Assert.Contains(line, paces);
        // The three pace texts must differ, or naming a pace would tell the player nothing.
        Assert.Equal(3, paces.Distinct().Count());
        Assert.Contains(":", line);
    }

    [Fact]
    public void A_mail_that_ends_years_away_names_its_last_day_and_a_near_one_counts_down()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var welcome = MailData.current.mailObjects.Single();
        var (_, _, left) = MailUIControl.RowTexts(welcome);
        // Three or more digits before the "d" would be a countdown of hundreds of days, which is
        // what the date replaces.
        Assert.DoesNotMatch("[0-9]{3,}d", left);
        var end = (long)welcome.expireDate;
        // The expiry is in Unix seconds. Adding the UTC offset valid at that moment gives the
        // player's own calendar day: 23:00 UTC with an offset of 7200 is 01:00 of the next day.
        var day = DateTime.UnixEpoch.AddSeconds(end + Platform.UtcOffsetSeconds(end));
        Assert.Equal(Defaults("mailUntil", NumberFormat.DateString(day)), left);

        // Three days and one hour from now, 262,800 seconds, is near enough for the countdown
        // form.
        welcome.expireDate = TimeStamp.value + 3 * 86400 + 3600;
        Assert.Equal(
            Defaults(TextUnit.defaults.leftCount).Replace("{0}", NumberFormat.secToStringShort(3 * 86400 + 3600)),
            MailUIControl.RowTexts(welcome).Left
        );
    }

    [Fact]
    public void The_gem_info_switch_shows_the_options_or_says_that_no_gem_has_one()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.gem);
        game.Play(0.5);
        game.Tap("gem info");
        // Without this, a missing text that came back empty on both sides would pass the
        // comparison below.
        Assert.NotEmpty(ToastMessageObject.current.context);
        Assert.Equal(Defaults("noGemOptionToShow"), ToastMessageObject.current.context);
    }

    [Fact]
    public void A_menu_entry_s_dot_stands_whole_inside_the_menu()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        MenuControl.current.Show();
        game.Play(1);
        foreach (var badge in MenuControl.current.menuBadges.Where(badge => badge.ActiveInScene))
        {
            var entry = (Widget)badge.Parent!;
            // Compares the top right corners on screen, where y grows downwards: the dot's corner
            // may be neither further right nor higher than the entry's.
            var corner = badge.LocalToScreen(new Vector2(badge.Size.X, 0));
            var edge = entry.LocalToScreen(new Vector2(entry.Size.X, 0));
            Assert.True(corner.X <= edge.X && corner.Y >= edge.Y, $"{entry.Name}'s dot reaches past its edge");
        }
        // Without at least one visible dot the loop above would check nothing and still pass.
        Assert.Contains(MenuControl.current.menuBadges, badge => badge.ActiveInScene);
    }
}
