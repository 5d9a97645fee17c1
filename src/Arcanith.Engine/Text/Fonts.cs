using System.Collections.Frozen;
using SkiaSharp;
using Topten.RichTextKit;

namespace Arcanith.Engine;

/// <summary>
/// The game's fonts, from the <c>fonts</c> folder beside the program, and the rules for choosing among them. The
/// system's fonts are never asked: fallback goes only between these, by script and by the language of the text.
/// </summary>
internal static class Fonts
{
    private static readonly Lazy<FrozenDictionary<string, SKTypeface>> Faces = new(Open);
    private static readonly Lazy<FrozenDictionary<SKTypeface, GlyphSet>> Glyphs = new(() =>
        Faces.Value.Values.ToFrozenDictionary(face => face, face => new GlyphSet(new SKFont(face)))
    );

    public static SKTypeface Display => Face("LilitaOne_400Regular");
    public static SKTypeface Text => Face("Nunito_700Bold");
    public static SKTypeface Heavy => Face("Nunito_900Black");
    public static SKTypeface Korean => Face("NotoSansKR_700Bold");
    public static SKTypeface Japanese => Face("NotoSansJP_700Bold");
    public static SKTypeface SimplifiedChinese => Face("NotoSansSC_700Bold");
    public static SKTypeface TraditionalChinese => Face("NotoSansTC_700Bold");
    public static SKTypeface Thai => Face("NotoSansThai_600SemiBold");

    /// <summary>The font of a face, for a language given as a BCP 47 tag.</summary>
    public static SKTypeface Of(Face face) =>
        face switch
        {
            Engine.Face.Display => Display,
            Engine.Face.Heavy => Heavy,
            _ => Text,
        };

    /// <summary>The font that draws one character that the chosen face lacks.</summary>
    public static SKTypeface? Fallback(int codePoint, string language)
    {
        if (IsHangul(codePoint))
            return Korean;
        if (codePoint is >= 0x0E00 and <= 0x0E7F)
            return Thai;
        if (IsCjk(codePoint))
        {
            var cjk = language switch
            {
                "ja" => Japanese,
                "ko" => Korean,
                "zh-Hant" => TraditionalChinese,
                _ => codePoint is >= 0x3040 and <= 0x30FF ? Japanese : SimplifiedChinese,
            };
            return Has(cjk, codePoint) ? cjk : SimplifiedChinese;
        }
        foreach (var face in (ReadOnlySpan<SKTypeface>)[Text, Korean, Japanese, SimplifiedChinese, Thai])
        {
            if (Has(face, codePoint))
                return face;
        }
        return null;
    }

    /// <summary>The family of the font that <see cref="Fallback"/> chooses, or null.</summary>
    public static string? FallbackFamily(int codePoint, string language) => Fallback(codePoint, language)?.FamilyName;

    public static bool Has(SKTypeface face, int codePoint) => Glyphs.Value[face].Has(codePoint);

    /// <summary>Opens every font, and the table of the letters each has, if nothing has yet.</summary>
    public static void Load() => _ = Has(Text, 'A');

    public static bool IsHangul(int c) =>
        c is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F;

    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private static SKTypeface Face(string name) =>
        Faces.Value.TryGetValue(name, out var face)
            ? face
            : throw new FileNotFoundException($"The font '{name}' is missing from the fonts folder.");

    private static FrozenDictionary<string, SKTypeface> Open()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        var faces = Directory
            .EnumerateFiles(folder, "*.ttf")
            .ToFrozenDictionary(path => Path.GetFileNameWithoutExtension(path), path => SKTypeface.FromFile(path));
        FontFallback.CharacterMatcher = new Matcher();
        return faces;
    }

    /// <summary>
    /// The letters of one font, each asked of the font once: every label measured asks for the same few letters
    /// again. Answers are kept a byte apiece, so two threads that ask at once only ask the font twice.
    /// </summary>
    private sealed class GlyphSet(SKFont font)
    {
        private const byte Unknown = 0;
        private const byte Missing = 1;
        private const byte Present = 2;

        private readonly byte[] basicPlane = new byte[0x10000];

        public bool Has(int codePoint)
        {
            if ((uint)codePoint >= (uint)basicPlane.Length)
                return font.ContainsGlyph(codePoint);
            var known = Volatile.Read(ref basicPlane[codePoint]);
            if (known == Unknown)
            {
                known = font.ContainsGlyph(codePoint) ? Present : Missing;
                Volatile.Write(ref basicPlane[codePoint], known);
            }
            return known == Present;
        }
    }

    /// <summary>Fallback as the text engine asks for it; the language rides in the family name.</summary>
    private sealed class Matcher : ICharacterMatcher
    {
        public SKTypeface? MatchCharacter(
            string familyName,
            int weight,
            int width,
            SKFontStyleSlant slant,
            string[] bcp47,
            int character
        ) => Fallback(character, FontMapping.LanguageOf(familyName));
    }
}

/// <summary>Maps a style's family name, "face/language", to one of the game's fonts.</summary>
internal sealed class FontMapping : FontMapper
{
    public static readonly FontMapping Instance = new();

    public static string Family(Face face, string language) => $"{face}/{language}";

    public static string LanguageOf(string family) => family[(family.IndexOf('/', StringComparison.Ordinal) + 1)..];

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        var family = style.FontFamily;
        var face = Enum.TryParse<Face>(
            family.AsSpan(0, Math.Max(0, family.IndexOf('/', StringComparison.Ordinal))),
            out var parsed
        )
            ? parsed
            : Engine.Face.Text;
        // Bold running text is the heavy cut of the same family.
        return face == Engine.Face.Text && style.FontWeight >= 800 ? Fonts.Heavy : Fonts.Of(face);
    }
}
