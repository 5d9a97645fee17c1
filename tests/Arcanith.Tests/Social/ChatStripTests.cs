/*
 * Measures the chat button on the screen before, during and after a line of the guide. The first
 * height is the reference: while the talk box is shown the button must stay there, clear of the
 * box and open to a tap, and after the guide has finished it must still be there.
 */
using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Tests.Social;

/// <summary>The small chat's button under the battlefield stays in reach while the guide's talk box stands there.</summary>
public sealed class ChatStripTests
{
    /// <summary>
    /// Converts two opposite corners and takes their difference as the size, so a scale between
    /// widget and screen is included and rectangles of different widgets can be compared.
    /// </summary>
    private static Rect Screen(Widget widget)
    {
        var corner = widget.LocalToScreen(Vector2.Zero);
        return new Rect(corner, widget.LocalToScreen(widget.Bounds.Size) - corner);
    }

    [Fact]
    public void The_chat_opens_from_its_button_while_a_guide_line_is_shown_and_the_button_keeps_its_place()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Assert.True(game.Hands.CanTap("chatOpen"));
        var alone = Screen(game.Hands.Find("chatOpen")).Position.Y;

        var guide = ChairmanControl.current;
        guide.TutorialStart();
        game.PlayUntil(() => guide.Talking, withinSeconds: 30);
        game.Play(0.5);
        var box = Screen(game.Hands.Find("guideTalk"));
        Assert.True(game.Hands.CanTap("chatOpen"));
        Assert.False(Screen(game.Hands.Find("chatOpen")).Overlaps(box));
        Assert.Equal(alone, Screen(game.Hands.Find("chatOpen")).Position.Y);
        GameData.UserName = "Tamsin";
        game.Tap("chatOpen");
        game.Play(0.5);
        Assert.True(ChatAreaControl.current.NowThisPanelShow);
        ChatAreaControl.current.HideUI();
        game.Play(0.5);

        guide.NextBtnClicked();
        game.PlayUntil(() => !guide.Talking, withinSeconds: 10);
        game.Play(1);
        Assert.Equal(alone, Screen(game.Hands.Find("chatOpen")).Position.Y);
    }
}
