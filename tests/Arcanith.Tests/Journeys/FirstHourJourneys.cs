using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Arcanith.Tests.Frame;

namespace Arcanith.Tests.Journeys;

/// <summary>
/// The first hour as a new player plays it, by taps: the sign-in, the tutorial to its end, the panels it opened, a
/// change of language in the settings and twenty minutes of fighting until the bag is full and answered. At each stop
/// every button in reach is tapped, and each must change what the screen shows or say why it cannot.
/// </summary>
public sealed class FirstHourJourneys
{
    [Theory]
    [InlineData("en-GB", Local.English, Local.Korean)]
    [InlineData("ko-KR", Local.Korean, Local.English)]
    public void The_first_hour_by_taps_meets_no_dead_control_and_no_text_of_another_language(
        string systemLanguage,
        Local language,
        Local other
    )
    {
        using var game = TestGame.Launch(systemLanguage: systemLanguage, tutorial: true);
        Assert.Equal(language, Localize.currentLocal);
        var sweep = new Sweep(game, other);
        game.StartPlaying();
        PlayTheTutorial(game);
        // The tutorial takes long enough for the drops to fill the bag: the first stop is the full bag.
        Assert.True(InventoryData.inventoryFull);
        AnswerTheFullBag(game, sweep);

        sweep.At("main screen", () => MainScreen(game));
        sweep.At("status", () => Open(game, TutorialTargets.statusBtn));
        sweep.At("the worn sword", () =>
        {
            Open(game, TutorialTargets.statusBtn);
            game.Tap(TutorialTargets.swordCell);
            game.Play(0.5);
        });
        sweep.At("stat levels", () => Open(game, TutorialTargets.levelTab));
        sweep.At("menu", () => Open(game, "menu"));
        sweep.At("settings", () =>
        {
            Open(game, "menu");
            game.Tap(Defaults(TextUnit.defaults.setting));
            game.Play(0.5);
        });

        // The language changes in the settings and back, and each time the whole screen follows.
        ChangeLanguage(game, sweep, other, language);
        ChangeLanguage(game, sweep, language, other);

        // Twenty minutes of fighting: the bag fills, says so, and is answered by its named button.
        MainScreen(game);
        var answered = false;
        for (var minute = 0; minute < 20; minute++)
        {
            game.Play(60);
            if (InventoryData.inventoryFull)
            {
                AnswerTheFullBag(game, sweep);
                answered = true;
            }
        }
        Assert.True(answered, "the bag never filled");
        sweep.At("after twenty minutes", () => MainScreen(game));
        Assert.False(InventoryData.inventoryFull);

        // Each fault once, by what it is, its figures aside: the stop where it was first met follows it.
        var found = sweep
            .Faults.GroupBy(fault =>
                Regex.Replace(fault[..fault.IndexOf("; ", StringComparison.Ordinal)], "[0-9]+", "#")
            )
            .ToList();
        var faults = found.Select(fault => fault.First()).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(sweep.Tapped > 80, $"only {sweep.Tapped} buttons were tapped");
    }

    /// <summary>The full bag's stop, then its named answer: extract everything.</summary>
    private static void AnswerTheFullBag(TestGame game, Sweep sweep)
    {
        MainScreen(game);
        sweep.At("a full bag", () => MainScreen(game));
        MainScreen(game);
        if (InventoryData.inventoryFull)
        {
            game.Tap("full extract");
            game.Play(0.5);
            game.Tap(InventoryTexts.CaptionText(Caption.extractAllCategories));
            game.PlayUntil(() => !InventoryControl.current.Extracting, withinSeconds: 30);
            MainScreen(game);
        }
        Assert.False(InventoryData.inventoryFull);
    }

    /// <summary>The tutorial by taps: what its arrow points at, its Next, and Yes to the question it asks.</summary>
    internal static void PlayTheTutorial(TestGame game)
    {
        var tutorial = TutorialControl.current;
        Assert.True(tutorial.Running);
        var next = Defaults(TextUnit.defaults.next);
        for (
            var guard = 0;
            guard < 3000 && (tutorial.Running || SpecialItemGetControl.current.NowThisPanelShow);
            guard++
        )
        {
            if (PopUp.current.NowThisPanelShow)
                game.Tap(TextUnit.Yes);
            else if (tutorial.Arrow.Target is { } target && tutorial.Arrow.Pointing && tutorial.Arrow.Waits)
                game.Hands.Tap(target.LocalToScreen(target.Bounds.Center));
            else if (tutorial.NextShown)
                game.Tap(next);
            else if (SpecialItemGetControl.current.NowThisPanelShow && game.Hands.CanTap(TextUnit.OK))
                game.Tap(TextUnit.OK);
            game.Play(0.2);
        }
        Assert.False(tutorial.Running, $"stuck at {tutorial.currentStatus}");
        Assert.True(TutorialData.Finished);
    }

