/*
 * Drives a launched game through its screens, changes the language and collects the texts still
 * shown in the previous one. OldTexts.Of builds, from the string data, the texts that tell the old
 * language from the new one; Found paints the scene and returns the shown labels and empty-field
 * hints that match them. Some tests change the language while a screen is open, others open the
 * screens afterwards, but the game plays for a moment before each look so that the screen can
 * settle. Several tests gather their findings in a problems list and assert on it once at the end,
 * so one failure names all the leftovers together.
 */
using System.Text.RegularExpressions;

namespace Arcanith.Tests.Frame;

/// <summary>A change of language rewrites the whole screen at once, whatever is open.</summary>
public class LanguageChangeTests
{
    [Fact]
    public void A_change_of_language_leaves_no_text_of_the_old_one_on_screen()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Kept in a variable because the item screen is later opened on this very piece.
        var set = InventoryTests.Gain(Items.Grade.set, category: Items.Category.lightArmor);
        InventoryTests.Gain(Items.Grade.rare);
        game.Play(0.5);
        var problems = new List<string>();
        var from = Localize.currentLocal;
        // Checks one step from the language in from, then moves from on, so the next call compares
        // with what was last on screen. Each call must name a different language: for two equal
        // ones OldTexts keeps nothing and the step would pass unchecked.
        void Change(Local to, string screen)
        {
            var old = OldTexts.Of(from, to);
            Localize.LocalChange(to);
            game.Play(0.5);
            // AddRange runs the lazy query at once, while from still holds the old language; run
            // after the assignment below, the message would name the wrong one.
            problems.AddRange(old.Found(game).Select(text => $"{from} to {to}, {screen}: \"{text}\""));
            from = to;
        }

        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        Change(Local.Korean, "status panel");
        Change(Local.Thai, "status panel");
        Change(Local.Russian, "status panel");
        // Escape leaves the status panel, so the next change meets the main screen by itself.
        game.Press(Key.Escape);
        game.Play(0.5);
        Change(Local.English, "main screen");
        ItemInfoControl.current.Show(set);
        game.Play(0.5);
        Change(Local.Russian, "item screen");
        Change(Local.Korean, "item screen");
        game.Press(Key.Escape);
        game.Play(0.5);
        game.Tap(TutorialTargets.levelTab);
        game.Play(0.5);
        Change(Local.Russian, "stat levels");
        // A level is written with the language's own word for it, as the companions' pages write it.
        problems.AddRange(
            Scene
                .Active.Root.Descendants()
                .Where(static node => node.ActiveInScene)
                .OfType<Label>()
                .Where(static label => label.Plain.Contains("Lv."))
                .Select(static label => $"in Russian, stat levels: \"{label.Plain}\"")
        );
        Change(Local.English, "stat levels");
        // The same text may be found in several labels, so equal messages are merged before they
        // are printed.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void Every_panel_open_as_the_language_changes_is_written_again_in_the_new_one()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        InventoryTests.Gain(Items.Grade.rare);
        var problems = new List<string>();
        // The loop relies on the game starting in English; a wrong start here would make the first
        // comparison look for the wrong texts.
        var from = Local.English;
        // Loops over a copy, so opening and closing panels cannot disturb the enumeration.
        foreach (var panel in UIPanelControl.current.panels.ToList())
        {
            panel.ShowUIDrillDown();
            game.Play(0.5);
            // The language swings between two values, one change per panel: the first goes from
            // English to Russian, the second from Russian back to English, and so on.
            var to = from == Local.English ? Local.Russian : Local.English;
            var old = OldTexts.Of(from, to);
            Localize.LocalChange(to);
            game.Play(0.3);
            problems.AddRange(old.Found(game).Select(text => $"{panel.GetType().Name}, {from} to {to}: \"{text}\""));
            from = to;
            CloseEveryPanel(game);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>Every panel closed, the top-level ones and those opened over them.</summary>
    private static void CloseEveryPanel(TestGame game)
    {
        // The second pass hides whatever still reports itself as shown after this call. The time
        // played at the end lets the panels go before the next one is opened, so that a leftover
        // is not blamed on the wrong panel.
        UIPanelControl.current.HideAllUIPanelBack();
        foreach (var open in UIPanelControl.current.panels.Where(open => open.NowThisPanelShow).ToList())
            open.HideUI();
        game.Play(0.6);
    }

    [Fact]
    public void Every_panel_opened_after_a_change_of_language_reads_in_the_new_one()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        InventoryTests.Gain(Items.Grade.rare);
        // The panels were made in English, before the change.
        var old = OldTexts.Of(Local.English, Local.Russian);
        // The language changes once, before the loop opens a panel, so one set of old texts serves
        // for the whole loop.
        Localize.LocalChange(Local.Russian);
        game.Play(0.5);
        var problems = new List<string>();
        foreach (var panel in UIPanelControl.current.panels.ToList())
        {
            panel.ShowUIDrillDown();
            game.Play(0.5);
            problems.AddRange(old.Found(game).Select(text => $"{panel.GetType().Name}: \"{text}\""));
            CloseEveryPanel(game);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void The_suggestion_form_hints_in_the_new_language_opened_after_a_change_or_open_during_one()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var old = OldTexts.Of(Local.English, Local.Thai);
        Localize.LocalChange(Local.Thai);
        game.Play(0.5);
        CommunityUIControl.current.Show();
        game.Play(0.3);
        // The caption is looked up after the change, so the button is tapped by its Thai text.
        game.Tap(TextUnit.GetText(StringFileName.defaults, "suggestion"));
        game.Play(0.5);
        // Proves that the form is open; otherwise finding no old text would say nothing about its
        // hint, which Found reads only while the field is empty.
        Assert.True(CommunityUIControl.current.InputControl._gameObject);
        Assert.Empty(old.Found(game));
        // And while it shows.
        old = OldTexts.Of(Local.Thai, Local.Russian);
        Localize.LocalChange(Local.Russian);
        game.Play(0.5);
        Assert.Empty(old.Found(game));
    }

    [Fact]
    public void Every_page_of_the_tab_bar_opened_after_a_change_of_language_reads_in_the_new_one()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        InventoryTests.Gain(Items.Grade.rare);
        // Today's free boxes show their own mark on the shop's cells.
        game.PlayUntil(() => DungeonData.TicketGetTime != 0, withinSeconds: 5);
        // Both flags are set before the language changes, so the marks they bring are already
        // there to be rewritten.
        ChestData.current.FreeChestPet = true;
        ChestData.current.FreeChestSkin = true;
        game.Play(0.5);
        var problems = new List<string>();
        var old = OldTexts.Of(Local.English, Local.Thai);
        Localize.LocalChange(Local.Thai);
        game.Play(0.5);
        // Reads the captured variable old at the time of the call, so assigning a new set below
        // changes what later calls search for.
        void Look(string button)
        {
            game.Tap(button);
            game.Play(0.5);
            problems.AddRange(old.Found(game).Select(text => $"{button}: \"{text}\""));
        }
        Look(TutorialTargets.levelTab);
        Look("shop tab");
        foreach (var page in Enum.GetValues<ShopTab>())
            Look("shop " + page);
        Look("companions");
        foreach (var page in new[] { "pets", "skins", "charms", "buffs", "collection" })
            Look("companions " + page);
        Look("dungeons");
        // A page on show as the language changes is written again too.
        Look("shop tab");
        Look("shop " + ShopTab.boxes);
        old = OldTexts.Of(Local.Thai, Local.Russian);
        // The boxes page was opened just above and is still on show here; the Look that follows
        // taps the same page again and searches for Thai texts instead of English ones.
        Localize.LocalChange(Local.Russian);
        Look("shop " + ShopTab.boxes);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void The_chats_greeting_on_the_strip_and_in_the_full_chat_follows_a_change_of_language()
    {
        // Declared before the game, so it is disposed after it and outlives the game's connection.
        using var server = TestServer.Start();
        using var game = TestGame.Launch(
            server: server,
            settings: new Dictionary<string, string> { [SocketController.ConnectSetting] = "true" }
        );
        game.StartPlaying();
        game.PlayUntil(() => ChattingManager.current.Messages.Count == 1, 30, paced: true);
        // A player with a name, whom the full chat lets in.
        GameData.UserName = "Ann";
        var problems = new List<string>();
        var from = Localize.currentLocal;
        // The first round changes the language with only the strip showing, the other two with the
        // full chat open.
        foreach (var (to, open) in new[] { (Local.Korean, false), (Local.Russian, true), (Local.English, true) })
        {
            if (open)
                ChattingUIControl.current.ShowTotalChat();
            game.Play(0.5);
            var old = OldTexts.Of(from, to);
            Localize.LocalChange(to);
            game.Play(0.5);
            problems.AddRange(old.Found(game).Select(text => $"{from} to {to}: \"{text}\""));
            // The full chat is closed before the strip is read, so the strip is checked on the
            // main screen in each round.
            UIPanelControl.current.HideAllUIPanelBack();
            game.Play(0.5);
            // Fetched after the change, so it is the greeting in the new language. Comparing the
            // strip with it also catches a blank or unrelated line, which the search for old texts
            // would let through.
            var greeting = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.mannerChattingPlease);
            if (MainScreenControl.current.ChatLine.Text != greeting)
                problems.Add($"in {to} the strip reads \"{MainScreenControl.current.ChatLine.Text}\"");
            from = to;
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void The_language_picker_marks_the_current_language_and_its_dialog_says_it_changed()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap("menu");
        game.Play(0.3);
        game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.setting));
        game.Play(0.3);
        game.Tap("language");
        game.Play(0.3);
        // Comparing with a one-item list fails both when no language is marked and when a second
        // one is.
        Assert.Equal([Local.English], Marked());
        var english = OldTexts.Of(Local.English, Local.Thai);
        game.Tap(LanguageSelect.NameOf(Local.Thai));
        game.Play(0.3);
        Assert.Equal([Local.Thai], Marked());
        // The menu, the settings and the list behind the dialog are all in the new language.
        Assert.Empty(english.Found(game));
        Assert.True(PopUp.current.NowThisPanelShow);
        // A lazy query, run anew by each assertion below, so both must come before the dialog is
        // dismissed.
        var said = game.App.Scene.Root.Descendants().OfType<Label>().Where(l => l.ActiveInScene).Select(l => l.Plain);
        Assert.Contains(TextUnit.GetText(StringFileName.defaults, Caption.languageChanged), said);
        // PopUp also shows the quit question, so its text must not be left over in this dialog.
        Assert.DoesNotContain(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.applicationQuit), said);
        game.Tap(TextUnit.OK);
        game.Play(0.4);
        // OK closes the dialog alone and leaves the picker open beneath it.
        Assert.True(LanguageSelect.current.NowThisPanelShow);
        Assert.False(PopUp.current.NowThisPanelShow);

        static List<Local> Marked() =>
            [.. Enum.GetValues<Local>().Where(local => LanguageSelect.current.IsMarked(local))];
    }
}

