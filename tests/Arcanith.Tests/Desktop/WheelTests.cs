using Arcanith.Desktop;
using SDL;

namespace Arcanith.Tests.Desktop;

public class WheelTests
{
    [Theory]
    // A turn towards the player (SDL's negative) scrolls the content down, as in any list of the desktop.
    [InlineData(-1f, false, 1f)]
    [InlineData(1f, false, -1f)]
    // A precise wheel or a touchpad gives fractions of a click, which are kept.
    [InlineData(-0.25f, false, 0.25f)]
    // A system that flips the wheel says so, and the game follows the player's hand, not the raw sign.
    [InlineData(-1f, true, -1f)]
    public void A_wheel_turn_towards_the_player_scrolls_the_content_down(float y, bool flipped, float clicks)
    {
        var wheel = new SDL_MouseWheelEvent
        {
            y = y,
            direction = flipped
                ? SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED
                : SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL,
        };

        Assert.Equal(clicks, SdlEvents.WheelClicks(wheel));
    }
}