    /// <summary>Menu, settings, language, the new one, its OK: the screen then holds nothing of the old one.</summary>
    private static void ChangeLanguage(TestGame game, Sweep sweep, Local to, Local from)
    {
        Open(game, "menu");
        game.Tap(Defaults(TextUnit.defaults.setting));
        game.Play(0.5);
        game.Tap("language");
        game.Play(0.5);
        var old = OldTexts.Of(from, to);
        game.Tap(LanguageSelect.NameOf(to));
        game.Play(0.5);
        Assert.Equal(to, Localize.currentLocal);
        sweep.Faults.AddRange(old.Found(game).Select(text => $"{from}: \"{text}\"; just after the change to {to}"));
        game.Tap(TextUnit.OK);
        game.Play(0.5);
        sweep.At($"languages, in {to}", () => { });
        sweep.Other = from;
    }

    /// <summary>The main screen with nothing over it and the bag's page showing.</summary>
    private static void MainScreen(TestGame game)
    {
        CloseAll(game);
        if (game.Hands.CanTap("Bag"))
            game.Tap("Bag");
        game.Play(0.4);
        // An offer opens on its own a few seconds after a boss falls, perhaps just now: it is closed as well.
        for (var i = 0; i < 3 && UIPanelControl.current.panels.Any(open => open.NowThisPanelShow); i++)
            CloseAll(game);
    }

    private static void CloseAll(TestGame game)
    {
        for (var i = 0; i < 6 && PopUp.current.NowThisPanelShow; i++)
            Sweep.Answer(game);
        UIPanelControl.current.HideAllUIPanelBack();
        foreach (var open in UIPanelControl.current.panels.Where(open => open.NowThisPanelShow).ToList())
            open.HideUI();
        game.Play(0.6);
    }

    private static void Open(TestGame game, string button)
    {
        MainScreen(game);
        game.Tap(button);
        game.Play(0.5);
    }

    private static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>
    /// Taps every button in reach at a stop, one at a time, and undoes what each did before the next: a dialog is
    /// answered no (or OK), a panel it opened is closed, and the stop is entered again when the tap left it. The
    /// panels a tap opens are swept in turn, one level deep. Buttons alike (a bag's cells) are tapped once.
    /// </summary>
    private sealed class Sweep(TestGame game, Local other)
    {
        private const double Settle = 0.5;
        private readonly HashSet<string> swept = [];

        public List<string> Faults { get; } = [];

        public int Tapped { get; private set; }

        /// <summary>The language whose texts must not show.</summary>
        public Local Other { get; set; } = other;

        public void At(string stop, Action enter) => At(stop, enter, within: null);

        private void At(string stop, Action enter, IReadOnlyList<UIPanelBack>? within)
        {
            enter();
            var foreign = OldTexts.Of(Other, Localize.currentLocal);
            Faults.AddRange(foreign.Found(game).Select(text => $"{Other}: \"{text}\"; at {stop}"));
            Faults.AddRange(ScreenText.Problems(game).Select(problem => $"{problem}; at {stop}"));
            var buttons = game
                .Hands.Reachable()
                .Where(button => within is null || within.Any(panel => button.IsInside(panel.Background)))
                .ToList();
            foreach (var button in buttons)
            {
                // What is chosen is read as the tap comes: an earlier tap in the sweep may have chosen another.
                var key = Key(button);
                if (Chosen(button) || !swept.Add(key))
                    continue;
                if (!Reachable(button))
                {
                    enter();
                    if (!Reachable(button))
                        continue;
                    if (Chosen(button))
                    {
                        swept.Remove(key);
                        continue;
                    }
                }
                var where = $"{stop}: {Describe(button)}";
                var panels = OpenPanels();
                var local = Localize.currentLocal;
                var own = Own(button);
                var dialogs = PopUp.current.Requested;
                var said = Tap(button);
                Tapped++;
                if (!said)
                    Faults.Add($"dead: {button.GetType().Name} '{button.Name ?? Words(button)}'; {where}");
                var newPanels = OpenPanels().Except(panels).ToList();
                if (within is null && newPanels.Count > 0 && !PopUp.current.NowThisPanelShow)
                {
                    var into = Describe(button);
                    At(
                        $"{stop} > {into}",
                        () =>
                        {
                            enter();
                            if (Reachable(button))
                            {
                                game.Hands.Tap(Centre(button));
                                game.Play(Settle);
                            }
                        },
                        newPanels
                    );
                    enter();
                    continue;
                }
                // A switch is switched back: its own look changed, and nothing opened.
                var switched = !Own(button).SequenceEqual(own) && PopUp.current.Requested == dialogs;
                Undo(panels);
                if (switched && OpenPanels().SetEquals(panels) && Reachable(button))
                {
                    game.Hands.Tap(Centre(button));
                    game.Play(Settle);
                    Undo(panels);
                }
                if (Localize.currentLocal != local)
                {
                    Localize.LocalChange(local);
                    game.Play(Settle);
                }
                if (!OpenPanels().SetEquals(panels))
                    enter();
            }
        }

