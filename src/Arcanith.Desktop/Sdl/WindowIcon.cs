using SDL;
using static SDL.SDL3;

namespace Arcanith.Desktop;

/// <summary>
/// The window's icon: the game's crest on a violet plate, from the content's drawings, at each size a desktop asks
/// for. The smallest sizes have a drawing of their own, with the swords left out and outlines a whole pixel wide.
/// It is painted off the main thread while the window opens, and given to the window once it is ready.
/// </summary>
internal sealed unsafe class WindowIcon
{
    internal static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    private const int SmallUpTo = 32;

    private readonly Task<Color[][]> painting;
    private bool given;

    private WindowIcon(ContentPack content) => painting = Task.Run(() => Paint(content));

    public static WindowIcon Start(ContentPack content) => new(content);

    /// <summary>The drawing that serves a size.</summary>
    internal static string Drawing(int size) => size <= SmallUpTo ? "ui/icon-small" : "ui/icon";

    /// <summary>Each size's pixels, row by row, in <see cref="Sizes"/> order.</summary>
    internal static Color[][] Paint(ContentPack content) =>
        [
            .. Sizes.Select(size =>
            {
                using var picture = Picture.Of(Art.Get(content, Drawing(size)), size, size);
                var pixels = new Color[size * size];
                for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    pixels[y * size + x] = picture[x, y];
                return pixels;
            }),
        ];

    /// <summary>Gives the window its icon once it is painted; called on the main thread, as SDL wants.</summary>
    public void GiveWhenReady(SDL_Window* window)
    {
        if (given || !painting.IsCompleted)
            return;
        given = true;
        if (!painting.IsCompletedSuccessfully)
            return; // A window without its icon is no reason to stop the game.
        var images = painting.Result;
        var largest = Surface(images[^1], Sizes[^1]);
        if (largest is null)
            return;
        for (var i = 0; i < images.Length - 1; i++)
        {
            var smaller = Surface(images[i], Sizes[i]);
            if (smaller is null)
                continue;
            SDL_AddSurfaceAlternateImage(largest, smaller); // The largest holds its own reference.
            SDL_DestroySurface(smaller);
        }
        SDL_SetWindowIcon(window, largest);
        SDL_DestroySurface(largest);
    }

    /// <summary>A surface of its own with the pixels as SDL takes an icon: straight, not premultiplied, ARGB.</summary>
    private static SDL_Surface* Surface(Color[] pixels, int size)
    {
        var surface = SDL_CreateSurface(size, size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (surface is null)
            return null;
        for (var y = 0; y < size; y++)
        {
            var row = (uint*)((byte*)surface->pixels + y * surface->pitch);
            for (var x = 0; x < size; x++)
            {
                var c = pixels[y * size + x];
                row[x] = (uint)c.A << 24 | (uint)c.R << 16 | (uint)c.G << 8 | c.B;
            }
        }
        return surface;
    }
}
