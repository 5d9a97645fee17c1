using System.Collections.Concurrent;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Random clicks, double clicks, drags, wheel turns, keys and Escapes, sent as real pointer and key events to the
/// game on a new, a middle and a late save. Every few inputs a session opens the next of <see cref="MonkeyPanels"/>
/// by taps and goes on from there; each of them must be reached at least once in a run. After every input: no
/// exception, no negative balance, no item in two places. After every session, with everything closed, the hero must
/// fight again.
/// </summary>
internal sealed class MonkeyInputs(int seed)
{
    /// <summary>Inputs in one session, from one launch of a save; a quit by the monkey relaunches it.</summary>
    private const int SessionInputs = 500;

    /// <summary>Inputs after which a session closes what is open and opens the next panel it is sent to.</summary>
    private const int VisitEvery = 25;

    private static readonly Vector2 Screen = new(800, 1422);

    /// <summary>Game seconds without a blow after which the battle counts as stopped, whatever is open.</summary>
    private const int StallSeconds = 60;

    private readonly ConcurrentQueue<string> faults = new();
    private readonly ConcurrentDictionary<string, int> panelsSeen = new();

    /// <summary>The panels that the inputs opened, with how many inputs found each open.</summary>
    public IReadOnlyDictionary<string, int> PanelsSeen => panelsSeen;

    private readonly ConcurrentDictionary<string, int> reached = new();
    private readonly ConcurrentDictionary<string, string> missed = new();

    /// <summary>The panels the sessions were sent to, with how many inputs found each showing.</summary>
    public IReadOnlyDictionary<string, int> Reached => reached;
    private int sent;
    private int failed;

    public int Sent => sent;
    public int Failed => failed;
    public List<string> Faults => [.. faults];

    private enum Move
    {
        Click,
        ClickControl,
        DoubleClick,
        Drag,
        Wheel,
        Key,
        Escape,
        Wait,
    }

    public void Run(int count)
    {
        var saves = new (string Name, Dictionary<string, byte[]> Files)[]
        {
            ("new", []),
            ("middle", FullSave.Played(minutes: 20)),
            ("late", FullSave.Make()),
        };
        // An account signed in on a second device loses its chat session, and the first device ends: sessions that
        // run at once each play an account of their own, copies of the late save made as they are needed.
        var lateAccounts = new ConcurrentBag<Dictionary<string, byte[]>>([saves[2].Files]);
        foreach (var panel in MonkeyPanels.All)
            reached[panel.Name] = 0;
        var sessions = (count + SessionInputs - 1) / SessionInputs;
        Enumerable
            .Range(0, sessions)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .ForAll(session =>
            {
                var (name, files) = saves[session % saves.Length];
                var late = name == "late";
                if (late && !lateAccounts.TryTake(out files))
                    files = FullSave.Make();
                var inputs = Math.Min(SessionInputs, count - session * SessionInputs);
                Play(session, name, files, inputs, Route(session, saves.Length, late));
                if (late)
                    lateAccounts.Add(files);
            });
        // A panel that no session reached is a hole in the run, not a quiet pass.
        foreach (var (panel, inputsShowing) in reached.OrderBy(r => r.Key, StringComparer.Ordinal))
            if (inputsShowing == 0)
                Fail(
                    $"the panel '{panel}' was never reached: {missed.GetValueOrDefault(panel, "no session was sent to it (too few inputs)")}"
                );
    }

    /// <summary>
    /// The panels a session is sent to, in turn: the late save's sessions go everywhere, the others where their save
    /// is far enough. Sessions of one save start where the one before left off, so that a run goes round them all.
    /// </summary>
    private static IEnumerable<MonkeyPanels.Panel> Route(int session, int saveCount, bool late)
    {
        var open = MonkeyPanels.All.Where(panel => late || !panel.Late).ToList();
        var first = session / saveCount * (SessionInputs / VisitEvery);
        for (var visit = first; ; visit++)
            yield return open[visit % open.Count];
    }

