using SDL;
using static SDL.SDL3;

namespace Arcanith.Desktop;

/// <summary>
/// The window's icon: a cut gem in the game's violet and gold, with the ink outline of every figure. It is drawn here
/// from shapes, smoothed by sampling each pixel many times, so that no picture decoder is needed before the game runs.
/// </summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;
    private const int Samples = 4;

    private static readonly Vector2[] Outline =
    [
        new(0.5f, 0.06f),
        new(0.9f, 0.36f),
        new(0.5f, 0.94f),
        new(0.1f, 0.36f),
    ];

    public static void Set(SDL_Window* window)
    {
        var pixels = Draw();
        fixed (uint* data = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                Size,
                Size,
                SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
                (nint)data,
                Size * 4
            );
            if (surface is null)
                return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Straight (not premultiplied) ARGB, as SDL takes an icon.</summary>
    internal static uint[] Draw()
    {
        var pixels = new uint[Size * Size];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            Vector4 sum = default;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
                sum += Shade(new Vector2((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size));
            var colour = sum / (Samples * Samples);
            var alpha = colour.W;
            var rgb = alpha > 0 ? new Vector3(colour.X, colour.Y, colour.Z) / alpha : Vector3.Zero;
            pixels[y * Size + x] =
                (uint)(alpha * 255) << 24 | (uint)(rgb.X * 255) << 16 | (uint)(rgb.Y * 255) << 8 | (uint)(rgb.Z * 255);
        }
        return pixels;
    }

    /// <summary>One sample's colour, premultiplied, so that the samples of a pixel can be averaged.</summary>
    private static Vector4 Shade(Vector2 point)
    {
        var inside = Distance(point);
        if (inside < 0)
            return default;
        var ink = new Vector3(0x1a, 0x13, 0x26) / 255;
        if (inside < 0.055f)
            return new Vector4(ink, 1);
        // Facets: the crown above the girdle, the pavilion below it, each side of the middle in its own tone.
        var left = point.X < 0.5f;
        var crown = point.Y < 0.36f;
        Vector3 face = (crown, left) switch
        {
            (true, true) => Hex(0xfff3b0),
            (true, false) => Hex(0xffc93c),
            (false, true) => Hex(0xa98cf0),
            (false, false) => Hex(0x6b5aa3),
        };
        var ridge = MathF.Abs(point.Y - 0.36f) < 0.018f || (!crown && MathF.Abs(point.X - 0.5f) < 0.014f);
        return new Vector4(ridge ? ink : face, 1);
    }

    /// <summary>How far a point lies inside the outline (negative outside), in parts of the icon's size.</summary>
    private static float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = true;
        for (var i = 0; i < Outline.Length; i++)
        {
            var (a, b) = (Outline[i], Outline[(i + 1) % Outline.Length]);
            var edge = b - a;
            var along = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + edge * along));
            if (edge.X * (point.Y - a.Y) - edge.Y * (point.X - a.X) < 0)
                inside = false;
        }
        return inside ? nearest : -nearest;
    }

    private static Vector3 Hex(int rgb) => new Vector3(rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff) / 255;
}
