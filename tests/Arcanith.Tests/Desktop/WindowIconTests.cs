/*
 * Paints the window icon at each listed size and samples a few pixels at fractional positions, so
 * the same checks serve all sizes.
 */
using Arcanith.Desktop;

namespace Arcanith.Tests.Desktop;

public class WindowIconTests
{
    [Fact]
    public void Every_size_is_the_crest_on_its_plate_with_clear_corners()
    {
        var images = WindowIcon.Paint(ContentPack.Shipped);

        Assert.Equal(WindowIcon.Sizes.Length, images.Length);
        for (var i = 0; i < images.Length; i++)
        {
            var (size, pixels) = (WindowIcon.Sizes[i], images[i]);
            // Pixels lie row by row; scaling by size - 1 makes (1, 1) the last index, size * size
            // - 1.
            Assert.Equal(size * size, pixels.Length);
            Color At(float x, float y) => pixels[(int)(y * (size - 1)) * size + (int)(x * (size - 1))];
            // The rounded plate leaves the corners to the desktop; the shield's gold and the gem's blue fill it.
            Assert.Equal(0, At(0, 0).A);
            Assert.Equal(0, At(1, 1).A);
            var gem = At(0.5f, 0.44f);
            Assert.True(gem is { A: 255 } && gem.B > gem.R, $"{size}: the gem is {gem}");
            // Ten columns from 0.35 to 0.62 by ten rows from 0.15 to 0.33; one gold hit is enough.
            var rim = Enumerable.Range(0, 100).Select(i => At(0.35f + i % 10 * 0.03f, 0.15f + i / 10 * 0.02f));
            Assert.True(rim.Any(c => c.A == 255 && c.R > c.G && c.G > c.B && c.R - c.B > 90), $"{size}: no gold rim");
        }
    }
}
