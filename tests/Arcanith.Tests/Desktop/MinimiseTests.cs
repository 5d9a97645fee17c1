/*
 * Feeds made-up SDL window events to SdlEvents and records the pauses that a component in the
 * scene hears. Minimising must pause the game once, and the next restore or maximise must resume
 * it once, however often an event is repeated.
 */
using Arcanith.Desktop;
using SDL;

namespace Arcanith.Tests.Desktop;

public class MinimiseTests
{
    private sealed class PauseRecorder : Component
    {
        public List<bool> Heard { get; } = [];

        protected internal override void OnPause(bool paused) => Heard.Add(paused);
    }

    /// <summary>
    /// Only the type is filled in, as it alone decides how these events are handled.
    /// </summary>
    private static SDL_Event Window(SDL_EventType type) => new() { type = (uint)type };

    [Fact]
    public void Minimising_puts_the_game_away_and_restoring_brings_it_back_once_each()
    {
        using var game = TestGame.Launch();
        var recorder = new PauseRecorder();
        game.App.Scene.Add(recorder);
        game.Play(0.1);
        // The first argument can be null because the events sent here work through the application
        // alone.
        var events = new SdlEvents(null!, game.App);

        // Focus coming and going, or a restore from maximised, is no pause.
        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST));
        // A restore counts only after a minimise, so here, with the game not put away, it must be
        // ignored.
        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED));
        Assert.Empty(recorder.Heard);

        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED));
        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED));
        Assert.Equal([true], recorder.Heard);
        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED));
        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_RESTORED));
        Assert.Equal([true, false], recorder.Heard);

        // Restored straight to maximised comes back too.
        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED));
        events.Handle(Window(SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED));
        Assert.Equal([true, false, true, false], recorder.Heard);
    }
}
