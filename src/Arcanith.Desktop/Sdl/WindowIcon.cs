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

    private const float Girdle = 0.38f;

    private static readonly Vector2[] Outline =
    [
        new(0.3f, 0.1f),
        new(0.7f, 0.1f),
        new(0.93f, Girdle),
        new(0.5f, 0.93f),
        new(0.07f, Girdle),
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
        // Facets: the crown above the girdle in three golds, lit from the left; the pavilion below in two violets.
        Vector3 face;
        bool ridge;
        if (point.Y < Girdle)
        {
            // The crown's facets lean out from the table's corners to the girdle.
            var lean = (point.Y - 0.1f) / (Girdle - 0.1f) * 0.1f;
            var (left, right) = (0.4f - lean, 0.6f + lean);
            face =
                point.X < left ? Hex(0xfff3b0)
                : point.X > right ? Hex(0xe08a1e)
                : Hex(0xffc93c);
            ridge = MathF.Abs(point.X - left) < 0.016f || MathF.Abs(point.X - right) < 0.016f;
        }
        else
        {
            face = point.X < 0.5f ? Hex(0xa98cf0) : Hex(0x6b5aa3);
            ridge = MathF.Abs(point.X - 0.5f) < 0.014f;
        }
        ridge |= MathF.Abs(point.Y - Girdle) < 0.018f;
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
