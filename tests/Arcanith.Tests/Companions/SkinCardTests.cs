/*
 * Draws the card of each HeroSkin value twice, from its normal and its grey image, and judges both
 * by their pixels: Colourful counts the coloured ones, and a hash of the drawn PNG bytes, kept in
 * one dictionary for the whole loop, finds two skins with the same card.
 */
namespace Arcanith.Tests.Companions;

public class SkinCardTests
{
    [Fact]
    public void Every_skin_has_a_card_of_its_own_in_colour_and_greyed_while_it_is_not_owned()
    {
        using var game = TestGame.Launch();
        var seen = new Dictionary<string, HeroSkin>();
        foreach (var skin in Enum.GetValues<HeroSkin>())
        {
            var images = HeroSkinSet.current.getSkinImg(skin);
            using var owned = Picture.Of(images.SkinCard, 100, 132);
            using var grey = Picture.Of(images.SkinCard_gray, 100, 132);
            Assert.True(Colourful(owned) > 500, $"{skin}: its card shows its colours");
            Assert.Equal(0, Colourful(grey));
            // The window shows the skin itself, so no two cards look the same.
            var look = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(owned.PngBytes()));
            Assert.False(seen.TryGetValue(look, out var twin), $"{skin} has the card of {twin}");
            seen[look] = skin;
        }
    }

    /// <summary>Pixels of the card's window whose channels differ, as no grey does.</summary>
    private static int Colourful(Picture card)
    {
        var count = 0;
        for (var y = 12; y < 74; y++)
        for (var x = 10; x < 90; x++)
        {
            var c = card[x, y];
            // The gap between the strongest and the weakest channel must pass 24: (120, 100, 90)
            // gives 30 and counts, while (120, 110, 100) gives 20 and does not.
            if (Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 24)
                count++;
        }
        return count;
    }
}