    private void Play(
        int session,
        string saveName,
        Dictionary<string, byte[]> files,
        int inputs,
        IEnumerable<MonkeyPanels.Panel> route
    )
    {
        var chance = new Random(unchecked(seed * 7919 + session));
        var where = $"session {session} ({saveName} save)";
        try
        {
            // The late save plays on the chat, whose full window is one of the panels it is sent to.
            using var game = TestGame.Launch(
                new Save(folder => SaveDamage.Lay(folder, files)),
                (ulong)(seed + session),
                settings: saveName == "late"
                    ? new Dictionary<string, string> { [SocketController.ConnectSetting] = "true" }
                    : null
            );
            game.StartPlaying();
            long steps = 0,
                lastFight = 0;
            var moves = new Queue<string>();
            void Step()
            {
                game.Step();
                steps++;
                if (!game.App.HasShutDown && Fighting(game))
                    (lastFight, moves) = (steps, new Queue<string>());
            }
            var hands = new Hands(game.App, Step);
            using var panels = route.GetEnumerator();
            MonkeyPanels.Panel? sentTo = null;
            for (var input = 0; input < inputs; input++)
            {
                if (game.App.HasShutDown)
                {
                    // The monkey found the quit: the save must take the next launch on.
                    game.Relaunch();
                    game.StartPlaying();
                }
                if (input % VisitEvery == 0 && panels.MoveNext())
                {
                    sentTo = panels.Current;
                    Visit(game, sentTo);
                    lastFight = steps;
                }
                var move = Send(game, hands, Step, chance, out var detail);
                Interlocked.Increment(ref sent);
                moves.Enqueue($"{input} {move} {detail}");
                if (!game.App.HasShutDown)
                    foreach (var panel in OpenPanels(game))
                        panelsSeen.AddOrUpdate(panel, 1, (_, n) => n + 1);
                if (sentTo is not null && !game.App.HasShutDown && sentTo.Showing(game))
                    reached.AddOrUpdate(sentTo.Name, 1, (_, n) => n + 1);
                // A full bag halts the hero by the rules, with its card on the field, until the player makes room.
                if (!game.App.HasShutDown && StandsForFullBag(game))
                    lastFight = steps;
                if (!game.App.HasShutDown && steps - lastFight > StallSeconds * Clock.StepsPerSecond)
                {
                    Fail(
                        $"{where}, input {input}: the hero has not fought for {StallSeconds} s ({Describe(game)}), since: {string.Join("; ", moves.TakeLast(30))}"
                    );
                    return;
                }
                if (!game.App.HasShutDown && Problem(game) is { } problem)
                {
                    Fail($"{where}, input {input} ({move}): {problem}");
                    return;
                }
            }
            if (!game.App.HasShutDown && !FightsAgain(game, out var why))
                Fail($"{where}, after its inputs: {why}");
        }
        catch (Exception error)
        {
            Fail($"{where}: {error}");
        }
    }

    /// <summary>
    /// Closes what is open, as a player backs out, and opens the panel by its taps. A panel that does not open is noted
    /// with why; the run fails on it only if no other visit reached it.
    /// </summary>
    private void Visit(TestGame game, MonkeyPanels.Panel panel)
    {
        CloseAll(game);
        if (game.App.HasShutDown)
            return;
        try
        {
            panel.Open(game);
            game.App.MakeCurrent();
            if (!game.App.HasShutDown && panel.Showing(game))
                reached.AddOrUpdate(panel.Name, 1, (_, n) => n + 1);
            else
                missed[panel.Name] = $"its taps went through and it did not show ({Describe(game)})";
        }
        catch (InvalidOperationException cannot)
        {
            missed[panel.Name] = $"{cannot.Message} ({Describe(game)})";
        }
    }

