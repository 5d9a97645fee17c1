using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Arcanith.Desktop;

/// <summary>
/// Passes the window's events to the game: the mouse as pointer and wheel, keys, typed and composed text, and the
/// clipboard both ways. Everything reaches the game between two of its steps, as a test's taps do.
/// </summary>
internal sealed unsafe class SdlEvents(SdlWindow window, Application app)
{
    private SDL_Rect? textArea;
    private bool minimised;

    /// <summary>The window was closed, or the system asked the program to end.</summary>
    public bool QuitAsked { get; private set; }

    /// <summary>Handles one event of the window or the system.</summary>
    public void Handle(SDL_Event e)
    {
        var input = app.Input;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitAsked = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.SurfaceLost();
                var (width, height) = window.PixelSize;
                app.Display.Resize(width, height);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Reshow();
                break;
            // Minimising puts the game away as a phone's home button does; restoring brings it back, and the game asks
            // the clock again. A window restored from maximised was never put away. Losing the focus is not putting
            // it away.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !minimised:
                minimised = true;
                app.Guard(() => app.Pause(true));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED when minimised:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when minimised:
                minimised = false;
                app.Guard(() => app.Pause(false));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                app.Guard(() => input.PointerDown(Pixel(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                app.Guard(() => input.PointerUp(Pixel(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                app.Guard(() => input.PointerMove(Pixel(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var clicks = WheelClicks(e.wheel);
                app.Guard(() => input.Wheel(Pixel(e.wheel.mouse_x, e.wheel.mouse_y), clicks));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                KeyDown(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var typed = Text(e.text.text);
                app.Guard(() => input.Type(typed));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                var composed = Text(e.edit.text);
                var caret = e.edit.start;
                app.Guard(() => input.Compose(composed, caret));
                break;
        }
    }

    /// <summary>After the events of a frame: what the game put on the clipboard, and where it wants text typed.</summary>
    public void Follow()
    {
        var input = app.Input;
        if (input.CopiedText is { } copied)
        {
            input.CopiedText = null;
            SDL_SetClipboardText(copied);
        }
        // Text input runs while a field has focus, its box kept where the field is, through resizes too.
        var area = input.TextArea is { } units ? WindowRect(units) : (SDL_Rect?)null;
        if (Same(area, textArea))
            return;
        if (area is { } rect)
        {
            SDL_SetTextInputArea(window.Handle, &rect, 0);
            if (textArea is null)
                SDL_StartTextInput(window.Handle);
        }
        else
            SDL_StopTextInput(window.Handle);
        textArea = area;
    }

    private static bool Same(SDL_Rect? a, SDL_Rect? b) =>
        (a, b) switch
        {
            (null, null) => true,
            ({ } x, { } y) => x.x == y.x && x.y == y.y && x.w == y.w && x.h == y.h,
            _ => false,
        };

    private void KeyDown(in SDL_KeyboardEvent key)
    {
        var modifiers =
            ((key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | (
                (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
                    ? KeyModifiers.Control
                    : KeyModifiers.None
            );
        if (ToKey(key.key) is not { } mapped)
            return;
        var input = app.Input;
        // Pasting is typing what the clipboard holds; only the host can read it.
        if (mapped == Key.V && modifiers.HasFlag(KeyModifiers.Control))
        {
            if (SDL_HasClipboardText() && SDL_GetClipboardText() is { Length: > 0 } pasted)
                app.Guard(() => input.Paste(pasted));
            return;
        }
        app.Guard(() => input.KeyDown(mapped, modifiers));
    }

    private static Key? ToKey(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            _ => null,
        };

    /// <summary>
    /// The game's wheel clicks, positive to scroll the content down, from SDL's amounts: SDL counts a turn away from
    /// the player (up) as positive, in fractions of a click on a precise wheel or a touchpad, and says when the
    /// system has flipped the direction.
    /// </summary>
    internal static float WheelClicks(in SDL_MouseWheelEvent wheel)
    {
        var flipped = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        return -wheel.y * flipped;
    }

    /// <summary>From the window's own units, in which SDL gives the mouse, to its pixels.</summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    /// <summary>From the screen's units back to the window's, for the IME's box.</summary>
    private SDL_Rect WindowRect(Rect area)
    {
        var density = window.PixelDensity;
        var topLeft = app.Display.ToPixels(area.Position) / density;
        var size = area.Size * app.Display.Scale / density;
        return new SDL_Rect
        {
            x = (int)topLeft.X,
            y = (int)topLeft.Y,
            w = (int)MathF.Ceiling(size.X),
            h = (int)MathF.Ceiling(size.Y),
        };
    }

    private static string Text(byte* utf8) => Marshal.PtrToStringUTF8((nint)utf8) ?? "";
}