/// <summary>The texts of one language that another writes otherwise, whole or with their blanks filled.</summary>
internal sealed class OldTexts
{
    /// <summary>
    /// Texts without blanks, matched by exact, case-sensitive comparison.
    /// </summary>
    private readonly HashSet<string> whole = new(StringComparer.Ordinal);
    /// <summary>
    /// One anchored pattern for each text with numbered blanks, since its filled form is not in the
    /// string data.
    /// </summary>
    private readonly List<Regex> filled = [];

    /// <summary>
    /// Gathers both languages over all the string files before choosing, because an old text that
    /// is also a text of the new language, under whatever key, may rightly be on screen and proves
    /// nothing.
    /// </summary>
    public static OldTexts Of(Local old, Local now)
    {
        var texts = new OldTexts();
        // The cast goes by number, so Local and LocaleKey must list the languages with the same
        // values; the resulting name is the key into the string data.
        var oldKey = ((Localize.LocaleKey)old).ToString();
        var nowKey = ((Localize.LocaleKey)now).ToString();
        var nowTexts = new HashSet<string>(StringComparer.Ordinal);
        var candidates = new List<string>();
        foreach (var file in Enum.GetValues<StringFileName>())
        {
            foreach (var (_, languages) in TextParser.getStringData(file).AsObject)
            {
                nowTexts.Add(Plain(languages[nowKey].Value));
                candidates.Add(Plain(languages[oldKey].Value));
            }
        }
        foreach (var text in candidates.Where(text => !nowTexts.Contains(text) && Telling(text)))
        {
            // A text with blanks is kept only if two letters remain without them: "{0}%" would
            // become a pattern matching any percentage. "Lv.{0}" keeps "Lv.", is escaped to
            // "Lv\.\{0}" and ends as "^Lv\..+$", which matches "Lv.12". Regex.Escape leaves the
            // closing brace alone, hence the bare brace in the second expression. Singleline lets
            // a filled-in value contain line breaks.
            if (!text.Contains('{'))
                texts.whole.Add(text);
            else if (Telling(Regex.Replace(text, @"\{\d+[^}]*\}", "")))
                texts.filled.Add(
                    new Regex(
                        "^" + Regex.Replace(Regex.Escape(text), @"\\\{\d+[^}]*}", ".+") + "$",
                        RegexOptions.Singleline
                    )
                );
        }
        return texts;
    }

