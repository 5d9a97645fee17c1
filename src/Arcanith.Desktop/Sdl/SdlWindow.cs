using SDL;
using static SDL.SDL3;

namespace Arcanith.Desktop;

/// <summary>The game's one window, drawn into by the CPU: no GPU is needed, and none is asked for.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const string Title = "Arcanith";

    /// <summary>The window opens at this part of the desktop's usable height, or width where that is narrower.</summary>
    private const float DesktopShare = 0.9f;

    private readonly SDL_Window* window;
    private readonly WindowIcon icon;
    private SDL_Surface* surface;
    private SDL_Surface* staging;

    private SdlWindow(SDL_Window* window, WindowIcon icon)
    {
        this.window = window;
        this.icon = icon;
        Id = SDL_GetWindowID(window);
    }

    public SDL_WindowID Id { get; }
    public SDL_Window* Handle => window;

    /// <summary>Minimised, hidden or wholly covered: nothing drawn would be seen.</summary>
    public bool Unseen =>
        (
            SDL_GetWindowFlags(window)
            & (
                SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
            )
        ) != 0;

    /// <summary>Starts SDL's video, or says in one sentence that there is no display. Disposing it ends SDL.</summary>
    public static IDisposable StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"); // Ctrl+C and SIGTERM are the program's to answer, with a save.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"); // The game draws the unfinished text itself.
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchError($"There is no display to open the game's window on ({SDL_GetError()}).");
        // Under X11 a window surface would otherwise go through OpenGL, which costs more than it gives here.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        return new Video();
    }

    /// <summary>Opens the window: 9:16 fitted to the desktop unless a size is asked for.</summary>
    public static SdlWindow Open((int Width, int Height)? size)
    {
        var (width, height) = size ?? FittedToDesktop();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, width, height, flags);
        if (window is null)
            throw new LaunchError($"The game's window could not be opened ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(window, 180, 320);
        return new SdlWindow(window, WindowIcon.Start(ContentPack.Shipped));
    }

    /// <summary>The drawable size in pixels, which on a high-density display is larger than the window's size.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels to one unit of the window's own size, in which the mouse is given.</summary>
    public float PixelDensity
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSize(window, &w, &h);
            return w > 0 ? PixelSize.Width / (float)w : 1;
        }
    }

    /// <summary>Forgets the surface, which the system replaces when the window changes size.</summary>
    public void SurfaceLost()
    {
        surface = null;
        if (staging is not null)
            SDL_DestroySurface(staging);
        staging = null;
    }

    /// <summary>
    /// Has the game paint the window's pixels (BGRA, premultiplied), then shows those it painted: only what changed,
    /// or all of them after a change of size.
    /// </summary>
    public void Present(Display display)
    {
        icon.GiveWhenReady(window);
        if (surface is null)
        {
            surface = SDL_GetWindowSurface(window);
            if (surface is null)
                return;
            display.Resize(surface->w, surface->h);
        }
        // The game paints 32-bit BGRA; most window surfaces are just that, and the others get a converted copy.
        var direct =
            surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        if (!direct && staging is null)
            staging = SDL_CreateSurface(surface->w, surface->h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var target = direct ? surface : staging;
        var locked = SDL_MUSTLOCK(target) && SDL_LockSurface(target);
        display.Render(target->pixels, target->pitch);
        if (locked)
            SDL_UnlockSurface(target);
        var areas = display.PaintedAreas;
        if (areas.Count == 0)
            return;
        var rects = stackalloc SDL_Rect[areas.Count];
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            rects[i] = new SDL_Rect
            {
                x = area.Left,
                y = area.Top,
                w = area.Width,
                h = area.Height,
            };
            if (!direct)
                SDL_BlitSurface(staging, &rects[i], surface, &rects[i]);
        }
        SDL_UpdateWindowSurfaceRects(window, rects, areas.Count);
    }

    /// <summary>Shows the last frame again, as when the window has been uncovered.</summary>
    public void Reshow()
    {
        if (surface is not null)
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SurfaceLost();
        SDL_DestroyWindow(window);
    }

    private sealed class Video : IDisposable
    {
        public void Dispose() => SDL_Quit();
    }

    private static (int, int) FittedToDesktop()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h <= 0)
            return (540, 960);
        var height = usable.h * DesktopShare;
        var width = height * 9 / 16;
        if (width > usable.w * DesktopShare)
            (width, height) = (usable.w * DesktopShare, usable.w * DesktopShare * 16 / 9);
        return ((int)width, (int)height);
    }
}