    /// <summary>Escape until no panel is open, with each dialog answered and each reward collected on the way.</summary>
    private static void CloseAll(TestGame game, List<string>? trace = null)
    {
        for (var press = 0; press < 16 && !game.App.HasShutDown; press++)
        {
            trace?.Add($"{string.Join(",", OpenPanels(game))} dialog {game.Dialog ?? "none"}");
            if (!Answer(game) && !Collect(game))
            {
                if (!OpenPanels(game).Any())
                    return;
                game.Press(Key.Escape);
            }
            game.Play(0.3);
        }
    }

    /// <summary>How often each move comes, in hundredths: mostly presses, and Escape seldom enough to go deep.</summary>
    private static readonly (Move Move, int Weight)[] Weights =
    [
        (Move.ClickControl, 40),
        (Move.Click, 14),
        (Move.DoubleClick, 10),
        (Move.Drag, 10),
        (Move.Wheel, 7),
        (Move.Key, 7),
        (Move.Escape, 5),
        (Move.Wait, 7),
    ];

    private static Move Weighted(Random chance)
    {
        var roll = chance.Next(Weights.Sum(w => w.Weight));
        foreach (var (move, weight) in Weights)
        {
            if (roll < weight)
                return move;
            roll -= weight;
        }
        return Move.Wait;
    }

    /// <summary>The bag is full, counted afresh, and the card that tells the player so is on the field.</summary>
    private static bool StandsForFullBag(TestGame game)
    {
        game.App.MakeCurrent();
        var store = ItemSavedData.current;
        return store.InventoryFull
            && store.ItemCount() >= InventoryData.current.getInventorySize()
            && InventoryFullAlert.current.IsShowing;
    }

    private static bool Fighting(TestGame game)
    {
        game.App.MakeCurrent();
        return HeroControl.current._gameStart && HeroControl.current.nowAttakCoroutine;
    }

    private static Move Send(TestGame game, Hands hands, Action step, Random chance, out string detail)
    {
        var move = Weighted(chance);
        var at = new Vector2(chance.NextSingle() * Screen.X, chance.NextSingle() * Screen.Y);
        game.App.MakeCurrent();
        var hit = game.App.Input.HitTest(at);
        detail = FormattableString.Invariant($"at {at.X:0},{at.Y:0} on {hit}");
        switch (move)
        {
            case Move.Click:
                hands.Tap(at);
                break;
            case Move.ClickControl:
                // Aimed at a control on screen, or the monkey would seldom get past the first panel.
                if (Controls(game) is { Count: > 0 } controls)
                {
                    var control = controls[chance.Next(controls.Count)];
                    at = control.LocalToScreen(control.Bounds.Center);
                    detail = $"{control} {control.Descendants().OfType<Label>().FirstOrDefault()?.Plain}";
                }
                hands.Tap(at);
                break;
            case Move.DoubleClick:
                hands.Tap(at);
                hands.Tap(at);
                break;
            case Move.Drag:
                var by = new Vector2(chance.NextSingle() * 800 - 400, chance.NextSingle() * 800 - 400);
                hands.Drag(at, by, chance.NextSingle() * 0.5);
                break;
            case Move.Wheel:
                hands.Wheel(at, chance.Next(-5, 6));
                break;
            case Move.Key:
                var keys = Enum.GetValues<Key>();
                if (chance.Next(4) == 0)
                    hands.Type(
                        chance.Next(3) switch
                        {
                            0 => "Quill",
                            1 => "12345",
                            _ => "ดรอป한글",
                        }
                    );
                else
                    hands.Press(keys[chance.Next(keys.Length)], (KeyModifiers)chance.Next(4));
                break;
            case Move.Escape:
                hands.Press(Key.Escape);
                break;
            default:
                for (var wait = chance.Next(3 * Clock.StepsPerSecond); wait > 0 && !game.App.HasShutDown; wait--)
                    step();
                break;
        }
        return move;
    }

    private static List<Widget> Controls(TestGame game)
    {
        game.App.MakeCurrent();
        return game
            .App.Scene.Root.Descendants()
            .OfType<Widget>()
            .Where(widget => widget.Touchable && widget.ActiveInScene && widget.Size.X > 0 && widget.Size.Y > 0)
            .Where(widget =>
                game.App.Input.HitTest(widget.LocalToScreen(widget.Bounds.Center)) is { } hit
                && (hit.IsInside(widget) || widget.IsInside(hit))
            )
            .ToList();
    }