        /// <summary>Taps, and tells whether the screen changed or a dialog, a toast or a link answered.</summary>
        private bool Tap(Button button)
        {
            // A toast already up drops a repeat of its text: the next tap starts with none.
            game.PlayUntil(() => !ToastMessageObject.current.nowShow, withinSeconds: 5);
            var dialogs = PopUp.current.Requested;
            var links = game.Links.Opened.Count;
            var first = Shown();
            game.Play(0.3);
            var still = Shown();
            game.Hands.Tap(Centre(button));
            game.Play(Settle);
            var after = Shown();
            var noise = Changed(first, still);
            var changed = Changed(still, after).Except(noise).Any();
            return changed
                || PopUp.current.Requested != dialogs
                || ToastMessageObject.current.nowShow
                || game.Links.Opened.Count != links;
        }

        private void Undo(HashSet<UIPanelBack> before)
        {
            for (var i = 0; i < 6; i++)
            {
                if (PopUp.current.NowThisPanelShow)
                    Answer(game);
                else if (OpenPanels().Except(before).LastOrDefault() is { } panel)
                    panel.HideUI();
                else
                    break;
                game.Play(Settle);
            }
        }

        /// <summary>Says no to a dialog that asks, OK to one that tells.</summary>
        public static void Answer(TestGame game)
        {
            if (PopUp.current.Showing?.IsOk == true)
                PopUp.current.OKBtnClicked();
            else
                PopUp.current.NOBtnClicked();
            game.Play(Settle);
        }

        private HashSet<UIPanelBack> OpenPanels() =>
            [.. UIPanelControl.current.panels.Where(panel => panel.NowThisPanelShow && panel is not PopUp)];

        /// <summary>
        /// The choice already made, which a tap keeps: a switch on in its group, the bag's category shown (its row may
        /// hold it alone, as for the gems), or the lit one of a row of buttons alike.
        /// </summary>
        private static bool Chosen(Button button)
        {
            if (button is Toggle toggle)
                return toggle.IsOn && toggle.Group is not null;
            if (button is ItemSelectCategoryBtn category)
                return category.uicategory == ItemSelectToggleControl.current.currentCategory;
            var alike = button.Parent!.Children.OfType<Button>().Where(other => other.GetType() == button.GetType());
            var others = alike.Where(other => other != button && other.ActiveInScene).ToList();
            return others.Count > 0 && others.All(other => other.Look != button.Look);
        }

        /// <summary>What a button itself shows: its look, its words and its pictures.</summary>
        private static List<string> Own(Button button) =>
            [
                button.Look.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture),
                .. button
                    .Descendants()
                    .Where(node => node.ActiveInScene)
                    .Select(node =>
                        node switch
                        {
                            Label label => label.Plain,
                            Image image => RuntimeHelpers
                                .GetHashCode(image.Sprite)
                                .ToString(System.Globalization.CultureInfo.InvariantCulture),
                            _ => "",
                        }
                    ),
            ];

        private bool Reachable(Button button) => game.Hands.Reachable().Contains(button);

        private static Vector2 Centre(Button button) => button.LocalToScreen(button.Bounds.Center);

        /// <summary>What the screen shows, counted: texts, pictures and the state of buttons, outside the moving field.</summary>
        private Dictionary<string, int> Shown()
        {
            game.App.MakeCurrent();
            using var _ = game.App.Display.Snapshot();
            var shown = new Dictionary<string, int>();
            void Walk(Node node)
            {
                if (!node.ActiveInScene || node.Alpha <= 0.05f || node.Name is "World" or "UINumbers")
                    return;
                var seen = node switch
                {
                    Label label => $"text {label.Plain}",
                    Image { Sprite: { } sprite } => $"picture {RuntimeHelpers.GetHashCode(sprite)}",
                    Toggle toggle => $"switch {toggle.Name} {toggle.IsOn} {toggle.Enabled}",
                    // A lit button among its row is a change a player sees, as when an empty category follows another.
                    Button button => $"button {button.Name} {button.Enabled} {RuntimeHelpers.GetHashCode(button.Look)}",
                    _ => null,
                };
                if (seen is not null)
                    shown[seen] = shown.GetValueOrDefault(seen) + 1;
                foreach (var child in node.Children)
                    Walk(child);
            }
            Walk(game.App.Scene.Root);
            return shown;
        }

        private static IEnumerable<string> Changed(Dictionary<string, int> from, Dictionary<string, int> to) =>
            from.Keys.Union(to.Keys).Where(key => from.GetValueOrDefault(key) != to.GetValueOrDefault(key));

        /// <summary>A button by its kind, name and words: cells alike share one.</summary>
        private static string Key(Button button) =>
            $"{button.GetType().Name} {button.Name} {Words(button)} {button.Parent?.Name}";

        private static string Describe(Button button)
        {
            var centre = Centre(button);
            var words = Words(button);
            var names = new List<string>();
            for (var node = button.Parent; node is not null; node = node.Parent)
            {
                if (node.Name is { } name)
                    names.Insert(0, name);
            }
            var path = string.Join(" / ", names);
            return $"{button.GetType().Name} '{button.Name ?? words}'"
                + (words.Length > 0 && button.Name is not null ? $" ('{words}')" : "")
                + $" at {centre.X:0}, {centre.Y:0} in {path}";
        }

        private static string Words(Button button) =>
            button.Descendants().OfType<Label>().FirstOrDefault(label => label.ActiveInScene)?.Plain ?? "";
    }
}
