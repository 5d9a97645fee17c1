using System.Diagnostics;

namespace Arcanith.Dev;

/// <summary>
/// The real game headless at 540x960, past the start button, as a window at 60 frames a second runs it: a frame is
/// one step of play and one painted picture. The hero fights with a dagger at double speed, a grown pet beside him,
/// and the bag is on show.
/// </summary>
internal sealed partial class BenchGame : IDisposable
{
    public const int ScrolledItems = 550;
    private const int Width = 540;
    private const int Height = 960;
    private const int SettleSeconds = 40;

    /// <summary>How far the bag moves in a frame while it scrolls, in units: a brisk flick.</summary>
    private const float ScrollPerFrame = 40;

    private readonly TestGame game;
    private readonly WindowPixels window;

    private BenchGame(TestGame game)
    {
        this.game = game;
        window = new WindowPixels(game.App.Display);
    }

    /// <param name="settled">Played for a while first, past the first sights, so that steady figures measure the steady game.</param>
    public static BenchGame Start(bool settled)
    {
        var game = TestGame.Launch(systemLanguage: "en-GB");
        game.App.Display.Resize(Width, Height);
        var bench = new BenchGame(game);
        bench.LogIn();
        bench.WearDagger();
        bench.WearPet();
        SpeedUpAd.current.PermernentSpeedUp = true;
        SpeedUpAd.current.PermernentDoubleSpeed = true;
        // Forty seconds: after twenty the fight was still in its first stages, a new monster and new drops at each,
        // whose drawings were read for the first time in the measured frames.
        if (settled)
        {
            for (var frame = 0; frame < Clock.StepsPerSecond * SettleSeconds; frame++)
                bench.AnsweredFrame();
        }
        return bench;
    }