    /// <summary>What is wrong with the game as it stands: a negative balance, or an item in two places.</summary>
    private static string? Problem(TestGame game)
    {
        game.App.MakeCurrent();
        foreach (var (name, balance) in Balances())
            if (balance < 0)
                return $"{name} is {balance}";
        var store = ItemSavedData.current;
        var equip = HeroEquipData.current;
        for (var set = 0; set < equip.equipSet.Count; set++)
        {
            var worn = equip.equipSet[set].equips.Where(id => id != "").ToList();
            if (worn.GroupBy(id => id).FirstOrDefault(g => g.Count() > 1) is { } twice)
                return $"{twice.Key} is worn in two slots of set {set + 1}";
            if (worn.FirstOrDefault(id => store.getItem(id).IsEmpty) is { } ghost)
                return $"set {set + 1} wears {ghost}, which the store no longer holds";
        }
        var active = equip.getCurrentEquips().Where(id => id != "").ToHashSet();
        if (
            store.savedItemObjects.FirstOrDefault(item => active.Contains(item.itemId) && item.equiped == 0) is { } both
        )
            return $"{both.itemId} is worn and in the bag";
        if (store.savedItemObjects.GroupBy(item => item.itemId).FirstOrDefault(g => g.Count() > 1) is { } copies)
            return $"{copies.Key} is in the store {copies.Count()} times";
        return null;
    }

    private static IEnumerable<(string Name, long Balance)> Balances()
    {
        var currency = CurrencyData.current;
        foreach (var property in typeof(CurrencyData).GetProperties())
        {
            if (property.GetIndexParameters().Length > 0)
                continue;
            if (property.PropertyType == typeof(int))
                yield return (property.Name, (int)property.GetValue(currency)!);
            else if (property.PropertyType == typeof(long))
                yield return (property.Name, (long)property.GetValue(currency)!);
        }
    }

    /// <summary>The longest a duel may take, in game seconds, before the closing calls the arena stuck.</summary>
    private const int DuelBound = 600;

    /// <summary>
    /// Closes everything a player can close, says no to the quit, collects the rewards on screen, makes room in a
    /// full bag, and watches the hero fight again.
    /// </summary>
    private static bool FightsAgain(TestGame game, out string why)
    {
        // Escape closes one panel a press; past the last it asks to quit, and is told no.
        var closing = new List<string>();
        for (var press = 0; press < 16 && !game.App.HasShutDown; press++)
        {
            closing.Add($"{string.Join(",", OpenPanels(game))} dialog {game.Dialog ?? "none"}");
            if (!Answer(game) && !Collect(game))
                game.Press(Key.Escape);
            game.Play(0.5);
        }
        while (!game.App.HasShutDown && (Answer(game) || Collect(game)))
            game.Play(0.5);
        // A full bag halts the hero by the rules, but only with its card on show: the player makes room, as the plain
        // player does. His claims may announce rewards that stand before the bag, so he looks again once they are in.
        var player = new PlainPlayer();
        for (var look = 0; look < 40 && !game.App.HasShutDown && BagFullOrReward(game); look++)
        {
            if (!Collect(game) && BagFull(game))
            {
                if (!StandsForFullBag(game))
                {
                    why = $"the bag is full without its card on the field ({Describe(game)})";
                    return false;
                }
                player.Act(game);
            }
            game.Play(0.5);
        }
        // A match under way when the closing began ends on its result, which the player closes in turn. The duel's
        // own time is not counted against the hero's 90 s: an even duel runs past its last sudden death, well over a
        // minute and a half, and its end is bounded on its own.
        var duelSteps = 0;
        for (var (steps, step) = (90 * Clock.StepsPerSecond, 0); steps > 0 && !game.App.HasShutDown; steps--, step++)
        {
            if (step % Clock.StepsPerSecond == 0)
                CloseAll(game, closing);
            game.Step();
            game.App.MakeCurrent();
            if (HeroControl.current._gameStart && HeroControl.current.nowAttakCoroutine)
            {
                why = "";
                return true;
            }
            if (PvPUIControl.current.Duel is { Outcome: null } && duelSteps < DuelBound * Clock.StepsPerSecond)
            {
                duelSteps++;
                steps++;
            }
        }
        why =
            game.App.HasShutDown
                ? $"closing everything quit the game, after: {string.Join("; ", closing.TakeLast(6))}; log: {string.Join(" / ", game.LogLines.TakeLast(6).Select(line => line.Line))}"
            : duelSteps >= DuelBound * Clock.StepsPerSecond
                ? $"with everything closed the duel did not end within {DuelBound} s ({Describe(game)})"
            : $"with everything closed the hero did not fight within 90 s of its match's end ({Describe(game)})";
        return false;
    }

