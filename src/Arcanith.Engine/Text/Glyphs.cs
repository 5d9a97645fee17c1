using System.Text;

namespace Arcanith.Engine;

/// <summary>Whether the game's fonts can draw a text, or would show an empty box for some letter of it.</summary>
public static class Glyphs
{
    /// <summary>The first letter of a plain text that neither the face nor any font it falls back on has, or null.</summary>
    public static Rune? FirstMissing(string text, Face face, string language)
    {
        var own = Fonts.Of(face);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || Invisible(rune.Value))
                continue;
            if (Fonts.Has(own, rune.Value))
                continue;
            if (Fonts.Fallback(rune.Value, language) is not { } fallback || !Fonts.Has(fallback, rune.Value))
                return rune;
        }
        return null;
    }

    // Zero-width space, word joiner and the variation selectors draw nothing in any font.
    private static bool Invisible(int codePoint) =>
        codePoint is 0x200B or 0x200C or 0x200D or 0x2060 or >= 0xFE00 and <= 0xFE0F;
}