    /// <summary>Plays and paints frames, and tells their mean time and the bytes allocated a frame.</summary>
    public (double MeanMs, double BytesPerFrame) Frames(int frames, bool scroll = false)
    {
        var grid = scroll ? BagGrid() : null;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            if (grid is not null)
                grid.ScrollTo(frame * ScrollPerFrame % Math.Max(grid.MaxOffset, 1));
            Frame();
        }
        var mean = watch.Elapsed.TotalMilliseconds / frames;
        return (mean, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames);
    }

    /// <summary>
    /// Leads the hero into a ranking fight that lasts: the boss's blows are held to a hundredth of the hero's health,
    /// so that the frames measured are of the fight itself.
    /// </summary>
    public void EnterRankingFight()
    {
        game.App.MakeCurrent();
        var dev = GameControl.current;
        (dev.isDevMode, dev.setEnemyAtp) = (true, true);
        dev.enmeyAtp = (long)(HeroControl.current.heroStatus.hp / 100) + 1;
        RankingData.current.EnterBattle();
        game.PlayUntil(() => DungeonControl.current.RankingBattleStart, withinSeconds: 300);
        Frames(Clock.StepsPerSecond * 2);
    }

    /// <summary>
    /// The slowest frame of some minutes' play, in which the first sights, a boss, panels, the new screens (a chest's
    /// show, a duel, a ranking fight, the full chat filling, the companions' page) and saves come: its wall time, and
    /// the most processor time of the game's thread that a frame took, which the rest of the machine does not hold up.
    /// </summary>
    public (double WallMs, double ProcessorMs) WorstFrameMs(double minutes, int listed = 0)
    {
        var (worst, worstProcessor) = (0.0, 0.0);
        var slowest = new List<SlowFrame>();
        var total = (int)(minutes * 60 * Clock.StepsPerSecond);
        var panels = Panels();
        var collectedBefore = Collections();
        var longestPause = 0.0;
        for (var frame = 0; frame < total; frame++)
        {
            // Every half minute a panel opens and, its seconds later, closes, as a player looks things up: the first a
            // few seconds in, since no hand opens one in the frame that the start button was pressed in. While it is
            // open, its hand acts at some frames, as a player taps along.
            var played = frame - Clock.StepsPerSecond * 5;
            var panel = panels[Math.Max(played, 0) / (Clock.StepsPerSecond * 30) % panels.Length];
            var moment = played < 0 ? -1 : played % (Clock.StepsPerSecond * 30);
            var (collections, paused) = (Collections(), GC.GetTotalPauseDuration());
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var (started, startedProcessor) = (Stopwatch.GetTimestamp(), ThreadClock.NowMs());
            var what = "";
            if (moment == 0)
            {
                panel.Open();
                what = "open " + panel.Name;
            }
            else if (moment == Clock.StepsPerSecond * panel.Seconds)
            {
                panel.Close();
                what = "close " + panel.Name;
            }
            else if (moment > 0 && moment < Clock.StepsPerSecond * panel.Seconds && panel.Tick is { } tick)
                what = tick(moment) ? panel.Name : "";
            game.App.Step();
            var stepped = ThreadClock.NowMs();
            window.Paint();
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var processor = ThreadClock.NowMs() - startedProcessor;
            worst = Math.Max(worst, ms);
            worstProcessor = Math.Max(worstProcessor, processor);
            longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
            if (listed > 0)
            {
                if (Collections() != collections)
                {
                    // The last collection: whether it held every thread, and how much lived through it.
                    var last = GC.GetGCMemoryInfo(GCKind.Any);
                    what += FormattableString.Invariant(
                        $" (the heap was collected, up to generation {Collected(collections)}: {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms held; the last, of generation {last.Generation}, {(last.Concurrent ? "in the background" : "blocking")}, kept {last.PromotedBytes >> 10} KB)"
                    );
                }
                var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                slowest.Add(new(ms, processor, stepped - startedProcessor, bytes, frame, what));
                if (slowest.Count > listed * 4)
                    slowest = [.. slowest.OrderByDescending(slow => slow.Ms).Take(listed)];
            }
        }
        foreach (var slow in slowest.OrderByDescending(slow => slow.Ms).Take(listed))
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"slow frame {slow.Ms:0.0} ms at {slow.Frame / (double)Clock.StepsPerSecond:0.00} s {slow.What}"
                )
                    + (
                        ThreadClock.Available
                            ? FormattableString.Invariant(
                                $" [processor {slow.ProcessorMs:0.0} ms: step {slow.StepMs:0.0}, painting {slow.ProcessorMs - slow.StepMs:0.0}; {slow.Bytes / 1024} KB]"
                            )
                            : FormattableString.Invariant($" [{slow.Bytes / 1024} KB]")
                    )
            );
        var collected = Collections();
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"the longer play collected the heap {collected.Item1 - collectedBefore.Item1} times, of which {collected.Item2 - collectedBefore.Item2} up to generation 1 and {collected.Item3 - collectedBefore.Item3} up to generation 2; the longest pause in a frame was {longestPause:0.0} ms"
            )
        );
        return (worst, worstProcessor);
    }

    /// <summary>A frame of the longer play among the slowest: its times, the bytes it allocated, and what it did.</summary>
    private sealed record SlowFrame(double Ms, double ProcessorMs, double StepMs, long Bytes, int Frame, string What);

    private static (int, int, int) Collections() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>The oldest generation collected since the counts were read.</summary>
    private static int Collected((int, int, int) before) =>
        GC.CollectionCount(2) != before.Item3 ? 2
        : GC.CollectionCount(1) != before.Item2 ? 1
        : 0;

    /// <summary>What a periodic save of the store costs the frame that takes it.</summary>
    public double SaveStallMs()
    {
        var save = SaveData.current;
        var times = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            save.Writer.WaitUntilIdle();
            Frame();
            var watch = Stopwatch.StartNew();
            save.SaveActucal();
            Frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return times.Order().ElementAt(times.Count / 2);
    }

    /// <summary>Fills the bag with dropped items, the bag grown to hold them.</summary>
    public void FillBag(int count)
    {
        InventoryData.current.InventoryLv = count / 50 + 1;
        var store = ItemSavedData.current;
        TutorialData.Complete = true;
        while (store.ItemCount() < count)
        {
            foreach (var drop in ItemGetControl.current.MakeDropItems(EnemyType.boss, 1))
            {
                if (!drop.isEssence && store.ItemCount() < count)
                    store.addNewItem(drop);
            }
        }
        store.InventoryUpgrade();
        Frames(Clock.StepsPerSecond);
    }

    public void Dispose()
    {
        window.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// A step and a picture, as the window makes them: the game's own step, without the test game's wait for the
    /// server, since a window never waits for a reply.
    /// </summary>
    private void Frame()
    {
        game.App.Step();
        window.Paint();
    }

    /// <summary>
    /// The login, a frame painted at each step while the replies come, and the start button pressed as soon as it
    /// shows; a new player signs in as a guest first.
    /// </summary>
    private void LogIn()
    {
        var login = LogInControl.current;
        FramesUntil(() => login.StartBtnObject || login.GuestLogInBtn);
        if (!login.StartBtnObject)
        {
            game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
            FramesUntil(() => login.StartBtnObject);
        }
        game.Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
    }

    private void FramesUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > Clock.StepsPerSecond * 60)
                throw new TimeoutException("The login did not end within a minute.");
            AnsweredFrame();
        }
    }

    /// <summary>
    /// A frame before the measured ones, played as a test plays it: what the server was asked lands first. A reply
    /// that came a frame sooner or later would start the play at another moment of the fight, its drops and first
    /// sights with it, and the figures of the same bench would differ from run to run.
    /// </summary>
    private void AnsweredFrame()
    {
        game.Step();
        window.Paint();
    }

    /// <summary>A pet at its top growth stage beside the hero, as a player who has played a while has one.</summary>
    private void WearPet()
    {
        var pets = PetData.current;
        pets.AddPetPiece(Pet.nebulaDragon, 1);
        var record = pets.getPetData(Pet.nebulaDragon);
        record.lv = 15;
        pets.SetPetData(record);
        pets.EquipPet(pets.getPetData(Pet.nebulaDragon));
    }

    private void WearDagger()
    {
        TutorialData.Complete = true;
        for (var tries = 0; tries < 10_000; tries++)
        {
            foreach (var drop in ItemGetControl.current.MakeDropItems(EnemyType.boss, 0))
            {
                if (drop.isEssence || drop.category != Items.Category.dagger)
                    continue;
                var store = ItemSavedData.current;
                store.addNewItem(drop);
                HeroEquipData.current.SetEquip(store.savedItemObjects[^1]);
                return;
            }
        }
        throw new InvalidOperationException("No dagger dropped.");
    }

    private static VirtualGrid<InventoryCell> BagGrid() =>
        Scene.Active.Root.Descendants().OfType<VirtualGrid<InventoryCell>>().First(grid => grid.Name == "bag grid");

    private BenchPanel[] Panels() =>
        [
            new("status", () => StatusEquipUIControl.current.Show(), () => StatusEquipUIControl.current.HideUI()),
            new("menu", () => MenuControl.current.Show(), () => MenuControl.current.HideUI()),
            new(
                "item",
                () => ItemInfoControl.current.Show(ItemSavedData.current.savedItemObjects[^1]),
                () => ItemInfoControl.current.HideUI()
            ),
            .. NewScreens(),
        ];

    /// <summary>
    /// A place the longer play visits: how it opens and closes, how many seconds it stays, and what the hand does at a
    /// frame of the visit (true when it did something).
    /// </summary>
    private sealed record BenchPanel(
        string Name,
        Action Open,
        Action Close,
        Func<int, bool>? Tick = null,
        int Seconds = 4
    );
}
