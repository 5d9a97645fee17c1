using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Arcanith.Desktop;

/// <summary>
/// Runs the game in its window until it ends: steps at the game's own pace whatever the window does, draws at the
/// frame rate only what changed, and sleeps in between. Minimised or unfocused, the game plays on; minimising tells it that it was put away. With
/// <paramref name="frameLog"/> it tells the log every ten seconds how many frames it drew and steps it took, and,
/// while <see cref="Display.CheckFrames"/> is on, how many of them differed from their whole painting.
/// </summary>
internal sealed unsafe class WindowLoop(Application app, SdlWindow window, Func<bool> stopAsked, bool frameLog = false)
{
    private static readonly TimeSpan FrameLogPeriod = TimeSpan.FromSeconds(10);

    /// <summary>How often the pages that frees leave empty in the C heap are handed back in any case.</summary>
    private static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The least time between two trims after images are let go. Handing the pages back as soon as a closed screen's
    /// pictures go, rather than at the next 30 s, read 264 MB on average over a quarter hour of visiting every
    /// screen, against 271 and 272 MB for the 30 s alone side by side (275 MB with no trim at all).
    /// </summary>
    private static readonly TimeSpan TrimAfterLetGo = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How much longer the loop sleeps while the window is unseen: the steps owed then, seven, are taken at once, as
    /// after a slow frame, and the game comes out the same step for step.
    /// </summary>
    private static readonly TimeSpan UnseenGathering = TimeSpan.FromSeconds(6.0 / Clock.StepsPerSecond);

    private readonly SdlEvents events = new(window, app);
    private (int Frames, int Steps, TimeSpan Since) counted;
    private TimeSpan trimmed;
    private long letGoTrimmed;

    public void Run()
    {
        var steady = Stopwatch.StartNew();
        var pacer = new StepPacer(steady.Elapsed, DateTime.UtcNow);
        TimeSpan? lastDrawn = null;
        var (width, height) = window.PixelSize;
        app.Display.Resize(width, height);

        while (true)
        {
            SDL_Event e;
            var wait = pacer.UntilNextStep;
            // Nothing drawn is seen: the steps are taken several at a time, which wakes the process a sixth as often.
            if (window.Unseen)
                wait += UnseenGathering;
            if (SDL_WaitEventTimeout(&e, (int)Math.Ceiling(wait.TotalMilliseconds)))
            {
                do events.Handle(e);
                while (SDL_PollEvent(&e));
            }
            events.Follow();
            if (events.QuitAsked || stopAsked() || app.QuitRequested)
                return;
            app.Audio.Mixer.Seen = !window.Unseen;

            var (steps, slept) = pacer.Advance(steady.Elapsed, DateTime.UtcNow);
            if (slept)
            {
                // The machine slept: the game pauses and resumes, as a phone's does, rather than racing to catch up.
                // (A minimised window is put away and brought back by its own events.)
                app.Pause(true);
                app.Pause(false);
            }
            for (var i = 0; i < steps && !app.QuitRequested; i++)
                app.Guard(app.Step);
            counted.Steps += steps;

            var now = steady.Elapsed;
            var frame = TimeSpan.FromSeconds(1.0 / Math.Max(app.TargetFrameRate, 1));
            // Steps come a sixtieth of a second apart, give or take the scheduler's jitter: a frame a little early is
            // still on time, or every other step would miss its frame and 60 a second would become 45.
            if (app.Display.NeedsRedraw && !window.Unseen && (lastDrawn is null || now - lastDrawn >= frame * 0.75))
            {
                lastDrawn = now;
                app.Guard(() => window.Present(app.Display));
                counted.Frames++;
            }
            var letGo = app.Display.ImagesLetGo;
            if (now - trimmed >= TrimPeriod || (letGo != letGoTrimmed && now - trimmed >= TrimAfterLetGo))
            {
                NativeHeap.Trim();
                (trimmed, letGoTrimmed) = (now, letGo);
            }
            if (frameLog && now - counted.Since >= FrameLogPeriod)
            {
                var seconds = (now - counted.Since).TotalSeconds;
                Log.Info(
                    $"drew {counted.Frames / seconds:0.0} frames a second and took {counted.Steps / seconds:0.0} steps"
                );
                if (app.Display.CheckFrames)
                {
                    var (checkedFrames, unlike, first) = app.Display.Checked;
                    Log.Info(
                        unlike == 0
                            ? $"all {checkedFrames} frames checked were like their whole painting"
                            : $"{unlike} of {checkedFrames} frames differed from their whole painting, the first at {first}"
                    );
                }
                counted = (0, 0, now);
            }
        }
    }
}
