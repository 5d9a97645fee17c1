/*
 * Checks the fallback font chosen for a character: 骨 changes font with the language, while Hangul,
 * Thai and kana get the font of their script even in English; spaces in the family name are
 * ignored.
 */
namespace Arcanith.Tests;

public sealed class FontTests
{
    [Theory]
    [InlineData('한', "en", "NotoSansKR")]
    [InlineData('ก', "en", "NotoSansThai")]
    [InlineData('骨', "ja", "NotoSansJP")]
    [InlineData('骨', "zh-Hans", "NotoSansSC")]
    [InlineData('骨', "zh-Hant", "NotoSansTC")]
    [InlineData('骨', "ko", "NotoSansKR")]
    [InlineData('の', "en", "NotoSansJP")]
    [InlineData('Ж', "ru", "Nunito")]
    [InlineData('ệ', "vi", "Nunito")]
    public void A_character_the_face_lacks_is_drawn_by_the_game_font_of_its_script_and_language(
        char character,
        string language,
        string font
    ) => Assert.StartsWith(font, Fonts.FallbackFamily(character, language)!.Replace(" ", ""));
}