    private static IEnumerable<string> OpenPanels(TestGame game)
    {
        game.App.MakeCurrent();
        return game
            .App.Scene.All<UIPanelBack>()
            .Where(panel => panel.NowThisPanelShow)
            .Select(panel => panel.GetType().Name);
    }

    /// <summary>What stands between the hero and the fight, for the report.</summary>
    private static string Describe(TestGame game)
    {
        game.App.MakeCurrent();
        var hero = HeroControl.current;
        var open = OpenPanels(game);
        return FormattableString.Invariant(
            $"started {hero._gameStart}, animation {hero.currentAnimKey}, time scale {game.App.Clock.TimeScale}, login shown {LogInControl.current.LogInPanel}, dialog {game.Dialog ?? "none"}, panels {string.Join(",", open)}, mode {BasicData.currentDificulty}/{BasicData.currentStage}, round {hero.smallStage}, bag full {ItemSavedData.current.InventoryFull} ({ItemSavedData.current.ItemCount()}/{InventoryData.current.getInventorySize()}, card {InventoryFullAlert.current.IsShowing}), enemy {EnemyControl.current.Node.Active}, arena {Arena()}"
        );
    }

    /// <summary>Where a match stands: none, starting (the hero leaves, the opponent is sought), or its duel's time.</summary>
    private static string Arena()
    {
        var arena = PvPUIControl.current;
        return !arena.InMatch ? "none"
            : arena.Duel is { } duel
                ? FormattableString.Invariant(
                    $"duel at {duel.Time:0.#} s, outcome {duel.Outcome?.ToString() ?? "none"}"
                )
            : "starting";
    }

    private static bool BagFull(TestGame game)
    {
        game.App.MakeCurrent();
        return ItemSavedData.current.InventoryFull;
    }

    /// <summary>The bag is full, or a reward is on screen, in flight or waiting its turn.</summary>
    private static bool BagFullOrReward(TestGame game)
    {
        game.App.MakeCurrent();
        return ItemSavedData.current.InventoryFull || SpecialItemGetControl.current.nowShow;
    }

    /// <summary>
    /// Takes the reward on screen with its collect button, which is the way past it: the back key leaves it open.
    /// False when none shows; one still in flight or waiting its turn shows once its flight ends.
    /// </summary>
    private static bool Collect(TestGame game)
    {
        game.App.MakeCurrent();
        var reward = SpecialItemGetControl.current;
        if (!reward.NowThisPanelShow)
            return false;
        reward.OkBtnClicked();
        return true;
    }

    /// <summary>Answers the dialog on screen with its OK, or its No; false when there is none.</summary>
    private static bool Answer(TestGame game)
    {
        game.App.MakeCurrent();
        if (game.Dialog is null)
            return false;
        if (PopUp.current.Showing?.IsOk == true)
            PopUp.current.OKBtnClicked();
        else
            PopUp.current.NOBtnClicked();
        return true;
    }

    private void Fail(string problem)
    {
        Interlocked.Increment(ref failed);
        faults.Enqueue(problem);
    }
}
