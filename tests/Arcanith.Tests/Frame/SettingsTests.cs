/*
 * Drives the settings, language, tip and terms screens as a player would, and checks that choices
 * take effect at once or at the next launch. OpenSettings goes in through the menu, and SwitchText
 * reads a switch found by its caption's name. Relaunch stands for quitting and starting again, so
 * what holds after it was saved. Controls are read again through their current property after a
 * relaunch. Expected words come mostly from TextUnit, so they follow the language in use.
 */
namespace Arcanith.Tests.Frame;

public class SettingsTests
{
    /// <summary>
    /// Looked up on each read, so the word belongs to the language of that moment and not to the
    /// one at launch.
    /// </summary>
    private static string On => TextUnit.GetText(StringFileName.defaults, Caption.switchOn);

    private static string Off => TextUnit.GetText(StringFileName.defaults, Caption.switchOff);

    /// <summary>
    /// Music and chat are switched off and effects left alone, so after the relaunch two switches
    /// must read off and one on. That catches a switch whose word does not match the saved value.
    /// </summary>
    [Fact]
    public void The_switches_survive_a_relaunch_and_show_their_true_state()
    {
        using var game = TestGame.Launch();
        OpenSettings(game);
        var chat = ChattingUIControl.current;
        Assert.True(chat.SmallChatShown);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.mannerChattingPlease), chat.LastLine);
        game.Tap(Caption.music.ToString());
        game.Tap(Caption.chat.ToString());
        Assert.Equal(Off, SwitchText(game, Caption.music));
        Assert.False(AudioSourcePool.current.BGMSource.IsPlaying);
        Assert.False(chat.SmallChatShown);

        game.Relaunch();
        // Checked before the settings are opened: the saved switch has to silence the music from
        // the start, not when the screen that shows it is built.
        Assert.False(AudioSourcePool.current.BGMSource.IsPlaying);
        OpenSettings(game);
        Assert.False(ChattingUIControl.current.SmallChatShown);
        Assert.Equal(Off, SwitchText(game, Caption.music));
        Assert.Equal(Off, SwitchText(game, Caption.chat));
        Assert.Equal(On, SwitchText(game, Caption.soundEffects));
        game.Tap(Caption.chat.ToString());
        Assert.True(ChattingUIControl.current.SmallChatShown);

        game.Tap(Caption.music.ToString());
        Assert.True(AudioSourcePool.current.BGMSource.IsPlaying);
        Assert.Equal(global::Arcanith.Game.music.field, AudioSourcePool.current.BGMSource.Piece);

        // The states are words of the language in use, and follow its change.
        Localize.LocalChange(Local.Thai);
        game.Play(0.3);
        Assert.Equal("เปิด", SwitchText(game, Caption.music));
        game.Tap(Caption.music.ToString());
        Assert.Equal("ปิด", SwitchText(game, Caption.music));
    }

    /// <summary>
    /// Energy saving takes two answers, Yes to the question and OK to the notice, after which the
    /// app shuts itself down. The lower frame rate is checked only after the next launch.
    /// </summary>
    [Fact]
    public void On_a_phone_energy_saving_asks_then_quits_and_applies_at_the_next_launch()
    {
        using var game = TestGame.Launch();
        game.OperatingSystem = OperatingSystemKind.Android;
        // The operating system is set first and the game started again, so that this start runs as
        // a phone.
        game.Relaunch();
        OpenSettings(game);
        // Scrolls the list from the music row, which brings the energy entry within reach of the
        // tap.
        game.Wheel("music", 10);
        game.Tap(nameof(TextUnit.defaults.energySaveMode));
        game.Tap(TextUnit.Yes);
        game.Play(0.5);
        game.Tap(TextUnit.OK);
        game.PlayUntil(() => game.App.HasShutDown); // a phone quits half a second after the save
        Assert.True(game.App.HasShutDown);
        game.Relaunch();
        Assert.Equal(MainController.EnergySaveFrameRate, game.App.TargetFrameRate);
    }

    [Fact]
    public void A_language_change_rewrites_the_open_settings_and_escape_walks_back_out()
    {
        using var game = TestGame.Launch();
        OpenSettings(game);
        game.Tap("language");
        game.Play(0.3);
        game.Tap(LanguageSelect.NameOf(Local.Korean));
        Assert.Equal(Local.Korean, Localize.currentLocal);
        game.Tap(TextUnit.OK); // the language panel stays open
        game.Play(0.4);
        Assert.True(LanguageSelect.current.NowThisPanelShow);

        // Listed from the innermost panel outwards, the order in which the back key must close
        // them. The 0.3 seconds played in the loop let the lock run out between presses.
        foreach (var panel in new UIPanelBack[] { LanguageSelect.current, SettingControl.current, MenuControl.current })
        {
            if (panel == SettingControl.current)
            {
                game.Wheel("music", 10);
                // A lazy query: each check below walks the scene again and sees the labels active
                // at that moment.
                var shown = game.App.Scene.Root.Descendants().OfType<Label>().Where(label => label.ActiveInScene);
                Assert.Contains(shown, label => label.Text.Contains("절전"));
                // The player's id is named in the language too.
                Assert.NotEmpty(GameData.userIdentifier);
                Assert.Contains(shown, label => label.Text == "유저 ID " + GameData.userIdentifier);
            }
            game.Press(Key.Escape);
            game.Play(0.3);
            Assert.False(panel.NowThisPanelShow);
        }
        game.Press(Key.Escape);
        Assert.True(PopUp.current.NowThisPanelShow);
    }

    [Fact]
    public void A_tip_topic_shows_all_its_lines_and_the_menu_dot_follows_its_entries()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap("menu");
        game.Play(0.3);
        game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.tip));
        game.Play(0.3);
        // The dungeons are not part of the game yet: no topic speaks of them.
        Assert.Throws<InvalidOperationException>(() => game.Hands.Find(TipControl.Tip.dungeon.ToString()));
        // Opening a topic must put its full text on one panel: 15 lines, counted by splitting at
        // the line breaks.
        game.Tap(TipControl.Tip.dificulty.ToString());
        Assert.Equal(15, TipInfoUIControl.current.Text.Split('\n').Length);
        Assert.DoesNotContain("dificulty_", TipInfoUIControl.current.Text);

        // The welcome mail lights its entry's dot: the dot follows the entries, whichever they are.
        foreach (var other in MenuControl.current.menuBadges)
            other.Active = false;
        var badge = MenuControl.current.AddEntry("test", Art.Icon("mail"), () => { });
        MenuControl.current.CheckBadge();
        Assert.False(MainScreenControl.current.MenuBadge.Active);
        badge.Active = true;
        // The menu button's dot is worked out from the entries when CheckBadge runs, so it is
        // called again after the entry's dot changes.
        MenuControl.current.CheckBadge();
        Assert.True(MainScreenControl.current.MenuBadge.Active);
        // The expected numbers fit two entries a row with four rows in view. Nine entries need
        // five rows, so one lies beyond; eleven need six, so two do.
        Assert.Equal([0, 1, 1, 2, 2], new[] { 8, 9, 10, 11, 12 }.Select(MenuControl.RowsBeyondShown));
    }

    /// <summary>
    /// Starts from a launched game that is not yet being played, and so is called again after a
    /// relaunch. The settings entry is found by its text in the current language, and the pauses
    /// let the menu and the panel open.
    /// </summary>
    private static void OpenSettings(TestGame game)
    {
        game.StartPlaying();
        game.Tap("menu");
        game.Play(0.3);
        game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.setting));
        game.Play(0.3);
    }

    /// <summary>
    /// By default the address is the server's base address, which already ends in a slash, followed
    /// by the page and language. A configured host may come without that slash, and one is put in
    /// before the page name.
    /// </summary>
    [Fact]
    public async Task The_terms_pages_are_the_game_servers_own_unless_a_setting_names_another_address()
    {
        using var game = TestGame.Launch();
        SettingControl.current.PolicyBtnClicked();
        var page = Assert.Single(game.Links.Opened);
        Assert.Equal(game.Server.BaseUrl + "terms/privacyAgreement/en", page);

        game.Settings[SettingsLinks.TermsHostKey] = "https://example.org/legal";
        game.Relaunch();
        SettingControl.current.PrivacyBtnClicked();
        Assert.Equal("https://example.org/legal/userAgreement/en", game.Links.Opened[^1]);

        // The setting's own check must turn down a file address and a bare word, so that only a
        // web address can reach the player's browser.
        var setting = KnownSettings.All.Single(s => s.Key == SettingsLinks.TermsHostKey);
        Assert.False(setting.Accepts("file:///etc/passwd"));
        Assert.False(setting.Accepts("terms"));

        // Last, as the game is run from this thread only.
        using var http = new System.Net.Http.HttpClient();
        // Fetches the address recorded before the relaunch, which shows that the server really
        // answers at the default page and not only that the link is well formed.
        Assert.Contains("Privacy Policy", await http.GetStringAsync(page, TestContext.Current.CancellationToken));
    }

    /// <summary>
    /// Find returns a general widget, so the cast also makes the test fail if the name belongs to
    /// something other than a text button.
    /// </summary>
    private static string SwitchText(TestGame game, Caption caption) =>
        ((TextButton)game.Hands.Find(caption.ToString())).Text;
}