    /// <summary>Every label on show whose text is one of these, and every empty field's hint.</summary>
    public IEnumerable<string> Found(TestGame game)
    {
        // Painting comes first, so the labels are read as they stand in a drawn frame. As this is
        // an iterator, nothing is painted until the caller enumerates the result.
        using var _ = game.App.Display.Snapshot();
        var shown = game
            .App.Scene.Root.Descendants()
            .Where(Seen)
            .Select(node =>
                node switch
                {
                    Label label => label.Plain.Trim(),
                    TextInput { Text.Length: 0 } field => field.Placeholder.Trim(),
                    _ => "",
                }
            );
        foreach (var text in shown)
        {
            // Nodes that are neither labels nor empty fields arrive as empty strings and are
            // dropped by the length test.
            if (text.Length > 0 && (whole.Contains(text) || filled.Exists(pattern => pattern.IsMatch(text))))
                yield return text;
        }
    }

    private static bool Seen(Node node)
    {
        if (node is not Widget widget || !widget.ActiveInScene || widget.Size.X <= 0 || widget.Size.Y <= 0)
            return false;
        // Starts at the node itself and climbs to the root, because a faded-out parent hides its
        // children while they stay active. Each alpha is compared alone, not multiplied with the
        // others.
        for (Node? up = node; up is not null; up = up.Parent)
        {
            if (up.Alpha <= 0.05f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Strips markup and outer spaces, so that string data compares equal to the trimmed plain text
    /// of a label.
    /// </summary>
    private static string Plain(string text) => RichText.Plain(text).Trim();

    /// <summary>Enough letters to tell a language by: a number or a sign reads alike in all of them.</summary>
    private static bool Telling(string text) => text.Count(char.IsLetter) >= 2;
}
