/*
 * Keeps a colour as four immutable bytes and converts it from hex text, from floats and to Skia.
 * Parsing and multiplying stay in integers, while mixing and alpha changes work in floats. Those
 * float results go through Channel, which brings them back into a byte.
 */
using System.Globalization;
using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>An sRGB colour with straight alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is no colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8))
            return false;
        // AllowHexSpecifier on its own refuses signs and spaces, which the length check would have
        // counted as digits.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        // Six digits gain an opaque alpha, so red is the top byte either way: ff8000 becomes
        // ff8000ff.
        if (digits.Length == 6)
            value = (value << 8) | 0xff;
        color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>From channels of 0 to 1.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1) =>
        new(Channel(r * 255), Channel(g * 255), Channel(b * 255), Channel(a * 255));

    /// <summary>
    /// Alpha mixes separately, so White halfway to Clear is 128 in all four channels, a grey.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Channel(float.Lerp(from.R, to.R, t)),
            Channel(float.Lerp(from.G, to.G, t)),
            Channel(float.Lerp(from.B, to.B, t)),
            Channel(float.Lerp(from.A, to.A, t))
        );

    /// <summary>
    /// Division truncates: 128 times 128 gives 64, and 255 leaves the other factor unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public Color WithAlpha(float alpha) => this with { A = Channel(alpha * 255) };

    /// <summary>The form that colour tags take.</summary>
    public override string ToString() => A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    internal SKColor ToSkia() => new(R, G, B, A);

    /// <summary>
    /// Adding a half before the cast truncates rounds to nearest: 127.5 becomes 128.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Clamp(value + 0.5f, 0, 255);
}
